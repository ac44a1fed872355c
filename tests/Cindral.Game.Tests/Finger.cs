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
