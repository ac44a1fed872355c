/*
 * Tints multiply as floats and are clamped only when ToRaylib makes bytes, so brightness above 1
 * survives until then.
 */
using EngineColor = Cindral.Engine.Graphics.Color;
using RaylibColor = Raylib_cs.Color;

namespace Cindral.Desktop.Rendering;

/// <summary>Engine colours (0..1, possibly brightened above 1 by a tint) as the window's bytes.</summary>
internal static class Colors
{
    public static RaylibColor ToRaylib(this EngineColor color) =>
        new(ToByte(color.r), ToByte(color.g), ToByte(color.b), ToByte(color.a));

    public static EngineColor Times(this EngineColor a, EngineColor b) =>
        new(a.r * b.r, a.g * b.g, a.b * b.b, a.a * b.a);

    public static RaylibColor Faded(this RaylibColor color, float alpha) =>
        color with { A = (byte)(color.A * Math.Clamp(alpha, 0f, 1f)) };

    /// <summary>
    /// Expects t within 0..1, as nothing clamps it here; fractions are cut off, so 0 to 255 at 0.5
    /// gives 127.
    /// </summary>
    public static RaylibColor Lerp(RaylibColor a, RaylibColor b, float t) => new(
        (byte)(a.R + (b.R - a.R) * t),
        (byte)(a.G + (b.G - a.G) * t),
        (byte)(a.B + (b.B - a.B) * t),
        (byte)(a.A + (b.A - a.A) * t));

    /// <summary>
    /// Adding 0.5 before the cut rounds to nearest: 0.5 becomes 128, while 1 reaches 255.5 and
    /// stays 255.
    /// </summary>
    private static byte ToByte(float channel) => (byte)(Math.Clamp(channel, 0f, 1f) * 255f + 0.5f);
}
