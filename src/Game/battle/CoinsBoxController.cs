/*
 * Runs the lid as a small state machine that moves the timeline's own time by a fixed step per
 * Update. UpdateBox takes a coin's position and only raises openBox; Update lowers it once the lid
 * has been held fully open. The timeline then runs backwards to 0, where a pending click tilts
 * topRotate briefly while lid movement pauses.
 */
using System.Numerics;
using Cindral.Engine.Animation;
using Cindral.Engine.Physics;
using Cindral.Engine.Scene;
using Cindral.Engine.Timing;

namespace Cindral.Game.Battle;

/// <summary>
/// The lid of a level's coin box: it opens frame by frame while coins pass over the box,
/// stays open a moment, closes and gives a small click.
/// </summary>
public sealed class CoinsBoxController : Behaviour
{
    public TimelinePlayer? playableDirector;
    public BoxVolume? openBounds;
    public double animationStep = 0.05;
    public double waitTimeInOpen = 1;
    public bool closeClickAnimation = true;
    public GameObject? topRotate;
    public float topRotateAngle = -7f;
    public float closeClick_1_Time = 0.01f;
    public float closeClick_2_Time = 0.09f;
    public bool openBox;
    public double openCapTime;
    public double waitTime;
    public bool playCloseClick;
    public bool canPlayCloseClick;
    public float closeClickTime;
    public float closeClickOpenTime;
    public bool init;

    public void UpdateBox(Vector3 coinPosition)
    {
        if (openBounds is null) return;
        var (min, max) = openBounds.WorldBounds();
        // The coin is given the volume's own height, so one flying above the box counts while its
        // X and Z lie inside.
        var at = coinPosition with { Y = openBounds.transform.position.Y };
        if (at.X >= min.X && at.X <= max.X && at.Y >= min.Y && at.Y <= max.Y && at.Z >= min.Z && at.Z <= max.Z) openBox = true;
    }

    public void Init()
    {
        init = true;
        // With 0.01 + 0.09 the click lasts 0.1 s: no tilt up to 0.01 s, tilted until 0.1 s, then
        // upright.
        closeClickOpenTime = closeClick_1_Time + closeClick_2_Time;
        openCapTime = playableDirector?.duration ?? 0;
    }

    protected override void Update()
    {
        if (playableDirector is null) return;
        if (!init) Init();
        if (playCloseClick)
        {
            closeClickTime += Time.DeltaTime;
            if (closeClickTime > closeClickOpenTime)
            {
                if (topRotate is not null) topRotate.transform.localRotation = Quaternion.Identity;
                playCloseClick = false;
            }
            else if (closeClickTime > closeClick_1_Time && topRotate is not null)
            {
                topRotate.transform.localRotation = Rotation.Euler(topRotateAngle, 0, 0);
            }
            return;
        }
        double t = playableDirector.time;
        if (openBox)
        {
            if (t >= openCapTime)
            {
                // The hold is counted in steps per frame, not in seconds: 1 / 0.05 is about 20
                // frames. Coins passing meanwhile do not restart it.
                waitTime += animationStep;
                if (waitTime >= waitTimeInOpen)
                {
                    waitTime = 0;
                    if (closeClickAnimation) canPlayCloseClick = true;
                    openBox = false;
                }
                return;
            }
            waitTime = 0;
            Show(t + animationStep);
            return;
        }
        waitTime = 0;
        // A backward step can end below 0; it is set to exactly 0 because the click starts only at
        // t == 0.
        if (t < 0)
        {
            Show(0);
        }
        else if (t == 0)
        {
            if (topRotate is null) return;
            closeClickTime = 0;
            // A completed hold sets this flag and the click uses it up, so a lid resting at 0 does
            // not click again.
            if (!canPlayCloseClick) return;
            playCloseClick = true;
            canPlayCloseClick = false;
        }
        else
        {
            Show(t - animationStep);
        }
    }

    private void Show(double time)
    {
        playableDirector!.time = (float)time;
        playableDirector.Evaluate();
    }
}
