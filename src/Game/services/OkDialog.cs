namespace Cindral.Game.Services;

/// <summary>A dialog that tells the player something and closes on OK.</summary>
public class OkDialog : TextDialog
{
    public Action? onOkClick;

    /// <summary>Runs the OK action once: a second click while the dialog goes away does nothing.</summary>
    public virtual void OnOkClick()
    {
        if (!isShowing) return;
        Sound.Instance?.PlayButton(Sound.Button.Default);
        onOkClick?.Invoke();
        Sound.Instance?.PlayButton(Sound.Button.Default);
        Close();
    }
}
