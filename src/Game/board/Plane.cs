using System.Numerics;
using Cindral.Engine.Graphics;
using Cindral.Engine.Input;
using Cindral.Engine.Logging;
using Cindral.Engine.Physics;
using Cindral.Engine.Rendering;
using Cindral.Engine.Scene;
using Cindral.Engine.Tweening;
using Cindral.Engine.Animation;
using Cindral.Game.Battle;
using Cindral.Game.Core;
using Cindral.Game.Economy;
using Cindral.Game.Guide;
using Cindral.Game.Services;
using Cindral.Game.Shop;
using Quorvel;

namespace Cindral.Game.Board;

/// <summary>
/// A tower on the merge board. The player drags it; where the finger lifts decides: it
/// moves to an empty place, merges with an equal tower, swaps with another, is sold in the
/// bin, or snaps back. It also holds the reward for each enemy its shots destroy.
/// </summary>
public sealed class Plane : Behaviour, ITouchDragHandler, ITouchUpHandler
{
    public const int NormalOrder = 10;
    public const int CoveredOrder = 2;
    private const float DragDepth = 10f;
    private const float MergeTime = 0.5f;
    private const float NearDistance = 0.5f;

    public int level = 1;
    public int earnings = 1;
    public float speed = 2f;
    public bool flying;
    public ParkingPlace? parkingPlace;
    public GameObject? tower;
    public BoxVolume? boxCollider;
    public SpriteRenderer? towerSprite;
    public Template? flyPlanePrefab;
    public FlyPlane? flyPlane;

    public int ShootSlotIndex { get; set; }

    /// <summary>From the drop that merges it away until the merged tower appears: out of view, it takes no touch and never goes out to fight.</summary>
    public bool IsMerging { get; private set; }

    /// <summary>Told while a tower is held (with it) and when it is let go (with none).</summary>
    public static event Action<Plane?>? onDragChanged
    {
        add => SceneEvent<Plane, Action<Plane?>>.Add(value);
        remove => SceneEvent<Plane, Action<Plane?>>.Remove(value);
    }

    /// <summary>Told the coins each kill by a tower's shot pays.</summary>
    public static event Action<int>? onKillPaid
    {
        add => SceneEvent<KillReward, Action<int>>.Add(value);
        remove => SceneEvent<KillReward, Action<int>>.Remove(value);
    }

    private bool _dragging;

    private SpriteRenderer? Picture => towerSprite ?? tower?.GetComponent<SpriteRenderer>() ?? GetComponent<SpriteRenderer>();

    public int Earnings => ParametersController.Instance.IsTowerParamsOn()
        ? ParametersController.Instance.GetTowerEarnings(level - 1)
        : earnings;

    public int GetLevel() => level;

    public int GetEarningPerSecond() => ParametersController.Instance.GetTowerEarningsPerSecond(level - 1);

    protected override void Start()
    {
        if (towerSprite is not null) towerSprite.sortingOrder = NormalOrder;
    }

    public void OnTouchDrag()
    {
        // Dragging a tower is never a swipe of the map.
        if (MapGlobeController.Instance is { SwipeActive: true } map) map.SwipeStop = true;
        var home = HomeController.Instance;
        home?.parkingManager?.ResetMergeGuideTime();
        if (home?.IsDialogShowed() == true || flying) return;
        if (Camera.main is not { } camera) return;
        var pointer = Input.pointerPosition;
        // Held on the board's face, however far the board lies, so the drop is judged where the finger is.
        var depth = parkingPlace is not null ? camera.WorldToScreenPoint(parkingPlace.transform.position).Z : DragDepth;
        transform.position = camera.ScreenToWorldPoint(new Vector3(pointer.X, pointer.Y, depth));
        if (Picture is { } picture) picture.sortingOrder = NormalOrder;
        if (!_dragging)
        {
            _dragging = true;
            SceneEvent<Plane, Action<Plane?>>.Handlers?.Invoke(this);
        }
    }

    public void OnTouchUp()
    {
        if (_dragging)
        {
            _dragging = false;
            SceneEvent<Plane, Action<Plane?>>.Handlers?.Invoke(null);
        }
        GuideManager.Instance?.HideMergeGuideMoving();
        var home = HomeController.Instance;
        if (home is null || home.IsDialogShowed()) return;
        Drop(home);
        if (!WasDestroyed && Picture is { } picture) picture.sortingOrder = NormalOrder;
    }

    private void Drop(HomeController home)
    {
        if (flying)
        {
            // A tap on a tower out fighting calls it home.
            if (flyPlane is not null) ReturnTower(flyPlane, false);
            return;
        }
        var board = home.parkingManager;
        var near = board?.GetNearestPlace(transform.position);
        if (near is null || near == parkingPlace)
        {
            if (TowersShootBase.Instance is { } shootBase)
            {
                if (boxCollider is not null) boxCollider.enabled = false;
                var slotIndex = shootBase.SlotUnder(Input.pointerPosition, out var slotPosition);
                if (boxCollider is not null) boxCollider.enabled = true;
                if (slotIndex >= 0)
                {
                    // A slot a tower fights in, or one kept for a tower on its way back, takes no other.
                    if (shootBase.towerSlots[slotIndex].IsTaken)
                    {
                        Refuse();
                        return;
                    }
                    StartShoot(slotPosition, slotIndex);
                    Sound.Instance?.Play(Sound.Others.Start, 1);
                    return;
                }
                if (!shootBase.IsFull() && home.slotManager is { } keeper && Vector3.Distance(transform.position, keeper.transform.position) < NearDistance)
                {
                    PutBack();
                    return;
                }
            }
            if (home.deleteBin is { } bin && Vector3.Distance(transform.position, bin.transform.position) < NearDistance)
            {
                DismantlePlane();
                return;
            }
            PutBack();
            return;
        }
        // A place a merge is completing on takes nothing else.
        if (near.IsReserved())
        {
            Refuse();
            return;
        }
        if (near.IsEmpty())
        {
            SetOn(near);
            return;
        }
        if (near.GetPlane() is { } other)
        {
            if (other.level == level && level < home.planePrefabs.Length)
            {
                Merge(home, other, near);
                return;
            }
            if (other.flying)
            {
                Refuse();
                return;
            }
            var from = parkingPlace;
            SetOn(near);
            if (from is not null) other.MoveToPlace(from);
            return;
        }
        Refuse();
    }

    /// <summary>Back onto its own place, with the sound and flash of a refused drop.</summary>
    private void Refuse()
    {
        PutBack();
        Sound.Instance?.Play(Sound.Others.Unswap, 1);
        GetComponent<DropFlash>()?.Flash();
    }

    private void PutBack()
    {
        if (parkingPlace is not null) transform.position = parkingPlace.transform.position;
    }

    private void SetOn(ParkingPlace place)
    {
        parkingPlace = place;
        transform.SetParent(place.transform);
        transform.position = place.transform.position;
    }

    private void Merge(HomeController home, Plane other, ParkingPlace near)
    {
        transform.position = near.transform.position;
        if (other.flying && other.flyPlane is not null) other.ReturnTower(other.flyPlane, true);
        if (!Utils.IsGuideDone())
        {
            Utils.SetMergedPlane();
            GuideManager.Instance?.HideGuides();
            GuideManager.Instance?.UpdateAfter(1);
        }
        PlayerData.Instance.SetGuideStartMergeRight(parkingPlace is not null && near.transform.position.X > parkingPlace.transform.position.X);
        GetComponent<Animator>()?.Play("Merge");
        FirebaseEvents.Instance.MergeCounting();
        Utils.MergeDone();
        if (!Utils.GetStartMergeGuide() && Utils.GetMergesNumber() >= 3) Utils.SetStartMergeGuide();

        if (Picture is { } picture) picture.enabled = false;
        if (boxCollider is not null) boxCollider.enabled = false;
        var merged = level;
        IsMerging = true;
        near.ReserveForMerge(merged + 1);
        Destroy(other.gameObject);
        Timer.Schedule(this, MergeTime, () =>
        {
            home.SpawnAPlane(merged, near, true);
            near.SetReserved(false);
            Destroy(gameObject);
        });

        if (merged + 1 > Utils.GetUnlockedPlaneLevel())
        {
            Utils.SetUnlockedPlaneLevel(merged + 1);
            if (merged + 1 == 3 && !Utils.GetBuyShopButtonGuide()) GuideManager.Instance?.UpdateShopGuideAfter(3);
            home.ShowMergeNewPlane(merged - 1);
            var buyIndex = merged + 1 - ParametersController.Instance.parameters.buyButtonIndexDelta;
            if (buyIndex >= 1)
            {
                Utils.SetCurrentPlaneIndex(buyIndex);
                home.UpdateBuyButtonImage();
            }
        }
        else
        {
            Sound.Instance?.Play(Sound.Others.Merge, 1);
        }
        home.playerLevel?.UpdateProgress((int)MathF.Pow(1.5f, merged));
    }

    /// <summary>Sends the tower to fight in a slot: its copy stands there while the tower waits half transparent on its place.</summary>
    public void StartShoot(Vector3 slotPosition, int shootSlotIndex)
    {
        // One copy per tower, and none for a tower about to vanish: its copy would shoot on for nobody.
        if (flyPlane is not null || IsMerging) return;
        if (!Utils.IsGuideDone())
        {
            Utils.SetRunnedPlane();
            GuideManager.Instance?.HideGuides();
            GuideManager.Instance?.UpdateAfter(3);
        }
        flying = true;
        flyPlane = SpawnAPlane();
        if (flyPlane is not null)
        {
            flyPlane.transform.position = slotPosition;
            flyPlane.ActivateShooting();
        }
        PutBack();
        ShootSlotIndex = shootSlotIndex;
        if (TowersShootBase.Instance is { } shootBase && flyPlane is not null)
        {
            flyPlane.ShootSlotIndex = shootSlotIndex;
            shootBase.AddTower(flyPlane);
        }
        Tint(Color.White.WithAlpha(0.5f));
        HomeController.Instance?.slotManager?.RecountEarnings();
    }

    /// <summary>
    /// Sends the tower back to its slot a moment later, as when a saved board is loaded. It counts
    /// as out from now on, so it is neither picked up nor saved as home meanwhile; a slot that is
    /// closed by the time it arrives sends it home.
    /// </summary>
    public void StartShootInSeconds(float time)
    {
        flying = true;
        Tint(Color.White.WithAlpha(0.5f));
        Timer.Schedule(this, time, () =>
        {
            if (TowersShootBase.Instance is { } shootBase && !shootBase.IsSlotOpen(ShootSlotIndex))
            {
                Log.Warning($"the saved tower of level {level} was out in slot {ShootSlotIndex}, which is closed: it stays home");
                OnCompleteReturn();
                return;
            }
            StartShoot(TowersShootBase.Instance?.GetSlotPosition(ShootSlotIndex) ?? Vector3.Zero, ShootSlotIndex);
        });
    }

    public FlyPlane? SpawnAPlane()
    {
        if (flyPlanePrefab is null) return null;
        var copy = Instantiate(flyPlanePrefab, Vector3.Zero, Quaternion.Identity);
        copy.transform.localScale = Vector3.One;
        var fly = copy.GetComponent<FlyPlane>()!;
        fly.plane = this;
        return fly;
    }

    /// <summary>Calls the fighting copy home; its earnings stop at once, the tower turns opaque when it arrives.</summary>
    public void ReturnTower(FlyPlane copy, bool immediately)
    {
        if (copy.returning) return;
        copy.DeactivateShooting();
        TowersShootBase.Instance?.RemoveTower(copy);
        HomeController.Instance?.slotManager?.RecountEarnings();
        copy.Return(immediately);
    }

    public void ReturnTower(bool immediately)
    {
        if (flyPlane is not null) ReturnTower(flyPlane, immediately);
    }

    public void OnCompleteReturn()
    {
        Tint(Color.White);
        flying = false;
        flyPlane = null;
    }

    public void MoveToPlace(ParkingPlace newPlace)
    {
        parkingPlace = newPlace;
        transform.SetParent(newPlace.transform);
        Tween.MoveAtSpeed(gameObject, newPlace.transform.position, speed * 3);
    }

    /// <summary>Sells the tower for half of what the buy button asks for its level, rounded half to even, and shows the pay at the bin.</summary>
    public void DismantlePlane()
    {
        Sound.Instance?.Play(Sound.Others.Goal, 1);
        var pay = (float)Math.Round(Utils.GetPrice(level - 1) * 0.5, MidpointRounding.ToEven);
        // Off the board first, so the flush of the coins leaves it out of the saved board.
        Destroy(gameObject);
        CurrencyController.CreditBalance(Currency.Coins, pay);
        HomeController.Instance?.deleteBin?.GetComponent<SaleNotice>()?.Show(pay);
    }

    /// <summary>The reward for an enemy this tower's shot destroyed.</summary>
    public void FinishRound()
    {
        Sound.Instance?.Play(Sound.Others.Goal, 1);
        var factor = ParametersController.Instance.GetEarningsEncreasePercent(PlayerData.Instance.GetStageIndexCached());
        var paid = (int)(factor * Earnings);
        // Before the credit, so the kills' average pay goes into the coins' flush.
        HomeController.Instance?.slotManager?.KillPaid(Earnings);
        CurrencyController.CreditBalance(Currency.Coins, paid);
        SceneEvent<KillReward, Action<int>>.Handlers?.Invoke(paid);
    }

    public void HideTower()
    {
        if (Picture is { } picture) picture.sortingOrder = CoveredOrder;
        else tower?.SetActive(false);
    }

    public void ShowTower()
    {
        if (Picture is { } picture) picture.sortingOrder = NormalOrder;
        else tower?.SetActive(true);
    }

    /// <summary>Tints the picture, e.g. half transparent while the tower fights in a slot.</summary>
    public void Tint(Color color)
    {
        if (Picture is { } picture) picture.color = color;
    }

    /// <summary>Names the kill-reward event among the scene's events.</summary>
    private sealed class KillReward;
}
