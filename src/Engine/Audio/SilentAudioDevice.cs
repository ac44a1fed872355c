using Cindral.Engine.Timing;

namespace Cindral.Engine.Audio;

/// <summary>
/// A device that plays nothing but remembers what it was asked, on the unscaled clock: the newest
/// <see cref="OneShotsKept"/> one-shots, so a game played headless for hours neither grows nor makes garbage with each sound.
/// </summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    public const int OneShotsKept = 256;

    private readonly Dictionary<AudioSource, double> _startedAt = [];

    /// <summary>The newest one-shots asked for, oldest first.</summary>
    public List<(string clip, float volume)> OneShots { get; } = new(OneShotsKept);

    public void PlayOneShot(AudioClip clip, float volume)
    {
        if (OneShots.Count == OneShotsKept) OneShots.RemoveAt(0);
        OneShots.Add((clip.id, volume));
    }

    public void Play(AudioSource source) => _startedAt[source] = Time.UnscaledTimeAsDouble;

    public void Stop(AudioSource source) => _startedAt.Remove(source);

    public void VolumeChanged(AudioSource source) { }

    public bool IsPlaying(AudioSource source) =>
        source.clip is { } clip
        && _startedAt.TryGetValue(source, out var start)
        && (source.loop || Time.UnscaledTimeAsDouble - start < clip.length);
}
