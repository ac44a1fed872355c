/*
 * Checks when coroutines start, resume and end as the host steps its frames. The constructor makes
 * an owner behaviour and runs one frame, then the tests start routines on that owner and step the
 * host by chosen times. Routines write notes into the shared _log, many with the frame number, so
 * one list shows both the order and the frame of each resume.
 */
using System.Collections;
using Cindral.Engine.Hosting;
using Cindral.Engine.Routines;
using Cindral.Engine.Scene;
using Cindral.Engine.Tests.Scene;
using Cindral.Engine.Timing;

namespace Cindral.Engine.Tests.Routines;

public class CoroutineTests
{
    private readonly GameHost _host = TestHost.Entered();
    private readonly List<string> _log = [];
    private readonly Recorder _owner;

    public CoroutineTests()
    {
        _owner = new GameObject(_host.Scene, "owner").AddComponent<Recorder>();
        // This first frame lets the owner start and brings the frame count to 1, which the
        // expected "start@1" entries rely on.
        _host.Step(0.01f);
    }

    /// <summary>
    /// The first note is written when the routine is started and the second when the wait ends, so
    /// a log with one entry means the routine is still waiting.
    /// </summary>
    private IEnumerator Waits(object? wait, string note)
    {
        _log.Add($"start@{Time.FrameCount}");
        yield return wait;
        _log.Add($"{note}@{Time.FrameCount}");
    }

    [Fact]
    public void A_routine_runs_to_its_first_wait_at_once_and_a_zero_wait_resumes_on_the_next_frame()
    {
        _owner.StartCoroutine(Waits(new WaitForSeconds(0), "after"));
        Assert.Equal(["start@1"], _log);

        _host.Step(0.01f);
        Assert.Equal(["start@1", "after@2"], _log);
    }

    /// <summary>
    /// With 0.5 s in frames of 0.3 s, the total is 0.3 after one frame and 0.6 after two, so the
    /// routine resumes on frame 2. A wait is rounded up to whole frames and does not end early.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.1f, 5)]
    [InlineData(0.5f, 0.3f, 2)]
    [InlineData(0.02f, 0.016f, 2)]
    public void Wait_for_seconds_resumes_on_the_first_frame_at_or_after_its_time(float seconds, float frame, int framesToResume)
    {
        _owner.StartCoroutine(Waits(new WaitForSeconds(seconds), "after"));
        var frames = 0;
        // The count stays at 1 until the routine resumes, and the limit of 1000 turns a wait that
        // does not end into a failed assertion instead of a hung test.
        while (_log.Count == 1 && frames < 1000) { _host.Step(frame); frames++; }

        Assert.Equal(framesToResume, frames);
    }

    [Fact]
    public void A_wait_kept_and_yielded_again_waits_the_seconds_it_holds_when_yielded()
    {
        var wait = new WaitForSeconds(0.4f);
        IEnumerator Twice()
        {
            yield return wait;
            _log.Add($"first@{Time.FrameCount}");
            // The second wait counts from the frame that resumed the first, with no time carried
            // over. From frame 1, 0.4 s takes two frames of 0.25 s and ends on frame 3; 0.6 s then
            // takes three and ends on frame 6. Carrying over the spare 0.1 s would give frame 5.
            wait.Seconds = 0.6f;
            yield return wait;
            _log.Add($"second@{Time.FrameCount}");
        }
        _owner.StartCoroutine(Twice());
        for (var i = 0; i < 10; i++) _host.Step(0.25f);

        Assert.Equal(["first@3", "second@6"], _log);
    }

    [Fact]
    public void Scaled_waits_stop_with_the_game_time_and_realtime_waits_do_not()
    {
        Time.TimeScale = 0f;
        _owner.StartCoroutine(Waits(new WaitForSeconds(0.1f), "scaled"));
        _owner.StartCoroutine(Waits(new WaitForSecondsRealtime(0.1f), "real"));
        // Twenty frames give 0.4 s of unscaled time, well past both waits of 0.1 s, while scaled
        // time stands still at a scale of 0.
        for (var i = 0; i < 20; i++) _host.Step(0.02f);

        Assert.Contains(_log, l => l.StartsWith("real@"));
        Assert.DoesNotContain(_log, l => l.StartsWith("scaled@"));
    }

    [Fact]
    public void Nested_routines_run_inside_their_parent_and_a_routine_can_wait_for_another()
    {
        IEnumerator Inner() { _log.Add("inner"); yield return null; _log.Add("inner done"); }
        IEnumerator Outer() { yield return Inner(); _log.Add("outer done"); }
        // Starting the outer routine runs straight into Inner up to its yield, so "inner" is
        // logged before the watcher exists. The watcher yields the handle returned here, not a new
        // enumerator, and so waits for the running routine.
        var outer = _owner.StartCoroutine(Outer());
        IEnumerator Watcher() { yield return outer; _log.Add("watcher done"); }
        _owner.StartCoroutine(Watcher());

        _host.Step(0.01f);
        _host.Step(0.01f);

        Assert.Equal(["inner", "inner done", "outer done", "watcher done"], _log);
    }

    [Theory]
    [InlineData("destroy")]
    [InlineData("deactivate")]
    [InlineData("stop")]
    public void A_routine_dies_with_its_owner(string how)
    {
        // A null wait would resume on the next frame, so if the routine outlived its owner,
        // "after" would appear within the two steps below.
        var routine = _owner.StartCoroutine(Waits(null, "after"));
        switch (how)
        {
            case "destroy": _owner.Destroy(_owner.gameObject); break;
            case "deactivate": _owner.gameObject.SetActive(false); break;
            default: _owner.StopAllCoroutines(); break;
        }
        _host.Step(0.01f);
        _host.Step(0.01f);

        Assert.Equal(["start@1"], _log);
        Assert.False(routine.IsRunning);
    }

    [Fact]
    public void A_routine_on_an_inactive_object_never_starts()
    {
        _owner.gameObject.SetActive(false);
        // A handle is still returned for a routine that was refused, so a caller can read
        // IsRunning without a null check.
        var routine = _owner.StartCoroutine(Waits(null, "after"));

        Assert.Empty(_log);
        Assert.False(routine.IsRunning);
    }
}
