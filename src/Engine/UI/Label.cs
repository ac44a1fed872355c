namespace Cindral.Engine.UI;

/// <summary>A text on a canvas.</summary>
public class Label : Graphic
{
    private string _text = "";

    public Label() => raycastTarget = false;

    public virtual string text
    {
        get => _text;
        set => _text = value ?? "";
    }

    public float fontSize { get; set; } = 48;

    public bool bold { get; set; }

    public TextAnchor alignment { get; set; } = TextAnchor.MiddleCenter;

    /// <summary>Whether long lines wrap at the rectangle's width instead of running on.</summary>
    public bool wrap { get; set; }

    /// <summary>Shrinks the text to fit its rectangle rather than overflow it.</summary>
    public bool shrinkToFit { get; set; } = true;

    /// <summary>A darker copy drawn just below, for text over busy pictures.</summary>
    public bool shadow { get; set; }

    /// <summary>The width the text needs on one line at its size.</summary>
    public float preferredWidth => TextMeasurer.Current.Width(_text, fontSize, bold);
}
