/*
 * Sets volumes on the Sound and Music of a ServiceScene and compares them with what the silent
 * audio device recorded or what the music's audio source is set to. Volumes are fractions from 0
 * to 1 in the services but whole per cents in StoredKeys, and VolumeSetting.Read turns the one
 * into the other. Music tests also depend on time played, since a change of track fades for half a
 * second.
 */
using Cindral.Game.Content.Audio;
using Cindral.Game.Core;
using Cindral.Game.Services;

namespace Cindral.Game.Tests.Services;

/// <summary>The player's effects and music volumes: what each sound plays at, and what a stored volume reads as.</summary>
public class VolumeTests
{
    private readonly GameFixture _game = new();
    private readonly ServiceScene _services;

    public VolumeTests() => _services = new ServiceScene(_game);

    [Theory]
    [InlineData(1f)]
    [InlineData(0.5f)]
    [InlineData(0f)]
    public void Every_effect_and_the_towers_shots_play_within_the_effects_volume(float level)
    {
        var sound = _services.Sound;
        sound.SetEffectsVolume(level, keep: false);

        sound.Play(Sound.Others.Merge, 1);
        sound.PlayButton(Sound.Button.Default);

        // The device lists one-shots in order as clip and volume, so the last two are the merge
        // and then the button.
        Assert.Equal([(SoundIds.Merge, level), (SoundIds.Button, level)], _services.Audio.OneShots.TakeLast(2));
        // The shots keep their authored share of it.
        Assert.Equal(0.4f * level, sound.SoundVolume, 5);
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(0f)]
    public void A_new_track_comes_in_at_the_music_volume_after_the_same_half_second_fade(float level)
    {
        var music = _services.Music;
        music.SetVolume(level, keep: false);
        music.Play(Music.Type.MainMusic);
        _game.Play(0.6f);
        Assert.Equal(level, music.audioSource!.volume);

        music.Play(Music.Type.SpeedX2);
        _game.Play(0.4f);
        // At 0.4 s the fade is still running and the old track counts as current. Another 0.12 s
        // makes 0.52 s, just past the half second, and the new one has taken over at full level.
        Assert.Equal(Music.Type.MainMusic, music.currentType);
        _game.Play(0.12f);

        Assert.Equal(Music.Type.SpeedX2, music.currentType);
        Assert.Equal(level, music.audioSource.volume);
    }

    [Fact]
    public void The_music_playing_follows_its_volume_at_once()
    {
        var music = _services.Music;
        music.Play(Music.Type.MainMusic);
        _game.Play(0.6f);

        music.SetVolume(0.3f, keep: false);

        Assert.Equal(0.3f, music.audioSource!.volume, 5);
        // With keep false the volume is heard but not stored; with keep true 0.3 is stored as 30.
        Assert.False(StoredKeys.MusicVolume.IsStored());
        music.SetVolume(0.3f, keep: true);
        Assert.Equal(30, StoredKeys.MusicVolume.Get());
    }

    [Theory]
    [InlineData(40, 0.4f)]
    [InlineData(250, 1f)]
    [InlineData(-3, 0f)]
    public void A_stored_volume_reads_as_its_per_cent_and_one_out_of_range_as_the_nearest_end(int stored, float level)
    {
        StoredKeys.SoundVolume.Set(stored);
        StoredKeys.MusicVolume.Set(stored);

        Assert.Equal(level, VolumeSetting.Read(StoredKeys.SoundVolume), 5);
        Assert.Equal(level, VolumeSetting.Read(StoredKeys.MusicVolume), 5);
    }
}
