/*
 * Builds the board's places, answers which of them are empty or near a point, and picks hints for
 * the player. SpawnPlaces creates the places and then lays them out; their order in the list is
 * both their index and their position on the board. Separately, FixedUpdate counts up to
 * updatePeriod and then tries the hint checks in order of priority. Each check returns true when
 * its hint applies, which stops the checks after it.
 */
using System.Numerics;
using Cindral.Engine.Scene;
using Cindral.Game.Battle;
using Cindral.Game.Core;
using Cindral.Game.Guide;
using Quorvel;

namespace Cindral.Game.Board;

/// <summary>
/// The merge board: its places, laid out in two or three centred rows, and a timer that
/// shows one gameplay hint at a time through the guide.
/// </summary>
public sealed class ParkingManager : Behaviour
{
    public float placesDY = -1.6f;
    public float placesSpaceXScale = 1.2f;
    public float placesSpaceYScale = 1.2f;
    public Template? placePrefab;
    public float updateMergeGuidePeriod = 20f;
    public float updateFastMergeGuidePeriod = 3f;
    public int towerBinSwitch = 3;
    public float updateTime;
    public float updatePeriod;
    public bool initUpdatePeriodTime;
    public readonly List<ParkingPlace> places = [];

    private static GuideManager? Guide => GuideManager.Instance;

    public void SpawnPlaces()
    {
        for (var i = 0; i < Utils.GetNumOfPlaces(); i++) SpawnNewPlace();
        UpdatePlacePosition();
    }

    /// <summary>
    /// Leaves the new place unpositioned; UpdatePlacePosition must follow, because one more place
    /// can shift the whole layout.
    /// </summary>
    public void SpawnNewPlace()
    {
        if (placePrefab is null) return;
        var rotation = Engine.Rendering.Camera.main?.transform.rotation ?? Quaternion.Identity;
        var copy = Instantiate(placePrefab, Vector3.Zero, rotation, transform);
        copy.transform.localScale = Vector3.One;
        var place = copy.GetComponent<ParkingPlace>() ?? copy.AddComponent<ParkingPlace>();
        place.manager = this;
        places.Add(place);
    }

    public void UpdatePlacePosition()
    {
        var count = places.Count;
        if (count == 0) return;
        // Five places make 2 rows of 3 columns with a remainder of 2: the first row has x -1.2, 0
        // and 1.2, the second -0.6 and 0.6. With the default spacing and offset the rows sit at y
        // -1.0 and -2.2. Seven places switch to 3 rows, filled 3, 3 and 1.
        var rows = count < 7 ? 2 : 3;
        var cols = (count + rows - 1) / rows;
        var rem = count % cols;
        var index = 0;
        for (var i = 0; i < rows && index < count; i++)
        {
            // Only the last row can be short, and it is centred on its own number of places rather
            // than on the column count.
            var inRow = i == rows - 1 && rem != 0 ? rem : cols;
            for (var j = 0; j < cols && index < count; j++)
            {
                var x = (j - (inRow - 1) * 0.5f) * placesSpaceXScale;
                var y = -(i - (rows - 1) * 0.5f) * placesSpaceYScale + placesDY;
                places[index++].transform.localPosition = new Vector3(x, y, 0);
            }
        }
    }

    public ParkingPlace? GetPlace(int index) => index >= 0 && index < places.Count ? places[index] : null;

    /// <summary>
    /// Counts a place reserved for a completing merge as empty, unlike GetFreePlace.
    /// </summary>
    public ParkingPlace? GetEmptyPlace()
    {
        foreach (var place in places)
            if (place.IsEmpty()) return place;
        return null;
    }

    /// <summary>The first empty place that no completing merge holds, for anything new the board receives.</summary>
    public ParkingPlace? GetFreePlace()
    {
        foreach (var place in places)
            if (place.IsEmpty() && !place.IsReserved()) return place;
        return null;
    }

    public bool HasEmptyPlace() => GetEmptyPlace() is not null;

    /// <summary>
    /// The first place whose centre lies within half a unit of the point, across the board's
    /// face only (its x and y), however the board is turned towards the camera.
    /// </summary>
    public ParkingPlace? GetNearestPlace(Vector3 point)
    {
        var local = transform.InverseTransformPoint(point);
        var scale = transform.lossyScale;
        foreach (var place in places)
        {
            var at = place.transform.localPosition;
            // The offset is taken in board space, where depth can be dropped, then scaled back so
            // the half unit is a world distance. At scale 2 a local offset of 0.2 counts as 0.4
            // and matches, while 0.3 counts as 0.6 and does not. At scale 1 the default spacing of
            // 1.2 keeps these circles apart, so the first match is also the nearest.
            var across = new Vector2((at.X - local.X) * scale.X, (at.Y - local.Y) * scale.Y);
            if (across.Length() < 0.5f) return place;
        }
        return null;
    }

    public void OpenGiftBoxes()
    {
        foreach (var place in places) place.CheckAutoOpenGift();
    }

    public void HideTowers()
    {
        foreach (var place in places) place.GetPlane()?.HideTower();
    }

    public void ShowTowers()
    {
        foreach (var place in places) place.GetPlane()?.ShowTower();
    }

    public void ResetMergeGuideTime() => updateTime = 0;

    protected override void Start() => InitUpdatePeriodTime();

    /// <summary>
    /// Runs once, from Start or the first FixedUpdate, whichever comes first; the flag keeps a
    /// later call from overwriting the period.
    /// </summary>
    public void InitUpdatePeriodTime()
    {
        if (initUpdatePeriodTime) return;
        initUpdatePeriodTime = true;
        updatePeriod = Utils.GetStartMergeGuide() ? updateMergeGuidePeriod : updateFastMergeGuidePeriod;
    }

    protected override void FixedUpdate()
    {
        // Without this step updatePeriod could still be 0, and a hint would be tried at once.
        if (!initUpdatePeriodTime)
        {
            InitUpdatePeriodTime();
            return;
        }
        updateTime += Engine.Timing.Time.DeltaTime;
        if (updateTime < updatePeriod) return;
        // Reset before the dialog check, so a hint blocked by a dialog or another guide waits a
        // whole period for its next try.
        updateTime = 0;
        if (HomeController.Instance?.IsDialogShowed() == true || Guide?.IsGuideShown() == true) return;
        if (Utils.GetStartMergeGuide())
        {
            updatePeriod = updateMergeGuidePeriod;
            // The order is the priority: merge, send to a slot, buy the next tower if it costs no
            // more, then buy the current one. The bin is suggested only when none of these apply.
            if (CheckMergeGuide() || CheckTopTowerToShoot() || CheckCanBuyCheaperTower()) return;
            if (CanBuyTower()) Guide?.ShowBuyGuideMoving();
            else CheckCanDeleteTower();
        }
        else
        {
            updatePeriod = updateFastMergeGuidePeriod;
            // Until the merge guide has started, merging is the only hint, tried at the faster
            // period.
            if (Utils.GetRunnedPlane()) CheckMergeGuide();
        }
    }

    public bool CheckMergeGuide()
    {
        // Starting j at i + 1 tries each pair once and never a place with itself; the first pair
        // that qualifies is shown.
        for (var i = 0; i < places.Count; i++)
            for (var j = i + 1; j < places.Count; j++)
                if (IsDoMergeTwoTowers(places[i], places[j])) return true;
        return false;
    }

    /// <summary>
    /// Shows the drag of the second tower onto the first when they are equal; a tower out
    /// fighting cannot be picked up, so then the other one is shown moving, and two towers
    /// out fighting (or one already merging away) get no hint.
    /// </summary>
    public bool IsDoMergeTwoTowers(ParkingPlace mergePlace1, ParkingPlace mergePlace2)
    {
        var first = mergePlace1.GetPlane();
        var second = mergePlace2.GetPlane();
        if (first is null || second is null || first.level != second.level || first.IsMerging || second.IsMerging) return false;
        if (first.flying && second.flying) return false;
        var (from, to) = second.flying ? (mergePlace1, mergePlace2) : (mergePlace2, mergePlace1);
        Guide?.ShowMergeGuideFingerMoving(from.transform.position, to.transform.position);
        return true;
    }

    /// <summary>Suggests sending the best tower on the board to a free shooting slot.</summary>
    public bool CheckTopTowerToShoot()
    {
        if (TowersShootBase.Instance is not { } shootBase || shootBase.IsFull()) return false;
        ParkingPlace? best = null;
        // The strict comparison keeps the earliest place among equal levels. If that best tower is
        // already flying, no weaker one is suggested.
        foreach (var place in places)
            if (place.GetPlane() is { } plane && (best is null || plane.level > best.GetPlane()!.level)) best = place;
        if (best is null || best.GetPlane()!.flying) return false;
        // IsFull counts closed slots too, so a board that is not full may still have no open slot;
        // hasEmpty settles that.
        var slot = shootBase.GetEmptySlotPosition(out var hasEmpty);
        if (!hasEmpty) return false;
        Guide?.ShowMergeGuideFingerMoving(best.transform.position, slot);
        return true;
    }

    public bool CheckCanBuyCheaperTower()
    {
        if (!HasEmptyPlace()) return false;
        var index = Utils.GetCurrentPlaneIndex();
        var current = Utils.GetPrice(index);
        var next = Utils.GetPrice(index + 1);
        // Applies only when the next tower costs no more than the current one. With a current
        // price of 500 and a next price of 450, a balance of 460 is enough; a next price of 510
        // gives no hint.
        if (next > current || CurrencyController.GetBalance(Currency.Coins) < next || Guide is not { } guide) return false;
        guide.GuideBuyInShopItem = true;
        guide.GuideBuyInShopIndex = index + 1;
        guide.ShowMergeGuideFingerClick(guide.openShopButton?.transform.position ?? Vector3.Zero, false);
        return true;
    }

    public bool CanBuyTower() => HasEmptyPlace() && CurrencyController.GetBalance(Currency.Coins) >= Utils.GetPrice(Utils.GetCurrentPlaneIndex());

    /// <summary>
    /// Suggests binning the weakest tower only when every other is at least towerBinSwitch levels
    /// above it. With a switch of 3, levels 2, 5 and 7 point to the 2, but 2, 4 and 7 give no hint
    /// because 4 is only two above. A second tower of the lowest level blocks it as well.
    /// </summary>
    public bool CheckCanDeleteTower()
    {
        ParkingPlace? lowest = null;
        var count = 0;
        foreach (var place in places)
        {
            if (place.GetPlane() is not { } plane) continue;
            count++;
            if (lowest is null || plane.level < lowest.GetPlane()!.level) lowest = place;
        }
        if (lowest is null) return false;
        var lowestLevel = lowest.GetPlane()!.level;
        foreach (var place in places)
            if (place != lowest && place.GetPlane() is { } other && other.level - lowestLevel < towerBinSwitch) return false;
        // A lone tower passes the loop above with nothing to compare against, so the count keeps
        // the player's only tower from being suggested.
        if (count < 2 || HomeController.Instance?.deleteBin is not { } bin) return false;
        Guide?.ShowMergeGuideFingerMoving(lowest.transform.position, bin.transform.position);
        return true;
    }
}
