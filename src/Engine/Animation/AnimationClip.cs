namespace Cindral.Engine.Animation;

/// <summary>An authored animation known by its name and how long it lasts.</summary>
public sealed record AnimationClip(string name, float length);
