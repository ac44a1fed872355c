using Cindral.Engine.Graphics;
using Cindral.Engine.UI;

namespace Cindral.Game.Content.Art;

/// <summary>The pictures of the game's own adverts: the backdrop, the pedestals the towers turn on, the countdown ring.</summary>
public static class AdvertArt
{
    /// <summary>How many steps the countdown ring shows between full and empty.</summary>
    public const int RingSteps = 60;

    private static readonly Sprite[] Rings = [.. Enumerable.Range(0, RingSteps + 1).Select(Ring)];

    public static Sprite Backdrop() => new("advert-backdrop", 100, 100,
    [
        new RoundedBox(0, 0, 100, 100, 0, Palette.Shift(Palette.Ink, 0.02f), Palette.Shift(Palette.SlateLight, -0.1f)),
    ]);

    public static Sprite Pedestal() => new("advert-pedestal", 200, 60,
    [
        new Ellipse(100, 34, 96, 24, new Color(0, 0, 0, 0.45f)),
        new Ellipse(100, 28, 90, 22, Palette.Shift(Palette.SlateEdge, -0.1f), Palette.SlateEdge, 3),
    ]);

    /// <summary>The ring with <paramref name="step"/> of <see cref="RingSteps"/> parts still lit, running clockwise from the top.</summary>
    public static Sprite RingAt(int step) => Rings[Math.Clamp(step, 0, RingSteps)];

    private static Sprite Ring(int step)
    {
        var track = new Arc(50, 50, 38, 48, 0, 360, new Color(1, 1, 1, 0.14f));
        if (step == 0) return new Sprite("advert-ring-0", 100, 100, [track]);
        return new Sprite($"advert-ring-{step}", 100, 100,
        [
            track,
            new Arc(50, 50, 38, 48, -90, -90 + 360f * step / RingSteps, Palette.Gold),
        ]);
    }
}
