using Cindral.Engine.Scene;
using Cindral.Engine.Timing;

namespace Cindral.Engine.Animation;

/// <summary>
/// Plays named states on its object. Triggers wait until a transition takes them; flags
/// move the state whenever they match. State changes happen during the animator's update,
/// as they would on a phone's engine, so a trigger fired now shows from the next frame.
/// </summary>
public sealed class Animator : Behaviour
{
    private readonly HashSet<string> _triggers = [];
    private readonly Dictionary<string, bool> _flags = [];
    private AnimatorState? _state;
    private float _elapsed;

    public AnimatorController? controller { get; set; }

    /// <summary>Plays on unscaled time, so it moves while the game time is stopped.</summary>
    public bool unscaledTime { get; set; }

    public string currentState => Current?.name ?? "";

    /// <summary>How far through its state the animator is: 0 at the start, 1 at the end.</summary>
    public float normalizedTime => Current is { duration: > 0 } state ? Math.Clamp(_elapsed / state.duration, 0f, 1f) : 1f;

    private AnimatorState? Current => _state ??= controller?.Find(controller.defaultState);

    public void Play(string state)
    {
        if (controller?.Find(state) is { } found) Enter(found);
    }

    public void SetTrigger(string trigger) => _triggers.Add(trigger);

    public void SetBool(string flag, bool value) => _flags[flag] = value;

    public bool GetBool(string flag) => _flags.GetValueOrDefault(flag);

    protected internal override void Update()
    {
        if (controller is null || Current is not { } state) return;
        foreach (var trigger in _triggers)
        {
            if (controller.TriggerTarget(state.name, trigger) is not { } to || controller.Find(to) is not { } target) continue;
            _triggers.Remove(trigger);
            Enter(target);
            return;
        }
        if (controller.FlagTarget(state.name, _flags) is { } flagged && controller.Find(flagged) is { } flagState)
        {
            Enter(flagState);
            return;
        }
        _elapsed += unscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime;
        if (state.duration > 0 && _elapsed >= state.duration)
        {
            if (state.loop) _elapsed %= state.duration;
            else if (state.next is not null && controller.Find(state.next) is { } next)
            {
                state.apply?.Invoke(gameObject, 1f);
                Enter(next);
                return;
            }
        }
        state.apply?.Invoke(gameObject, normalizedTime);
    }

    private void Enter(AnimatorState state)
    {
        _state = state;
        _elapsed = 0;
        state.apply?.Invoke(gameObject, 0f);
    }
}
