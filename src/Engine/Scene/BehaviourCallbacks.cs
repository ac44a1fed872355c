using System.Collections.Concurrent;
using System.Reflection;

namespace Cindral.Engine.Scene;

/// <summary>Which frame hooks a behaviour type overrides, found once per type.</summary>
internal sealed class BehaviourCallbacks
{
    private static readonly ConcurrentDictionary<Type, BehaviourCallbacks> Known = new();
    // Every game opened in a process (a test run opens hundreds) would walk the same types again.
    private static readonly ConcurrentDictionary<Assembly, bool> Learnt = new();

    public bool FixedUpdate { get; private init; }
    public bool Update { get; private init; }
    public bool LateUpdate { get; private init; }
    /// <summary>
    /// One flag covers two hooks: overriding either OnApplicationPause or OnApplicationQuit sets
    /// it.
    /// </summary>
    public bool ApplicationEvents { get; private init; }

    public static BehaviourCallbacks For(Type type) => Known.GetOrAdd(type, Inspect);

    /// <summary>Looks up every behaviour type of <paramref name="assembly"/> at once, so the first copy of one made in play looks up nothing.</summary>
    public static void LearnAll(Assembly assembly)
    {
        if (!Learnt.TryAdd(assembly, true)) return;
        foreach (var type in assembly.GetTypes())
            if (!type.IsAbstract && type.IsSubclassOf(typeof(Behaviour))) For(type);
    }

    private static BehaviourCallbacks Inspect(Type type) => new()
    {
        FixedUpdate = Overrides(type, nameof(Behaviour.FixedUpdate)),
        Update = Overrides(type, nameof(Behaviour.Update)),
        LateUpdate = Overrides(type, nameof(Behaviour.LateUpdate)),
        ApplicationEvents = Overrides(type, nameof(Behaviour.OnApplicationPause)) || Overrides(type, nameof(Behaviour.OnApplicationQuit)),
    };

    private static bool Overrides(Type type, string name)
    {
        // Climbs from the most derived type, so a hook overridden in an intermediate base counts
        // too; stops before Behaviour, whose own empty hooks would match.
        for (var t = type; t is not null && t != typeof(Behaviour); t = t.BaseType)
        {
            // DeclaredOnly keeps Behaviour's inherited hooks from matching on every type.
            var method = t.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public | BindingFlags.DeclaredOnly);
            if (method is not null) return true;
        }
        return false;
    }
}
