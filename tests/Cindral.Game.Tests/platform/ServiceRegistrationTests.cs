/*
 * Checks what happens when a service the game needs is missing, in two places. The first theory
 * fills a complete set of headless options, takes one service out and expects GameSession.Open to
 * throw before it touches the disk. The second enters a bare GameHost and expects a static
 * accessor to throw on reading. Both look for a MissingServiceException that carries the service's
 * type, so the name in each data row must match that type.
 */
using Cindral.Engine.Audio;
using Cindral.Engine.Hosting;
using Cindral.Engine.Logging;
using Cindral.Engine.Store;
using Cindral.Engine.Timing;
using Cindral.Engine.UI;
using Cindral.Game.Core;
using Cindral.Game.Platform;
using Cindral.Game.Services;

namespace Cindral.Game.Tests.Platform;

/// <summary>A start that forgot a service is told so, by the service's name, and never plays on with a stand-in.</summary>
public sealed class ServiceRegistrationTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("cindral-services").FullName;

    public void Dispose() => Directory.Delete(_root, recursive: true);

    /// <summary>
    /// Each row pairs the type name the exception must carry with a function that copies the
    /// options with that one service set to null.
    /// </summary>
    public static TheoryData<string, Func<GameSessionOptions, GameSessionOptions>> Forgotten => new()
    {
        { nameof(IApplicationShell), options => options with { Shell = null } },
        { nameof(IWallClock), options => options with { Clock = null } },
        { nameof(IAudioDevice), options => options with { Audio = null } },
        { nameof(ITextMeasurer), options => options with { Text = null } },
        { nameof(IAnalyticsService), options => options with { Analytics = null } },
        { nameof(INotificationService), options => options with { Notifications = null } },
        { nameof(IAdvertService), options => options with { Adverts = null } },
        { nameof(LogSink), options => options with { LogSink = null } },
    };

    [Theory]
    [MemberData(nameof(Forgotten))]
    public void A_game_started_without_a_service_of_its_machine_does_not_open_and_names_it(string service, Func<GameSessionOptions, GameSessionOptions> forget)
    {
        var data = Path.Combine(_root, "data");
        // The service is taken out after Fill has run, so the null is what reaches Open.
        var options = forget(HeadlessMachine.Fill(new GameSessionOptions(data) { Seed = 7 }));

        var missing = Assert.Throws<MissingServiceException>(() => GameSession.Open(options));

        Assert.Equal(service, missing.Service.Name);
        Assert.Contains(service, missing.Message);
        // The data path is a subfolder that the test never creates, so finding it here would mean
        // Open had made it before checking its services.
        Assert.False(Directory.Exists(data), "the data folder was made for a game that could not start");
    }

    /// <summary>
    /// The reads are lambdas so that they run inside Assert.Throws and not while the rows are
    /// built. The expected name is the service underneath, not the class that is read: Rand.Value
    /// must report IRandomSource.
    /// </summary>
    public static TheoryData<string, Func<object>> Reads => new()
    {
        { nameof(IApplicationShell), () => AppPlatform.Shell },
        { nameof(IAnalyticsService), () => AppPlatform.Analytics },
        { nameof(INotificationService), () => AppPlatform.Notifications },
        { nameof(IAdvertService), () => AppPlatform.Adverts },
        { nameof(AppSettings), () => AppPlatform.Settings },
        { nameof(PlayerData), () => PlayerData.Instance },
        { nameof(FirebaseEvents), () => FirebaseEvents.Instance },
        { nameof(ObfuscatedPrefs), () => CPlayerPrefs.GetInt("coin") },
        { nameof(IPrefsStore), () => PlayerPrefs.GetInt("stageIndex") },
        { nameof(IWallClock), () => CUtils.GetCurrentTime() },
        { nameof(IRandomSource), () => Rand.Value },
    };

    [Theory]
    [MemberData(nameof(Reads))]
    public void A_service_its_host_was_not_given_is_not_made_up_on_reading_but_fails_naming_it(string service, Func<object> read)
    {
        // The static accessors look in the entered host, and this one has had nothing registered.
        // Disposing the scope at the end of the test leaves it again.
        using var _ = new GameHost().Enter();

        var missing = Assert.Throws<MissingServiceException>(read);

        Assert.Equal(service, missing.Service.Name);
    }
}
