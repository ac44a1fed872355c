/*
 * Builds the hidden offline-earnings dialog and returns its OfflineEarning behaviour. The panel
 * holds an explanation, a coin beside the amount, and a claim button. The amount label is created
 * first and handed to the behaviour, whose ClaimClick the button then calls.
 */
using System.Numerics;
using Cindral.Engine.Scene;
using Cindral.Engine.UI;
using Cindral.Game.Content.Art;
using Cindral.Game.Content.UI;
using Cindral.Game.Core;
using Cindral.Game.Economy;
using Cindral.Game.Locale;

namespace Cindral.Game.Content.Dialogs;

/// <summary>The offline-earnings dialog: the coins earned while away, shortened, and the claim button.</summary>
public static class OfflineEarningPanel
{
    public const int SortingOrder = 93;

    public static OfflineEarning Build(Scene scene)
    {
        var (root, _, panel, _) = DialogFrame.Screen(scene, "OfflineEarning", SortingOrder, new Vector2(860, 800), TextKeys.offlineEarning);
        var about = Ui.ExtraText(Ui.Element(panel.transform, "About", Ui.TopCenter, Ui.TopCenter, new Vector2(0, 130), new Vector2(760, 120)), () => ExtraTexts.OfflineAbout, 44, Palette.TextDim, bold: false);
        about.wrap = true;
        var row = Ui.Element(panel.transform, "Amount", Ui.TopCenter, Ui.TopCenter, new Vector2(0, 290), new Vector2(560, 150));
        Ui.Picture(row, UiArt.Well(Palette.Slate));
        Ui.Picture(Ui.Element(row.transform, "Coin", Ui.MiddleLeft, Ui.Center, new Vector2(80, 0), new Vector2(116, 116)), UiArt.Coin());
        var amount = Ui.Element(row.transform, "Value", Ui.MiddleLeft, Ui.MiddleLeft, new Vector2(160, -4), new Vector2(380, 120));
        // Added with its style but without a number; the dialog holds it as valueTxt.
        var value = amount.AddComponent(new TrimNumberText { fontSize = 84, bold = true, color = Palette.Gold, alignment = TextAnchor.MiddleLeft, shadow = true });
        var dialog = root.AddComponent(new OfflineEarning { valueTxt = value });
        // Claim is built as the back button, so Escape claims as well. The panel offers no way to
        // close without claiming.
        DialogFrame.BackButton(panel.transform, "Claim", UiArt.Button(Palette.Mint), TextKeys.claim, dialog.ClaimClick);
        // Stays hidden until the returned dialog's object is activated.
        root.SetActive(false);
        return dialog;
    }
}
