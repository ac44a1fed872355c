/*
 * Builds the privacy notice with its age question and leaves it hidden. Build stacks the notice,
 * the link and the age field from the top of the panel and puts the close and accept buttons along
 * the bottom. Hint makes the two gold glows, each added before the thing it surrounds so that it
 * shows only as a rim. A PrivacyPolicyDialog on the root receives the field and both glows, and
 * every button calls it.
 */
using System.Numerics;
using Cindral.Engine.Scene;
using Cindral.Engine.UI;
using Cindral.Game.Content.Art;
using Cindral.Game.Content.UI;
using Cindral.Game.Guide;
using Cindral.Game.Locale;

namespace Cindral.Game.Content.Dialogs;

/// <summary>The privacy notice with its link, the age field and the hints that point at the field and at accept.</summary>
public static class PrivacyPanel
{
    public const int SortingOrder = 92;

    public static PrivacyPolicyDialog Build(Scene scene)
    {
        var (root, _, panel, _) = DialogFrame.Screen(scene, "PrivacyPolicy", SortingOrder, new Vector2(900, 1160), TextKeys.privacyPolicy);
        var at = panel.transform;
        var notice = Ui.LocalisedText(Ui.Element(at, "Notice", Ui.TopCenter, Ui.TopCenter, new Vector2(0, 130), new Vector2(780, 200)), TextKeys.privacyPolicyText, 50, Palette.Text, bold: false);
        notice.wrap = true;
        var link = Ui.Button(at, "Link", Vector2.Zero, new Vector2(520, 110), UiArt.Pill(), TextKeys.privacyPolicy, 46);
        Ui.Pin(link, Ui.TopCenter, Ui.TopCenter, new Vector2(0, 350));
        var verify = Ui.LocalisedText(Ui.Element(at, "Verify", Ui.TopCenter, Ui.TopCenter, new Vector2(0, 500), new Vector2(780, 110)), TextKeys.verifyAgeText, 50, Palette.Text, bold: false);
        verify.wrap = true;

        // The glow is 500 by 170 around a field of 460 by 140 and starts 15 higher, so it shows 20
        // at the sides and 15 above and below. Move or resize the two together.
        var fieldHint = Hint(at, "AgeHint", new Vector2(0, 625), new Vector2(500, 170));
        var field = Ui.Element(at, "Age", Ui.TopCenter, Ui.TopCenter, new Vector2(0, 640), new Vector2(460, 140));
        Ui.Picture(field, UiArt.Well(Palette.Slate), catchesPointer: true);
        var typed = Ui.Text(Ui.Fill(field.transform, "Text", 30, 10, 30, 14), "", 70, Palette.Text);
        var placeholder = Ui.LocalisedText(Ui.Fill(field.transform, "Placeholder", 30, 10, 30, 14), TextKeys.enterNumber, 50, Palette.TextDim, bold: false);
        // Three characters are enough for an age; what counts as a valid one is left to the
        // dialog.
        var input = field.AddComponent(new InputField { textComponent = typed, placeholder = placeholder, characterLimit = 3 });

        // Matches the accept button at x 210 below, again with a rim of 20 at the sides and 15
        // above and below.
        var acceptHint = Hint(at, "AcceptHint", new Vector2(210, -35), new Vector2(380, 170), bottom: true);
        var dialog = root.AddComponent(new PrivacyPolicyDialog { ageInputField = input, policyGuide = fieldHint, policyAcceptGuide = acceptHint });
        link.onClick.AddListener(dialog.OnPrivacyPolicyLinkButtonClik);
        // Enter while typing the age accepts, just as it does elsewhere on the panel through the
        // default button below.
        input.onSubmit.AddListener(_ => dialog.OnAcceptClick());
        // Escape presses close, so the back key takes the same path as a click on it.
        DialogFrame.BottomButton(at, "Close", -210, 340, UiArt.Button(Palette.Slate), TextKeys.close, dialog.OnCloseButtonClick, Engine.Input.Key.Escape);
        DialogFrame.Default(DialogFrame.BottomButton(at, "Accept", 210, 340, UiArt.Button(Palette.Mint), TextKeys.accept, dialog.OnAcceptClick));
        root.SetActive(false);
        return dialog;
    }

    /// <summary>A gold glow behind what it points at, off until a hint shows it.</summary>
    private static GameObject Hint(Transform panel, string name, Vector2 position, Vector2 size, bool bottom = false)
    {
        // Positions count downwards, so a hint tied to the bottom edge needs a negative y to sit
        // inside the panel: -35 lifts it 35 above the edge.
        var hint = bottom
            ? Ui.Element(panel, name, Ui.BottomCenter, Ui.BottomCenter, position, size)
            : Ui.Element(panel, name, Ui.TopCenter, Ui.TopCenter, position, size);
        Ui.Picture(hint, UiArt.Well(Palette.Gold));
        hint.SetActive(false);
        return hint;
    }
}
