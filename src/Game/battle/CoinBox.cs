using Cindral.Engine.Scene;

namespace Cindral.Game.Battle;

/// <summary>Where the coins of destroyed enemies fly to; it moves to the coin box of the level that shows.</summary>
public sealed class CoinBox : Behaviour
{
    private static CoinBox? instance;

    public static CoinBox? Instance => instance.Exists() ? instance : null;

    internal static void Forget() => instance = null;

    protected override void Awake()
    {
        if (Instance is null) instance = this;
    }
}
