/*
 * Checks how the board is written to the player prefs as JSON and read back, including text that
 * is damaged or only partly usable. Building a BoardScene loads whatever is stored, so most
 * loading tests store the text after the fixture and before the scene. What cannot be used is left
 * out, and the whole stored text is copied to a second key so that it is not lost. The last tests
 * cover saving when the game is paused and the count of open dialogs.
 */
using Cindral.Game.Board;
using Cindral.Game.Core;

namespace Cindral.Game.Tests.Board;

public class SavedBoardTests
{
    /// <summary>
    /// The exact text is compared, so field names, their order and the lack of spaces are part of
    /// the format. A box is stored by level, counted from one: index 1 is written as planeLevel 2.
    /// </summary>
    private const string Saved = """{"listPlanes":[{"level":3,"flying":false,"parkingIndex":0,"shootingIndex":0},{"level":1,"flying":false,"parkingIndex":2,"shootingIndex":0}],"listBoxes":[{"planeLevel":2,"parkingIndex":4}]}""";

    [Fact]
    public void The_board_is_kept_as_one_compact_document_and_comes_back_the_same()
    {
        var game = new GameFixture(TuningSamples.Small());
        var board = new BoardScene(game, 6);
        board.Put(3, 0);
        board.Put(1, 2);
        board.Home.SpawnABox(1, board.Place(4));

        board.Home.SaveGame();
        Assert.Equal(Saved, CPlayerPrefs.GetString("saved_list_planes"));

        var again = new BoardScene(new GameFixture(TuningSamples.Small()), 6);
        // This scene was built before the text was stored, so LoadGame has to be called by hand.
        CPlayerPrefs.SetString("saved_list_planes", Saved);
        again.Home.LoadGame();
        Assert.Equal(3, again.Place(0).GetPlane()!.level);
        Assert.Equal(1, again.Place(2).GetPlane()!.level);
        Assert.Equal(1, again.Place(4).GetBox()!.planeIndex);

        // Nobody touches the box; within 3.6 seconds it opens by itself into a tower one above its
        // index.
        again.Game.Play(3.6f);
        Assert.Equal(2, again.Place(4).GetPlane()!.level);
    }

    [Fact]
    public void Entries_for_places_the_board_does_not_have_are_dropped()
    {
        var game = new GameFixture(TuningSamples.Small());
        CPlayerPrefs.SetString("saved_list_planes", """{"listPlanes":[{"level":1,"flying":false,"parkingIndex":9,"shootingIndex":0}],"listBoxes":[]}""");

        var board = new BoardScene(game, 4);

        Assert.All(board.Board.places, p => Assert.True(p.IsEmpty()));
    }

    [Fact]
    public void A_saved_board_that_does_not_read_is_kept_aside_and_the_board_starts_empty()
    {
        var game = new GameFixture(TuningSamples.Small());
        // The text breaks off in the middle of a value, so no entry can be read from it.
        CPlayerPrefs.SetString("saved_list_planes", "{\"listPlanes\":[{\"level\":");

        var board = new BoardScene(game, 4);

        Assert.All(board.Board.places, p => Assert.True(p.IsEmpty()));
        Assert.Equal("{\"listPlanes\":[{\"level\":", CPlayerPrefs.GetString("saved_list_planes_unreadable"));
    }

    [Fact]
    public void A_save_while_a_merge_completes_records_the_merged_tower_and_not_the_two_it_is_made_of()
    {
        var board = new BoardScene(new GameFixture(TuningSamples.Small()), 4);
        board.Put(1, 1);
        var dragged = board.Put(2, 0);
        board.Put(2, 3);

        board.DropOn(dragged, board.Place(3));
        // 0.2 seconds is inside the half second a merge takes, when place 3 does not hold the new
        // tower yet. The save must already record level 3 there and nothing on place 0, or a game
        // closed now would come back without the result.
        board.Game.Play(0.2f);
        board.Home.SaveGame();

        Assert.Equal("""{"listPlanes":[{"level":1,"flying":false,"parkingIndex":1,"shootingIndex":0},{"level":3,"flying":false,"parkingIndex":3,"shootingIndex":0}],"listBoxes":[]}""",
            CPlayerPrefs.GetString("saved_list_planes"));
    }

    /// <summary>
    /// The board has places 0 to 3. The rows cover missing lists, null entries, places out of range
    /// (50, -1 and 4), a place claimed more than once, where the first tower listed keeps it, and
    /// levels out of range (0, 99 and -3). The second value lists what is left, as place and
    /// occupant.
    /// </summary>
    [Theory]
    [InlineData("""{"listPlanes":null,"listBoxes":null}""", "")]
    [InlineData("""{"listPlanes":[null,{"level":1,"flying":false,"parkingIndex":1,"shootingIndex":0}],"listBoxes":[null]}""", "1:tower1")]
    [InlineData("""{"listPlanes":[{"level":1,"flying":false,"parkingIndex":50,"shootingIndex":0},{"level":1,"flying":false,"parkingIndex":-1,"shootingIndex":0}],"listBoxes":[{"planeLevel":1,"parkingIndex":4}]}""", "")]
    [InlineData("""{"listPlanes":[{"level":2,"flying":false,"parkingIndex":0,"shootingIndex":0},{"level":1,"flying":false,"parkingIndex":0,"shootingIndex":0}],"listBoxes":[{"planeLevel":1,"parkingIndex":0}]}""", "0:tower2")]
    [InlineData("""{"listPlanes":[{"level":0,"flying":false,"parkingIndex":0,"shootingIndex":0},{"level":99,"flying":false,"parkingIndex":1,"shootingIndex":0}],"listBoxes":[{"planeLevel":-3,"parkingIndex":2},{"planeLevel":2,"parkingIndex":3}]}""", "3:box2")]
    public void Bad_entries_of_a_saved_board_are_left_out_and_the_document_kept_aside_while_the_rest_is_used(string saved, string used)
    {
        var game = new GameFixture(TuningSamples.Small());
        CPlayerPrefs.SetString("saved_list_planes", saved);

        var board = new BoardScene(game, 4);

        Assert.Equal(used, BoardScene.Occupants(board.Board.places));
        // The text is kept whole, with its good entries too, even though those were put on the
        // board.
        Assert.Equal(saved, CPlayerPrefs.GetString("saved_list_planes_unreadable"));
    }

    [Fact]
    public void Going_to_the_background_saves_the_board_and_stamps_the_time()
    {
        var game = new GameFixture(TuningSamples.Small());
        var board = new BoardScene(game, 4);
        board.Put(2, 1);

        game.Host.Pause(true);
        game.Clock.Advance(TimeSpan.FromMinutes(5));
        // A second pause comes without a resume in between, five minutes later, and the stamp has
        // to match the time then and not that of the first pause.
        game.Host.Pause(true);

        Assert.Contains("\"level\":2", CPlayerPrefs.GetString("saved_list_planes"));
        Assert.Equal(CUtils.GetCurrentTime(), CUtils.GetActionTime("offline_earning"), 3);
    }

    [Fact]
    public void Closing_more_dialogs_than_were_opened_leaves_the_board_uncovered()
    {
        var board = new BoardScene(new GameFixture(TuningSamples.Small()), 4);
        var tower = board.Put(1, 0);

        // HideAction covers the board and ShowAction uncovers it, moving the towers between the
        // two sorting orders.
        board.Home.HideAction();
        Assert.Equal(Plane.CoveredOrder, tower.towerSprite!.sortingOrder);
        board.Home.ShowAction();
        board.Home.ShowAction();

        // The count stops at zero. At -1, the next dialog would only bring it back to 0, the value
        // of an uncovered board.
        Assert.Equal(0, board.Home.hideActionCounter);
        Assert.Equal(Plane.NormalOrder, tower.towerSprite.sortingOrder);
    }
}
