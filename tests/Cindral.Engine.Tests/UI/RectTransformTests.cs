/*
 * Checks that rectangles remembered from an earlier read are worked out again when something they
 * depend on changes. The test builds a small tree, reads it, makes one named change through
 * Change, then compares the kept rectangles with those of a copy made by Copy and looked up by
 * Find. The expected values come from that copy, so no numbers are worked out by hand.
 */
using System.Numerics;
using Cindral.Engine.Hosting;
using Cindral.Engine.Scene;
using Cindral.Engine.UI;

namespace Cindral.Engine.Tests.UI;

public class RectTransformTests
{
    private readonly GameHost _host = TestHost.Entered();

    /// <summary>
    /// Each name must have a case in Change. The last one alters inner itself, the others something
    /// above at least one of the compared rectangles.
    /// </summary>
    public static TheoryData<string> ChangesAbove => [
        "outer anchors moved", "outer pivot moved", "outer resized", "outer scaled", "middle offset", "middle scaled",
        "middle put under the other", "middle made a root", "a rectangle added to the plain holder", "inner resized",
    ];

    /// <summary>
    /// Outer holds middle, which holds inner, and a plain holder (no rectangle) holding boxed; other
    /// stands apart. After any change, the rectangles kept between reads are those of the same layout built afresh.
    /// </summary>
    [Theory]
    [MemberData(nameof(ChangesAbove))]
    public void Rectangles_kept_between_reads_equal_a_fresh_layout_after_any_change_above(string change)
    {
        var outer = Element("outer", null);
        var middle = Element("middle", outer.transform);
        var inner = Element("inner", middle.transform);
        var holder = new GameObject(_host.Scene, "holder", outer.transform);
        var boxed = Element("boxed", holder.transform);
        var other = Element("other", null);
        outer.anchorMin = new Vector2(0.1f, 0.2f);
        outer.anchorMax = new Vector2(0.9f, 0.7f);
        outer.transform.localScale = new Vector3(0.8f, 1.25f, 1);
        middle.sizeDelta = new Vector2(300, 120);
        middle.anchoredPosition = new Vector2(-40, 15);
        inner.anchorMin = Vector2.Zero;
        inner.anchorMax = Vector2.One;
        // Stretched over its parent and smaller by 20 and 10: within a middle of 300 by 120, inner
        // is 280 by 110.
        inner.sizeDelta = new Vector2(-20, -10);
        inner.pivot = new Vector2(0, 1);
        other.sizeDelta = new Vector2(500, 700);
        other.transform.localScale = new Vector3(1.5f, 0.5f, 1);
        boxed.anchoredPosition = new Vector2(70, 80);
        // Read first, so that what the change must replace is there to go stale.
        _ = inner.screenRect;
        _ = boxed.screenRect;
        _ = other.screenRect;

        Change(change, outer, holder, middle, inner, other);

        foreach (var kept in new[] { inner, middle, boxed })
        {
            // The top is looked up after the change, since the tree may have a new one: middle
            // itself once it is a root, or other once middle hangs under it.
            var top = kept.transform;
            while (top.parent is not null) top = top.parent;
            var fresh = Find(Copy(top), kept.gameObject.name)!;
            // Compared without a tolerance, so a kept rectangle must match the fresh one exactly.
            Assert.Equal(fresh.rect, kept.rect);
            Assert.Equal(fresh.screenRect, kept.screenRect);
        }
    }

    private static void Change(string change, RectTransform outer, GameObject holder, RectTransform middle, RectTransform inner, RectTransform other)
    {
        switch (change)
        {
            case "outer anchors moved": outer.anchorMin = new Vector2(0, 0.05f); break;
            case "outer pivot moved": outer.pivot = new Vector2(0.25f, 0.75f); break;
            case "outer resized": outer.sizeDelta = new Vector2(-60, 40); break;
            case "outer scaled": outer.transform.localScale = new Vector3(2, 0.5f, 1); break;
            case "middle offset": middle.anchoredPosition = new Vector2(33, -12); break;
            case "middle scaled": middle.transform.localScale = new Vector3(1.1f, 0.9f, 1); break;
            // Middle and inner now take their scale from other, 1.5 by 0.5, in place of outer's
            // 0.8 by 1.25.
            case "middle put under the other": middle.transform.SetParent(other.transform, false); break;
            case "middle made a root": middle.transform.SetParent(null, false); break;
            // Boxed had no rectangle on its direct parent until now, so the one it is laid out in
            // changes although boxed itself is untouched.
            case "a rectangle added to the plain holder": holder.AddComponent(new RectTransform { sizeDelta = new Vector2(400, 200) }); break;
            case "inner resized": inner.sizeDelta = new Vector2(10, 10); break;
            // A name without a case throws; otherwise its test would pass with nothing changed.
            default: throw new ArgumentOutOfRangeException(nameof(change), change, null);
        }
    }

    private RectTransform Element(string name, Transform? parent) =>
        new GameObject(_host.Scene, name, parent).AddComponent(new RectTransform());

    /// <summary>The same layout built again from its settings, with nothing worked out yet.</summary>
    private GameObject Copy(Transform original, Transform? parent = null)
    {
        var copy = new GameObject(_host.Scene, original.gameObject.name, parent);
        copy.transform.localScale = original.localScale;
        // The plain holder has no rectangle, and its copy must have none either, or boxed would be
        // laid out differently.
        if (original.gameObject.GetComponent<RectTransform>() is { } rect)
            copy.AddComponent(new RectTransform
            {
                anchorMin = rect.anchorMin, anchorMax = rect.anchorMax, pivot = rect.pivot,
                anchoredPosition = rect.anchoredPosition, sizeDelta = rect.sizeDelta,
            });
        foreach (var child in original.children) Copy(child, copy.transform);
        return copy;
    }

    /// <summary>
    /// Searches depth first and returns the first match. The names in the tree differ, so the match
    /// is the copy of the element asked for.
    /// </summary>
    private static RectTransform? Find(GameObject node, string name)
    {
        if (node.name == name) return node.GetComponent<RectTransform>();
        foreach (var child in node.transform.children)
            if (Find(child.gameObject, name) is { } found) return found;
        return null;
    }
}
