/*
 * Checks route finding and snapping on the road network that Level builds. Each test builds the
 * level into the scene of an entered host, asks that scene's navigation for a path and compares
 * the waypoints left in the shared _path list. Comparison goes through Near, since turning the
 * level brings rounding into the positions.
 */
using System.Numerics;
using Cindral.Engine.Hosting;
using Cindral.Engine.Scene;

namespace Cindral.Engine.Tests.Navigation;

public class RoadTests
{
    private readonly GameHost _host = TestHost.Entered();
    private readonly List<Vector3> _path = [];

    [Theory]
    [InlineData(-6, 4, 6, 4, new float[] { -6, 4, 0, 4, 6, 4 })]
    [InlineData(-3, 4.5f, 6, 4, new float[] { -3, 4, 0, 4, 6, 4 })]
    [InlineData(-3, 4, -5, 4, new float[] { -3, 4, -5, 4 })]
    [InlineData(4, 4, 5, -4, new float[] { 4, 4, 6, 4, 6, -4, 5, -4 })]
    [InlineData(-2, 4, -5, -3, new float[] { -2, 4, 0, 4, 0, -4, -5, -4 })]
    public void A_path_runs_the_shortest_way_along_the_roads_between_the_nearest_road_points(float fromX, float fromZ, float toX, float toZ, float[] waypoints)
    {
        // For (4, 4) to (5, -4), going by x = 6 costs 2 + 8 + 1 = 11 against 4 + 8 + 5 = 17 by x =
        // 0, so the right-hand connector must win.
        Level.Build(_host.Scene);

        Assert.True(_host.Scene.Navigation.FindPath(Level.At(fromX, fromZ), Level.At(toX, toZ), _path));

        Assert.Equal(Level.Points(waypoints), _path, Near);
    }

    [Fact]
    public void Roads_go_where_their_level_goes_and_leave_with_it()
    {
        var roads = Level.Build(_host.Scene);
        var navigation = _host.Scene.Navigation;

        // Turned half round, the level's x = 6 connector now runs from (-6, 14) to (-6, 6).
        roads.transform.SetPositionAndRotation(new Vector3(0, 0, 10), Rotation.Euler(0, 180, 0));

        // The turned level spans z = 6 to 14, so both ends lie 2 units off the nearest road and no
        // path is expected, though the theory above accepts a point 1 unit off.
        Assert.False(navigation.FindPath(Level.At(-6, 4), Level.At(6, 4), _path));
        Assert.True(navigation.FindPath(Level.At(-6, 14), Level.At(-6, 6), _path));
        Assert.Equal(Level.Points([-6, 14, -6, 6]), _path, Near);

        roads.enabled = false;
        Assert.False(navigation.FindPath(Level.At(-6, 14), Level.At(-6, 6), _path));
        Assert.False(navigation.Snap(Level.At(-6, 14), out _));
    }

    private static bool Near(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-4f;
}
