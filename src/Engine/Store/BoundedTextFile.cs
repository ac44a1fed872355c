using System.Text.Unicode;

namespace Cindral.Engine.Store;

/// <summary>
/// Reads a small text file that a player may point the game at, or may have replaced: only a
/// regular file, only up to a size that such a file never reaches, and only well-formed UTF-8.
/// A pipe, a device or a huge file could otherwise hang the game or fill its memory.
/// </summary>
public static class BoundedTextFile
{
    private static readonly byte[] ByteOrderMark = [0xEF, 0xBB, 0xBF];

    /// <summary>The UTF-8 text of the file at <paramref name="path"/>, without a leading byte order mark.</summary>
    /// <exception cref="InvalidDataException">It is not a regular file, holds more than <paramref name="maxBytes"/>, or is not well-formed text; the message says which, in words that follow the file's name.</exception>
    /// <exception cref="IOException">It cannot be read.</exception>
    /// <exception cref="UnauthorizedAccessException">It may not be read.</exception>
    public static ReadOnlyMemory<byte> Read(string path, int maxBytes)
    {
        var (kind, size) = FileKind.Of(path);
        switch (kind)
        {
            case FileKind.Kind.Missing:
                throw new FileNotFoundException("there is no such file", path);
            case FileKind.Kind.Folder:
                throw new InvalidDataException("is a folder, not a file");
            case FileKind.Kind.Other:
                throw new InvalidDataException("is not a regular file (a pipe, a device or a socket)");
        }
        if (size > maxBytes) throw new InvalidDataException(TooLarge(maxBytes));
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1);
        // One byte more than it said it holds tells a file that grew since.
        var bytes = new byte[size + 1];
        var read = stream.ReadAtLeast(bytes, bytes.Length, throwOnEndOfStream: false);
        if (read == bytes.Length) throw new InvalidDataException("changed while it was read");
        var text = bytes.AsMemory(0, read);
        if (text.Span.StartsWith(ByteOrderMark)) text = text[ByteOrderMark.Length..];
        if (!Utf8.IsValid(text.Span)) throw new InvalidDataException("is not well-formed text (UTF-8)");
        return text;
    }

    private static string TooLarge(int maxBytes) =>
        maxBytes % (1 << 20) == 0 ? $"is larger than {maxBytes >> 20} MiB" : $"is larger than {maxBytes} bytes";
}
