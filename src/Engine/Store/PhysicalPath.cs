namespace Cindral.Engine.Store;

/// <summary>
/// Where a path really leads: every link followed and every ".." taken from where the link led, as
/// the file system does, so a link or a detour cannot pass a file off as being somewhere else.
/// </summary>
public static class PhysicalPath
{
    // As the file system gives up on a loop of links.
    private const int MaxLinks = 40;

    /// <summary>The absolute path that <paramref name="path"/> leads to; the part of it that does not exist yet is kept as written.</summary>
    /// <exception cref="IOException">Its links go round in a loop.</exception>
    public static string Of(string path)
    {
        var absolute = Path.IsPathRooted(path) ? path : Path.Combine(Directory.GetCurrentDirectory(), path);
        var root = Path.GetPathRoot(absolute)!;
        var reached = root;
        var ahead = new Stack<string>(Parts(absolute[root.Length..]).Reverse());
        var links = 0;
        while (ahead.TryPop(out var part))
        {
            if (part == ".") continue;
            if (part == "..")
            {
                reached = Path.GetDirectoryName(reached) ?? reached;
                continue;
            }
            var next = Path.Combine(reached, part);
            if (new FileInfo(next).LinkTarget is not { } target)
            {
                reached = next;
                continue;
            }
            if (++links > MaxLinks) throw new IOException($"{path} leads round a loop of links");
            if (Path.IsPathRooted(target)) reached = Path.GetPathRoot(target)!;
            foreach (var each in Parts(target[Path.GetPathRoot(target)!.Length..]).Reverse()) ahead.Push(each);
        }
        return reached;
    }

    /// <summary>Whether <paramref name="path"/> leads into <paramref name="folder"/> (or is the folder itself).</summary>
    public static bool IsWithin(string path, string folder)
    {
        var file = Of(path);
        var inside = Path.TrimEndingDirectorySeparator(Of(folder));
        return file == inside || file.StartsWith(inside + Path.DirectorySeparatorChar, StringComparison.Ordinal);
    }

    private static IEnumerable<string> Parts(string path) =>
        path.Split([Path.DirectorySeparatorChar, Path.AltDirectorySeparatorChar], StringSplitOptions.RemoveEmptyEntries);
}
