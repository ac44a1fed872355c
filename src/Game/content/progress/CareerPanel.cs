/*
 * Builds the career dialog and returns it switched off, so the caller decides when it appears.
 * Build lays two pages of equal size on the same spot, fills them through Stats and Progress, then
 * wires the tab buttons that swap them. No figures are written here: value labels start empty and
 * go to StatsInfo and ProgressChart, the components that hold them. Positions count down from the
 * top edge, so a row's top plus its height must stay within the page.
 */
using System.Numerics;
using Cindral.Engine.Input;
using Cindral.Engine.Scene;
using Cindral.Engine.UI;
using Cindral.Game.Content.Art;
using Cindral.Game.Content.Dialogs;
using Cindral.Game.Content.UI;
using Cindral.Game.Economy;
using Cindral.Game.Locale;
using Cindral.Game.Shop;

namespace Cindral.Game.Content.Progress;

/// <summary>
/// The career dialog: two tabs under the title, the figures (the best tower, the stage, the income
/// per second and all coins earned) and the progress over all play (income and best tower on a
/// play-time axis); the arrow keys choose the tab.
/// </summary>
public static class CareerPanel
{
    public const int SortingOrder = 85;

    /// <summary>
    /// A page is 760 wide, which leaves 60 on each side of the panel, and it ends at 215 + 860 =
    /// 1075, which keeps the last 225 of the panel's height clear.
    /// </summary>
    private static readonly Vector2 PanelSize = new(880, 1300);
    private static readonly Vector2 PageSize = new(760, 860);
    private const float PageTop = 215;
    /// <summary>
    /// The tab buttons are 110 high and centred here, so they span 95 to 205 and stop 10 short of
    /// the pages; move this together with PageTop.
    /// </summary>
    private const float TabsMiddle = 150;

    // The progress page, from the top of its well; the charts leave room on their right for the last time mark.
    private static readonly Vector2 IncomePlotAt = new(150, 80), IncomePlotSize = new(540, 300);
    /// <summary>
    /// The income plot ends at 80 + 300 = 380, the tower caption takes 404 to 454 and this plot
    /// runs from 470 to 690. Both plots keep the same left edge and width, so one row of time marks
    /// can serve both.
    /// </summary>
    private static readonly Vector2 TowerPlotAt = new(150, 470), TowerPlotSize = new(540, 220);
    private const float MarkSize = 32;

    public static CareerDialog Build(Scene scene, int towerLevels, Action close)
    {
        var (root, _, panel, _) = DialogFrame.Screen(scene, "Career", SortingOrder, PanelSize, TextKeys.career);
        var stats = Page(panel, "Stats");
        var progress = Page(panel, "Progress");
        // The pages overlap, so only one may be on at a time. Stats stays on to agree with the
        // button that Tabs gives the selected face.
        progress.SetActive(false);

        var career = root.AddComponent(new CareerDialog());
        career.statsInfo = Stats(panel, stats.transform, towerLevels);
        Progress(progress);
        career.tab = Tabs(panel, career, stats, progress);

        DialogFrame.BackButton(panel.transform, "Close", UiArt.Button(Palette.Mint), TextKeys.close, close);
        root.SetActive(false);
        return career;
    }

    private static GameObject Page(GameObject panel, string name) =>
        Ui.Element(panel.transform, name, Ui.TopCenter, Ui.TopCenter, new Vector2(0, PageTop), PageSize);

    private static TabBehaviour Tabs(GameObject panel, CareerDialog career, GameObject stats, GameObject progress)
    {
        var selected = UiArt.Button(Palette.Ember);
        var unselected = UiArt.Button(Palette.Slate);
        var statsTab = TabButton(panel, "StatsTab", -196, selected, Key.Left, () => ExtraTexts.CareerStatsHint);
        Ui.LocalisedText(Caption(statsTab), TextKeys.stats, 50, Palette.Text);
        var progressTab = TabButton(panel, "ProgressTab", 196, unselected, Key.Right, () => ExtraTexts.CareerProgressHint);
        Ui.ExtraText(Caption(progressTab), () => ExtraTexts.CareerProgress, 50, Palette.Text);
        statsTab.onClick.AddListener(() => career.ShowTab(CareerDialog.StatsTab));
        progressTab.onClick.AddListener(() => career.ShowTab(CareerDialog.ProgressTab));
        // Buttons and contents are listed in the same order, stats then progress, so a new tab
        // needs an entry at the same place in both. The two sprites are the very ones the buttons
        // start with.
        return panel.AddComponent(new TabBehaviour
        {
            tabButtons = [statsTab.gameObject, progressTab.gameObject],
            tabContents = [stats, progress],
            selectedSprite = selected,
            unselectedSprite = unselected,
        });
    }

    private static Button TabButton(GameObject panel, string name, float x, Sprite face, Key key, Func<string> hint)
    {
        // An empty caption makes Ui.Button add no label of its own, which leaves the face free for
        // the one Tabs adds through Caption. Ui.Button also centres the button in its parent, so
        // Pin has to move it to the top edge afterwards.
        var button = Ui.Button(panel.transform, name, Vector2.Zero, new Vector2(380, 110), face, "", shortcut: key);
        Ui.Pin(button, Ui.TopCenter, Ui.Center, new Vector2(x, TabsMiddle));
        button.gameObject.AddComponent(new ExtraTooltip { text = hint });
        return button;
    }

    private static GameObject Caption(Button button) => Ui.Fill(button.transform, "Caption", 16, 4, 16, 18);

    private static StatsInfo Stats(GameObject panel, Transform page, int towerLevels)
    {
        // The four blocks stack with gaps of 20: 0 to 420, 440 to 550, 570 to 700 and 720 to 850,
        // which leaves 10 of the page's 860.
        var tower = Ui.Element(page, "Tower", Ui.TopCenter, Ui.TopCenter, Vector2.Zero, new Vector2(760, 420));
        Ui.Picture(tower, UiArt.Well(Palette.Slate));
        Ui.LocalisedText(Ui.Element(tower.transform, "Caption", Ui.TopCenter, Ui.TopCenter, new Vector2(0, 16), new Vector2(700, 60)), TextKeys.currentUnlockedTower, 44, Palette.TextDim);
        Ui.Picture(Ui.Element(tower.transform, "Shine", Ui.TopCenter, Ui.TopCenter, new Vector2(0, 70), new Vector2(340, 340)), BoardArt.Shine());
        var picture = Ui.Picture(Ui.Element(tower.transform, "Picture", Ui.TopCenter, Ui.TopCenter, new Vector2(0, 90), new Vector2(300, 300)), TowerArt.Board(1));
        picture.preserveAspect = true;

        var stage = Ui.Element(page, "Stage", Ui.TopCenter, Ui.TopCenter, new Vector2(0, 440), new Vector2(760, 110));
        Ui.Picture(stage, UiArt.Well(Palette.Slate));
        Ui.Picture(Ui.Element(stage.transform, "Flag", Ui.MiddleLeft, Ui.Center, new Vector2(70, 0), new Vector2(86, 86)), ProgressArt.Flag());
        var level = Ui.Text(Ui.Element(stage.transform, "Level", Ui.MiddleLeft, Ui.MiddleLeft, new Vector2(130, -2), new Vector2(600, 90)), "", 60, Palette.Gold, TextAnchor.MiddleLeft);

        // Index 0 of planeSprites holds the level 1 picture, so level n is at n - 1: with
        // towerLevels 3 the list is Board(1), Board(2), Board(3). Zero gives an empty list, and a
        // negative count makes Enumerable.Range throw.
        return panel.AddComponent(new StatsInfo
        {
            unlockedPlane = picture,
            planeSprites = [.. Enumerable.Range(1, towerLevels).Select(TowerArt.Board)],
            levelTxt = level,
            earningPerSecondTxt = Figure(page, "EarningPerSecond", 570, TextKeys.earningPerSecond),
            totalEarningTxt = Figure(page, "TotalEarnings", 720, TextKeys.totalEarnings),
        });
    }

    /// <summary>A row with a figure's name above a coin and its amount.</summary>
    private static Label Figure(Transform page, string name, float top, string captionKey)
    {
        // The caption box takes 8 to 58 and the coin, centred at 88, takes 58 to 118, so both just
        // fit one above the other in the row's 130.
        var row = Ui.Element(page, name, Ui.TopCenter, Ui.TopCenter, new Vector2(0, top), new Vector2(760, 130));
        Ui.Picture(row, UiArt.Well(Palette.Slate));
        Ui.LocalisedText(Ui.Element(row.transform, "Caption", Ui.TopLeft, Ui.TopLeft, new Vector2(30, 8), new Vector2(700, 50)), captionKey, 38, Palette.TextDim, TextAnchor.MiddleLeft);
        Ui.Picture(Ui.Element(row.transform, "Coin", Ui.TopLeft, Ui.Center, new Vector2(66, 88), new Vector2(60, 60)), UiArt.Coin());
        return Ui.Text(Ui.Element(row.transform, "Amount", Ui.TopLeft, Ui.MiddleLeft, new Vector2(110, 86), new Vector2(600, 64)), "", 54, Palette.Text, TextAnchor.MiddleLeft);
    }

    /// <summary>Two charts in one well, the income above the best tower, sharing the play-time axis under them.</summary>
    private static void Progress(GameObject page)
    {
        Ui.Picture(page, UiArt.Well(Palette.Slate));
        // The charts get a node of their own so that they can be switched off as one while the
        // well, drawn on the page itself, stays behind the empty note.
        var charts = Ui.Fill(page.transform, "Charts");
        Ui.LocalisedText(CaptionRow(charts, "IncomeCaption", 14), TextKeys.earningPerSecond, 38, Palette.TextDim, TextAnchor.MiddleLeft);
        var income = Plot(charts, "Income", IncomePlotAt, IncomePlotSize);
        Ui.ExtraText(CaptionRow(charts, "TowerCaption", 404), () => ExtraTexts.TowerLevelAxis, 38, Palette.TextDim, TextAnchor.MiddleLeft);
        var towers = Plot(charts, "Towers", TowerPlotAt, TowerPlotSize);
        var timeCaption = Ui.Element(charts.transform, "TimeCaption", Ui.TopLeft, Ui.TopLeft, new Vector2(TowerPlotAt.X, 764), new Vector2(TowerPlotSize.X, 50));
        Ui.ExtraText(timeCaption, () => ExtraTexts.PlayTimeAxis, 36, Palette.TextDim);

        var note = Ui.Fill(page.transform, "Empty", 60, 60, 60, 60);
        Ui.ExtraText(note, () => ExtraTexts.ProgressEmpty, 46, Palette.TextDim, bold: false).wrap = true;
        note.SetActive(false);

        // The six time marks hang 10 below the lower plot and all start at its left corner; this
        // method does not spread them. A mark is 124 wide and centred on its point, so at the
        // plot's right edge it would reach 690 + 62 = 752, still inside the page's 760.
        page.AddComponent(new ProgressChart
        {
            incomePlot = income,
            towerPlot = towers,
            incomeMarks = ValueMarks(income, 5),
            towerMarks = ValueMarks(towers, 5),
            timeMarks = [.. Enumerable.Range(0, 6).Select(i => Mark(towers.transform, $"Time{i}", Ui.BottomLeft, Ui.TopCenter, new Vector2(0, 10), new Vector2(124, 44), TextAnchor.MiddleCenter))],
            charts = charts,
            emptyNote = note,
        });
    }

    private static GameObject CaptionRow(GameObject charts, string name, float top) =>
        Ui.Element(charts.transform, name, Ui.TopLeft, Ui.TopLeft, new Vector2(30, top), new Vector2(700, 50));

    private static Image Plot(GameObject charts, string name, Vector2 at, Vector2 size) =>
        Ui.Picture(Ui.Element(charts.transform, name, Ui.TopLeft, Ui.TopLeft, at, size), new Sprite(name, []));

    /// <summary>The labels up a chart's left side, from 0 at the bottom.</summary>
    private static Label[] ValueMarks(Image plot, int count) =>
        [.. Enumerable.Range(0, count).Select(i => Mark(plot.transform, $"Mark{i}", Ui.TopLeft, Ui.MiddleRight, new Vector2(-14, 0), new Vector2(124, 44), TextAnchor.MiddleRight))];

    private static Label Mark(Transform plot, string name, Vector2 anchor, Vector2 pivot, Vector2 at, Vector2 size, TextAnchor alignment)
    {
        var label = Ui.Text(Ui.Element(plot, name, anchor, pivot, at, size), "", MarkSize, Palette.TextDim, alignment);
        label.shadow = false;
        return label;
    }
}
