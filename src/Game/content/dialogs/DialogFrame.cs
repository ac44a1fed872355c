using System.Numerics;
using Cindral.Engine.Animation;
using Cindral.Engine.Input;
using Cindral.Engine.Scene;
using Cindral.Engine.UI;
using Cindral.Game.Content.Art;
using Cindral.Game.Content.UI;
using Cindral.Game.Services;

namespace Cindral.Game.Content.Dialogs;

/// <summary>The common shape of a template dialog: a veil over the screen, a panel with a title ribbon.</summary>
public sealed class DialogFrame
{
    public const int SortingOrder = 100;

    private DialogFrame(GameObject root, GameObject panel, GameObject title)
    {
        Root = root;
        Panel = panel;
        Title = title;
    }

    public GameObject Root { get; }

    /// <summary>The panel's contents go here.</summary>
    public GameObject Panel { get; }

    /// <summary>The object carrying the title label.</summary>
    public GameObject Title { get; }

    /// <summary>Builds the frame with a dialog behaviour of type T on its root, animated in and out.</summary>
    public static DialogFrame Build<T>(Scene scene, string name, float height, string titleKey, out T dialog) where T : Dialog, new()
    {
        var (root, veil, panel, title) = Screen(scene, name, SortingOrder, new Vector2(880, height), titleKey);
        var animator = root.AddComponent(new Animator { controller = Motion.Dialog(panel.transform, veil), unscaledTime = true });
        dialog = root.AddComponent(new T { anim = animator, hidingAnimation = Motion.DialogHiding });
        return new DialogFrame(root, panel, title);
    }

    /// <summary>
    /// A panel over a veil on its own canvas, with a title ribbon across its top. The veil
    /// takes every touch and the panel every key, so nothing under it can be pressed.
    /// </summary>
    public static (GameObject root, Image veil, GameObject panel, GameObject title) Screen(Scene scene, string name, int sortingOrder, Vector2 size, string titleKey)
    {
        var root = Ui.Canvas(scene, name, sortingOrder);
        root.AddComponent<ModalPanel>();
        var (veil, panel, title) = Body(root.transform, size);
        Ui.LocalisedText(title, titleKey, 58, Palette.Text);
        return (root, veil, panel, title);
    }

    /// <summary>The veil over the whole screen and the panel on it, with an empty title ribbon across its top.</summary>
    public static (Image veil, GameObject panel, GameObject title) Body(Transform root, Vector2 size)
    {
        var veil = Ui.Picture(Ui.Fill(root, "Veil"), UiArt.Veil(), catchesPointer: true);
        var panel = Ui.Element(root, "Panel", new Vector2(0, 20), size);
        Ui.Picture(panel, UiArt.Panel(Palette.SlateLight), catchesPointer: true);
        var ribbon = Ui.Element(panel.transform, "Ribbon", Ui.TopCenter, Ui.Center, Vector2.Zero, new Vector2(size.X * 0.82f, 145));
        Ui.Picture(ribbon, UiArt.Ribbon(Palette.Ember));
        var title = Ui.Fill(ribbon.transform, "Title", 90, 10, 90, 38);
        return (veil, panel, title);
    }

    /// <summary>A wide button along the bottom of the panel.</summary>
    public Button BottomButton(string name, float x, float width, Sprite face, string captionKey, Action onClick) =>
        BottomButton(Panel.transform, name, x, width, face, captionKey, onClick);

    /// <summary>A wide button along the bottom of any panel with a ribbon; without <paramref name="onClick"/>, a behaviour of its own answers it.</summary>
    public static Button BottomButton(Transform panel, string name, float x, float width, Sprite face, string captionKey, Action? onClick, Key shortcut = Key.None)
    {
        var button = Ui.Button(panel, name, Vector2.Zero, new Vector2(width, 140), face, captionKey, 58, shortcut);
        Ui.Pin(button, Ui.BottomCenter, Ui.BottomCenter, new Vector2(x, -50));
        if (onClick is not null) button.onClick.AddListener(onClick);
        return button;
    }

    /// <summary>
    /// The button that closes a panel covering the board; the back key presses it too, as on
    /// a phone, while the panel is on top, and so does Enter unless the panel has another default.
    /// </summary>
    public static Button BackButton(Transform panel, string name, Sprite face, string captionKey, Action onClick)
    {
        var button = BottomButton(panel, name, 0, 460, face, captionKey, onClick, Key.Escape);
        if (ModalPanel.Holding(button) is { defaultButton: null } keys) keys.defaultButton = button;
        return button;
    }

    /// <summary>Makes <paramref name="button"/> the one Enter presses on its panel.</summary>
    public static Button Default(Button button)
    {
        ModalPanel.Holding(button)!.defaultButton = button;
        return button;
    }

    /// <summary>A text in the middle of the panel.</summary>
    public GameObject Message(string text)
    {
        var message = Ui.Fill(Panel.transform, "Message", 70, 130, 70, 230);
        var label = Ui.LocalisedText(message, text, 52, Palette.Text, TextAnchor.MiddleCenter, bold: false);
        label.wrap = true;
        return message;
    }
}
