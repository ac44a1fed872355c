/*
 * Builds the career button, places it by the size and offset of PlayerLevelBar so that it follows
 * any change to them, and leaves what a click does to the caller's open action.
 */
using System.Numerics;
using Cindral.Engine.Input;
using Cindral.Engine.Scene;
using Cindral.Engine.UI;
using Cindral.Game.Content.Art;
using Cindral.Game.Content.UI;
using Cindral.Game.Locale;

namespace Cindral.Game.Content.Progress;

/// <summary>The round button with a cup, under the stage badge, that opens the career dialog.</summary>
public static class CareerButton
{
    public const float Diameter = 116;

    public static Button Build(Transform canvas, Action open)
    {
        var button = Ui.Button(canvas, "Career", Vector2.Zero, new Vector2(Diameter, Diameter), UiArt.RoundButton(Palette.SlateLight), "", shortcut: Key.C);
        var rect = button.GetComponent<RectTransform>()!;
        rect.anchorMin = rect.anchorMax = rect.pivot = Ui.TopRight;
        // Centred under the stage badge.
        var badge = PlayerLevelBar.Offset;
        // Half the difference in width moves the button left from the badge's right edge to its
        // middle: a badge 200 wide would give 42. Y grows downwards, so it sits 16 below the
        // badge.
        rect.anchoredPosition = new Vector2(badge.X - (PlayerLevelBar.Size.X - Diameter) / 2, badge.Y + PlayerLevelBar.Size.Y + 16);
        Ui.Picture(Ui.Fill(button.transform, "Cup", 20, 18, 20, 26), ProgressArt.Trophy());
        button.gameObject.AddComponent(new ExtraTooltip { text = () => ExtraTexts.CareerHint });
        button.onClick.AddListener(open);
        return button;
    }
}
