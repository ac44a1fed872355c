/*
 * Wires each tab's click to ShowPage, which switches the page objects and tab pictures together,
 * pairing tab and page by array index.
 */
using Cindral.Engine.Scene;
using Cindral.Engine.UI;

namespace Cindral.Game.Services;

/// <summary>The settings' pages, one showing at a time, each with its tab; the lit tab is the page's that shows.</summary>
public sealed class SettingsPages : Behaviour
{
    public GameObject?[] pages = [];
    public Button?[] tabs = [];
    public Sprite? litTab;
    public Sprite? tab;

    public int current;

    protected override void Awake()
    {
        for (var i = 0; i < tabs.Length; i++)
        {
            // A fresh copy for each pass; capturing i itself would make every click ask for page
            // tabs.Length.
            var page = i;
            tabs[i]?.onClick.AddListener(() =>
            {
                // Compared before ShowPage changes current, so clicking the lit tab stays silent.
                if (page != current) Sound.Instance?.PlayButton(Sound.Button.Default);
                ShowPage(page);
            });
        }
        ShowPage(current);
    }

    public void ShowPage(int page)
    {
        if (pages.Length == 0) return;
        // With three pages, 5 becomes 2 and -1 becomes 0.
        current = Math.Clamp(page, 0, pages.Length - 1);
        for (var i = 0; i < pages.Length; i++) pages[i]?.SetActive(i == current);
        for (var i = 0; i < tabs.Length; i++)
            if (tabs[i]?.targetGraphic is Image picture) picture.sprite = i == current ? litTab : tab;
    }
}
