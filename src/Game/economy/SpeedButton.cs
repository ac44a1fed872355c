using Cindral.Engine.Scene;
using Cindral.Engine.UI;

namespace Cindral.Game.Economy;

/// <summary>The speed-x2 button of the main screen: its icon while no boost runs, the time left while one does.</summary>
public sealed class SpeedButton : Behaviour
{
    public GameObject? speedIcon;
    public Label? speedTimeTxt;
    public bool showTime;

    // The whole second last shown; the label reads minutes and seconds, so it is formatted once a second, not every step.
    private long _shownSecond = -1;

    /// <summary>Told by the earning rate whenever the boost starts or ends.</summary>
    public void UpdateButtonState(bool showTime)
    {
        speedIcon?.SetActive(!showTime);
        this.showTime = showTime;
        _shownSecond = -1;
        if (showTime) UpdateTime();
        else if (speedTimeTxt is not null) speedTimeTxt.text = "";
    }

    public void UpdateTime()
    {
        if (!showTime || speedTimeTxt is null) return;
        var left = SpeedX2Time.Left();
        var second = SpeedX2Time.WholeSeconds(left);
        if (second == _shownSecond) return;
        _shownSecond = second;
        SpeedX2Time.Show(speedTimeTxt, left);
    }

    protected override void FixedUpdate() => UpdateTime();
}
