using System.Collections;
using Cindral.Engine.Logging;
using Cindral.Engine.Scene;
using Cindral.Engine.Timing;

namespace Cindral.Engine.Routines;

/// <summary>
/// A delayed routine: an enumerator run a step at a time, owned by a behaviour.
/// A yielded enumerator runs nested inside it; every wait lasts at least until the next frame.
/// </summary>
public sealed class Coroutine
{
    private const double Slack = 1e-6;

    private readonly Stack<IEnumerator> _stack = new();
    private int _notBeforeFrame;
    private double _resumeAtScaled;
    private double _resumeAtUnscaled;
    private Coroutine? _waitingFor;
    private Func<bool>? _waitUntil;

    internal Coroutine(Behaviour owner, IEnumerator routine)
    {
        Owner = owner;
        _stack.Push(routine);
    }

    public Behaviour Owner { get; }

    /// <summary>True until the routine has run to its end or was stopped.</summary>
    public bool IsRunning { get; private set; } = true;

    public void Stop() => IsRunning = false;

    internal bool IsDue()
    {
        if (!IsRunning || Time.FrameCount < _notBeforeFrame) return false;
        if (_waitingFor is { IsRunning: true }) return false;
        // A microsecond of slack, so waits of whole frame multiples are not a frame late from float frame times.
        if (Time.ScaledSeconds + Slack < _resumeAtScaled || Time.UnscaledSeconds + Slack < _resumeAtUnscaled) return false;
        return _waitUntil is null || _waitUntil();
    }

    /// <summary>Runs the routine until its next wait or its end.</summary>
    internal void Step()
    {
        _waitingFor = null;
        _waitUntil = null;
        _resumeAtScaled = 0;
        _resumeAtUnscaled = 0;
        while (IsRunning)
        {
            var top = _stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                Log.Exception(e, $"routine of {Owner.GetType().Name} on '{Owner.gameObject.name}'");
                IsRunning = false;
                return;
            }
            if (!moved)
            {
                _stack.Pop();
                if (_stack.Count == 0) IsRunning = false;
                continue;
            }
            if (Wait(top.Current)) return;
        }
    }

    /// <summary>Sets up what the routine waits for; false when it goes straight on (a nested routine).</summary>
    private bool Wait(object? yielded)
    {
        _notBeforeFrame = Time.FrameCount + 1;
        switch (yielded)
        {
            case IEnumerator nested:
                _stack.Push(nested);
                return false;
            case WaitForSeconds wait:
                _resumeAtScaled = Time.ScaledSeconds + wait.Seconds;
                return true;
            case WaitForSecondsRealtime wait:
                _resumeAtUnscaled = Time.UnscaledSeconds + wait.Seconds;
                return true;
            case Coroutine other:
                _waitingFor = other;
                return true;
            case WaitUntil until:
                _waitUntil = until.Condition;
                return true;
            default:
                return true;
        }
    }
}
