namespace Cindral.Game.Core;

/// <summary>Which of the store's two layers keeps a value.</summary>
public enum StoreLayer
{
    /// <summary>The key as written, the value a whole number or a text (<c>PlayerPrefs</c>).</summary>
    Plain,

    /// <summary>The key hashed, the value sealed, so progress cannot be edited by hand (<see cref="CPlayerPrefs"/>).</summary>
    Protected,
}
