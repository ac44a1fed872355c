/*
 * Checks the order in which the host calls behaviours through their lives: waking, enabling,
 * starting, fixed and normal updates, disabling and destruction. Make attaches a Recorder that
 * writes "name.Event" lines into the shared _log, and the tests step the host and compare that
 * list. Many tests run one frame and clear the log first, so that just the calls under test
 * remain. Frames of 0.001 s are used where a fixed step would add lines to the expected list.
 */
using Cindral.Engine.Hosting;
using Cindral.Engine.Scene;
using EngineScene = Cindral.Engine.Scene.Scene;

namespace Cindral.Engine.Tests.Scene;

public class LifecycleTests
{
    private readonly GameHost _host = TestHost.Entered();
    private readonly List<string> _log = [];

    private Recorder Make(string name, Transform? parent = null)
    {
        var go = new GameObject(_host.Scene, name, parent);
        // Log is set before the component is added because Awake runs during AddComponent on an
        // active object. Sharing one list between recorders makes the order across objects
        // visible.
        return go.AddComponent(new Recorder { Log = _log });
    }

    [Fact]
    public void A_frame_runs_start_fixed_steps_update_and_late_update_in_order()
    {
        Make("a");
        // Two fixed steps are expected, which fits a step of 0.02 s: 0.045 holds two, with 0.005
        // left over.
        _host.Step(0.045f);

        Assert.Equal(
            ["a.Awake", "a.OnEnable", "a.Start", "a.FixedUpdate", "a.FixedUpdate", "a.Update", "a.LateUpdate"],
            _log);
    }

    [Fact]
    public void Fixed_steps_accumulate_across_frames()
    {
        Make("a");
        // No single frame of 0.005 s is long enough for a fixed step, so the two expected steps
        // come from time carried between frames, 0.05 s in total.
        for (var i = 0; i < 10; i++) _host.Step(0.005f);

        Assert.Equal(2, _log.Count(l => l == "a.FixedUpdate"));
    }

    [Fact]
    public void A_long_frame_is_cut_so_fixed_steps_cannot_spiral()
    {
        Make("a");
        _host.Step(10f);

        Assert.Equal(GameHost.MaximumFixedSteps, _log.Count(l => l == "a.FixedUpdate"));
    }

    [Theory]
    [InlineData(1f, 0.25f)]
    [InlineData(2f, 0.25f)]
    [InlineData(2f, 0.2f)]
    public void A_stall_runs_a_few_fixed_steps_and_drops_the_rest_of_its_debt(float timeScale, float stall)
    {
        Make("a");
        _host.Clock.TimeScale = timeScale;
        _host.Step(stall);
        // This tiny frame adds far less than a fixed step of its own. Any time still owed from the
        // stall would run here and push the count above the maximum.
        _host.Step(0.001f);

        Assert.Equal(GameHost.MaximumFixedSteps, _log.Count(l => l == "a.FixedUpdate"));
    }

    [Fact]
    public void Objects_built_together_all_wake_before_any_is_enabled()
    {
        // Both recorders are added inside the builder, and their Awake calls are held back until
        // the whole tree exists. Parents still come before children in each round, so root's
        // OnEnable follows child's Awake.
        var template = new Template(_host.Scene, "pair", scene =>
        {
            var root = new GameObject(scene, "root");
            root.AddComponent(new Recorder { Log = _log });
            var child = new GameObject(scene, "child", root.transform);
            child.AddComponent(new Recorder { Log = _log });
            return root;
        });

        _host.Scene.Instantiate(template);

        Assert.Equal(["root.Awake", "child.Awake", "root.OnEnable", "child.OnEnable"], _log);
    }

    [Fact]
    public void Template_sample_can_be_read_without_waking()
    {
        var template = new Template(_host.Scene, "t", scene =>
        {
            var root = new GameObject(scene, "sample");
            root.AddComponent(new Recorder { Log = _log });
            return root;
        });

        // Reading the component needs the builder's objects, but they must stay asleep: the step
        // that follows would log updates if the sample had joined the running scene.
        Assert.NotNull(template.GetComponent<Recorder>());
        _host.Step(0.1f);

        Assert.Empty(_log);
    }

    [Fact]
    public void Destruction_waits_for_the_end_of_the_frame_and_takes_the_children()
    {
        var parent = Make("p");
        var child = Make("c", parent.transform);
        _host.Step(0.001f);
        _log.Clear();

        // Destroy is called in the middle of the update round, yet parent and child still finish
        // Update and LateUpdate. The teardown then disables the whole tree before it destroys any
        // of it, parent first in both rounds.
        parent.OnUpdate = r => r.Destroy(r.gameObject);
        _host.Step(0.001f);

        Assert.Equal(
            ["p.Update", "c.Update", "p.LateUpdate", "c.LateUpdate", "p.OnDisable", "c.OnDisable", "p.OnDestroy", "c.OnDestroy"],
            _log);
        Assert.True(child.WasDestroyed);
        Assert.DoesNotContain(parent.gameObject, _host.Scene.roots);
    }

    [Fact]
    public void Deactivating_a_parent_disables_its_children_and_reactivating_enables_them_without_a_second_awake_or_start()
    {
        var parent = Make("p");
        Make("c", parent.transform);
        _host.Step(0.001f);
        _log.Clear();

        parent.gameObject.SetActive(false);
        // The frame run while inactive must log nothing, as the expected list goes straight from
        // OnDisable to OnEnable.
        _host.Step(0.001f);
        parent.gameObject.SetActive(true);
        _host.Step(0.001f);

        Assert.Equal(["p.OnDisable", "c.OnDisable", "p.OnEnable", "c.OnEnable", "p.Update", "c.Update", "p.LateUpdate", "c.LateUpdate"], _log);
    }

    [Fact]
    public void Behaviours_switched_off_and_on_again_update_after_those_that_stayed_on_in_the_order_they_came_back()
    {
        var behaviours = new[] { "a", "b", "c", "d", "e" }.Select(name => Make(name)).ToArray();
        _host.Step(0.01f);
        // From a, b, c, d, e, switching off b, d and a leaves c, e. Switching on d and then a
        // appends them in that order, giving c, e, d, a; b stays off and does not update.
        behaviours[1].enabled = false;
        behaviours[3].enabled = false;
        behaviours[0].enabled = false;
        behaviours[3].enabled = true;
        behaviours[0].enabled = true;
        _log.Clear();

        _host.Step(0.01f);

        Assert.Equal(["c.Update", "e.Update", "d.Update", "a.Update"], _log.Where(l => l.EndsWith(".Update")));
    }

    [Fact]
    public void An_object_made_during_update_starts_on_the_next_frame()
    {
        var maker = Make("maker");
        _host.Step(0.001f);
        // The callback clears itself first, or it would make another "late" object in each later
        // frame. The new object wakes at once inside this Update but gets no Start, Update or
        // LateUpdate until the next frame.
        maker.OnUpdate = r => { r.OnUpdate = null; Make("late"); };
        _log.Clear();

        _host.Step(0.001f);
        Assert.Equal(["maker.Update", "late.Awake", "late.OnEnable", "maker.LateUpdate"], _log);

        _log.Clear();
        _host.Step(0.001f);
        Assert.Equal(["late.Start", "maker.Update", "late.Update", "maker.LateUpdate", "late.LateUpdate"], _log);
    }

    [Fact]
    public void A_faulty_behaviour_is_logged_and_the_frame_goes_on()
    {
        var lines = new List<string>();
        _host.Services.Register<Engine.Logging.LogSink>((_, line) => lines.Add(line));
        // The exception must be caught for each behaviour: "good" comes after "bad" and still has
        // to reach LateUpdate, and the logged line must name the object at fault.
        Make("bad").OnUpdate = _ => throw new InvalidOperationException("boom");
        Make("good");
        _host.Step(0.01f);

        Assert.Contains("good.LateUpdate", _log);
        Assert.Contains(lines, l => l.Contains("boom") && l.Contains("'bad'"));
    }

    [Fact]
    public void Pause_and_quit_reach_running_behaviours_only()
    {
        Make("on");
        // This recorder has already woken and been enabled, so being inactive, not being new, is
        // what keeps it from the calls.
        Make("off").gameObject.SetActive(false);
        _host.Step(0.01f);
        _log.Clear();

        _host.Pause(true);
        _host.Pause(false);
        _host.Quit();

        Assert.Equal(["on.Pause(True)", "on.Pause(False)", "on.Quit"], _log);
    }

    [Fact]
    public void Scene_builds_its_objects_with_the_host()
    {
        var scene = new EngineScene("Other");
        var host = new GameHost(scene);
        // What is checked is that the host uses the very scene instance it was given, not a copy
        // or a new one.
        Assert.Same(scene, host.Scene);
    }
}
