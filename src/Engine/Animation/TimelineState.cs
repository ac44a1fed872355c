/*
 * Tells TimelinePlayer whether Update advances time; Play rewinds only from Stopped.
 */
namespace Cindral.Engine.Animation;

public enum TimelineState
{
    Stopped,
    Playing,
    Paused,
}
