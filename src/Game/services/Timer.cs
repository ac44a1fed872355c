using System.Collections;
using Cindral.Engine.Routines;
using Cindral.Engine.Scene;

namespace Cindral.Game.Services;

/// <summary>Runs a task once after a delay of game time, as a routine of its owner.</summary>
public static class Timer
{
    public delegate void Task();

    /// <summary>The owner of the most recent schedule.</summary>
    public static Behaviour? behaviour;

    /// <summary>
    /// Runs <paramref name="task"/> after <paramref name="delay"/> seconds of game time, never before
    /// the next frame, and never if the owner is deactivated or destroyed first.
    /// </summary>
    public static void Schedule(Behaviour owner, float delay, Task task)
    {
        behaviour = owner;
        owner.StartCoroutine(Run(delay, task));
    }

    private static IEnumerator Run(float delay, Task task)
    {
        yield return new WaitForSeconds(delay);
        task();
    }
}
