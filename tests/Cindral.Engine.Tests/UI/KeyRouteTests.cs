using System.Numerics;
using Cindral.Engine.Hosting;
using Cindral.Engine.Input;
using Cindral.Engine.Scene;
using Cindral.Engine.UI;

namespace Cindral.Engine.Tests.UI;

/// <summary>Keys go front to back through the handlers, as the pointer goes, and the first taker ends a key's way.</summary>
public class KeyRouteTests
{
    private sealed class Taker : Behaviour, IKeyHandler
    {
        public Key[] takes = [];
        public List<string>? asked;

        public bool OnKeyDown(Key key)
        {
            asked!.Add(gameObject.name);
            return takes.Contains(key);
        }
    }

    private readonly GameHost _host = new();
    private readonly List<string> _asked = [];

    /// <summary>
    /// The back canvas holds a handler on its root and a button with a shortcut; the front canvas
    /// holds two siblings, the later one drawn over the earlier, and a child under the first.
    /// </summary>
    public KeyRouteTests()
    {
        var back = CanvasAt("back", 0);
        Handler(back, "back root", Key.Escape, Key.B);
        var buy = Element(back.transform, "buy button", Vector2.Zero);
        buy.AddComponent(new Image { raycastTarget = true });
        buy.AddComponent(new Button { shortcut = Key.B }).onClick.AddListener(() => _asked.Add("buy clicked"));

        var front = CanvasAt("front", 10);
        var first = Element(front.transform, "first", new Vector2(-300, -600));
        Handler(first, "first", Key.X, Key.Y);
        Handler(Element(first.transform, "child of first", Vector2.Zero), "child of first", Key.Y);
        Handler(Element(front.transform, "second", new Vector2(300, -600)), "second", Key.X);
    }

    public static TheoryData<Key, string[]> Ways => new()
    {
        // The later sibling is in front; a child comes before its parent; the back canvas comes last.
        { Key.X, ["second"] },
        { Key.Y, ["second", "child of first"] },
        { Key.Escape, ["second", "child of first", "first", "back root"] },
        // The button behind the front canvas's handlers takes its own key before its canvas's root.
        { Key.B, ["second", "child of first", "first", "buy clicked"] },
        { Key.Z, ["second", "child of first", "first", "back root"] },
    };

    [Theory]
    [MemberData(nameof(Ways))]
    public void A_key_goes_front_to_back_and_stops_at_the_first_taker(Key key, string[] way)
    {
        Press(key);

        Assert.Equal(way, _asked);
    }

    [Fact]
    public void A_modal_panel_keeps_every_key_from_what_is_behind_it_after_what_is_on_and_in_it()
    {
        var dialog = CanvasAt("dialog", 5);
        var panel = dialog.AddComponent<ModalPanel>();
        Handler(dialog, "dialog root", Key.Escape);
        Handler(Element(dialog.transform, "in the dialog", Vector2.Zero), "in the dialog", Key.L);

        Press(Key.B);
        Assert.Equal(["second", "child of first", "first", "in the dialog", "dialog root"], _asked);

        _asked.Clear();
        panel.enabled = false;
        Press(Key.B);
        Assert.Equal("buy clicked", _asked[^1]);
    }

    [Fact]
    public void Switched_off_handlers_hidden_elements_and_covered_buttons_hear_nothing()
    {
        var front = _host.Scene.roots.Single(root => root.name == "front");
        front.transform.children[1].gameObject.GetComponent<Taker>()!.enabled = false;
        front.transform.children[0].gameObject.SetActive(false);
        // A picture over the buy button, on a canvas that does not answer to keys.
        var cover = CanvasAt("cover", 3);
        Element(cover.transform, "cover", Vector2.Zero).AddComponent(new Image { raycastTarget = true });

        Press(Key.B);

        Assert.Equal(["back root"], _asked);
    }

    [Fact]
    public void Of_two_canvases_at_one_order_the_one_shown_last_is_in_front()
    {
        var earlier = CanvasAt("earlier", 10);
        Handler(earlier, "earlier", Key.Q);
        var later = CanvasAt("later", 10);
        Handler(later, "later", Key.Q);
        earlier.SetActive(false);
        earlier.SetActive(true);

        Press(Key.Q);

        Assert.Equal("earlier", _asked[0]);
        Assert.DoesNotContain("later", _asked);
    }

    private void Press(Key key)
    {
        var frame = new InputFrame();
        frame.KeysPressed.Add(key);
        _host.Step(0.02f, frame);
    }

    private GameObject CanvasAt(string name, int order)
    {
        var root = new GameObject(_host.Scene, name);
        root.AddComponent(new Canvas { sortingOrder = order });
        root.AddComponent<RectTransform>().Stretch();
        return root;
    }

    private static GameObject Element(Transform parent, string name, Vector2 at)
    {
        var node = new GameObject(parent.gameObject.scene, name, parent);
        node.AddComponent(new RectTransform { anchoredPosition = at, sizeDelta = new Vector2(200, 100) });
        return node;
    }

    private void Handler(GameObject on, string name, params Key[] takes)
    {
        on.name = name;
        on.AddComponent(new Taker { takes = takes, asked = _asked });
    }
}
