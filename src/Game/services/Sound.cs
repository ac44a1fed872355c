using Cindral.Engine.Audio;
using Cindral.Engine.Scene;
using Cindral.Game.Core;

namespace Cindral.Game.Services;

/// <summary>
/// The game's sound effects, the player's switch (<see cref="StoredKeys.SoundEnabled"/>) and volume
/// (<see cref="StoredKeys.SoundVolume"/>): every effect plays at its own volume times the player's.
/// While sound is off, effects still play on a muted source.
/// </summary>
public sealed class Sound : Behaviour
{

    public enum Button
    {
        Default = 0,
    }

    /// <summary>
    /// The numbers are positions in otherClips, so renumbering a member changes which clip it
    /// plays.
    /// </summary>
    public enum Others
    {
        Goal = 0,
        Merge = 1,
        Return = 2,
        Start = 3,
        Unswap = 4,
        Buy = 5,
        MergeNew = 6,
        LevelUp = 7,
    }

    public AudioSource? audioSource;
    public AudioSource? loopAudioSource;
    public float sfxVolume = 0.4f;
    public AudioClip?[] buttonClips = [];
    public AudioClip?[] otherClips = [];
    public bool soundCached;
    public bool soundCachedValue;

    private float? _effectsVolume;

    public static Sound? Instance => Singleton<Sound>.Instance;

    /// <summary>The shots' volume: the authored <see cref="sfxVolume"/> within the player's effects volume.</summary>
    public float SoundVolume => sfxVolume * EffectsVolume;

    /// <summary>The player's effects volume, from 0 to 1.</summary>
    public float EffectsVolume => _effectsVolume ??= VolumeSetting.Read(StoredKeys.SoundVolume);

    protected override void Awake() => scene.Singletons.Claim(this, SingletonRule.Latest);

    protected override void Start()
    {
        if (audioSource is null) return;
        audioSource.mute = IsMuted();
        audioSource.volume = EffectsVolume;
    }

    public void Play(Others type, float volume)
    {
        if (audioSource is null) return;
        audioSource.volume = volume * EffectsVolume;
        audioSource.PlayOneShot(Clip(otherClips, (int)type), 1f);
    }

    /// <summary>Sets the effects volume from now on; <paramref name="keep"/> stores it too, once the player is done choosing.</summary>
    public void SetEffectsVolume(float level, bool keep)
    {
        _effectsVolume = Math.Clamp(level, 0f, 1f);
        if (audioSource is not null) audioSource.volume = _effectsVolume.Value;
        if (keep) VolumeSetting.Keep(StoredKeys.SoundVolume, _effectsVolume.Value);
    }

    public void PlayButton(Button type) => audioSource?.PlayOneShot(Clip(buttonClips, (int)type));

    public void Play(AudioClip clip) => audioSource?.PlayOneShot(clip);

    /// <summary>Starts another source's clip, only while sound is on.</summary>
    public void Play(AudioSource source)
    {
        // The mute flag covers audioSource alone, so a source passed in has to be checked against
        // the switch here.
        if (IsEnabled()) source.Play();
    }

    public bool IsEnabled()
    {
        soundCachedValue = StoredKeys.SoundEnabled.Get();
        soundCached = true;
        return soundCachedValue;
    }

    public bool IsMuted() => !IsEnabled();

    /// <summary>
    /// Reads the preferences only while nothing is cached; IsEnabled and SetEnabled both fill the
    /// cache.
    /// </summary>
    public bool IsEnabledCached() => soundCached ? soundCachedValue : IsEnabled();

    public void SetEnabled(bool enabled)
    {
        soundCachedValue = enabled;
        soundCached = true;
        StoredKeys.SoundEnabled.Set(enabled);
        if (audioSource is not null) audioSource.mute = !IsEnabled();
    }

    /// <summary>
    /// Gives null for an index outside the array, so a clip list shorter than its enum does not
    /// throw here.
    /// </summary>
    private static AudioClip? Clip(AudioClip?[] clips, int index) => index >= 0 && index < clips.Length ? clips[index] : null;
}
