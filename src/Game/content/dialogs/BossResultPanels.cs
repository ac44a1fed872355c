/*
 * Builds the victory and escape dialogs from one shared Panel method, which differs between them
 * in texts, accent colour and OK action. Panel returns the hidden root and passes out the empty
 * amount label. The public methods then add their dialog component to that root and give it the
 * label, through which the prize or loss can be shown.
 */
using System.Numerics;
using Cindral.Engine.Scene;
using Cindral.Engine.UI;
using Cindral.Game.Content.Art;
using Cindral.Game.Content.UI;
using Cindral.Game.Core;
using Cindral.Game.Locale;
using Cindral.Game.Shop;

namespace Cindral.Game.Content.Dialogs;

/// <summary>The two boss results: a victory with its prize, an escape with its loss; each waits for the player's OK.</summary>
public static class BossResultPanels
{
    public const int SortingOrder = 95;

    public static BossDefeatedDialog Defeated(Scene scene)
    {
        // The controller is looked up when OK is pressed, not when the panel is built, so the
        // panel may be made first; with no controller the press does nothing.
        var panel = Panel(scene, "BossDefeated", TextKeys.bossDefeated, TextKeys.youwin, Palette.Gold, () => HomeController.Instance?.CloseBossDefeatedDialog(), out var amount);
        return panel.AddComponent(new BossDefeatedDialog { priseValue = amount });
    }

    public static BossEscapedDialog Escaped(Scene scene)
    {
        var panel = Panel(scene, "BossEscaped", TextKeys.bossEscaped, TextKeys.youlose, Palette.Ruby, () => HomeController.Instance?.CloseBossEscapedDialog(), out var amount);
        return panel.AddComponent(new BossEscapedDialog { takeValue = amount });
    }

    private static GameObject Panel(Scene scene, string name, string titleKey, string verdictKey, Cindral.Engine.Graphics.Color accent, Action onOk, out Label amount)
    {
        // Content goes on the inner panel, but the root is what gets hidden and returned, so the
        // whole screen of the dialog switches together.
        var (root, _, panel, _) = DialogFrame.Screen(scene, name, SortingOrder, new Vector2(860, 760), titleKey);
        Ui.LocalisedText(Ui.Element(panel.transform, "Verdict", Ui.TopCenter, Ui.TopCenter, new Vector2(0, 130), new Vector2(760, 110)), verdictKey, 76, accent);
        var row = Ui.Element(panel.transform, "Amount", Ui.TopCenter, Ui.TopCenter, new Vector2(0, 270), new Vector2(560, 140));
        Ui.Picture(row, UiArt.Well(Palette.Slate));
        // Centred 80 from the left and 110 wide, the coin covers 25 to 135, which leaves a gap
        // before the value at 160.
        Ui.Picture(Ui.Element(row.transform, "Coin", Ui.MiddleLeft, Ui.Center, new Vector2(80, 0), new Vector2(110, 110)), UiArt.Coin());
        amount = Ui.Text(Ui.Element(row.transform, "Value", Ui.MiddleLeft, Ui.MiddleLeft, new Vector2(160, -4), new Vector2(360, 110)), "", 80, Palette.Text, TextAnchor.MiddleLeft);
        DialogFrame.BackButton(panel.transform, "Ok", UiArt.Button(Palette.Mint), TextKeys.ok, onOk);
        root.SetActive(false);
        return root;
    }
}
