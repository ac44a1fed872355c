using System.Numerics;
using Cindral.Engine.Scene;

namespace Cindral.Engine.Physics;

/// <summary>
/// A box around an object, in its own space: rays hit it, and a trigger box tells the
/// behaviours of its object when another box enters or leaves it.
/// </summary>
public sealed class BoxVolume : Behaviour
{
    private Vector3 _center;
    private Vector3 _size = Vector3.One;

    // Worked out from the object's world values and kept while they stand: most boxes stand still between steps.
    private bool _kept;
    private int _keptAt;
    private Quaternion _inverse;
    private bool _boundsKept;
    private (Vector3 min, Vector3 max) _bounds;

    public Vector3 center
    {
        get => _center;
        set
        {
            _center = value;
            _boundsKept = false;
        }
    }

    public Vector3 size
    {
        get => _size;
        set
        {
            _size = value;
            _boundsKept = false;
        }
    }

    /// <summary>A trigger is not hit by rays; it only reports what overlaps it.</summary>
    public bool isTrigger { get; set; }

    protected internal override void OnEnable() => scene.Volumes.Add(this);

    protected internal override void OnDisable() => scene.Volumes.Remove(this);

    /// <summary>Where the ray first enters the box, if it does within <paramref name="maxDistance"/>.</summary>
    public bool Intersects(Rendering.Ray ray, float maxDistance, out float distance)
    {
        Keep();
        var (position, _, scale) = transform.World();
        var origin = Vector3.Transform(ray.origin - position, _inverse);
        var direction = Vector3.Transform(ray.direction, _inverse);
        var half = size * 0.5f * scale;
        var min = center * scale - half;
        var max = center * scale + half;
        return Enters(origin, direction, min, max, maxDistance, out distance);
    }

    /// <summary>
    /// Whether the ray passes through the world-aligned box around this box, widened by far more than
    /// rounding can move an edge: a ray that misses it misses this box, so the exact test can be left out.
    /// </summary>
    internal bool MayBeHit(Rendering.Ray ray)
    {
        var (min, max) = WorldBounds();
        var margin = (max - min) * 1e-4f + new Vector3(1e-3f);
        return Enters(ray.origin, ray.direction, min - margin, max + margin, float.MaxValue, out _);
    }

    /// <summary>Where a ray first enters the axis-aligned box from <paramref name="min"/> to <paramref name="max"/>, if it does within <paramref name="far"/>.</summary>
    private static bool Enters(Vector3 origin, Vector3 direction, Vector3 min, Vector3 max, float far, out float distance)
    {
        distance = 0;
        var near = 0f;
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

    /// <summary>The smallest world-aligned box around this box, for overlap tests and drawing.</summary>
    public (Vector3 min, Vector3 max) WorldBounds()
    {
        Keep();
        if (!_boundsKept)
        {
            _bounds = BoundsNow();
            _boundsKept = true;
        }
        return _bounds;
    }

    /// <summary>Drops what was kept once the world values have moved on.</summary>
    private void Keep()
    {
        var version = transform.WorldVersion;
        if (_kept && _keptAt == version) return;
        (_kept, _keptAt, _boundsKept) = (true, version, false);
        _inverse = Quaternion.Inverse(transform.World().rotation);
    }

    private (Vector3 min, Vector3 max) BoundsNow()
    {
        // The turned box's reach along each world axis comes from the rotation's columns rather than from eight transformed corners.
        var (origin, rotation, scale) = transform.World();
        var middle = origin + Vector3.Transform(center * scale, rotation);
        var half = Vector3.Abs(size * 0.5f * scale);
        var turn = Matrix4x4.CreateFromQuaternion(rotation);
        var reach = new Vector3(
            MathF.Abs(turn.M11) * half.X + MathF.Abs(turn.M21) * half.Y + MathF.Abs(turn.M31) * half.Z,
            MathF.Abs(turn.M12) * half.X + MathF.Abs(turn.M22) * half.Y + MathF.Abs(turn.M32) * half.Z,
            MathF.Abs(turn.M13) * half.X + MathF.Abs(turn.M23) * half.Y + MathF.Abs(turn.M33) * half.Z);
        return (middle - reach, middle + reach);
    }
}
