using System.Collections;
using Cindral.Engine.Audio;
using Cindral.Engine.Routines;
using Cindral.Engine.Scene;
using Cindral.Game.Core;

namespace Cindral.Game.Services;

/// <summary>
/// The background music: one track at a time, faded out before the next starts, with the player's
/// switch (<see cref="StoredKeys.MusicEnabled"/>) and volume (<see cref="StoredKeys.MusicVolume"/>):
/// a track at full plays at the player's volume.
/// </summary>
public sealed class Music : Behaviour
{

    public enum Type
    {
        None = 0,
        MainMusic = 1,
        SpeedX2 = 2,
    }

    public AudioSource? audioSource;
    public AudioClip?[] musicClips = [];
    public Type currentType = Type.None;

    private Coroutine? _changeOver;
    private Type _changingTo;
    // How far the change-over has faded the track, from 1 (full) down; the source plays at this times the player's volume.
    private float _fade = 1f;
    private float? _volume;

    public static Music? Instance => Singleton<Music>.Instance;

    /// <summary>The player's music volume, from 0 to 1.</summary>
    public float Volume => _volume ??= VolumeSetting.Read(StoredKeys.MusicVolume);

    protected override void Awake() => scene.Singletons.Claim(this, SingletonRule.Latest);

    protected override void Start() => ApplyVolume();

    /// <summary>Changes to <paramref name="type"/>; a change to another track still fading is dropped, so the last track asked for wins.</summary>
    public void Play(Type type)
    {
        if (type == Type.None) return;
        if (_changeOver is { IsRunning: true })
        {
            if (type == _changingTo) return;
            _changeOver.Stop();
        }
        if (type == currentType && audioSource is { isPlaying: true })
        {
            // Back to the track that plays: undo the fade that was cut short.
            _fade = 1f;
            ApplyVolume();
            return;
        }
        _changingTo = type;
        _changeOver = StartCoroutine(ChangeOver(type));
    }

    /// <summary>Plays the track last asked for.</summary>
    public void Play() => Play(_changeOver is { IsRunning: true } ? _changingTo : currentType);

    public void Stop() => audioSource?.Stop();

    public bool IsEnabled() => StoredKeys.MusicEnabled.Get();

    public bool IsMuted() => !IsEnabled();

    /// <summary>Sets the music volume at once, the track playing included; <paramref name="keep"/> stores it too, once the player is done choosing.</summary>
    public void SetVolume(float level, bool keep)
    {
        _volume = Math.Clamp(level, 0f, 1f);
        ApplyVolume();
        if (keep) VolumeSetting.Keep(StoredKeys.MusicVolume, _volume.Value);
    }

    public void SetEnabled(bool enabled, bool updateMusic)
    {
        StoredKeys.MusicEnabled.Set(enabled);
        if (!updateMusic || audioSource is null) return;
        if (IsEnabled()) Play();
        else audioSource.Stop();
    }

    /// <summary>Fades the playing track out in steps of 0.2 every 0.1 s, then starts the new one at full (the player's volume).</summary>
    private IEnumerator ChangeOver(Type type)
    {
        if (audioSource is null) yield break;
        while (_fade >= 0.1f)
        {
            _fade = Math.Max(0f, _fade - 0.2f);
            ApplyVolume();
            yield return new WaitForSeconds(0.1f);
        }
        audioSource.Stop();
        currentType = type;
        var index = (int)type;
        audioSource.clip = index < musicClips.Length ? musicClips[index] : null;
        if (IsEnabled()) audioSource.Play();
        _fade = 1f;
        ApplyVolume();
    }

    private void ApplyVolume()
    {
        if (audioSource is not null) audioSource.volume = _fade * Volume;
    }
}
