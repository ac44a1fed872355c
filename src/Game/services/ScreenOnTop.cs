using Cindral.Engine.Hosting;
using Cindral.Engine.Scene;
using Cindral.Game.Core;
using Cindral.Game.Platform;

namespace Cindral.Game.Services;

/// <summary>
/// What has the screen over the scene: the game's own advert above everything, else the dialog
/// on top (a template dialog, else the main screen's panel over the board), else nothing.
/// </summary>
public static class ScreenOnTop
{
    /// <summary>The game's own advert on the screen, if one plays: it has the whole screen above every dialog.</summary>
    public static HouseAdvertScreen? Advert()
    {
        var canvases = GameHost.Current.Scene.Events.Canvases;
        for (var i = canvases.Count - 1; i >= 0; i--)
            if (canvases[i].isActiveAndEnabled && canvases[i].gameObject.GetComponent<HouseAdvertScreen>() is { } screen) return screen;
        return null;
    }

    /// <summary>The dialog that has the screen, if any.</summary>
    public static GameObject? Dialog(HomeController home) =>
        DialogController.Instance?.current is { } current && current.IsShowing() ? current.gameObject : home.ShowedDialog();

    /// <summary>The advert's or the dialog's object, or null when the scene shows bare.</summary>
    public static GameObject? Of() => Advert()?.gameObject ?? (HomeController.Instance is { } home ? Dialog(home) : null);
}
