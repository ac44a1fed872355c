using Cindral.Engine.Scene;

namespace Cindral.Game.Effects;

/// <summary>
/// The scene's event hub: its controller tells it which scene was entered, and the rating
/// dialog tells it before the store page opens. Its handlers go with the scene.
/// </summary>
public sealed class JobWorker : Behaviour
{
    public static JobWorker? instance => Singleton<JobWorker>.Instance;

    /// <summary>A scene controller started; with the scene's name.</summary>
    public event Action<string>? onEnterScene;

    /// <summary>The player is about to be sent to the store page to rate the game.</summary>
    public event Action? onLink2Store;

    protected override void Awake() => scene.Singletons.Claim(this, SingletonRule.Latest);

    public void EnterScene(string sceneName) => onEnterScene?.Invoke(sceneName);

    public void Link2Store() => onLink2Store?.Invoke();
}
