using Cindral.Engine.Scene;
using Cindral.Game.Core;

namespace Cindral.Game.Guide;

/// <summary>The question whether the player enjoys the game, with the way to its page to rate it.</summary>
public sealed class RatingDialog : Behaviour
{
    /// <summary>Rate now: the game's page opens and the question never comes back.</summary>
    public void OnYesClick()
    {
        PlayerData.Instance.SetCanShowRating(false);
        CUtils.OpenStore();
        HomeController.Instance?.CloseRatingDialog();
    }

    /// <summary>Not now: the question may come back in a later run.</summary>
    public void OnNoClick()
    {
        PlayerData.Instance.SetCanShowRating(true);
        HomeController.Instance?.CloseRatingDialog();
    }

    public void OnNeverClick()
    {
        PlayerData.Instance.SetCanShowRating(false);
        HomeController.Instance?.CloseRatingDialog();
    }
}
