using System.Numerics;
using Cindral.Game.Content.Art;

namespace Cindral.Game.Content.Map;

/// <summary>
/// Where the places of the stage map lie on the globe: one per level, so that every round of
/// stages shows each place with the level its stages are fought on, in the order they are met.
/// The route snakes up the globe's face, row by row.
/// </summary>
public static class MapRoute
{
    /// <summary>The side of a place facing the viewer squarely; places towards the rim are drawn smaller.</summary>
    public const float PlaceSize = 176;

    private const float RoadDotRadius = 8;
    private const int RoadSamples = 16;

    /// <summary>Latitude and longitude of each place, in degrees, in stage order.</summary>
    private static readonly (float lat, float lon)[] Places =
    [
        (-47, -42), (-49, 0), (-47, 42),
        (-15, 52), (-12, 6), (-15, -42),
        (17, -50), (19, -5), (17, 40),
        (48, 22), (50, -24),
    ];

    public static int Count => Places.Length;

    /// <summary>Where place <paramref name="index"/> sits from the globe's centre.</summary>
    public static Vector2 At(int index) => Point(index).At;

    /// <summary>The side of place <paramref name="index"/> as drawn, smaller the nearer the rim it lies.</summary>
    public static float Size(int index) => PlaceSize * (0.55f + 0.45f * Point(index).Facing);

    /// <summary>The dots of the road from place <paramref name="index"/> to the next, along the globe, clear of both places.</summary>
    public static List<(Vector2 at, float radius)> RoadDots(int index)
    {
        var (from, to) = (Places[index], Places[index + 1]);
        var dots = new List<(Vector2, float)>();
        for (var i = 1; i < RoadSamples; i++)
        {
            var point = GlobePoint.Between(from.lat, from.lon, to.lat, to.lon, i / (float)RoadSamples, MapArt.GlobeRadius);
            if (Vector2.Distance(point.At, At(index)) < Size(index) / 2 + RoadDotRadius) continue;
            if (Vector2.Distance(point.At, At(index + 1)) < Size(index + 1) / 2 + RoadDotRadius) continue;
            dots.Add((point.At, RoadDotRadius * (0.6f + 0.4f * point.Facing)));
        }
        return dots;
    }

    private static GlobePoint Point(int index) => GlobePoint.Of(Places[index].lat, Places[index].lon, MapArt.GlobeRadius);
}
