using System.Numerics;
using Cindral.Engine.Scene;
using Cindral.Engine.Timing;
using Cindral.Engine.Tweening;

namespace Cindral.Game.Guide;

/// <summary>
/// A tutorial pointer: it bobs over the thing it points at, or, given a second point, shows
/// the drag from one to the other again and again. Its points are asked for every frame, so
/// it follows the places and buttons it points at.
/// </summary>
public sealed class GuidePointer : Behaviour
{
    private const float BobHeight = 0.18f;
    private const float BobPerSecond = 1.6f;
    private const float DragTime = 1.1f;
    private const float RestTime = 0.5f;

    public Func<Vector3>? from;
    public Func<Vector3>? to;
    private float _age;

    protected override void OnEnable() => _age = 0;

    protected override void Update()
    {
        if (from is null) return;
        _age += Time.UnscaledDeltaTime;
        var start = from();
        if (to is null)
        {
            transform.position = start + new Vector3(0, BobHeight * MathF.Abs(MathF.Sin(_age * BobPerSecond * MathF.PI)), 0);
            return;
        }
        var t = Math.Clamp(_age % (DragTime + RestTime) / DragTime, 0f, 1f);
        transform.position = Vector3.Lerp(start, to(), Ease.InOutQuad(t));
    }
}
