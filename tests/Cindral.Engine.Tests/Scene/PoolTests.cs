/*
 * Checks that the scene's pool reuses released copies of a template instead of destroying them.
 * The constructor defines a "spark" with a "glow" child, both with recorders on one shared log,
 * and Spawn asks the pool for a copy at a given place. Release takes effect at the end of a frame,
 * so the tests step the host after releasing and before spawning again or looking at the result.
 */
using System.Collections;
using System.Numerics;
using Cindral.Engine.Hosting;
using Cindral.Engine.Scene;

namespace Cindral.Engine.Tests.Scene;

public class PoolTests
{
    private readonly GameHost _host = TestHost.Entered();
    private readonly List<string> _log = [];
    private readonly Template _spark;

    public PoolTests() => _spark = new Template(_host.Scene, "spark", scene =>
    {
        var root = new GameObject(scene, "spark");
        // The scale differs from the default of one, so a test can tell the authored scale being
        // restored from a plain reset.
        root.transform.localScale = new Vector3(2, 2, 2);
        root.AddComponent(new Recorder { Log = _log });
        var glow = new GameObject(scene, "glow", root.transform);
        glow.AddComponent(new Recorder { Log = _log });
        return root;
    });

    private GameObject Spawn(Vector3 at) => _host.Scene.Pool.Spawn(_spark, at, Quaternion.Identity);

    /// <summary>
    /// This routine has no end of its own, so ticks stop just when something else stops it.
    /// </summary>
    private static IEnumerator Forever(List<string> log)
    {
        while (true)
        {
            log.Add("tick");
            yield return null;
        }
    }

    [Fact]
    public void A_copy_given_back_lives_again_woken_once_and_enabled_and_started_each_life()
    {
        var first = Spawn(Vector3.Zero);
        _host.Step(0.001f);
        _host.Scene.Pool.Release(first);
        _host.Step(0.001f);
        // Clearing here drops the first life's Awake, so an Awake in the second life would be
        // caught below. OnEnable and Start are expected again, since each life is enabled and
        // started anew.
        _log.Clear();

        var second = Spawn(new Vector3(5, 0, 0));
        _host.Step(0.001f);

        Assert.Same(first, second);
        Assert.Equal(1, second.Reuses);
        Assert.Equal(["spark.OnEnable", "glow.OnEnable", "spark.Start", "glow.Start", "spark.Update", "glow.Update"],
            _log.Where(l => !l.EndsWith("FixedUpdate") && !l.EndsWith("LateUpdate")));
        Assert.DoesNotContain(_log, l => l.EndsWith("Awake"));
    }

    [Fact]
    public void A_given_back_copy_runs_to_the_end_of_the_frame_then_goes_off_without_being_destroyed()
    {
        var copy = Spawn(Vector3.Zero);
        var recorder = copy.GetComponent<Recorder>()!;
        _host.Step(0.001f);
        _log.Clear();

        // Release is asked for during Update, but the copy finishes the frame with its LateUpdate
        // calls. OnDisable follows with no OnDestroy, and the copy leaves the scene's roots while
        // the object itself lives on.
        recorder.OnUpdate = r => r.Release(r.gameObject);
        _host.Step(0.001f);

        Assert.Equal(["spark.Update", "glow.Update", "spark.LateUpdate", "glow.LateUpdate", "spark.OnDisable", "glow.OnDisable"],
            _log.Where(l => !l.EndsWith("FixedUpdate")));
        Assert.False(copy.WasDestroyed);
        Assert.False(copy.activeInHierarchy);
        Assert.DoesNotContain(copy, _host.Scene.roots);
    }

    [Fact]
    public void A_reused_copy_comes_back_where_it_is_asked_for_at_its_authored_scale_with_its_routines_gone()
    {
        var copy = Spawn(Vector3.Zero);
        var routineLog = new List<string>();
        copy.GetComponent<Recorder>()!.StartCoroutine(Forever(routineLog));
        // The changed scale must not leak into the next life: the copy has to return at the
        // template's (2, 2, 2).
        copy.transform.localScale = new Vector3(9, 9, 9);
        _host.Scene.Pool.Release(copy);
        _host.Step(0.001f);

        var parent = new GameObject(_host.Scene, "parent");
        parent.transform.position = new Vector3(1, 1, 1);
        // The position is in world space. With the parent at (1, 1, 1), taking it as local would
        // put the copy at (5, 6, 7).
        var again = _host.Scene.Pool.Spawn(_spark, new Vector3(4, 5, 6), Quaternion.Identity, parent.transform);
        // Ticks from the first life are dropped after the respawn, so a routine that came back
        // with the copy would log again in the step below.
        routineLog.Clear();
        _host.Step(0.001f);

        Assert.Same(parent.transform, again.transform.parent);
        Assert.Equal(new Vector3(4, 5, 6), again.transform.position);
        Assert.Equal(new Vector3(2, 2, 2), again.transform.localScale);
        Assert.Empty(routineLog);
    }

    [Fact]
    public void Giving_back_an_object_the_pool_did_not_make_destroys_it()
    {
        var plain = new GameObject(_host.Scene, "plain");
        plain.AddComponent(new Recorder { Log = _log });

        // No template stands behind this object, so Release falls back to destroying it at the end
        // of the frame.
        _host.Scene.Pool.Release(plain);
        _host.Step(0.001f);

        Assert.True(plain.WasDestroyed);
        Assert.Contains("plain.OnDestroy", _log);
    }
}
