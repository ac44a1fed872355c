/*
 * Builds the dialog in which coins are exchanged for speed units, and leaves it hidden. Build lays
 * the rows out from the top of the panel, keeping the labels and the input field that the logic
 * needs, then gives them to an ExchangeSpeedDialog on the root. Typing, Enter in the field and the
 * exchange button are all passed on to that behaviour, which is also what Build returns. The
 * widgets must therefore exist before the behaviour, and the behaviour before the listeners.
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

/// <summary>The exchange dialog: the rate, a field for the units to buy, what they cost, and the speed units held.</summary>
public static class ExchangePanel
{
    /// <summary>
    /// One above the speed panel, so this dialog and its veil cover that panel when both are open.
    /// </summary>
    public const int SortingOrder = SpeedX2Panel.SortingOrder + 1;

    public static ExchangeSpeedDialog Build(Scene scene)
    {
        var (root, _, panel, _) = DialogFrame.Screen(scene, "Exchange", SortingOrder, new Vector2(880, 1160), TextKeys.exchange);

        var rate = Ui.Element(panel.transform, "Rate", Ui.TopCenter, Ui.TopCenter, new Vector2(0, 130), new Vector2(760, 110));
        Ui.Picture(Ui.Element(rate.transform, "Bolt", Ui.MiddleLeft, Ui.Center, new Vector2(150, 0), new Vector2(90, 90)), BoostArt.Bolt());
        Ui.Text(Ui.Element(rate.transform, "One", Ui.MiddleLeft, Ui.MiddleLeft, new Vector2(200, -4), new Vector2(120, 90)), "1 =", 60, Palette.Text, TextAnchor.MiddleLeft);
        Ui.Picture(Ui.Element(rate.transform, "Coin", Ui.MiddleLeft, Ui.Center, new Vector2(360, 0), new Vector2(80, 80)), UiArt.Coin());
        // Starts empty; ExchangeSpeedDialog receives this label as conversionRateTxt.
        var conversionRate = Ui.Text(Ui.Element(rate.transform, "Value", Ui.MiddleLeft, Ui.MiddleLeft, new Vector2(410, -4), new Vector2(330, 90)), "", 60, Palette.Gold, TextAnchor.MiddleLeft);

        var about = Ui.ExtraText(Ui.Element(panel.transform, "About", Ui.TopCenter, Ui.TopCenter, new Vector2(0, 250), new Vector2(760, 110)), () => ExtraTexts.ExchangeAbout, 42, Palette.TextDim, bold: false);
        about.wrap = true;

        var box = Ui.Element(panel.transform, "Amount", Ui.TopCenter, Ui.TopCenter, new Vector2(0, 380), new Vector2(600, 130));
        Ui.Picture(box, UiArt.Well(Palette.Ink), catchesPointer: true);
        var typed = Ui.Text(Ui.Fill(box.transform, "Text", 30, 10, 30, 16), "", 72, Palette.Text);
        var hint = Ui.LocalisedText(Ui.Fill(box.transform, "Placeholder", 30, 10, 30, 16), TextKeys.enterNumber, 56, Palette.Shift(Palette.TextDim, -0.3f), bold: false);
        // The typed text and the hint fill the same area of the box, so the hint stands where the
        // digits will appear.
        var field = box.AddComponent(new InputField { textComponent = typed, placeholder = hint });

        var cost = Ui.Element(panel.transform, "Cost", Ui.TopCenter, Ui.TopCenter, new Vector2(0, 540), new Vector2(600, 110));
        Ui.Picture(cost, UiArt.Well(Palette.Slate));
        Ui.Picture(Ui.Element(cost.transform, "Coin", Ui.MiddleLeft, Ui.Center, new Vector2(70, 0), new Vector2(84, 84)), UiArt.Coin());
        var value = Ui.Text(Ui.Element(cost.transform, "Value", Ui.MiddleLeft, Ui.MiddleLeft, new Vector2(130, -4), new Vector2(450, 90)), "0", 64, Palette.Text, TextAnchor.MiddleLeft);

        var held = Ui.Element(panel.transform, "Held", Ui.TopCenter, Ui.TopCenter, new Vector2(0, 680), new Vector2(760, 70));
        Ui.ExtraText(Ui.Element(held.transform, "Caption", Ui.MiddleLeft, Ui.MiddleLeft, new Vector2(40, 0), new Vector2(480, 70)), () => ExtraTexts.SpeedUnits, 40, Palette.TextDim, TextAnchor.MiddleLeft, bold: false);
        Ui.Picture(Ui.Element(held.transform, "Bolt", Ui.MiddleLeft, Ui.Center, new Vector2(560, 0), new Vector2(64, 64)), BoostArt.Bolt());
        var units = Ui.Element(held.transform, "Units", Ui.MiddleLeft, Ui.MiddleLeft, new Vector2(600, -2), new Vector2(160, 66));
        // The number label and the CurrencyBallance set to Currency.Speed share one object; the
        // row has no link to the dialog behaviour.
        units.AddComponent(new Economy.TrimNumberText { fontSize = 48, bold = true, color = Palette.Text, alignment = TextAnchor.MiddleLeft, shadow = true });
        units.AddComponent(new CurrencyBallance { currencyIndex = Currency.Speed });

        var dialog = root.AddComponent(new ExchangeSpeedDialog { valueTxt = value, conversionRateTxt = conversionRate, amountInput = field });
        // The typed string is dropped here, because the dialog holds the field itself as
        // amountInput.
        field.onValueChanged.AddListener(_ => dialog.OnValueChanged());
        // Enter in the field ends the typing and exchanges; elsewhere on the panel it presses the exchange button.
        field.onSubmit.AddListener(_ => dialog.ExchangeClick());

        var exchange = DialogFrame.Default(Ui.Button(panel.transform, "ExchangeButton", Vector2.Zero, new Vector2(460, 130), UiArt.Button(Palette.Ember), TextKeys.exchange2, 54));
        // Placed by its centre, 840 below the panel's top: at 130 high it spans 775 to 905,
        // between the held row, which ends at 750, and the close button, which starts at 970.
        Ui.Pin(exchange, Ui.TopCenter, Ui.Center, new Vector2(0, 840));
        exchange.onClick.AddListener(dialog.ExchangeClick);
        // Escape presses this button. BackButton takes over Enter only when the panel has no
        // default, and the exchange button already is one. Without a HomeController the click does
        // nothing.
        DialogFrame.BackButton(panel.transform, "Close", UiArt.Button(Palette.Mint), TextKeys.close, () => HomeController.Instance?.CloseDialog());
        root.SetActive(false);
        return dialog;
    }
}
