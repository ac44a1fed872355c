/*
 * Sets up a wrapped tower for one board place and later swaps itself for that tower. SetUpBox must
 * run first, since the spawn uses its index and place. Touch and auto-open timer both end in Open,
 * which spawns after the animation and destroys the box.
 */
using Cindral.Engine.Animation;
using Cindral.Engine.Physics;
using Cindral.Engine.Rendering;
using Cindral.Engine.Scene;
using Cindral.Engine.UI;
using Cindral.Game.Core;
using Cindral.Game.Services;

namespace Cindral.Game.Board;

/// <summary>A wrapped tower on a place of the board: a touch, or the shop closing, opens it into its tower.</summary>
public sealed class GiftBox : Behaviour, ITouchDownHandler
{
    /// <summary>
    /// Indexes 0 to 3 show box1, and 4 upwards show box2.
    /// </summary>
    private const int GrandBoxFromIndex = 4;
    private const float AutoOpenDelay = 3f;
    private const float OpeningTime = 0.5f;

    public SpriteRenderer? spriteRenderer;
    public Sprite? box1;
    public Sprite? box2;
    public ParkingPlace? parkPlace;
    public int planeIndex;
    public bool opened;

    public void SetUpBox(int index, ParkingPlace place)
    {
        planeIndex = index;
        if (spriteRenderer is not null) spriteRenderer.sprite = index < GrandBoxFromIndex ? box1 : box2;
        parkPlace = place;
    }

    public void OnTouchDown() => Open();

    public void StartAutoOpen() => Timer.Schedule(this, AutoOpenDelay, Open);

    public void OpenBox()
    {
        opened = true;
        GetComponent<Animator>()?.SetTrigger("open");
    }

    private void Open()
    {
        // A touch during the auto-open delay leaves that timer running, so this check stops a
        // second spawn.
        if (opened) return;
        OpenBox();
        Timer.Schedule(this, OpeningTime, () =>
        {
            if (parkPlace is not null) HomeController.Instance?.SpawnAPlane(planeIndex, parkPlace, false);
            Destroy(gameObject);
        });
    }
}
