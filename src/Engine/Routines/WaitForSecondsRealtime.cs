namespace Cindral.Engine.Routines;

/// <summary>Yielded by a routine to wait this many unscaled seconds: it goes on while the game time is stopped.</summary>
public sealed class WaitForSecondsRealtime(float seconds)
{
    public float Seconds { get; } = seconds;
}
