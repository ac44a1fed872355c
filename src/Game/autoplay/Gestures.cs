using System.Numerics;
using Cindral.Engine.Input;

namespace Cindral.Game.Autoplay;

/// <summary>Taps, drags and key presses as frames of finger movement, queued for an auto player to play out.</summary>
public sealed class Gestures
{
    private readonly Queue<PointerStep> _steps = new();
    private Vector2 _last;

    public bool Idle => _steps.Count == 0;

    public void Tap(Vector2 at)
    {
        _steps.Enqueue(new PointerStep(at, true));
        _steps.Enqueue(new PointerStep(at, false));
    }

    /// <summary>Presses at <paramref name="from"/>, moves over <paramref name="frames"/> frames and lifts at <paramref name="to"/>.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 6)
    {
        _steps.Enqueue(new PointerStep(from, true));
        for (var i = 1; i <= frames; i++) _steps.Enqueue(new PointerStep(Vector2.Lerp(from, to, i / (float)frames), true));
        _steps.Enqueue(new PointerStep(to, false));
    }

    public void Press(Key key) => _steps.Enqueue(new PointerStep(_last, false, key));

    /// <summary>The next frame of the queued gestures, or a finger lifted off the screen, as a phone's is: it hovers over nothing.</summary>
    public void Fill(InputFrame frame)
    {
        var step = _steps.TryDequeue(out var next) ? next : new PointerStep(_last, false, Away: true);
        _last = step.At;
        step.WriteTo(frame);
    }
}
