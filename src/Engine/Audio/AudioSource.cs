using Cindral.Engine.Scene;

namespace Cindral.Engine.Audio;

/// <summary>A voice of the scene: one clip that plays or loops, plus one-shots over it.</summary>
public sealed class AudioSource : Component
{
    private float _volume = 1f;
    private bool _mute;

    public AudioClip? clip { get; set; }

    public bool loop { get; set; }

    /// <summary>From 0 to 1.</summary>
    public float volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            AudioDevice.Current.VolumeChanged(this);
        }
    }

    public bool mute
    {
        get => _mute;
        set
        {
            _mute = value;
            AudioDevice.Current.VolumeChanged(this);
        }
    }

    /// <summary>The loudness the device should use: silent while muted.</summary>
    public float EffectiveVolume => _mute ? 0f : _volume;

    public bool isPlaying => AudioDevice.Current.IsPlaying(this);

    public void Play()
    {
        if (clip is not null) AudioDevice.Current.Play(this);
    }

    public void Stop() => AudioDevice.Current.Stop(this);

    /// <summary>Plays <paramref name="oneShot"/> once at this source's volume times <paramref name="volumeScale"/>; silent while muted.</summary>
    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f)
    {
        if (oneShot is not null) AudioDevice.Current.PlayOneShot(oneShot, EffectiveVolume * volumeScale);
    }
}
