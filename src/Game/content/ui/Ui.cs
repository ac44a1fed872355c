using System.Numerics;
using Cindral.Engine.Graphics;
using Cindral.Engine.Input;
using Cindral.Engine.Scene;
using Cindral.Engine.UI;
using Cindral.Game.Locale;
using EngineButton = Cindral.Engine.UI.Button;

namespace Cindral.Game.Content.UI;

/// <summary>Small builders for the screens: every element is an object with a rectangle.</summary>
public static class Ui
{
    public static readonly Vector2 TopLeft = new(0, 0);
    public static readonly Vector2 TopCenter = new(0.5f, 0);
    public static readonly Vector2 TopRight = new(1, 0);
    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Vector2 BottomCenter = new(0.5f, 1);
    public static readonly Vector2 BottomLeft = new(0, 1);
    public static readonly Vector2 BottomRight = new(1, 1);
    public static readonly Vector2 MiddleLeft = new(0, 0.5f);
    public static readonly Vector2 MiddleRight = new(1, 0.5f);

    /// <summary>A screen-wide canvas drawn at <paramref name="sortingOrder"/>.</summary>
    public static GameObject Canvas(Scene scene, string name, int sortingOrder)
    {
        var root = new GameObject(scene, name);
        root.AddComponent(new Canvas { sortingOrder = sortingOrder });
        root.AddComponent<RectTransform>().Stretch();
        return root;
    }

    /// <summary>An element pinned at <paramref name="anchor"/> of its parent, its own <paramref name="pivot"/> offset by <paramref name="position"/>.</summary>
    public static GameObject Element(Transform parent, string name, Vector2 anchor, Vector2 pivot, Vector2 position, Vector2 size)
    {
        var node = new GameObject(parent.gameObject.scene, name, parent);
        node.AddComponent(new RectTransform { anchorMin = anchor, anchorMax = anchor, pivot = pivot, anchoredPosition = position, sizeDelta = size });
        return node;
    }

    /// <summary>An element centred at <paramref name="position"/> from its parent's centre.</summary>
    public static GameObject Element(Transform parent, string name, Vector2 position, Vector2 size) =>
        Element(parent, name, Center, Center, position, size);

    /// <summary>An element that fills its parent, inset by the margins.</summary>
    public static GameObject Fill(Transform parent, string name, float left = 0, float top = 0, float right = 0, float bottom = 0)
    {
        var node = new GameObject(parent.gameObject.scene, name, parent);
        node.AddComponent<RectTransform>().Stretch(left, top, right, bottom);
        return node;
    }

    public static Image Picture(GameObject node, Sprite sprite, Color? color = null, bool catchesPointer = false)
    {
        var image = node.AddComponent(new Image { sprite = sprite, raycastTarget = catchesPointer, preserveAspect = false });
        if (color is { } tint) image.color = tint;
        return image;
    }

    public static Label Text(GameObject node, string text, float size, Color color, TextAnchor alignment = TextAnchor.MiddleCenter, bool bold = true)
    {
        var label = node.AddComponent(new Label { fontSize = size, color = color, alignment = alignment, bold = bold, shadow = true });
        label.text = text;
        return label;
    }

    /// <summary>A label whose text is a locale key, shown in the player's language and redrawn when it changes.</summary>
    public static Label LocalisedText(GameObject node, string key, float size, Color color, TextAnchor alignment = TextAnchor.MiddleCenter, bool bold = true)
    {
        var label = Text(node, key, size, color, alignment, bold);
        node.AddComponent<LocalisedText>();
        return label;
    }

    /// <summary>A label whose text is one of the texts beyond the table, redrawn when the language changes.</summary>
    public static Label ExtraText(GameObject node, Func<string> text, float size, Color color, TextAnchor alignment = TextAnchor.MiddleCenter, bool bold = true)
    {
        var label = Text(node, text(), size, color, alignment, bold);
        node.AddComponent(new ExtraText { text = text });
        return label;
    }

    /// <summary>Pins an element's <paramref name="pivot"/> at <paramref name="position"/> from the <paramref name="anchor"/> point of its parent.</summary>
    public static void Pin(Component element, Vector2 anchor, Vector2 pivot, Vector2 position)
    {
        var rect = element.GetComponent<RectTransform>()!;
        rect.anchorMin = rect.anchorMax = anchor;
        rect.pivot = pivot;
        rect.anchoredPosition = position;
    }

    /// <summary>A pressable picture with a caption, light unless told otherwise; the caption is a locale key when it starts with "$".</summary>
    public static EngineButton Button(Transform parent, string name, Vector2 position, Vector2 size, Sprite face, string caption, float captionSize = 54, Key shortcut = Key.None, string tooltip = "", Color? captionColor = null)
    {
        var node = Element(parent, name, position, size);
        var image = Picture(node, face, catchesPointer: true);
        var button = node.AddComponent(new EngineButton { targetGraphic = image, shortcut = shortcut, tooltip = tooltip });
        if (caption.Length > 0)
        {
            var text = Fill(node.transform, "Caption", 16, 4, 16, 18);
            var color = captionColor ?? Palette.Text;
            if (caption.StartsWith('$')) LocalisedText(text, caption, captionSize, color);
            else Text(text, caption, captionSize, color);
        }
        return button;
    }
}
