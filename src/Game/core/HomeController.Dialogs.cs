using Cindral.Engine.Scene;
using Cindral.Game.Economy;
using Cindral.Game.Effects;
using Cindral.Game.Services;
using Cindral.Game.Shop;
using Quorvel;

namespace Cindral.Game.Core;

// Opening and closing the dialogs that cover the board, and hiding the board under them.
public sealed partial class HomeController
{
    private const float RatingDelay = 1f;

    public void ShowLevelBonus(int newLevel) => playerLevel?.ShowLevelBonus(newLevel);

    public void CloseBonus() => levelBonus?.Close();

    public void ShowCareerDialog() => career?.Open();

    /// <summary>The close button of the career, exchange and speed-x2 dialogs.</summary>
    public void CloseDialog()
    {
        ShowAction();
        Sound.Instance?.PlayButton(Sound.Button.Default);
        career?.gameObject.SetActive(false);
        exchangeDialog?.gameObject.SetActive(false);
        speedX2Dialog?.gameObject.SetActive(false);
    }

    /// <summary>Adds a block of boost time to what is left; bought with rubies or earned with a video.</summary>
    public void UpdateSpeedX2Time() => SpeedX2Time.Add(SpeedX2Dialog.BUY_TIME);

    public void ShowSpeedX2Dialog() => speedX2Dialog?.Open();

    public void ShowExchangeDialog() => exchangeDialog?.Open();

    public void ShowRubyShop()
    {
        HideAction();
        Sound.Instance?.PlayButton(Sound.Button.Default);
        rubyShop?.gameObject.SetActive(true);
    }

    public void CloseRubyShop()
    {
        ShowAction();
        Sound.Instance?.PlayButton(Sound.Button.Default);
        rubyShop?.gameObject.SetActive(false);
    }

    /// <summary>
    /// Offers the coins earned while away, after a minute or more with towers in action, with any
    /// offer still unclaimed from before; a clock set back adds nothing.
    /// </summary>
    public void CheckAndShowOfflineEarning()
    {
        var away = (long)CUtils.GetActionDeltaTime(StoredKeys.OfflineEarningAction);
        OfflineStamp.Instance?.Resume();
        offEarning?.Offer(away < 60 || (slotManager?.EarningPerSec ?? 0) < 1 ? 0 : CountOfflineEarnings(away));
    }

    /// <summary>
    /// Coins earned in <paramref name="time"/> seconds away: a share of what the towers in action
    /// really earn, no more than the arriving enemies pay, with no 32-bit limit.
    /// </summary>
    public long CountOfflineEarnings(double time)
    {
        var coinSeconds = (float)(time * (slotManager?.GetEarningPerSecPaid(1f) ?? 0));
        return (long)(ParametersController.Instance.GetOfflineEarningRate() * coinSeconds / 100f);
    }

    public void CloseOffEarning()
    {
        ShowAction();
        Sound.Instance?.PlayButton(Sound.Button.Default);
        offEarning?.gameObject.SetActive(false);
    }

    public void ShowShopDialog() => ShopEntries.ShowShopDialog(this, shop);

    public void ShowBonusesDialog() => ShopEntries.ShowBonusesDialog(this, shop);

    public void CloseShop() => ShopEntries.CloseShop(this, shop);

    public void ShowTowers() => parkingManager?.ShowTowers();

    public void HideTowers() => parkingManager?.HideTowers();

    public bool IsDialogShowed() => ShowedDialog() is not null;

    /// <summary>
    /// The panel of this screen that covers the board, if one does; where several are open, the
    /// one drawn on top (they are listed in their drawing order, top first), as that one takes the clicks.
    /// </summary>
    public GameObject? ShowedDialog() =>
        Showing(bossDefeatedDialog) ?? Showing(bossEscapedDialog) ?? Showing(offEarning) ?? Showing(levelBonus)
        ?? Showing(privacyPolicyDialog) ?? Showing(ratingDialog) ?? Showing(mergePlane)
        ?? (MapGlobeController.Instance is { opened: true } map ? map.gameObject : null) ?? Showing(rubyShop)
        ?? Showing(exchangeDialog) ?? Showing(speedX2Dialog) ?? Showing(career) ?? Showing(shop);

    private static GameObject? Showing(Component? panel) => panel is { gameObject.activeSelf: true } ? panel.gameObject : null;

    public void HideAction()
    {
        hideActionCounter++;
        HideTowers();
        parkingManager?.ResetMergeGuideTime();
        guideManager?.HideMergeGuideMoving();
        guideManager?.HideBuyGuideMoving();
        MapGlobeController.Instance?.HideGlobeButton();
    }

    public void ShowAction()
    {
        if (--hideActionCounter > 0) return;
        hideActionCounter = 0;
        ShowTowers();
        parkingManager?.ResetMergeGuideTime();
        guideManager?.HideMergeGuideMoving();
        guideManager?.HideBuyGuideMoving();
        MapGlobeController.Instance?.ShowGlobeButton();
        ActiveButton.SetCentralButton();
    }

    public void ShowBossDefeatedDialog(float priseValue)
    {
        HideAction();
        BeforBossDialog();
        Sound.Instance?.PlayButton(Sound.Button.Default);
        bossDefeatedDialog?.SetPriseValue(priseValue);
        bossDefeatedDialog?.gameObject.SetActive(true);
        PauseGame();
        FirebaseEvents.Instance.BossDefeatedEvent();
    }

    public void ShowBossEscapedDialog(float takeAwayValue)
    {
        HideAction();
        BeforBossDialog();
        Sound.Instance?.PlayButton(Sound.Button.Default);
        bossEscapedDialog?.SetTakeValue(takeAwayValue);
        bossEscapedDialog?.gameObject.SetActive(true);
        PauseGame();
        FirebaseEvents.Instance.BossEscapedEvent();
    }

    /// <summary>
    /// Clears the screen for a boss result: the speed-x2 hint goes, and the speed-x2 dialog
    /// with it, its cover of the board undone, so closing the result uncovers the board.
    /// </summary>
    public void BeforBossDialog()
    {
        if (guideManager?.IsSpeedX2GuideShown() == true) guideManager.HideSpeedX2Guide();
        if (speedX2Dialog is not { gameObject.activeSelf: true } open) return;
        open.gameObject.SetActive(false);
        ShowAction();
    }

    public void CloseBossDefeatedDialog()
    {
        ShowAction();
        Sound.Instance?.PlayButton(Sound.Button.Default);
        bossDefeatedDialog?.gameObject.SetActive(false);
        UnpauseGame();
        if (MapGlobeController.Instance is not { ShowBossDefeatedMapNewStage: true } map) return;
        map.ShowBossDefeatedMapNewStage = false;
        map.ShowNewStage(PlayerData.Instance.GetStageIndexCached());
    }

    public void CloseBossEscapedDialog()
    {
        ShowAction();
        Sound.Instance?.PlayButton(Sound.Button.Default);
        bossEscapedDialog?.gameObject.SetActive(false);
        UnpauseGame();
    }

    public void ShowMergeNewPlane(int fromIndex)
    {
        HideAction();
        if (mergePlane is not null)
        {
            mergePlane.gameObject.SetActive(true);
            mergePlane.ShowMergePlane(fromIndex);
        }
        FirebaseEvents.Instance.TowerUnlockEvent(fromIndex);
    }

    /// <summary>The reveal's close; the first reveal of a run from <see cref="ratingFromTowerLevel"/> on is followed by the rating question.</summary>
    public void CloseMergePlane()
    {
        ShowAction();
        Sound.Instance?.PlayButton(Sound.Button.Default);
        mergePlane?.gameObject.SetActive(false);
        if (RatingDialogWasShown || !PlayerData.Instance.GetCanShowRating() || Utils.GetUnlockedPlaneLevel() < ratingFromTowerLevel || !Links.HasGamePage) return;
        RatingDialogWasShown = true;
        Timer.Schedule(this, RatingDelay, ShowRatingDialog);
    }

    public void ShowPrivacyPolicyDialog()
    {
        guideManager?.HideGuides();
        HideAction();
        privacyPolicyDialog?.gameObject.SetActive(true);
    }

    public void ClosePrivacyPolicyDialog()
    {
        ShowAction();
        privacyPolicyDialog?.gameObject.SetActive(false);
    }

    public void ShowRatingDialog()
    {
        // The question waits for a free screen, as the level-up bonus does, so it never opens over another panel.
        if (IsDialogShowed())
        {
            Timer.Schedule(this, RatingDelay, ShowRatingDialog);
            return;
        }
        guideManager?.HideGuides();
        HideAction();
        ratingDialog?.gameObject.SetActive(true);
    }

    public void CloseRatingDialog()
    {
        ShowAction();
        ratingDialog?.gameObject.SetActive(false);
    }
}
