using System.Diagnostics.CodeAnalysis;

namespace Cindral.Desktop.Audio;

/// <summary>
/// The game's sounds as 16-bit PCM, synthesised on the thread pool at start so the window
/// opens without waiting; a clip not finished yet simply is not ready.
/// </summary>
internal sealed class SoundBank
{
    private readonly Dictionary<string, Task<Pcm>> _sounds = SoundSynth.Lengths.Keys.ToDictionary(
        id => id,
        id => Task.Run(() =>
        {
            var sound = SoundSynth.Render(id);
            return new Pcm(sound.ToPcm16(), sound.SampleRate);
        }));

    public sealed record Pcm(short[] Samples, int SampleRate);

    public bool Knows(string id) => _sounds.ContainsKey(id);

    public bool TryGet(string id, [NotNullWhen(true)] out Pcm? pcm)
    {
        pcm = _sounds.TryGetValue(id, out var task) && task.IsCompletedSuccessfully ? task.Result : null;
        return pcm is not null;
    }
}
