/*
 * Builds the level-up dialog and connects it to a LevelUpBonus on its root. Card makes the two
 * fixed "+1" prizes and Prize the two currency prizes with a number, and LevelUpBonus receives the
 * root object of all four along with the labels for the amounts and the level. The claim button
 * calls back into that same component, and the dialog is returned switched off.
 */
using System.Numerics;
using Cindral.Engine.Scene;
using Cindral.Engine.UI;
using Cindral.Game.Content.Art;
using Cindral.Game.Content.Dialogs;
using Cindral.Game.Content.UI;
using Cindral.Game.Economy;
using Cindral.Game.Locale;

namespace Cindral.Game.Content.Progress;

/// <summary>The level-up dialog: the new level on a star, the prize under it, and the claim button.</summary>
public static class LevelUpPanel
{
    /// <summary>
    /// Higher than the stage map at 88 and the career dialog at 85, so a level-up shows over both.
    /// </summary>
    public const int SortingOrder = 92;
    private static readonly Vector2 CardSize = new(170, 220);
    private static readonly Vector2 PrizeSize = new(400, 130);

    public static LevelUpBonus Build(Scene scene)
    {
        var (root, _, panel, _) = DialogFrame.Screen(scene, "LevelUp", SortingOrder, new Vector2(860, 1060), TextKeys.playerLevelCaps);

        // Created before the star and centred on the same point, so the 420 wide shine shows as a
        // glow round the 250 wide star.
        Ui.Picture(Ui.Element(panel.transform, "Shine", Ui.TopCenter, Ui.Center, new Vector2(0, 250), new Vector2(420, 420)), BoardArt.Shine());
        var star = Ui.Element(panel.transform, "Star", Ui.TopCenter, Ui.Center, new Vector2(0, 250), new Vector2(250, 250));
        Ui.Picture(star, ProgressArt.Star());
        // Insets of 40 on both sides and 70 and 50 above and below leave the number 170 by 130
        // within the star's body, away from the points.
        var level = Ui.Text(Ui.Fill(star.transform, "Level", 40, 70, 40, 50), "", 92, Palette.EmberDeep);
        level.shadow = false;

        // All four prizes are created at the centre of this area, on top of one another; Build
        // neither spreads them out nor picks which to show.
        var prizes = Ui.Element(panel.transform, "Prizes", Ui.TopCenter, Ui.Center, new Vector2(0, 540), new Vector2(760, 260));
        var bonus = root.AddComponent(new LevelUpBonus
        {
            airlineItem = Card(prizes.transform, "Airline", ProgressArt.ShootingSlot()),
            parkItem = Card(prizes.transform, "Park", BoardArt.Place()),
            coinItem = Prize(prizes.transform, "Coin", UiArt.Coin(), out var coins),
            rubyItem = Prize(prizes.transform, "Ruby", UiArt.RubyGem(), out var rubies),
            coinTxt = coins,
            rubyTxt = rubies,
            levelTxt = level,
        });

        // Bound to this very component, so the button has to be made after it.
        DialogFrame.BackButton(panel.transform, "Claim", UiArt.Button(Palette.Mint), TextKeys.claim, bonus.ClaimClick);
        root.SetActive(false);
        return bonus;
    }

    /// <summary>One more of something on the board: its picture with "+1" under it.</summary>
    private static GameObject Card(Transform parent, string name, Sprite picture)
    {
        // The "+1" never changes, so only the card itself is returned, unlike Prize, which also
        // hands out its label.
        var card = Ui.Element(parent, name, Vector2.Zero, CardSize);
        Ui.Picture(card, UiArt.Well(Palette.Slate));
        var image = Ui.Picture(Ui.Element(card.transform, "Picture", Ui.TopCenter, Ui.TopCenter, new Vector2(0, 14), new Vector2(140, 140)), picture);
        image.preserveAspect = true;
        Ui.Text(Ui.Element(card.transform, "More", Ui.BottomCenter, Ui.BottomCenter, new Vector2(0, -8), new Vector2(150, 64)), "+1", 54, Palette.Mint);
        return card;
    }

    /// <summary>An amount of a currency: its icon and the number.</summary>
    private static GameObject Prize(Transform parent, string name, Sprite icon, out Label amount)
    {
        var prize = Ui.Element(parent, name, Vector2.Zero, PrizeSize);
        Ui.Picture(prize, UiArt.Well(Palette.Slate));
        Ui.Picture(Ui.Element(prize.transform, "Icon", Ui.MiddleLeft, Ui.Center, new Vector2(80, 0), new Vector2(110, 110)), icon);
        // Left empty and passed out so that LevelUpBonus can hold it; the prize's root is the
        // return value, which lets icon and number be handled as one.
        amount = Ui.Text(Ui.Element(prize.transform, "Amount", Ui.MiddleLeft, Ui.MiddleLeft, new Vector2(150, -4), new Vector2(230, 100)), "", 72, Palette.Text, TextAnchor.MiddleLeft);
        return prize;
    }
}
