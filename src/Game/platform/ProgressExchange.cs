using Cindral.Engine.Hosting;
using Cindral.Engine.Timing;

namespace Cindral.Game.Platform;

/// <summary>
/// The settings' export and import of the progress being played, through the player's documents
/// folder (<see cref="IApplicationShell.DocumentsFolder"/>): the same checks and refusals as the
/// command line's, on the store the game holds open. An import is done between two frames.
/// </summary>
public sealed class ProgressExchange
{
    private readonly GameSession _session;

    internal ProgressExchange(GameSession session) => _session = session;

    /// <summary>The running game's; only a game played on a data folder has one.</summary>
    public static ProgressExchange Current => GameHost.Current.Services.Require<ProgressExchange>();

    public static string Folder => AppPlatform.Shell.DocumentsFolder;

    /// <summary>Writes the progress to a new file in the documents folder, named with the date and time.</summary>
    /// <returns>Where it was written.</returns>
    /// <exception cref="ProgressTransferException">It cannot be written there; nothing was.</exception>
    public string Export() => _session.Export(Path.Combine(Folder, ProgressExports.FileName(WallClock.LocalNow)));

    /// <summary>The exports in the documents folder, newest first.</summary>
    public List<ProgressExport> FindExports() => ProgressExports.Find(Folder, _session.Key);

    /// <summary>
    /// Puts the progress of <paramref name="file"/> in place of the progress played, once that is
    /// backed up, and starts the main scene on it; a refusal is told and changes nothing.
    /// </summary>
    public void Import(string file) => _session.AskImport(file);
}
