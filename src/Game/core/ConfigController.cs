/*
 * Awake claims the singleton through which the static accessors reach the settings held here.
 */
using Cindral.Engine.Scene;

namespace Cindral.Game.Core;

/// <summary>The scene object that holds the application settings.</summary>
public sealed class ConfigController : Behaviour
{
    public GameConfig config = new();

    public static ConfigController? Instance => Singleton<ConfigController>.Instance;

    /// <summary>
    /// Throws when there is no controller; callers that can do without settings test Instance for
    /// null instead.
    /// </summary>
    public static GameConfig Config => Instance?.config ?? throw new InvalidOperationException("No configuration in the scene");

    protected override void Awake() => scene.Singletons.Claim(this, SingletonRule.Latest);
}
