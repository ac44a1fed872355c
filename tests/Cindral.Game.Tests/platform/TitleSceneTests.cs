/*
 * Runs the game from its title or main scene and checks how the player gets from one to the other
 * and out again. Each test opens a session with a chosen start scene, steps it so that the scene's
 * objects exist, then acts on a button, a key or the scripted player. Scene changes are read from
 * the host's current scene name. The shell and the folder are shared by the sessions of one test,
 * which is how a quit request is seen and how a rating given in one session reaches the next.
 */
using Cindral.Engine.Input;
using Cindral.Engine.Scene;
using Cindral.Game.Autoplay;
using Cindral.Game.Content;
using Cindral.Game.Core;
using Cindral.Game.Guide;
using Cindral.Game.Platform;
using Cindral.Game.Services;

namespace Cindral.Game.Tests.Platform;

public sealed class TitleSceneTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("cindral-title").FullName;
    private readonly HeadlessShell _shell = new();

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// The page link is set in the ContentRead callback, as the settings are read. It is empty by
    /// default, which leaves the title without its Rate button.
    /// </summary>
    private GameSession Open(int scene, string gamePage = "") =>
        HeadlessMachine.Open(new GameSessionOptions(_folder) { Seed = 6, Shell = _shell, StartScene = scene, ContentRead = settings => settings.gamePageLink = gamePage });

    private static void Play(GameSession session, float seconds)
    {
        // The small tolerance stops rounding in the running sum from adding a frame: 0.03 seconds
        // gives steps at 0, 0.01 and 0.02, then ends.
        for (var t = 0f; t < seconds - 1e-4f; t += 0.01f) session.Step(0.01f);
    }

    /// <summary>
    /// Searches the roots in order and throws when none holds the button, so it only works while
    /// the title is the current scene.
    /// </summary>
    private static ButtonPlay PlayButton(Scene title) =>
        title.roots.Select(root => root.GetComponentInChildren<ButtonPlay>()).First(found => found is not null)!;

    [Fact]
    public void Play_fades_for_0_37_seconds_then_leads_into_the_main_scene()
    {
        using var session = Open(TitleScene.Index);
        session.Step(0.01f);

        PlayButton(session.Host.Scene).OnButtonClick();
        // 36 frames of 0.01 seconds stop just short of the 0.37 second fade; the 3 frames played
        // after the checks bring it to 0.39, just past it.
        Play(session, 0.36f);
        Assert.Equal(TitleScene.SceneName, session.Host.Scene.name);
        Assert.True(ScreenFader.Instance!.image!.enabled);
        Play(session, 0.03f);

        Assert.Equal(MainScene.SceneName, session.Host.Scene.name);
        Assert.NotNull(HomeController.Instance);
    }

    [Fact]
    public void Play_without_the_fader_loads_the_main_scene_at_once()
    {
        using var session = Open(TitleScene.Index);
        session.Step(0.01f);
        var play = PlayButton(session.Host.Scene);
        // With the fader off the scene must change inside the click itself, so no frame is stepped
        // before the assertion.
        play.useScreenFader = false;

        play.OnButtonClick();

        Assert.Equal(MainScene.SceneName, session.Host.Scene.name);
    }

    [Fact]
    public void The_scripted_player_presses_Play_on_the_title_and_plays_on()
    {
        using var session = Open(TitleScene.Index);
        var player = new ScriptedPlayer();
        var frame = new InputFrame();
        // 300 frames at 30 a second give the player 10 seconds to press Play and put a tower on
        // the board.
        for (var i = 0; i < 300; i++)
        {
            player.Fill(frame);
            session.Step(1f / 30, frame);
        }

        Assert.Equal(MainScene.SceneName, session.Host.Scene.name);
        Assert.Contains(HomeController.Instance!.parkingManager!.places, place => !place.IsEmpty());
    }

    /// <summary>
    /// Finds a button by its object's name and gives its screen rectangle, or null when no such
    /// button is found, which is how the tests see that Rate is absent.
    /// </summary>
    private static Engine.UI.Rect? ButtonRect(GameSession session, string name)
    {
        var buttons = new List<Engine.UI.Button>();
        foreach (var root in session.Host.Scene.roots) root.GetComponentsInChildren(buttons);
        return buttons.FirstOrDefault(b => b.gameObject.name == name)?.GetComponent<Engine.UI.RectTransform>()!.screenRect;
    }

    [Fact]
    public void The_small_buttons_under_Play_stand_about_the_middle_with_Rate_or_without_it()
    {
        const float middle = Engine.UI.Canvas.ReferenceWidth / 2;
        const string page = "https://games.cindral.net/";
        using (var noPage = Open(TitleScene.Index))
        {
            noPage.Step(0.01f);
            Assert.Null(ButtonRect(noPage, "Rate"));
            Assert.Equal(middle, ButtonRect(noPage, "Quit")!.Value.center.X, 1);
        }
        using (var first = Open(TitleScene.Index, page))
        {
            first.Step(0.01f);
            var (rate, quit) = (ButtonRect(first, "Rate")!.Value, ButtonRect(first, "Quit")!.Value);
            // With both buttons present it is the midpoint of their centres that must lie on the
            // middle line, while Quit alone must be centred itself.
            Assert.Equal(middle, (rate.center.X + quit.center.X) / 2, 1);
            Assert.True(rate.xMax < quit.x, "Rate and Quit overlap");
            // Rated, the game stops asking: Quit is left alone.
            CUtils.RateGame();
        }
        // Opened on the same folder and with the same page link, so only the stored rating can
        // account for the missing Rate button.
        using var rated = Open(TitleScene.Index, page);
        rated.Step(0.01f);

        Assert.Null(ButtonRect(rated, "Rate"));
        Assert.Equal(middle, ButtonRect(rated, "Quit")!.Value.center.X, 1);
    }

    [Fact]
    public void The_back_key_on_the_bare_main_screen_asks_whether_to_quit_and_yes_quits()
    {
        using var session = Open(MainScene.Index);
        Play(session, 0.1f);
        var finger = new Finger(session.Host);

        finger.Press(Key.Escape);
        // Gives the dialog 0.3 seconds to come up before it is looked for.
        Play(session, 0.3f);
        Assert.True(DialogController.Instance!.IsDialogShowing(DialogType.QuitGame));

        ((QuitGameDialog)DialogController.Instance.current!).OnYesClick();
        Assert.True(_shell.QuitRequested);
    }
}
