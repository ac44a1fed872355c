/*
 * Checks which analytics events the game reports, with what values, and that reporting cannot
 * disturb play. Most tests build a fixture or scene, do one player action and compare the whole
 * list of events held by the headless service, so an extra event fails them too. One test runs a
 * full session with the journal service and reads the rows back from the database after the
 * session is closed. The last swaps in a service that throws and looks at the board and the log.
 */
using Cindral.Engine.Logging;
using Cindral.Engine.Store;
using Cindral.Game.Core;
using Cindral.Game.Platform;
using Cindral.Game.Services;
using Cindral.Game.Shop;
using Cindral.Game.Tests.Board;
using Cindral.Game.Tests.Shop;
using Microsoft.Data.Sqlite;
using Quorvel;

namespace Cindral.Game.Tests.Services;

public sealed class AnalyticsTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("cindral-analytics").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// Works only while the current host has the headless service registered; with any other
    /// service the cast throws.
    /// </summary>
    private static List<AnalyticsEvent> Reported() => ((HeadlessAnalytics)AppPlatform.Analytics).Events;

    /// <summary>
    /// The halves go to the even neighbour, 2.5 to 2 and 3.5 to 4, while 2.6 simply goes up to 3.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 2)]
    [InlineData(3.5f, 4)]
    [InlineData(2.6f, 3)]
    [InlineData(0f, 0)]
    public void The_summon_reports_the_seconds_the_button_waited_rounded_half_to_even(float waited, int reported)
    {
        // Built for its effect alone: it sets up the host in which FirebaseEvents.Instance is
        // found.
        _ = new GameFixture();

        FirebaseEvents.Instance.SummonBossEvent(waited);

        Assert.Equal([new AnalyticsEvent("summon_boss", "pressed_after", reported)], Reported());
    }

    [Fact]
    public void Merging_two_level_3_towers_into_the_first_level_4_reports_the_unlock_and_counts_the_merge()
    {
        var game = new GameFixture(TuningSamples.Small(6));
        var board = new BoardScene(game, 6);
        // With level 3 as the highest unlocked, the merged level 4 tower is a first and so is
        // reported.
        Utils.SetUnlockedPlaneLevel(3);
        var dragged = board.Put(3, 0);
        board.Put(3, 1);

        board.DropOn(dragged, board.Place(1));

        Assert.Equal([new AnalyticsEvent("tower_unlock", "4", 4)], Reported());
        Assert.Equal(1, FirebaseEvents.Instance.GetMergeNumber());
    }

    [Theory]
    [InlineData(1_000_000, true)]
    [InlineData(0, false)]
    public void A_shop_purchase_is_reported_with_the_towers_level_and_a_refused_one_not_at_all(float coins, bool reported)
    {
        var tuning = TuningSamples.Small(6);
        tuning.rubyStartNumber = 10;
        var scene = new ShopScene(tuning);
        CurrencyController.SetBalance(0, coins);
        scene.Open();

        // The argument is an index from zero, so 1 buys the level 2 tower, which the event names
        // as "2".
        scene.Shop.BuyPlaneClick(1);

        List<AnalyticsEvent> expected = reported ? [new AnalyticsEvent("tower_buy_in_shop", "2", 2)] : [];
        Assert.Equal(expected, Reported());
    }

    [Fact]
    public void Pressing_an_upgrade_the_player_cannot_afford_is_still_reported()
    {
        var scene = new ShopScene(TuningSamples.Small());
        CurrencyController.SetBalance(0, 0);
        scene.OpenBonuses();
        // The position is looked up and not written out, since the event's value is that position
        // plus one and would change if the shop's rows were reordered.
        var index = Array.IndexOf(scene.Shop.airlineItems, scene.Row(ShopBonusItemType.FireDamageItem1));

        scene.Shop.BuyBonus(index);

        // The index staying at 0 shows that the purchase was refused, though the press itself is
        // reported.
        Assert.Equal(0, PlayerData.Instance.GetBonusDamageIndex());
        Assert.Equal([new AnalyticsEvent("upgrade_buy", "FireDamageItem1", index + 1)], Reported());
    }

    [Fact]
    public void Quitting_after_17_merges_reports_them_and_the_journal_keeps_the_runs_events_in_the_store()
    {
        using (var session = HeadlessMachine.Open(new GameSessionOptions(_folder) { Seed = 2, Analytics = journal => new JournalAnalytics(journal) }))
        {
            session.Step(0.02f);
            // Only counts the merges; no event is written for them until the session ends.
            for (var i = 0; i < 17; i++) FirebaseEvents.Instance.MergeCounting();
            HomeController.Instance!.ShowBossDefeatedDialog(10);
        }

        // The merges row comes second because it is written as the session is disposed, after the
        // boss event. An event without a parameter leaves both trailing fields empty.
        Assert.Equal(["boss_defeated||", "merges|merges_number|17"], JournalRows(Path.Combine(_folder, "prefs.db")));
    }

    [Fact]
    public void A_failing_analytics_service_leaves_the_game_unchanged_and_says_so_in_the_log()
    {
        var game = new GameFixture(TuningSamples.Small());
        var log = new List<(Log.Level, string)>();
        game.Host.Services.Register<LogSink>((level, message) => log.Add((level, message)));
        // Registered over the fixture's own service before the board is built, so the merge below
        // already meets the failing one.
        game.Host.Services.Register<IAnalyticsService>(new FailingAnalytics());
        var board = new BoardScene(game, 6);
        var dragged = board.Put(1, 0);
        board.Put(1, 1);

        board.DropOn(dragged, board.Place(1));
        game.Play(0.6f);
        FirebaseEvents.Instance.MergesPerSessionEvent();

        Assert.Equal(2, board.Place(1).GetPlane()!.level);
        Assert.True(board.Home.mergePlane!.gameObject.activeSelf);
        Assert.Equal(1, FirebaseEvents.Instance.GetMergeNumber());
        // The count is exact, so a failure passed over in silence or logged twice would fail the
        // test.
        Assert.Equal(2, log.Count(line => line.Item1 == Log.Level.Warning && line.Item2.Contains("analytics")));
    }

    private static List<string> JournalRows(string database)
    {
        using var connection = new SqliteConnection($"Data Source={database};Mode=ReadOnly;Pooling=False");
        // Pooling is off so that disposing the connection really closes the file; a pooled handle
        // could keep it open when Dispose deletes the folder.
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = $"SELECT name, parameter, value FROM {EventJournal.Table} ORDER BY id";
        using var reader = command.ExecuteReader();
        // Each row becomes name|parameter|value in order of id, with a null column written as
        // empty text.
        var rows = new List<string>();
        while (reader.Read()) rows.Add($"{reader.GetString(0)}|{(reader.IsDBNull(1) ? "" : reader.GetString(1))}|{(reader.IsDBNull(2) ? "" : reader.GetInt32(2))}");
        return rows;
    }

    /// <summary>
    /// Both overloads throw, so events with and without a parameter fail alike.
    /// </summary>
    private sealed class FailingAnalytics : IAnalyticsService
    {
        public void LogEvent(string name) => throw new InvalidOperationException("no network");

        public void LogEvent(string name, string parameter, int value) => throw new InvalidOperationException("no network");
    }
}
