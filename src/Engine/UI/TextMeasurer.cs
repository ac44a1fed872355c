using Cindral.Engine.Hosting;

namespace Cindral.Engine.UI;

/// <summary>The measurer the running game's texts use: the one registered on its host.</summary>
public static class TextMeasurer
{
    public static ITextMeasurer Current => GameHost.Current.Services.Require<ITextMeasurer>();

    /// <summary>An estimate from the number of letters: for a game with no window, or a window whose fonts are not up yet.</summary>
    public static ITextMeasurer Estimate { get; } = new EstimatingMeasurer();

    private sealed class EstimatingMeasurer : ITextMeasurer
    {
        public float Width(ReadOnlySpan<char> text, float fontSize, bool bold)
        {
            var widest = 0;
            foreach (var line in text.Split('\n')) widest = Math.Max(widest, line.End.Value - line.Start.Value);
            return widest * fontSize * (bold ? 0.6f : 0.55f);
        }
    }
}
