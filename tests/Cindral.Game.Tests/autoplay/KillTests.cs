using System.Diagnostics;
using System.Globalization;
using Cindral.Game.Board;
using Cindral.Game.Core;
using Cindral.Game.Platform;

namespace Cindral.Game.Tests.Autoplay;

/// <summary>The simulator killed without warning in the middle of play: the next start finds what it last saved.</summary>
public sealed class KillTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("cindral-kill").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void A_game_killed_mid_play_restarts_with_the_coins_of_its_last_save_and_its_board()
    {
        var sim = Path.Combine(AppContext.BaseDirectory, "Cindral.Sim.dll");
        var start = new ProcessStartInfo("dotnet", ["exec", sim, "--data-dir", _folder, "--minutes", "600", "--report-saves", "--seed", "4"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var process = Process.Start(start)!;
        var saved = new List<float>();
        void Read(int upTo)
        {
            const string saving = "saving coins=";
            while (saved.Count < upTo && process.StandardOutput.ReadLine() is { } line)
                if (line.StartsWith(saving, StringComparison.Ordinal)) saved.Add(float.Parse(line[saving.Length..], CultureInfo.InvariantCulture));
        }
        Read(400);
        process.Kill();
        process.WaitForExit();
        // What was printed after the last line read was saved too.
        Read(int.MaxValue);
        Assert.True(saved.Count >= 400, process.StandardError.ReadToEnd());

        using var session = GameSession.Open(new GameSessionOptions(_folder) { Seed = 4 });
        // Each save is announced just before it is written: the kill may land between the two.
        var coins = CurrencyController.GetBalance(0);
        Assert.True(saved[^2..].Contains(coins), $"{coins} is not one of the last saves {string.Join(", ", saved[^3..])}");
        for (var i = 0; i < 5; i++) session.Step(0.02f);

        var board = HomeController.Instance!.parkingManager!;
        Assert.Contains(board.places, p => p.GetPlane() is not null);
    }
}
