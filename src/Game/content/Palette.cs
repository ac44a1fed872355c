using System.Globalization;
using Cindral.Engine.Graphics;

namespace Cindral.Game.Content;

/// <summary>The game's colours: warm embers on deep slate, bright sky over the battlefield.</summary>
public static class Palette
{
    public static readonly Color Frame = Hex("#10131C");
    public static readonly Color Slate = Hex("#232838");
    public static readonly Color SlateLight = Hex("#323A52");
    public static readonly Color SlateEdge = Hex("#4A5576");
    public static readonly Color Ink = Hex("#0B0D14");
    public static readonly Color Text = Hex("#F4F1EA");
    public static readonly Color TextDim = Hex("#A9B0C6");
    /// <summary>Captions on the pale gold faces, where the light text would not read.</summary>
    public static readonly Color TextOnGold = Hex("#4A3208");
    public static readonly Color Ember = Hex("#FF8A3D");
    public static readonly Color EmberDeep = Hex("#D9561C");
    public static readonly Color Gold = Hex("#FFD166");
    public static readonly Color GoldDeep = Hex("#E09A1E");
    public static readonly Color Ruby = Hex("#EF476F");
    public static readonly Color RubyDeep = Hex("#A3173F");
    public static readonly Color Mint = Hex("#2ED3A0");
    public static readonly Color MintDeep = Hex("#12946C");
    public static readonly Color Sky = Hex("#7CC6F2");
    public static readonly Color SkyDeep = Hex("#3A8FD0");
    public static readonly Color Grass = Hex("#6DBE5A");
    public static readonly Color GrassDeep = Hex("#3F8F3A");
    public static readonly Color Dirt = Hex("#C89B63");
    public static readonly Color Shade = new(0, 0, 0, 0.6f);

    /// <summary>A colour written as designers write it: "#RRGGBB" or "#RRGGBBAA".</summary>
    public static Color Hex(string hex)
    {
        var digits = hex.TrimStart('#');
        // Reads the pair of digits at position i: for "#FF8A3D", Part(1) reads "8A", which is 138.
        // Text that is too short or not hexadecimal throws, and in a field above that surfaces as
        // a failed type initialisation.
        byte Part(int i) => byte.Parse(digits.AsSpan(i * 2, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        // The fourth pair is read only when eight digits are there; a six-digit colour gets alpha
        // 255 and is opaque.
        return Color.FromBytes(Part(0), Part(1), Part(2), digits.Length >= 8 ? Part(3) : (byte)255);
    }

    /// <summary>The same colour lighter (amount above 0) or darker (below 0).</summary>
    public static Color Shift(Color color, float amount) => amount >= 0
        ? new Color(color.r + (1 - color.r) * amount, color.g + (1 - color.g) * amount, color.b + (1 - color.b) * amount, color.a)
        : new Color(color.r * (1 + amount), color.g * (1 + amount), color.b * (1 + amount), color.a);
}
