/*
 * Turns the hooks a behaviour receives into lines such as "a.Update", which tests compare to check
 * order.
 */
using Cindral.Engine.Scene;

namespace Cindral.Engine.Tests.Scene;

/// <summary>A behaviour that writes down every hook it gets, with its name.</summary>
public sealed class Recorder : Behaviour
{
    /// <summary>
    /// Starts as a list of its own; giving several recorders one list shows their order among each
    /// other.
    /// </summary>
    public List<string> Log { get; set; } = [];

    public Action<Recorder>? OnAwake { get; set; }

    public Action<Recorder>? OnUpdate { get; set; }

    private void Note(string hook) => Log.Add($"{gameObject.name}.{hook}");

    /// <summary>
    /// The hook is noted before the callback runs, so lines the callback causes come after it.
    /// </summary>
    protected internal override void Awake() { Note("Awake"); OnAwake?.Invoke(this); }
    protected internal override void OnEnable() => Note("OnEnable");
    protected internal override void Start() => Note("Start");
    protected internal override void FixedUpdate() => Note("FixedUpdate");
    protected internal override void Update() { Note("Update"); OnUpdate?.Invoke(this); }
    protected internal override void LateUpdate() => Note("LateUpdate");
    protected internal override void OnDisable() => Note("OnDisable");
    protected internal override void OnDestroy() => Note("OnDestroy");
    protected internal override void OnApplicationPause(bool paused) => Note($"Pause({paused})");
    protected internal override void OnApplicationQuit() => Note("Quit");
}
