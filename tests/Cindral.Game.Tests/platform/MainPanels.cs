/*
 * Maps plain panel names to the calls that open them, so tests can run one scenario over many
 * panels. The two arrays supply test cases, and Open turns a name into a call on the
 * HomeController passed in, the map or the dialog controller. It does not step the session, so
 * callers do that before they check the screen.
 */
using Cindral.Game.Core;
using Cindral.Game.Services;
using Cindral.Game.Shop;

namespace Cindral.Game.Tests.Platform;

/// <summary>Every panel of the main scene, opened by name the way the game opens it.</summary>
public static class MainPanels
{
    /// <summary>The panels that cover the board and close on the back key.</summary>
    public static readonly string[] CoveringBoard = ["career", "level-up", "reveal", "boss defeated", "boss escaped", "shop", "bonuses", "map", "speed x2", "exchange", "ruby shop", "offline earnings"];

    /// <summary>The rest: the consent and rating questions and the template dialogs.</summary>
    public static readonly string[] Others = ["privacy", "rating", "settings", "quit", "rate"];

    /// <summary>
    /// Needs a session whose main scene is running, since the map and the template dialogs are
    /// reached through static instances.
    /// </summary>
    public static void Open(HomeController home, string panel)
    {
        switch (panel)
        {
            case "career": home.ShowCareerDialog(); break;
            // The numbers passed here and below are sample values, enough for the panel to have
            // something to show.
            case "level-up": home.ShowLevelBonus(2); break;
            case "reveal": home.ShowMergeNewPlane(1); break;
            case "boss defeated": home.ShowBossDefeatedDialog(100); break;
            case "boss escaped": home.ShowBossEscapedDialog(100); break;
            case "shop": home.ShowShopDialog(); break;
            case "bonuses": home.ShowBonusesDialog(); break;
            case "map": MapGlobeController.Instance!.OnGlobeButtonClick(); break;
            case "speed x2": home.ShowSpeedX2Dialog(); break;
            case "exchange": home.ShowExchangeDialog(); break;
            case "ruby shop": home.ShowRubyShop(); break;
            case "offline earnings": home.offEarning!.Offer(100); break;
            case "privacy": home.ShowPrivacyPolicyDialog(); break;
            case "rating": home.ShowRatingDialog(); break;
            case "settings": DialogController.Instance!.ShowDialog(DialogType.Pause); break;
            case "quit": DialogController.Instance!.ShowDialog(DialogType.QuitGame); break;
            case "rate": DialogController.Instance!.ShowDialog(DialogType.RateGame); break;
            // A name added to an array without a case here fails its test at once, instead of
            // passing with no panel open.
            default: throw new ArgumentException($"no panel called {panel}", nameof(panel));
        }
    }
}
