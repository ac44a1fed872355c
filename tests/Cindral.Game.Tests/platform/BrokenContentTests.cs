using System.Diagnostics;
using Cindral.Game.Content;
using Cindral.Game.Platform;

namespace Cindral.Game.Tests.Platform;

/// <summary>The game shipped with a nonsense tuning value: it says which and stops before it touches any progress.</summary>
public sealed class BrokenContentTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("cindral-broken-content").FullName;

    public void Dispose() => Directory.Delete(_root, recursive: true);

    [Fact]
    public void A_value_out_of_range_stops_the_game_with_status_1_and_leaves_the_progress_as_it_was()
    {
        var data = Path.Combine(_root, "data");
        using (var session = HeadlessMachine.Open(new GameSessionOptions(data) { Seed = 2 }))
            for (var i = 0; i < 5; i++) session.Step(0.02f);
        var before = Snapshot(data);
        var program = ProgramWithTuning(File.ReadAllText(ContentFiles.Tuning).Replace("\"openStartShootSlots\": 2", "\"openStartShootSlots\": 0"));

        var start = new ProcessStartInfo("dotnet", ["exec", Path.Combine(program, "Cindral.Sim.dll"), "--data-dir", data, "--minutes", "1"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var process = Process.Start(start)!;
        var errors = process.StandardError.ReadToEnd();
        process.WaitForExit();

        Assert.Equal(1, process.ExitCode);
        Assert.Contains($"{Path.Combine(program, "content", "tuning.json")}: openStartShootSlots: is 0", errors);
        Assert.Equal(before, Snapshot(data));
    }

    /// <summary>
    /// A copy of the simulator beside this test with its own content folder. The files are
    /// copied, since the runtime finds a program's folder through links; the native libraries are linked.
    /// </summary>
    private string ProgramWithTuning(string tuning)
    {
        var program = Directory.CreateDirectory(Path.Combine(_root, "program")).FullName;
        foreach (var file in Directory.GetFiles(AppContext.BaseDirectory))
            File.Copy(file, Path.Combine(program, Path.GetFileName(file)));
        File.CreateSymbolicLink(Path.Combine(program, "runtimes"), Path.Combine(AppContext.BaseDirectory, "runtimes"));
        var content = Directory.CreateDirectory(Path.Combine(program, "content")).FullName;
        foreach (var file in Directory.GetFiles(ContentFiles.Folder))
            File.Copy(file, Path.Combine(content, Path.GetFileName(file)));
        File.WriteAllText(Path.Combine(content, "tuning.json"), tuning);
        return program;
    }

    /// <summary>Every file of the folder with its bytes, so any write shows.</summary>
    private static string Snapshot(string folder) => string.Join("\n", Directory
        .EnumerateFiles(folder, "*", SearchOption.AllDirectories)
        .Order(StringComparer.Ordinal)
        .Select(file => $"{Path.GetRelativePath(folder, file)} {Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(File.ReadAllBytes(file)))}"));
}
