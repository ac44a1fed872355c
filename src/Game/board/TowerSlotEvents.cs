using Cindral.Engine.Physics;
using Cindral.Engine.Scene;

namespace Cindral.Game.Board;

/// <summary>Passes the finger's drag and lift over a shooting slot on to the slot.</summary>
public sealed class TowerSlotEvents : Behaviour, ITouchDragHandler, ITouchUpHandler
{
    public TowerSlot? towerSlot;

    public void OnTouchDrag() => towerSlot?.MovingTowerToNewSlot();

    public void OnTouchUp() => towerSlot?.SetTowerOnPosition();
}
