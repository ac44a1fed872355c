using System.Globalization;
using System.Numerics;
using Cindral.Engine.Hosting;
using Cindral.Engine.Input;
using Cindral.Engine.Rendering;
using Cindral.Engine.Scene;
using Cindral.Engine.Timing;
using Cindral.Engine.UI;
using Cindral.Game.Battle;
using Cindral.Game.Board;
using Cindral.Game.Core;
using Cindral.Game.Economy;
using Cindral.Game.Guide;
using Cindral.Game.Platform;
using Cindral.Game.Services;
using Cindral.Game.Shop;
using Quorvel;
using Button = Cindral.Engine.UI.Button;
using Plane = Cindral.Game.Board.Plane;

namespace Cindral.Game.Autoplay;

/// <summary>
/// A sensible player who plays only through the screen: it claims what dialogs offer, summons
/// the boss when it may, opens gift boxes, merges equal towers, keeps the best towers shooting
/// and buys when it can afford to.
/// </summary>
public sealed class ScriptedPlayer : IAutoPlayer
{
    /// <summary>Game seconds between two decisions: quick, but no quicker than a keen player.</summary>
    private const float ThinkPeriod = 0.3f;

    /// <summary>Game seconds between two looks at the bonus upgrades.</summary>
    private const float BonusVisitPeriod = 90f;

    /// <summary>Seconds of speed x2 left at which the player asks for more.</summary>
    private const float BoostTopUpBelow = 5f;

    /// <summary>Rubies the player keeps for a boost when no video is ready.</summary>
    private const int RubyReserve = SpeedX2Dialog.COST * 2;

    /// <summary>A bonus level pays off when it costs no more than this share of the coins in hand.</summary>
    private const float BonusShareOfBalance = 0.25f;

    private readonly Gestures _gestures = new();
    private readonly List<Button> _buttons = [];
    private readonly List<Plane> _towers = [];
    private readonly List<AirlineItem> _bonusRows = [];
    private readonly List<ButtonPlay> _plays = [];
    private double _nextThink;
    private double _nextBonusVisit = BonusVisitPeriod;
    private bool _shopping;
    private float _balanceBeforeBonusTap = float.NaN;
    private bool _videoTapped;
    private float _rubiesBeforeVideo = float.NaN;

    public void Fill(InputFrame frame)
    {
        if (_gestures.Idle && Time.UnscaledTimeAsDouble >= _nextThink)
        {
            _nextThink = Time.UnscaledTimeAsDouble + ThinkPeriod;
            Think();
        }
        _gestures.Fill(frame);
    }

    private void Think()
    {
        if (HomeController.Instance is null)
        {
            TryPlay();
            return;
        }
        if (HomeController.Instance is not { parkingManager: { } board } home || Camera.main is not { } camera) return;
        if (ScreenOnTop.Advert() is { } advert)
        {
            WatchAdvert(advert);
            return;
        }
        if (ScreenOnTop.Dialog(home) is { } dialog)
        {
            AnswerDialog(dialog);
            return;
        }
        if (BotsGenerator.Instance?.summonBossButton is { interactable: true } summon && summon.gameObject.activeInHierarchy)
        {
            _gestures.Tap(Centre(summon));
            return;
        }
        foreach (var place in board.places)
        {
            if (place.GetBox() is { opened: false } box)
            {
                _gestures.Tap(OnScreen(camera, box.transform.position));
                return;
            }
        }
        CollectTowers(board);
        if (TryBoost(home) || TryMerge(camera, home) || TrySendToFight(camera) || TrySwapWeakest(camera) || TryBuy(home) || TryVisitBonuses(home)) return;
        TryClearBoard(camera, home, board);
    }

    /// <summary>On the title screen: presses Play, once, and waits for the fade to end in the main scene.</summary>
    private void TryPlay()
    {
        if (ScreenFader.Instance is { IsFading: true }) return;
        foreach (var canvas in GameHost.Current.Scene.Events.Canvases)
        {
            _plays.Clear();
            canvas.gameObject.GetComponentsInChildren(_plays);
            if (_plays.Count == 0 || _plays[0].GetComponent<Button>() is not { interactable: true } play) continue;
            _gestures.Tap(Centre(play));
            return;
        }
    }

    /// <summary>A video is watched to its end, for its reward; a card is closed as soon as its close button is up.</summary>
    private void WatchAdvert(HouseAdvertScreen advert)
    {
        if (advert.advert?.Kind != HouseAdvertKind.Interstitial || advert.close is not { interactable: true } close || !advert.scene.Events.IsReachable(close)) return;
        _gestures.Tap(Centre(close));
    }

    /// <summary>Takes what a dialog offers with its lowest button, where the claim sits; the shop it leaves with the back key once it has bought what pays off.</summary>
    private void AnswerDialog(GameObject dialog)
    {
        var home = HomeController.Instance!;
        if (dialog == home.shop?.gameObject)
        {
            if (_shopping && TryBuyBonus(dialog)) return;
            _shopping = false;
            _gestures.Press(Key.Escape);
            return;
        }
        if (dialog == home.speedX2Dialog?.gameObject)
        {
            AnswerSpeedX2(dialog);
            return;
        }
        if (dialog == home.rubyShop?.gameObject)
        {
            AnswerRubyShop(dialog);
            return;
        }
        if (dialog == home.exchangeDialog?.gameObject)
        {
            // Speed units buy nothing: the exchange never pays.
            _gestures.Press(Key.Escape);
            return;
        }
        _buttons.Clear();
        dialog.GetComponentsInChildren(_buttons);
        Button? claim = null;
        foreach (var button in _buttons)
            if (button.interactable && (claim is null || Centre(button).Y > Centre(claim).Y)) claim = button;
        if (claim is not null) _gestures.Tap(Centre(claim));
    }

    /// <summary>
    /// With towers earning and the boost about to end, opens the speed-x2 dialog, since twice the
    /// fire rate is twice the kills; with the boost running and few rubies in hand, opens the
    /// ruby shop to put some by for when no video is ready.
    /// </summary>
    private bool TryBoost(HomeController home)
    {
        if (home.buyPrice is null || (home.slotManager?.EarningPerSec ?? 0) == 0) return false;
        var boosting = SpeedX2Time.Left() > BoostTopUpBelow;
        if (boosting && CurrencyController.GetBalance(Currency.Rubies) >= RubyReserve) return false;
        if (ButtonWithKey(home.buyPrice, boosting ? Key.R : Key.X) is not { } open) return false;
        _videoTapped = false;
        _rubiesBeforeVideo = float.NaN;
        _gestures.Tap(Centre(open));
        return true;
    }

    /// <summary>A video first; if none was ready, three rubies; then away.</summary>
    private void AnswerSpeedX2(GameObject dialog)
    {
        if (SpeedX2Time.Left() <= BoostTopUpBelow)
        {
            var rubies = CurrencyController.GetBalance(Currency.Rubies) >= SpeedX2Dialog.COST;
            if ((!_videoTapped || rubies) && Named(dialog, _videoTapped ? "BuyWithRubies" : "WatchVideo") is { } buy)
            {
                _videoTapped = true;
                _gestures.Tap(Centre(buy));
                return;
            }
        }
        _gestures.Press(Key.Escape);
    }

    /// <summary>Videos for rubies until the reserve is full or a tap brings nothing.</summary>
    private void AnswerRubyShop(GameObject dialog)
    {
        var rubies = CurrencyController.GetBalance(Currency.Rubies);
        if (rubies < RubyReserve && rubies != _rubiesBeforeVideo && Named(dialog, "WatchVideo") is { } watch)
        {
            _rubiesBeforeVideo = rubies;
            _gestures.Tap(Centre(watch));
            return;
        }
        _gestures.Press(Key.Escape);
    }

    /// <summary>The live button of that name in a dialog.</summary>
    private Button? Named(GameObject dialog, string name)
    {
        _buttons.Clear();
        dialog.GetComponentsInChildren(_buttons);
        return _buttons.Find(b => b.gameObject.name == name && b.interactable);
    }

    /// <summary>The towers on the board, waiting or out fighting, strongest first.</summary>
    private void CollectTowers(ParkingManager board)
    {
        _towers.Clear();
        foreach (var place in board.places)
            if (!place.IsReserved() && place.GetPlane() is { IsMerging: false } tower) _towers.Add(tower);
        _towers.Sort((a, b) => b.level.CompareTo(a.level));
    }

    private bool TryMerge(Camera camera, HomeController home)
    {
        for (var i = 0; i + 1 < _towers.Count; i++)
        {
            var (a, b) = (_towers[i], _towers[i + 1]);
            if (a.level != b.level || a.level >= home.planePrefabs.Length) continue;
            if (a.flying && b.flying) continue;
            // The one waiting on the board is the one picked up.
            var (moved, target) = a.flying ? (b, a) : (a, b);
            _gestures.Drag(OnScreen(camera, moved.transform.position), OnScreen(camera, target.parkingPlace!.transform.position));
            return true;
        }
        return false;
    }

    private bool TrySendToFight(Camera camera)
    {
        if (TowersShootBase.Instance is not { } shootBase || shootBase.IsFull()) return false;
        var slot = shootBase.GetEmptySlotPosition(out var hasEmpty) - shootBase.slotGuideFingerDelta;
        if (!hasEmpty) return false;
        foreach (var tower in _towers)
        {
            if (tower.flying) continue;
            _gestures.Drag(OnScreen(camera, tower.transform.position), OnScreen(camera, slot), 10);
            return true;
        }
        return false;
    }

    /// <summary>With every slot taken, a stronger tower waiting on the board calls the weakest fighter home.</summary>
    private bool TrySwapWeakest(Camera camera)
    {
        if (TowersShootBase.Instance is not { } shootBase || !shootBase.IsFull()) return false;
        Plane? waiting = null, weakest = null;
        foreach (var tower in _towers)
        {
            if (!tower.flying) waiting ??= tower;
            else if (tower.flyPlane is { returning: false }) weakest = tower;
        }
        if (waiting is null || weakest is null || waiting.level <= weakest.level) return false;
        _gestures.Tap(OnScreen(camera, weakest.transform.position));
        return true;
    }

    private bool TryBuy(HomeController home)
    {
        if (home.parkingManager?.GetFreePlace() is null || home.buyPrice is null || ButtonWithKey(home.buyPrice, Key.B) is not { } buy) return false;
        var index = Utils.GetCurrentPlaneIndex();
        if (CurrencyController.GetBalance(Currency.Coins) < Utils.GetPrice(index)) return false;
        _gestures.Tap(Centre(buy));
        return true;
    }

    /// <summary>A full board with nothing to merge sells its weakest waiting tower, to make room for a buy.</summary>
    private void TryClearBoard(Camera camera, HomeController home, ParkingManager board)
    {
        if (board.GetFreePlace() is not null || home.deleteBin is not { } bin) return;
        for (var i = _towers.Count - 1; i >= 0; i--)
        {
            if (_towers[i].flying) continue;
            _gestures.Drag(OnScreen(camera, _towers[i].transform.position), OnScreen(camera, bin.transform.position));
            return;
        }
    }

    /// <summary>Now and then, with nothing better to do, opens the bonus upgrades with their round button.</summary>
    private bool TryVisitBonuses(HomeController home)
    {
        if (Time.UnscaledTimeAsDouble < _nextBonusVisit || home.buyPrice is null) return false;
        _nextBonusVisit = Time.UnscaledTimeAsDouble + BonusVisitPeriod;
        if (ButtonWithKey(home.buyPrice, Key.U) is not { } bonuses) return false;
        _shopping = true;
        _balanceBeforeBonusTap = float.NaN;
        _gestures.Tap(Centre(bonuses));
        return true;
    }

    /// <summary>Buys the first bonus level in sight that pays off; false when there is none, or the last tap bought nothing.</summary>
    private bool TryBuyBonus(GameObject shop)
    {
        var balance = CurrencyController.GetBalance(Currency.Coins);
        if (balance == _balanceBeforeBonusTap) return false;
        _balanceBeforeBonusTap = balance;
        _bonusRows.Clear();
        shop.GetComponentsInChildren(_bonusRows);
        var budget = balance * BonusShareOfBalance;
        foreach (var row in _bonusRows)
        {
            if (row.buyBtn is not { interactable: true } buy || !buy.gameObject.activeInHierarchy) continue;
            if (!long.TryParse(row.price?.text, NumberStyles.None, CultureInfo.InvariantCulture, out var price) || price > budget) continue;
            if (!shop.scene.Events.IsReachable(buy)) continue;
            _gestures.Tap(Centre(buy));
            return true;
        }
        return false;
    }

    /// <summary>The live button with that key on the canvas of <paramref name="onCanvas"/>, found as a player finds it: by looking.</summary>
    private static Button? ButtonWithKey(Component onCanvas, Key key)
    {
        var root = onCanvas.transform;
        while (root.parent is { } parent) root = parent;
        return ButtonWithKey(root.gameObject, key);
    }

    // The first such button in the order the canvas lists its buttons, switched-off branches left out:
    // the search stops there, where the buy button is looked for every frame with a free place.
    private static Button? ButtonWithKey(GameObject node, Key key)
    {
        if (!node.activeSelf) return null;
        foreach (var component in node.components)
            if (component is Button button && button.shortcut == key && button.interactable) return button;
        foreach (var child in node.transform.children)
            if (ButtonWithKey(child.gameObject, key) is { } found) return found;
        return null;
    }

    private static Vector2 Centre(Button button) => button.GetComponent<RectTransform>()!.screenRect.center;

    private static Vector2 OnScreen(Camera camera, Vector3 world)
    {
        var screen = camera.WorldToScreenPoint(world);
        return new Vector2(screen.X, screen.Y);
    }
}
