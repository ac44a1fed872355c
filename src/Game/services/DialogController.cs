/*
 * Creates dialogs from templates, decides what happens to one already open, and brings back the
 * one beneath when the top closes. The public ways to open a dialog end in ShowDialog(Dialog,
 * DialogShow), which sets current, subscribes to the dialog's close event and pushes it. That
 * event runs OnOneDialogClosed, which pops the dialog and calls ShowDialog again with
 * SHOW_PREVIOUS for the next one down.
 */
using Cindral.Engine.Scene;

namespace Cindral.Game.Services;

/// <summary>The stack of template dialogs: pause, quit and rate. The top one is the one that shows.</summary>
public sealed class DialogController : Behaviour
{

    public Dialog? current;
    /// <summary>
    /// One slot for each DialogType, ten in all; the cast to an index works because the values run
    /// from 0 to 9 without gaps.
    /// </summary>
    public Template?[] baseDialogs = new Template?[Enum.GetValues<DialogType>().Length];
    public Action? onDialogsOpened;
    public Action? onDialogsClosed;
    public readonly Stack<Dialog> dialogs = new();

    public static DialogController? Instance => Singleton<DialogController>.Instance;

    protected override void Awake() => scene.Singletons.Claim(this, SingletonRule.Latest);

    /// <summary>A new copy of the template of <paramref name="type"/>, placed where the controller is.</summary>
    public Dialog GetDialog(DialogType type)
    {
        var template = baseDialogs[(int)type] ?? throw new InvalidOperationException($"No {type} dialog in the scene");
        var copy = Instantiate(template, transform.position, transform.rotation);
        var dialog = copy.GetComponent<Dialog>() ?? throw new InvalidOperationException($"The {type} template has no dialog");
        dialog.dialogType = type;
        return dialog;
    }

    public void ShowDialog(DialogType type) => ShowDialog(GetDialog(type), DialogShow.DONT_SHOW_IF_OTHERS_SHOWING);

    public void ShowDialog(DialogType type, DialogShow option) => ShowDialog(GetDialog(type), option);

    public void ShowDialog(Dialog dialog, DialogShow option)
    {
        if (current is not null)
        {
            switch (option)
            {
                case DialogShow.DONT_SHOW_IF_OTHERS_SHOWING:
                    // The copy has already been made, so refusing it means destroying it, or it
                    // would stay in the scene.
                    Destroy(dialog.gameObject);
                    return;
                case DialogShow.REPLACE_CURRENT:
                    // A showing dialog raises onDialogClosed inside Close, so it is already popped
                    // when the new one is pushed.
                    current.Close();
                    break;
                case DialogShow.STACK:
                    // Hide raises no close event, so the dialog keeps its place: with A open,
                    // stacking B gives A, B, and closing B shows A again.
                    current.Hide();
                    break;
            }
        }

        current = dialog;
        if (option == DialogShow.SHOW_PREVIOUS)
        {
            // It is already on the stack and subscribed; a second push would bring it back after
            // the player closed it.
            dialog.Show();
            onDialogsOpened?.Invoke();
            return;
        }

        dialog.onDialogClosed += OnOneDialogClosed;
        dialogs.Push(dialog);
        dialog.Show();
        onDialogsOpened?.Invoke();
    }

    public void ShowYesNoDialog(string title, string content, Action? onYes, Action? onNo, DialogShow option)
    {
        // The template must carry a YesNoDialog, or the cast throws.
        var dialog = (YesNoDialog)GetDialog(DialogType.YesNo);
        dialog.SetTexts(title, content);
        dialog.onYesClick = onYes;
        dialog.onNoClick = onNo;
        ShowDialog(dialog, option);
    }

    public void ShowOkDialog(string title, string content, Action? onOk, DialogShow option)
    {
        var dialog = (OkDialog)GetDialog(DialogType.Ok);
        dialog.SetTexts(title, content);
        dialog.onOkClick = onOk;
        ShowDialog(dialog, option);
    }

    public void CloseCurrentDialog() => current?.Close();

    public void CloseDialog(DialogType type)
    {
        if (current is not null && current.dialogType == type) current.Close();
    }

    /// <summary>
    /// Turns false as soon as the last dialog starts to close, while its hiding animation may still
    /// play.
    /// </summary>
    public bool IsDialogShowing() => current is not null;

    public bool IsDialogShowing(DialogType type) => current is not null && current.dialogType == type;

    private void OnOneDialogClosed(Dialog dialog)
    {
        // Pop takes the top whichever dialog closed, so only the current one may get that far.
        if (dialog != current) return;
        current = null;
        dialogs.Pop();
        if (dialogs.Count == 0) onDialogsClosed?.Invoke();
        if (dialogs.Count > 0) ShowDialog(dialogs.Peek(), DialogShow.SHOW_PREVIOUS);
    }
}
