using BenchmarkDotNet.Attributes;
using Cindral.Game.Battle;
using Cindral.Game.Core;

namespace Cindral.Bench;

/// <summary>
/// One frame of a full battle, headless: every slot holds a strong tower, the generator is at
/// its cap, rockets are in flight and speed x2 is on.
/// </summary>
[MemoryDiagnoser]
public class BattleFrameBenchmark : GameSessionBench
{
    private const int StrongLevel = 12;

    [GlobalSetup]
    public void Setup()
    {
        Open();
        Play(5);
        var home = HomeController.Instance!;
        var shootBase = TowersShootBase.Instance!;
        for (var slot = 0; slot < 8; slot++)
        {
            shootBase.towerSlots[slot].transform.parent!.gameObject.SetActive(true);
            home.SpawnAPlane(StrongLevel - 1, home.parkingManager!.places[slot], false)!.StartShoot(shootBase.GetSlotPosition(slot), slot);
        }
        CUtils.SetActionTime("speed_x2", CUtils.GetCurrentTime() + 1e6);
        // Long enough for the roads to fill up to the cap and the fight to settle into its rhythm.
        Play(3000);
    }
}
