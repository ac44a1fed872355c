using Cindral.Engine.Scene;

namespace Cindral.Game.Core;

/// <summary>The one object that carries the app's services through the whole run; a second copy removes itself.</summary>
public sealed class GameMaster : Behaviour
{
    public static GameMaster? Instance { get; private set; }

    /// <summary>Lets the next game master created take charge, as in a fresh process.</summary>
    internal static void Forget() => Instance = null;

    protected override void Awake()
    {
        if (Instance.Exists())
        {
            Destroy(gameObject);
            return;
        }
        Instance = this;
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }
}
