using Raylib_cs;

namespace Cindral.Desktop.Audio;

/// <summary>
/// A source's one voice: a Raylib audio stream fed from its clip's samples every frame,
/// wrapping round without a gap while the clip loops. A clip still being synthesised
/// starts as soon as it is ready.
/// </summary>
internal sealed unsafe class StreamVoice(SoundBank bank) : IDisposable
{
    /// <summary>Frames per stream buffer: long enough that a slow frame does not starve the music.</summary>
    private const int ChunkFrames = 4096;

    private readonly short[] _chunk = new short[ChunkFrames];
    private AudioStream _stream;
    private int _streamRate;
    private string? _clipId;
    private short[]? _samples;
    private int _cursor;
    private bool _loop;
    private float _volume;
    private int _chunksAfterEnd;

    /// <summary>True from Start until Stop or, for a one-off clip, until its last sample has sounded.</summary>
    public bool IsPlaying => _clipId is not null;

    public void Start(string clipId, bool loop, float volume)
    {
        Stop();
        _clipId = clipId;
        _loop = loop;
        _volume = volume;
        Feed();
    }

    public void Stop()
    {
        if (_streamRate != 0) Raylib.StopAudioStream(_stream);
        _clipId = null;
        _samples = null;
    }

    public void SetVolume(float volume)
    {
        _volume = volume;
        if (_samples is not null) Raylib.SetAudioStreamVolume(_stream, volume);
    }

    /// <summary>Tops up whichever stream buffers have played; called every frame.</summary>
    public void Feed()
    {
        if (_clipId is null) return;
        if (_samples is not null)
        {
            Pump();
            return;
        }
        if (!bank.TryGet(_clipId, out var pcm)) return;
        UseRate(pcm.SampleRate);
        _samples = pcm.Samples;
        _cursor = 0;
        _chunksAfterEnd = 0;
        Raylib.SetAudioStreamVolume(_stream, _volume);
        Pump();
        Raylib.PlayAudioStream(_stream);
    }

    public void Dispose()
    {
        Stop();
        if (_streamRate != 0) Raylib.UnloadAudioStream(_stream);
        _streamRate = 0;
    }

    private void UseRate(int sampleRate)
    {
        if (_streamRate == sampleRate) return;
        if (_streamRate != 0) Raylib.UnloadAudioStream(_stream);
        Raylib.SetAudioStreamBufferSizeDefault(ChunkFrames);
        _stream = Raylib.LoadAudioStream((uint)sampleRate, 16, 1);
        Raylib.SetAudioStreamBufferSizeDefault(0);
        _streamRate = sampleRate;
    }

    private void Pump()
    {
        while (_samples is not null && Raylib.IsAudioStreamProcessed(_stream))
        {
            // Two buffers after the end was queued, the last real sample has been heard.
            if (_chunksAfterEnd == 2)
            {
                Stop();
                return;
            }
            FillChunk(_samples);
            fixed (short* data = _chunk) Raylib.UpdateAudioStream(_stream, data, ChunkFrames);
        }
    }

    private void FillChunk(short[] samples)
    {
        int filled = 0;
        while (filled < ChunkFrames)
        {
            if (_cursor == samples.Length)
            {
                if (!_loop) break;
                _cursor = 0;
            }
            int count = Math.Min(ChunkFrames - filled, samples.Length - _cursor);
            samples.AsSpan(_cursor, count).CopyTo(_chunk.AsSpan(filled));
            filled += count;
            _cursor += count;
        }
        _chunk.AsSpan(filled).Clear();
        if (!_loop && _cursor == samples.Length) _chunksAfterEnd++;
    }
}
