using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Cindral.Game.Economy;

/// <summary>
/// Reads the authored tuning record from a JSON file. Field names are exactly those of
/// <see cref="Parameters"/> and its entries; every field must be written out except
/// <c>towerParamsOn</c> (true when absent), and a field the game does not know is an
/// error, so a designer's typo is caught at start rather than read as zero. Numbers are
/// JSON numbers; <c>botsGeneratorMode</c> is written by name ("Straight" or "Cyclic").
/// Comments are allowed.
/// </summary>
public static class TuningFile
{
    /// <summary>Where the game's own tuning file sits beside the program.</summary>
    public static string ShippedPath => Path.Combine(AppContext.BaseDirectory, "content", "tuning.json");

    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver(),
        Converters = { new JsonStringEnumConverter<BotsGeneratorMode>(allowIntegerValues: false) },
    };

    private static readonly JsonDocumentOptions DocumentOptions = new() { CommentHandling = JsonCommentHandling.Skip };

    /// <exception cref="TuningFileException">The file is missing, not JSON, or not a complete, sensible record.</exception>
    public static Parameters Load(string path)
    {
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new TuningFileException(path, null, "cannot be read: " + e.Message, e);
        }

        using (var document = Parse(path, text))
            CheckFieldNames(path, document.RootElement, Options.GetTypeInfo(typeof(Parameters)), "");

        Parameters parameters;
        try
        {
            parameters = JsonSerializer.Deserialize<Parameters>(text, Options)!;
        }
        catch (JsonException e)
        {
            throw new TuningFileException(path, FieldOf(e.Path), "has a value of the wrong type", e);
        }

        CheckValues(path, parameters);
        return parameters;
    }

    private static JsonDocument Parse(string path, string text)
    {
        try
        {
            return JsonDocument.Parse(text, DocumentOptions);
        }
        catch (JsonException e)
        {
            throw new TuningFileException(path, null, $"is not valid JSON (line {e.LineNumber + 1}, position {e.BytePositionInLine + 1})", e);
        }
    }

    /// <summary>Every object of the record must list exactly its fields; leaf values are left to the reader.</summary>
    private static void CheckFieldNames(string path, JsonElement element, JsonTypeInfo type, string at)
    {
        switch (type.Kind)
        {
            case JsonTypeInfoKind.Object:
                if (element.ValueKind != JsonValueKind.Object)
                    throw new TuningFileException(path, NameOrNull(at), "must be an object");
                var seen = new HashSet<string>(StringComparer.Ordinal);
                foreach (var member in element.EnumerateObject())
                {
                    string memberAt = Join(at, member.Name);
                    var field = type.Properties.FirstOrDefault(p => p.Name == member.Name)
                        ?? throw new TuningFileException(path, memberAt, "is not a tuning field");
                    if (!seen.Add(member.Name))
                        throw new TuningFileException(path, memberAt, "is written twice");
                    CheckFieldNames(path, member.Value, Options.GetTypeInfo(field.PropertyType), memberAt);
                }
                foreach (var field in type.Properties)
                    if (!seen.Contains(field.Name) && !IsOptional(type, field))
                        throw new TuningFileException(path, Join(at, field.Name), "is missing");
                break;
            case JsonTypeInfoKind.Enumerable:
                if (element.ValueKind != JsonValueKind.Array)
                    throw new TuningFileException(path, NameOrNull(at), "must be a list");
                var entryType = Options.GetTypeInfo(type.ElementType!);
                int i = 0;
                foreach (var entry in element.EnumerateArray())
                    CheckFieldNames(path, entry, entryType, $"{at}[{i++}]");
                break;
        }
    }

    private static bool IsOptional(JsonTypeInfo type, JsonPropertyInfo field) =>
        type.Type == typeof(Parameters) && field.Name == nameof(Parameters.towerParamsOn);

    /// <summary>What the getters rely on: towers to look up and enemy health to divide by.</summary>
    private static void CheckValues(string path, Parameters parameters)
    {
        if (parameters.towerParams.Length == 0)
            throw new TuningFileException(path, nameof(Parameters.towerParams), "must list at least one tower level");
        for (int stage = 0; stage < parameters.botStagesHealth.Length; stage++)
            if (parameters.botStagesHealth[stage] <= 0)
                throw new TuningFileException(path, $"{nameof(Parameters.botStagesHealth)}[{stage}]", "must be positive");
    }

    private static string Join(string at, string name) => at.Length == 0 ? name : $"{at}.{name}";

    private static string? NameOrNull(string at) => at.Length == 0 ? null : at;

    private static string? FieldOf(string? jsonPath) => jsonPath is null or "$" ? null : jsonPath.TrimStart('$', '.');
}
