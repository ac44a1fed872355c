using System.Globalization;
using System.Runtime.CompilerServices;

namespace Cindral.Game.Content;

/// <summary>
/// What the values of an authored record must be, written as one table of rules. A rule
/// names its field by the expression that reads it (<c>p => p.towerParams</c> is the field
/// towerParams), so the table and the messages cannot drift from the record. The first
/// value that breaks a rule is reported with the file, the field and the value.
/// </summary>
public sealed class FieldRules<T>
{
    private readonly List<Func<T, (string field, string problem)?>> _rules = [];

    /// <summary>A bound that depends on the record, named for the message.</summary>
    public static Bound Of(Func<T, double> value, [CallerArgumentExpression(nameof(value))] string name = "") =>
        new(value, FieldName(name));

    /// <summary>A number that must lie from <paramref name="min"/> to <paramref name="max"/>.</summary>
    public FieldRules<T> Number(Func<T, double> read, Bound min, Bound max, [CallerArgumentExpression(nameof(read))] string field = "")
    {
        var name = FieldName(field);
        _rules.Add(record => Breach(name, read(record), min, max, record));
        return this;
    }

    /// <summary>Every entry of a list (or one field of every entry) must lie from <paramref name="min"/> to <paramref name="max"/>.</summary>
    public FieldRules<T> Each<TEntry>(Func<T, IReadOnlyList<TEntry>> list, Func<TEntry, double> read, Bound min, Bound max,
        [CallerArgumentExpression(nameof(list))] string listField = "", [CallerArgumentExpression(nameof(read))] string entryField = "")
    {
        var name = FieldName(listField);
        var part = FieldName(entryField);
        _rules.Add(record =>
        {
            var entries = list(record);
            for (var i = 0; i < entries.Count; i++)
                if (Breach($"{name}[{i}]{(part.Length == 0 ? "" : "." + part)}", read(entries[i]), min, max, record) is { } breach)
                    return breach;
            return null;
        });
        return this;
    }

    /// <summary>A list that must hold at least <paramref name="atLeast"/> entries.</summary>
    public FieldRules<T> Length<TEntry>(Func<T, IReadOnlyList<TEntry>> list, Bound atLeast, [CallerArgumentExpression(nameof(list))] string field = "")
    {
        var name = FieldName(field);
        _rules.Add(record =>
        {
            var count = list(record).Count;
            var least = atLeast.Value(record);
            return count >= least ? null : (name, $"lists {count} entries; it must list at least {Shown(least)}{atLeast.Named}");
        });
        return this;
    }

    /// <summary>A text that must not be empty.</summary>
    public FieldRules<T> Text(Func<T, string?> read, [CallerArgumentExpression(nameof(read))] string field = "")
    {
        var name = FieldName(field);
        _rules.Add(record => string.IsNullOrEmpty(read(record)) ? (name, "must not be empty") : null);
        return this;
    }

    /// <exception cref="AuthoredFileException">A value of <paramref name="record"/> breaks a rule.</exception>
    public void Check(string path, T record)
    {
        foreach (var rule in _rules)
            if (rule(record) is var (field, problem))
                throw new AuthoredFileException(path, field, problem);
    }

    private static (string, string)? Breach(string field, double value, Bound min, Bound max, T record)
    {
        double least = min.Value(record), most = max.Value(record);
        // Written so that NaN breaks it too.
        if (value >= least && value <= most) return null;
        var range = double.IsPositiveInfinity(most) ? $"at least {Shown(least)}{min.Named}"
            : $"from {Shown(least)}{min.Named} to {Shown(most)}{max.Named}";
        return (field, $"is {Shown(value)}; it must be {range}");
    }

    private static string Shown(double value) =>
        value == Math.Floor(value) && Math.Abs(value) < 1e18
            ? value.ToString("0", CultureInfo.InvariantCulture)
            : ((float)value).ToString(CultureInfo.InvariantCulture);

    /// <summary>"p => p.towerParams.Length" names towerParams.Length; "h => h" names the entry itself.</summary>
    private static string FieldName(string expression)
    {
        var body = expression[(expression.IndexOf("=>", StringComparison.Ordinal) + 2)..].Trim();
        var dot = body.IndexOf('.');
        return dot < 0 ? "" : body[(dot + 1)..];
    }

    /// <summary>A limit of a rule: a fixed number, or a value of the record with its name.</summary>
    public readonly struct Bound(Func<T, double> value, string? name = null)
    {
        public Func<T, double> Value { get; } = value;

        /// <summary>" (stagesNumber)" for a bound read from the record, nothing for a fixed one.</summary>
        public string Named { get; } = name is null ? "" : $" ({name})";

        public static implicit operator Bound(double value) => new(_ => value);
    }
}
