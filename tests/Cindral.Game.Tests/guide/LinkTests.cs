/*
 * Opens headless sessions with a chosen game page and checks which links are offered and what the
 * player reads when one fails. A recording shell stands in for the browser, and its Answer decides
 * when and how an attempt ends. Time passes only through Play, so dialogs, delays and late answers
 * need frames before they can be checked. The last test reads the shipped notice straight from
 * disk.
 */
using Cindral.Engine.Scene;
using Cindral.Engine.UI;
using Cindral.Game.Content;
using Cindral.Game.Core;
using Cindral.Game.Platform;
using Cindral.Game.Services;
using Quorvel;

namespace Cindral.Game.Tests.Guide;

/// <summary>What the game opens outside itself: its page only where this copy has a real one, the privacy notice that ships with it, and a word on the screen when either cannot be opened.</summary>
public sealed class LinkTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("cindral-links").FullName;
    private readonly HeadlessShell _shell = new();

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// The page address is put in through ContentRead, replacing whatever the shipped settings
    /// hold, so each case controls it.
    /// </summary>
    private GameSession Open(int scene, string gamePage) => HeadlessMachine.Open(new GameSessionOptions(_folder)
    {
        Seed = 4,
        Shell = _shell,
        StartScene = scene,
        ContentRead = settings => settings.gamePageLink = gamePage,
    });

    private static void Play(GameSession session, float seconds)
    {
        // The small tolerance keeps rounding in the repeated additions from causing an extra
        // frame: 0.1 seconds gives five steps of 0.02.
        for (var t = 0f; t < seconds - 1e-4f; t += 0.02f) session.Step(0.02f);
    }

    private static bool Shows(Scene scene, string button)
    {
        var buttons = new List<Button>();
        foreach (var root in scene.roots) root.GetComponentsInChildren(buttons);
        // activeInHierarchy also rejects a button whose own flag is on but whose parent page is
        // hidden.
        return buttons.Exists(b => b.gameObject.name == button && b.gameObject.activeInHierarchy);
    }

    /// <summary>
    /// Reads the last message written, whether or not the toast is still showing.
    /// </summary>
    private static string Toasted => Toast.Instance!.messageTransform!.GetComponent<Label>()!.text;

    [Theory]
    [InlineData("", false)]
    [InlineData("https://cindral.example.org/", false)]
    [InlineData("http://games.cindral.net/", false)]
    [InlineData("https://games.cindral.net/", true)]
    public void Rate_and_the_rating_question_appear_only_where_a_real_game_page_is_set(string gamePage, bool offered)
    {
        // The block closes the title session before the main one opens, since both use the same
        // folder.
        using (var title = Open(TitleScene.Index, gamePage))
        {
            Play(title, 0.1f);
            Assert.Equal(offered, Shows(title.Host.Scene, "Rate"));
        }

        using var main = Open(MainScene.Index, gamePage);
        Play(main, 0.1f);
        DialogController.Instance!.ShowDialog(DialogType.Pause, DialogShow.REPLACE_CURRENT);
        Play(main, 0.5f);
        // Privacy and Rate stand on the settings' progress page.
        DialogController.Instance.current!.GetComponent<SettingsPages>()!.ShowPage(1);
        Assert.True(Shows(main.Host.Scene, "Privacy"));
        Assert.Equal(offered, Shows(main.Host.Scene, "Rate"));
        DialogController.Instance.CloseCurrentDialog();
        Play(main, 0.5f);

        var home = HomeController.Instance!;
        Utils.SetUnlockedPlaneLevel(7);
        home.ShowMergeNewPlane(5);
        Play(main, 0.1f);
        home.CloseMergePlane();
        // The question comes about a second after the reveal closes, so 1.2 seconds is enough to
        // tell "not offered" from "not yet".
        Play(main, 1.2f);
        Assert.Equal(offered, home.ratingDialog!.gameObject.activeSelf);
    }

    [Theory]
    [InlineData("page", true)]
    [InlineData("page", false)]
    [InlineData("privacy", true)]
    [InlineData("privacy", false)]
    public void A_link_that_cannot_be_opened_says_so_on_the_screen_when_the_answer_comes(string link, bool answeredAtOnce)
    {
        using var session = Open(MainScene.Index, "https://games.cindral.net/");
        Play(session, 0.1f);
        var answer = new TaskCompletionSource<OpenResult>();
        // An already finished task covers the failure that is known at once; otherwise the task
        // stays open until the test completes it below.
        if (answeredAtOnce) answer.SetResult(OpenResult.Failed("no browser"));
        _shell.Answer = () => answer.Task;

        if (link == "page") CUtils.OpenStore();
        else Links.OpenPrivacyNotice();
        Play(session, 0.5f);
        if (!answeredAtOnce)
        {
            // While the answer is pending there must be no message, even after half a second.
            Assert.False(Toast.Instance!.isShowing);
            answer.SetResult(OpenResult.Failed("no browser"));
            Play(session, 0.1f);
        }

        Assert.Equal(link == "page" ? "The game's page could not be opened" : "The privacy notice could not be opened", Toasted);
    }

    [Theory]
    [InlineData(Languages.EN, "Everything is in the game's data folder")]
    [InlineData(Languages.RU, "Всё лежит в папке данных игры")]
    public void The_privacy_notice_ships_in_both_languages_and_says_what_is_kept_on_this_computer(Languages language, string saying)
    {
        var notice = File.ReadAllText(ShippedDocument.PrivacyNotice.PathFor(language));

        Assert.StartsWith(ContentFiles.Folder, ShippedDocument.PrivacyNotice.PathFor(language));
        foreach (var kept in new[] { saying, "prefs.db", "events", "backups/", "window.json" }) Assert.Contains(kept, notice);
        // The notice has to be readable offline, so it may not send the reader to a web address.
        Assert.DoesNotContain("https://", notice);
    }
}
