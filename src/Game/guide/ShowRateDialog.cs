using Cindral.Engine.Scene;
using Cindral.Game.Core;
using Cindral.Game.Services;

namespace Cindral.Game.Guide;

/// <summary>Asks the player to rate the game, a moment after <see cref="Show"/>, unless the player already went to rate it.</summary>
public sealed class ShowRateDialog : Behaviour
{
    private const float Delay = 0.3f;

    public void Show()
    {
        if (CUtils.IsGameRated()) return;
        Timer.Schedule(this, Delay, () => DialogController.Instance?.ShowDialog(DialogType.RateGame, DialogShow.REPLACE_CURRENT));
    }
}
