using Cindral.Engine.Logging;
using Cindral.Game.Battle;
using Cindral.Game.Board;
using Cindral.Game.Economy;
using Cindral.Game.Services;

namespace Cindral.Game.Core;

// Pausing, saving and loading the board and the battle, and the last save on quit.
public sealed partial class HomeController
{
    private const float ReturnToSlotInterval = 0.5f;

    public void PauseGame()
    {
        PlayerData.Instance.Pause = true;
        BotsGenerator.Instance?.PauseBots();
    }

    public void UnpauseGame()
    {
        PlayerData.Instance.Pause = false;
        BotsGenerator.Instance?.UnpauseBots();
    }

    /// <summary>The board and the stage's battle state go to the store, and the store is flushed.</summary>
    public void SaveGame()
    {
        WriteBoard();
        WriteBattleState();
        Engine.Store.PlayerPrefs.Save();
    }

    /// <summary>Puts the board among the store's pending changes when it changed; true when it did.</summary>
    public bool WriteBoard() => parkingManager is { } board && _savedBoard.WriteIfChanged(board);

    /// <summary>Puts the stage's enemy kinds, enemies still to defeat and open slots among the store's pending changes.</summary>
    public void WriteBattleState()
    {
        if (BotsGenerator.Instance is { } generator)
        {
            PlayerData.Instance.SetBotType(generator.BotType);
            PlayerData.Instance.SetBossType(generator.BossType);
        }
        // Before the battle starts, the base holds no stage state of its own yet.
        if (TowersShootBase.Instance is { botsNumberInit: true } shootBase)
        {
            PlayerData.Instance.SetBotsNumber(shootBase.GetDefeatBots());
            Span<char> slots = stackalloc char[TowersShootBase.slotNumber];
            shootBase.WriteOpenTowerSlots(slots);
            PlayerData.Instance.SetOpenTowerSlots(slots);
        }
    }

    public void LoadGame()
    {
        var saved = SavedBoard.Read();
        var shootBase = TowersShootBase.Instance;
        var problems = SavedBoardCheck.Check(saved, parkingManager?.places.Count ?? 0, planePrefabs.Length, shootBase?.towerSlots.Length);
        if (problems.Count > 0)
        {
            Log.Warning($"the saved board has entries it cannot use, kept aside under {StoredKeys.SavedBoardUnreadable}: {string.Join("; ", problems)}");
            SavedBoard.KeepAside();
        }
        var delay = 0f;
        foreach (var entry in saved.listPlanes)
        {
            if (parkingManager?.GetPlace(entry.parkingIndex) is not { } place) continue;
            var plane = SpawnAPlane(entry.level - 1, place, false);
            if (plane is null || !entry.flying) continue;
            // Towers that were out go back to their slots one after another; each slot is kept for its tower meanwhile.
            plane.ShootSlotIndex = entry.shootingIndex;
            shootBase?.ReserveSlot(entry.shootingIndex, plane);
            plane.StartShootInSeconds(delay);
            delay += ReturnToSlotInterval;
        }
        // Offline coins are counted once every tower that was out is back in its slot.
        Timer.Schedule(this, delay, CheckAndShowOfflineEarning);
        foreach (var entry in saved.listBoxes)
        {
            if (parkingManager?.GetPlace(entry.parkingIndex) is not { } place) continue;
            SpawnABox(entry.planeLevel - 1, place)?.StartAutoOpen();
        }
        _savedBoard.Loaded = true;
    }

    protected override void OnApplicationPause(bool paused)
    {
        Log.Info("On Application Pause");
        Engine.Store.PlayerPrefs.Save();
        if (!paused)
        {
            CheckAndShowOfflineEarning();
            return;
        }
        SaveGame();
        OfflineStamp.Instance?.Leave();
        // The app may be ended in the background without another word.
        Engine.Store.PlayerPrefs.Save();
    }

    protected override void OnApplicationQuit()
    {
        SaveGame();
        OfflineStamp.Instance?.Leave();
        FirebaseEvents.Instance.MergesPerSessionEvent();
        NotificationController.Instance?.ScheduleOfflineEarningsNotification();
        Engine.Store.PlayerPrefs.Save();
    }
}
