using System.Numerics;
using Cindral.Engine.Scene;
using Cindral.Engine.UI;

namespace Cindral.Game.Services;

/// <summary>A line of the list of keys: key caps standing right-aligned in a column, what they do beside it.</summary>
public sealed class KeyRowSlot : Behaviour
{
    /// <summary>The caps, right to left; each is as wide as its legend needs.</summary>
    public RectTransform[] caps = [];

    public Label[] legends = [];

    public Label? text;

    public float capHeight;

    /// <summary>Room around a legend inside its cap, and between two caps.</summary>
    public float capPadding;

    public void Show(KeyRow row)
    {
        var right = 0f;
        for (var i = 0; i < caps.Length; i++)
        {
            // The row's first key stands leftmost, as it is read.
            var index = row.Keys.Count - 1 - i;
            caps[i].gameObject.SetActive(index >= 0);
            if (index < 0) continue;
            legends[i].text = row.Keys[index];
            var width = MathF.Max(capHeight, legends[i].preferredWidth + capPadding * 2);
            caps[i].sizeDelta = new Vector2(width, capHeight);
            caps[i].anchoredPosition = new Vector2(-right, 0);
            right += width + capPadding;
        }
        if (text is not null) text.text = row.Text;
    }
}
