using Cindral.Engine.Audio;
using Cindral.Game.Services;

namespace Cindral.Game.Content.Audio;

/// <summary>Which sound the game plays for what, by the id the window makes it under.</summary>
public static class SoundLibrary
{
    public static AudioClip?[] Effects(Func<string, AudioClip> clip) =>
    [
        clip(SoundIds.Goal), clip(SoundIds.Merge), clip(SoundIds.Return), clip(SoundIds.Start),
        clip(SoundIds.Unswap), clip(SoundIds.Buy), clip(SoundIds.MergeNew), clip(SoundIds.LevelUp),
    ];

    public static AudioClip?[] Buttons(Func<string, AudioClip> clip) => [clip(SoundIds.Button)];

    /// <summary>The rockets of a tower in a shooting slot leaving their barrels.</summary>
    public static AudioClip Shot(Func<string, AudioClip> clip) => clip(SoundIds.Shot);

    /// <summary>Indexed by <see cref="Music.Type"/>; nothing plays for None.</summary>
    public static AudioClip?[] Music(Func<string, AudioClip> clip) => [null, clip(SoundIds.MusicMain), clip(SoundIds.MusicSpeedX2)];

    /// <summary>Clips of a nominal length, for a game with no window.</summary>
    public static AudioClip Nominal(string id) => new(id, 1f);
}
