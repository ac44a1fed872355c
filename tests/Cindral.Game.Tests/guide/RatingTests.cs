/*
 * Checks when the rating question appears after a new tower's reveal and how its answer carries
 * over to the next start. RevealAsksForRating plays one reveal from opening to closing and reports
 * whether the question followed. Sessions within a test share one folder, so a second Open acts as
 * a restart with the stored preferences. The game page is always set here, because without one the
 * question is not offered.
 */
using Cindral.Engine.Store;
using Cindral.Game.Core;
using Cindral.Game.Platform;
using Quorvel;

namespace Cindral.Game.Tests.Guide;

public sealed class RatingTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("cindral-rating").FullName;
    private const string GamePage = "https://games.cindral.net/";

    private readonly HeadlessShell _shell = new();

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private GameSession Open()
    {
        var session = HeadlessMachine.Open(new GameSessionOptions(_folder) { Seed = 3, Shell = _shell, ContentRead = settings => settings.gamePageLink = GamePage });
        Play(session, 0.1f);
        return session;
    }

    private static void Play(GameSession session, float seconds)
    {
        for (var t = 0f; t < seconds - 1e-4f; t += 0.02f) session.Step(0.02f);
    }

    /// <summary>A new level reached, its reveal closed by the player; true when the rating question follows a second later.</summary>
    private static bool RevealAsksForRating(GameSession session, int level)
    {
        var home = HomeController.Instance!;
        Utils.SetUnlockedPlaneLevel(level);
        // The reveal takes an index two below the level reached: level 7 is shown with 5.
        home.ShowMergeNewPlane(level - 2);
        Play(session, 0.1f);
        home.CloseMergePlane();
        // The two waits bracket the delay: nothing may show at 0.9 seconds, and the answer is read
        // at 1.1.
        Play(session, 0.9f);
        Assert.False(home.ratingDialog!.gameObject.activeSelf);
        Play(session, 0.2f);
        return home.ratingDialog.gameObject.activeSelf;
    }

    [Fact]
    public void The_question_comes_a_second_after_the_reveal_of_level_7_and_never_before()
    {
        using var session = Open();
        for (var level = 2; level <= 6; level++) Assert.False(RevealAsksForRating(session, level));

        Assert.True(RevealAsksForRating(session, 7));
        Assert.True(HomeController.Instance!.IsDialogShowed());
    }

    [Fact]
    public void The_question_waits_for_a_panel_opened_meanwhile_to_close()
    {
        using var session = Open();
        var home = HomeController.Instance!;
        Utils.SetUnlockedPlaneLevel(7);
        home.ShowMergeNewPlane(5);
        Play(session, 0.1f);
        home.CloseMergePlane();
        home.ShowCareerDialog();
        // Three seconds is well beyond the usual delay, so only the open career panel can be
        // holding the question back.
        Play(session, 3);
        Assert.False(home.ratingDialog!.gameObject.activeSelf);

        home.CloseDialog();
        Play(session, 1.2f);
        Assert.True(home.ratingDialog.gameObject.activeSelf);
    }

    [Theory]
    [InlineData("rate", 1, true, false)]
    [InlineData("never", 1, false, false)]
    [InlineData("later", 0, false, true)]
    public void The_answer_decides_whether_the_question_comes_back_after_a_restart(string answer, int stored, bool pageOpened, bool asksAgain)
    {
        using (var session = Open())
        {
            Assert.True(RevealAsksForRating(session, 7));
            var rating = HomeController.Instance!.ratingDialog!;
            switch (answer)
            {
                case "rate": rating.OnYesClick(); break;
                case "never": rating.OnNeverClick(); break;
                default: rating.OnNoClick(); break;
            }
            Assert.False(rating.gameObject.activeSelf);
            // The panel must give back its hold on the counter when it closes, whichever answer
            // was chosen.
            Assert.Equal(0, HomeController.Instance.hideActionCounter);
            // Within the same session the question is not repeated, even after "later".
            Assert.False(RevealAsksForRating(session, 8));
        }
        Assert.Equal(pageOpened ? [GamePage] : [], _shell.OpenedUrls);

        using var again = Open();
        Assert.Equal(stored, PlayerPrefs.GetInt("canShowRating"));
        // Level 9 is new to the restarted session, so only the stored answer decides whether the
        // question comes.
        Assert.Equal(asksAgain, RevealAsksForRating(again, 9));
    }
}
