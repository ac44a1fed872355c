using System.Collections;
using System.Numerics;
using Cindral.Engine.Rendering;
using Cindral.Engine.Routines;
using Cindral.Engine.Scene;
using Cindral.Engine.Timing;
using Cindral.Engine.UI;
using Cindral.Game.Core;
using Quorvel;

namespace Cindral.Game.Guide;

/// <summary>
/// The tutorial and its reminders: animated pointers over buttons and places, one at a
/// time, chosen from the one-way progress flags so the tutorial runs once per install.
/// </summary>
public sealed class GuideManager : Behaviour
{
    /// <summary>How far in front of the camera pointers over screen elements are placed.</summary>
    public const float PointerDepth = 9.2f;

    public GameObject? buyGuide;
    public GameObject? mergeGuide;
    public GameObject? startGuideLeft;
    public GameObject? startGuideRight;
    public GameObject? returnGuideLeft;
    public GameObject? returnGuideRight;
    public GameObject? speedX2Guide;
    public GameObject? buyShopButtonGuide;
    public GameObject? buyInShopGuide;
    public GameObject? mergeGuideMoving;
    public GameObject? buyGuideMoving;
    public MovingFingerGuide? movingFingerGuide;
    public GameObject? openShopButton;
    public GameObject? speedX2Button;

    /// <summary>The buy button under the board, which the buy pointers point at.</summary>
    public GameObject? buyButton;
    public float buyButtonGuidePeriod = 120f;
    public float buyButtonGuideTime;

    public static GuideManager? Instance => Singleton<GuideManager>.Instance;

    public bool NotShowBuyInShop { get; set; }

    public bool GuideBuyInShopItem { get; set; }

    public int GuideBuyInShopIndex { get; set; }

    protected override void Awake()
    {
        scene.Singletons.Claim(this, SingletonRule.First);
    }

    public void UpdateAfter(float time) => StartCoroutine(IEUpdateGuide(time));

    public void UpdateShopGuideAfter(float time) => StartCoroutine(IEUpdateShopGuideGuide(time));

    /// <summary>The tutorial step chooser: after the wait, and once no dialog shows, one pointer for the next step.</summary>
    public IEnumerator IEUpdateGuide(float time)
    {
        yield return new WaitForSeconds(time);
        while (IsDialogShowed()) yield return new WaitForSeconds(0.5f);
        if (Utils.GetBuyedPlane() < 2)
        {
            buyGuide?.SetActive(true);
        }
        else if (!Utils.GetMergedPlane())
        {
            buyGuide?.SetActive(false);
            mergeGuide?.SetActive(true);
        }
        else if (!Utils.GetRunnedPlane())
        {
            buyGuide?.SetActive(false);
            mergeGuide?.SetActive(false);
            (PlayerData.Instance.GetGuideStartMergeRightCached() ? startGuideRight : startGuideLeft)?.SetActive(true);
        }
        else if (Utils.GetBuyedPlane() <= 3)
        {
            buyGuide?.SetActive(true);
        }
        else
        {
            HideGuides();
        }
    }

    /// <summary>Points once at the button that opens the tower shop.</summary>
    public IEnumerator IEUpdateShopGuideGuide(float time)
    {
        yield return new WaitForSeconds(time);
        while (IsDialogShowed()) yield return new WaitForSeconds(0.5f);
        if (Utils.GetBuyShopButtonGuide()) yield break;
        HideGuides();
        if (buyShopButtonGuide is not null && OnButton(openShopButton) is { } shopButton) buyShopButtonGuide.transform.position = shopButton;
        buyShopButtonGuide?.SetActive(true);
    }

    public void HideGuides()
    {
        foreach (var pointer in new[] { buyGuide, mergeGuide, startGuideLeft, startGuideRight, returnGuideLeft, returnGuideRight, buyShopButtonGuide, buyInShopGuide })
            pointer?.SetActive(false);
        HideMergeGuideMoving();
        HideBuyGuideMoving();
    }

    public void HideMergeGuideMoving()
    {
        var moving = movingFingerGuide is not null ? movingFingerGuide.gameObject : mergeGuideMoving;
        if (moving is { activeSelf: true }) moving.SetActive(false);
    }

    public void HideBuyGuideMoving()
    {
        if (buyGuideMoving is { activeSelf: true }) buyGuideMoving.SetActive(false);
    }

    public void ShowBuyGuideMoving() => buyGuideMoving?.SetActive(true);

    public void ShowMergeGuideFingerMoving(Vector3 begin, Vector3 end)
    {
        if (movingFingerGuide is not null)
        {
            movingFingerGuide.transform.position = begin;
            movingFingerGuide.gameObject.SetActive(true);
            movingFingerGuide.ClickMoveFinger(begin, end);
        }
        else if (mergeGuideMoving is not null)
        {
            mergeGuideMoving.transform.position = begin;
            mergeGuideMoving.SetActive(true);
        }
    }

    public void ShowMergeGuideFingerClick(Vector3 position, bool showOverlay)
    {
        if (movingFingerGuide is null) return;
        movingFingerGuide.transform.position = position;
        movingFingerGuide.gameObject.SetActive(true);
        movingFingerGuide.ClickFinger(position, showOverlay);
    }

    /// <summary>
    /// The finger shows a move it asks <paramref name="aim"/> for every frame: it follows a
    /// button that scrolls, hides while its target is out of sight and goes once the rules
    /// would refuse the move. A tap dims the screen when <paramref name="showOverlay"/>; a drag
    /// dims it as the tutorial's drags do. False, and nothing shown, when there is nothing to show now.
    /// </summary>
    public bool ShowFingerFollowing(Func<FingerAim> aim, bool showOverlay = false)
    {
        var now = aim();
        if (movingFingerGuide is null || !now.Shown) return false;
        if (now.State == FingerAim.Kind.Tap) ShowMergeGuideFingerClick(now.From, showOverlay);
        else ShowMergeGuideFingerMoving(now.From, now.To);
        movingFingerGuide.aim = aim;
        return true;
    }

    /// <summary>
    /// Where a fingertip goes on a screen button, in the world the pointers move in: its centre
    /// moved by <paramref name="offset"/>. None while the button is hidden, covered or refuses
    /// presses, so no pointer ever rests on a button that a press would not reach.
    /// </summary>
    public Vector3? OnButton(GameObject? button, Vector2 offset = default)
    {
        if (button?.GetComponent<Button>() is not { interactable: true } pressable || Camera.main is not { } camera) return null;
        if (!scene.Events.IsReachable(pressable)) return null;
        var at = pressable.GetComponent<RectTransform>()!.screenRect.center + offset;
        return camera.ScreenToWorldPoint(new Vector3(at.X, at.Y, PointerDepth));
    }

    /// <summary>A point of the world while nothing on the screen covers it, so a press there reaches the world; none otherwise.</summary>
    public Vector3? InSight(Vector3 point)
    {
        if (Camera.main is not { } camera) return null;
        var screen = camera.WorldToScreenPoint(point);
        return scene.Events.Raycast(new Vector2(screen.X, screen.Y)) is null ? point : null;
    }

    public bool IsMergeGuideMovingShown() =>
        (movingFingerGuide is not null ? movingFingerGuide.gameObject : mergeGuideMoving)?.activeSelf ?? false;

    public void ShowSpeedX2Guide()
    {
        if (speedX2Guide is null) return;
        if (OnButton(speedX2Button) is { } button) speedX2Guide.transform.position = button;
        speedX2Guide.SetActive(true);
    }

    public void HideSpeedX2Guide() => speedX2Guide?.SetActive(false);

    /// <summary>
    /// The speed-x2 pointer on one of its two occasions (a purchase refused for lack of coins,
    /// a boss launched), once for each. The one-way flag alone cannot say it was seen: builds
    /// without the pointer spent it showing nothing. So an occasion is used up only once the
    /// pointer has really shown for it, which is kept beside the flag.
    /// </summary>
    public void ShowSpeedX2GuideOnce(bool boss)
    {
        if (Utils.IsSpeedX2GuideSeen(boss) || IsSpeedX2GuideShown()) return;
        ShowSpeedX2Guide();
        if (boss) Utils.SetSpeedX2BossButtonGuide();
        else Utils.SetSpeedX2BuyButtonGuide();
        if (IsSpeedX2GuideShown()) Utils.SetSpeedX2GuideSeen(boss);
    }

    public bool IsSpeedX2GuideShown() => speedX2Guide?.activeSelf ?? false;

    public void ShowBuyInShopGuide() => buyInShopGuide?.SetActive(true);

    public void HideBuyInShopGuide() => buyInShopGuide?.SetActive(false);

    public bool IsBuyInShopGuideShown() => buyInShopGuide?.activeSelf ?? false;

    public bool IsShopButtonGuideShown() => buyShopButtonGuide?.activeSelf ?? false;

    public bool IsBuyGuideShown() => buyGuide?.activeSelf ?? false;

    public void ResetBuyButtonGuideTime() => buyButtonGuideTime = 0;

    // Asked every few seconds by the board, so the pointers are looked at one by one rather than gathered into a new list.
    public bool IsGuideShown() =>
        Shown(buyGuide) || Shown(mergeGuide) || Shown(startGuideLeft) || Shown(startGuideRight) || Shown(returnGuideLeft)
        || Shown(returnGuideRight) || Shown(buyShopButtonGuide) || Shown(buyInShopGuide) || Shown(mergeGuideMoving) || Shown(buyGuideMoving)
        || (movingFingerGuide is not null && movingFingerGuide.gameObject.activeSelf);

    private static bool Shown(GameObject? pointer) => pointer is { activeSelf: true };

    /// <summary>Once the tutorial is over, a reminder of the buy button after two minutes without a purchase attempt.</summary>
    protected override void FixedUpdate()
    {
        if (!Utils.IsGuideDone()) return;
        buyButtonGuideTime += Time.DeltaTime;
        if (buyButtonGuideTime <= buyButtonGuidePeriod || IsDialogShowed()) return;
        buyButtonGuideTime = 0;
        HideGuides();
        NotShowBuyInShop = true;
        buyGuide?.SetActive(true);
    }

    private static bool IsDialogShowed() => HomeController.Instance?.IsDialogShowed() ?? false;
}
