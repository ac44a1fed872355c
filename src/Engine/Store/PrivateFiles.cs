namespace Cindral.Engine.Store;

/// <summary>Makes the folders and files that hold the player's progress readable and writable by the player alone.</summary>
public static class PrivateFiles
{
    private const UnixFileMode FolderMode = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
    private const UnixFileMode FileMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    /// <summary>Creates the folder, and any missing above it, private; an existing folder keeps its mode.</summary>
    public static void CreateFolder(string path)
    {
        if (OperatingSystem.IsWindows()) Directory.CreateDirectory(path);
        else Directory.CreateDirectory(path, FolderMode);
    }

    /// <summary>Opens the file for writing from its start, private whether it is created or was left by an earlier run.</summary>
    public static FileStream Create(string path, FileShare share = FileShare.Read)
    {
        var stream = new FileStream(path, Options(System.IO.FileMode.Create, FileAccess.Write, share));
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(stream.SafeFileHandle, FileMode);
        return stream;
    }

    /// <summary>Creates the file private and opens it for writing; a file or a link already there is left alone and refused.</summary>
    public static FileStream CreateNew(string path) => new(path, Options(System.IO.FileMode.CreateNew, FileAccess.Write, FileShare.None));

    /// <summary>Creates an empty private file where there is none, so SQLite, which keeps a database's mode for its companions, finds it.</summary>
    public static void CreateEmpty(string path) => new FileStream(path, Options(System.IO.FileMode.CreateNew, FileAccess.Write, FileShare.None)).Dispose();

    /// <summary>Opens (or creates) the file for reading and writing, kept from every other opener while it stays open.</summary>
    public static FileStream OpenExclusive(string path) =>
        new(path, Options(System.IO.FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));

    /// <summary>Makes a file copied from elsewhere private, whatever mode it came with.</summary>
    public static void MakePrivate(string path)
    {
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(path, FileMode);
    }

    private static FileStreamOptions Options(System.IO.FileMode mode, FileAccess access, FileShare share)
    {
        var options = new FileStreamOptions { Mode = mode, Access = access, Share = share };
        if (!OperatingSystem.IsWindows()) options.UnixCreateMode = FileMode;
        return options;
    }
}
