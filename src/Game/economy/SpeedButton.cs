using Cindral.Engine.Scene;
using Cindral.Engine.UI;

namespace Cindral.Game.Economy;

/// <summary>The speed-x2 button of the main screen: its icon while no boost runs, the time left while one does.</summary>
public sealed class SpeedButton : Behaviour
{
    public GameObject? speedIcon;
    public Label? speedTimeTxt;
    public bool showTime;

    /// <summary>Told by the earning rate whenever the boost starts or ends.</summary>
    public void UpdateButtonState(bool showTime)
    {
        speedIcon?.SetActive(!showTime);
        this.showTime = showTime;
        if (showTime) UpdateTime();
        else if (speedTimeTxt is not null) speedTimeTxt.text = "";
    }

    public void UpdateTime()
    {
        if (showTime && speedTimeTxt is not null) speedTimeTxt.text = SpeedX2Time.Text(SpeedX2Time.Left());
    }

    protected override void FixedUpdate() => UpdateTime();
}
