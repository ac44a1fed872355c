using System.Collections;
using Cindral.Engine.Audio;
using Cindral.Engine.Routines;
using Cindral.Engine.Scene;
using Cindral.Game.Core;

namespace Cindral.Game.Services;

/// <summary>The background music: one track at a time, faded out before the next starts, and the player's switch (<see cref="StoredKeys.MusicEnabled"/>).</summary>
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

    public static Music? Instance => Singleton<Music>.Instance;

    protected override void Awake() => scene.Singletons.Claim(this, SingletonRule.Latest);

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
            audioSource.volume = 1f;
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

    public void SetEnabled(bool enabled, bool updateMusic)
    {
        StoredKeys.MusicEnabled.Set(enabled);
        if (!updateMusic || audioSource is null) return;
        if (IsEnabled()) Play();
        else audioSource.Stop();
    }

    /// <summary>Fades the playing track out in steps of 0.2 every 0.1 s, then starts the new one at full volume.</summary>
    private IEnumerator ChangeOver(Type type)
    {
        if (audioSource is null) yield break;
        while (audioSource.volume >= 0.1f)
        {
            audioSource.volume -= 0.2f;
            yield return new WaitForSeconds(0.1f);
        }
        audioSource.Stop();
        currentType = type;
        var index = (int)type;
        audioSource.clip = index < musicClips.Length ? musicClips[index] : null;
        if (IsEnabled()) audioSource.Play();
        audioSource.volume = 1f;
    }
}
