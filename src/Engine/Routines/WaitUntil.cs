namespace Cindral.Engine.Routines;

/// <summary>Yielded by a routine to wait, frame after frame, until the condition holds.</summary>
public sealed class WaitUntil(Func<bool> condition)
{
    public Func<bool> Condition { get; } = condition;
}
