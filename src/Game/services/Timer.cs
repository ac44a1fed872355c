using System.Collections;
using Cindral.Engine.Hosting;
using Cindral.Engine.Routines;
using Cindral.Engine.Scene;

namespace Cindral.Game.Services;

/// <summary>Runs a task once after a delay of game time, as a routine of its owner.</summary>
public static class Timer
{
    public delegate void Task();

    /// <summary>The owner of the most recent schedule in the running scene.</summary>
    public static Behaviour? behaviour => GameHost.Current.Scene.Shared.Find<LastSchedule>()?.owner;

    /// <summary>
    /// Runs <paramref name="task"/> after <paramref name="delay"/> seconds of game time, never before
    /// the next frame, and never if the owner is deactivated or destroyed first, or the
    /// returned routine is stopped.
    /// </summary>
    public static Coroutine Schedule(Behaviour owner, float delay, Task task)
    {
        owner.scene.Shared.Get<LastSchedule>().owner = owner;
        return owner.StartCoroutine(Run(delay, task));
    }

    private static IEnumerator Run(float delay, Task task)
    {
        yield return new WaitForSeconds(delay);
        task();
    }

    private sealed class LastSchedule
    {
        public Behaviour? owner;
    }
}
