/*
 * Builds a canvas with one button and feeds the host frames in which the pointer is never reported
 * as held. The tap is told by PointerTapped alone, and the button must still click.
 */
using System.Numerics;
using Cindral.Engine.Hosting;
using Cindral.Engine.Input;
using Cindral.Engine.Scene;
using Cindral.Engine.UI;

namespace Cindral.Engine.Tests.UI;

/// <summary>A press and a release that both fall between two frames, as a quick click or a touchpad's tap does.</summary>
public class QuickTapTests
{
    private readonly GameHost _host = new();
    private readonly Button _button;
    private int _clicks;

    public QuickTapTests()
    {
        var canvas = new GameObject(_host.Scene, "canvas");
        canvas.AddComponent<Canvas>();
        var play = new GameObject(_host.Scene, "play");
        play.transform.SetParent(canvas.transform);
        play.AddComponent<RectTransform>();
        play.AddComponent<Image>();
        _button = play.AddComponent<Button>();
        _button.onClick.AddListener(() => _clicks++);
    }

    /// <summary>
    /// The pointer stays at one point throughout, which the button's rectangle must cover for the
    /// click to count.
    /// </summary>
    private void Frame(bool held, bool tapped = false) =>
        _host.Step(0.02f, new InputFrame { PointerPosition = new Vector2(540, 960), PointerHeld = held, PointerTapped = tapped });

    [Fact]
    public void A_press_and_release_within_one_frame_click_the_button_under_the_pointer()
    {
        Frame(held: false);
        Frame(held: false, tapped: true);
        // An idle frame follows the tap, so a button left pressed or a second click would show in
        // the checks.
        Frame(held: false);

        Assert.Equal(1, _clicks);
        Assert.False(_button.isPressed);
    }
}
