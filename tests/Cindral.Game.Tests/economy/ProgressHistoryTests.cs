/*
 * Checks how ProgressHistory stays within a fixed number of samples and how it is stored. Added
 * samples go in at the end, and past the bound two neighbours are merged, so old play loses detail
 * but no seconds or coins. The merge cases work in memory alone, while those that write or read
 * first build a GameFixture for the preferences.
 */
using System.Text.Json;
using Cindral.Game.Core;
using Cindral.Game.Economy;

namespace Cindral.Game.Tests.Economy;

public class ProgressHistoryTests
{
    /// <summary>
    /// Uses the span as the coin amount too and a constant tower level, as just the seconds of the
    /// surviving samples are compared.
    /// </summary>
    private static double[] Kept(int capacity, params double[] spans)
    {
        var history = new ProgressHistory(capacity);
        foreach (var seconds in spans) history.Add(new ProgressSample(seconds, seconds, 1));
        return [.. history.Samples.Select(s => s.Seconds)];
    }

    /// <summary>
    /// The pair with the smallest sum is merged, and the oldest wins a tie. In the ten-minute case
    /// the ninth minute leaves 120, 120, 120, 180; the tenth makes pair sums of 240, 240, 300 and
    /// 240, so the first pair becomes 240.
    /// </summary>
    [Theory]
    // Below the bound every minute stays as it was.
    [InlineData(4, new double[] { 60, 60, 60 }, new double[] { 60, 60, 60 })]
    // One too many: the oldest two minutes become one sample.
    [InlineData(4, new double[] { 60, 60, 60, 60, 60 }, new double[] { 120, 60, 60, 60 })]
    // Then the next oldest pair of minutes, before any pair that covers more.
    [InlineData(4, new double[] { 60, 60, 60, 60, 60, 60 }, new double[] { 120, 120, 60, 60 })]
    [InlineData(4, new double[] { 60, 60, 60, 60, 60, 60, 60, 60 }, new double[] { 120, 120, 120, 120 })]
    [InlineData(4, new double[] { 60, 60, 60, 60, 60, 60, 60, 60, 60, 60 }, new double[] { 240, 120, 180, 60 })]
    // A short session's stretch goes into a neighbour first, wherever it lies.
    [InlineData(3, new double[] { 60, 60, 10, 60 }, new double[] { 60, 70, 60 })]
    [InlineData(3, new double[] { 10, 60, 60, 60 }, new double[] { 70, 60, 60 })]
    public void Past_the_bound_the_neighbours_that_cover_the_least_play_are_merged_the_oldest_first(int capacity, double[] added, double[] kept) =>
        Assert.Equal(kept, Kept(capacity, added));

    [Theory]
    [InlineData(10)]
    [InlineData(100)]
    public void Hours_of_play_keep_their_whole_history_in_samples_of_about_equal_play(int hours)
    {
        var history = new ProgressHistory();
        var minutes = hours * 60;
        // Coins grow by 60 a minute and the level by one each half hour, so the totals have closed
        // forms. Ten hours give 60 * 600 * 599 / 2 = 10,782,000 coins and a last level of 1 + 599
        // / 30 = 20.
        for (var i = 0; i < minutes; i++) history.Add(new ProgressSample(60, 60.0 * i, 1 + i / 30));

        var samples = history.Samples;
        Assert.Equal(ProgressHistory.Kept, samples.Count);
        Assert.Equal(minutes * 60.0, samples.Sum(s => s.Seconds));
        Assert.Equal(60.0 * minutes * (minutes - 1) / 2, samples.Sum(s => s.Coins));
        Assert.Equal(1 + (minutes - 1) / 30, samples[^1].TowerLevel);
        var mean = minutes * 60.0 / samples.Count;
        // No sample may cover more than twice the average, which would fail if merging kept
        // feeding the same old sample.
        Assert.All(samples, s => Assert.InRange(s.Seconds, 0, 2 * mean));
    }

    [Fact]
    public void A_written_history_is_the_text_a_serializer_of_its_samples_would_store_and_reads_back_as_it_was()
    {
        _ = new GameFixture();
        var history = new ProgressHistory();
        // A fraction, a very large amount and a very short span compare the number format at
        // different sizes.
        ProgressSample[] samples = [new(60, 1234.5, 3), new(59.875, 1e17, 12), new(0.001, 0, 1)];
        foreach (var sample in samples) history.Add(sample);

        history.Write();
        // Written twice, the second time over the first's buffers, as each minute does.
        history.Add(new ProgressSample(60, 7, 4));
        history.Write();

        var camelCase = new JsonSerializerOptions { PropertyNamingPolicy = JsonNamingPolicy.CamelCase };
        Assert.Equal(JsonSerializer.Serialize(new { Samples = history.Samples }, camelCase), StoredKeys.ProgressHistory.Get());
        Assert.Equal(history.Samples, ProgressHistory.Read().Samples);
    }

    [Fact]
    public void A_stored_history_that_does_not_read_is_kept_aside_and_a_new_one_starts()
    {
        _ = new GameFixture();
        // The text breaks off inside a sample, so it cannot be parsed; it must survive unchanged
        // under the second key.
        StoredKeys.ProgressHistory.Set("{\"samples\":[{\"seconds\":");

        var history = ProgressHistory.Read();

        Assert.Empty(history.Samples);
        Assert.Equal("{\"samples\":[{\"seconds\":", StoredKeys.ProgressHistoryUnreadable.Get());
    }
}
