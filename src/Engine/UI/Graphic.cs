using Cindral.Engine.Graphics;
using Cindral.Engine.Scene;

namespace Cindral.Engine.UI;

/// <summary>Something drawn on a canvas; it can catch the pointer for the elements above it in the hierarchy.</summary>
public abstract class Graphic : Behaviour
{
    public Color color { get; set; } = Color.White;

    /// <summary>Whether the pointer stops here (and goes to this element's handlers) or passes through.</summary>
    public bool raycastTarget { get; set; } = true;

    public RectTransform rectTransform => GetComponent<RectTransform>() ?? gameObject.AddComponent<RectTransform>();
}
