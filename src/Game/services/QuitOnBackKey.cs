using Cindral.Engine.Input;
using Cindral.Engine.Scene;
using Cindral.Engine.Timing;
using Cindral.Game.Core;

namespace Cindral.Game.Services;

/// <summary>
/// The back key on a bare screen asks whether to quit, as on a phone. A key that closes a
/// dialog in the same frame is that dialog's, so the screen counts as bare only if it was
/// already bare at the end of the frame before.
/// </summary>
public sealed class QuitOnBackKey : Behaviour
{
    private bool _coveredLastFrame = true;

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.Escape) && !_coveredLastFrame && !Covered())
            DialogController.Instance?.ShowDialog(DialogType.QuitGame, DialogShow.DONT_SHOW_IF_OTHERS_SHOWING);
    }

    protected override void LateUpdate() => _coveredLastFrame = Covered();

    // An advert playing stands the game's time still and has the screen.
    private static bool Covered() =>
        DialogController.Instance is not { } dialogs || dialogs.IsDialogShowing() || HomeController.Instance?.IsDialogShowed() == true || Time.TimeScale == 0;
}
