using Cindral.Engine.Scene;
using Cindral.Game.Core;
using Cindral.Game.Services;

namespace Cindral.Game.Economy;

/// <summary>The career dialog: the player's figures, fresh each time it opens.</summary>
public sealed class CareerDialog : Behaviour
{
    public StatsInfo? statsInfo;

    /// <summary>Covers the board and opens the dialog.</summary>
    public void Open()
    {
        HomeController.Instance?.HideAction();
        Sound.Instance?.PlayButton(Sound.Button.Default);
        gameObject.SetActive(true);
        ShowDialog();
    }

    public void ShowDialog() => statsInfo?.UpdateInfo();
}
