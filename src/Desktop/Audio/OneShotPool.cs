using Raylib_cs;

namespace Cindral.Desktop.Audio;

/// <summary>
/// One effect loaded once with a few aliases sharing its samples, so the same sound can
/// overlap itself (several kills at once); when all are busy the oldest is cut.
/// </summary>
internal sealed class OneShotPool : IDisposable
{
    private readonly Sound[] _voices;
    private readonly long[] _startedAt;
    private long _starts;

    public unsafe OneShotPool(SoundBank.Pcm pcm, int size)
    {
        Sound sound;
        fixed (short* data = pcm.Samples)
        {
            var wave = new Wave { SampleCount = (uint)pcm.Samples.Length, SampleRate = (uint)pcm.SampleRate, SampleSize = 16, Channels = 1, Data = data };
            sound = Raylib.LoadSoundFromWave(wave);
        }
        _voices = new Sound[size];
        _voices[0] = sound;
        for (int i = 1; i < size; i++) _voices[i] = Raylib.LoadSoundAlias(sound);
        _startedAt = new long[size];
    }

    public void Play(float volume)
    {
        int pick = Array.FindIndex(_voices, voice => !Raylib.IsSoundPlaying(voice));
        if (pick < 0) pick = Array.IndexOf(_startedAt, _startedAt.Min());
        _startedAt[pick] = ++_starts;
        Raylib.SetSoundVolume(_voices[pick], volume);
        Raylib.PlaySound(_voices[pick]);
    }

    public void Dispose()
    {
        // Aliases borrow the first sound's samples, so they go first.
        for (int i = _voices.Length - 1; i > 0; i--) Raylib.UnloadSoundAlias(_voices[i]);
        Raylib.UnloadSound(_voices[0]);
    }
}
