using System.Numerics;
using Cindral.Engine.Hosting;
using Cindral.Engine.Physics;
using Cindral.Engine.Scene;

namespace Cindral.Engine.Tests.Physics;

public class BoundsTests
{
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
        var host = new GameHost();
        var parent = new GameObject(host.Scene, "parent");
        parent.transform.localScale = new Vector3(parentScale, 1, 2);
        parent.transform.localRotation = Rotation.Euler(0, 20, 0);
        parent.transform.localPosition = new Vector3(3, -1, 4);
        var child = new GameObject(host.Scene, "child", parent.transform);
        child.transform.localPosition = new Vector3(1, 2, 3);
        child.transform.localRotation = Rotation.Euler(x, y, z);
        var box = child.AddComponent(new BoxVolume { center = new Vector3(0.5f, -0.25f, 1), size = new Vector3(1.7f, 0.4f, 2.2f) });

        var (min, max) = box.WorldBounds();

        var lo = new Vector3(float.MaxValue);
        var hi = new Vector3(float.MinValue);
        for (var i = 0; i < 8; i++)
        {
            var corner = box.center + box.size * 0.5f * new Vector3((i & 1) == 0 ? -1 : 1, (i & 2) == 0 ? -1 : 1, (i & 4) == 0 ? -1 : 1);
            var world = child.transform.TransformPoint(corner);
            lo = Vector3.Min(lo, world);
            hi = Vector3.Max(hi, world);
        }
        Assert.True(Vector3.Distance(lo, min) < 1e-4f, $"{min} should be {lo}");
        Assert.True(Vector3.Distance(hi, max) < 1e-4f, $"{max} should be {hi}");
    }
}
