using Cindral.Game.Core;
using Cindral.Game.Services;

namespace Cindral.Game.Guide;

/// <summary>Opens the game's page for the player to rate it.</summary>
public sealed class ButtonRate : MyButton
{
    public override void OnButtonClick()
    {
        base.OnButtonClick();
        CUtils.RateGame();
    }
}
