/*
 * Queues messages and shows them one after another on a single plate. ShowMessage enqueues and
 * tries to show; Show schedules Hide, Hide schedules CompleteHiding, and that frees the plate and
 * pulls the next message. The isShowing flag gates the whole cycle, and the steps run as Timer
 * routines owned by this object.
 */
using Cindral.Engine.Animation;
using Cindral.Engine.Scene;
using Cindral.Engine.Timing;
using Cindral.Engine.UI;

namespace Cindral.Game.Services;

/// <summary>
/// Short messages over the game, one at a time. A message that waited more than two
/// seconds behind another is dropped rather than shown late.
/// </summary>
public sealed class Toast : Behaviour
{
    private const float MaxWait = 2f;
    private const float HidingTime = 0.75f;
    private const float PlateMargin = 30f;

    public sealed class AToast(string msg, float duration)
    {
        public string msg = msg;
        public float duration = duration;
        /// <summary>
        /// Stamped in game time, the same clock ShowOldestToast measures the wait with.
        /// </summary>
        public float requestTime = Time.GameTime;
    }

    public RectTransform? backgroundTransform;
    public RectTransform? messageTransform;
    /// <summary>
    /// Stays true through the hiding animation too, until CompleteHiding clears it.
    /// </summary>
    public bool isShowing;
    public readonly Queue<AToast> queue = new();

    public static Toast? Instance => Singleton<Toast>.Instance;

    protected override void Awake() => scene.Singletons.Claim(this, SingletonRule.Latest);

    public void ShowMessage(string msg, float duration)
    {
        queue.Enqueue(new AToast(msg, duration));
        ShowOldestToast();
    }

    private void ShowOldestToast()
    {
        while (queue.Count > 0 && !isShowing)
        {
            var toast = queue.Dequeue();
            // With a 2 s toast shown at 10, the plate is free at about 12.75: a message from 10.5
            // is dropped, one from 11 is shown.
            if (toast.requestTime < Time.GameTime - MaxWait) continue;
            Show(toast);
            return;
        }
    }

    private void Show(AToast toast)
    {
        foreach (var child in transform.children) child.gameObject.SetActive(true);
        var label = messageTransform?.GetComponent<Label>();
        if (label is not null) label.text = toast.msg;
        // The label knows its width once it holds the text: fit the plate on the next frame.
        Timer.Schedule(this, 0f, () =>
        {
            if (backgroundTransform is not null && label is not null)
                backgroundTransform.SetSizeWithCurrentAnchors(true, label.preferredWidth + PlateMargin);
        });
        GetComponent<Animator>()?.SetBool("show", true);
        Timer.Schedule(this, toast.duration, Hide);
        // Setting this after scheduling is fine even for a zero duration, since a Timer task never
        // runs before the next frame.
        isShowing = true;
    }

    private void Hide()
    {
        GetComponent<Animator>()?.SetBool("show", false);
        Timer.Schedule(this, HidingTime, CompleteHiding);
    }

    private void CompleteHiding()
    {
        // Only the children are switched off; deactivating this object would end the Timer
        // routines it owns.
        foreach (var child in transform.children) child.gameObject.SetActive(false);
        isShowing = false;
        // The flag has to be cleared first, or the loop would not start and waiting messages would
        // stay queued.
        ShowOldestToast();
    }
}
