using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Cindral.Engine.Store;

/// <summary>
/// The player's progress as one readable JSON document, to carry to another machine: every
/// stored value exactly as stored (protected ones stay sealed), the check of the key they were
/// saved under, and the document's format and version, so a foreign or damaged file is refused.
/// </summary>
public static class ProgressDocument
{
    public const string Format = "cindral-progress";
    public const int Version = 1;

    /// <summary>Writes <paramref name="values"/> (a store's, by stored key) to <paramref name="path"/>, whole or not at all.</summary>
    public static void Write(string path, IReadOnlyDictionary<string, object> values, StoreKey key)
    {
        var partial = path + ".partial";
        using (var stream = PrivateFiles.Create(partial, FileShare.None))
        using (var json = new Utf8JsonWriter(stream, new JsonWriterOptions
               {
                   Indented = true,
                   // A file, never a web page: the sealed values keep their '+' as written, for a reader to compare.
                   Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
               }))
        {
            json.WriteStartObject();
            json.WriteString("format", Format);
            json.WriteNumber("version", Version);
            json.WriteString("exportedAt", DateTime.UtcNow.ToString("yyyy-MM-dd'T'HH:mm:ss'Z'", CultureInfo.InvariantCulture));
            json.WriteString("keyCheck", key.Check);
            json.WriteStartObject("values");
            foreach (var (storedKey, value) in values.OrderBy(pair => pair.Key, StringComparer.Ordinal))
            {
                if (storedKey == StoreKey.CheckKey) continue;
                if (value is int number) json.WriteNumber(storedKey, number);
                else json.WriteString(storedKey, (string)value);
            }
            json.WriteEndObject();
            json.WriteEndObject();
        }
        File.Move(partial, path, overwrite: true);
    }

    /// <summary>The values of the document at <paramref name="path"/>, by stored key, once every one of them is checked.</summary>
    /// <exception cref="ProgressDocumentException">It cannot be read, is not a progress file, or is damaged.</exception>
    /// <exception cref="StoreKeyMismatchException">Its progress was saved under another key.</exception>
    public static Dictionary<string, object> Read(string path, StoreKey key)
    {
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ProgressDocumentException(path, "cannot be read: " + e.Message, e);
        }
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(text);
        }
        catch (JsonException e)
        {
            throw new ProgressDocumentException(path, $"is not a JSON document (line {e.LineNumber + 1}): it is not a progress file, or it was damaged", e);
        }
        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("format", out var format) || format.ValueKind != JsonValueKind.String || format.GetString() != Format)
                throw new ProgressDocumentException(path, $"is not a Cindral progress file (its \"format\" is not \"{Format}\")");
            if (!root.TryGetProperty("version", out var versionField) || !versionField.TryGetInt32(out var version) || version < 1)
                throw new ProgressDocumentException(path, "is damaged: its \"version\" is not a whole number from 1");
            if (version > Version)
                throw new ProgressDocumentException(path, $"was written by a newer version of the game (format version {version}; this one reads version {Version})");
            if (!root.TryGetProperty("keyCheck", out var check) || check.ValueKind != JsonValueKind.String)
                throw new ProgressDocumentException(path, "is damaged: it holds no \"keyCheck\"");
            if (!key.Matches(check.GetString())) throw new StoreKeyMismatchException(path);
            if (!root.TryGetProperty("values", out var values) || values.ValueKind != JsonValueKind.Object)
                throw new ProgressDocumentException(path, "is damaged: it holds no \"values\"");
            return ReadValues(path, values, key);
        }
    }

    private static Dictionary<string, object> ReadValues(string path, JsonElement values, StoreKey key)
    {
        var read = new Dictionary<string, object>(StringComparer.Ordinal);
        foreach (var value in values.EnumerateObject())
        {
            object stored = value.Value.ValueKind switch
            {
                JsonValueKind.Number when value.Value.TryGetInt32(out var number) => number,
                JsonValueKind.String => value.Value.GetString()!,
                _ => throw new ProgressDocumentException(path, $"is damaged: the value of \"{value.Name}\" is neither a text nor a 32-bit whole number"),
            };
            if (StoreKey.IsProtected(value.Name) && (stored is not string sealedText || !key.TryOpen(value.Name, sealedText, out _)))
                throw new ProgressDocumentException(path, $"is damaged: the protected value \"{value.Name}\" does not decode");
            if (!read.TryAdd(value.Name, stored))
                throw new ProgressDocumentException(path, $"is damaged: \"{value.Name}\" is written twice");
        }
        return read;
    }
}
