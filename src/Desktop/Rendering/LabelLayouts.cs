using System.Runtime.CompilerServices;
using Cindral.Engine.UI;

namespace Cindral.Desktop.Rendering;

/// <summary>
/// Each label's own layout, kept beside the label for as long as it lives and built again in
/// place when its text, its size or its box changes: a count or a rate that changes with every
/// kill is laid out without garbage.
/// </summary>
internal sealed class LabelLayouts(FontLibrary fonts)
{
    private readonly ConditionalWeakTable<Label, Kept> _kept = [];

    private sealed class Kept
    {
        public readonly TextLayout Layout = new();
        public int Version = -1;
        public float FontSize, WrapWidth, FitWidth, FitHeight;
        public bool Bold;
    }

    /// <summary>The label's text laid out, wrapped at <paramref name="wrapWidth"/> and shrunk into <paramref name="fitWidth"/> × <paramref name="fitHeight"/> where those are positive.</summary>
    public TextLayout Of(Label label, float wrapWidth, float fitWidth, float fitHeight)
    {
        if (!_kept.TryGetValue(label, out var kept))
        {
            kept = new Kept();
            _kept.Add(label, kept);
        }
        if (kept.Version != label.textVersion || kept.FontSize != label.fontSize || kept.Bold != label.bold
            || kept.WrapWidth != wrapWidth || kept.FitWidth != fitWidth || kept.FitHeight != fitHeight)
        {
            kept.Layout.Refit(fonts.Face(label.bold), label.characters, label.fontSize, wrapWidth, fitWidth, fitHeight);
            (kept.Version, kept.FontSize, kept.Bold, kept.WrapWidth, kept.FitWidth, kept.FitHeight) =
                (label.textVersion, label.fontSize, label.bold, wrapWidth, fitWidth, fitHeight);
        }
        return kept.Layout;
    }
}
