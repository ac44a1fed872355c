using System.Numerics;
using Cindral.Engine.Animation;
using Cindral.Engine.Graphics;
using Cindral.Engine.Input;
using Cindral.Engine.Scene;
using Cindral.Engine.Timing;
using Cindral.Engine.UI;
using Cindral.Game.Battle;
using Cindral.Game.Core;
using Cindral.Game.Effects;
using Cindral.Game.Guide;
using Quorvel;

namespace Cindral.Game.Shop;

/// <summary>
/// The stage map: a globe that swings into view over the battle with a place for every
/// stage of the current round, the passed ones covered, the current one under an arrow and
/// the ones ahead locked. It opens from the globe buttons or a swipe to the right, closes
/// from its close button or a swipe to the left, and the battle waits while it is open.
/// </summary>
public sealed class MapGlobeController : Behaviour
{
    public TimelineAsset? openPlayable;
    public TimelineAsset? closePlayable;
    public TimelinePlayer? playableDirector;
    public GameObject? globeButton;
    public GameObject? globeButton2;
    public Color roadActiveColor = Color.White;
    public Color roadInactiveColor = Color.White;
    public Image[] roads = [];
    public RectTransform? mapArrowAnimated;
    public RectTransform[] mapArrows = [];
    public float newStageAnimationStartTime = 0.5f;

    /// <summary>Least horizontal travel of a swipe, in canvas units: the pixels of a phone's 1080-wide screen.</summary>
    public float swipeRightThreshold = 100;

    public float swipeLeftThreshold = 100;

    /// <summary>Most vertical travel of a swipe, in canvas units.</summary>
    public float swipeVerticalThreshold = 70;

    /// <summary>Most seconds a swipe may take.</summary>
    public float swipeTimeThreshold = 0.3f;

    public MapItemHTP[] mapItemsHTP = [];
    public MapItem[] mapItems = [];
    public Vector2[] mapArrowsPositions = [];
    public bool opened;
    public bool animationOn;
    public bool activatePause;
    public bool deactivatePause;
    public Vector2 fingerUp;
    public Vector2 fingerDown;

    /// <summary>When the touch began and ended, in seconds of the real clock.</summary>
    public double fingerDownTime, fingerUpTime;

    public bool globeButtonActive;

    public static MapGlobeController? Instance => Singleton<MapGlobeController>.Instance;

    /// <summary>Set when a boss falls, so the map opens on the new stage once its dialog is closed.</summary>
    public bool ShowBossDefeatedMapNewStage { get; set; }

    /// <summary>A touch is in progress.</summary>
    public bool SwipeActive { get; private set; }

    /// <summary>The current touch is not a swipe: a tower is being dragged.</summary>
    public bool SwipeStop { get; set; }

    public bool IsOpened() => opened;

    protected override void Awake()
    {
        scene.Singletons.Claim(this, SingletonRule.First);
    }

    /// <summary>Once the scene is built: listens to its timeline player and takes the places' arrow positions.</summary>
    protected override void Start()
    {
        if (Instance != this) return;
        opened = false;
        if (playableDirector is not null) playableDirector.stopped += OnAnimationFinished;
        globeButtonActive = globeButton?.activeSelf ?? false;
        mapArrowsPositions = [.. mapArrows.Select(arrow => arrow.anchoredPosition)];
        foreach (var arrow in mapArrows) arrow.gameObject.SetActive(false);
    }

    protected override void Update()
    {
        if (Instance != this || !(globeButtonActive || opened) || animationOn) return;
        if (Input.pointerPressed)
        {
            SwipeActive = true;
            fingerUp = fingerDown = Input.pointerPosition;
            fingerDownTime = Time.UnscaledTimeAsDouble;
        }
        if (Input.pointerReleased)
        {
            SwipeActive = false;
            fingerDown = Input.pointerPosition;
            fingerUpTime = Time.UnscaledTimeAsDouble;
            CheckSwipe();
        }
    }

    /// <summary>Only the touch's two ends count: quick enough, flat enough and far enough sideways.</summary>
    private void CheckSwipe()
    {
        if (SwipeStop)
        {
            SwipeStop = false;
            return;
        }
        if (fingerUpTime - fingerDownTime > swipeTimeThreshold) return;
        if (MathF.Abs(fingerDown.Y - fingerUp.Y) <= swipeVerticalThreshold)
        {
            var dx = fingerDown.X - fingerUp.X;
            if (dx > 0 && dx > swipeRightThreshold) SwipeRight();
            else if (dx < 0 && -dx > swipeLeftThreshold) SwipeLeft();
        }
        fingerUp = fingerDown;
    }

    public void SwipeRight() => OnGlobeButtonClick();

    public void SwipeLeft() => OnMapRightButtonClick();

    /// <summary>The globe buttons: the map swings in on the current stage.</summary>
    public void OnGlobeButtonClick()
    {
        if (animationOn || opened) return;
        opened = animationOn = true;
        GuideManager.Instance?.HideGuides();
        Open(0);
    }

    /// <summary>
    /// After a boss victory: the map opens on the stage just reached, joining the opening
    /// half way. The stored stage is drawn; the boss has already moved it on to <paramref name="stageIndex"/>.
    /// </summary>
    public void ShowNewStage(int stageIndex)
    {
        if (animationOn || opened) return;
        opened = animationOn = true;
        Open(newStageAnimationStartTime);
    }

    private void Open(float from)
    {
        SetStageIndex(PlayerData.Instance.GetStageIndexCached());
        activatePause = true;
        deactivatePause = false;
        HomeController.Instance?.HideTowers();
        Play(openPlayable, from);
    }

    /// <summary>The map's close button: the globe swings away and the battle goes on.</summary>
    public void OnMapRightButtonClick()
    {
        if (animationOn || !opened) return;
        opened = false;
        animationOn = true;
        activatePause = false;
        deactivatePause = true;
        ActiveButton.SetCentralButton();
        Play(closePlayable, 0);
    }

    private void Play(TimelineAsset? animation, float from)
    {
        if (playableDirector is not null && animation is not null) playableDirector.Play(animation, from);
        else OnAnimationFinished(null);
    }

    private void OnAnimationFinished(TimelinePlayer? _)
    {
        animationOn = false;
        var home = HomeController.Instance;
        if (activatePause)
        {
            activatePause = false;
            PlayerData.Instance.Pause = true;
            home?.PauseGame();
        }
        if (!deactivatePause) return;
        deactivatePause = false;
        PlayerData.Instance.Pause = false;
        home?.UnpauseGame();
        home?.ShowTowers();
        if (GuideManager.Instance is not { } guide) return;
        if (!Utils.IsGuideDone()) guide.UpdateAfter(3);
        else if (!Utils.GetBuyShopButtonGuideCached() && Utils.GetUnlockedPlaneLevel() > 2) guide.UpdateShopGuideAfter(3);
    }

    /// <summary>Called as the board is uncovered.</summary>
    public void ShowGlobeButton()
    {
        if (Const.IsDovrathScene()) return;
        globeButtonActive = true;
        globeButton?.SetActive(true);
        globeButton2?.SetActive(true);
    }

    /// <summary>Called as a dialog covers the board: no globe, and no swipes.</summary>
    public void HideGlobeButton()
    {
        if (Const.IsDovrathScene()) return;
        globeButtonActive = false;
        globeButton?.SetActive(false);
        globeButton2?.SetActive(false);
    }

    /// <summary>Stages beyond the last place go round the same places again.</summary>
    public int GetMapStageIndex(int stageIndex)
    {
        var n = mapArrows.Length;
        return stageIndex < n || n == 0 ? stageIndex : stageIndex % n;
    }

    public void SetStageIndex(int stageIndex)
    {
        SetMapItem(stageIndex);
        if (mapArrowAnimated is null || mapArrows.Length == 0) return;
        SetRoadColor(stageIndex);
        SetMapLevelNames(stageIndex);
        var place = GetMapStageIndex(stageIndex);
        if (place < mapArrowsPositions.Length) mapArrowAnimated.anchoredPosition = mapArrowsPositions[place];
    }

    /// <summary>The current place open; the ones before it, in any round after the first all the others, passed; the rest locked.</summary>
    public void SetMapItem(int stageIndex)
    {
        var n = mapItems.Length;
        if (n == 0) return;
        var current = stageIndex < n ? stageIndex : stageIndex % n;
        for (var i = 0; i < n; i++)
        {
            if (i == current) mapItems[i].SetActive();
            else if (i < stageIndex) mapItems[i].SetInactive();
            else mapItems[i].SetLocked();
        }
    }

    /// <summary>The roads up to the current place are lit.</summary>
    public void SetRoadColor(int stageIndex)
    {
        var m = GetMapStageIndex(stageIndex);
        for (var i = 0; i < roads.Length; i++) roads[i].color = i < m ? roadActiveColor : roadInactiveColor;
    }

    /// <summary>Each label names the level of its place's stage in the current round.</summary>
    public void SetMapLevelNames(int stageIndex)
    {
        var n = mapItemsHTP.Length;
        if (n == 0 || LevelsController.Instance is not { } levels) return;
        var first = stageIndex / n * n;
        for (var i = 0; i < n; i++) mapItemsHTP[i].SetLevelName(levels.GetLevelName(first + i));
    }
}
