using Cindral.Engine.Scene;
using Cindral.Engine.UI;
using Cindral.Game.Board;
using Cindral.Game.Economy;
using Cindral.Game.Guide;
using Cindral.Game.Services;
using Cindral.Game.Shop;
using Quorvel;

namespace Cindral.Game.Core;

/// <summary>
/// The controller of the main scene: it starts play in a fixed order, sells towers from the
/// buy button, puts towers and gift boxes on the board, routes the dialogs that cover the
/// board, and keeps the board between runs. This file holds its parts and its start;
/// buying, dialogs and saving have a file each.
/// </summary>
public sealed partial class HomeController : BaseController
{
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
}
