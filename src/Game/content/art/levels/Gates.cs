using System.Numerics;
using Cindral.Engine.Graphics;

namespace Cindral.Game.Content.Art.Levels;

/// <summary>
/// The portals where the enemies come onto a road and leave it: a glowing pool between two
/// standing stones, well inside the screen, and the passages that join them under the ground.
/// </summary>
internal static class Gates
{
    /// <summary>How deep the passages run: an enemy and the bar over it are out of sight under any ground.</summary>
    private const float PassageDepth = 1.8f;

    /// <summary>How far past the gate a passage starts down, so an enemy seems to step into the pool.</summary>
    private const float PassageReach = 0.6f;

    private const float StoneApart = 1.05f;

    private static readonly Color Rim = Palette.Hex("#C9A8FF");
    private static readonly Color Pool = Palette.Hex("#1E0F3D");
    private static readonly Color Swirl = Palette.Hex("#7A48E0");
    private static readonly Color Core = Palette.Hex("#E6D6FF");

    /// <summary>The stretch of a left-to-right road between the gates' lines x = <paramref name="gates"/>.Left and x = <paramref name="gates"/>.Right.</summary>
    public static Vector3[] Between(IReadOnlyList<Vector3> road, (float Left, float Right) gates)
    {
        var (left, right) = gates;
        if (road[0].X >= left || road[^1].X <= right)
            throw new InvalidOperationException($"A road from x = {road[0].X} to {road[^1].X} does not reach past its gates at {left} and {right}.");
        var way = new List<Vector3>();
        for (var i = 0; i + 1 < road.Count; i++)
        {
            var (a, b) = (road[i], road[i + 1]);
            if (b.X < a.X) throw new InvalidOperationException($"A road runs back at x = {a.X}.");
            if (a.X < left && b.X >= left) way.Add(Cross(a, b, left));
            if (b.X > left && b.X < right) way.Add(b);
            if (a.X < right && b.X >= right) way.Add(Cross(a, b, right));
        }
        return [.. way];
    }

    /// <summary>The portal at the end of a way, <paramref name="inward"/> being the way's next point towards the middle.</summary>
    public static void Raise(PartList ground, Vector3 gate, Vector3 inward, Color stone)
    {
        var along = Vector3.Normalize((inward - gate) with { Y = 0 });
        var across = new Vector3(-along.Z, 0, along.X);
        var y = gate.Y;
        ground.Disc(gate.X, y + 0.05f, gate.Z, 1.6f, 1.6f, Rim);
        ground.Disc(gate.X, y + 0.06f, gate.Z, 1.36f, 1.36f, Pool);
        ground.Disc(gate.X, y + 0.07f, gate.Z, 0.9f, 0.9f, Swirl);
        ground.Disc(gate.X, y + 0.08f, gate.Z, 0.36f, 0.36f, Core);
        foreach (var side in new[] { -1f, 1f })
        {
            var foot = gate + across * side * StoneApart;
            ground.Box(foot + new Vector3(0, 0.08f, 0), new Vector3(0.5f, 0.16f, 0.5f), Palette.Shift(stone, -0.15f));
            ground.Box(foot + new Vector3(0, 0.75f, 0), new Vector3(0.32f, 1.2f, 0.32f), stone);
            ground.Cone(foot + new Vector3(0, 1.55f, 0), new Vector3(0.34f, 0.4f, 0.34f), Palette.Shift(stone, 0.1f));
            // A rune on the face the camera sees.
            ground.Ball(foot + new Vector3(0, 1.0f, -0.17f), new Vector3(0.16f, 0.16f, 0.08f), Core);
        }
    }

    /// <summary>From one gate down past it, under the ground to the gate on the same side of the other road, and up there.</summary>
    public static Vector3[] Passage(Vector3 top, Vector3 bottom, float side)
    {
        var reach = new Vector3(side * PassageReach, 0, 0);
        return [top, (top + reach) with { Y = -PassageDepth }, (bottom + reach) with { Y = -PassageDepth }, bottom];
    }

    private static Vector3 Cross(Vector3 a, Vector3 b, float x) => Vector3.Lerp(a, b, (x - a.X) / (b.X - a.X));
}
