using Cindral.Engine.Hosting;

namespace Cindral.Engine.Audio;

/// <summary>The device the running game's sound goes to: the one registered on its host.</summary>
public static class AudioDevice
{
    public static IAudioDevice Current => GameHost.Current.Services.Require<IAudioDevice>();
}
