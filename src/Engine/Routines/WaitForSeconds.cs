namespace Cindral.Engine.Routines;

/// <summary>Yielded by a routine to wait this many seconds of scaled game time (at least until the next frame).</summary>
public sealed class WaitForSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}
