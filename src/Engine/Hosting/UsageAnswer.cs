namespace Cindral.Engine.Hosting;

/// <summary>
/// What a program says before it does anything when its command line was wrong or asked for
/// help: the error and the usage on the error stream (exit status 2), or the usage alone (0).
/// </summary>
public static class UsageAnswer
{
    /// <summary>The exit status to end with at once, or null when the program should go on.</summary>
    public static int? For(string program, string? error, bool help, string usage)
    {
        if (error is not null)
        {
            Console.Error.WriteLine($"{program}: {error}");
            Console.Error.WriteLine(usage);
            return 2;
        }
        if (!help) return null;
        Console.WriteLine(usage);
        return 0;
    }
}
