using System.Runtime.CompilerServices;
using Cindral.Engine.Hosting;

namespace Cindral.Engine.Scene;

/// <summary>
/// The single objects of one scene, one per type. An object claims its place when it is
/// created; one that is destroyed no longer counts, and all of them go with the scene.
/// </summary>
public sealed class SceneSingletons
{
    private readonly TypeTable _table = new();

    /// <summary>The live object kept for <typeparamref name="T"/>, or null.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public T? Get<T>() where T : Component => _table.Find<T>() is { WasDestroyed: false } found ? found : null;

    /// <summary>Makes <paramref name="candidate"/> the scene's one <typeparamref name="T"/> if the rule lets it; true when it did.</summary>
    public bool Claim<T>(T candidate, SingletonRule rule) where T : Component
    {
        if (rule == SingletonRule.First && Get<T>() is not null) return false;
        _table.Set(candidate);
        return true;
    }

    internal void Clear() => _table.Clear();
}
