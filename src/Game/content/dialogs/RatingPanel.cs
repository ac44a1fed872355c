using System.Numerics;
using Cindral.Engine.Scene;
using Cindral.Game.Content.Art;
using Cindral.Game.Content.UI;
using Cindral.Game.Guide;
using Cindral.Game.Locale;

namespace Cindral.Game.Content.Dialogs;

/// <summary>The rating question: later, never, or rate now on the game's page.</summary>
public static class RatingPanel
{
    public const int SortingOrder = 92;

    public static RatingDialog Build(Scene scene)
    {
        var (root, _, panel, _) = DialogFrame.Screen(scene, "Rating", SortingOrder, new Vector2(900, 720), TextKeys.rate);
        var question = Ui.LocalisedText(Ui.Fill(panel.transform, "Question", 70, 140, 70, 240), TextKeys.howDoYouLikeIt, 54, Palette.Text, bold: false);
        question.wrap = true;
        var dialog = root.AddComponent(new RatingDialog());
        // Later comes first: a player who only wants the question gone takes it, and is asked again another day.
        DialogFrame.BottomButton(panel.transform, "Later", 0, 250, UiArt.Button(Palette.Slate), TextKeys.later, dialog.OnNoClick, Engine.Input.Key.Escape);
        DialogFrame.BottomButton(panel.transform, "Never", -280, 250, UiArt.Button(Palette.Ruby), TextKeys.never, dialog.OnNeverClick);
        DialogFrame.Default(DialogFrame.BottomButton(panel.transform, "Rate", 280, 250, UiArt.Button(Palette.Mint), TextKeys.rate, dialog.OnYesClick));
        root.SetActive(false);
        return dialog;
    }
}
