using Cindral.Engine.Store;
using Cindral.Engine.UI;
using Cindral.Game.Locale;
using Cindral.Game.Platform;
using Cindral.Game.Services;
using Microsoft.Data.Sqlite;

namespace Cindral.Game.Tests.Platform;

/// <summary>What a session does to keep progress on the disk when the disk misbehaves.</summary>
public sealed class SavingTests : IDisposable
{
    private const string Probe = "probe";
    private const int FramesPerSecond = 50;

    private readonly string _folder = Directory.CreateTempSubdirectory("cindral-saving").FullName;
    private readonly List<string> _toasts = [];
    private bool _toastShowing;
    private string? _toastText;
    private int _second;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string Prefs => Path.Combine(_folder, DataFolder.PrefsFileName);

    [Theory]
    [InlineData("minimised")]
    [InlineData("a minute of play")]
    public void The_database_alone_is_never_more_than_a_minute_behind_so_a_lost_log_loses_little(string moment)
    {
        using var session = Open();
        for (var i = 0; i < 5; i++) PlayASecond(session);

        if (moment == "minimised")
        {
            session.Pause(true);
            Assert.Equal(_second, WithoutItsLog());
            return;
        }
        for (var i = 0; i < 65; i++) PlayASecond(session);
        Assert.InRange(WithoutItsLog(), _second - 60, _second);
    }

    [Fact]
    public void Saves_the_disk_refuses_are_told_once_retried_and_lose_nothing_once_there_is_room()
    {
        using var session = Open();
        PlayASecond(session);

        using (var disk = RefuseWrites())
        {
            // Half a minute of play while no save goes through: the game plays on.
            for (var i = 0; i < 30; i++) PlayASecond(session);
            Assert.Equal([ExtraTexts.SaveFailed], _toasts);
        }
        // Nothing changes any more: the game tries again by itself.
        for (var i = 0; i < 15; i++) Play(session, FramesPerSecond);

        Assert.Equal(_second, Saved());
        Assert.Equal([ExtraTexts.SaveFailed, ExtraTexts.SavedAgain], _toasts);
    }

    private GameSession Open() => HeadlessMachine.Open(new GameSessionOptions(_folder) { Seed = 4 });

    /// <summary>A second of play that ends in a save, as every coin does.</summary>
    private void PlayASecond(GameSession session)
    {
        PlayerPrefs.SetInt(Probe, ++_second);
        PlayerPrefs.Save();
        Play(session, FramesPerSecond);
    }

    private void Play(GameSession session, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            session.Step(1f / FramesPerSecond);
            var toast = Toast.Instance!;
            var text = toast.messageTransform!.GetComponent<Label>()!.text;
            if (toast.isShowing && (!_toastShowing || text != _toastText)) _toasts.Add(text);
            _toastShowing = toast.isShowing;
            _toastText = text;
        }
    }

    /// <summary>Another writer holds the database until disposed: every save of the game is refused meanwhile.</summary>
    private SqliteConnection RefuseWrites()
    {
        var holder = new SqliteConnection($"Data Source={Prefs};Pooling=False");
        holder.Open();
        using var begin = holder.CreateCommand();
        begin.CommandText = "BEGIN IMMEDIATE";
        begin.ExecuteNonQuery();
        return holder;
    }

    /// <summary>The probe as the database and its log hold it.</summary>
    private int Saved()
    {
        using var reader = new SqliteConnection($"Data Source={Prefs};Mode=ReadOnly;Pooling=False");
        reader.Open();
        using var read = reader.CreateCommand();
        read.CommandText = $"SELECT value FROM prefs WHERE key = '{Probe}'";
        return Convert.ToInt32(read.ExecuteScalar());
    }

    /// <summary>The probe as the database file holds it on its own, as after a crash that took its log.</summary>
    private int WithoutItsLog()
    {
        var alone = Directory.CreateDirectory(Path.Combine(_folder, "alone")).FullName;
        var copy = Path.Combine(alone, DataFolder.PrefsFileName);
        File.Copy(Prefs, copy, overwrite: true);
        return SqlitePrefsStore.ReadCopy(copy).TryGetValue(Probe, out var value) ? (int)value : -1;
    }
}
