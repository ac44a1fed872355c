namespace Cindral.Desktop.Rendering;

/// <summary>
/// Layouts of the texts drawn lately. Two generations bound its size: when the young one
/// fills it becomes the old one, and layouts still in use are carried over on their next draw.
/// </summary>
internal sealed class TextLayoutCache(FontLibrary fonts, int generationSize = 1024)
{
    private readonly record struct Key(string Text, float FontSize, bool Bold, float WrapWidth, float FitWidth, float FitHeight);

    private Dictionary<Key, TextLayout> _young = new(generationSize);
    private Dictionary<Key, TextLayout> _old = new(generationSize);

    /// <summary>The layout of a text; see <see cref="TextLayout.Fit"/> for the sizes.</summary>
    public TextLayout Get(string text, float fontSize, bool bold, float wrapWidth, float fitWidth, float fitHeight)
    {
        var key = new Key(text, fontSize, bold, wrapWidth, fitWidth, fitHeight);
        if (_young.TryGetValue(key, out var layout)) return layout;
        if (!_old.Remove(key, out layout)) layout = TextLayout.Fit(fonts.Face(bold), text, fontSize, wrapWidth, fitWidth, fitHeight);
        if (_young.Count >= generationSize)
        {
            (_old, _young) = (_young, _old);
            _young.Clear();
        }
        _young[key] = layout;
        return layout;
    }
}
