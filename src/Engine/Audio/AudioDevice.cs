using Cindral.Engine.Hosting;

namespace Cindral.Engine.Audio;

/// <summary>The device the running game's sound goes to; silent until the window brings a real one.</summary>
public static class AudioDevice
{
    public static IAudioDevice Current => GameHost.Current.Audio;

    public static void Use(IAudioDevice device) => GameHost.Current.Audio = device;
}
