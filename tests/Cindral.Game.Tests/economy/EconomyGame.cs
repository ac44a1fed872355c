using Cindral.Engine.Store;
using Cindral.Engine.Timing;
using Cindral.Engine.UI;
using Cindral.Game.Core;
using Cindral.Game.Platform;
using Cindral.Game.Services;
using Microsoft.Data.Sqlite;

namespace Cindral.Game.Tests.Economy;

/// <summary>
/// The real game on a data folder of its own, with a wall clock that moves only with play
/// (or when told), an advertising service of the test's choosing and the log kept.
/// </summary>
public sealed class EconomyGame : IDisposable
{
    public const float Frame = 0.02f;

    private string _folder = Directory.CreateTempSubdirectory("cindral-economy").FullName;
    private readonly IAdvertService _adverts;

    public EconomyGame(IAdvertService? adverts = null)
    {
        _adverts = adverts ?? new HeadlessAdverts();
        Session = Open();
        Play(0.1f);
    }

    public ManualWallClock Clock { get; } = new(new DateTime(2026, 3, 1, 12, 0, 0));

    public GameSession Session { get; private set; }

    public List<string> Log { get; } = [];

    public HomeController Home => HomeController.Instance!;

    public Finger Finger => new(Session.Host);

    public string Toasted => Toast.Instance!.messageTransform!.GetComponent<Label>()!.text;

    /// <summary>Plays whole frames, the wall clock moving with the game.</summary>
    public void Play(float seconds)
    {
        for (var t = 0f; t < seconds - 1e-4f; t += Frame)
        {
            Session.Step(Frame);
            Clock.Advance(TimeSpan.FromSeconds(Frame));
        }
    }

    /// <summary>Closes the game as the player does and starts it again after <paramref name="away"/>.</summary>
    public void Restart(TimeSpan away)
    {
        Session.Dispose();
        Clock.Advance(away);
        Session = Open();
    }

    /// <summary>
    /// Kills the game where it stands and starts it again after <paramref name="away"/>: the next
    /// start finds only what the last flush wrote, as after a crash or a power cut.
    /// </summary>
    public void Kill(TimeSpan away)
    {
        var left = Directory.CreateTempSubdirectory("cindral-killed").FullName;
        CopyLastFlush(Path.Combine(left, DataFolder.PrefsFileName));
        Session.Dispose();
        Directory.Delete(_folder, recursive: true);
        _folder = left;
        Clock.Advance(away);
        Session = Open();
    }

    /// <summary>Copies the store to <paramref name="path"/> as its last flush wrote it, which is all a killed game leaves.</summary>
    public void CopyLastFlush(string path)
    {
        using var from = new SqliteConnection($"Data Source={Path.Combine(Session.DataFolder, DataFolder.PrefsFileName)};Pooling=False");
        using var to = new SqliteConnection($"Data Source={path};Pooling=False");
        from.Open();
        to.Open();
        from.BackupDatabase(to);
    }

    public void Dispose()
    {
        Session.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    private GameSession Open() => HeadlessMachine.Open(new GameSessionOptions(_folder)
    {
        Seed = 3,
        Clock = Clock,
        Adverts = _ => _adverts,
        LogSink = (_, message) => Log.Add(message),
    });
}
