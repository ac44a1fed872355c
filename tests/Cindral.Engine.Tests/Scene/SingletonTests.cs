/*
 * Checks how a scene picks and forgets the single instance of a behaviour type. Tests claim the
 * place through the scene's Singletons with a rule, then read it back through
 * Singleton<Recorder>.Instance, which follows whichever host is currently entered.
 */
using Cindral.Engine.Hosting;
using Cindral.Engine.Scene;

namespace Cindral.Engine.Tests.Scene;

public class SingletonTests
{
    private readonly GameHost _host = TestHost.Entered();

    private Recorder Make(string name) => new GameObject(_host.Scene, name).AddComponent<Recorder>();

    [Theory]
    [InlineData(SingletonRule.First, "one")]
    [InlineData(SingletonRule.Latest, "two")]
    public void The_rule_picks_which_of_two_is_the_instance(SingletonRule rule, string kept)
    {
        var one = Make("one");
        var two = Make("two");

        Assert.True(_host.Scene.Singletons.Claim(one, rule));
        // The second claim succeeds under Latest and is refused under First, so the return value
        // tells a caller whether it holds the place.
        Assert.Equal(rule == SingletonRule.Latest, _host.Scene.Singletons.Claim(two, rule));

        Assert.Equal(kept, Singleton<Recorder>.Instance?.gameObject.name);
    }

    [Fact]
    public void A_destroyed_instance_reads_as_none_and_the_next_one_may_claim_its_place()
    {
        var one = Make("one");
        _host.Scene.Singletons.Claim(one, SingletonRule.First);
        _host.Scene.Destroy(one.gameObject);
        // The step is needed because destruction waits for the end of the frame.
        _host.Step(0.02f);

        Assert.Null(Singleton<Recorder>.Instance);
        Assert.True(_host.Scene.Singletons.Claim(Make("two"), SingletonRule.First));
    }

    [Fact]
    public void Each_scene_has_its_own_instance()
    {
        var other = new GameHost();
        var mine = Make("mine");
        _host.Scene.Singletons.Claim(mine, SingletonRule.First);

        // Entering the other host switches what Instance reads, and disposing the scope at the end
        // of this statement brings the first host back for the next line.
        using (other.Enter()) Assert.Null(Singleton<Recorder>.Instance);
        Assert.Same(mine, Singleton<Recorder>.Instance);
        Assert.Null(other.Scene.Singletons.Get<Recorder>());
    }
}
