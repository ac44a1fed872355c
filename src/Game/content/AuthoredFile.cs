using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Cindral.Game.Content;

/// <summary>
/// Reads an authored data file (JSON, comments allowed) into its record. Field names are
/// exactly the record's; every field must be written out unless the caller lets it be left
/// out, and a field the game does not know is an error, so a designer's typo is caught at
/// start rather than read as zero. Enumerations are written by name.
/// </summary>
public static class AuthoredFile
{
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver(),
        Converters = { new JsonStringEnumConverter(allowIntegerValues: false) },
    };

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

        using (var document = Parse(path, text))
            CheckFieldNames(path, document.RootElement, Options.GetTypeInfo(typeof(T)), "", mayBeLeftOut);

        try
        {
            return JsonSerializer.Deserialize<T>(text, Options)
                ?? throw new AuthoredFileException(path, null, "holds no record");
        }
        catch (JsonException e)
        {
            throw new AuthoredFileException(path, FieldOf(e.Path), "has a value of the wrong type", e);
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

    /// <summary>Every object of the record must list exactly its fields, none of them null; leaf values are left to the reader.</summary>
    private static void CheckFieldNames(string path, JsonElement element, JsonTypeInfo type, string at, (Type record, string field)[] mayBeLeftOut)
    {
        if (element.ValueKind == JsonValueKind.Null)
            throw new AuthoredFileException(path, NameOrNull(at), "must not be null");
        switch (type.Kind)
        {
            case JsonTypeInfoKind.Object:
                if (element.ValueKind != JsonValueKind.Object)
                    throw new AuthoredFileException(path, NameOrNull(at), "must be an object");
                var seen = new HashSet<string>(StringComparer.Ordinal);
                foreach (var member in element.EnumerateObject())
                {
                    string memberAt = Join(at, member.Name);
                    var field = type.Properties.FirstOrDefault(p => p.Name == member.Name)
                        ?? throw new AuthoredFileException(path, memberAt, "is not a field of this file");
                    if (!seen.Add(member.Name))
                        throw new AuthoredFileException(path, memberAt, "is written twice");
                    CheckFieldNames(path, member.Value, Options.GetTypeInfo(field.PropertyType), memberAt, mayBeLeftOut);
                }
                foreach (var field in type.Properties)
                    if (!seen.Contains(field.Name) && !mayBeLeftOut.Contains((type.Type, field.Name)))
                        throw new AuthoredFileException(path, Join(at, field.Name), "is missing");
                break;
            case JsonTypeInfoKind.Enumerable:
                if (element.ValueKind != JsonValueKind.Array)
                    throw new AuthoredFileException(path, NameOrNull(at), "must be a list");
                var entryType = Options.GetTypeInfo(type.ElementType!);
                int i = 0;
                foreach (var entry in element.EnumerateArray())
                    CheckFieldNames(path, entry, entryType, $"{at}[{i++}]", mayBeLeftOut);
                break;
        }
    }

    private static string Join(string at, string name) => at.Length == 0 ? name : $"{at}.{name}";

    private static string? NameOrNull(string at) => at.Length == 0 ? null : at;

    private static string? FieldOf(string? jsonPath) => jsonPath is null or "$" ? null : jsonPath.TrimStart('$', '.');
}
