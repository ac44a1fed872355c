using System.Numerics;
using Cindral.Engine.Animation;
using Cindral.Engine.Logging;
using Cindral.Engine.Rendering;
using Cindral.Engine.Scene;
using Cindral.Engine.Timing;
using Cindral.Engine.UI;
using Cindral.Game.Battle;
using Cindral.Game.Board;
using Cindral.Game.Economy;
using Cindral.Game.Effects;
using Cindral.Game.Guide;
using Cindral.Game.Locale;
using Cindral.Game.Services;
using Cindral.Game.Shop;
using Quorvel;
using Plane = Cindral.Game.Board.Plane;

namespace Cindral.Game.Core;

/// <summary>
/// The controller of the main scene: it starts play in a fixed order, sells towers from the
/// buy button, puts towers and gift boxes on the board, routes the dialogs that cover the
/// board, and keeps the board between runs.
/// </summary>
public sealed class HomeController : BaseController
{
    private const float TowerScale = 0.6f;
    private const float ReturnToSlotInterval = 0.5f;
    private const float RatingDelay = 1f;

    private readonly SavedBoard _savedBoard = new();

    public Template[] planePrefabs = [];
    public Template? boxPrefab;
    public Label? buyPrice;
    public ParkingManager? parkingManager;
    public RunSlotManager? slotManager;
    public MergePlane? mergePlane;
    public ShopDialog? shop;
    public BossDefeatedDialog? bossDefeatedDialog;
    public BossEscapedDialog? bossEscapedDialog;
    public PlayerLevel? playerLevel;
    public LevelUpBonus? levelBonus;
    public CareerDialog? career;
    public ExchangeSpeedDialog? exchangeDialog;
    public SpeedX2Dialog? speedX2Dialog;
    public OfflineEarning? offEarning;
    public RubyShop? rubyShop;
    public GameObject? deleteBin;
    public GuideManager? guideManager;
    public PrivacyPolicyDialog? privacyPolicyDialog;
    public RatingDialog? ratingDialog;
    public Image? buyButtonTowerImage;
    public int ratingFromTowerLevel = 7;
    public float fireRateMax, fireRateMin, damageMax, damageMin;
    public int hideActionCounter;

    public static HomeController? Instance => Singleton<HomeController>.Instance;

    public bool RatingDialogWasShown { get; set; }

    protected override void Awake()
    {
        base.Awake();
        scene.Singletons.Claim(this, SingletonRule.Latest);
    }

    protected override void Start()
    {
        base.Start();
        CountTowersMax();
        if (!Utils.IsSpeedX2()) Music.Instance?.Play(Music.Type.MainMusic);
        InitGame();
        LoadGame();
    }

    /// <summary>The strongest and weakest fire rate and damage over all towers, for the shop's strength bars.</summary>
    public void CountTowersMax()
    {
        fireRateMax = damageMax = 0;
        fireRateMin = damageMin = float.MaxValue;
        foreach (var template in planePrefabs)
        {
            if (template.GetComponent<Plane>() is not { flyPlanePrefab: { } shooting } tower) continue;
            var copy = shooting.GetComponent<FlyPlane>();
            if (copy is null) continue;
            copy.plane = tower;
            fireRateMax = MathF.Max(fireRateMax, copy.FireRateOriginal);
            fireRateMin = MathF.Min(fireRateMin, copy.FireRateOriginal);
            damageMax = MathF.Max(damageMax, copy.FireDamageOriginal);
            damageMin = MathF.Min(damageMin, copy.FireDamageOriginal);
        }
    }

    public void InitGame()
    {
        parkingManager?.SpawnPlaces();
        slotManager?.InitSlots();
        CurrencyController.RaiseBalanceChanged();
        UpdateBuyButtonImage();
        if (Utils.IsGuideDone())
        {
            if (!Utils.GetBuyShopButtonGuide() && Utils.GetUnlockedPlaneLevel() >= 3) guideManager?.UpdateShopGuideAfter(0.5f);
        }
        else
        {
            guideManager?.UpdateAfter(0.5f);
        }
    }

    public void UpdatePrice()
    {
        if (buyPrice is not null) buyPrice.text = TrimNumberText.TrimmNumber(Utils.GetPrice(Utils.GetCurrentPlaneIndex()));
    }

    public void UpdateBuyButtonImage()
    {
        UpdatePrice();
        var index = Utils.GetCurrentPlaneIndex();
        if (index < 0 || index >= planePrefabs.Length || buyButtonTowerImage is null) return;
        if (planePrefabs[index].Sample.transform.Find("Tower")?.gameObject.GetComponent<SpriteRenderer>() is { } picture)
            buyButtonTowerImage.sprite = picture.sprite;
    }

    public void OnBuyClick()
    {
        var guide = guideManager;
        if (guide is not null && guide.IsBuyGuideShown() && guide.NotShowBuyInShop) guide.HideGuides();
        guide?.HideBuyGuideMoving();
        Sound.Instance?.Play(Sound.Others.Buy, 1);
        CheckAndSpawnNewPlane(Utils.GetCurrentPlaneIndex(), false, out var enough);
        if (Utils.IsGuideDone())
        {
            if (!enough) guide?.ShowSpeedX2GuideOnce(boss: false);
            return;
        }
        var bought = Utils.GetBuyedPlane() + 1;
        Utils.SetBuyedPlane(bought);
        if (bought is 2 or 4) guide?.HideGuides();
        guide?.UpdateAfter(1);
    }

    /// <summary>
    /// Buys one tower of level index + 1 onto the first free place (as a gift box when
    /// <paramref name="hasBox"/>). A place a merge is completing on is passed over.
    /// </summary>
    public void CheckAndSpawnNewPlane(int index, bool hasBox, out bool enoughBalance)
    {
        if (guideManager is not null) guideManager.buyButtonGuideTime = 0;
        var rubies = index >= Const.RUBY_PLANE_INDEX;
        var currency = rubies ? Currency.Rubies : Currency.Coins;
        float price = rubies ? Utils.GetPriceRuby(index) : Utils.GetPrice(index);
        enoughBalance = CurrencyController.GetBalance(currency) >= price;
        if (!enoughBalance)
        {
            ShowToast(rubies ? TextKeys.notEnoughRubies : TextKeys.notEnoughCoins);
            return;
        }
        var place = parkingManager?.GetFreePlace();
        if (place is null)
        {
            ShowToast(TextKeys.noMoreSpace);
            return;
        }
        // The tower and its new price come first, so the flush of the debit carries them too.
        if (hasBox) SpawnABox(index, place);
        else SpawnAPlane(index, place, false);
        if (!rubies)
        {
            var stored = Utils.GetPrice(index, false);
            var percent = index == 0
                ? ParametersController.Instance.GetCoinsTower1PriceIncPercent()
                : ParametersController.Instance.GetCoinsPriceIncreasePercent();
            Utils.SetPrice(index, GrownPrice(stored, percent));
        }
        CurrencyController.DebitBalance(currency, price);
        UpdatePrice();
    }

    /// <summary>A price grown by <paramref name="percent"/>, cut to a whole number; the dearest towers pass the 32-bit range.</summary>
    private static long GrownPrice(long stored, float percent)
    {
        var grown = Math.Floor(stored * (1.0 + percent / 100.0));
        return grown >= long.MaxValue ? long.MaxValue : (long)grown;
    }

    public Plane? SpawnAPlane(int planeIndex, ParkingPlace parkPlace, bool scaleUp)
    {
        if (planeIndex < 0 || planeIndex >= planePrefabs.Length) return null;
        var rotation = Camera.main?.transform.rotation ?? Quaternion.Identity;
        var copy = Instantiate(planePrefabs[planeIndex], Vector3.Zero, rotation);
        copy.transform.SetParent(parkPlace.transform);
        copy.transform.localScale = Vector3.One * TowerScale;
        copy.transform.position = parkPlace.transform.position;
        var plane = copy.GetComponent<Plane>()!;
        plane.parkingPlace = parkPlace;
        if (scaleUp) copy.GetComponent<Animator>()?.Play("MergeDone");
        return plane;
    }

    public GiftBox? SpawnABox(int planeIndex, ParkingPlace parkPlace)
    {
        if (boxPrefab is null) return null;
        var copy = Instantiate(boxPrefab, Vector3.Zero, Quaternion.Identity);
        copy.transform.SetParent(parkPlace.transform);
        copy.transform.localScale = Vector3.One;
        copy.transform.position = parkPlace.transform.position;
        var box = copy.GetComponent<GiftBox>()!;
        box.SetUpBox(planeIndex, parkPlace);
        return box;
    }

    public void SpawnNewGiftTower()
    {
        var place = parkingManager?.GetEmptyPlace();
        if (place is null || place.IsReserved()) return;
        var unlocked = Utils.GetUnlockedPlaneLevel();
        var index = 0;
        var tuning = ParametersController.Instance;
        if (tuning.GetGiftBoxLevelIndexDelta() > 0)
        {
            index = Math.Max(0, unlocked - tuning.GetGiftBoxLevelIndexDelta());
            if (index > 0 && tuning.GetGiftBoxIndexRange() > 0)
                index = Rand.Range(index, Math.Min(unlocked, index + tuning.GetGiftBoxIndexRange()) + 1);
        }
        SpawnABox(index >= 0 && index < planePrefabs.Length ? index : 0, place);
    }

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

    public float GetFireRateNormalize(int towerIndex) => TowerStrength.GetFireRateNormalize(this, towerIndex);

    public float GetDamageNormalize(int towerIndex) => TowerStrength.GetDamageNormalize(this, towerIndex);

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

    public void PauseGame()
    {
        PlayerData.Instance.Pause = true;
        BotsGenerator.Instance?.PauseBots();
    }

    public void UnpauseGame()
    {
        PlayerData.Instance.Pause = false;
        BotsGenerator.Instance?.UnpauseBots();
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

    /// <summary>The board and the stage's battle state go to the store, and the store is flushed.</summary>
    public void SaveGame()
    {
        WriteBoard();
        WriteBattleState();
        Engine.Store.PlayerPrefs.Save();
    }

    /// <summary>Puts the board among the store's pending changes when it changed; true when it did.</summary>
    public bool WriteBoard() => parkingManager is { } board && _savedBoard.WriteIfChanged(board);

    /// <summary>Puts the stage's enemy kinds, enemies still to defeat and open slots among the store's pending changes.</summary>
    public void WriteBattleState()
    {
        if (BotsGenerator.Instance is { } generator)
        {
            PlayerData.Instance.SetBotType(generator.BotType);
            PlayerData.Instance.SetBossType(generator.BossType);
        }
        // Before the battle starts, the base holds no stage state of its own yet.
        if (TowersShootBase.Instance is { botsNumberInit: true } shootBase)
        {
            PlayerData.Instance.SetBotsNumber(shootBase.GetDefeatBots());
            Span<char> slots = stackalloc char[TowersShootBase.slotNumber];
            shootBase.WriteOpenTowerSlots(slots);
            PlayerData.Instance.SetOpenTowerSlots(slots);
        }
    }

    public void LoadGame()
    {
        var saved = SavedBoard.Read();
        var shootBase = TowersShootBase.Instance;
        var problems = SavedBoardCheck.Check(saved, parkingManager?.places.Count ?? 0, planePrefabs.Length, shootBase?.towerSlots.Length);
        if (problems.Count > 0)
        {
            Log.Warning($"the saved board has entries it cannot use, kept aside under {StoredKeys.SavedBoardUnreadable}: {string.Join("; ", problems)}");
            SavedBoard.KeepAside();
        }
        var delay = 0f;
        foreach (var entry in saved.listPlanes)
        {
            if (parkingManager?.GetPlace(entry.parkingIndex) is not { } place) continue;
            var plane = SpawnAPlane(entry.level - 1, place, false);
            if (plane is null || !entry.flying) continue;
            // Towers that were out go back to their slots one after another; each slot is kept for its tower meanwhile.
            plane.ShootSlotIndex = entry.shootingIndex;
            shootBase?.ReserveSlot(entry.shootingIndex, plane);
            plane.StartShootInSeconds(delay);
            delay += ReturnToSlotInterval;
        }
        // Offline coins are counted once every tower that was out is back in its slot.
        Timer.Schedule(this, delay, CheckAndShowOfflineEarning);
        foreach (var entry in saved.listBoxes)
        {
            if (parkingManager?.GetPlace(entry.parkingIndex) is not { } place) continue;
            SpawnABox(entry.planeLevel - 1, place)?.StartAutoOpen();
        }
        _savedBoard.Loaded = true;
    }

    protected override void OnApplicationPause(bool paused)
    {
        Log.Info("On Application Pause");
        Engine.Store.PlayerPrefs.Save();
        if (!paused)
        {
            CheckAndShowOfflineEarning();
            return;
        }
        SaveGame();
        OfflineStamp.Instance?.Leave();
        // The app may be ended in the background without another word.
        Engine.Store.PlayerPrefs.Save();
    }

    protected override void OnApplicationQuit()
    {
        SaveGame();
        OfflineStamp.Instance?.Leave();
        FirebaseEvents.Instance.MergesPerSessionEvent();
        NotificationController.Instance?.ScheduleOfflineEarningsNotification();
        Engine.Store.PlayerPrefs.Save();
    }

    private static void ShowToast(string key) =>
        Toast.Instance?.ShowMessage(LocaliseManager.Instance?.GetTextForKey(key) ?? key, 2);
}
