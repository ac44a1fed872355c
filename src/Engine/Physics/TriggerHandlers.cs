namespace Cindral.Engine.Physics;

// What the behaviours of a trigger box's object can answer to: another box (solid or
// trigger) starting or stopping to overlap it, checked once per fixed step.

public interface ITriggerEnterHandler { void OnTriggerEnter(BoxVolume other); }

public interface ITriggerExitHandler { void OnTriggerExit(BoxVolume other); }
