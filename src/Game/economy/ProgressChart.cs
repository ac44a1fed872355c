using System.Numerics;
using Cindral.Engine.Scene;
using Cindral.Engine.UI;
using Cindral.Game.Content.Art;
using Cindral.Game.Locale;

namespace Cindral.Game.Economy;

/// <summary>
/// The career's progress page: the income per second and the best tower over all play, from the
/// progress history, on one play-time axis. It draws when it shows, again with each minute kept
/// while it shows, and with the labels when the language changes.
/// </summary>
public sealed class ProgressChart : LocalisedText
{
    private const int IncomeParts = 4;
    private const int TowerParts = 4;
    // Canvas units between two time marks' texts, and the widest a time mark's box grows.
    private const float MarkGap = 12;
    private const float MaxTimeMarkWidth = 160;

    public Image? incomePlot;
    public Image? towerPlot;
    /// <summary>Labels for the marks up the income axis, from the bottom; those not needed hide.</summary>
    public Label[] incomeMarks = [];
    public Label[] towerMarks = [];
    /// <summary>Labels for the marks along the play-time axis under the tower chart.</summary>
    public Label[] timeMarks = [];
    public GameObject? charts;
    /// <summary>Shown instead of the charts before the first minute of play is kept.</summary>
    public GameObject? emptyNote;

    private IReadOnlyList<ProgressSample> _samples = [];
    private readonly List<Vector2> _line = [];
    private readonly List<float> _marks = [];
    private int _shownVersion = -1;

    public override void UpdateLabel() => Draw();

    /// <summary>While it shows: a minute closed since the last drawing is drawn at once.</summary>
    protected override void Update()
    {
        if (ProgressSampler.Instance is { } sampler && sampler.History.Version != _shownVersion) Draw();
    }

    private void Draw()
    {
        var sampler = ProgressSampler.Instance;
        _samples = sampler?.History.Samples ?? [];
        _shownVersion = sampler?.History.Version ?? 0;
        var any = _samples.Count > 0;
        charts?.SetActive(any);
        emptyNote?.SetActive(!any);
        if (!any) return;
        var played = _samples.Sum(s => s.Seconds);
        if (incomePlot is not null) DrawChart(incomePlot, incomeMarks, IncomeParts, s => s.IncomePerSecond, ChartArt.Income, played);
        if (towerPlot is not null) DrawChart(towerPlot, towerMarks, TowerParts, s => s.TowerLevel, ChartArt.Towers, played);
        MarkTime(played);
    }

    /// <summary>Each sample's value held over its stretch of play, the line stepping where it changes.</summary>
    private void DrawChart(Image plot, Label[] marks, int parts, Func<ProgressSample, double> value, Func<Vector2, Vector2[], float[], Sprite> draw, double played)
    {
        var size = SizeOf(plot);
        var top = Mark(marks, _samples.Max(value), parts, size.Y);
        _line.Clear();
        var end = 0.0;
        foreach (var sample in _samples)
        {
            var y = Y(value(sample), top, size.Y);
            if (_line.Count == 0) _line.Add(new Vector2(0, y));
            else if (_line[^1].Y != y) _line.Add(_line[^1] with { Y = y });
            end += sample.Seconds;
            _line.Add(new Vector2(X(end, played, size.X), y));
        }
        plot.sprite = draw(size, [.. _line], [.. _marks]);
    }

    /// <summary>Labels the marks of 0 to the round top above <paramref name="max"/> and keeps their heights in <see cref="_marks"/>; returns the top.</summary>
    private double Mark(Label[] labels, double max, int parts, float height)
    {
        var step = ChartAxis.Step(max, parts, least: 1);
        var top = ChartAxis.Top(max, step);
        _marks.Clear();
        for (var i = 0; i < labels.Length; i++)
        {
            var value = i * step;
            var shown = value <= top * (1 + 1e-9);
            labels[i].gameObject.SetActive(shown);
            if (!shown) continue;
            var y = Y(value, top, height);
            _marks.Add(y);
            labels[i].text = TrimNumberText.TrimmNumber((float)value);
            Place(labels[i], labels[i].GetComponent<RectTransform>()!.anchoredPosition.X, y);
        }
        return top;
    }

    /// <summary>
    /// The marks along the play-time axis at the shortest round step whose texts all fit between
    /// their neighbours; each mark's box is as wide as that room.
    /// </summary>
    private void MarkTime(double played)
    {
        if (towerPlot is null || timeMarks.Length == 0) return;
        var width = SizeOf(towerPlot).X;
        foreach (var step in ChartAxis.TimeStepsMinutes())
        {
            var count = (int)(played / 60 / step) + 1;
            if (count > timeMarks.Length) continue;
            var room = (float)(width * step * 60 / played) - MarkGap;
            if (!Enumerable.Range(0, count).All(i => TextMeasurer.Current.Width(TimeText(i * step, step), timeMarks[i].fontSize, timeMarks[i].bold) <= room)) continue;
            for (var i = 0; i < timeMarks.Length; i++)
            {
                timeMarks[i].gameObject.SetActive(i < count);
                if (i >= count) continue;
                timeMarks[i].text = TimeText(i * step, step);
                var rect = timeMarks[i].GetComponent<RectTransform>()!;
                rect.sizeDelta = rect.sizeDelta with { X = MathF.Min(room, MaxTimeMarkWidth) };
                Place(timeMarks[i], X(i * step * 60, played, width), rect.anchoredPosition.Y);
            }
            return;
        }
    }

    private static string TimeText(int minutes, int step) =>
        minutes == 0 ? TrimNumberText.TrimmNumber(0)
        : step < 60 ? ExtraTexts.PlayMinutes(TrimNumberText.TrimmNumber(minutes))
        : ExtraTexts.PlayHours(TrimNumberText.TrimmNumber(minutes / 60));

    private static void Place(Label label, float x, float y) => label.GetComponent<RectTransform>()!.anchoredPosition = new Vector2(x, y);

    private static Vector2 SizeOf(Image plot) => plot.GetComponent<RectTransform>()!.sizeDelta;

    private static float X(double seconds, double played, float width) => (float)(seconds / played * width);

    private static float Y(double value, double top, float height) => (float)(height - value / top * height);
}
