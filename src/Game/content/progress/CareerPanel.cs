/*
 * Lays out the career dialog on a standard dialog frame and connects its changing parts to a
 * StatsInfo on the panel, which the CareerDialog on the root refers to. Captions are localised
 * here, while the stage and the two amounts are created as empty labels for StatsInfo to hold. The
 * dialog is built once and returned switched off, so the caller has to have it shown.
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

/// <summary>The career dialog: the best tower, the stage, the income per second and all coins earned.</summary>
public static class CareerPanel
{
    /// <summary>
    /// Below the stage map at 88 and the level-up dialog at 92, so both cover it.
    /// </summary>
    public const int SortingOrder = 85;

    /// <summary>
    /// The number of tower levels sets how many tower pictures are prepared, and the close action
    /// is run by the button at the bottom.
    /// </summary>
    public static CareerDialog Build(Scene scene, int towerLevels, Action close)
    {
        var (root, _, panel, _) = DialogFrame.Screen(scene, "Career", SortingOrder, new Vector2(880, 1200), TextKeys.career);

        // The blocks are placed by hand with gaps of 20: this one ends at 120 + 420 = 540, the
        // stage row starts at 560, and the figures follow at 690 and 840. Changing a height means
        // moving the ones below.
        var tower = Ui.Element(panel.transform, "Tower", Ui.TopCenter, Ui.TopCenter, new Vector2(0, 120), new Vector2(760, 420));
        Ui.Picture(tower, UiArt.Well(Palette.Slate));
        Ui.LocalisedText(Ui.Element(tower.transform, "Caption", Ui.TopCenter, Ui.TopCenter, new Vector2(0, 16), new Vector2(700, 60)), TextKeys.currentUnlockedTower, 44, Palette.TextDim);
        Ui.Picture(Ui.Element(tower.transform, "Shine", Ui.TopCenter, Ui.TopCenter, new Vector2(0, 70), new Vector2(340, 340)), BoardArt.Shine());
        // Starts on the level 1 tower; the image goes to StatsInfo together with the list of
        // sprites to swap in.
        var picture = Ui.Picture(Ui.Element(tower.transform, "Picture", Ui.TopCenter, Ui.TopCenter, new Vector2(0, 90), new Vector2(300, 300)), TowerArt.Board(1));
        picture.preserveAspect = true;

        var stage = Ui.Element(panel.transform, "Stage", Ui.TopCenter, Ui.TopCenter, new Vector2(0, 560), new Vector2(760, 110));
        Ui.Picture(stage, UiArt.Well(Palette.Slate));
        Ui.Picture(Ui.Element(stage.transform, "Flag", Ui.MiddleLeft, Ui.Center, new Vector2(70, 0), new Vector2(86, 86)), ProgressArt.Flag());
        var level = Ui.Text(Ui.Element(stage.transform, "Level", Ui.MiddleLeft, Ui.MiddleLeft, new Vector2(130, -2), new Vector2(600, 90)), "", 60, Palette.Gold, TextAnchor.MiddleLeft);

        var career = root.AddComponent(new CareerDialog());
        // Tower levels count from 1 but the sprite array from 0, so level n's picture is at index
        // n - 1.
        career.statsInfo = panel.AddComponent(new StatsInfo
        {
            unlockedPlane = picture,
            planeSprites = [.. Enumerable.Range(1, towerLevels).Select(TowerArt.Board)],
            levelTxt = level,
            earningPerSecondTxt = Figure(panel.transform, "EarningPerSecond", 690, TextKeys.earningPerSecond),
            totalEarningTxt = Figure(panel.transform, "TotalEarnings", 840, TextKeys.totalEarnings),
        });

        DialogFrame.BackButton(panel.transform, "Close", UiArt.Button(Palette.Mint), TextKeys.close, close);
        root.SetActive(false);
        return career;
    }

    /// <summary>A row with a figure's name above a coin and its amount.</summary>
    private static Label Figure(Transform panel, string name, float top, string captionKey)
    {
        var row = Ui.Element(panel, name, Ui.TopCenter, Ui.TopCenter, new Vector2(0, top), new Vector2(760, 130));
        Ui.Picture(row, UiArt.Well(Palette.Slate));
        Ui.LocalisedText(Ui.Element(row.transform, "Caption", Ui.TopLeft, Ui.TopLeft, new Vector2(30, 8), new Vector2(700, 50)), captionKey, 38, Palette.TextDim, TextAnchor.MiddleLeft);
        // Placed by its centre, so the 60 wide coin spans 36 to 96 and leaves 14 before the amount
        // at 110.
        Ui.Picture(Ui.Element(row.transform, "Coin", Ui.TopLeft, Ui.Center, new Vector2(66, 88), new Vector2(60, 60)), UiArt.Coin());
        return Ui.Text(Ui.Element(row.transform, "Amount", Ui.TopLeft, Ui.MiddleLeft, new Vector2(110, 86), new Vector2(600, 64)), "", 54, Palette.Text, TextAnchor.MiddleLeft);
    }
}
