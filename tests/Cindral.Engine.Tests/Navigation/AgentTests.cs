/*
 * Checks a NavAgent walking the roads that Level builds, driven by stepping the host in fixed
 * frames. The constructor builds the level and places one agent in it; a test then warps the agent
 * to a start, sets a destination and plays time. Expected positions follow from distance and
 * speed: one second takes the agent from X -6 to -4, so it walks 2 units a second.
 */
using System.Numerics;
using Cindral.Engine.Hosting;
using Cindral.Engine.Navigation;
using Cindral.Engine.Scene;

namespace Cindral.Engine.Tests.Navigation;

public class AgentTests
{
    private const float Frame = 0.02f;
    private readonly GameHost _host = TestHost.Entered();
    private readonly NavAgent _agent;

    public AgentTests()
    {
        Level.Build(_host.Scene);
        _agent = new GameObject(_host.Scene, "enemy").AddComponent<NavAgent>();
    }

    private void Play(float seconds)
    {
        // Rounds because seconds / Frame may land just under a whole number in float, and counting
        // must not depend on that.
        for (var i = 0; i < MathF.Round(seconds / Frame); i++) _host.Step(Frame);
    }

    /// <summary>
    /// In the second row the straight line is only about 8.06 long, so a length of 11 means the
    /// path bends, and its last leg runs towards negative X.
    /// </summary>
    [Theory]
    [InlineData(-6, 4, 6, 4, 12, 1)]
    [InlineData(4, 4, 5, -4, 11, -1)]
    public void An_agent_walks_to_its_destination_in_the_time_its_speed_gives_and_faces_its_last_leg(float fromX, float fromZ, float toX, float toZ, float length, float facingX)
    {
        Assert.True(_agent.Warp(Level.At(fromX, fromZ)));
        Assert.True(_agent.SetDestination(Level.At(toX, toZ)));
        Assert.Equal(length, _agent.remainingDistance, 3);

        // Stops half a second early, which at speed 2 leaves 1 unit: 12 / 2 - 0.5 is 5.5 seconds,
        // or 275 frames. The 0.6 seconds after that outlast the rest of the walk, so the agent
        // must stop at the goal and not run past it.
        Play(length / _agent.speed - 0.5f);
        Assert.Equal(1f, _agent.remainingDistance, 2);

        Play(0.6f);
        Assert.True(_agent.remainingDistance < 0.5f);
        Assert.True(Vector3.Distance(Level.At(toX, toZ), _agent.transform.position) < 1e-3f);
        Assert.True(Vector3.Distance(new Vector3(facingX, 0, 0), _agent.transform.forward) < 1e-3f);
    }

    [Fact]
    public void A_point_off_every_road_is_refused_and_the_agent_keeps_what_it_had()
    {
        var offRoad = Level.At(-3, 0);
        _agent.Warp(Level.At(-6, 4));
        _agent.SetDestination(Level.At(6, 4));

        Assert.False(_agent.SetDestination(offRoad));
        Assert.False(_agent.Warp(offRoad));

        Assert.Equal(Level.At(-6, 4), _agent.transform.position);
        Assert.Equal(Level.At(6, 4), _agent.destination);
        Assert.Equal(12f, _agent.remainingDistance, 3);

        // Unlike the refused warp, one that succeeds drops the path, and without a path the
        // remaining distance is infinite.
        Assert.True(_agent.Warp(Level.At(0, 3)));
        Assert.False(_agent.hasPath);
        Assert.Equal(float.PositiveInfinity, _agent.remainingDistance);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_stopped_or_disabled_agent_stands_still_and_then_walks_on(bool byStopping)
    {
        _agent.Warp(Level.At(-6, 4));
        _agent.SetDestination(Level.At(6, 4));
        Play(1);

        Hold(true);
        Play(1);
        Assert.Equal(-4f, _agent.transform.position.X, 3);
        Assert.Equal(10f, _agent.remainingDistance, 3);

        Hold(false);
        Play(1);
        Assert.Equal(-2f, _agent.transform.position.X, 3);

        // Both ways of holding must keep the path: 10 units remain after the pause, and the walk
        // resumes from X -4 to -2.
        void Hold(bool held)
        {
            if (byStopping) _agent.isStopped = held;
            else _agent.enabled = !held;
        }
    }

    [Fact]
    public void Walking_and_finding_paths_allocate_nothing_once_warmed_up()
    {
        _agent.Warp(Level.At(-6, 4));
        _agent.SetDestination(Level.At(5, -4));
        // Warm-up: path finding and walking run once beforehand, so that first-use allocations
        // fall outside the measurement.
        Play(0.2f);
        _agent.SetDestination(Level.At(-5, -4));

        // Counts this thread's allocations alone, so work moved to another thread would go
        // unnoticed here.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Play(1);
        _agent.SetDestination(Level.At(5, -4));
        Play(1);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }
}
