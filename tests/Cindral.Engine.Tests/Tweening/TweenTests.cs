/*
 * Checks moves and scalings by stepping the host in frames of 0.02 s, so no test waits in real
 * time. A test starts its tweens, lets Play run part of them, then reads the transform and what
 * the callbacks recorded.
 */
using System.Numerics;
using Cindral.Engine.Hosting;
using Cindral.Engine.Scene;
using Cindral.Engine.Tweening;

namespace Cindral.Engine.Tests.Tweening;

public class TweenTests
{
    private readonly GameHost _host = TestHost.Entered();

    private void Play(float seconds)
    {
        // The margin keeps rounding in the summed t from adding a frame: 0.26 s is thirteen
        // frames, or 2.08 units at 8 a second.
        for (var t = 0f; t < seconds - 1e-5f; t += 0.02f) _host.Step(0.02f);
    }

    [Fact]
    public void A_move_at_a_speed_arrives_on_time_and_then_says_so()
    {
        var item = new GameObject(_host.Scene, "item");
        var done = 0;
        Tween.MoveAtSpeed(item, new Vector3(4, 0, 0), 8, onComplete: () => done++);

        Play(0.26f);
        Assert.InRange(item.transform.position.X, 2f, 2.2f);
        Assert.Equal(0, done);

        Play(0.3f);
        Assert.Equal(new Vector3(4, 0, 0), item.transform.position);
        Assert.Equal(1, done);
    }

    [Fact]
    public void A_new_move_replaces_the_old_one_and_a_stopped_move_never_completes()
    {
        var item = new GameObject(_host.Scene, "item");
        var done = new List<string>();
        Tween.MoveTo(item, new Vector3(10, 0, 0), 1, onComplete: () => done.Add("first"));
        Tween.MoveTo(item, new Vector3(0, 5, 0), 0.5f, onComplete: () => done.Add("second"));
        Tween.ScaleTo(item, Vector3.One * 2, 2, onComplete: () => done.Add("scale"));
        // By now the half-second move has ended and the two-second scaling has not, so Stop cuts
        // off the scaling.
        Play(0.6f);
        Tween.Stop(item);
        Play(2f);

        Assert.Equal(["second"], done);
        Assert.Equal(new Vector3(0, 5, 0), item.transform.position);
        Assert.True(item.transform.localScale.X < 2);
    }
}
