using System.Globalization;
using System.Security.Cryptography;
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

    // Far above what a game saves (under a hundred values of at most a few KiB, some tens of KiB in all),
    // so a real export always passes and a file of junk never fills the store that every start reads.
    public const int MaxFileBytes = 4 << 20;
    public const int MaxValues = 1000;
    public const int MaxKeyLength = 256;
    public const int MaxTextLength = 64 << 10;

    private const string ExportedAtFormat = "yyyy-MM-dd'T'HH:mm:ss'Z'";

    /// <summary>Writes <paramref name="values"/> (a store's, by stored key) to <paramref name="path"/>, whole or not at all.</summary>
    public static void Write(string path, IReadOnlyDictionary<string, object> values, StoreKey key)
    {
        // A name of its own beside the target, so nothing already there is written over before the document is whole.
        var partial = Path.Combine(Path.GetDirectoryName(path)!, $".{Path.GetFileName(path)}.{Convert.ToHexString(RandomNumberGenerator.GetBytes(6))}.partial");
        try
        {
            using (var stream = PrivateFiles.CreateNew(partial))
            {
                using (var json = new Utf8JsonWriter(stream, new JsonWriterOptions
                       {
                           Indented = true,
                           // A file, never a web page: the sealed values keep their '+' as written, for a reader to compare.
                           Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
                       }))
                    WriteDocument(json, values, key);
                stream.Flush(flushToDisk: true);
            }
            File.Move(partial, path, overwrite: true);
        }
        finally
        {
            File.Delete(partial);
        }
    }

    /// <summary>Whether the file at <paramref name="path"/> is a document of this kind (of any version, under any key, damaged values or not).</summary>
    public static bool IsOne(string path)
    {
        try
        {
            using var document = JsonDocument.Parse(BoundedTextFile.Read(path, MaxFileBytes));
            return IsOfFormat(document.RootElement);
        }
        catch (Exception e) when (e is InvalidDataException or JsonException or IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>The values of the document at <paramref name="path"/>, by stored key, once every one of them is checked.</summary>
    /// <exception cref="ProgressDocumentException">It cannot be read, is not a progress file, is damaged, or holds no progress.</exception>
    /// <exception cref="StoreKeyMismatchException">Its progress was saved under another key.</exception>
    public static Dictionary<string, object> Read(string path, StoreKey key) => ReadExport(path, key).Values;

    /// <summary>The document at <paramref name="path"/>, checked as <see cref="Read"/> checks it, with the moment it was exported.</summary>
    /// <exception cref="ProgressDocumentException">It cannot be read, is not a progress file, is damaged, or holds no progress.</exception>
    /// <exception cref="StoreKeyMismatchException">Its progress was saved under another key.</exception>
    public static Export ReadExport(string path, StoreKey key)
    {
        ReadOnlyMemory<byte> text;
        try
        {
            text = BoundedTextFile.Read(path, MaxFileBytes);
        }
        catch (InvalidDataException e)
        {
            throw new ProgressDocumentException(path, ProgressProblem.NotProgress, e.Message + ": it is not a progress file of the game", e);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ProgressDocumentException(path, ProgressProblem.Unreadable, "cannot be read: " + e.Message, e);
        }
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(text);
        }
        catch (JsonException e)
        {
            throw new ProgressDocumentException(path, ProgressProblem.NotProgress, $"is not a JSON document (line {e.LineNumber + 1}): it is not a progress file, or it was damaged", e);
        }
        using (document)
        {
            var root = document.RootElement;
            if (!IsOfFormat(root))
                throw new ProgressDocumentException(path, ProgressProblem.NotProgress, $"is not a Cindral progress file (its \"format\" is not \"{Format}\")");
            // Of two fields of one name a reader takes either, so neither can be trusted.
            var fields = new HashSet<string>(StringComparer.Ordinal);
            foreach (var field in root.EnumerateObject())
                if (!fields.Add(NameOf(path, field)))
                    throw new ProgressDocumentException(path, ProgressProblem.Damaged, $"is damaged: its field \"{field.Name}\" is written twice");
            if (!root.TryGetProperty("version", out var versionField) || versionField.ValueKind != JsonValueKind.Number || !versionField.TryGetInt32(out var version) || version < 1)
                throw new ProgressDocumentException(path, ProgressProblem.Damaged, "is damaged: its \"version\" is not a whole number from 1");
            if (version > Version)
                throw new ProgressDocumentException(path, ProgressProblem.Newer, $"was written by a newer version of the game (format version {version}; this one reads version {Version})");
            if (!root.TryGetProperty("keyCheck", out var check) || check.ValueKind != JsonValueKind.String)
                throw new ProgressDocumentException(path, ProgressProblem.Damaged, "is damaged: it holds no \"keyCheck\"");
            if (!key.Matches(TextOf(path, "keyCheck", check))) throw new StoreKeyMismatchException(path);
            if (!root.TryGetProperty("values", out var values) || values.ValueKind != JsonValueKind.Object)
                throw new ProgressDocumentException(path, ProgressProblem.Damaged, "is damaged: it holds no \"values\"");
            return new Export(ExportedAt(root), ReadValues(path, values, key));
        }
    }

    /// <summary>A checked document: its values by stored key and, when it says so readably, when it was exported (UTC).</summary>
    public sealed record Export(DateTime? ExportedAt, Dictionary<string, object> Values);

    // Only told to the player, never checked: a file that does not say it readably is still imported.
    private static DateTime? ExportedAt(JsonElement root)
    {
        if (!root.TryGetProperty("exportedAt", out var field) || field.ValueKind != JsonValueKind.String) return null;
        string? text;
        try
        {
            text = field.GetString();
        }
        catch (InvalidOperationException)
        {
            return null;
        }
        return DateTime.TryParseExact(text, ExportedAtFormat, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal, out var at) ? at : null;
    }

    private static bool IsOfFormat(JsonElement root) =>
        root.ValueKind == JsonValueKind.Object && root.TryGetProperty("format", out var format)
        && format.ValueKind == JsonValueKind.String && format.ValueEquals(Format);

    private static void WriteDocument(Utf8JsonWriter json, IReadOnlyDictionary<string, object> values, StoreKey key)
    {
        json.WriteStartObject();
        json.WriteString("format", Format);
        json.WriteNumber("version", Version);
        json.WriteString("exportedAt", DateTime.UtcNow.ToString(ExportedAtFormat, CultureInfo.InvariantCulture));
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

    private static Dictionary<string, object> ReadValues(string path, JsonElement values, StoreKey key)
    {
        var read = new Dictionary<string, object>(StringComparer.Ordinal);
        foreach (var value in values.EnumerateObject())
        {
            var name = NameOf(path, value);
            if (name.Length is 0 or > MaxKeyLength)
                throw new ProgressDocumentException(path, ProgressProblem.Damaged, $"is damaged: a value's name is empty or longer than {MaxKeyLength} characters");
            object stored = value.Value.ValueKind switch
            {
                JsonValueKind.Number when value.Value.TryGetInt32(out var number) => number,
                JsonValueKind.String => TextOf(path, name, value.Value),
                _ => throw new ProgressDocumentException(path, ProgressProblem.Damaged, $"is damaged: the value of \"{name}\" is neither a text nor a 32-bit whole number"),
            };
            if (stored is string { Length: > MaxTextLength })
                throw new ProgressDocumentException(path, ProgressProblem.Damaged, $"is damaged: the value of \"{name}\" is longer than {MaxTextLength} characters");
            if (StoreKey.IsProtected(name) && (stored is not string sealedText || !key.TryOpen(name, sealedText, out _)))
                throw new ProgressDocumentException(path, ProgressProblem.Damaged, $"is damaged: the protected value \"{name}\" does not decode");
            if (!read.TryAdd(name, stored))
                throw new ProgressDocumentException(path, ProgressProblem.Damaged, $"is damaged: \"{name}\" is written twice");
            if (read.Count > MaxValues)
                throw new ProgressDocumentException(path, ProgressProblem.Damaged, $"is damaged: it holds more than {MaxValues} values, more than the game ever saves");
        }
        if (!read.Keys.Any(stored => stored != StoreKey.CheckKey))
            throw new ProgressDocumentException(path, ProgressProblem.Empty, "holds no progress (its \"values\" are empty)");
        return read;
    }

    // A text may escape half of a character (a lone surrogate), which no store can keep.
    private static string NameOf(string path, JsonProperty property)
    {
        try
        {
            return property.Name;
        }
        catch (InvalidOperationException e)
        {
            throw new ProgressDocumentException(path, ProgressProblem.Damaged, "is damaged: a field's name is not well-formed text", e);
        }
    }

    private static string TextOf(string path, string name, JsonElement text)
    {
        try
        {
            return text.GetString()!;
        }
        catch (InvalidOperationException e)
        {
            throw new ProgressDocumentException(path, ProgressProblem.Damaged, $"is damaged: the value of \"{name}\" is not well-formed text", e);
        }
    }
}
