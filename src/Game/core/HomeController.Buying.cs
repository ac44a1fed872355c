/*
 * Sells the tower offered by the buy button and places towers and gift boxes on the board. A click
 * runs from OnBuyClick to CheckAndSpawnNewPlane, which checks the balance, then the place, spawns
 * the purchase, raises a coin price and only then debits. Free gift boxes skip the payment but
 * share SpawnABox with purchases. Level indexes are zero-based and select the prefab in
 * planePrefabs.
 */
using System.Numerics;
using Cindral.Engine.Animation;
using Cindral.Engine.Rendering;
using Cindral.Engine.Timing;
using Cindral.Game.Battle;
using Cindral.Game.Board;
using Cindral.Game.Economy;
using Cindral.Game.Locale;
using Cindral.Game.Services;
using Cindral.Game.Shop;
using Quorvel;
using Plane = Cindral.Game.Board.Plane;

namespace Cindral.Game.Core;

// Selling towers from the buy button and putting towers and gift boxes on the board.
public sealed partial class HomeController
{
    private const float TowerScale = 0.6f;

    /// <summary>The strongest and weakest fire rate and damage over all towers, for the shop's strength bars.</summary>
    public void CountTowersMax()
    {
        // The maxima start at 0 and the minima at the largest float, so the first measured tower
        // replaces them. If no prefab qualifies, each minimum stays above its maximum.
        fireRateMax = damageMax = 0;
        fireRateMin = damageMin = float.MaxValue;
        foreach (var template in planePrefabs)
        {
            // A prefab without a Plane, or whose Plane has no flyPlanePrefab, is left out of the
            // ranges.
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

    /// <summary>
    /// Runs again after each purchase, so the label shows the raised price rather than the one just
    /// paid.
    /// </summary>
    public void UpdatePrice()
    {
        if (buyPrice is not null) buyPrice.text = TrimNumberText.TrimmNumber(Utils.GetPrice(Utils.GetCurrentPlaneIndex()));
    }

    public void UpdateBuyButtonImage()
    {
        UpdatePrice();
        var index = Utils.GetCurrentPlaneIndex();
        // An index without a prefab keeps the previous picture, though the price above has already
        // been refreshed.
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
            // A full board leaves enough true, so only a balance below the price leads to this
            // hint.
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
        // The balance is checked before the place, so a player short of both sees only the
        // currency message.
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
        // Only coin prices grow with each purchase. The amount to debit was read earlier, so this
        // purchase still costs the old price.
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
        // Rounding down can hold back small prices: 101 at 50 percent becomes 151, while 1 at 50
        // percent stays 1.
        var grown = Math.Floor(stored * (1.0 + percent / 100.0));
        // The cap comes before the cast because a double at or beyond the long range has no valid
        // long value.
        return grown >= long.MaxValue ? long.MaxValue : (long)grown;
    }

    public Plane? SpawnAPlane(int planeIndex, ParkingPlace parkPlace, bool scaleUp)
    {
        if (planeIndex < 0 || planeIndex >= planePrefabs.Length) return null;
        // Towers take the main camera's rotation to face the view; without a camera they stay
        // unrotated.
        var rotation = Camera.main?.transform.rotation ?? Quaternion.Identity;
        var copy = Instantiate(planePrefabs[planeIndex], Vector3.Zero, rotation);
        // The parent is set first, so the scale below is relative to the place and the final
        // position is the place's own.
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
            // With 10 unlocked, a delta of 4 and a range of 3, index becomes 6 and Rand.Range
            // receives 6 and 10. A delta of zero or less skips this and leaves index 0.
            index = Math.Max(0, unlocked - tuning.GetGiftBoxLevelIndexDelta());
            if (index > 0 && tuning.GetGiftBoxIndexRange() > 0)
                index = Rand.Range(index, Math.Min(unlocked, index + tuning.GetGiftBoxIndexRange()) + 1);
        }
        SpawnABox(index >= 0 && index < planePrefabs.Length ? index : 0, place);
    }

    public float GetFireRateNormalize(int towerIndex) => TowerStrength.GetFireRateNormalize(this, towerIndex);

    public float GetDamageNormalize(int towerIndex) => TowerStrength.GetDamageNormalize(this, towerIndex);

    /// <summary>
    /// Shows the key itself when no localiser or text is available.
    /// </summary>
    private static void ShowToast(string key) =>
        Toast.Instance?.ShowMessage(LocaliseManager.Instance?.GetTextForKey(key) ?? key, 2);
}
