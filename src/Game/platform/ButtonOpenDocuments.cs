using Cindral.Game.Services;

namespace Cindral.Game.Platform;

/// <summary>Shows the player's documents folder, where exports of progress are kept, in the system's file manager.</summary>
public sealed class ButtonOpenDocuments : MyButton
{
    public override void OnButtonClick()
    {
        base.OnButtonClick();
        Links.OpenDocumentsFolder();
    }
}
