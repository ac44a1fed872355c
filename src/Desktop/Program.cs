/*
 * Parses the command line and picks one outcome in a fixed order: a usage answer, the version
 * line, a progress transfer, or the game itself, with that outcome's number as the exit code.
 */
using Cindral.Desktop.Platform;
using Cindral.Engine.Hosting;
using Cindral.Game.Platform;

namespace Cindral.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        // Comes before anything is written, so usage, errors and the version can reach the
        // console.
        WindowsConsole.AttachToParent();
        var options = CommandLineOptions.Parse(args, out var error);
        if (UsageAnswer.For("Cindral", error, options.Help, CommandLineOptions.Usage) is { } exit) return exit;
        if (options.Version)
        {
            Console.WriteLine(GameVersion.Line);
            return 0;
        }
        if (options.Export is not null || options.Import is not null) return Transfer(options);
        return new GameRunner(options).Run();
    }

    /// <summary>Exports or imports the saved progress without opening a window.</summary>
    private static int Transfer(CommandLineOptions options)
    {
        try
        {
            // Export is tested first, so when both options are given the import is ignored.
            Console.WriteLine(options.Export is { } file
                ? ProgressTransfer.Export(options.DataFolder(), file)
                : ProgressTransfer.Import(options.DataFolder(), options.Import!));
            return 0;
        }
        catch (Exception e) when (e is GameStartException or ProgressTransferException)
        {
            Console.Error.WriteLine(e.Message);
            return 1;
        }
    }
}
