using BenchmarkDotNet.Attributes;
using Cindral.Game.Battle;
using Cindral.Game.Core;
using Cindral.Game.Economy;

namespace Cindral.Bench;

/// <summary>
/// One frame of a full battle, headless, on a later stage: every slot holds a tower that needs
/// many shots to destroy an enemy, so the enemies come faster than they fall, and either the roads
/// are full up to the generator's cap or the stage's boss walks them. Every iteration starts again
/// from the same saved battle, so each measures the same frames; a battle that thinned out or a
/// boss that fell before the iteration's end is a fault of the benchmark, not a result.
/// </summary>
[MemoryDiagnoser]
[InvocationCount(FramesPerIteration)]
public class BattleFrameBenchmark : GameSessionBench
{
    public enum Fight { Enemies, Boss }

    /// <summary>Ten game seconds of frames: the boss of this stage lasts far longer against these towers.</summary>
    private const int FramesPerIteration = 600;
    private const int WarmUpFrames = 8000;
    // Stage 20: enemies of 12 700 health, a boss of 245 000.
    private const int StageIndex = 19;
    // Level 5 to 7 towers hit for 127 to 439 about once a second: 29 to 100 shots an enemy, and
    // about one enemy falls every five seconds while one comes every two or three.
    private static readonly int[] TowerLevels = [5, 6, 7, 5, 6, 7, 5, 6];

    private string _saved = "";

    [Params(Fight.Enemies, Fight.Boss)]
    public Fight Battle { get; set; }

    /// <summary>The saved battle: the stage, its enemies and boss, the towers in the slots.</summary>
    [GlobalSetup]
    public void Setup()
    {
        Open();
        Play(5);
        PlayerData.Instance.SetStageIndex(StageIndex);
        PlayerData.Instance.SetBotType(StageIndex % BotsGenerator.Instance!.botPrefabs.Length);
        PlayerData.Instance.SetBossType(StageIndex % BotsGenerator.Instance!.bossPrefabs.Length);
        Engine.Store.PlayerPrefs.Save();
        _saved = Reopen();
        Play(5);
        var home = HomeController.Instance!;
        var shootBase = TowersShootBase.Instance!;
        for (var slot = 0; slot < TowerLevels.Length; slot++)
        {
            shootBase.towerSlots[slot].transform.parent!.gameObject.SetActive(true);
            home.SpawnAPlane(TowerLevels[slot] - 1, home.parkingManager!.places[slot], false)!.StartShoot(shootBase.GetSlotPosition(slot), slot);
        }
        Play(60);
        Engine.Store.PlayerPrefs.Save();
        Close();
    }

    [IterationSetup]
    public void StartBattle()
    {
        OpenCopyOf(_saved);
        // Long enough for the roads to fill up to the cap and everything the fight makes to be made
        // once (effects in their pools, the offline stamp's first write): a session that starts
        // anew makes them again.
        Play(WarmUpFrames);
        if (Battle == Fight.Boss)
        {
            // A first boss walks the whole road and gets away, so the second one's fight makes nothing for the first time.
            SummonBoss();
            var home = HomeController.Instance!;
            for (var frame = 0; frame < 60 * 60 && home.bossEscapedDialog is not { gameObject.activeSelf: true }; frame++) Play(1);
            home.CloseBossEscapedDialog();
            Play(FramesPerIteration);
            SummonBoss();
        }
        Check("at its start");
    }

    /// <summary>Summons the stage's boss, as its button does, and plays until it walks the road.</summary>
    private void SummonBoss()
    {
        BotsGenerator.Instance!.OnSummonBossButtonClick();
        Play((int)(ParametersController.Instance.GetBossEffectTime() * 60) + 60);
    }

    [IterationCleanup]
    public void EndBattle()
    {
        Check("at its end");
        CloseCopy();
    }

    /// <summary>Throws when the battle is not the one this benchmark promises to measure.</summary>
    private void Check(string when)
    {
        var generator = BotsGenerator.Instance!;
        var alive = generator.bots.Count(bot => !bot.IsDestroyed());
        var cap = ParametersController.Instance.GetCyclicBotsMaxNumber();
        if (Battle == Fight.Enemies && alive < cap - 2)
            throw new InvalidOperationException($"{alive} enemies on the roads {when}, where the cap is {cap}");
        if (Battle == Fight.Boss && !generator.bots.Any(bot => bot.BossMode && !bot.IsDestroyed()))
            throw new InvalidOperationException($"no boss on the road {when}");
    }
}
