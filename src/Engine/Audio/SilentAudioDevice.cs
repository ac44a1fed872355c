using Cindral.Engine.Timing;

namespace Cindral.Engine.Audio;

/// <summary>A device that plays nothing but remembers what it was asked, on the unscaled clock.</summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    private readonly Dictionary<AudioSource, double> _startedAt = [];

    public List<(string clip, float volume)> OneShots { get; } = [];

    public void PlayOneShot(AudioClip clip, float volume) => OneShots.Add((clip.id, volume));

    public void Play(AudioSource source) => _startedAt[source] = Time.UnscaledTimeAsDouble;

    public void Stop(AudioSource source) => _startedAt.Remove(source);

    public void VolumeChanged(AudioSource source) { }

    public bool IsPlaying(AudioSource source) =>
        source.clip is { } clip
        && _startedAt.TryGetValue(source, out var start)
        && (source.loop || Time.UnscaledTimeAsDouble - start < clip.length);
}
