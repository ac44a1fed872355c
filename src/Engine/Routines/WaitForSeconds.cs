namespace Cindral.Engine.Routines;

/// <summary>
/// Yielded by a routine to wait this many seconds of scaled game time (at least until the next frame).
/// The seconds are read when it is yielded, so a routine that waits again and again may keep one and
/// yield it each time with new seconds, making no garbage.
/// </summary>
public sealed class WaitForSeconds(float seconds)
{
    public float Seconds { get; set; } = seconds;
}
