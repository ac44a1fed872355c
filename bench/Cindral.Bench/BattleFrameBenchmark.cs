using BenchmarkDotNet.Attributes;
using Cindral.Game.Battle;
using Cindral.Game.Core;
using Cindral.Game.Platform;

namespace Cindral.Bench;

/// <summary>
/// One frame of a full battle, headless: every slot holds a strong tower, the generator is at
/// its cap, rockets are in flight and speed x2 is on.
/// </summary>
[MemoryDiagnoser]
public class BattleFrameBenchmark
{
    private const int StrongLevel = 12;

    private string _folder = "";
    private GameSession _session = null!;

    [GlobalSetup]
    public void Setup()
    {
        _folder = Directory.CreateTempSubdirectory("cindral-bench-battle-").FullName;
        _session = GameSession.Open(new GameSessionOptions(_folder) { Seed = 1 });
        for (var i = 0; i < 5; i++) _session.Step(0.016f);
        PlayerData.Instance.SetOpenTowerSlots("11111111");
        var home = HomeController.Instance!;
        var shootBase = TowersShootBase.Instance!;
        for (var slot = 0; slot < 8; slot++)
        {
            shootBase.towerSlots[slot].transform.parent!.gameObject.SetActive(true);
            home.SpawnAPlane(StrongLevel - 1, home.parkingManager!.places[slot], false)!.StartShoot(shootBase.GetSlotPosition(slot), slot);
        }
        CUtils.SetActionTime("speed_x2", CUtils.GetCurrentTime() + 1e6);
        // Long enough for the roads to fill up to the cap and the fight to settle into its rhythm.
        for (var i = 0; i < 3000; i++) _session.Step(0.016f);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _session.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Benchmark]
    public void StepOneFrame() => _session.Step(0.016f);
}
