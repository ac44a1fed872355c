namespace Cindral.Engine.Scene;

public static class ComponentExtensions
{
    /// <summary>
    /// Whether a reference still names a live component: absent and destroyed
    /// read the same (a pooled copy waiting to be handed out again is gone too), as the game's rules expect of a scene object.
    /// </summary>
    public static bool Exists([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] this Component? component) =>
        component is not null && !component.WasDestroyed && !component.gameObject.Parked;

    public static bool Exists([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] this GameObject? gameObject) =>
        gameObject is not null && !gameObject.WasDestroyed && !gameObject.Parked;
}
