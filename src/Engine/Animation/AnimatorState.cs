using Cindral.Engine.Scene;

namespace Cindral.Engine.Animation;

/// <summary>
/// One state of an animator: how long it plays, what it does to the object as it plays
/// (given the time from 0 to 1), and where it goes when it ends (nowhere: it holds).
/// </summary>
public sealed record AnimatorState(string name, float duration = 0f, Action<GameObject, float>? apply = null, string? next = null, bool loop = false);
