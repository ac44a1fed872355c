/*
 * Plays one sale from start to end in a headless session: a simulated finger drags a tower onto
 * the bin, then the balance, the sound, the notice and its disappearance are checked.
 */
using System.Numerics;
using Cindral.Engine.Audio;
using Cindral.Engine.Rendering;
using Cindral.Game.Board;
using Cindral.Game.Content.Board;
using Cindral.Game.Core;
using Cindral.Game.Platform;
using Quorvel;

namespace Cindral.Game.Tests.Board;

/// <summary>A tower dragged onto the bin shows what it paid.</summary>
public sealed class SaleNoticeTests : IDisposable
{
    /// <summary>
    /// A fresh folder per test keeps saved data from carrying over; the session closes at the end
    /// of the test method, before Dispose deletes it.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("cindral-sale").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Selling_on_the_bin_rings_and_raises_the_pay_over_the_bin_for_a_moment()
    {
        var audio = new SilentAudioDevice();
        using var session = HeadlessMachine.Open(new GameSessionOptions(_folder) { Seed = 5, Audio = audio });
        for (var i = 0; i < 5; i++) session.Step(0.02f);
        var home = HomeController.Instance!;
        // Sets the price under index 2, the index spawned next. The balance must then grow by 62,
        // which is half of 125 with the fraction dropped.
        Utils.SetPrice(2, 125);
        var tower = home.SpawnAPlane(2, home.parkingManager!.places[0], false)!;
        session.Step(0.02f);
        var coins = CurrencyController.GetBalance(Currency.Coins);
        // The finger works in screen coordinates, so the tower's world position is projected
        // first.
        var onTower = Camera.main!.WorldToScreenPoint(tower.transform.position);

        new Finger(session.Host).Drag(new Vector2(onTower.X, onTower.Y), BoardLayout.BinAt);

        var notice = session.Host.Scene.Find<SaleNotice>()!;
        Assert.Equal(coins + 62, CurrencyController.GetBalance(Currency.Coins));
        Assert.Contains(audio.OneShots, shot => shot.clip == Cindral.Game.Content.Audio.SoundIds.Goal);
        Assert.True(notice.plate!.gameObject.activeInHierarchy);
        Assert.Equal("+62", notice.amount!.text);
        // The pointer rests where the sold tower was: no card tells of it.
        Assert.False(session.Host.Scene.Find<TowerHoverInfo>()!.card!.gameObject.activeSelf);

        // 75 steps of 0.02 make 1.5 seconds, by which time the notice must be gone.
        for (var i = 0; i < 75; i++) session.Step(0.02f);
        Assert.False(notice.plate.gameObject.activeInHierarchy);
    }
}
