using Cindral.Engine.UI;

namespace Cindral.Desktop.Rendering;

/// <summary>Measures texts with the window's own fonts, so the game lays out what is drawn.</summary>
public sealed class RaylibTextMeasurer(FontLibrary fonts) : ITextMeasurer
{
    public float Width(ReadOnlySpan<char> text, float fontSize, bool bold)
    {
        var face = fonts.Face(bold);
        var widest = 0f;
        var line = 0f;
        foreach (var rune in text.EnumerateRunes())
        {
            if (rune.Value == '\n')
            {
                widest = MathF.Max(widest, line);
                line = 0;
            }
            else if (rune.Value != '\r')
            {
                line += face.Advance(face.IndexOf(rune.Value));
            }
        }
        return MathF.Max(widest, line) * fontSize / face.BaseSize;
    }
}
