/*
 * Renders each sound in SoundSynth.Lengths once and checks the samples themselves, without playing
 * anything. The theories take their ids from that table, or from the rendered results when only
 * sounds that don't loop are wanted, so a sound added to the table is tested with no change here.
 */
using Cindral.Desktop.Audio;
using Cindral.Game.Content.Audio;

namespace Cindral.Desktop.Tests.Audio;

public class SoundSynthTests
{
    /// <summary>
    /// Shared by the tests, which must therefore only read the samples.
    /// </summary>
    private static readonly Dictionary<string, SynthesizedSound> Rendered =
        SoundSynth.Lengths.Keys.ToDictionary(id => id, SoundSynth.Render);

    public static TheoryData<string> Ids => new(SoundSynth.Lengths.Keys);

    public static TheoryData<string> OneOffIds => new(Rendered.Where(pair => !pair.Value.Loops).Select(pair => pair.Key));

    [Fact]
    public void Every_clip_the_game_plays_has_a_sound()
    {
        // Sorted on both sides, so only the ids count and not their order; an id missing from
        // either side fails.
        Assert.Equal(SoundIds.All.Order(), SoundSynth.Lengths.Keys.Order());
    }

    [Theory]
    [MemberData(nameof(Ids))]
    public void A_sound_is_audible_and_never_clips(string id)
    {
        var samples = Rendered[id].Samples;
        Assert.NotEmpty(samples);
        Assert.All(samples, sample => Assert.True(float.IsFinite(sample) && Math.Abs(sample) <= 1));
        float peak = samples.Max(Math.Abs);
        // The lower bound catches a sound that is nearly silent, the upper one leaves headroom
        // below full scale.
        Assert.InRange(peak, 0.05f, 0.9f);
    }

    [Theory]
    [MemberData(nameof(Ids))]
    public void A_clip_lasts_as_long_as_its_samples(string id)
    {
        var sound = Rendered[id];
        var clip = SoundSynth.Clip(id);
        Assert.Equal(id, clip.id);
        Assert.Equal((float)sound.Samples.Length / sound.SampleRate, clip.length, 0.001f);
    }

    [Theory]
    [MemberData(nameof(OneOffIds))]
    public void A_one_off_sound_starts_and_ends_in_silence(string id)
    {
        var sound = Rendered[id];
        Assert.Equal(0, sound.Samples[0], 0.01f);
        Assert.Equal(0, sound.Samples[^1], 0.01f);
    }

    [Theory]
    [InlineData(SoundIds.MusicMain)]
    [InlineData(SoundIds.MusicSpeedX2)]
    public void Music_loops_join_end_to_start_without_a_click(string id)
    {
        var sound = Rendered[id];
        Assert.True(sound.Loops);
        // On repeating, the last sample is followed by the first, so a larger jump between them
        // would be heard.
        Assert.InRange(Math.Abs(sound.Samples[^1] - sound.Samples[0]), 0, 0.02f);
    }

    [Theory]
    [InlineData(SoundIds.LevelUp)]
    [InlineData(SoundIds.MusicSpeedX2)]
    public void Synthesis_always_gives_the_same_samples(string id) =>
        Assert.Equal(Rendered[id].Samples, SoundSynth.Render(id).Samples);
}
