using System.Numerics;
using Cindral.Engine.Scene;
using Cindral.Engine.Timing;
using Cindral.Engine.Tweening;

namespace Cindral.Game.Guide;

/// <summary>
/// A tutorial pointer: it bobs over the thing it points at, or, given a second point, shows
/// the drag from one to the other again and again. Its points are asked for every frame, so
/// it follows the places and buttons it points at; while one of them has no point (the button
/// is covered, the move is not one the rules allow now) its tip hides, and the pointer stays
/// shown for the tutorial until that comes back.
/// </summary>
public sealed class GuidePointer : Behaviour
{
    private const float BobHeight = 0.18f;
    private const float BobPerSecond = 1.6f;
    private const float DragTime = 1.1f;
    private const float RestTime = 0.5f;

    public Func<Vector3?>? from;
    public Func<Vector3?>? to;

    /// <summary>What is drawn at the pointer's point: its hand follows it.</summary>
    public GameObject? tip;

    private float _age;

    /// <summary>Placed at once, so the frame it is shown in already has it where it points.</summary>
    protected override void OnEnable()
    {
        _age = 0;
        Place();
    }

    protected override void Update()
    {
        _age += Time.UnscaledDeltaTime;
        Place();
    }

    private void Place()
    {
        if (from is null) return;
        var start = from();
        var end = to?.Invoke();
        var shown = start is not null && (to is null || end is not null);
        if (tip is not null && tip.activeSelf != shown) tip.SetActive(shown);
        if (start is not { } at || !shown) return;
        if (end is { } target)
        {
            var t = Math.Clamp(_age % (DragTime + RestTime) / DragTime, 0f, 1f);
            transform.position = Vector3.Lerp(at, target, Ease.InOutQuad(t));
        }
        else
        {
            transform.position = at + new Vector3(0, BobHeight * MathF.Abs(MathF.Sin(_age * BobPerSecond * MathF.PI)), 0);
        }
    }
}
