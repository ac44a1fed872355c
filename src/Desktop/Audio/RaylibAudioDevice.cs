using Cindral.Engine.Audio;
using Cindral.Engine.Logging;
using Raylib_cs;

namespace Cindral.Desktop.Audio;

/// <summary>
/// The game's sound through the sound card: one-shots from small pools of Raylib sounds,
/// each source's clip through its own stream. Streams are fed in <see cref="Update"/>,
/// which the window calls once per frame.
/// </summary>
public sealed class RaylibAudioDevice : IAudioDevice, IDisposable
{
    /// <summary>How many copies of one effect may sound at once.</summary>
    private const int OverlapsPerClip = 4;

    private readonly SoundBank _bank = new();
    private readonly Dictionary<string, OneShotPool> _oneShots = [];
    private readonly Dictionary<AudioSource, StreamVoice> _voices = [];
    private readonly Stack<StreamVoice> _idleVoices = [];
    private readonly HashSet<string> _unknownClips = [];
    private readonly List<AudioSource> _finished = [];
    private bool _disposed;

    private RaylibAudioDevice() { }

    /// <summary>Opens the sound card (after the window exists); without one, says so once and returns a silent device.</summary>
    public static IAudioDevice Create()
    {
        // The game's own notice below is the one line a missing sound card is worth.
        AlsaMessages.Silence();
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.InitAudioDevice();
        Raylib.SetTraceLogLevel(GameRunner.TraceLevel);
        if (Raylib.IsAudioDeviceReady()) return new RaylibAudioDevice();
        Log.Warning("No audio device: the game runs silent.");
        return new SilentAudioDevice();
    }

    public void PlayOneShot(AudioClip clip, float volume)
    {
        if (volume <= 0 || !IsKnown(clip.id) || !_bank.TryGet(clip.id, out var pcm)) return;
        if (!_oneShots.TryGetValue(clip.id, out var pool)) _oneShots[clip.id] = pool = new OneShotPool(pcm, OverlapsPerClip);
        pool.Play(volume);
    }

    public void Play(AudioSource source)
    {
        if (source.clip is not { } clip || !IsKnown(clip.id)) return;
        if (!_voices.TryGetValue(source, out var voice))
            _voices[source] = voice = _idleVoices.TryPop(out var idle) ? idle : new StreamVoice(_bank);
        voice.Start(clip.id, source.loop, source.EffectiveVolume);
    }

    public void Stop(AudioSource source)
    {
        if (!_voices.Remove(source, out var voice)) return;
        voice.Stop();
        _idleVoices.Push(voice);
    }

    public void VolumeChanged(AudioSource source)
    {
        if (_voices.TryGetValue(source, out var voice)) voice.SetVolume(source.EffectiveVolume);
    }

    public bool IsPlaying(AudioSource source) => _voices.TryGetValue(source, out var voice) && voice.IsPlaying;

    /// <summary>Feeds every playing stream; call once per frame.</summary>
    public void Update()
    {
        foreach (var (source, voice) in _voices)
        {
            voice.Feed();
            if (!voice.IsPlaying) _finished.Add(source);
        }
        foreach (var source in _finished) Stop(source);
        _finished.Clear();
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        foreach (var pool in _oneShots.Values) pool.Dispose();
        foreach (var voice in _voices.Values.Concat(_idleVoices)) voice.Dispose();
        Raylib.CloseAudioDevice();
    }

    /// <summary>A clip id with no sound made for it is a slip in the game's content: warn once, then stay silent.</summary>
    private bool IsKnown(string id)
    {
        if (_bank.Knows(id)) return true;
        if (_unknownClips.Add(id)) Log.Warning($"No sound is made for clip \"{id}\"; it plays silent.");
        return false;
    }
}
