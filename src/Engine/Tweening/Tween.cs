using System.Numerics;
using Cindral.Engine.Scene;

namespace Cindral.Engine.Tweening;

/// <summary>Moves and scalings of objects over time, each with an ease curve and an optional call when done.</summary>
public static class Tween
{
    /// <summary>Moves the object's world position to <paramref name="to"/> in <paramref name="seconds"/>.</summary>
    public static void MoveTo(GameObject target, Vector3 to, float seconds, Func<float, float>? ease = null, Action? onComplete = null)
    {
        var t = target.transform;
        For(target).Add("position", () => t.position, p => t.position = p, to, seconds, ease ?? Ease.Linear, onComplete);
    }

    /// <summary>Moves the object's world position to <paramref name="to"/> at <paramref name="speed"/> units a second.</summary>
    public static void MoveAtSpeed(GameObject target, Vector3 to, float speed, Func<float, float>? ease = null, Action? onComplete = null)
    {
        var distance = Vector3.Distance(target.transform.position, to);
        MoveTo(target, to, speed <= 0 ? 0 : distance / speed, ease, onComplete);
    }

    public static void ScaleTo(GameObject target, Vector3 to, float seconds, Func<float, float>? ease = null, Action? onComplete = null)
    {
        var t = target.transform;
        For(target).Add("scale", () => t.localScale, s => t.localScale = s, to, seconds, ease ?? Ease.Linear, onComplete);
    }

    /// <summary>Stops every move of the object where it is; their completion calls do not run.</summary>
    public static void Stop(GameObject target) => target.GetComponent<Tweener>()?.StopAll();

    public static bool IsMoving(GameObject target) => target.GetComponent<Tweener>()?.IsMoving ?? false;

    private static Tweener For(GameObject target) => target.GetComponent<Tweener>() ?? target.AddComponent<Tweener>();
}
