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
    /// Shows the drag of the second tower onto the first when the rules would merge them; a
    /// tower out fighting cannot be picked up, so then the other one is shown moving. The finger
    /// keeps to the move while it lasts and goes once the towers could no longer merge.
    /// </summary>
    public bool IsDoMergeTwoTowers(ParkingPlace mergePlace1, ParkingPlace mergePlace2)
    {
        if (MergeMove(mergePlace1, mergePlace2) is null) return false;
        return Guide?.ShowFingerFollowing(FollowMerge(mergePlace1, mergePlace2)) ?? true;
    }

    // The fingers' aims are made in methods of their own, so only a hint that is shown makes one, not every look for one.
    private Func<FingerAim> FollowMerge(ParkingPlace mergePlace1, ParkingPlace mergePlace2) =>
        () => MergeMove(mergePlace1, mergePlace2) is var (from, to) ? Drag(from.transform.position, to.transform.position) : FingerAim.Over;

    /// <summary>
    /// The drag that merges the towers on two places: the one waiting on the board onto the
    /// other. None when the rules would not merge them: other levels, the highest level, a merge
    /// already completing on either, or both out fighting, since a tower out fighting is not picked up.
    /// </summary>
    public (ParkingPlace from, ParkingPlace to)? MergeMove(ParkingPlace mergePlace1, ParkingPlace mergePlace2)
    {
        var first = mergePlace1.GetPlane();
        var second = mergePlace2.GetPlane();
        if (first is null || second is null || first.level != second.level || first.IsMerging || second.IsMerging) return null;
        if (mergePlace1.IsReserved() || mergePlace2.IsReserved() || (first.flying && second.flying)) return null;
        if (HomeController.Instance is { } home && first.level >= home.planePrefabs.Length) return null;
        return second.flying ? (mergePlace1, mergePlace2) : (mergePlace2, mergePlace1);
    }

    /// <summary>The first merge the board allows, looked for in the order of the merge hint.</summary>
    public (ParkingPlace from, ParkingPlace to)? FirstMergeMove()
    {
        for (var i = 0; i < places.Count; i++)
            for (var j = i + 1; j < places.Count; j++)
                if (MergeMove(places[i], places[j]) is { } move) return move;
        return null;
    }

    /// <summary>Suggests sending the best tower on the board to a free shooting slot, for as long as it waits there and a slot is free.</summary>
    public bool CheckTopTowerToShoot()
    {
        if (TowersShootBase.Instance is not { } shootBase || shootBase.IsFull()) return false;
        ParkingPlace? best = null;
        foreach (var place in places)
            if (place.GetPlane() is { } plane && (best is null || plane.level > best.GetPlane()!.level)) best = place;
        if (best?.GetPlane() is not { } tower || SlotFor(tower) is null) return false;
        return Guide?.ShowFingerFollowing(FollowToSlot(best, tower)) ?? true;
    }

    private Func<FingerAim> FollowToSlot(ParkingPlace best, Plane tower) =>
        () => best.GetPlane() == tower && SlotFor(tower) is { } slot ? Drag(best.transform.position, slot) : FingerAim.Over;

    /// <summary>The strongest tower waiting on the board that could go out to fight, if any.</summary>
    public ParkingPlace? StrongestWaiting()
    {
        ParkingPlace? best = null;
        foreach (var place in places)
            if (place.GetPlane() is { } plane && SendableTower(plane) && (best is null || plane.level > best.GetPlane()!.level)) best = place;
        return best;
    }

    /// <summary>Where a drag sends <paramref name="tower"/> to fight: the first free slot, while the tower waits on the board; none otherwise.</summary>
    public Vector3? SlotFor(Plane tower)
    {
        if (!SendableTower(tower) || TowersShootBase.Instance is not { } shootBase || shootBase.IsFull()) return null;
        var slot = shootBase.GetEmptySlotPosition(out var hasEmpty);
        return hasEmpty ? slot : null;
    }

    private static bool SendableTower(Plane tower) => !tower.flying && !tower.IsMerging && tower.Exists() && !tower.gameObject.DestroyRequested;

    /// <summary>
    /// The board's hint that the shop sells the next level for no more than the buy button's:
    /// the finger taps the open-shop button, and the shop's finger shows the row once it opens.
    /// </summary>
    public bool CheckCanBuyCheaperTower()
    {
        if (!HasEmptyPlace()) return false;
        var index = Utils.GetCurrentPlaneIndex();
        var current = Utils.GetPrice(index);
        var next = Utils.GetPrice(index + 1);
        if (next > current || CurrencyController.GetBalance(Currency.Coins) < next || Guide is not { } guide) return false;
        if (!guide.ShowFingerFollowing(TapOnShop(guide))) return false;
        guide.GuideBuyInShopItem = true;
        guide.GuideBuyInShopIndex = index + 1;
        return true;
    }

    private static Func<FingerAim> TapOnShop(GuideManager guide) => () => FingerAim.TapOn(guide.OnButton(guide.openShopButton));

    public bool CanBuyTower() => HasEmptyPlace() && CurrencyController.GetBalance(Currency.Coins) >= Utils.GetPrice(Utils.GetCurrentPlaneIndex());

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
        if (count < 2 || HomeController.Instance?.deleteBin is not { } bin) return false;
        // A tower out fighting is not picked up: it cannot be dragged to the bin.
        var tower = lowest.GetPlane()!;
        if (!SendableTower(tower)) return false;
        return Guide?.ShowFingerFollowing(FollowToBin(lowest, tower, bin)) ?? true;
    }

    private static Func<FingerAim> FollowToBin(ParkingPlace lowest, Plane tower, GameObject bin) =>
        () => lowest.GetPlane() == tower && SendableTower(tower) ? Drag(lowest.transform.position, bin.transform.position) : FingerAim.Over;

    /// <summary>A drag between two points of the world, shown while nothing on the screen covers either end.</summary>
    private static FingerAim Drag(Vector3 from, Vector3 to) => FingerAim.DragOf(Guide?.InSight(from), Guide?.InSight(to));
}
