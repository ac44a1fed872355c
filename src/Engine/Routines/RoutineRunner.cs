using System.Collections;
using Cindral.Engine.Logging;
using Cindral.Engine.Scene;

namespace Cindral.Engine.Routines;

/// <summary>The scene's running routines, resumed once a frame after Update.</summary>
public sealed class RoutineRunner
{
    private readonly List<Coroutine> _running = [];

    public int Count => _running.Count;

    internal Coroutine Start(Behaviour owner, IEnumerator routine)
    {
        var coroutine = new Coroutine(owner, routine);
        if (!owner.gameObject.activeInHierarchy)
        {
            Log.Warning($"routine of {owner.GetType().Name} not started: '{owner.gameObject.name}' is inactive");
            coroutine.Stop();
            return coroutine;
        }
        coroutine.Step();
        if (coroutine.IsRunning) _running.Add(coroutine);
        return coroutine;
    }

    internal void StopAll(Behaviour owner)
    {
        foreach (var coroutine in _running)
            if (coroutine.Owner == owner) coroutine.Stop();
    }

    /// <summary>Stops and forgets every routine, as the scene ends.</summary>
    internal void Clear()
    {
        foreach (var coroutine in _running) coroutine.Stop();
        _running.Clear();
    }

    /// <summary>Resumes the routines that are due; routines started during this pass wait for the next frame.</summary>
    internal void Resume()
    {
        var count = _running.Count;
        for (var i = 0; i < count; i++)
        {
            var coroutine = _running[i];
            if (coroutine.IsDue()) coroutine.Step();
        }
        _running.RemoveAll(static c => !c.IsRunning);
    }
}
