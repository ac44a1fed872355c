/*
 * Moves a slider by pointer and by arrow keys, and checks its value against two records: _changed,
 * filled as the value moves, and _committed, filled when a change is finished. The constructor
 * builds the slider and hooks up both lists; the tests then call Step once per frame, with At
 * turning a value into a place on the track.
 */
using System.Numerics;
using Cindral.Engine.Hosting;
using Cindral.Engine.Input;
using Cindral.Engine.Scene;
using Cindral.Engine.UI;

namespace Cindral.Engine.Tests.UI;

public class SliderTests
{
    // The track spans x 40 to 1040 of the canvas, so a tenth of the value is 100 units.
    private const float Left = 40, Width = 1000, Y = 500;

    private readonly GameHost _host = new();
    private readonly InputFrame _frame = new();
    private readonly Slider _slider;
    private readonly List<float> _changed = [];
    private readonly List<float> _committed = [];

    public SliderTests()
    {
        var root = new GameObject(_host.Scene, "Canvas");
        root.AddComponent<Canvas>();
        root.AddComponent<RectTransform>().Stretch();
        var node = new GameObject(_host.Scene, "Slider", root.transform);
        // Anchors and pivot at zero make the offset the rectangle's own corner. It covers 460 to
        // 540 in height, so a pointer at Y, 500, runs along its middle.
        node.AddComponent(new RectTransform { anchorMin = Vector2.Zero, anchorMax = Vector2.Zero, pivot = Vector2.Zero, anchoredPosition = new Vector2(Left, Y - 40), sizeDelta = new Vector2(Width, 80) });
        node.AddComponent(new Image());
        var handle = new GameObject(_host.Scene, "Handle", node.transform).AddComponent(new RectTransform { sizeDelta = new Vector2(60, 60) });
        var fill = new GameObject(_host.Scene, "Fill", node.transform).AddComponent(new Image { type = ImageType.FilledHorizontal });
        _slider = node.AddComponent(new Slider { handleRect = handle, fillImage = fill, divisions = 100 });
        _slider.onValueChanged.AddListener(_changed.Add);
        _slider.onValueCommitted.AddListener(_committed.Add);
        Step();
    }

    /// <summary>
    /// For example, 0.2 is at x 240 and 0.9 at 940.
    /// </summary>
    private static float At(float value) => Left + Width * value;

    private void Step(float? x = null, bool held = false, Key key = Key.None)
    {
        // The same frame object serves all steps, so it is cleared first; a key left in it would
        // count as pressed again.
        _frame.Clear();
        if (x is { } at) _frame.PointerPosition = new Vector2(at, Y);
        _frame.PointerHeld = held;
        if (key != Key.None) _frame.KeysPressed.Add(key);
        _host.Step(0.02f, _frame);
    }

    [Fact]
    public void A_drag_is_heard_all_the_way_and_done_once_when_the_finger_lifts()
    {
        Step(At(0.2f), held: true);
        Step(At(0.21f), held: true);
        Step(At(0.5f), held: true);
        Step(At(0.9f), held: true);
        Step(At(0.9f));

        // Five steps give four values, since the finger lifts where it already was.
        Assert.Equal([0.2f, 0.21f, 0.5f, 0.9f], _changed);
        Assert.Equal([0.9f], _committed);
        Assert.Equal(0.9f, _slider.fillImage!.fillAmount);
        Assert.Equal(new Vector2(0.9f, 0.5f), _slider.handleRect!.anchorMin);
    }

    [Fact]
    public void A_click_on_the_track_puts_the_value_there_and_a_drag_past_its_ends_stops_at_them()
    {
        Step(At(0.3f), held: true);
        Step(At(0.3f));
        Assert.Equal(0.3f, _slider.value);

        Step(At(0.5f), held: true);
        // This is x -260, far left of the track, and the value stops at 0. The 0.5 passed on the
        // way is not committed, because the finger was still down.
        Step(Left - 300, held: true);
        Step(Left - 300);

        Assert.Equal(0f, _slider.value);
        Assert.Equal([0.3f, 0f], _committed);
    }

    [Fact]
    public void Left_and_right_step_it_only_while_it_has_the_focus()
    {
        _slider.SetValueWithoutNotify(0.5f);
        Step(key: Key.Right);
        Assert.Equal(0.5f, _slider.value);

        // The slider already stands at 0.5, so this click gives it the focus without a commit. The
        // three commits counted below are those of the three key presses.
        Step(At(0.5f), held: true);
        Step(At(0.5f));
        Assert.True(_slider.isFocused);
        Step(key: Key.Right);
        Step(key: Key.Right);
        Step(key: Key.Left);
        // Two steps right and one left leave one step, so a key moves the value by 0.05.
        Assert.Equal(0.55f, _slider.value, 4);
        Assert.Equal(3, _committed.Count);

        // A press elsewhere takes the focus away.
        Step(1070, held: true);
        // The track ends at 1040, so 1070 is 30 units beyond it.
        Step(1070);
        Step(key: Key.Right);
        Assert.Equal(0.55f, _slider.value, 4);
    }

    [Fact]
    public void A_press_that_leaves_the_value_as_it_was_commits_nothing()
    {
        // Set without notifying, so _changed is still empty when the press comes.
        _slider.SetValueWithoutNotify(0.4f);
        Step(At(0.4f), held: true);
        Step(At(0.4f));

        Assert.Empty(_changed);
        Assert.Empty(_committed);
    }
}
