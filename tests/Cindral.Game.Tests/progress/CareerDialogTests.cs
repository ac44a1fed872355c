/*
 * Opens the career dialog over a progress scene and checks its figures, its covering of the board
 * and its progress chart. The chart test writes a made-up history first, then opens the dialog and
 * moves between pages with the arrow keys. Expected labels are given in English and Russian,
 * because the game fixture sets the language before the scene is built.
 */
using Cindral.Engine.Graphics;
using Cindral.Engine.Input;
using Cindral.Engine.Scene;
using Cindral.Engine.UI;
using Cindral.Game.Core;
using Cindral.Game.Economy;

namespace Cindral.Game.Tests.Progress;

public class CareerDialogTests
{
    [Theory]
    [InlineData("en", "Level 3")]
    [InlineData("ru", "Уровень 3")]
    public void Opening_the_career_covers_the_board_and_shows_fresh_figures(string language, string stage)
    {
        var scene = new ProgressScene(new GameFixture(TuningSamples.Small(), language));
        // The stored stage index counts from zero, so index 2 is shown as level 3.
        PlayerData.Instance.SetStageIndex(2);

        scene.Career.Open();

        Assert.True(scene.Career.gameObject.activeSelf);
        // The counter goes to 1 while the dialog covers the board's home screen.
        Assert.Equal(1, scene.Battle.Board.Home.hideActionCounter);
        Assert.Equal(stage, scene.Career.statsInfo!.levelTxt!.text);
    }

    [Theory]
    [InlineData("en", new[] { "0", "2 h", "4 h", "6 h", "8 h" })]
    [InlineData("ru", new[] { "0", "2 ч", "4 ч", "6 ч", "8 ч" })]
    public void The_right_arrow_shows_the_income_and_best_tower_over_all_play_with_round_marks_in_the_players_language(string language, string[] time)
    {
        var game = new GameFixture(TuningSamples.Small(), language);
        var history = new ProgressHistory();
        // Eight hours: the income per second grows by 8 a minute, the best tower by one every 40 minutes.
        for (var minute = 0; minute < 480; minute++) history.Add(new ProgressSample(60, 60 * 8 * minute, 1 + minute / 40));
        // The history is written before the scene is built, so that the samples are already stored
        // when the chart is opened.
        history.Write();
        var scene = new ProgressScene(game);
        new GameObject(game.Host.Scene, "Sampler").AddComponent<ProgressSampler>();
        scene.Career.Open();

        new Finger(game.Host).Press(Key.Right);

        var chart = scene.Career.GetComponentInChildren<ProgressChart>()!;
        Assert.Equal(CareerDialog.ProgressTab, scene.Career.tab!.GetCurrentTabIndex());
        // The last sample is minute 479, with 8 x 479 = 3,832 coins a second and a best tower of 1
        // + 479 / 40 = 12. Round marks therefore run to 4.0K and 15, and 480 minutes give time
        // marks up to 8 hours.
        Assert.Equal(["0", "1.0K", "2.0K", "3.0K", "4.0K"], Shown(chart.incomeMarks));
        Assert.Equal(["0", "5", "10", "15"], Shown(chart.towerMarks));
        Assert.Equal(time, Shown(chart.timeMarks));
        // Up the screen is up the chart: the line starts at the bottom and ends near the top.
        var height = chart.incomePlot!.GetComponent<RectTransform>()!.sizeDelta.Y;
        // Lines of width 2 or less are left out, so the first and last entries are the ends of the
        // thick income line.
        var income = chart.incomePlot.sprite!.shapes.OfType<Line>().Where(l => l.width > 2).ToList();
        // Y grows downwards in the plot: the full height is its bottom edge, and the range below
        // is its upper third.
        Assert.Equal(height, income[0].from.Y, 0.5f);
        Assert.InRange(income[^1].to.Y, 0, height / 3);

        new Finger(game.Host).Press(Key.Left);
        Assert.False(chart.gameObject.activeSelf);
    }

    [Fact]
    public void Before_a_minute_of_play_is_kept_the_progress_page_says_how_it_fills()
    {
        var game = new GameFixture(TuningSamples.Small());
        var scene = new ProgressScene(game);
        scene.Career.Open();

        new Finger(game.Host).Press(Key.Right);

        var chart = scene.Career.GetComponentInChildren<ProgressChart>()!;
        Assert.False(chart.charts!.activeSelf);
        Assert.Equal("Keep playing: every minute of play goes on this chart.", chart.emptyNote!.GetComponent<Label>()!.text);
    }

    /// <summary>
    /// Hidden labels are skipped, so a chart can hold more mark labels than a scale needs and the
    /// arrays list just those on show.
    /// </summary>
    private static string[] Shown(Label[] marks) => [.. marks.Where(m => m.gameObject.activeSelf).Select(m => m.text)];
}
