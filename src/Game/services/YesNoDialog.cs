namespace Cindral.Game.Services;

/// <summary>A dialog that asks a question: yes or no, each closing it after its own action.</summary>
public class YesNoDialog : TextDialog
{
    public Action? onYesClick;
    public Action? onNoClick;

    /// <summary>Runs the yes action once: a second click while the dialog goes away does nothing.</summary>
    public virtual void OnYesClick()
    {
        if (!isShowing) return;
        onYesClick?.Invoke();
        Sound.Instance?.PlayButton(Sound.Button.Default);
        Close();
    }

    public virtual void OnNoClick()
    {
        if (!isShowing) return;
        onNoClick?.Invoke();
        Sound.Instance?.PlayButton(Sound.Button.Default);
        Close();
    }
}
