namespace Cindral.Engine.UI;

/// <summary>How wide a text is drawn; the window measures with its font.</summary>
public interface ITextMeasurer
{
    /// <summary>The width in canvas units of the widest line of <paramref name="text"/> at <paramref name="fontSize"/>.</summary>
    float Width(ReadOnlySpan<char> text, float fontSize, bool bold);
}
