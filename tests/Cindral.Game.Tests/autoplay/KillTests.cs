/*
 * Checks which coins and which board a sudden end of the game leaves in the store, in a temporary
 * folder of its own for each test. One test runs the simulator as a separate process, kills it and
 * opens a session on the same folder. The others keep their session open and let Committed read
 * the store's file through a second connection after each action or frame. Balances and the board
 * are reached through static members, so a session has to be opened before they are read.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Cindral.Engine.Input;
using Cindral.Engine.Store;
using Cindral.Game.Autoplay;
using Cindral.Game.Board;
using Cindral.Game.Core;
using Cindral.Game.Platform;
using Cindral.Game.Tests.Board;
using Quorvel;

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
        // The run is asked for 600 minutes so that the kill lands in the middle of play.
        var start = new ProcessStartInfo("dotnet", ["exec", sim, "--data-dir", _folder, "--minutes", "600", "--report-saves", "--seed", "4"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var process = Process.Start(start)!;
        var saved = new List<float>();
        // Counts over both calls, since they fill the same list. ReadLine gives null once the
        // output ends, so the loop also stops when fewer than upTo saves were printed.
        void Read(int upTo)
        {
            const string saving = "saving coins=";
            while (saved.Count < upTo && process.StandardOutput.ReadLine() is { } line)
                if (line.StartsWith(saving, StringComparison.Ordinal)) saved.Add(float.Parse(line[saving.Length..], CultureInfo.InvariantCulture));
        }
        Read(400);
        process.Kill();
        // The process must be gone before its folder is opened again below, or two games would
        // share one store.
        process.WaitForExit();
        // What was printed after the last line read was saved too.
        Read(int.MaxValue);
        // The message is evaluated even when the check passes. Reading the error output to its end
        // does not hang here because the process has already exited.
        Assert.True(saved.Count >= 400, process.StandardError.ReadToEnd());

        using var session = HeadlessMachine.Open(new GameSessionOptions(_folder) { Seed = 4 });
        // Each save is announced just before it is written: the kill may land between the two.
        var coins = CurrencyController.GetBalance(Currency.Coins);
        // If the last announced saves were 10, 20 and 30, a balance of 30 or 20 passes and 10
        // fails.
        Assert.True(saved[^2..].Contains(coins), $"{coins} is not one of the last saves {string.Join(", ", saved[^3..])}");
        for (var i = 0; i < 5; i++) session.Step(0.02f);

        var board = HomeController.Instance!.parkingManager!;
        Assert.Contains(board.places, p => p.GetPlane() is not null);
    }

    [Fact]
    public void A_kill_right_after_a_purchase_or_a_sale_finds_the_coins_and_the_board_that_go_together()
    {
        using var session = HeadlessMachine.Open(new GameSessionOptions(_folder) { Seed = 4 });
        for (var i = 0; i < 5; i++) session.Step(0.02f);
        var home = HomeController.Instance!;
        var start = CurrencyController.GetBalance(Currency.Coins);
        // The price is taken before the click, because buying may change the plane index it
        // depends on.
        var price = Utils.GetPrice(Utils.GetCurrentPlaneIndex());

        home.OnBuyClick();
        // The store keeps coins as text, so the expected balance is formatted the same way, with
        // seven significant digits and the invariant culture.
        Assert.Equal(((start - price).ToString("G7", CultureInfo.InvariantCulture), """{"listPlanes":[{"level":1,"flying":false,"parkingIndex":0,"shootingIndex":0}],"listBoxes":[]}"""),
            Committed(session));

        home.parkingManager!.GetPlace(0)!.GetPlane()!.DismantlePlane();
        Assert.Equal((CurrencyController.GetBalance(Currency.Coins).ToString("G7", CultureInfo.InvariantCulture), """{"listPlanes":[],"listBoxes":[]}"""),
            Committed(session));
    }

    [Fact]
    public void A_kill_at_any_frame_of_the_first_minute_of_a_new_game_finds_the_coins_and_the_board_as_they_were()
    {
        using var session = HeadlessMachine.Open(new GameSessionOptions(_folder) { Seed = 4 });
        var player = new ScriptedPlayer();
        var input = new InputFrame();
        var purchases = 0;
        // 1800 frames of a thirtieth of a second make the minute.
        for (var frame = 0; frame < 60 * 30; frame++)
        {
            var balance = CurrencyController.GetBalance(Currency.Coins);
            player.Fill(input);
            session.Step(1f / 30, input);
            // A purchase is recognised by the balance falling within one frame, so one outweighed
            // by income in that frame is not counted.
            if (CurrencyController.GetBalance(Currency.Coins) < balance) purchases++;

            var (coins, board) = Committed(session);
            // What the running game reads must already be in the file after each frame; a write
            // still waiting would show as a difference.
            Assert.Equal(CPlayerPrefs.GetString("coin"), coins);
            var places = HomeController.Instance!.parkingManager!.places;
            // While a merge completes, what is saved is its result; the board shows it a moment later.
            if (places.Any(p => p.IsReserved())) continue;
            // The serializer ignores public fields unless IncludeFields is set.
            Assert.Equal(BoardScene.Occupants(places), Occupants(JsonSerializer.Deserialize<SaveObject>(board, new JsonSerializerOptions { IncludeFields = true })!));
        }
        Assert.True(purchases > 3, $"only {purchases} purchases in the first minute");
    }

    /// <summary>
    /// Planes and boxes are joined before sorting, so a level 1 plane at 0 and a level 3 box at 2
    /// give "0:tower1 2:box3", the form the live board is compared in.
    /// </summary>
    private static string Occupants(SaveObject saved) => string.Join(" ",
        saved.listPlanes.Select(t => (t.parkingIndex, $"{t.parkingIndex}:tower{t.level}")).Concat(saved.listBoxes.Select(b => (b.parkingIndex, $"{b.parkingIndex}:box{b.planeLevel}")))
            .OrderBy(e => e.parkingIndex).Select(e => e.Item2));

    /// <summary>The coins and the saved board in the store's file as another process would find them, as a kill now would leave them.</summary>
    private (string coins, string board) Committed(GameSession session)
    {
        using var file = new SqlitePrefsStore(Path.Combine(_folder, DataFolder.PrefsFileName));
        var prefs = new ObfuscatedPrefs(file, session.Settings.storeKey);
        // A protected text is kept behind one letter telling its kind.
        static string Text(ObfuscatedPrefs prefs, string key, string absent) => prefs.TryGetString(key, out var stored) ? stored[1..] : absent;
        // A game that has saved no board yet reads as an empty board, the same text that is stored
        // after the last tower is sold.
        return (Text(prefs, "coin", ""), Text(prefs, StoredKeys.SavedBoard.Name, """{"listPlanes":[],"listBoxes":[]}"""));
    }
}
