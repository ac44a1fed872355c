/*
 * Checks how a GameHost loads and unloads scenes, and in what order objects hear about it.
 * Recorders made by Make write their callbacks into the shared _log as "name.Callback", and the
 * tests compare that list. Loading takes effect at once between frames, but waits for the end of
 * the frame when a behaviour asks for it during Step.
 */
using System.Collections;
using Cindral.Engine.Hosting;
using Cindral.Engine.Scene;
using Cindral.Engine.Tests.Scene;
using EngineScene = Cindral.Engine.Scene.Scene;

namespace Cindral.Engine.Tests.Hosting;

public class SceneLoadingTests
{
    private readonly GameHost _host = TestHost.Entered();
    private readonly List<string> _log = [];

    private Recorder Make(EngineScene scene, string name, Transform? parent = null) =>
        new GameObject(scene, name, parent).AddComponent(new Recorder { Log = _log });

    private static IEnumerator Forever(List<string> log)
    {
        while (true)
        {
            log.Add("tick");
            yield return null;
        }
    }

    /// <summary>
    /// The order of adding gives the index: First is 0, Second is 1, and 2 is already out of range.
    /// </summary>
    private void AddScenes()
    {
        _host.AddScene("First", scene => Make(scene, "first"));
        _host.AddScene("Second", scene => Make(scene, "second"));
    }

    [Fact]
    public void Unloading_destroys_every_object_root_by_root_stops_routines_and_drops_singletons_and_handlers()
    {
        var scene = _host.Scene;
        var a = Make(scene, "a");
        Make(scene, "a child", a.transform);
        var b = Make(scene, "b");
        scene.Singletons.Claim(b, SingletonRule.First);
        SceneEvent<SceneLoadingTests, Action>.Add(() => _log.Add("handler"));
        _host.Step(0.02f);
        a.StartCoroutine(Forever(_log));
        // Drops what start-up and the first frame logged, so that the list below holds just the
        // unloading and whatever might outlive it.
        _log.Clear();

        _host.UnloadScene();
        // A frame after the unload: a surviving routine would add "tick" and a surviving object
        // its update callbacks.
        _host.Step(0.02f);

        // Within a root, OnDisable reaches parent and child before either gets OnDestroy, and the
        // whole of a is finished before b starts.
        Assert.Equal(
            ["a.OnDisable", "a child.OnDisable", "a.OnDestroy", "a child.OnDestroy", "b.OnDisable", "b.OnDestroy"],
            _log);
        Assert.True(scene.IsUnloaded);
        Assert.Empty(scene.roots);
        Assert.Equal(0, scene.Routines.Count);
        Assert.Null(scene.Singletons.Get<Recorder>());
        Assert.NotSame(scene, _host.Scene);
        Assert.Null(SceneEvent<SceneLoadingTests, Action>.Handlers);
    }

    [Fact]
    public void A_scene_is_loaded_by_its_index_in_place_of_the_one_being_played()
    {
        AddScenes();

        _host.LoadScene(1);
        _host.Step(0.02f);
        _host.LoadScene(0);

        Assert.Equal("First", _host.Scene.name);
        // first has no Start yet because no frame has run since it was loaded. FixedUpdate entries
        // are filtered out, so the result does not hang on how many fixed steps a frame takes.
        Assert.Equal(["second.Awake", "second.OnEnable", "second.Start", "second.Update", "second.LateUpdate",
            "second.OnDisable", "second.OnDestroy", "first.Awake", "first.OnEnable"], _log.Where(l => !l.EndsWith("FixedUpdate")));
    }

    [Fact]
    public void A_scene_asked_for_during_a_frame_loads_when_that_frame_is_over()
    {
        AddScenes();
        _host.LoadScene(0);
        var old = _host.Scene;
        old.roots[^1].AddComponent(new Recorder { OnUpdate = _ => _host.LoadScene(1) });
        // Added after the behaviour that asks for the new scene; its LateUpdate shows that the old
        // scene still finishes the frame.
        Make(old, "late");

        _host.Step(0.02f);

        Assert.Equal("Second", _host.Scene.name);
        Assert.Contains("late.LateUpdate", _log);
        Assert.True(_log.IndexOf("late.LateUpdate") < _log.IndexOf("second.Awake"));
        Assert.True(old.IsUnloaded);
    }

    [Fact]
    public void An_index_with_no_scene_is_refused()
    {
        AddScenes();
        Assert.Throws<ArgumentOutOfRangeException>(() => _host.LoadScene(2));
    }
}
