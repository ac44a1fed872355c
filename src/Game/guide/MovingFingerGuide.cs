using System.Numerics;
using Cindral.Engine.Scene;
using Cindral.Engine.Timing;
using Quorvel;

namespace Cindral.Game.Guide;

/// <summary>The finger that shows a drag from one point to another, or a tap on one point, over and over.</summary>
public sealed class MovingFingerGuide : Behaviour
{
    public GameObject? finger;
    public GameObject? overlay;
    public bool fingerSpeedOn = true;
    public float fingerSpeed = 2.8f;
    public float fingerSpeed2 = 5f;
    public float fastSpeedSwitch = 1.7f;
    public float fingerStep = 0.05f;
    public float fingerScaleStep = 0.08f;
    public float fingerClickPause = 0.07f;
    public bool animationOn;
    public Vector3 fingerBegin;
    public Vector3 fingerEnd;
    /// <summary>
    /// World units per second for the current drag, chosen when the drag starts.
    /// </summary>
    public float speed;
    public bool clickMove;
    public bool fingerScaleIncrease;
    public float fingerClickTime;

    /// <summary>
    /// What the hint shows now, asked every frame: a button in a scrolling list moves, a
    /// tower goes out to fight. While it is out of sight the finger hides; once the rules
    /// would refuse its move the hint is over. None for a hint that stays where it was shown.
    /// </summary>
    public Func<FingerAim>? aim;

    private bool _dims;

    public void ClickMoveFinger(Vector3 begin, Vector3 end)
    {
        if (finger is null) return;
        FollowNothing();
        StartDrag(begin, end);
        Dim(Utils.GetBuyedPlaneCached() < 4 && !Utils.GetStartMergeGuide());
        animationOn = true;
    }

    public void ClickFinger(Vector3 position, bool showOverlay)
    {
        if (finger is null) return;
        FollowNothing();
        clickMove = false;
        finger.transform.position = position;
        fingerScaleIncrease = false;
        Dim(showOverlay);
        fingerClickTime = 0;
        animationOn = true;
    }

    private void FollowNothing()
    {
        aim = null;
        finger!.SetActive(true);
    }

    private void Dim(bool on)
    {
        _dims = on;
        overlay?.SetActive(on);
    }

    /// <summary>The dimming belongs to the hint: it goes with the finger.</summary>
    protected override void OnDisable()
    {
        // Enabling the component again does not resume the show; a new start call is needed.
        animationOn = false;
        overlay?.SetActive(false);
    }

    protected override void Update()
    {
        if (!animationOn || finger is null) return;
        if (aim is not null && !Follow(aim())) return;
        var scale = finger.transform.localScale.X;
        if (clickMove) scale = Drag(scale);
        else scale = Tap(scale);
        finger.transform.localScale = Vector3.One * scale;
    }

    /// <summary>Keeps the finger on what its hint points at; false while there is nothing to show.</summary>
    private bool Follow(FingerAim now)
    {
        if (now.State == FingerAim.Kind.Over)
        {
            gameObject.SetActive(false);
            return false;
        }
        finger!.SetActive(now.Shown);
        overlay?.SetActive(now.Shown && _dims);
        if (!now.Shown) return false;
        if (now.State == FingerAim.Kind.Tap)
        {
            clickMove = false;
            finger.transform.position = now.From;
        }
        else if (!clickMove || now.From != fingerBegin || now.To != fingerEnd)
        {
            // Another move than the one being shown: it starts again from its beginning.
            StartDrag(now.From, now.To);
            finger.transform.localScale = Vector3.One;
        }
        return true;
    }

    private void StartDrag(Vector3 begin, Vector3 end)
    {
        fingerBegin = begin;
        fingerEnd = end;
        clickMove = true;
        finger!.transform.position = begin;
        speed = Vector3.Distance(begin, end) > fastSpeedSwitch ? fingerSpeed2 : fingerSpeed;
    }

    private float Drag(float scale)
    {
        // With fingerSpeedOn the travel depends on frame time; without it the finger moves a fixed
        // step each frame.
        var step = fingerSpeedOn ? speed * Time.DeltaTime : fingerStep;
        var at = finger!.transform.position;
        // Arrival is judged on X and Y only, within 0.05, so a difference in Z does not hold the
        // loop up.
        if (MathF.Abs(at.X - fingerEnd.X) < 0.05f && MathF.Abs(at.Y - fingerEnd.Y) < 0.05f)
        {
            // At the end the finger grows back before it jumps to the start, which reads as
            // letting go.
            if (scale < 1f) return scale + fingerScaleStep;
            finger.transform.position = fingerBegin;
            return 1f;
        }
        // The press comes before the travel: from 1 the scale falls through 0.92 and 0.84 to 0.76,
        // one step a frame, and only then does the finger move.
        if (scale > 0.8f) return scale - fingerScaleStep;
        finger.transform.position = Engine.Scene.Vectors.MoveTowards(at, fingerEnd, step);
        return scale;
    }

    private float Tap(float scale)
    {
        fingerClickTime += Time.DeltaTime;
        // The pause precedes both the shrinking and the growing, as the timer is zeroed at each
        // turn.
        if (fingerClickTime < fingerClickPause) return scale;
        if (!fingerScaleIncrease)
        {
            if (scale > 0.8f) return scale - fingerScaleStep;
            fingerScaleIncrease = true;
            fingerClickTime = 0;
            return scale;
        }
        if (scale < 1f) return scale + fingerScaleStep;
        fingerScaleIncrease = false;
        fingerClickTime = 0;
        return scale;
    }
}
