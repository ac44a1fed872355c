namespace Cindral.Engine.Physics;

// What a world object can answer to when the finger touches its box: the press, every
// movement while held, and the lift, all sent to the object that was pressed.

public interface ITouchDownHandler { void OnTouchDown(); }

public interface ITouchDragHandler { void OnTouchDrag(); }

public interface ITouchUpHandler { void OnTouchUp(); }
