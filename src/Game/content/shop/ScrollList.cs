using System.Numerics;
using Cindral.Engine.Scene;
using Cindral.Engine.UI;
using Cindral.Game.Content.Art;
using Cindral.Game.Content.UI;

namespace Cindral.Game.Content.Shop;

/// <summary>A sunk well with a clipped list of equal rows that scrolls by drag, flick and wheel, with a bar on its right.</summary>
public sealed class ScrollList
{
    public const float Gap = 16;
    private const float Inset = 16;
    private const float BarWidth = 22;

    private ScrollList(Transform content, Scrollbar bar, float rowWidth)
    {
        Content = content;
        Bar = bar;
        RowWidth = rowWidth;
    }

    /// <summary>The rows go here, in order; each row's position among them is its index.</summary>
    public Transform Content { get; }

    public Scrollbar Bar { get; }

    public float RowWidth { get; }

    public static ScrollList Build(Transform parent, Vector2 size, int rows, float rowHeight)
    {
        var list = Ui.Element(parent, "List", Ui.TopCenter, Ui.TopCenter, Vector2.Zero, size);
        Ui.Picture(list, UiArt.Well(Palette.Frame), catchesPointer: true);
        var viewport = Ui.Fill(list.transform, "Viewport", Inset, Inset, Inset * 2 + BarWidth, Inset);
        viewport.AddComponent<RectMask>();
        var rowWidth = size.X - Inset * 3 - BarWidth;
        var content = Ui.Element(viewport.transform, "Content", Ui.TopCenter, Ui.TopCenter, Vector2.Zero, new Vector2(rowWidth, Height(rows, rowHeight)));

        var track = Ui.Element(list.transform, "Scrollbar", Ui.TopRight, Ui.TopRight, new Vector2(-Inset, Inset), new Vector2(BarWidth, size.Y - Inset * 2));
        Ui.Picture(track, ShopArt.ScrollTrack(), catchesPointer: true);
        var handle = Ui.Element(track.transform, "Handle", Vector2.Zero, Vector2.Zero);
        Ui.Picture(handle, ShopArt.ScrollHandle());
        var bar = track.AddComponent(new Scrollbar { handleRect = handle.GetComponent<RectTransform>() });

        list.AddComponent(new ScrollRect
        {
            content = content.GetComponent<RectTransform>(),
            viewport = viewport.GetComponent<RectTransform>(),
            verticalScrollbar = bar,
        });
        return new ScrollList(content.transform, bar, rowWidth);
    }

    /// <summary>Makes the list as long as <paramref name="rows"/> rows, for a list whose rows are known only when it opens.</summary>
    public void Resize(int rows, float rowHeight)
    {
        if (Content.gameObject.GetComponent<RectTransform>() is { } content) content.sizeDelta = content.sizeDelta with { Y = Height(rows, rowHeight) };
    }

    private static float Height(int rows, float rowHeight) => rows * rowHeight + (rows + 1) * Gap;

    /// <summary>Row <paramref name="index"/>'s place at the top of the list.</summary>
    public GameObject Row(int index, float rowHeight) =>
        Ui.Element(Content, $"Row {index}", Ui.TopCenter, Ui.TopCenter, new Vector2(0, Gap + index * (rowHeight + Gap)), new Vector2(RowWidth, rowHeight));
}
