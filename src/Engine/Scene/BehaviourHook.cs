/*
 * Lets Scene.Call take a hook as a type argument: it invokes Run on the behaviour, and reads Name
 * only when Run throws, to say in the log which hook failed. Run itself catches nothing, so a hook
 * run outside Call would pass its exception on to the pass.
 */
namespace Cindral.Engine.Scene;

/// <summary>
/// One of the calls a behaviour gets from its scene, as a type: a pass over thousands of
/// behaviours a frame calls the hook straight, with no delegate between the pass and the behaviour.
/// </summary>
internal interface IBehaviourHook
{
    static abstract string Name { get; }

    /// <summary>
    /// Being static and implemented by structs, it is bound at compile time for each hook, with no
    /// instance needed.
    /// </summary>
    static abstract void Run(Behaviour behaviour);
}

/// <summary>
/// Awoken is set before this runs, so an Awake that throws is not tried again.
/// </summary>
internal readonly struct AwakeHook : IBehaviourHook
{
    public static string Name => nameof(Behaviour.Awake);

    public static void Run(Behaviour behaviour) => behaviour.Awake();
}

internal readonly struct OnReuseHook : IBehaviourHook
{
    public static string Name => nameof(Behaviour.OnReuse);

    public static void Run(Behaviour behaviour) => behaviour.OnReuse();
}

internal readonly struct OnEnableHook : IBehaviourHook
{
    public static string Name => nameof(Behaviour.OnEnable);

    public static void Run(Behaviour behaviour) => behaviour.OnEnable();
}

/// <summary>
/// The frame passes skip a behaviour until Started is set, just before this call.
/// </summary>
internal readonly struct StartHook : IBehaviourHook
{
    public static string Name => nameof(Behaviour.Start);

    public static void Run(Behaviour behaviour) => behaviour.Start();
}

internal readonly struct FixedUpdateHook : IBehaviourHook
{
    public static string Name => nameof(Behaviour.FixedUpdate);

    public static void Run(Behaviour behaviour) => behaviour.FixedUpdate();
}

internal readonly struct UpdateHook : IBehaviourHook
{
    public static string Name => nameof(Behaviour.Update);

    public static void Run(Behaviour behaviour) => behaviour.Update();
}

internal readonly struct LateUpdateHook : IBehaviourHook
{
    public static string Name => nameof(Behaviour.LateUpdate);

    public static void Run(Behaviour behaviour) => behaviour.LateUpdate();
}

internal readonly struct OnDisableHook : IBehaviourHook
{
    public static string Name => nameof(Behaviour.OnDisable);

    public static void Run(Behaviour behaviour) => behaviour.OnDisable();
}

/// <summary>
/// Reaches only behaviours that were awoken; one whose object was never active goes without it.
/// </summary>
internal readonly struct OnDestroyHook : IBehaviourHook
{
    public static string Name => nameof(Behaviour.OnDestroy);

    public static void Run(Behaviour behaviour) => behaviour.OnDestroy();
}

/// <summary>
/// OnApplicationPause has no such type because it takes an argument, which Run cannot carry;
/// Scene.SendPause calls it directly.
/// </summary>
internal readonly struct OnApplicationQuitHook : IBehaviourHook
{
    public static string Name => nameof(Behaviour.OnApplicationQuit);

    public static void Run(Behaviour behaviour) => behaviour.OnApplicationQuit();
}
