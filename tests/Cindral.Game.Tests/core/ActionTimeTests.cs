/*
 * Checks the action timers and the scene counter in CUtils, which are static and work on the clock
 * and store of the latest GameFixture. A test therefore makes its fixture first, even when it
 * doesn't keep it, and moves time only through the fixture's clock.
 */
using Cindral.Game.Core;

namespace Cindral.Game.Tests.Core;

public class ActionTimeTests
{
    [Fact]
    public void The_current_time_counts_local_wall_clock_seconds_from_1970()
    {
        var game = new GameFixture();
        game.Clock.Set(new DateTime(1970, 1, 2, 0, 0, 30, DateTimeKind.Local));

        // One whole day is 86,400 seconds, and 30 more make 86,430.
        Assert.Equal(86430.0, CUtils.GetCurrentTime());
    }

    [Fact]
    public void An_action_never_stamped_has_no_delta()
    {
        _ = new GameFixture();

        Assert.Equal(0.0, CUtils.GetActionDeltaTime("speed_x2"));
        Assert.Equal(0.0, CUtils.GetActionTime("speed_x2"));
    }

    [Fact]
    public void The_delta_counts_from_the_stamp()
    {
        var game = new GameFixture();
        CUtils.SetActionTime("offline");
        game.Clock.Advance(TimeSpan.FromSeconds(90.5));

        Assert.Equal(90.5, CUtils.GetActionDeltaTime("offline"), 6);
    }

    [Fact]
    public void An_action_is_available_once_its_whole_seconds_have_passed()
    {
        var game = new GameFixture();

        // The first-time answer leaves no stamp behind. The next call, without that flag, stamps
        // the action and refuses, so the 30 seconds count from there.
        Assert.True(CUtils.IsActionAvailable("ad", 30, availableFirstTime: true));
        Assert.False(CPlayerPrefs.HasKey("ad_time"));
        Assert.False(CUtils.IsActionAvailable("ad", 30));
        Assert.True(CPlayerPrefs.HasKey("ad_time"));

        // At 29.9 seconds the action is still refused; the last tenth completes the thirtieth
        // second.
        game.Clock.Advance(TimeSpan.FromSeconds(29.9));
        Assert.False(CUtils.IsActionAvailable("ad", 30));
        game.Clock.Advance(TimeSpan.FromSeconds(0.1));
        Assert.True(CUtils.IsActionAvailable("ad", 30));
    }

    [Fact]
    public void Entering_a_scene_counts_up()
    {
        _ = new GameFixture();

        Assert.Equal(1, CUtils.IncreaseNumofEnterScene("Main"));
        Assert.Equal(2, CUtils.IncreaseNumofEnterScene("Main"));
    }
}
