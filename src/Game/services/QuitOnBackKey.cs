using Cindral.Engine.Input;
using Cindral.Engine.Scene;

namespace Cindral.Game.Services;

/// <summary>
/// The back key on a bare screen asks whether to quit, as on a phone. It sits on the screen's
/// back canvas, behind everything, so the key comes here only when no panel or dialog in front
/// took it: a back key that closes a dialog is that dialog's.
/// </summary>
public sealed class QuitOnBackKey : Behaviour, IKeyHandler
{
    public bool OnKeyDown(Key key)
    {
        if (key != Key.Escape || DialogController.Instance is not { } dialogs) return false;
        dialogs.ShowDialog(DialogType.QuitGame, DialogShow.DONT_SHOW_IF_OTHERS_SHOWING);
        return true;
    }
}
