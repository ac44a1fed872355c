/*
 * Covers switching sound and music on and off, and the music's change of track. Each test starts
 * from a new ServiceScene and reads results from the audio sources, the stored preferences or the
 * silent device's list of one-shots. Changing track takes time: the old one fades for half a
 * second before currentType and the clip change, so the tests play past that point before
 * checking.
 */
using Cindral.Game.Content.Audio;
using Cindral.Game.Core;
using Cindral.Game.Services;

namespace Cindral.Game.Tests.Services;

public class SoundAndMusicTests
{
    private readonly GameFixture _game = new();
    private readonly ServiceScene _services;

    public SoundAndMusicTests() => _services = new ServiceScene(_game);

    [Fact]
    public void On_a_fresh_install_sound_and_music_are_on()
    {
        Assert.True(_services.Sound.IsEnabled());
        Assert.True(_services.Music.IsEnabled());
    }

    [Fact]
    public void With_sound_off_effects_are_still_issued_on_a_muted_source()
    {
        _services.Sound.SetEnabled(false);
        _services.Sound.Play(Sound.Others.Merge, 1);

        Assert.True(_services.Sound.audioSource!.mute);
        // The effect was asked for at volume 1 but reaches the device at 0: muting silences the
        // call and doesn't skip it.
        Assert.Equal((SoundIds.Merge, 0f), _services.Audio.OneShots.Last());
        // The default passed is true, so false can only come from a value that was stored.
        Assert.False(CPlayerPrefs.GetBool("sound_enabled", true));
    }

    [Fact]
    public void A_new_track_starts_half_a_second_after_the_fade_begins()
    {
        _services.Music.Play(Music.Type.MainMusic);
        _game.Play(0.6f);
        Assert.True(_services.Music.audioSource!.isPlaying);

        _services.Music.Play(Music.Type.SpeedX2);
        // Brackets the half-second fade: at 0.4 s the old track is still current, and at 0.52 s
        // the new one has taken over, back at full volume.
        _game.Play(0.4f);
        Assert.Equal(Music.Type.MainMusic, _services.Music.currentType);
        _game.Play(0.12f);

        Assert.Equal(Music.Type.SpeedX2, _services.Music.currentType);
        Assert.Equal(SoundIds.MusicSpeedX2, _services.Music.audioSource.clip!.id);
        Assert.Equal(1f, _services.Music.audioSource.volume);
    }

    /// <summary>
    /// The cases are a repeat of the playing track followed by a real change, a change taken back
    /// during the fade, and the same change asked for twice. The 0.2 s between requests falls
    /// inside the 0.5 s fade, and the last request must win with the volume restored to 1.
    /// </summary>
    [Theory]
    [InlineData(Music.Type.MainMusic, Music.Type.SpeedX2, SoundIds.MusicSpeedX2)]
    [InlineData(Music.Type.SpeedX2, Music.Type.MainMusic, SoundIds.MusicMain)]
    [InlineData(Music.Type.SpeedX2, Music.Type.SpeedX2, SoundIds.MusicSpeedX2)]
    public void Of_two_changes_asked_while_the_first_fades_the_last_one_plays(Music.Type first, Music.Type last, string clip)
    {
        _services.Music.Play(Music.Type.MainMusic);
        _game.Play(0.6f);

        _services.Music.Play(first);
        _game.Play(0.2f);
        _services.Music.Play(last);
        _game.Play(2f);

        Assert.Equal(last, _services.Music.currentType);
        Assert.Equal(clip, _services.Music.audioSource!.clip!.id);
        Assert.True(_services.Music.audioSource.isPlaying);
        Assert.Equal(1f, _services.Music.audioSource.volume);
    }

    [Fact]
    public void Playing_the_track_that_plays_or_none_does_nothing()
    {
        _services.Music.Play(Music.Type.MainMusic);
        _game.Play(0.6f);
        _services.Music.Play(Music.Type.MainMusic);
        _services.Music.Play(Music.Type.None);
        // One frame is enough, because a fade wrongly started would already have pulled the volume
        // below 1.
        _game.Host.Step(0.02f);

        Assert.Equal(1f, _services.Music.audioSource!.volume);
    }

    [Fact]
    public void With_music_off_a_track_is_chosen_silently_and_plays_when_music_comes_back()
    {
        _services.Music.SetEnabled(false, true);
        _services.Music.Play(Music.Type.SpeedX2);
        _game.Play(0.6f);

        // The choice is recorded although nothing plays, which is what lets the track start once
        // music is enabled again.
        Assert.Equal(Music.Type.SpeedX2, _services.Music.currentType);
        Assert.False(_services.Music.audioSource!.isPlaying);

        _services.Music.SetEnabled(true, true);
        _game.Play(0.6f);
        Assert.True(_services.Music.audioSource.isPlaying);
        Assert.Equal(SoundIds.MusicSpeedX2, _services.Music.audioSource.clip!.id);
    }
}
