using System.Numerics;
using Cindral.Engine.Logging;
using Cindral.Engine.Routines;

namespace Cindral.Engine.Scene;

/// <summary>
/// The objects of one running scene and the passes that call their behaviours.
/// Objects built together (a template copy) are woken together: every behaviour of the
/// tree gets Awake before any gets OnEnable, so they can find each other.
/// Destruction is only requested during a frame and carried out at its end.
/// </summary>
public sealed class Scene
{
    private readonly List<GameObject> _roots = [];
    private readonly BehaviourList _fixedUpdate = new(0);
    private readonly BehaviourList _update = new(1);
    private readonly BehaviourList _lateUpdate = new(2);
    private readonly BehaviourList _applicationEvents = new(3);
    private readonly List<Behaviour> _pendingStart = [];
    private readonly List<GameObject> _pendingRefresh = [];
    private readonly List<GameObject> _toDestroy = [];
    private readonly GameObject _templates;
    private const int MaximumUnloadRounds = 16;
    private int _constructDepth;

    public Scene(string name = "Main")
    {
        this.name = name;
        Routines = new RoutineRunner();
        Events.World = new Physics.WorldTouchRouter(this);
        _templates = new GameObject(this, "Templates");
        _templates.SetActive(false);
        Pool = new TemplatePool(this);
    }

    public string name { get; }

    public RoutineRunner Routines { get; }

    /// <summary>Where the pointer and keys go.</summary>
    public UI.EventSystem Events { get; } = new();

    /// <summary>The boxes rays and touches can hit.</summary>
    public Physics.VolumeSet Volumes { get; } = new();

    /// <summary>Copies of templates kept for reuse: rockets, effects, coins and flung figures.</summary>
    public TemplatePool Pool { get; }

    /// <summary>The roads agents walk.</summary>
    public Navigation.NavWorld Navigation { get; } = new();

    /// <summary>The scene's single objects, the ones the game reads through <c>Instance</c>.</summary>
    public SceneSingletons Singletons { get; } = new();

    /// <summary>Plain state the scene's objects share (the handlers of the rules' static events); it goes with the scene.</summary>
    public Hosting.TypeTable Shared { get; } = new();

    /// <summary>Whether the scene has been unloaded; nothing of it runs any more.</summary>
    public bool IsUnloaded { get; private set; }

    /// <summary>The objects at the top of the hierarchy, in sibling order.</summary>
    public IReadOnlyList<GameObject> roots => _roots;

    /// <summary>Makes a copy of a template at a world position and rotation, optionally under a parent.</summary>
    public GameObject Instantiate(Template template, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        _constructDepth++;
        try
        {
            var root = template.Build();
            if (parent is not null) root.transform.SetParent(parent, false);
            root.transform.SetPositionAndRotation(position, rotation);
            return root;
        }
        finally
        {
            EndConstruct();
        }
    }

    /// <summary>Makes a copy of a template under a parent, keeping the template's local placement.</summary>
    public GameObject Instantiate(Template template, Transform? parent = null)
    {
        _constructDepth++;
        try
        {
            var root = template.Build();
            if (parent is not null) root.transform.SetParent(parent, false);
            return root;
        }
        finally
        {
            EndConstruct();
        }
    }

    /// <summary>Builds several objects as one: none of them wakes until <paramref name="build"/> returns.</summary>
    public T Construct<T>(Func<T> build)
    {
        _constructDepth++;
        try
        {
            return build();
        }
        finally
        {
            EndConstruct();
        }
    }

    /// <summary>Asks for an object and everything under it to go at the end of this frame.</summary>
    public void Destroy(GameObject target)
    {
        if (target.DestroyRequested || target.WasDestroyed) return;
        target.DestroyRequested = true;
        _toDestroy.Add(target);
        // A routine of an object on its way out must not run in the rest of the frame.
        StopRoutines(target);
    }

    /// <summary>Like a destruction, but at the end of the frame the copy goes back to the pool.</summary>
    internal void RequestRelease(GameObject copy)
    {
        if (copy.DestroyRequested || copy.WasDestroyed) return;
        copy.DestroyRequested = true;
        copy.ReleaseRequested = true;
        _toDestroy.Add(copy);
        StopRoutines(copy);
    }

    private void StopRoutines(GameObject target)
    {
        foreach (var component in target.components)
            if (component is Behaviour behaviour) Routines.StopAll(behaviour);
        foreach (var child in target.transform.children) StopRoutines(child.gameObject);
    }

    /// <summary>Every behaviour of type T on an active object, in hierarchy order.</summary>
    public List<T> FindAll<T>() where T : class
    {
        var found = new List<T>();
        foreach (var root in _roots) root.GetComponentsInChildren(found);
        return found;
    }

    public T? Find<T>() where T : class
    {
        foreach (var root in _roots)
        {
            var found = root.GetComponentInChildren<T>();
            if (found is not null) return found;
        }
        return null;
    }

    internal GameObject BuildTemplateSample(Template template)
    {
        _constructDepth++;
        try
        {
            var root = template.Build();
            root.transform.SetParent(_templates.transform, false);
            return root;
        }
        finally
        {
            EndConstruct();
        }
    }

    internal void AddRoot(GameObject gameObject) => _roots.Add(gameObject);

    internal int RootIndexOf(GameObject gameObject) => _roots.IndexOf(gameObject);

    internal void MoveRoot(GameObject gameObject, int index)
    {
        if (!_roots.Remove(gameObject)) return;
        _roots.Insert(Math.Clamp(index, 0, _roots.Count), gameObject);
    }

    internal void HierarchyChanged(GameObject gameObject)
    {
        var isRoot = gameObject.transform.parent is null;
        var listed = _roots.Contains(gameObject);
        if (isRoot && !listed && !gameObject.WasDestroyed) _roots.Add(gameObject);
        else if (!isRoot && listed) _roots.Remove(gameObject);
        Refresh(gameObject);
    }

    internal void Refresh(GameObject gameObject)
    {
        if (_constructDepth > 0)
        {
            _pendingRefresh.Add(gameObject);
            return;
        }
        RefreshTree(gameObject, gameObject.activeInHierarchy);
    }

    internal void Refresh(Behaviour behaviour)
    {
        if (_constructDepth > 0)
        {
            _pendingRefresh.Add(behaviour.gameObject);
            return;
        }
        RefreshOne(behaviour, behaviour.gameObject.activeInHierarchy);
    }

    private void EndConstruct()
    {
        if (--_constructDepth > 0) return;
        while (_pendingRefresh.Count > 0)
        {
            var batch = _pendingRefresh.ToArray();
            _pendingRefresh.Clear();
            foreach (var gameObject in batch) AwakeTree(gameObject, gameObject.activeInHierarchy);
            foreach (var gameObject in batch) RefreshTree(gameObject, gameObject.activeInHierarchy);
        }
    }

    private void AwakeTree(GameObject gameObject, bool active)
    {
        if (!active) return;
        var components = gameObject.components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Behaviour { Awoken: false } behaviour) WakeUp(behaviour);
        var children = gameObject.transform.children;
        for (var i = 0; i < children.Count; i++)
            AwakeTree(children[i].gameObject, children[i].gameObject.activeSelf);
    }

    private void RefreshTree(GameObject gameObject, bool active)
    {
        var components = gameObject.components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Behaviour behaviour) RefreshOne(behaviour, active);
        var children = gameObject.transform.children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i].gameObject;
            RefreshTree(child, active && child.activeSelf);
        }
    }

    private void RefreshOne(Behaviour behaviour, bool objectActive)
    {
        if (objectActive && !behaviour.Awoken)
        {
            WakeUp(behaviour);
            objectActive = behaviour.gameObject.activeInHierarchy;
        }
        var shouldRun = objectActive && behaviour.enabled && !behaviour.WasDestroyed;
        if (shouldRun == behaviour.Running) return;
        behaviour.Running = shouldRun;
        var callbacks = behaviour.Callbacks;
        if (shouldRun)
        {
            if (callbacks.FixedUpdate) _fixedUpdate.Add(behaviour);
            if (callbacks.Update) _update.Add(behaviour);
            if (callbacks.LateUpdate) _lateUpdate.Add(behaviour);
            if (callbacks.ApplicationEvents) _applicationEvents.Add(behaviour);
            Call<OnEnableHook>(behaviour);
            if (!behaviour.Started) _pendingStart.Add(behaviour);
        }
        else
        {
            if (callbacks.FixedUpdate) _fixedUpdate.Remove(behaviour);
            if (callbacks.Update) _update.Remove(behaviour);
            if (callbacks.LateUpdate) _lateUpdate.Remove(behaviour);
            if (callbacks.ApplicationEvents) _applicationEvents.Remove(behaviour);
            // Routines belong to the object: they end when it leaves the scene or goes inactive.
            if (!behaviour.gameObject.activeInHierarchy) Routines.StopAll(behaviour);
            Call<OnDisableHook>(behaviour);
        }
    }

    private static void WakeUp(Behaviour behaviour)
    {
        behaviour.Awoken = true;
        Call<AwakeHook>(behaviour);
    }

    internal void RunStarts()
    {
        if (_pendingStart.Count == 0) return;
        // Start may create objects that want their own Start this frame too.
        for (var i = 0; i < _pendingStart.Count; i++)
        {
            var behaviour = _pendingStart[i];
            if (!behaviour.Running || behaviour.Started) continue;
            behaviour.Started = true;
            Call<StartHook>(behaviour);
        }
        _pendingStart.Clear();
    }

    internal void RunFixedUpdate()
    {
        foreach (var behaviour in _fixedUpdate.Snapshot())
            if (behaviour.Running && behaviour.Started) Call<FixedUpdateHook>(behaviour);
    }

    internal void RunUpdate()
    {
        foreach (var behaviour in _update.Snapshot())
            if (behaviour.Running && behaviour.Started) Call<UpdateHook>(behaviour);
    }

    internal void RunLateUpdate()
    {
        foreach (var behaviour in _lateUpdate.Snapshot())
            if (behaviour.Running && behaviour.Started) Call<LateUpdateHook>(behaviour);
    }

    internal void SendPause(bool paused)
    {
        foreach (var behaviour in _applicationEvents.Snapshot())
        {
            if (!behaviour.Running) continue;
            try { behaviour.OnApplicationPause(paused); }
            catch (Exception e) { Log.Exception(e, $"{behaviour.GetType().Name}.OnApplicationPause on '{behaviour.gameObject.name}'"); }
        }
    }

    internal void SendQuit()
    {
        foreach (var behaviour in _applicationEvents.Snapshot())
            if (behaviour.Running) Call<OnApplicationQuitHook>(behaviour);
    }

    /// <summary>Carries out the destructions asked for during the frame, including those asked for by OnDestroy.</summary>
    internal void FlushDestroyed()
    {
        for (var i = 0; i < _toDestroy.Count; i++) DestroyNow(_toDestroy[i]);
        _toDestroy.Clear();
    }

    /// <summary>
    /// Ends the scene: every object goes, root by root in sibling order, as a destruction at
    /// the end of a frame takes it (OnDisable, then OnDestroy), and with them the routines,
    /// the singletons and the shared handlers. The host then drops the scene as a whole.
    /// </summary>
    internal void Unload()
    {
        IsUnloaded = true;
        // OnDestroy may make new objects; they go in the next round.
        for (var round = 0; _roots.Count > 0; round++)
        {
            if (round == MaximumUnloadRounds)
            {
                Log.Error($"scene '{name}' kept making objects while it unloaded; {_roots.Count} left behind");
                break;
            }
            foreach (var root in _roots.ToArray()) Destroy(root);
            FlushDestroyed();
        }
        Routines.Clear();
        _pendingStart.Clear();
        _pendingRefresh.Clear();
        Singletons.Clear();
        Shared.Clear();
    }

    private void DestroyNow(GameObject target)
    {
        if (target.WasDestroyed) return;
        if (target.ReleaseRequested && !IsUnloaded)
        {
            target.ReleaseRequested = false;
            SilenceTree(target);
            Pool.Park(target);
            return;
        }
        var wasActive = target.activeInHierarchy;
        MarkDestroyed(target);
        if (wasActive) RefreshTree(target, false);
        CallOnDestroy(target);
        target.transform.DetachFromParent();
        _roots.Remove(target);
    }

    private static void MarkDestroyed(GameObject target)
    {
        target.WasDestroyed = true;
        foreach (var child in target.transform.children) MarkDestroyed(child.gameObject);
    }

    private static void SilenceTree(GameObject target)
    {
        foreach (var component in target.components)
            if (component is Audio.AudioSource source) source.Stop();
        foreach (var child in target.transform.children) SilenceTree(child.gameObject);
    }

    private void CallOnDestroy(GameObject target)
    {
        foreach (var component in target.components)
        {
            // A voice of a destroyed object falls silent, so the device forgets it.
            if (component is Audio.AudioSource source) source.Stop();
            if (component is not Behaviour behaviour) continue;
            if (behaviour.Running) RefreshOne(behaviour, false);
            Routines.StopAll(behaviour);
            if (behaviour.Awoken) Call<OnDestroyHook>(behaviour);
        }
        foreach (var child in target.transform.children) CallOnDestroy(child.gameObject);
    }

    internal static void Call<THook>(Behaviour behaviour) where THook : struct, IBehaviourHook
    {
        try
        {
            THook.Run(behaviour);
        }
        catch (Exception e)
        {
            // One faulty behaviour must not stop the frame for everyone else.
            Log.Exception(e, $"{behaviour.GetType().Name}.{THook.Name} on '{behaviour.gameObject.name}'");
        }
    }
}
