using Cindral.Game.Platform;
using Cindral.Game.Services;

namespace Cindral.Game.Guide;

/// <summary>The question whether to leave the game; yes ends it.</summary>
public sealed class QuitGameDialog : YesNoDialog
{
    protected override void Start()
    {
        base.Start();
        onYesClick = Quit;
    }

    private static void Quit() => AppPlatform.Shell.Quit();
}
