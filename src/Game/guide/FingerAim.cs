using System.Numerics;

namespace Cindral.Game.Guide;

/// <summary>
/// What a finger hint shows in one frame: a tap on a point, a drag from one point to another,
/// nothing for now (what it points at is out of sight or covered), or nothing any more (the
/// move it showed is one the rules would now refuse).
/// </summary>
public readonly record struct FingerAim(FingerAim.Kind State, Vector3 From, Vector3 To)
{
    public enum Kind
    {
        Over,
        OutOfSight,
        Tap,
        Drag,
    }

    public static readonly FingerAim Over = new(Kind.Over, default, default);

    public static readonly FingerAim OutOfSight = new(Kind.OutOfSight, default, default);

    public bool Shown => State is Kind.Tap or Kind.Drag;

    public static FingerAim TapOn(Vector3? at) => at is { } point ? new FingerAim(Kind.Tap, point, point) : OutOfSight;

    public static FingerAim DragOf(Vector3? from, Vector3? to) => from is { } start && to is { } end ? new FingerAim(Kind.Drag, start, end) : OutOfSight;
}
