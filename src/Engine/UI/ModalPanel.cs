using Cindral.Engine.Input;
using Cindral.Engine.Scene;

namespace Cindral.Engine.UI;

/// <summary>
/// A panel that has the keys while it shows, as its veil has the pointer: nothing behind it hears
/// a key. What is on and in it comes first (its buttons' shortcuts, the focused element's Enter
/// and Space); then Enter presses its default button, and Tab and Shift+Tab move the focus
/// between its buttons, switches and fields in reading order, round at the ends.
/// </summary>
public sealed class ModalPanel : Behaviour, IKeyHandler
{
    /// <summary>Two elements whose middles are nearer in height than this share a row.</summary>
    private const float RowTolerance = 24f;

    /// <summary>Room left between an element brought into a scrolled list's view and its edge, for the ring.</summary>
    private const float ViewMargin = 24f;

    private readonly List<IFocusable> _order = [];
    private readonly List<IFocusable> _found = [];

    /// <summary>The button Enter presses when the focus is on none of the panel's own.</summary>
    public Button? defaultButton { get; set; }

    /// <summary>The modal panel <paramref name="element"/> lies on or in, if any.</summary>
    public static ModalPanel? Holding(Component element)
    {
        for (var t = element.transform; t is not null; t = t.parent)
            if (t.gameObject.GetComponent<ModalPanel>() is { } panel) return panel;
        return null;
    }

    public bool OnKeyDown(Key key)
    {
        switch (key)
        {
            case Key.Tab:
                MoveFocus(Input.Input.GetKey(Key.Shift) ? -1 : 1);
                break;
            case Key.Enter:
                defaultButton?.Press();
                break;
        }
        return true;
    }

    /// <summary>Puts the focus on the next element (<paramref name="step"/> 1) or the one before (-1), coming round at the ends.</summary>
    public void MoveFocus(int step)
    {
        var order = FocusOrder();
        if (order.Count == 0) return;
        var at = scene.Events.Focused is { } focused ? IndexOf(order, focused) : -1;
        var next = at < 0
            ? (step > 0 ? 0 : order.Count - 1)
            : ((at + step) % order.Count + order.Count) % order.Count;
        scene.Events.Focus(order[next]);
        if (order[next] is Component element) BringIntoView(element);
    }

    /// <summary>
    /// The elements Tab goes through, in reading order: row by row from the top, each row from the
    /// left. A scrolling list counts as one block where its view is, its rows in their own order.
    /// </summary>
    public IReadOnlyList<IFocusable> FocusOrder()
    {
        _found.Clear();
        gameObject.GetComponentsInChildren(_found);
        _order.Clear();
        foreach (var focusable in _found)
            if (focusable.canFocus && focusable is Component { gameObject.activeInHierarchy: true }) _order.Add(focusable);
        _order.Sort(InReadingOrder);
        return _order;
    }

    protected internal override void OnDisable()
    {
        if (scene.Events.Focused is Component focused && Holding(focused) == this) scene.Events.Focus(null);
    }

    private static int IndexOf(IReadOnlyList<IFocusable> order, IFocusable focusable)
    {
        for (var i = 0; i < order.Count; i++)
            if (ReferenceEquals(order[i], focusable)) return i;
        return -1;
    }

    /// <summary>
    /// Compares two elements by where they stand, level by level: the first place where their
    /// ancestry parts, a scrolling list standing for everything in it.
    /// </summary>
    private int InReadingOrder(IFocusable a, IFocusable b)
    {
        var (first, second) = (((Component)a).transform, ((Component)b).transform);
        var (left, right) = (Block(first, second), Block(second, first));
        if (left == right) return 0;
        return Compare(Where(left), Where(right));
    }

    /// <summary>What stands for <paramref name="element"/> beside <paramref name="other"/>: the outermost list holding it that does not hold the other, else the element itself.</summary>
    private Transform Block(Transform element, Transform other)
    {
        var block = element;
        for (var t = element.parent; t is not null && t != transform; t = t.parent)
            if (t.gameObject.GetComponent<ScrollRect>() is not null && !Holds(t, other)) block = t;
        return block;
    }

    private static bool Holds(Transform holder, Transform element)
    {
        for (var t = element; t is not null; t = t.parent)
            if (t == holder) return true;
        return false;
    }

    private static Rect Where(Transform element) => element.gameObject.GetComponent<RectTransform>()?.screenRect ?? default;

    private static int Compare(Rect a, Rect b)
    {
        var dy = a.center.Y - b.center.Y;
        if (MathF.Abs(dy) > RowTolerance) return dy < 0 ? -1 : 1;
        return a.center.X.CompareTo(b.center.X);
    }

    private void BringIntoView(Component element)
    {
        if (element.GetComponent<RectTransform>() is not { } rect) return;
        for (var t = element.transform.parent; t is not null && t != transform; t = t.parent)
            t.gameObject.GetComponent<ScrollRect>()?.ScrollIntoView(rect, ViewMargin);
    }
}
