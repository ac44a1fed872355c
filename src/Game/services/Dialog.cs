using Cindral.Engine.Animation;
using Cindral.Engine.Input;
using Cindral.Engine.Scene;
using Cindral.Engine.UI;

namespace Cindral.Game.Services;

/// <summary>
/// A dialog made from a template: it shows with its animator's "show" trigger, closes with
/// "hide" and the length of its hiding animation, and the back key closes it: the key comes to
/// the dialog when nothing in front of it took the key first.
/// </summary>
public class Dialog : Behaviour, IKeyHandler
{
    private const string IdleState = "Idle";

    public Animator? anim;
    public AnimationClip? hidingAnimation;
    public Action<Dialog>? onDialogOpened;
    public Action<Dialog>? onDialogClosed;
    public Action? onDialogCompleteClosed;
    public DialogType dialogType;
    public bool enableAd = true;
    public bool enableEscape = true;

    /// <summary>The animator state last read by <see cref="IsIdle"/>.</summary>
    public string info = "";

    public bool isShowing;

    protected override void Awake() => anim ??= GetComponent<Animator>();

    protected override void Start() => onDialogCompleteClosed += OnDialogCompleteClosed;

    public bool OnKeyDown(Key key)
    {
        if (key != Key.Escape || !enableEscape) return false;
        Close();
        return true;
    }

    public virtual void Show()
    {
        gameObject.SetActive(true);
        if (anim is null || !IsIdle()) return;
        isShowing = true;
        anim.SetTrigger("show");
        onDialogOpened?.Invoke(this);
    }

    public virtual void Close()
    {
        if (!isShowing) return;
        isShowing = false;
        if (anim is not null && IsIdle() && hidingAnimation is not null)
        {
            anim.SetTrigger("hide");
            Timer.Schedule(this, hidingAnimation.length, DoClose);
        }
        else
        {
            DoClose();
        }
        onDialogClosed?.Invoke(this);
    }

    /// <summary>Takes the dialog off the screen but leaves it on the stack, to come back later.</summary>
    public void Hide()
    {
        gameObject.SetActive(false);
        isShowing = false;
    }

    public bool IsIdle()
    {
        info = anim?.currentState ?? "";
        return info == IdleState;
    }

    public bool IsShowing() => isShowing;

    /// <summary>Writes a text into the label an object of the template carries, if it is there.</summary>
    protected static void WriteLabel(GameObject? holder, string text)
    {
        if (holder?.GetComponent<Label>() is { } label) label.text = text;
    }

    protected virtual void OnDialogCompleteClosed() => onDialogCompleteClosed -= OnDialogCompleteClosed;

    private void DoClose()
    {
        Destroy(gameObject);
        onDialogCompleteClosed?.Invoke();
    }
}
