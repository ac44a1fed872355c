/*
 * Covers two small components by stepping a fixture's scene at a chosen frame rate: Rotation,
 * which turns its object, and FpsCounter, which writes the frame rate into a label on the same
 * object.
 */
using System.Numerics;
using Cindral.Engine.Scene;
using Cindral.Engine.UI;
using Cindral.Game.Effects;
using Rotation = Cindral.Game.Effects.Rotation;

namespace Cindral.Game.Tests.Effects;

public class SmallBehaviourTests
{
    private readonly GameFixture _game = new();

    /// <summary>How far a rotation is turned from none, in degrees.</summary>
    private static float Turned(Quaternion q) => 2f * MathF.Acos(MathF.Min(MathF.Abs(q.W), 1f)) * 180f / MathF.PI;

    /// <summary>
    /// The amount is in degrees per frame and is not scaled by time: 2 degrees over 30 frames make
    /// 60, over 60 frames 120, though both runs last one second.
    /// </summary>
    [Theory]
    [InlineData(30, 60f)]
    [InlineData(60, 120f)]
    public void A_spin_turns_by_its_amount_every_frame_whatever_the_frame_rate(int framesPerSecond, float degreesInASecond)
    {
        var spinner = new GameObject(_game.Host.Scene, "spinner");
        spinner.AddComponent(new Rotation { rotation = new Vector3(0, 0, 2) });

        for (var i = 0; i < framesPerSecond; i++) _game.Host.Step(1f / framesPerSecond);

        Assert.Equal(degreesInASecond, Turned(spinner.transform.localRotation), 0.1f);
    }

    [Fact]
    public void After_two_seconds_at_sixty_frames_a_second_the_label_shows_60()
    {
        var node = new GameObject(_game.Host.Scene, "fps");
        var label = node.AddComponent(new Label());
        node.AddComponent<FpsCounter>();

        // Slightly more than two seconds, so that rounding in the summed frame times cannot leave
        // the run short of the two second mark.
        _game.Play(2.05f, 1f / 60);

        Assert.Equal("60", label.text);
        Assert.True(label.enabled);
    }
}
