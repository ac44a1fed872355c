/*
 * Names each sound by a string id, which SoundLibrary passes to its clip function to fetch the
 * matching AudioClip.
 */
namespace Cindral.Game.Content.Audio;

/// <summary>The id of every sound the game plays; the window makes a sound under each.</summary>
public static class SoundIds
{
    public const string Goal = "goal";
    public const string Merge = "merge";
    public const string Return = "return";
    public const string Start = "start";
    public const string Unswap = "unswap";
    public const string Buy = "buy";
    public const string MergeNew = "merge_new";
    public const string LevelUp = "level_up";
    public const string Button = "button";
    public const string Shot = "shot";
    public const string MusicMain = "music_main";
    public const string MusicSpeedX2 = "music_speedx2";

    /// <summary>
    /// Kept by hand: a new constant must be added here too, or code that walks this list will miss
    /// it.
    /// </summary>
    public static IReadOnlyList<string> All { get; } =
        [Goal, Merge, Return, Start, Unswap, Buy, MergeNew, LevelUp, Button, Shot, MusicMain, MusicSpeedX2];
}
