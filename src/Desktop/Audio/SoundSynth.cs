using Cindral.Engine.Audio;
using Cindral.Game.Content.Audio;

namespace Cindral.Desktop.Audio;

/// <summary>
/// Every sound of the game by clip id, made from code rather than files: the lengths are
/// known up front, the samples are rendered on demand and always come out the same.
/// </summary>
public static class SoundSynth
{
    public const int EffectSampleRate = 44100;

    /// <summary>Music is soft and low, so half the rate loses nothing and halves the work.</summary>
    public const int MusicSampleRate = 22050;

    private sealed record Recipe(int SampleRate, int SampleCount, bool Loops, float Peak, Action<Track> Draw);

    private static readonly Dictionary<string, Recipe> Recipes = new()
    {
        [SoundIds.Goal] = Effect(0.3, 0.8f, EffectSounds.Goal),
        [SoundIds.Merge] = Effect(0.7, 0.75f, EffectSounds.Merge),
        [SoundIds.Return] = Effect(0.42, 0.55f, EffectSounds.Return),
        [SoundIds.Start] = Effect(0.45, 0.85f, EffectSounds.Start),
        [SoundIds.Unswap] = Effect(0.13, 0.55f, EffectSounds.Unswap),
        [SoundIds.Buy] = Effect(0.65, 0.75f, EffectSounds.Buy),
        [SoundIds.MergeNew] = Effect(1.05, 0.8f, EffectSounds.MergeNew),
        [SoundIds.LevelUp] = Effect(1.5, 0.85f, EffectSounds.LevelUp),
        [SoundIds.Button] = Effect(0.04, 0.4f, EffectSounds.Button),
        [SoundIds.Shot] = Effect(0.22, 0.5f, EffectSounds.Shot),
        [SoundIds.MusicMain] = Music(MusicStyle.Calm),
        [SoundIds.MusicSpeedX2] = Music(MusicStyle.Lively),
    };

    /// <summary>Seconds each clip lasts, by id.</summary>
    public static IReadOnlyDictionary<string, float> Lengths { get; } =
        Recipes.ToDictionary(pair => pair.Key, pair => (float)pair.Value.SampleCount / pair.Value.SampleRate);

    /// <summary>The clip the game plays for <paramref name="id"/>, with its length.</summary>
    public static AudioClip Clip(string id) => new(id, Lengths[id]);

    public static SynthesizedSound Render(string id)
    {
        var recipe = Recipes[id];
        var track = new Track(recipe.SampleRate, recipe.SampleCount, recipe.Loops);
        recipe.Draw(track);
        return new SynthesizedSound(track.Mixed(recipe.Peak), recipe.SampleRate, recipe.Loops);
    }

    private static Recipe Effect(double seconds, float peak, Action<Track> draw) =>
        new(EffectSampleRate, (int)Math.Round(seconds * EffectSampleRate), Loops: false, peak, draw);

    private static Recipe Music(MusicStyle style) =>
        new(MusicSampleRate, MusicLoop.SampleCount(style, MusicSampleRate), Loops: true, 0.5f, track => MusicLoop.Draw(track, style));
}
