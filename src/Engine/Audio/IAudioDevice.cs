namespace Cindral.Engine.Audio;

/// <summary>
/// Where sound goes. The window plays it through the sound card; without one (or in
/// tests) a silent device keeps track of what would be playing.
/// </summary>
public interface IAudioDevice
{
    /// <summary>Plays a clip once, over whatever else plays.</summary>
    void PlayOneShot(AudioClip clip, float volume);

    /// <summary>Starts (or restarts) the source's clip as its one voice, looping if asked.</summary>
    void Play(AudioSource source);

    void Stop(AudioSource source);

    /// <summary>Called when the source's volume or mute changes while it plays.</summary>
    void VolumeChanged(AudioSource source);

    bool IsPlaying(AudioSource source);
}
