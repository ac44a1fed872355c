using Cindral.Engine.Graphics;

namespace Cindral.Engine.UI;

/// <summary>A display text, such as a title, drawn with an outline round its letters.</summary>
public sealed class RichLabel : Label
{
    /// <summary>The colour round the letters; fully transparent draws none.</summary>
    public Color outlineColor { get; set; } = new(0, 0, 0, 1);
}
