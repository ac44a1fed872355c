namespace Cindral.Game.Services;

/// <summary>The template dialogs; the value indexes the controller's templates.</summary>
public enum DialogType
{
    PromoteQuit = 0,
    PromotePopup = 1,
    QuitGame = 2,
    Pause = 3,
    Settings = 4,
    YesNo = 5,
    Ok = 6,
    Shop = 7,
    InviteFriends = 8,
    RateGame = 9,
    /// <summary>The list of progress exports to import one from, opened from the settings.</summary>
    ImportProgress = 10,
}
