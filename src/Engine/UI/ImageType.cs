namespace Cindral.Engine.UI;

public enum ImageType
{
    /// <summary>The picture fills the rectangle.</summary>
    Simple,

    /// <summary>Only the fill amount of the picture shows, from the left.</summary>
    FilledHorizontal,

    /// <summary>Only the fill amount of the picture shows, from the bottom.</summary>
    FilledVertical,
}
