using Cindral.Engine.Scene;
using Cindral.Game.Core;
using Cindral.Game.Services;
using Cindral.Game.Shop;

namespace Cindral.Game.Economy;

/// <summary>The career dialog: the player's figures, fresh each time it opens, and a second tab with the progress over all play.</summary>
public sealed class CareerDialog : Behaviour
{
    public const int StatsTab = 0;
    public const int ProgressTab = 1;

    public StatsInfo? statsInfo;
    public TabBehaviour? tab;

    /// <summary>Covers the board and opens the dialog.</summary>
    public void Open()
    {
        HomeController.Instance?.HideAction();
        Sound.Instance?.PlayButton(Sound.Button.Default);
        gameObject.SetActive(true);
        ShowDialog();
    }

    public void ShowDialog()
    {
        tab?.ChangeTab(StatsTab);
        statsInfo?.UpdateInfo();
    }

    /// <summary>A tab button pressed: the figures are filled afresh; the progress page draws itself as it shows.</summary>
    public void ShowTab(int index)
    {
        tab?.SetCurrentTab(index);
        if (index == StatsTab) statsInfo?.UpdateInfo();
    }
}
