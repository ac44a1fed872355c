using System.Collections;
using Cindral.Engine.Logging;
using Cindral.Engine.Routines;
using Cindral.Game.Core;
using Cindral.Game.Locale;
using Cindral.Game.Platform;
using Quorvel;

namespace Cindral.Game.Services;

/// <summary>
/// What the game opens outside itself: its own page, only when this copy has a real one, the
/// privacy notice that ships with it, and the player's documents folder where progress files are
/// kept. One that cannot be opened says so on the screen.
/// </summary>
public static class Links
{
    /// <summary>Whether this copy has a page to rate it on; without one, nothing offers to rate it.</summary>
    public static bool HasGamePage => WebLink.RealPage(AppPlatform.Settings.gamePageLink) is not null;

    public static void OpenGamePage() => Tell(AppPlatform.Shell.OpenUrl(AppPlatform.Settings.gamePageLink), () => ExtraTexts.GamePageNotOpened);

    public static void OpenPrivacyNotice() =>
        Tell(AppPlatform.Shell.OpenDocument(ShippedDocument.PrivacyNotice, PlayerData.Instance.GetLanguageCached()), () => ExtraTexts.PrivacyNoticeNotOpened);

    public static void OpenDocumentsFolder() => Tell(AppPlatform.Shell.OpenDocumentsFolder(), () => SettingsTexts.FolderNotOpened);

    /// <summary>The answer comes from the desktop in a moment: it is waited for frame by frame, on the message's own object, and told when it is a refusal.</summary>
    private static void Tell(Task<OpenResult> opening, Func<string> refused)
    {
        if (opening.IsCompleted) Report(opening, refused);
        else Toast.Instance?.StartCoroutine(WaitFor(opening, refused));
    }

    private static IEnumerator WaitFor(Task<OpenResult> opening, Func<string> refused)
    {
        yield return new WaitUntil(() => opening.IsCompleted);
        Report(opening, refused);
    }

    private static void Report(Task<OpenResult> opening, Func<string> refused)
    {
        var result = opening.IsCompletedSuccessfully ? opening.Result : OpenResult.Failed(opening.Exception?.GetBaseException().Message ?? "cancelled");
        if (result.Opened) return;
        Log.Warning(result.Reason);
        Toast.Instance?.ShowMessage(refused(), 2);
    }
}
