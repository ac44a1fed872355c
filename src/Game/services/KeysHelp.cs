using Cindral.Engine.Input;
using Cindral.Engine.Scene;
using Cindral.Engine.UI;

namespace Cindral.Game.Services;

/// <summary>
/// F1 (or ?) shows the keys of the screen it is pressed on, in front of everything else. While
/// the list shows it has every key: Escape, F1, ? or Enter closes it, and so does a click.
/// </summary>
public sealed class KeysHelp : Behaviour, IKeyHandler
{
    /// <summary>The veil and the panel, on while the list shows.</summary>
    public GameObject? screen;

    /// <summary>The panel, as tall as its rows need.</summary>
    public RectTransform? panel;

    /// <summary>The lines the list fills from the top; those it does not need stay off.</summary>
    public KeyRowSlot[] slots = [];

    /// <summary>The panel's height without rows: its title above them and its closing line below.</summary>
    public float frameHeight;

    public float rowHeight;

    /// <summary>What the list shows now.</summary>
    public List<KeyRow> rows { get; private set; } = [];

    public bool isOpen => screen is { activeSelf: true };

    public bool OnKeyDown(Key key)
    {
        var asks = key is Key.F1 or Key.Question;
        if (!isOpen)
        {
            if (asks) Open();
            return asks;
        }
        if (asks || key is Key.Escape or Key.Enter) Close();
        return true;
    }

    /// <summary>Lists the keys of the screen under it, as they stand now.</summary>
    public void Open()
    {
        if (screen is null) return;
        rows = ScreenKeys.Of(scene);
        var shown = Math.Min(rows.Count, slots.Length);
        for (var i = 0; i < slots.Length; i++)
        {
            slots[i].gameObject.SetActive(i < shown);
            if (i < shown) slots[i].Show(rows[i]);
        }
        panel?.SetSizeWithCurrentAnchors(false, frameHeight + shown * rowHeight);
        screen.SetActive(true);
    }

    public void Close() => screen?.SetActive(false);
}
