using System.Numerics;
using Cindral.Engine.Input;
using Cindral.Engine.UI;

namespace Cindral.Game.Autoplay;

/// <summary>A careless finger: it presses, drags and releases at random points of the screen, to shake out what a player could break.</summary>
public sealed class RandomFinger(int seed) : IAutoPlayer
{
    private readonly Random _dice = new(seed);
    private readonly Gestures _gestures = new();

    public void Fill(InputFrame frame)
    {
        if (_gestures.Idle)
        {
            var from = RandomPoint();
            // Mostly taps, now and then a long drag across the screen.
            if (_dice.Next(3) == 0) _gestures.Drag(from, RandomPoint(), _dice.Next(1, 40));
            else _gestures.Tap(from);
        }
        _gestures.Fill(frame);
    }

    private Vector2 RandomPoint() => new(_dice.NextSingle() * Canvas.ReferenceWidth, _dice.NextSingle() * Canvas.ReferenceHeight);
}
