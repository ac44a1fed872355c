using Cindral.Engine.Audio;
using Cindral.Game.Services;

namespace Cindral.Game.Content.Audio;

/// <summary>Which sound the game plays for what, by the id the window makes it under.</summary>
public static class SoundLibrary
{
    public static AudioClip?[] Effects(Func<string, AudioClip> clip) =>
    [
        clip("goal"), clip("merge"), clip("return"), clip("start"),
        clip("unswap"), clip("buy"), clip("merge_new"), clip("level_up"),
    ];

    public static AudioClip?[] Buttons(Func<string, AudioClip> clip) => [clip("button")];

    /// <summary>The rockets of a tower in a shooting slot leaving their barrels.</summary>
    public static AudioClip Shot(Func<string, AudioClip> clip) => clip("shot");

    /// <summary>Indexed by <see cref="Music.Type"/>; nothing plays for None.</summary>
    public static AudioClip?[] Music(Func<string, AudioClip> clip) => [null, clip("music_main"), clip("music_speedx2")];

    /// <summary>Clips of a nominal length, for a game with no window.</summary>
    public static AudioClip Nominal(string id) => new(id, 1f);
}
