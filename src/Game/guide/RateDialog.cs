using Cindral.Game.Core;
using Cindral.Game.Services;

namespace Cindral.Game.Guide;

/// <summary>The question whether to rate the game; yes opens its page once the dialog has gone.</summary>
public sealed class RateDialog : YesNoDialog
{
    public override void OnYesClick()
    {
        if (!isShowing) return;
        base.OnYesClick();
        CUtils.RateGame();
    }
}
