using System.Numerics;
using Cindral.Engine.Graphics;
using Cindral.Engine.UI;

namespace Cindral.Game.Content.Art;

/// <summary>The pictures of the game's screens, drawn from shapes.</summary>
public static class UiArt
{
    /// <summary>A raised panel: soft shadow, edge, and a face lit from above.</summary>
    public static Sprite Panel(Color face, float radius = 28) => new("panel", 400, 400,
    [
        new RoundedBox(0, 10, 400, 390, radius, new Color(0, 0, 0, 0.35f)),
        new RoundedBox(0, 0, 400, 392, radius, Palette.Shift(face, -0.35f)),
        new RoundedBox(5, 5, 390, 380, radius - 4, Palette.Shift(face, 0.08f), face),
    ]);

    /// <summary>A flat inset well, for things laid into a panel.</summary>
    public static Sprite Well(Color face, float radius = 22) => new("well", 400, 400,
    [
        new RoundedBox(0, 0, 400, 400, radius, Palette.Shift(face, -0.4f)),
        new RoundedBox(4, 6, 392, 390, radius - 3, Palette.Shift(face, -0.12f), face),
    ]);

    /// <summary>A chunky button with a lip below its face, as on a phone game.</summary>
    public static Sprite Button(Color face) => new("button", 300, 120,
    [
        new RoundedBox(0, 12, 300, 108, 34, Palette.Shift(face, -0.45f)),
        new RoundedBox(0, 0, 300, 108, 34, Palette.Shift(face, 0.22f), Palette.Shift(face, -0.08f)),
        new RoundedBox(14, 8, 272, 34, 17, new Color(1, 1, 1, 0.18f)),
    ]);

    /// <summary>A round button.</summary>
    public static Sprite RoundButton(Color face) => new("round-button", 100, 100,
    [
        new Ellipse(50, 54, 48, 46, Palette.Shift(face, -0.45f)),
        new Ellipse(50, 48, 48, 46, Palette.Shift(face, 0.1f), Palette.Shift(face, -0.3f), 3),
        new Ellipse(50, 32, 30, 14, new Color(1, 1, 1, 0.16f)),
    ]);

    /// <summary>A round button lit with a gold ring: the one whose screen is open.</summary>
    public static Sprite LitRoundButton(Color face) => new("round-button-lit", 100, 100,
    [
        new Ellipse(50, 54, 48, 46, Palette.Shift(face, -0.45f)),
        new Ellipse(50, 48, 48, 46, Palette.Shift(face, 0.3f), Palette.Gold, 5),
        new Ellipse(50, 32, 30, 14, new Color(1, 1, 1, 0.22f)),
    ]);

    /// <summary>A pill-shaped plate for a balance in the top bar.</summary>
    public static Sprite Pill() => new("pill", 300, 80,
    [
        new RoundedBox(0, 4, 300, 76, 38, new Color(0, 0, 0, 0.35f)),
        new RoundedBox(0, 0, 300, 74, 37, Palette.Shift(Palette.Ink, 0.05f), Palette.Shift(Palette.Slate, -0.2f), Palette.SlateEdge, 3),
    ]);

    public static Sprite Coin() => new("coin", 100, 100,
    [
        new Ellipse(50, 54, 46, 46, Palette.Shift(Palette.GoldDeep, -0.35f)),
        new Ellipse(50, 50, 46, 46, Palette.GoldDeep),
        new Ellipse(50, 48, 38, 38, Palette.Gold, Palette.Shift(Palette.GoldDeep, 0.1f), 4),
        new RoundedBox(42, 26, 16, 44, 6, Palette.Shift(Palette.GoldDeep, 0.05f)),
        new Ellipse(36, 34, 10, 7, new Color(1, 1, 1, 0.55f)),
    ]);

    public static Sprite RubyGem() => new("ruby", 100, 100,
    [
        new Polygon([new(20, 36), new(34, 16), new(66, 16), new(80, 36), new(50, 90)], Palette.RubyDeep),
        new Polygon([new(26, 37), new(37, 21), new(63, 21), new(74, 37), new(50, 82)], Palette.Ruby),
        new Polygon([new(26, 37), new(74, 37), new(50, 82)], Palette.Shift(Palette.Ruby, -0.15f)),
        new Polygon([new(37, 21), new(50, 21), new(44, 37), new(30, 37)], new Color(1, 1, 1, 0.45f)),
    ]);

    /// <summary>A cog wheel: the settings button.</summary>
    public static Sprite Gear(Color color)
    {
        var shapes = new List<Shape>();
        for (var i = 0; i < 8; i++)
        {
            var a = i * MathF.PI / 4;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            var side = new Vector2(-dir.Y, dir.X);
            var c = new Vector2(50, 50);
            shapes.Add(new Polygon(
            [
                c + dir * 30 - side * 9, c + dir * 44 - side * 7, c + dir * 44 + side * 7, c + dir * 30 + side * 9,
            ], color));
        }
        shapes.Add(new Ellipse(50, 50, 33, 33, color));
        shapes.Add(new Ellipse(50, 50, 13, 13, Palette.Shift(Palette.Slate, -0.2f)));
        return new Sprite("gear", 100, 100, shapes);
    }

    /// <summary>The track of an on/off switch with its knob at one end.</summary>
    public static Sprite Switch(bool on) => new(on ? "switch-on" : "switch-off", 160, 80,
    [
        new RoundedBox(0, 0, 160, 80, 40, on ? Palette.MintDeep : Palette.Shift(Palette.Slate, -0.3f)),
        new RoundedBox(4, 4, 152, 72, 36, on ? Palette.Mint : Palette.SlateLight),
        new Ellipse(on ? 120 : 40, 40, 30, 30, Palette.Text, Palette.Shift(Palette.Text, -0.25f), 3),
    ]);

    /// <summary>A key of the keyboard, for the list of keys: a light top standing on a darker base.</summary>
    public static Sprite KeyCap() => new("key-cap", 100, 100,
    [
        new RoundedBox(0, 6, 100, 94, 16, Palette.Shift(Palette.TextDim, -0.35f)),
        new RoundedBox(0, 0, 100, 92, 16, Palette.Text, Palette.Shift(Palette.Text, -0.12f), Palette.Shift(Palette.TextDim, -0.15f), 2),
    ]);

    /// <summary>The groove of a slider, sunk into the panel.</summary>
    public static Sprite SliderTrack() => new("slider-track", 400, 40,
    [
        new RoundedBox(0, 0, 400, 40, 20, Palette.Shift(Palette.Slate, -0.45f)),
        new RoundedBox(3, 5, 394, 32, 16, Palette.Shift(Palette.Slate, -0.2f)),
    ]);

    /// <summary>The lit part of a slider's groove, up to its value.</summary>
    public static Sprite SliderFill() => new("slider-fill", 400, 40,
    [
        new RoundedBox(0, 0, 400, 40, 20, Palette.MintDeep),
        new RoundedBox(3, 3, 394, 32, 16, Palette.Shift(Palette.Mint, 0.1f), Palette.Mint),
    ]);

    /// <summary>The knob of a slider, like the switches'.</summary>
    public static Sprite SliderKnob() => new("slider-knob", 100, 100,
    [
        new Ellipse(50, 55, 44, 44, new Color(0, 0, 0, 0.35f)),
        new Ellipse(50, 50, 44, 44, Palette.Text, Palette.Shift(Palette.Text, -0.25f), 4),
        new Ellipse(50, 50, 14, 14, Palette.Mint),
    ]);

    /// <summary>Four corners pulled out to the edges, for the full-screen switch.</summary>
    public static Sprite FullScreen(Color color) => new("full-screen", 100, 100,
    [
        new Line(new(12, 14), new(38, 14), 8, color),
        new Line(new(14, 12), new(14, 38), 8, color),
        new Line(new(62, 14), new(88, 14), 8, color),
        new Line(new(86, 12), new(86, 38), 8, color),
        new Line(new(12, 86), new(38, 86), 8, color),
        new Line(new(14, 62), new(14, 88), 8, color),
        new Line(new(62, 86), new(88, 86), 8, color),
        new Line(new(86, 62), new(86, 88), 8, color),
        new RoundedBox(30, 32, 40, 36, 6, Palette.Shift(color, -0.5f)),
    ]);

    /// <summary>A sheet with a folded corner, for a file of saved progress.</summary>
    public static Sprite ProgressFile(Color color) => new("progress-file", 100, 100,
    [
        new Polygon([new(22, 8), new(62, 8), new(80, 26), new(80, 92), new(22, 92)], color),
        new Polygon([new(62, 8), new(80, 26), new(62, 26)], Palette.Shift(color, -0.35f)),
        new Line(new(34, 46), new(68, 46), 6, Palette.Shift(color, -0.5f)),
        new Line(new(34, 60), new(68, 60), 6, Palette.Shift(color, -0.5f)),
        new Line(new(34, 74), new(56, 74), 6, Palette.Shift(color, -0.5f)),
    ]);

    // One picture behind every dialog: painted once at the window's size, not once per dialog.
    private static readonly Sprite DarkVeil = new("veil", [new RoundedBox(0, 0, 100, 100, 0, Palette.Shade)]);

    /// <summary>The dark veil behind a dialog, the same picture for all of them.</summary>
    public static Sprite Veil() => DarkVeil;

    /// <summary>The plate behind a short message.</summary>
    public static Sprite ToastPlate() => new("toast", 400, 100,
    [
        new RoundedBox(0, 6, 400, 94, 47, new Color(0, 0, 0, 0.3f)),
        new RoundedBox(0, 0, 400, 94, 47, new Color(0.09f, 0.1f, 0.15f, 0.92f), null, Palette.Ember, 3),
    ]);

    /// <summary>A ribbon across the top of a dialog, carrying its title.</summary>
    public static Sprite Ribbon(Color face) => new("ribbon", 600, 120,
    [
        new Polygon([new(0, 30), new(60, 30), new(60, 110), new(20, 110), new(36, 70)], Palette.Shift(face, -0.45f)),
        new Polygon([new(600, 30), new(540, 30), new(540, 110), new(580, 110), new(564, 70)], Palette.Shift(face, -0.45f)),
        new RoundedBox(40, 0, 520, 100, 18, Palette.Shift(face, 0.15f), Palette.Shift(face, -0.1f), Palette.Shift(face, -0.4f), 4),
    ]);

    /// <summary>A speaker, for the sound switch.</summary>
    public static Sprite Speaker(Color color) => new("speaker", 100, 100,
    [
        new Polygon([new(14, 38), new(34, 38), new(56, 18), new(56, 82), new(34, 62), new(14, 62)], color),
        new Arc(56, 50, 18, 25, -50, 50, color),
        new Arc(56, 50, 32, 39, -50, 50, color),
    ]);

    /// <summary>A pair of notes, for the music switch.</summary>
    public static Sprite Note(Color color) => new("note", 100, 100,
    [
        new Ellipse(30, 76, 15, 11, color),
        new Ellipse(72, 66, 15, 11, color),
        new Line(new(43, 76), new(43, 20), 7, color),
        new Line(new(85, 66), new(85, 12), 7, color),
        new Polygon([new(40, 18), new(88, 8), new(88, 24), new(40, 34)], color),
    ]);

    /// <summary>A bright disc with rays, for the glow switch.</summary>
    public static Sprite Glow(Color color) => new("glow", 100, 100,
    [
        new Ellipse(50, 50, 20, 20, color),
        new Line(new(50, 8), new(50, 22), 7, color),
        new Line(new(50, 78), new(50, 92), 7, color),
        new Line(new(8, 50), new(22, 50), 7, color),
        new Line(new(78, 50), new(92, 50), 7, color),
        new Line(new(20, 20), new(30, 30), 7, color),
        new Line(new(70, 70), new(80, 80), 7, color),
        new Line(new(20, 80), new(30, 70), 7, color),
        new Line(new(70, 30), new(80, 20), 7, color),
    ]);

    /// <summary>A bell, for the reminder switch.</summary>
    public static Sprite Bell(Color color) => new("bell", 100, 100,
    [
        new Polygon([new(50, 14), new(66, 22), new(72, 42), new(74, 62), new(84, 74), new(16, 74), new(26, 62), new(28, 42), new(34, 22)], color),
        new Ellipse(50, 13, 6, 6, color),
        new Ellipse(50, 82, 10, 8, color),
    ]);

    /// <summary>A globe of meridians and parallels, for the language switch.</summary>
    public static Sprite Languages(Color color) => new("languages", 100, 100,
    [
        new Arc(50, 50, 34, 41, 0, 360, color),
        new Arc(86, 50, 42, 48, 130, 230, color),
        new Arc(14, 50, 42, 48, -50, 50, color),
        new Line(new(50, 12), new(50, 88), 6, color),
        new Line(new(12, 50), new(88, 50), 6, color),
        new Line(new(20, 31), new(80, 31), 5, color),
        new Line(new(20, 69), new(80, 69), 5, color),
    ]);

    /// <summary>A dark band fading downwards, so the top bar reads over the sky.</summary>
    public static Sprite TopShade() => new("top-shade", 100, 100,
    [
        new RoundedBox(0, 0, 100, 100, 0, new Color(0.04f, 0.05f, 0.09f, 0.75f), new Color(0.04f, 0.05f, 0.09f, 0f)),
    ]);

    /// <summary>A shop cart, for the button that opens the tower shop.</summary>
    public static Sprite Cart(Color color) => new("cart", 100, 100,
    [
        new Line(new(8, 20), new(22, 20), 7, color),
        new Polygon([new(22, 26), new(90, 26), new(80, 62), new(30, 62)], color),
        new Line(new(30, 62), new(26, 74), 6, color),
        new Line(new(26, 74), new(82, 74), 6, color),
        new Ellipse(34, 86, 8, 8, color),
        new Ellipse(74, 86, 8, 8, color),
    ]);

    /// <summary>An arrow going up, for the button that opens the bonus upgrades.</summary>
    public static Sprite UpArrow(Color color) => new("up-arrow", 100, 100,
    [
        new Polygon([new(50, 8), new(88, 50), new(64, 50), new(64, 92), new(36, 92), new(36, 50), new(12, 50)], color),
    ]);
}
