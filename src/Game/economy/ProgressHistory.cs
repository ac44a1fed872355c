using System.Buffers;
using System.Text;
using System.Text.Json;
using Cindral.Engine.Logging;
using Cindral.Game.Core;

namespace Cindral.Game.Economy;

/// <summary>
/// The player's progress over all play, minute by minute, under <see cref="StoredKeys.ProgressHistory"/>: at most
/// <see cref="Kept"/> samples, so it never outgrows the store. Past that, the two neighbouring
/// samples that together cover the least play are merged into one (the oldest such pair when
/// several tie), so ten hours or a hundred still show their whole history, each sample
/// covering about as much play as any other.
/// </summary>
public sealed class ProgressHistory(int capacity = ProgressHistory.Kept)
{
    public const int Kept = 240;

    private static readonly JsonSerializerOptions Json = new() { PropertyNamingPolicy = JsonNamingPolicy.CamelCase };

    private static readonly JsonEncodedText SamplesName = JsonEncodedText.Encode("samples");
    private static readonly JsonEncodedText SecondsName = JsonEncodedText.Encode("seconds");
    private static readonly JsonEncodedText CoinsName = JsonEncodedText.Encode("coins");
    private static readonly JsonEncodedText TowerLevelName = JsonEncodedText.Encode("towerLevel");
    private static readonly JsonEncodedText IncomePerSecondName = JsonEncodedText.Encode("incomePerSecond");

    private readonly List<ProgressSample> _samples = [];
    private readonly ArrayBufferWriter<byte> _json = new();
    private Utf8JsonWriter? _writer;
    private char[] _text = [];

    /// <summary>Oldest first, each stretch right after the one before it.</summary>
    public IReadOnlyList<ProgressSample> Samples => _samples;

    /// <summary>Counts every change, so a page showing the history can tell when to redraw.</summary>
    public int Version { get; private set; }

    public void Add(ProgressSample sample)
    {
        _samples.Add(sample);
        while (_samples.Count > capacity) MergeShortestNeighbours();
        Version++;
    }

    /// <summary>
    /// Sets the history to be carried by the next flush of progress, written as the reader reads it
    /// into buffers kept from the last minute, so the minute's sample makes no garbage.
    /// </summary>
    public void Write()
    {
        _json.ResetWrittenCount();
        var writer = _writer ??= new Utf8JsonWriter(_json);
        writer.Reset(_json);
        writer.WriteStartObject();
        writer.WriteStartArray(SamplesName);
        foreach (var sample in _samples)
        {
            writer.WriteStartObject();
            writer.WriteNumber(SecondsName, sample.Seconds);
            writer.WriteNumber(CoinsName, sample.Coins);
            writer.WriteNumber(TowerLevelName, sample.TowerLevel);
            writer.WriteNumber(IncomePerSecondName, sample.IncomePerSecond);
            writer.WriteEndObject();
        }
        writer.WriteEndArray();
        writer.WriteEndObject();
        writer.Flush();
        var bytes = _json.WrittenSpan;
        if (_text.Length < bytes.Length) _text = new char[bytes.Length * 2];
        var length = Encoding.UTF8.GetChars(bytes, _text);
        StoredKeys.ProgressHistory.Set(_text.AsSpan(0, length));
    }

    /// <summary>The stored history; one that does not read is kept aside, never overwritten unseen, and a new one starts.</summary>
    public static ProgressHistory Read()
    {
        var history = new ProgressHistory();
        if (!StoredKeys.ProgressHistory.IsStored()) return history;
        var text = StoredKeys.ProgressHistory.Get();
        try
        {
            var stored = JsonSerializer.Deserialize<Document>(text, Json);
            foreach (var sample in stored?.Samples ?? []) history.Add(sample);
        }
        catch (JsonException e)
        {
            Log.Error($"the progress history does not read ({e.Message}); kept aside, a new one starts");
            StoredKeys.ProgressHistoryUnreadable.Set(text);
            history = new ProgressHistory();
        }
        return history;
    }

    private void MergeShortestNeighbours()
    {
        var best = 0;
        for (var i = 1; i < _samples.Count - 1; i++)
            if (_samples[i].Seconds + _samples[i + 1].Seconds < _samples[best].Seconds + _samples[best + 1].Seconds) best = i;
        _samples[best] = _samples[best].Then(_samples[best + 1]);
        _samples.RemoveAt(best + 1);
    }

    private sealed record Document(List<ProgressSample> Samples);
}
