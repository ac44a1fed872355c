/*
 * Drives a modal dialog with keys and taps, and checks where the focus goes and which buttons are
 * clicked. The constructor builds the dialog and steps it once; after that Press and Tap feed
 * input frames to the host, and the tests read the scene's focused element or the names in
 * _clicked. Places are offsets from the middle of the dialog, with y growing downwards.
 */
using System.Numerics;
using Cindral.Engine.Hosting;
using Cindral.Engine.Input;
using Cindral.Engine.Scene;
using Cindral.Engine.UI;

namespace Cindral.Engine.Tests.UI;

/// <summary>A dialog's keys: Enter for its default button, Tab and Shift+Tab for the focus, Enter and Space for the focused one.</summary>
public class ModalPanelTests
{
    private readonly GameHost _host = new();
    /// <summary>
    /// Names in the order of the clicks, filled by the listener that the Button helper adds, so a
    /// second click on one button shows as a second entry.
    /// </summary>
    private readonly List<string> _clicked = [];
    private readonly ModalPanel _panel;
    private readonly Toggle _switch;

    /// <summary>
    /// Laid out as a player reads it: a switch and a close button on the top row (built right
    /// first), a field, then "no" and "yes" along the bottom, "yes" the default; a disabled
    /// and a hidden button between them never take the focus.
    /// </summary>
    public ModalPanelTests()
    {
        var root = new GameObject(_host.Scene, "dialog");
        root.AddComponent(new Canvas { sortingOrder = 100 });
        root.AddComponent<RectTransform>().Stretch();
        _panel = root.AddComponent<ModalPanel>();
        Button(root, "close", new Vector2(300, -400));
        // It sits ten units lower than "close" and is still expected first: the two overlap in
        // height, so they count as one row and are read from left to right.
        _switch = Element(root, "switch", new Vector2(-300, -390)).AddComponent<Toggle>();
        Element(root, "field", new Vector2(0, -100)).AddComponent<InputField>();
        Button(root, "disabled", new Vector2(0, 100)).interactable = false;
        Button(root, "hidden", new Vector2(0, 200)).gameObject.SetActive(false);
        // Built before "no" but expected after it, so the order must come from the places and not
        // from the order of building.
        _panel.defaultButton = Button(root, "yes", new Vector2(250, 400));
        Button(root, "no", new Vector2(-250, 400));
        // One frame without input runs first, so the tests press keys in a dialog that has already
        // been stepped.
        _host.Step(0.02f);
    }

    /// <summary>
    /// Pairs the presses with the focus seen after each of them. Five elements can take it, so the
    /// sixth Tab is back at "switch"; with no focus yet, Shift+Tab starts from the end, at "yes".
    /// </summary>
    public static TheoryData<string, string[]> Presses => new()
    {
        { "Tab", ["switch"] },
        { "Tab Tab Tab Tab Tab", ["switch", "close", "field", "no", "yes"] },
        { "Tab Tab Tab Tab Tab Tab", ["switch", "close", "field", "no", "yes", "switch"] },
        { "Shift+Tab", ["yes"] },
        { "Tab Shift+Tab", ["switch", "yes"] },
        { "Shift+Tab Shift+Tab Shift+Tab", ["yes", "no", "field"] },
    };

    [Theory]
    [MemberData(nameof(Presses))]
    public void Tab_goes_through_what_can_be_used_in_reading_order_round_at_the_ends(string presses, string[] focused)
    {
        var seen = new List<string>();
        foreach (var press in presses.Split(' '))
        {
            Press(press);
            seen.Add(((Component)_host.Scene.Events.Focused!).gameObject.name);
        }

        Assert.Equal(focused, seen);
    }

    /// <summary>
    /// Space with nothing focused clicks nothing, while Enter then falls to the default. In the
    /// last case four Tabs reach "no", and Space and Enter both click it, so a click by key must
    /// leave the focus where it is.
    /// </summary>
    [Theory]
    [InlineData("Enter", new[] { "yes" })]
    [InlineData("Tab Tab Enter", new[] { "close" })]
    [InlineData("Tab Tab Space", new[] { "close" })]
    [InlineData("Space", new string[0])]
    [InlineData("Tab Tab Tab Tab Space Enter", new[] { "no", "no" })]
    public void Enter_presses_the_focused_button_else_the_default_and_Space_only_the_focused(string presses, string[] clicked)
    {
        foreach (var press in presses.Split(' ')) Press(press);

        Assert.Equal(clicked, _clicked);
    }

    [Fact]
    public void The_focused_switch_flips_on_Space_and_a_click_takes_the_focus_away_and_leaves_none()
    {
        Press("Tab");
        var before = _switch.isOn;
        Press("Space");
        Assert.NotEqual(before, _switch.isOn);

        // The first child is "close", the first element built. The focus was on the switch, and
        // the tap must clear it without handing it to the button it clicks.
        Tap(_host.Scene.roots.Single(r => r.name == "dialog").transform.children[0].gameObject.GetComponent<RectTransform>()!.screenRect.center);

        Assert.Equal(["close"], _clicked);
        Assert.Null(_host.Scene.Events.Focused);
    }

    [Fact]
    public void A_scrolling_list_is_one_block_in_the_order_and_brings_the_focused_row_into_its_view()
    {
        var root = _panel.gameObject;
        var list = Element(root, "list", new Vector2(0, 150));
        list.GetComponent<RectTransform>()!.sizeDelta = new Vector2(600, 300);
        var content = Element(list, "content", Vector2.Zero);
        var rows = content.GetComponent<RectTransform>()!;
        rows.anchorMin = rows.anchorMax = rows.pivot = new Vector2(0.5f, 0);
        // The content is 1000 units high in a view of 300, so no scroll position can show the five
        // rows together.
        rows.sizeDelta = new Vector2(600, 1000);
        var scroll = list.AddComponent(new ScrollRect { content = rows });
        var buttons = new List<Button>();
        for (var i = 0; i < 5; i++)
        {
            var row = Button(content, $"row {i}", Vector2.Zero);
            var rect = row.GetComponent<RectTransform>()!;
            rect.anchorMin = rect.anchorMax = rect.pivot = new Vector2(0.5f, 0);
            // Rows start at 20, 220, 420, 620 and 820, and the last ends at 920. Ordered by their
            // own places they would mix with the buttons below the list; as a block they stay
            // between "field" and "no".
            rect.anchoredPosition = new Vector2(0, 20 + i * 200);
            buttons.Add(row);
        }
        _host.Step(0.02f);
        scroll.verticalNormalizedPosition = 0;

        var order = _panel.FocusOrder().Select(f => ((Component)f).gameObject.name);
        Assert.Equal(["switch", "close", "field", "row 0", "row 1", "row 2", "row 3", "row 4", "no", "yes"], order);

        // Three Tabs pass "switch", "close" and "field"; the fourth lands on "row 0", which must
        // then lie wholly within the list's height.
        for (var i = 0; i < 4; i++) Press("Tab");
        var shown = list.GetComponent<RectTransform>()!.screenRect;
        var row0 = buttons[0].GetComponent<RectTransform>()!.screenRect;
        Assert.True(row0.y >= shown.y && row0.yMax <= shown.yMax, $"row 0 at {row0} is outside the list's view {shown}");
    }

    private void Press(string press)
    {
        // A new frame for each press, so a Shift held for one does not carry over to the next.
        // "Shift+Tab" becomes Tab pressed with Shift held; a plain name is parsed as it stands.
        var frame = new InputFrame();
        var key = press.StartsWith("Shift+", StringComparison.Ordinal) ? press["Shift+".Length..] : press;
        if (key != press) frame.KeysHeld.Add(Key.Shift);
        frame.KeysPressed.Add(Enum.Parse<Key>(key));
        _host.Step(0.02f, frame);
    }

    private void Tap(Vector2 at)
    {
        // The frame with the pointer down and the one with it up, at the same place, together make
        // the click.
        _host.Step(0.02f, new InputFrame { PointerPosition = at, PointerHeld = true });
        _host.Step(0.02f, new InputFrame { PointerPosition = at, PointerHeld = false });
    }

    private Button Button(GameObject parent, string name, Vector2 at)
    {
        var node = Element(parent, name, at);
        node.AddComponent(new Image { raycastTarget = true });
        var button = node.AddComponent<Button>();
        button.onClick.AddListener(() => _clicked.Add(name));
        return button;
    }

    private static GameObject Element(GameObject parent, string name, Vector2 at)
    {
        var node = new GameObject(parent.scene, name, parent.transform);
        node.AddComponent(new RectTransform { anchoredPosition = at, sizeDelta = new Vector2(200, 100) });
        return node;
    }
}
