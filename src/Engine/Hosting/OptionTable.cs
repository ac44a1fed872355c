using System.Globalization;

namespace Cindral.Engine.Hosting;

/// <summary>
/// The options a program takes, one row each, read from its command line into a record of
/// type <typeparamref name="T"/>. A value is the word after its option, or follows it after an
/// equals sign (<c>--folder=saves</c>); a missing value, a value that is itself an option, a
/// value given to a flag, or one the row refuses is an error naming the option.
/// </summary>
public sealed class OptionTable<T> where T : class
{
    private readonly Dictionary<string, Row> _rows = new(StringComparer.Ordinal);

    /// <summary>An option without a value.</summary>
    public OptionTable<T> Flag(string name, Func<T, T> set, params string[] aliases)
    {
        var row = new Row(null, (options, _) => set(options));
        foreach (var spelling in aliases.Prepend(name)) _rows.Add(spelling, row);
        return this;
    }

    /// <summary>An option whose value <paramref name="read"/> takes, or refuses with null; <paramref name="needs"/> says what it wants.</summary>
    public OptionTable<T> Value(string name, string needs, Func<T, string, T?> read)
    {
        _rows.Add(name, new Row(needs, read));
        return this;
    }

    /// <summary>An option that needs a word, such as a folder or a file name.</summary>
    public OptionTable<T> Text(string name, string needs, Func<T, string, T> set) =>
        Value(name, needs, (options, value) => value.Length > 0 ? set(options, value) : null);

    /// <summary>An option that takes one of <paramref name="choices"/>.</summary>
    public OptionTable<T> Choice(string name, string[] choices, Func<T, string, T> set) =>
        Value(name, "takes " + string.Join(" or ", choices), (options, value) => choices.Contains(value) ? set(options, value) : null);

    /// <summary>An option that takes a whole number of at least <paramref name="min"/>.</summary>
    public OptionTable<T> Whole(string name, string needs, int min, Func<T, int, T> set)
    {
        var styles = min >= 0 ? NumberStyles.None : NumberStyles.AllowLeadingSign;
        return Value(name, needs, (options, value) =>
            int.TryParse(value, styles, CultureInfo.InvariantCulture, out var number) && number >= min ? set(options, number) : null);
    }

    /// <summary>An option that takes a finite number that <paramref name="allowed"/> accepts.</summary>
    public OptionTable<T> Number(string name, string needs, Func<double, bool> allowed, Func<T, double, T> set) =>
        Value(name, needs, (options, value) =>
            double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) && double.IsFinite(number) && allowed(number)
                ? set(options, number)
                : null);

    /// <summary>The options read onto <paramref name="defaults"/>, or the reason they cannot be used (then the defaults).</summary>
    public T Parse(IReadOnlyList<string> args, T defaults, out string? error)
    {
        var options = defaults;
        error = null;
        for (var i = 0; i < args.Count; i++)
        {
            var (name, attached) = Split(args[i]);
            if (!_rows.TryGetValue(name, out var row))
            {
                error = $"unknown option {name}";
                return defaults;
            }
            string? value = attached;
            if (row.Needs is not null)
            {
                if (value is null && i + 1 < args.Count && !IsOption(args[i + 1])) value = args[++i];
                if (value is null || row.Read(options, value) is not { } read)
                {
                    error = $"{name} {row.Needs}";
                    return defaults;
                }
                options = read;
            }
            else if (attached is not null)
            {
                error = $"{name} takes no value";
                return defaults;
            }
            else
            {
                options = row.Read(options, "")!;
            }
        }
        return options;
    }

    /// <summary>A long option with its value attached after an equals sign, split in two; any other word whole.</summary>
    private static (string Name, string? Value) Split(string word)
    {
        var equals = word.IndexOf('=', StringComparison.Ordinal);
        return word.StartsWith("--", StringComparison.Ordinal) && equals > 2 ? (word[..equals], word[(equals + 1)..]) : (word, null);
    }

    private bool IsOption(string word) => word.StartsWith("--", StringComparison.Ordinal) || _rows.ContainsKey(word);

    /// <summary>What the option wants (null for a flag) and how it changes the record.</summary>
    private sealed record Row(string? Needs, Func<T, string, T?> Read);
}
