/*
 * Queues one tap in Gestures and reads four frames in a row, because pressing, lifting and leaving
 * the screen each take effect in a frame of their own.
 */
using System.Numerics;
using Cindral.Engine.Input;
using Cindral.Game.Autoplay;

namespace Cindral.Game.Tests.Autoplay;

public sealed class GesturesTests
{
    [Fact]
    public void A_tap_touches_the_screen_where_it_presses_and_the_lifted_finger_then_touches_nothing()
    {
        var gestures = new Gestures();
        var frame = new InputFrame();
        var at = new Vector2(300, 900);
        gestures.Tap(at);

        var seen = new List<(bool Held, bool Inside, Vector2 At)>();
        for (var i = 0; i < 4; i++)
        {
            // Fill overwrites the same frame object, so its values are copied out before the next
            // round.
            gestures.Fill(frame);
            seen.Add((frame.PointerHeld, frame.PointerInside, frame.PointerPosition));
        }

        Assert.Equal([(true, true, at), (false, true, at), (false, false, at), (false, false, at)], seen);
    }
}
