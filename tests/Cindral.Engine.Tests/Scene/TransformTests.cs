using System.Numerics;
using Cindral.Engine.Hosting;
using Cindral.Engine.Scene;

namespace Cindral.Engine.Tests.Scene;

public class TransformTests
{
    private readonly GameHost _host = new();

    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void A_child_follows_its_parent_moved_turned_and_scaled()
    {
        var parent = new GameObject(_host.Scene, "p");
        var child = new GameObject(_host.Scene, "c", parent.transform);
        child.transform.localPosition = new Vector3(1, 0, 0);

        parent.transform.position = new Vector3(10, 0, 0);
        parent.transform.rotation = Rotation.Euler(0, 90, 0);
        parent.transform.localScale = new Vector3(2, 2, 2);

        // A quarter turn about y takes x onto -z.
        Near(new Vector3(10, 0, -2), child.transform.position);
        child.transform.position = new Vector3(10, 0, -4);
        Near(new Vector3(2, 0, 0), child.transform.localPosition);
    }

    [Fact]
    public void Reparenting_keeps_the_world_place_unless_told_otherwise()
    {
        var parent = new GameObject(_host.Scene, "p");
        parent.transform.position = new Vector3(5, 5, 5);
        var item = new GameObject(_host.Scene, "i");
        item.transform.position = new Vector3(1, 2, 3);

        item.transform.SetParent(parent.transform);
        Near(new Vector3(1, 2, 3), item.transform.position);

        item.transform.SetParent(null, false);
        Near(new Vector3(-4, -3, -2), item.transform.position);
        Assert.Contains(item, _host.Scene.roots);
    }

    [Theory]
    [InlineData(0, 0, 1)]
    [InlineData(1, 0, 0)]
    [InlineData(-1, 2, -3)]
    public void Look_at_points_forward_at_the_target(float x, float y, float z)
    {
        var item = new GameObject(_host.Scene, "i");
        item.transform.position = new Vector3(1, 1, 1);
        var target = new Vector3(1 + x, 1 + y, 1 + z);

        item.transform.LookAt(target);

        Near(Vector3.Normalize(target - item.transform.position), item.transform.forward);
    }

    [Fact]
    public void Children_are_found_by_name_and_path()
    {
        var root = new GameObject(_host.Scene, "root");
        var panel = new GameObject(_host.Scene, "panel", root.transform);
        var label = new GameObject(_host.Scene, "label", panel.transform);

        Assert.Same(label.transform, root.transform.Find("panel/label"));
        Assert.Null(root.transform.Find("label"));
        Assert.Equal(0, panel.transform.GetSiblingIndex());
    }

    [Fact]
    public void Move_towards_stops_at_the_target()
    {
        Near(new Vector3(1, 0, 0), Vectors.MoveTowards(Vector3.Zero, new Vector3(3, 0, 0), 1));
        Near(new Vector3(3, 0, 0), Vectors.MoveTowards(Vector3.Zero, new Vector3(3, 0, 0), 5));
    }
}
