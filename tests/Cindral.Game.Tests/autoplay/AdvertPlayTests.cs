/*
 * Sends a ScriptedPlayer through the return from a long absence, in an EconomyGame that shows
 * house adverts. The game is paused, its clock moved fourteen minutes on and play resumed, which
 * must open the offline earnings card. Eight seconds of scripted input then have to clear the
 * screen, judged by the card, the advert lines in the log and the advert screens left in the
 * scene.
 */
using Cindral.Engine.Input;
using Cindral.Game.Autoplay;
using Cindral.Game.Platform;
using Cindral.Game.Tests.Economy;

namespace Cindral.Game.Tests.Autoplay;

/// <summary>The scripted player meets the game's own adverts as the window plays them.</summary>
public sealed class AdvertPlayTests : IDisposable
{
    private readonly EconomyGame _game = new(new HouseAdverts(new HouseAdvertSettings()));

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Back_after_fourteen_minutes_it_claims_the_offline_coins_closes_the_card_once_it_may_and_plays_on()
    {
        _game.Play(2);
        _game.Home.slotManager!.EarningPerSec = 50;
        _game.Session.Pause(true);
        _game.Clock.Advance(TimeSpan.FromMinutes(14));
        _game.Session.Pause(false);
        Assert.True(_game.Home.offEarning!.gameObject.activeSelf);

        var player = new ScriptedPlayer();
        var input = new InputFrame();
        for (var t = 0f; t < 8; t += EconomyGame.Frame)
        {
            player.Fill(input);
            _game.Session.Step(EconomyGame.Frame, input);
            _game.Clock.Advance(TimeSpan.FromSeconds(EconomyGame.Frame));
        }

        Assert.False(_game.Home.offEarning.gameObject.activeSelf);
        var opened = _game.Log.IndexOf("HandleInterstitialOpened event received");
        // A missing line gives -1, which is below opened + 1 in every case, so this also fails
        // when the advert was never closed.
        Assert.InRange(_game.Log.IndexOf("HandleInterstitialClosed event received"), opened + 1, int.MaxValue);
        Assert.DoesNotContain(_game.Session.Host.Scene.FindAll<HouseAdvertScreen>(), screen => screen.advert?.Kind == HouseAdvertKind.Interstitial);
    }
}
