/*
 * Checks the transform hierarchy: converting between local and world values, changing parents,
 * looking at a target and finding children, along with one vector helper. The two theories over
 * ChangesAbove guard values kept between reads. Each builds a small tree with Family, reads or
 * sets world values, applies one named Change, and compares the result with FreshWalk, which works
 * the same values out from the locals alone.
 */
using System.Numerics;
using Cindral.Engine.Hosting;
using Cindral.Engine.Scene;

namespace Cindral.Engine.Tests.Scene;

public class TransformTests
{
    private readonly GameHost _host = TestHost.Entered();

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
        // Setting the world position runs the conversion backwards: the offset from the parent is
        // (0, 0, -4), undoing the quarter turn gives (4, 0, 0), and dividing by the scale of 2
        // gives (2, 0, 0).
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

        // By default the world place is kept and the local one changes, here to (1, 2, 3) - (5, 5,
        // 5) = (-4, -3, -2). Passing false below keeps that local value, which becomes the world
        // place once there is no parent.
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
        // The target is an offset from the item's own place at (1, 1, 1), so a LookAt that took
        // the target as a direction from the origin would fail.
        var target = new Vector3(1 + x, 1 + y, 1 + z);

        item.transform.LookAt(target);

        Near(Vector3.Normalize(target - item.transform.position), item.transform.forward);
    }

    /// <summary>
    /// These names are the keys of the switch in Change. A name added here needs a case there, or
    /// the tests that use it throw.
    /// </summary>
    public static TheoryData<string> ChangesAbove => [
        "grandparent moved", "grandparent turned", "grandparent scaled", "parent moved in the world",
        "parent turned in the world", "parent scaled", "parent put under another", "parent made a root in place",
        "parent made a root, keeping its world place", "child moved", "child put under another, keeping its world place",
    ];

    [Theory]
    [MemberData(nameof(ChangesAbove))]
    public void World_values_kept_between_reads_equal_a_fresh_walk_up_after_any_change_above(string change)
    {
        var (grandparent, parent, child, other) = Family();
        // Read first, so that what the change must replace is there to go stale.
        _ = child.position;
        // The other object is read as well, because two of the changes hang part of the tree
        // beneath it and would then build on its kept values.
        _ = other.TransformPoint(Vector3.One);

        Change(change, grandparent, parent, child, other);

        // The comparisons below are exact, with no tolerance, so FreshWalk must do its sums in the
        // same order as the transform. Regrouping the arithmetic on either side can alter the last
        // bits and fail these tests.
        var (position, rotation, scale) = FreshWalk(child);
        Assert.Equal(position, child.position);
        Assert.Equal(rotation, child.rotation);
        Assert.Equal(scale, child.lossyScale);
        // A point goes to world space by scaling first, then turning, then moving. Another order
        // gives a different point, as the parent's scale is uneven.
        Assert.Equal(position + Vector3.Transform(Vector3.UnitX * scale, rotation), child.TransformPoint(Vector3.UnitX));
    }

    [Theory]
    [MemberData(nameof(ChangesAbove))]
    public void A_world_place_and_turn_set_again_after_any_change_above_are_worked_out_afresh(string change)
    {
        var (grandparent, parent, child, other) = Family();
        var place = new Vector3(2, -3, 6);
        var facing = Rotation.Euler(5, 75, -40);
        // The same place and facing are set before and after the change, so a setter that skips
        // equal values or reuses an earlier conversion would leave the locals wrong for the new
        // parent space.
        child.position = place;
        child.rotation = facing;

        Change(change, grandparent, parent, child, other);
        child.position = place;
        child.rotation = facing;

        // As both are taken into the parent's space, from the parent's world values walked up afresh.
        var (origin, turn, scale) = FreshWalk(child.parent!);
        // This undoes the parent's steps in reverse: subtract its origin, turn back, then divide
        // by its scale. The parent is read after the change, since one case gives the child a new
        // one.
        Assert.Equal(Vector3.Transform(place - origin, Quaternion.Inverse(turn)) / scale, child.localPosition);
        Assert.Equal(Quaternion.Inverse(turn) * facing, child.localRotation);
    }

    /// <summary>A grandparent, parent and child placed, turned and scaled, and another object standing apart.</summary>
    private (Transform grandparent, Transform parent, Transform child, Transform other) Family()
    {
        var grandparent = new GameObject(_host.Scene, "g");
        var parent = new GameObject(_host.Scene, "p", grandparent.transform);
        var child = new GameObject(_host.Scene, "c", parent.transform);
        var other = new GameObject(_host.Scene, "o");
        // The values are uneven, with turns about several axes and a different scale on each axis
        // of the parent, so a mixed-up axis, order or level changes the result instead of
        // cancelling out.
        grandparent.transform.localPosition = new Vector3(3, -1, 2);
        grandparent.transform.localRotation = Rotation.Euler(10, 35, -5);
        parent.transform.localPosition = new Vector3(0.5f, 2, -1.25f);
        parent.transform.localScale = new Vector3(1.5f, 0.75f, 2);
        child.transform.localPosition = new Vector3(1, 1, 1);
        child.transform.localRotation = Rotation.Euler(0, -20, 15);
        other.transform.localPosition = new Vector3(-7, 0, 4);
        other.transform.localRotation = Rotation.Euler(0, 120, 0);
        return (grandparent.transform, parent.transform, child.transform, other.transform);
    }

    /// <summary>
    /// The cases cover both ways a world value goes out of date: a change to an ancestor's own
    /// values, through local or world setters, and a change of parent at either level. The other
    /// object matters in just the two cases that put something under it.
    /// </summary>
    private static void Change(string change, Transform grandparent, Transform parent, Transform child, Transform other)
    {
        switch (change)
        {
            case "grandparent moved": grandparent.localPosition += new Vector3(4, 0, -2); break;
            case "grandparent turned": grandparent.localRotation = Rotation.Euler(0, 90, 0); break;
            case "grandparent scaled": grandparent.localScale = new Vector3(2, 3, 0.5f); break;
            case "parent moved in the world": parent.position = new Vector3(9, 8, 7); break;
            case "parent turned in the world": parent.rotation = Rotation.Euler(45, 0, 30); break;
            case "parent scaled": parent.localScale = new Vector3(0.25f, 4, 1); break;
            // Passing false keeps the locals and so moves the parent in the world. The cases
            // without that argument rewrite the locals to keep the world place.
            case "parent put under another": parent.SetParent(other, false); break;
            case "parent made a root in place": parent.SetParent(null, false); break;
            case "parent made a root, keeping its world place": parent.SetParent(null); break;
            case "child moved": child.localPosition = new Vector3(-2, 0, 5); break;
            case "child put under another, keeping its world place": child.SetParent(other); break;
            // An unknown name fails loudly here. Falling through would leave the tree unchanged,
            // and the test would pass without checking anything.
            default: throw new ArgumentOutOfRangeException(nameof(change), change, null);
        }
    }

    /// <summary>The world values by the same arithmetic, walked up from the locals with nothing kept.</summary>
    private static (Vector3 position, Quaternion rotation, Vector3 scale) FreshWalk(Transform transform)
    {
        // A root has no parent space, so its locals are its world values, and the recursion ends
        // here.
        if (transform.parent is null) return (transform.localPosition, transform.localRotation, transform.localScale);
        var (origin, turn, scale) = FreshWalk(transform.parent);
        // The local position is scaled by the parent's scale, turned by the parent's turn and
        // added to its origin. The parent's turn stands on the left because the product applies
        // the right-hand turn first. Scales multiply axis by axis, regardless of any turn between
        // them.
        return (origin + Vector3.Transform(transform.localPosition * scale, turn), turn * transform.localRotation, scale * transform.localScale);
    }

    [Fact]
    public void Children_are_found_by_name_and_path()
    {
        var root = new GameObject(_host.Scene, "root");
        var panel = new GameObject(_host.Scene, "panel", root.transform);
        var label = new GameObject(_host.Scene, "label", panel.transform);

        Assert.Same(label.transform, root.transform.Find("panel/label"));
        // Each part of a path matches direct children, so "label", a grandchild of root, is not
        // found by its bare name.
        Assert.Null(root.transform.Find("label"));
        Assert.Equal(0, panel.transform.GetSiblingIndex());
    }

    [Fact]
    public void Move_towards_stops_at_the_target()
    {
        Near(new Vector3(1, 0, 0), Vectors.MoveTowards(Vector3.Zero, new Vector3(3, 0, 0), 1));
        // A step of 5 would pass the target 3 units away, so the result is held at the target.
        Near(new Vector3(3, 0, 0), Vectors.MoveTowards(Vector3.Zero, new Vector3(3, 0, 0), 5));
    }
}
