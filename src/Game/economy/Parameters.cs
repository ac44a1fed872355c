namespace Cindral.Game.Economy;

/// <summary>
/// The tuning record: every balance number of the game, authored with the scene and
/// read-only while playing. Per-stage tables are indexed by the stage index.
/// </summary>
public sealed class Parameters
{
    /// <summary>Stages on the map; divides the stage progress bar.</summary>
    public int stagesNumber;

    /// <summary>When false, towers use their own authored values instead of <see cref="towerParams"/>.</summary>
    public bool towerParamsOn = true;

    public TowerParams[] towerParams = [];

    /// <summary>Health of an ordinary enemy; always positive, it divides the earning estimate.</summary>
    public int[] botStagesHealth = [];

    public int[] bossStagesHealth = [];

    /// <summary>Enemies to defeat before the boss can be summoned.</summary>
    public int[] defeatBotStagesNumber = [];

    public BossPrizes[] bossStagesPrizes = [];

    /// <summary>Factor on kill coins and on the shown earning rate (1 = unchanged).</summary>
    public float[] earningsEncreasePercent = [];

    public int openStartMergeSlots;

    /// <summary>Shooting slots open in a fresh game, the first ones of eight.</summary>
    public int openStartShootSlots;

    public int coinsStartValue;
    public int rubyStartValue;

    /// <summary>Percent of the earning rate paid for time away.</summary>
    public float offlineEarningRate;

    public int coinsBasePrice;

    /// <summary>Percent a tower's coin price grows after each purchase, for every level but the first.</summary>
    public float coinsPriceIncreasePercent;

    /// <summary>The same growth for the level-1 tower.</summary>
    public float coinsTower1PriceIncPercent;

    public int coinsPowNumber;
    public int rubyPowNumber;

    /// <summary>Unlocked tower level from which the shop also sells towers for rubies.</summary>
    public int rubyStartNumber;

    public int rubyPriceIncreaseNumber;

    /// <summary>Tower levels sold for rubies once <see cref="rubyStartNumber"/> is reached.</summary>
    public int rubyItemCount;

    /// <summary>Ruby price of the tower of the highest unlocked level.</summary>
    public int rubyPrice1;

    /// <summary>Ruby price of every ruby tower above the highest unlocked level.</summary>
    public int rubyPrice2;

    /// <summary>How far below a newly unlocked level the buy button moves to.</summary>
    public int buyButtonIndexDelta;

    public BotsGeneratorMode botsGeneratorMode;

    public int cyclicBotsMaxNumber;
    public float cyclicBotsNewUpdateDelay;
    public float cyclicBotsStartDelay;
    public float cyclicBotsLineDelay;
    public float cyclicBotsDelay;
    public float cyclicBotsDelayRange;

    public int straightBotsMaxNumber;
    public float straightBotsNewUpdateDelay;
    public float straightBotsStartDelay;

    /// <summary>Seconds between the two enemies of a pair.</summary>
    public float straightBotsLineDelay;

    public float straightBotsDelay;
    public float straightBotsDelayRange;

    /// <summary>A gift box holds the unlocked level index less this.</summary>
    public int giftBoxLevelIndexDelta;

    /// <summary>Upward random spread of a gift box's level index.</summary>
    public int giftBoxIndexRange;

    public float giftBoxUpdatePeriod;

    /// <summary>Seconds after start before a gift box may drop while the tutorial runs.</summary>
    public float giftWaitIfGuideNotDone;

    public float giftBoxPeriod;
    public float giftBoxPeriodDelta;

    public float bossEffectTime;

    /// <summary>Fire-damage levels sold by the first shop item; the rest go to the second.</summary>
    public int damageItem1_OwnedNumber;

    public BonusFireDamage[] fireDamageBonusLevels = [];

    public int rateItem1_OwnedNumber;
    public BonusFireRate[] fireRateBonusLevels = [];

    public int discountItem1_OwnedNumber;
    public BonusTowerDiscount[] towerDiscountBonusLevels = [];

    public int earningsItem1_OwnedNumber;
    public BonusTowerEarnings[] towerEarningsBonusLevels = [];

    /// <summary>Extra shooting slots that can be bought.</summary>
    public int bonusSlotNumber;

    public BonusSlotNumber[] slotNumberBonusLevels = [];

    /// <summary>Kinds of fancy enemy that can be bought.</summary>
    public int bonusFancyBotsNumber;

    public BonusFancyBots[] fancyBotsBonusLevels = [];
}
