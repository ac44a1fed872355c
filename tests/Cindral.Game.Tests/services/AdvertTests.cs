/*
 * Drives the advert controller through two services and checks what the player gains, what is
 * logged and whether the game stands still. The headless service answers within the call, so
 * results can be asserted straight after a tap. The house adverts load and play over time, so
 * those tests step the game just short of and just past each limit. Each test builds its game
 * first, because that creates the controller singletons, and Dispose closes it. What a video
 * grants depends on the last reward type tapped, and showing house screens holds the time scale at
 * zero.
 */
using Cindral.Engine.Input;
using Cindral.Engine.Timing;
using Cindral.Game.Core;
using Cindral.Game.Economy;
using Cindral.Game.Platform;
using Cindral.Game.Services;
using Cindral.Game.Tests.Economy;

namespace Cindral.Game.Tests.Services;

/// <summary>Rewarded videos and interstitials, from a service that answers at once and from the game's own house adverts.</summary>
public sealed class AdvertTests : IDisposable
{
    private const string NotReady = "Reward based video ad is not ready yet";

    /// <summary>
    /// The reported amount of 7 matches no expected reward, so a grant taken from the service's
    /// figure would show up.
    /// </summary>
    private readonly HeadlessAdverts _headless = new() { RewardAmount = 7 };
    private EconomyGame? _game;

    public void Dispose() => _game?.Dispose();

    /// <summary>
    /// Remembers the game so that Dispose can close it. It is meant to be called once a test, since
    /// a second call would replace the first game without disposing it.
    /// </summary>
    private EconomyGame Game(IAdvertService? adverts = null) => _game = new EconomyGame(adverts ?? _headless);

    private static AdmobController Ads => AdmobController.Instance!;

    [Theory]
    [InlineData(AdmobController.RewardVideoType.RubyShop, 1, 0)]
    [InlineData(AdmobController.RewardVideoType.SpeedX2, 0, 120)]
    [InlineData(AdmobController.RewardVideoType.None, 0, 0)]
    public void A_watched_video_grants_what_the_last_tap_asked_for_whatever_amount_the_service_reports(AdmobController.RewardVideoType type, int rubies, int seconds)
    {
        var game = Game();
        var before = CurrencyController.GetBalance(Currency.Rubies);

        Ads.ShowRewardBasedVideo(type);

        Assert.Equal(before + rubies, CurrencyController.GetBalance(Currency.Rubies));
        // The service reports 7 coins for each type, yet RubyShop gives 1 ruby, SpeedX2 gives 120
        // seconds and None gives nothing.
        Assert.Equal(seconds, SpeedX2Time.Left(), 0.01f);
        Assert.Contains("HandleRewardBasedVideoRewarded event received for 7 coins", game.Log);
        if (rubies > 0) Assert.Equal("You got 1 ruby!", game.Toasted);
    }

    [Fact]
    public void A_video_closed_before_its_end_grants_nothing_and_the_next_one_loads()
    {
        _headless.WatchesToEnd = false;
        var game = Game();
        var before = CurrencyController.GetBalance(Currency.Rubies);

        Ads.ShowRewardBasedVideo(AdmobController.RewardVideoType.RubyShop);

        Assert.Equal(before, CurrencyController.GetBalance(Currency.Rubies));
        // One load came at the start and the second when the video closed.
        Assert.Equal(2, _headless.RewardedVideo.Loads);
        // The replacement loads inside the close handler and is answered at once, which is why the
        // loaded line comes before the closed line.
        Assert.Equal(["HandleRewardBasedVideoOpened event received", "HandleRewardBasedVideoStarted event received", "HandleRewardBasedVideoLoaded event received", "HandleRewardBasedVideoClosed event received"], game.Log[^4..]);
    }

    [Fact]
    public void With_no_video_loaded_a_tap_only_logs_and_no_video_is_asked_for_again()
    {
        _headless.Fills = false;
        var game = Game();
        // The first load has failed by now. Filling is switched on again so that a load made by
        // the tap would succeed and be counted; Loads staying at 1 shows that none was made.
        _headless.Fills = true;

        Ads.ShowRewardBasedVideo(AdmobController.RewardVideoType.SpeedX2);

        Assert.Equal(NotReady, game.Log[^1]);
        Assert.Equal((0, 1), (_headless.RewardedVideo.Shows, _headless.RewardedVideo.Loads));
        Assert.Contains("HandleRewardBasedVideoFailedToLoad event received with message: No fill", game.Log);
    }

    [Theory]
    [InlineData(true, 10, 1)]
    [InlineData(true, 61, 2)]
    [InlineData(false, 10, 1)]
    public void Interstitials_come_at_most_once_a_period(bool loadedAtFirst, int secondsBetween, int shown)
    {
        if (!loadedAtFirst) _headless.Fills = false;
        var game = Game();
        // The period is set to 60 seconds on the live config: asks 10 seconds apart show one
        // advert, asks 61 seconds apart show two.
        ConfigController.Instance!.config.adPeriod = 60;
        _headless.Fills = true;

        CUtils.ShowInterstitialAd();
        // Moves the wall clock only and steps no frames, so it is this clock that the period is
        // measured by.
        game.Clock.Advance(TimeSpan.FromSeconds(secondsBetween));
        CUtils.ShowInterstitialAd();

        Assert.Equal(shown, _headless.InterstitialsShown);
    }

    [Fact]
    public void Claiming_offline_coins_offers_an_interstitial()
    {
        Game();
        HomeController.Instance!.offEarning!.Offer(100);

        HomeController.Instance.offEarning.ClaimClick();

        Assert.Equal(1, _headless.InterstitialsShown);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void Opening_the_tower_shop_offers_an_interstitial_unless_the_tutorial_pointed_at_it(bool guided, int shown)
    {
        var game = Game();
        // Having the guide's pointer at the shop button active is what marks the opening as led by
        // the tutorial.
        if (guided) game.Home.guideManager!.buyShopButtonGuide!.SetActive(true);

        game.Home.ShowShopDialog();

        Assert.Equal(shown, _headless.InterstitialsShown);
    }

    [Fact]
    public void The_ruby_shop_does_not_pause_the_battle_and_each_watched_video_adds_one_ruby()
    {
        var game = Game();
        // Set to 5 to show that the configured amount is not what is granted: two videos still add
        // 2 rubies.
        ConfigController.Instance!.config.rewardedVideoAmount = 5;
        var home = game.Home;
        var before = CurrencyController.GetBalance(Currency.Rubies);

        home.ShowRubyShop();
        home.rubyShop!.RewardRubyVideoClick();
        home.rubyShop.RewardRubyVideoClick();
        Assert.False(PlayerData.Instance.Pause);
        home.CloseRubyShop();

        Assert.Equal(before + 2, CurrencyController.GetBalance(Currency.Rubies));
        // After closing, the hide counter must be back at 0, otherwise the home screen would still
        // count as covered.
        Assert.Equal((false, 0), (home.IsDialogShowed(), home.hideActionCounter));
    }

    [Fact]
    public void A_house_video_is_not_ready_at_once_and_rewards_only_when_watched_to_its_end_while_the_game_stands_still()
    {
        var game = Game(new HouseAdverts(new HouseAdvertSettings { loadSeconds = 1, videoSeconds = 3 }));
        var before = CurrencyController.GetBalance(Currency.Rubies);
        Ads.ShowRewardBasedVideo(AdmobController.RewardVideoType.RubyShop);
        // The load takes 1 second and no time has been played yet, so this tap finds nothing to
        // show.
        Assert.Equal(NotReady, game.Log[^1]);
        game.Play(1);

        Ads.ShowRewardBasedVideo(AdmobController.RewardVideoType.RubyShop);
        var gameTime = Time.GameTimeAsDouble;
        game.Play(2.9f);
        // At 2.9 of 3 seconds neither the balance nor the game time has moved. The next 0.2
        // seconds pass the end, and only then is the ruby paid.
        Assert.Equal((before, gameTime), (CurrencyController.GetBalance(Currency.Rubies), Time.GameTimeAsDouble));
        game.Play(0.2f);

        Assert.Equal(before + 1, CurrencyController.GetBalance(Currency.Rubies));
        Assert.Equal(1f, Time.TimeScale);
        Assert.Empty(game.Session.Host.Scene.FindAll<HouseAdvertScreen>());
    }

    [Fact]
    public void A_house_video_closed_with_the_back_key_grants_nothing_and_a_reward_follows_the_last_tap()
    {
        var game = Game(new HouseAdverts(new HouseAdvertSettings { loadSeconds = 0.5f, videoSeconds = 2 }));
        game.Play(0.6f);
        var before = CurrencyController.GetBalance(Currency.Rubies);

        Ads.ShowRewardBasedVideo(AdmobController.RewardVideoType.RubyShop);
        game.Play(1);
        game.Finger.Press(Key.Escape);
        game.Play(0.1f);
        // Closed about 1 second into a 2 second video: no ruby, and the time scale is back at 1.
        Assert.Equal((before, 1f), (CurrencyController.GetBalance(Currency.Rubies), Time.TimeScale));

        // The replacement needs 0.5 seconds to load after the close, so 0.6 seconds make the next
        // video ready.
        game.Play(0.6f);
        Ads.ShowRewardBasedVideo(AdmobController.RewardVideoType.RubyShop);
        // A tap on the other video button while this one plays: the reward follows it.
        Ads.ShowRewardBasedVideo(AdmobController.RewardVideoType.SpeedX2);
        game.Play(2.1f);

        Assert.Equal(before, CurrencyController.GetBalance(Currency.Rubies));
        // The bound is loose because part of the 120 seconds may already have run off by the time
        // it is read.
        Assert.True(SpeedX2Time.Left() > 100);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void A_house_interstitial_can_be_closed_after_two_seconds_and_shows_only_when_the_settings_allow(bool showInterstitials, int screens)
    {
        var game = Game(new HouseAdverts(new HouseAdvertSettings { loadSeconds = 0.5f, showInterstitials = showInterstitials }));
        game.Play(0.6f);
        CUtils.ShowInterstitialAd();
        game.Play(1);

        // At 1 second the key must not close the advert yet; the second press comes at about 2.1
        // seconds, after the limit. With interstitials off there is no screen at either press.
        game.Finger.Press(Key.Escape);
        Assert.Equal(screens, game.Session.Host.Scene.FindAll<HouseAdvertScreen>().Count());
        game.Play(1.1f);
        game.Finger.Press(Key.Escape);
        game.Play(0.1f);

        Assert.Empty(game.Session.Host.Scene.FindAll<HouseAdvertScreen>());
        if (!showInterstitials) Assert.Contains("HandleInterstitialFailedToLoad event received with message: " + HouseAdvert.InterstitialsOff, game.Log);
    }

    [Fact]
    public void A_card_shown_over_a_video_keeps_the_game_still_until_both_are_gone_and_then_the_game_runs_again()
    {
        var game = Game(new HouseAdverts(new HouseAdvertSettings { loadSeconds = 0.5f, videoSeconds = 2 }));
        game.Play(0.6f);

        Ads.ShowRewardBasedVideo(AdmobController.RewardVideoType.RubyShop);
        Assert.True(Ads.ShowInterstitial());
        game.Play(2.1f);
        // The 2 second video has ended by now and the card is the one screen left, yet time must
        // still stand still. Restoring the time scale when the first screen goes would fail here.
        var card = Assert.Single(game.Session.Host.Scene.FindAll<HouseAdvertScreen>());
        Assert.Equal(0f, Time.TimeScale);

        card.Close();
        game.Play(0.1f);

        Assert.Equal(1f, Time.TimeScale);
    }
}
