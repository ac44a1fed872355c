using System.Collections.Concurrent;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using System.Text.RegularExpressions;

namespace Cindral.Game.Content;

/// <summary>
/// Reads an authored data file (JSON, comments allowed) into its record. Field names are
/// exactly the record's; every field must be written out unless the caller lets it be left
/// out, and a field the game does not know is an error, so a designer's typo is caught at
/// start rather than read as zero. Enumerations are written by name. The reader's own rules
/// refuse the file; the message then names the field and says what is wrong with it.
/// </summary>
public static partial class AuthoredFile
{
    private static readonly ConcurrentDictionary<string, JsonSerializerOptions> OptionsByLeftOut = new(StringComparer.Ordinal);

    private static readonly JsonDocumentOptions DocumentOptions = new() { CommentHandling = JsonCommentHandling.Skip };

    /// <summary>Reads the record of type <typeparamref name="T"/> from <paramref name="path"/>.</summary>
    /// <param name="mayBeLeftOut">Fields (of any record in the file, by record type and name) that keep their default when absent.</param>
    /// <exception cref="AuthoredFileException">The file is missing, not JSON, or not a complete record.</exception>
    public static T Load<T>(string path, params (Type record, string field)[] mayBeLeftOut) where T : class
    {
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new AuthoredFileException(path, null, "cannot be read: " + e.Message, e);
        }

        using var document = Parse(path, text);
        var options = OptionsFor(mayBeLeftOut);
        try
        {
            return JsonSerializer.Deserialize<T>(text, options)
                ?? throw new AuthoredFileException(path, null, "holds no record");
        }
        catch (JsonException e)
        {
            var (field, problem) = Explain(document.RootElement, options.GetTypeInfo(typeof(T)), e.Path, options);
            throw new AuthoredFileException(path, field, problem, e);
        }
    }

    private static JsonDocument Parse(string path, string text)
    {
        try
        {
            return JsonDocument.Parse(text, DocumentOptions);
        }
        catch (JsonException e)
        {
            throw new AuthoredFileException(path, null, $"is not valid JSON (line {e.LineNumber + 1}, position {e.BytePositionInLine + 1})", e);
        }
    }

    /// <summary>The reader's settings: unknown and repeated fields refused, every field required but those let be left out, no nulls.</summary>
    private static JsonSerializerOptions OptionsFor((Type record, string field)[] mayBeLeftOut) =>
        OptionsByLeftOut.GetOrAdd(string.Join(";", mayBeLeftOut.Select(f => $"{f.record.FullName}.{f.field}")), _ => new JsonSerializerOptions
        {
            IncludeFields = true,
            ReadCommentHandling = JsonCommentHandling.Skip,
            UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
            AllowDuplicateProperties = false,
            RespectNullableAnnotations = true,
            Converters = { new JsonStringEnumConverter(allowIntegerValues: false) },
            TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { type => Require(type, mayBeLeftOut) } },
        });

    private static void Require(JsonTypeInfo type, (Type record, string field)[] mayBeLeftOut)
    {
        if (type.Kind != JsonTypeInfoKind.Object) return;
        foreach (var field in type.Properties) field.IsRequired = !mayBeLeftOut.Contains((type.Type, field.Name));
        // The reader lets a list hold null entries whatever its element's annotation says.
        var lists = type.Properties.Where(field => field.PropertyType.GetElementType() is { IsValueType: false }).ToArray();
        if (lists.Length > 0)
            type.OnDeserialized = record =>
            {
                foreach (var list in lists)
                    if (list.Get!(record) is Array entries && Array.IndexOf(entries, null) >= 0)
                        throw new JsonException("a list holds a null entry");
            };
    }

    /// <summary>Which field the reader stopped at, found by walking its path through the file and the record, and what is wrong with it.</summary>
    private static (string? field, string problem) Explain(JsonElement element, JsonTypeInfo type, string? jsonPath, JsonSerializerOptions options)
    {
        var at = "";
        foreach (Match step in PathStep().Matches(jsonPath ?? ""))
        {
            if (step.Groups["name"].Success)
            {
                var name = step.Groups["name"].Value;
                var field = type.Properties.FirstOrDefault(p => p.Name == name);
                at = Join(at, name);
                if (field is null) return (at, "is not a field of this file");
                if (element.EnumerateObject().Count(member => member.Name == name) > 1) return (at, "is written twice");
                element = element.GetProperty(name);
                type = options.GetTypeInfo(field.PropertyType);
            }
            else
            {
                var index = int.Parse(step.Groups["index"].Value, System.Globalization.CultureInfo.InvariantCulture);
                at = $"{at}[{index}]";
                element = element[index];
                type = options.GetTypeInfo(type.ElementType!);
            }
        }
        if (element.ValueKind == JsonValueKind.Null) return (NameOrNull(at), "must not be null");
        if (type.Kind == JsonTypeInfoKind.Object && element.ValueKind == JsonValueKind.Object)
        {
            foreach (var field in type.Properties)
            {
                if (!element.TryGetProperty(field.Name, out var value))
                {
                    if (field.IsRequired) return (Join(at, field.Name), "is missing");
                }
                else if (value.ValueKind == JsonValueKind.Array && value.EnumerateArray().ToList().FindIndex(e => e.ValueKind == JsonValueKind.Null) is >= 0 and var entry)
                {
                    return ($"{Join(at, field.Name)}[{entry}]", "must not be null");
                }
            }
        }
        return (NameOrNull(at), "has a value of the wrong type");
    }

    [GeneratedRegex(@"\.(?<name>\w+)|\[(?<index>\d+)\]|\['(?<name>[^']*)'\]")]
    private static partial Regex PathStep();

    private static string Join(string at, string name) => at.Length == 0 ? name : $"{at}.{name}";

    private static string? NameOrNull(string at) => at.Length == 0 ? null : at;
}
