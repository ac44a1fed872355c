/*
 * Checks that SilentAudioDevice keeps a limited history of one-shots and drops the oldest first.
 */
using Cindral.Engine.Audio;

namespace Cindral.Engine.Tests.Audio;

public sealed class SilentAudioDeviceTests
{
    [Fact]
    public void Only_the_newest_one_shots_are_remembered_oldest_first()
    {
        var device = new SilentAudioDevice();
        var extra = 5;

        // Plays five more than are kept, so clips 0 to 4 fall out and clip 5 becomes the oldest.
        for (var i = 0; i < SilentAudioDevice.OneShotsKept + extra; i++) device.PlayOneShot(new AudioClip($"clip {i}", 1f), 1f);

        Assert.Equal(SilentAudioDevice.OneShotsKept, device.OneShots.Count);
        Assert.Equal($"clip {extra}", device.OneShots[0].clip);
        Assert.Equal($"clip {SilentAudioDevice.OneShotsKept + extra - 1}", device.OneShots[^1].clip);
    }
}
