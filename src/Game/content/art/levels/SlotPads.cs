using System.Numerics;
using Cindral.Engine.Graphics;
using Cindral.Engine.Rendering;

namespace Cindral.Game.Content.Art.Levels;

/// <summary>The outline of a level's slot pads.</summary>
internal enum PadShape { Round, Square, Hex }

/// <summary>How a level's slot pads look: their outline, the lit top, the rim under it and the marks on it.</summary>
internal sealed record PadStyle(PadShape Shape, Color Top, Color Rim, Color Mark);

/// <summary>The pad under a shooting slot, open or shut with crossed boards and a padlock.</summary>
internal static class SlotPads
{
    private const float Width = 1.6f, RimHeight = 0.16f, TopWidth = 1.34f, TopHeight = 0.06f, Top = RimHeight + TopHeight;

    private static readonly Color Plank = Palette.Hex("#8A5A34");
    private static readonly Color Lock = Palette.Gold;

    public static Model Open(PadStyle style, string name)
    {
        var pad = Base(style, style.Top, style.Rim);
        // Four studs round the middle mark where the tower stands.
        for (var i = 0; i < 4; i++)
        {
            var angle = MathF.PI / 4 + i * MathF.PI / 2;
            pad.Rod(new Vector3(MathF.Cos(angle) * 0.5f, Top + 0.02f, MathF.Sin(angle) * 0.5f), new Vector3(0.14f, 0.05f, 0.14f), style.Mark);
        }
        pad.Disc(0, Top + 0.012f, 0, 0.5f, 0.5f, style.Mark);
        return pad.Build(name);
    }

    public static Model Closed(PadStyle style, string name)
    {
        var pad = Base(style, Palette.Shift(style.Top, -0.45f), Palette.Shift(style.Rim, -0.45f));
        foreach (var angle in new[] { 32f, -32f })
            pad.Box(new Vector3(0, Top + 0.05f, 0), new Vector3(1.5f, 0.08f, 0.26f), Plank, Turn.Y(angle));
        // The padlock stands up facing the camera: body, then its shackle of two posts and a bar.
        var lockAt = new Vector3(0, Top + 0.28f, -0.05f);
        pad.Box(lockAt, new Vector3(0.4f, 0.34f, 0.14f), Lock);
        pad.Box(lockAt + new Vector3(0, 0, -0.075f), new Vector3(0.08f, 0.12f, 0.02f), Palette.Ink);
        foreach (var side in new[] { -1f, 1f })
            pad.Box(lockAt + new Vector3(side * 0.12f, 0.24f, 0), new Vector3(0.06f, 0.16f, 0.06f), Palette.Shift(Lock, -0.2f));
        pad.Box(lockAt + new Vector3(0, 0.33f, 0), new Vector3(0.3f, 0.06f, 0.06f), Palette.Shift(Lock, -0.2f));
        return pad.Build(name);
    }

    private static PartList Base(PadStyle style, Color top, Color rim)
    {
        var pad = new PartList();
        Slab(pad, style.Shape, RimHeight / 2, Width, RimHeight, rim);
        Slab(pad, style.Shape, RimHeight + TopHeight / 2, TopWidth, TopHeight, top);
        return pad;
    }

    private static void Slab(PartList pad, PadShape shape, float y, float width, float height, Color color)
    {
        switch (shape)
        {
            case PadShape.Round:
                pad.Rod(new Vector3(0, y, 0), new Vector3(width, height, width), color);
                break;
            case PadShape.Square:
                pad.Box(new Vector3(0, y, 0), new Vector3(width * 0.9f, height, width * 0.9f), color);
                break;
            default:
                // Three boxes a sixth of a turn apart make a six-sided slab, corner to corner as wide as the pad.
                for (var i = 0; i < 3; i++)
                    pad.Box(new Vector3(0, y, 0), new Vector3(width / 2, height, width / 2 * MathF.Sqrt(3)), color, Turn.Y(i * 60));
                break;
        }
    }
}
