using Cindral.Game.Services;

namespace Cindral.Game.Guide;

/// <summary>Opens a template dialog, such as the question whether to quit.</summary>
public sealed class ButtonOpenDialog : MyButton
{
    public DialogType dialogType;
    public DialogShow dialogShow;

    public override void OnButtonClick()
    {
        base.OnButtonClick();
        DialogController.Instance?.ShowDialog(dialogType, dialogShow);
    }
}
