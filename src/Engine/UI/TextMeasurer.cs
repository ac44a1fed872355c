namespace Cindral.Engine.UI;

/// <summary>The measurer texts use; without a window, an estimate from the number of letters.</summary>
public static class TextMeasurer
{
    public static ITextMeasurer Current { get; private set; } = new EstimatingMeasurer();

    public static void Use(ITextMeasurer measurer) => Current = measurer;

    private sealed class EstimatingMeasurer : ITextMeasurer
    {
        public float Width(string text, float fontSize, bool bold)
        {
            var widest = 0;
            foreach (var line in text.Split('\n')) widest = Math.Max(widest, line.Length);
            return widest * fontSize * (bold ? 0.6f : 0.55f);
        }
    }
}
