/*
 * Presses Escape over panels opened through MainPanels and checks that the board is free again.
 * The first test takes the covering panels one at a time and also checks the pause and the quit
 * question. The second stacks the boss result on the shop and expects one press to close one
 * layer. Both step the session after opening and after pressing, since the state is read once the
 * panels have had time to move.
 */
using Cindral.Engine.Input;
using Cindral.Game.Core;
using Cindral.Game.Platform;
using Cindral.Game.Services;
using Cindral.Game.Shop;

namespace Cindral.Game.Tests.Platform;

/// <summary>The back key closes the panel on top of the board, as the panel's own close or claim button would.</summary>
public sealed class BackKeyTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("cindral-back").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    public static TheoryData<string> Panels => new(MainPanels.CoveringBoard);

    [Theory]
    [MemberData(nameof(Panels))]
    public void The_back_key_closes_the_panel_on_top(string panel)
    {
        using var session = HeadlessMachine.Open(new GameSessionOptions(_folder) { Seed = 5 });
        for (var i = 0; i < 5; i++) session.Step(0.02f);
        var home = HomeController.Instance!;
        MainPanels.Open(home, panel);
        for (var i = 0; i < 60; i++) session.Step(0.02f);
        // Proves the panel did open; without it, a panel that never showed would pass the checks
        // after the key.
        Assert.True(home.IsDialogShowed());

        new Finger(session.Host).Press(Key.Escape);
        for (var i = 0; i < 30; i++) session.Step(0.02f);

        Assert.False(home.IsDialogShowed());
        // A closed panel must also give back its hold on the board: the counter returns to 0 and
        // the game is not left paused.
        Assert.Equal(0, home.hideActionCounter);
        Assert.False(PlayerData.Instance.Pause);
        // The key was the panel's: it does not also ask whether to quit.
        Assert.False(DialogController.Instance!.IsDialogShowing());
    }

    [Fact]
    public void Over_the_shop_the_back_key_closes_the_boss_result_first_then_the_shop()
    {
        using var session = HeadlessMachine.Open(new GameSessionOptions(_folder) { Seed = 5 });
        for (var i = 0; i < 5; i++) session.Step(0.02f);
        var home = HomeController.Instance!;
        var finger = new Finger(session.Host);
        MainPanels.Open(home, "shop");
        // Opened second, so it lies in front of the shop.
        MainPanels.Open(home, "boss defeated");
        for (var i = 0; i < 60; i++) session.Step(0.02f);

        finger.Press(Key.Escape);
        for (var i = 0; i < 30; i++) session.Step(0.02f);
        Assert.False(home.bossDefeatedDialog!.gameObject.activeSelf);
        // The first press must stop at the boss result, so the shop is still active here.
        Assert.True(home.shop!.gameObject.activeSelf);

        finger.Press(Key.Escape);
        for (var i = 0; i < 30; i++) session.Step(0.02f);
        Assert.False(home.IsDialogShowed());
    }
}
