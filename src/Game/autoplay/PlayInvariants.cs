using Cindral.Engine.Logging;
using Cindral.Game.Battle;
using Cindral.Game.Board;
using Cindral.Game.Core;

namespace Cindral.Game.Autoplay;

/// <summary>
/// What must hold after every frame of play, whoever plays: one occupant per place, no balance
/// below zero, the shooting slots agreeing with the towers out fighting, every shooting copy
/// belonging to a board tower that is out fighting, no negative earning rate and no error
/// logged. Give <see cref="Hear"/> to the game as its log sink when it
/// starts, so that it hears the log from the first line. Warnings (damage the game mended
/// and told the player of, such as progress restored from a backup) break no rule; they
/// are kept to be reported.
/// </summary>
public sealed class PlayInvariants
{
    private readonly List<string> _warnings = [];
    private string? _firstError;
    // Where the progress stood when every balance was last found sound.
    private ProgressMark _soundBalances;

    /// <summary>The game's log sink: every line goes on to standard error, and the first error is a broken rule.</summary>
    public void Hear(Log.Level level, string message)
    {
        if (level == Log.Level.Error) _firstError ??= message;
        else if (level == Log.Level.Warning) _warnings.Add(message);
        Log.WriteToStandardError(level, message);
    }

    /// <summary>Every warning logged so far, in order.</summary>
    public IReadOnlyList<string> Warnings => _warnings;

    /// <summary>The first broken rule, or null when the game is sound.</summary>
    public string? Check()
    {
        if (_firstError is not null) return $"an error was logged: {_firstError}";
        if (BadBalance() is { } balance) return balance;
        if (HomeController.Instance is { } home)
        {
            if (home.parkingManager is { } board && CrowdedPlace(board) is { } crowded) return $"place {crowded} holds two occupants";
            if (home.slotManager is { EarningPerSec: < 0 } slots) return $"the earning rate is {slots.EarningPerSec}";
        }
        return TowersShootBase.Instance is { } shootBase ? SlotsDisagree(shootBase) ?? OrphanCopy(shootBase) : null;
    }

    /// <summary>
    /// A balance below zero or not a number. The balances are looked at again only once the progress
    /// has changed or another scene plays (an absent balance reads as the scene's tuning starts it).
    /// </summary>
    private string? BadBalance()
    {
        if (_soundBalances.Holds) return null;
        for (var i = 0; i < CurrencyController.CURRENCIES.Length; i++)
        {
            var balance = CurrencyController.GetBalance(i);
            if (balance < 0 || float.IsNaN(balance)) return $"the {CurrencyController.CURRENCIES[i]} balance is {balance}";
        }
        _soundBalances.Take();
        return null;
    }

    /// <summary>A copy in a slot whose board tower is gone, waiting at home, or fighting through another copy.</summary>
    private static string? OrphanCopy(TowersShootBase shootBase)
    {
        foreach (var copy in shootBase.listSlot)
        {
            if (copy.plane is not { } tower || tower.WasDestroyed || tower.gameObject.DestroyRequested)
                return $"the copy in slot {copy.ShootSlotIndex} shoots for a tower no longer on the board";
            if (!tower.flying || tower.flyPlane != copy)
                return $"the copy in slot {copy.ShootSlotIndex} shoots for a level {tower.level} tower that is not out fighting";
        }
        return null;
    }

    private static int? CrowdedPlace(ParkingManager board)
    {
        for (var i = 0; i < board.places.Count; i++)
            if (board.places[i].CountOccupants() > 1) return i;
        return null;
    }

    private static string? SlotsDisagree(TowersShootBase shootBase)
    {
        for (var i = 0; i < shootBase.towerSlots.Length; i++)
        {
            var taken = false;
            foreach (var tower in shootBase.listSlot)
                if (tower.ShootSlotIndex == i) taken = true;
            if (taken != shootBase.towerSlots[i].Full) return $"slot {i} is {(shootBase.towerSlots[i].Full ? "full" : "free")} but {(taken ? "a tower is" : "no tower is")} listed in it";
        }
        return null;
    }
}
