namespace Cindral.Engine.UI;

/// <summary>A picture on a canvas, tinted by its colour.</summary>
public sealed class Image : Graphic
{
    private float _fillAmount = 1f;

    public Sprite? sprite { get; set; }

    public ImageType type { get; set; } = ImageType.Simple;

    /// <summary>From 0 to 1: how much of a filled picture shows.</summary>
    public float fillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Keeps the picture's own proportions inside the rectangle.</summary>
    public bool preserveAspect { get; set; }
}
