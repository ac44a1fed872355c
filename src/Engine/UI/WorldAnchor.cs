using System.Numerics;
using Cindral.Engine.Rendering;
using Cindral.Engine.Scene;

namespace Cindral.Engine.UI;

/// <summary>
/// Keeps a screen element over a world object, shown while that object is, so a pointer that
/// lives in the world is still drawn above every panel.
/// </summary>
public sealed class WorldAnchor : Behaviour
{
    public GameObject? target;

    /// <summary>The element's children are what shows and hides with the target.</summary>
    protected internal override void LateUpdate()
    {
        if (target is null || GetComponent<RectTransform>() is not { } rect) return;
        var shown = target.activeInHierarchy && Camera.main is not null;
        foreach (var child in transform.children)
            if (child.gameObject.activeSelf != shown) child.gameObject.SetActive(shown);
        if (!shown) return;
        var screen = Camera.main!.WorldToScreenPoint(target.transform.position);
        rect.anchorMin = rect.anchorMax = Vector2.Zero;
        rect.anchoredPosition = new Vector2(screen.X, screen.Y);
        transform.localScale = target.transform.localScale;
    }
}
