/*
 * Checks the world-space box and ray tests of BoxVolume by working the same answers out another
 * way. One test measures the bounds against corners pushed through the transform, one compares a
 * box that has already answered with a newly built twin after a change, and one fires random rays
 * to see that the quick world-box test lets through what the exact test hits. The helpers build
 * their own GameHost or take the caller's, so the tests share no state.
 */
using System.Numerics;
using Cindral.Engine.Hosting;
using Cindral.Engine.Physics;
using Cindral.Engine.Scene;

namespace Cindral.Engine.Tests.Physics;

public class BoundsTests
{
    /// <summary>
    /// The columns are the child's three Euler angles and the parent's x scale. The first row
    /// leaves the child unturned, so a failure there points away from the child's own turn.
    /// </summary>
    public static TheoryData<float, float, float, float> Turns => new()
    {
        { 0, 0, 0, 1 },
        { 0, 90, 0, 2 },
        { 30, 45, 10, 0.5f },
        { -70, 200, 135, 3 },
    };

    [Theory]
    [MemberData(nameof(Turns))]
    public void A_turned_scaled_child_box_is_bounded_by_its_eight_corners_in_the_world(float x, float y, float z, float parentScale)
    {
        var box = TurnedBox(x, y, z, parentScale);
        var child = box.gameObject;

        var (min, max) = box.WorldBounds();

        // Starting from the opposite extremes lets the first corner replace both values.
        var lo = new Vector3(float.MaxValue);
        var hi = new Vector3(float.MinValue);
        for (var i = 0; i < 8; i++)
        {
            // The three low bits of i pick the sign on x, y and z, so 0 to 7 gives the eight
            // corners. For i = 5 (binary 101) the signs are +, -, +, and with the centre and size
            // from TurnedBox the corner is (1.35, -0.45, 2.1).
            var corner = box.center + box.size * 0.5f * new Vector3((i & 1) == 0 ? -1 : 1, (i & 2) == 0 ? -1 : 1, (i & 4) == 0 ? -1 : 1);
            var world = child.transform.TransformPoint(corner);
            lo = Vector3.Min(lo, world);
            hi = Vector3.Max(hi, world);
        }
        Assert.True(Vector3.Distance(lo, min) < 1e-4f, $"{min} should be {lo}");
        Assert.True(Vector3.Distance(hi, max) < 1e-4f, $"{max} should be {hi}");
    }

    public static TheoryData<string> Changes => ["parent moved", "parent turned", "parent scaled", "box put under another", "box resized", "box centre moved"];

    /// <summary>
    /// The names from Changes pick the switch case, so a name added to the list needs a case of its
    /// own here.
    /// </summary>
    [Theory]
    [MemberData(nameof(Changes))]
    public void What_a_box_keeps_between_steps_is_worked_out_again_after_any_change(string change)
    {
        var host = new GameHost();
        var parent = new GameObject(host.Scene, "parent");
        parent.transform.localRotation = Rotation.Euler(0, 20, 0);
        var child = new GameObject(host.Scene, "child", parent.transform);
        child.transform.localPosition = new Vector3(1, 2, 3);
        var other = new GameObject(host.Scene, "other");
        other.transform.localPosition = new Vector3(-5, 0, 2);
        var box = child.AddComponent(new BoxVolume { size = new Vector3(2, 1, 3) });
        var ray = new Rendering.Ray(new Vector3(0, 0, -20), Vector3.Normalize(new Vector3(0.05f, 0.1f, 1)));
        // Both questions are asked before the change so that anything the box keeps from answering
        // them already exists. Without these calls the later ones would work from nothing and
        // could not show a stale value.
        _ = box.WorldBounds();
        _ = box.Intersects(ray, 100, out _);

        switch (change)
        {
            case "parent moved": parent.transform.localPosition = new Vector3(0.5f, -1, 0); break;
            case "parent turned": parent.transform.localRotation = Rotation.Euler(10, -30, 0); break;
            case "parent scaled": parent.transform.localScale = new Vector3(1.5f, 2, 0.5f); break;
            // Passing false keeps the local values, so the box jumps to a new world place instead
            // of staying put.
            case "box put under another": child.transform.SetParent(other.transform, false); break;
            case "box resized": box.size = new Vector3(4, 4, 4); break;
            case "box centre moved": box.center = new Vector3(0, 1, 0); break;
        }

        // The twin is built after the change from the current locals, centre and size. Both boxes
        // should then go through the same arithmetic, which is why the results are compared
        // exactly, without a tolerance.
        var fresh = Copy(host, child.transform).AddComponent(new BoxVolume { center = box.center, size = box.size });
        Assert.Equal(fresh.WorldBounds(), box.WorldBounds());
        Assert.Equal(fresh.Intersects(ray, 100, out var freshDistance), box.Intersects(ray, 100, out var distance));
        Assert.Equal(freshDistance, distance);
    }

    /// <summary>The object's chain of parents made again with the same local values, so nothing is kept yet.</summary>
    private static GameObject Copy(GameHost host, Transform original)
    {
        // The recursion builds the topmost parent first and ends where parent is null. It follows
        // the parents as they are now, so a box put under "other" gets a copy of "other" above it.
        var copy = new GameObject(host.Scene, original.gameObject.name, original.parent is { } up ? Copy(host, up).transform : null);
        copy.transform.localPosition = original.localPosition;
        copy.transform.localRotation = original.localRotation;
        copy.transform.localScale = original.localScale;
        return copy;
    }

    [Theory]
    [MemberData(nameof(Turns))]
    public void Every_ray_that_meets_a_turned_box_passes_its_widened_world_box(float x, float y, float z, float parentScale)
    {
        var box = TurnedBox(x, y, z, parentScale);
        var (min, max) = box.WorldBounds();
        var middle = (min + max) / 2;
        // The fixed seed makes the run repeatable, so a failing ray can be found again.
        var random = new Random(7);
        float Spread() => (float)(random.NextDouble() * 2 - 1);
        var met = 0;
        for (var i = 0; i < 20000; i++)
        {
            // Rays from all around, aimed near the box, many of them grazing its edges and corners.
            var origin = middle + new Vector3(Spread(), Spread(), Spread()) * 20;
            // A factor of 0.5 would reach just to the faces of the world box; 0.6 lets the aim
            // fall up to a fifth of the half size outside, which gives near misses as well as
            // hits.
            var aim = middle + (max - min) * 0.6f * new Vector3(Spread(), Spread(), Spread());
            var ray = new Rendering.Ray(origin, Vector3.Normalize(aim - origin));
            // Only one direction is required: a ray that meets the box must pass MayBeHit. A ray
            // that misses the box may pass it too, so misses are skipped.
            if (!box.Intersects(ray, float.MaxValue, out _)) continue;
            met++;
            Assert.True(box.MayBeHit(ray), $"ray from {ray.origin} along {ray.direction} meets the box but not its world box");
        }
        // At least a tenth of the rays must have hit, or the assertion in the loop would have had
        // too little to check.
        Assert.InRange(met, 2000, 20000);
    }

    /// <summary>A box off its object's middle, turned, under a parent moved, turned and stretched unevenly.</summary>
    private static BoxVolume TurnedBox(float x, float y, float z, float parentScale)
    {
        var host = new GameHost();
        var parent = new GameObject(host.Scene, "parent");
        parent.transform.localScale = new Vector3(parentScale, 1, 2);
        parent.transform.localRotation = Rotation.Euler(0, 20, 0);
        parent.transform.localPosition = new Vector3(3, -1, 4);
        var child = new GameObject(host.Scene, "child", parent.transform);
        child.transform.localPosition = new Vector3(1, 2, 3);
        child.transform.localRotation = Rotation.Euler(x, y, z);
        return child.AddComponent(new BoxVolume { center = new Vector3(0.5f, -0.25f, 1), size = new Vector3(1.7f, 0.4f, 2.2f) });
    }
}
