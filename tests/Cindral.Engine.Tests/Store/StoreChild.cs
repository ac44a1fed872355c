using System.Diagnostics;
using System.Reflection;

namespace Cindral.Engine.Tests.Store;

/// <summary>
/// Runs tests/Cindral.StoreChild, a game stand-in that saves progress until it is killed.
/// It is built once per test run, so it always matches the engine under test.
/// </summary>
internal static class StoreChild
{
    /// <summary>The store key the child saves under.</summary>
    public const string Key = "store child key";

    private static readonly Lazy<string> Program = new(Build);

    private static string DotnetHost => Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";

    /// <param name="asPlainUser">Run without the rights that let root write where the folder's mode forbids it.</param>
    public static Process Start(string dataFolder, string mode, bool asPlainUser = false)
    {
        var dropRights = asPlainUser && Environment.IsPrivilegedProcess;
        var start = new ProcessStartInfo(dropRights ? "setpriv" : DotnetHost) { RedirectStandardOutput = true, UseShellExecute = false };
        if (dropRights)
        {
            foreach (var argument in new[] { "--inh-caps=-all", "--bounding-set=-all", "--", DotnetHost }) start.ArgumentList.Add(argument);
        }
        start.ArgumentList.Add(Program.Value);
        start.ArgumentList.Add(dataFolder);
        start.ArgumentList.Add(mode);
        start.ArgumentList.Add(Key);
        return Process.Start(start) ?? throw new InvalidOperationException("the store child did not start");
    }

    /// <summary>Kills the child at once, as a crash or a power cut would, and returns what it still had to say.</summary>
    public static string KillNow(Process child)
    {
        child.Kill();
        var rest = child.StandardOutput.ReadToEnd();
        child.WaitForExit();
        return rest;
    }

    private static string Build()
    {
        var project = Path.Combine(RepositoryRoot(), "tests", "Cindral.StoreChild");
        var configuration = typeof(StoreChild).Assembly.GetCustomAttribute<AssemblyConfigurationAttribute>()?.Configuration ?? "Debug";
        var start = new ProcessStartInfo(DotnetHost) { RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var argument in new[] { "build", project, "-c", configuration, "--nologo", "-v", "q" }) start.ArgumentList.Add(argument);
        using var build = Process.Start(start) ?? throw new InvalidOperationException("dotnet build did not start");
        var output = build.StandardOutput.ReadToEnd();
        build.WaitForExit();
        if (build.ExitCode != 0) throw new InvalidOperationException($"building the store child failed:\n{output}");
        return Path.Combine(project, "bin", configuration, "net10.0", "Cindral.StoreChild.dll");
    }

    private static string RepositoryRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
            if (File.Exists(Path.Combine(folder.FullName, "Cindral.slnx"))) return folder.FullName;
        throw new InvalidOperationException("Cindral.slnx not found above the test binaries");
    }
}
