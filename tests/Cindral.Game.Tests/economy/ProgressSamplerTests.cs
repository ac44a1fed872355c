/*
 * Checks that the sampler cuts play into one-minute samples and saves the unfinished minute when a
 * session closes or pauses. Sessions of a case share one data folder, so a second Open reads what
 * the first one left.
 */
using Cindral.Engine.Store;
using Cindral.Game.Core;
using Cindral.Game.Economy;
using Cindral.Game.Platform;
using Quorvel;

namespace Cindral.Game.Tests.Economy;

public sealed class ProgressSamplerTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("cindral-progress").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private GameSession Open() => HeadlessMachine.Open(new GameSessionOptions(_folder) { Seed = 7 });

    private static void Play(GameSession session, float seconds)
    {
        // The small slack keeps float rounding in the sum from adding an extra frame.
        for (var t = 0f; t < seconds - 1e-3f; t += 0.02f) session.Step(0.02f);
    }

    private static double[] KeptSeconds() => [.. ProgressSampler.Instance!.History.Samples.Select(s => Math.Round(s.Seconds))];

    [Fact]
    public void Each_minute_of_play_is_kept_with_its_income_and_the_minute_under_way_at_quitting_survives_a_restart()
    {
        double income;
        using (var session = Open())
        {
            Play(session, 1);
            var rate = HomeController.Instance!.slotManager!;
            rate.EarningPerSec = 40;
            income = rate.EarningPerSecWithEncrease;
            // 1 + 149 seconds make samples of 60, 60 and 30. The rate was set after the first
            // second, so the second minute is the first one wholly at that income and is the one
            // compared.
            Play(session, 149);
        }

        using var again = Open();
        var samples = ProgressSampler.Instance!.History.Samples;
        Assert.Equal([60, 60, 30], KeptSeconds());
        Assert.Equal(income, samples[1].IncomePerSecond, 3);
        Assert.Equal(Utils.GetUnlockedPlaneLevel(), samples[^1].TowerLevel);
    }

    [Fact]
    public void Going_to_the_background_keeps_the_minute_under_way_in_the_save_made_then()
    {
        using var session = Open();
        Play(session, 75);

        session.Pause(true);

        Assert.Equal([60, 15], KeptSeconds());
        // The pause must also have flushed the store, since a game in the background may be ended
        // without closing.
        Assert.False(((SqlitePrefsStore)PlayerPrefs.Store).HasPendingChanges);
    }
}
