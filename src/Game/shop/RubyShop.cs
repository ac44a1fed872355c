using System.Globalization;
using Cindral.Engine.Scene;
using Cindral.Engine.UI;
using Cindral.Game.Core;
using Cindral.Game.Services;

namespace Cindral.Game.Shop;

/// <summary>The ruby shop: a rewarded video for a ruby, as often as the player likes; it does not pause the battle.</summary>
public sealed class RubyShop : Behaviour
{
    public Label? rewardValueText;

    protected override void Start()
    {
        if (rewardValueText is not null && ConfigController.Instance is { } config)
            rewardValueText.text = config.config.rewardedVideoAmount.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The video button; the ruby comes only for a video watched to the end.</summary>
    public void RewardRubyVideoClick() => AdmobController.Instance?.ShowRewardBasedVideo(AdmobController.RewardVideoType.RubyShop);
}
