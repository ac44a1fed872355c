namespace Cindral.Game.Services;

/// <summary>The settings button of the main screen: opens the pause dialog over whatever template dialog shows.</summary>
public sealed class PauseButton : MyButton
{
    public override void OnButtonClick()
    {
        base.OnButtonClick();
        DialogController.Instance?.ShowDialog(DialogType.Pause, DialogShow.REPLACE_CURRENT);
    }
}
