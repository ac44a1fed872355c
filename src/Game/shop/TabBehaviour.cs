using Cindral.Engine.Scene;
using Cindral.Engine.UI;
using Cindral.Game.Services;

namespace Cindral.Game.Shop;

/// <summary>Tabs over one content area: the chosen tab's content shows and its button wears the selected face.</summary>
public sealed class TabBehaviour : Behaviour
{
    public GameObject[] tabButtons = [];
    public GameObject[] tabContents = [];
    public Sprite? selectedSprite;
    public Sprite? unselectedSprite;
    public int currentTab;

    protected override void Awake()
    {
        var first = Array.FindIndex(tabContents, content => content.activeSelf);
        if (first >= 0) currentTab = first;
    }

    /// <summary>A tab button pressed by the player.</summary>
    public void SetCurrentTab(int index)
    {
        Sound.Instance?.PlayButton(Sound.Button.Default);
        ChangeTab(index);
    }

    public int GetCurrentTabIndex() => currentTab;

    public void ChangeTab(int index)
    {
        currentTab = index;
        for (var i = 0; i < tabContents.Length; i++) tabContents[i].SetActive(i == index);
        for (var i = 0; i < tabButtons.Length; i++)
            if (tabButtons[i].GetComponent<Image>() is { } face) face.sprite = i == index ? selectedSprite : unselectedSprite;
    }
}
