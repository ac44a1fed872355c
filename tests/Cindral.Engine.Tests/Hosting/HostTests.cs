/*
 * Checks that the static facades for time, dice, prefs, input, camera and log read from whichever
 * GameHost is current, and that being current is scoped to Enter. Probe enters a host just long
 * enough to plant a recording behaviour and a camera; the list it returns is still empty then and
 * fills as Step runs frames. Services are registered before the frames that read them, because
 * reading one the host was not given throws.
 */
using System.Numerics;
using Cindral.Engine.Hosting;
using Cindral.Engine.Input;
using Cindral.Engine.Logging;
using Cindral.Engine.Rendering;
using Cindral.Engine.Scene;
using Cindral.Engine.Store;
using Cindral.Engine.Tests.Scene;
using Cindral.Engine.Timing;

namespace Cindral.Engine.Tests.Hosting;

public class HostTests
{
    /// <summary>What a behaviour of each game reads through the static facades, frame after frame.</summary>
    private static List<string> Probe(GameHost host, string name)
    {
        var seen = new List<string>();
        using (host.Enter())
        {
            new GameObject(host.Scene, name).AddComponent(new Recorder
            {
                OnUpdate = _ =>
                {
                    // One entry per Update, with the fields in the order the assertions spell out.
                    // Building an entry uses up one roll, so the rolls also count frames.
                    seen.Add($"{Time.FrameCount} {Rand.Range(0, 1000)} {PlayerPrefs.GetInt("key")} {Engine.Input.Input.pointerPosition.X} {Camera.main?.gameObject.name}");
                    Log.Info(name);
                },
            });
            new GameObject(host.Scene, $"{name} camera").AddComponent<Camera>();
            // Relies on the camera's object, made just above, being the last root; a root added in
            // between would be searched instead.
            Camera.main = host.Scene.roots[^1].GetComponent<Camera>();
        }
        return seen;
    }

    [Fact]
    public void Two_hosts_side_by_side_keep_their_own_clocks_dice_input_store_camera_and_log()
    {
        var a = new GameHost();
        var b = new GameHost();
        var lines = new List<string>();
        // Equal seeds on separate generators: were one generator shared, b's first roll, taken
        // after two of a's, would be rolls[2] and not rolls[0].
        a.Services.Register<IRandomSource>(new SeededRandom(7));
        b.Services.Register<IRandomSource>(new SeededRandom(7));
        a.Services.Register<LogSink>((_, line) => lines.Add($"a:{line}"));
        b.Services.Register<LogSink>((_, line) => lines.Add($"b:{line}"));
        a.Services.Register<IPrefsStore>(new MemoryPrefsStore()).SetInt("key", 1);
        b.Services.Register<IPrefsStore>(new MemoryPrefsStore()).SetInt("key", 2);
        var seenA = Probe(a, "a");
        var seenB = Probe(b, "b");

        // Neither host is entered here, so the facades can find the right one only through Step.
        // The later steps of a pass no input, yet pointer X still reads 10.
        a.Step(0.02f, new InputFrame { PointerPosition = new Vector2(10, 0) });
        a.Step(0.02f);
        b.Step(0.02f, new InputFrame { PointerPosition = new Vector2(20, 0) });
        a.Step(0.02f);

        var dice = new SeededRandom(7);
        var rolls = Enumerable.Range(0, 3).Select(_ => dice.NextInt(0, 1000)).ToArray();
        Assert.Equal([$"1 {rolls[0]} 1 10 a camera", $"2 {rolls[1]} 1 10 a camera", $"3 {rolls[2]} 1 10 a camera"], seenA);
        Assert.Equal([$"1 {rolls[0]} 2 20 b camera"], seenB);
        Assert.Equal(["a:a", "a:a", "b:b", "a:a"], lines);
        Assert.Equal(3, a.Clock.FrameCount);
        Assert.Equal(1, b.Clock.FrameCount);
    }

    [Fact]
    public void A_host_is_current_only_where_it_is_entered_never_where_it_is_made_and_the_one_before_comes_back_after()
    {
        var a = new GameHost();
        Assert.Null(GameHost.CurrentOrNone);
        using (a.Enter())
        {
            var b = new GameHost();
            Assert.Same(a, GameHost.Current);
            using (b.Enter()) Assert.Same(b, GameHost.Current);
            Assert.Same(a, GameHost.Current);
        }
        Assert.Null(GameHost.CurrentOrNone);
    }

    [Fact]
    public void A_service_the_host_was_not_given_fails_at_its_read_naming_it()
    {
        var host = new GameHost();
        host.Services.Register<IPrefsStore>(new MemoryPrefsStore());
        using var _ = host.Enter();

        // The failure comes at the read, not at Enter, and the store that was registered still
        // answers afterwards, with 0 for a key never set.
        var missing = Assert.Throws<MissingServiceException>(() => Rand.Range(0, 10));

        Assert.Equal(typeof(IRandomSource), missing.Service);
        Assert.Contains("IRandomSource", missing.Message);
        Assert.Equal(0, PlayerPrefs.GetInt("key"));
    }
}
