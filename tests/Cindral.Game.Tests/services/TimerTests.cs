/*
 * Checks when Timer runs a scheduled task: never in the frame that schedules it, by scaled game
 * time, and not after a stop or the loss of its owner. Each task appends the current frame number
 * to a shared list, so the tests can see both whether and when it ran.
 */
using Cindral.Engine.Scene;
using Cindral.Engine.Timing;
using Cindral.Game.Services;

namespace Cindral.Game.Tests.Services;

public class TimerTests
{
    private sealed class Owner : Behaviour;

    private readonly GameFixture _game = new();
    private readonly Owner _owner;
    private readonly List<int> _ranAtFrame = [];

    public TimerTests()
    {
        _owner = new GameObject(_game.Host.Scene, "owner").AddComponent<Owner>();
        // Uses up frame 1, so a task scheduled in a test can run in frame 2 at the earliest.
        _game.Host.Step(0.02f);
    }

    [Fact]
    public void A_zero_delay_task_runs_on_the_next_frame_not_this_one()
    {
        Timer.Schedule(_owner, 0f, () => _ranAtFrame.Add(Time.FrameCount));
        Assert.Same(_owner, Timer.behaviour);
        Assert.Empty(_ranAtFrame);

        _game.Host.Step(0.02f);
        // The extra step shows that the task runs once and doesn't repeat.
        _game.Host.Step(0.02f);

        Assert.Equal([2], _ranAtFrame);
    }

    [Fact]
    public void A_stopped_schedule_never_runs_its_task()
    {
        var schedule = Timer.Schedule(_owner, 0.5f, () => _ranAtFrame.Add(Time.FrameCount));

        schedule.Stop();
        _game.Play(1f);

        Assert.Empty(_ranAtFrame);
    }

    [Fact]
    public void A_task_waits_for_game_time_and_stretches_with_the_time_scale()
    {
        Timer.Schedule(_owner, 1f, () => _ranAtFrame.Add(Time.FrameCount));
        // At half speed, 1.9 s played is 0.95 s of game time, short of the 1 s delay; 0.2 s more
        // makes 1.05 s.
        Time.TimeScale = 0.5f;
        _game.Play(1.9f);
        Assert.Empty(_ranAtFrame);

        _game.Play(0.2f);
        Assert.Single(_ranAtFrame);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_task_never_runs_once_its_owner_is_gone(bool destroy)
    {
        Timer.Schedule(_owner, 0.1f, () => _ranAtFrame.Add(Time.FrameCount));
        if (destroy) _owner.Destroy(_owner.gameObject);
        else _owner.gameObject.SetActive(false);

        _game.Play(1f);
        // Waking the owner again shows that deactivation cancels the task for good and doesn't
        // merely pause it.
        if (!destroy) _owner.gameObject.SetActive(true);
        _game.Play(1f);

        Assert.Empty(_ranAtFrame);
    }
}
