using System.Numerics;
using Cindral.Engine.Scene;

namespace Cindral.Engine.Physics;

/// <summary>
/// A box around an object, in its own space: rays hit it, and a trigger box tells the
/// behaviours of its object when another box enters or leaves it.
/// </summary>
public sealed class BoxVolume : Behaviour
{
    public Vector3 center { get; set; }

    public Vector3 size { get; set; } = Vector3.One;

    /// <summary>A trigger is not hit by rays; it only reports what overlaps it.</summary>
    public bool isTrigger { get; set; }

    protected internal override void OnEnable() => scene.Volumes.Add(this);

    protected internal override void OnDisable() => scene.Volumes.Remove(this);

    /// <summary>Where the ray first enters the box, if it does within <paramref name="maxDistance"/>.</summary>
    public bool Intersects(Rendering.Ray ray, float maxDistance, out float distance)
    {
        distance = 0;
        var scale = transform.lossyScale;
        var inverse = Quaternion.Inverse(transform.rotation);
        var origin = Vector3.Transform(ray.origin - transform.position, inverse);
        var direction = Vector3.Transform(ray.direction, inverse);
        var half = size * 0.5f * scale;
        var min = center * scale - half;
        var max = center * scale + half;
        var near = 0f;
        var far = maxDistance;
        for (var axis = 0; axis < 3; axis++)
        {
            var o = origin[axis];
            var d = direction[axis];
            if (MathF.Abs(d) < 1e-9f)
            {
                if (o < min[axis] || o > max[axis]) return false;
                continue;
            }
            var t1 = (min[axis] - o) / d;
            var t2 = (max[axis] - o) / d;
            if (t1 > t2) (t1, t2) = (t2, t1);
            near = MathF.Max(near, t1);
            far = MathF.Min(far, t2);
            if (near > far) return false;
        }
        distance = near;
        return true;
    }

    /// <summary>The box's corners in world space, for overlap tests and drawing.</summary>
    public (Vector3 min, Vector3 max) WorldBounds()
    {
        var half = size * 0.5f;
        var lo = new Vector3(float.MaxValue);
        var hi = new Vector3(float.MinValue);
        // The transform's world placement once for all eight corners: each look-up walks up the hierarchy.
        var t = transform;
        var (origin, rotation, scale) = (t.position, t.rotation, t.lossyScale);
        for (var i = 0; i < 8; i++)
        {
            var corner = center + new Vector3((i & 1) == 0 ? -half.X : half.X, (i & 2) == 0 ? -half.Y : half.Y, (i & 4) == 0 ? -half.Z : half.Z);
            var world = origin + Vector3.Transform(corner * scale, rotation);
            lo = Vector3.Min(lo, world);
            hi = Vector3.Max(hi, world);
        }
        return (lo, hi);
    }
}
