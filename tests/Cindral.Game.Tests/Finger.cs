using System.Numerics;
using Cindral.Engine.Hosting;
using Cindral.Engine.Input;
using Cindral.Engine.Scene;
using Cindral.Engine.UI;

namespace Cindral.Game.Tests;

/// <summary>The player's finger on the canvas, one frame per movement.</summary>
public sealed class Finger(GameHost host)
{
    private readonly InputFrame _frame = new();

    public void Tap(Vector2 at)
    {
        Frame(at, held: true);
        Frame(at, held: false);
    }

    /// <summary>Presses at <paramref name="from"/>, moves in a few frames and lifts at <paramref name="to"/>.</summary>
    public void Drag(Vector2 from, Vector2 to)
    {
        const int Moves = 4;
        for (var i = 0; i <= Moves; i++) Frame(Vector2.Lerp(from, to, i / (float)Moves), held: true);
        Frame(to, held: false);
    }

    /// <summary>Taps the middle of an element, as a player would.</summary>
    public void Tap(Component element) => Tap(element.GetComponent<RectTransform>()!.screenRect.center);

    public void Press(Key key)
    {
        _frame.Clear();
        _frame.KeysPressed.Add(key);
        host.Step(0.02f, _frame);
    }

    private void Frame(Vector2 at, bool held)
    {
        _frame.Clear();
        _frame.PointerPosition = at;
        _frame.PointerHeld = held;
        host.Step(0.02f, _frame);
    }
}
