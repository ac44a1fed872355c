namespace Cindral.Engine.Audio;

/// <summary>The device the game's sound goes to; silent until the window brings a real one.</summary>
public static class AudioDevice
{
    public static IAudioDevice Current { get; private set; } = new SilentAudioDevice();

    public static void Use(IAudioDevice device) => Current = device;
}
