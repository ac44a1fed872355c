using Cindral.Engine.Physics;
using Cindral.Engine.Scene;

namespace Cindral.Game.Board;

/// <summary>One shooting slot beside the roads; while a tower fights in it, it knows which board tower that is.</summary>
public sealed class TowerSlot : Behaviour
{
    public BoxVolume? hitCollider;

    public bool Full { get; set; }

    public Plane? SlotTower { get; set; }

    /// <summary>The saved tower on its way back to this slot after a load; the slot is kept for it until it arrives.</summary>
    public Plane? ReturningTower { get; set; }

    /// <summary>A tower fights here, or one that left the board for it is still on its way.</summary>
    public bool IsTaken => Full || ReturningTower is { flying: true } returning && returning.Exists() && !returning.gameObject.DestroyRequested;

    /// <summary>A drag out of the slot: the first one calls the fighting copy home at once; the board tower then follows the finger.</summary>
    public void MovingTowerToNewSlot()
    {
        if (SlotTower is not { } tower) return;
        if (Full)
        {
            // Calling the copy home clears the slot; the tower being dragged stays ours.
            tower.ReturnTower(true);
            SlotTower = tower;
            Full = false;
        }
        tower.OnTouchDrag();
    }

    /// <summary>The finger lifts: the board tower is dropped where the finger is, as if dragged from the board.</summary>
    public void SetTowerOnPosition()
    {
        if (SlotTower is not { } tower) return;
        Full = false;
        SlotTower = null;
        tower.OnTouchUp();
    }
}
