using System.Collections;
using Cindral.Engine.Routines;

namespace Cindral.Engine.Scene;

/// <summary>
/// A component the scene calls at fixed moments of the frame. Override only the
/// hooks you need: the scene keeps each hook's list to the types that override it.
/// </summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;

    internal bool Awoken;
    internal bool Started;
    internal bool Running;
    internal BehaviourCallbacks Callbacks = null!;
    internal BehaviourPlaces Places;

    public Scene scene => gameObject.scene;

    /// <summary>Finds which frame hooks each behaviour type of <paramref name="assembly"/> overrides, as a game opens, rather than when its first copy is made in play.</summary>
    public static void LearnTypesOf(System.Reflection.Assembly assembly) => BehaviourCallbacks.LearnAll(assembly);

    /// <summary>Disabled behaviours get no frame calls; their routines stop.</summary>
    public bool enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (!WasDestroyed) scene.Refresh(this);
        }
    }

    /// <summary>Whether this behaviour is getting frame calls now.</summary>
    public bool isActiveAndEnabled => Running;

    /// <summary>Once, when the object is first active in the scene; before any OnEnable of the objects created with it.</summary>
    protected internal virtual void Awake() { }

    /// <summary>When the pool hands the object out for another life, before OnEnable and a new Start: put back what the last life changed.</summary>
    protected internal virtual void OnReuse() { }

    /// <summary>Each time the behaviour becomes enabled on an active object; after Awake.</summary>
    protected internal virtual void OnEnable() { }

    /// <summary>Once, at the start of the first frame the behaviour runs in; before its first FixedUpdate or Update.</summary>
    protected internal virtual void Start() { }

    /// <summary>On every fixed step due in a frame (0.02 s of scaled time by default); before Update.</summary>
    protected internal virtual void FixedUpdate() { }

    /// <summary>Once a frame, after the fixed steps and before the routines resume.</summary>
    protected internal virtual void Update() { }

    /// <summary>Once a frame, after Update and the routines.</summary>
    protected internal virtual void LateUpdate() { }

    /// <summary>When the behaviour stops getting frame calls (disabled, object deactivated or destroyed).</summary>
    protected internal virtual void OnDisable() { }

    /// <summary>At the end of the frame in which the object was destroyed, after OnDisable.</summary>
    protected internal virtual void OnDestroy() { }

    /// <summary>When the application goes to the background (true) or comes back (false).</summary>
    protected internal virtual void OnApplicationPause(bool paused) { }

    /// <summary>When the application is closing, before the scene is torn down.</summary>
    protected internal virtual void OnApplicationQuit() { }

    /// <summary>Runs a routine now up to its first wait; it dies with this behaviour.</summary>
    public Coroutine StartCoroutine(IEnumerator routine) => scene.Routines.Start(this, routine);

    public void StopCoroutine(Coroutine? coroutine) => coroutine?.Stop();

    public void StopAllCoroutines() => scene.Routines.StopAll(this);

    public GameObject Instantiate(Template template, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation, Transform? parent = null) =>
        scene.Instantiate(template, position, rotation, parent);

    public GameObject Instantiate(Template template, Transform? parent = null) =>
        scene.Instantiate(template, parent);

    public void Destroy(GameObject target) => scene.Destroy(target);

    /// <summary>A copy of a template from the scene's pool, reused when one was given back.</summary>
    public GameObject Spawn(Template template, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation, Transform? parent = null) =>
        scene.Pool.Spawn(template, position, rotation, parent);

    /// <summary>Gives a pooled copy back at the end of the frame (destroys one the pool did not make).</summary>
    public void Release(GameObject target) => scene.Pool.Release(target);
}
