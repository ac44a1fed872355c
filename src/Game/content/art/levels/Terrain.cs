using System.Numerics;
using Cindral.Engine.Graphics;

namespace Cindral.Game.Content.Art.Levels;

/// <summary>
/// The ground of one level as it is built: the slab, the roads laid on it, and scenery that
/// is refused wherever it would stand on a road, a slot or the coin box.
/// </summary>
internal sealed class Terrain(string name, IReadOnlyList<IReadOnlyList<Vector3>> roads, IReadOnlyList<Vector2> slots, Vector2 coinBox) : PartList
{
    public const float RoadWidth = 1.3f, RoadEdge = 0.2f;

    // How much room roads, pads and the coin box keep round them.
    private const float RoadClear = RoadWidth / 2 + RoadEdge + 0.15f, SlotClear = 1.05f, CoinBoxClear = 1.1f;

    private readonly List<(Vector2 At, float Radius)> _scenery = [];

    /// <summary>Ground that flows (water, lava): drawn rippling, its ripples sliding along.</summary>
    public PartList Flowing { get; } = new();

    /// <summary>The ground reaching well past every edge of the view, its top at <paramref name="top"/>.</summary>
    public void Slab(Color color, float top = 0) => Box(new Vector3(0, top - 0.5f, 17), new Vector3(50, 1, 54), color);

    /// <summary>
    /// A road as a flat strip with a darker edge, a little above the ground it follows; round
    /// joints close the gaps where segments turn.
    /// </summary>
    public void Road(IReadOnlyList<Vector3> points, Color surface, Color edge)
    {
        for (var i = 0; i + 1 < points.Count; i++)
        {
            var (a, b) = (points[i], points[i + 1]);
            var d = b - a;
            var length = new Vector2(d.X, d.Z).Length();
            var centre = (a + b) / 2;
            var along = Turn.Along(d.X, d.Z);
            // A sloping segment (onto a raised deck) tilts with it.
            var tilt = along * Turn.Z(MathF.Atan2(d.Y, length) * 180 / MathF.PI);
            var run = MathF.Sqrt(length * length + d.Y * d.Y);
            Add(Engine.Rendering.Primitive.Plane, centre + new Vector3(0, 0.02f, 0), new Vector3(run, 1, RoadWidth + 2 * RoadEdge), edge, tilt);
            Add(Engine.Rendering.Primitive.Plane, centre + new Vector3(0, 0.035f, 0), new Vector3(run, 1, RoadWidth), surface, tilt);
        }
        for (var i = 1; i + 1 < points.Count; i++)
        {
            var p = points[i];
            Disc(p.X, p.Y + 0.02f, p.Z, RoadWidth + 2 * RoadEdge, RoadWidth + 2 * RoadEdge, edge);
            Disc(p.X, p.Y + 0.035f, p.Z, RoadWidth, RoadWidth, surface);
        }
    }

    /// <summary>One piece of scenery; it must stand clear of the roads, slots and coin box.</summary>
    public void Place(Prop prop, float x, float z, float scale = 1, float turn = 0, float y = 0)
    {
        if (!Free(new Vector2(x, z), prop.radius * scale, false))
            throw new InvalidOperationException($"{name}: scenery at ({x}, {z}) stands on a road, a slot or the coin box.");
        Put(prop, x, z, scale, turn, y);
    }

    /// <summary>
    /// Up to <paramref name="count"/> props picked from <paramref name="props"/>, strewn over the
    /// area where there is room for them: the same seed always strews them the same way.
    /// </summary>
    public void Scatter(IReadOnlyList<Prop> props, int count, (float From, float To) x, (float From, float To) z, int seed,
        float minScale = 0.8f, float maxScale = 1.2f, float y = 0)
    {
        var random = new Random(seed);
        float Between((float From, float To) range) => range.From + (float)random.NextDouble() * (range.To - range.From);
        for (int placed = 0, tries = 0; placed < count && tries < count * 30; tries++)
        {
            var prop = props[random.Next(props.Count)];
            var scale = minScale + (float)random.NextDouble() * (maxScale - minScale);
            var at = new Vector2(Between(x), Between(z));
            if (!Free(at, prop.radius * scale, true)) continue;
            Put(prop, at.X, at.Y, scale, (float)random.NextDouble() * 360, y);
            placed++;
        }
    }

    /// <summary>Whether a circle on the ground keeps clear of the roads, the slots, the coin box and, when strewn, other scenery.</summary>
    public bool Free(Vector2 at, float radius, bool apartFromScenery)
    {
        foreach (var road in roads)
            for (var i = 0; i + 1 < road.Count; i++)
                if (RoadPath.Distance(at, road[i], road[i + 1]) < RoadClear + radius) return false;
        foreach (var slot in slots)
            if (Vector2.Distance(at, slot) < SlotClear + radius) return false;
        if (Vector2.Distance(at, coinBox) < CoinBoxClear + radius) return false;
        if (apartFromScenery)
            foreach (var (other, r) in _scenery)
                if (Vector2.Distance(at, other) < r + radius) return false;
        return true;
    }

    private void Put(Prop prop, float x, float z, float scale, float turn, float y)
    {
        _scenery.Add((new Vector2(x, z), prop.radius * scale));
        Include(prop.parts, new Vector3(x, y, z), scale, turn);
    }
}
