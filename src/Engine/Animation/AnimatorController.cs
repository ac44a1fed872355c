namespace Cindral.Engine.Animation;

/// <summary>The authored states of an animator and the triggers and flags that move between them.</summary>
public sealed class AnimatorController(string defaultState)
{
    private readonly Dictionary<string, AnimatorState> _states = [];
    private readonly List<(string? from, string trigger, string to)> _triggers = [];
    private readonly List<(string? from, string flag, bool value, string to)> _flags = [];

    public string defaultState { get; } = defaultState;

    public AnimatorController State(AnimatorState state)
    {
        _states[state.name] = state;
        return this;
    }

    /// <summary>A trigger moves from <paramref name="from"/> (any state when null) to <paramref name="to"/>.</summary>
    public AnimatorController OnTrigger(string? from, string trigger, string to)
    {
        _triggers.Add((from, trigger, to));
        return this;
    }

    /// <summary>A flag reaching <paramref name="value"/> moves from <paramref name="from"/> (any other state when null) to <paramref name="to"/>.</summary>
    public AnimatorController OnFlag(string? from, string flag, bool value, string to)
    {
        _flags.Add((from, flag, value, to));
        return this;
    }

    public AnimatorState? Find(string name) => _states.GetValueOrDefault(name);

    internal string? TriggerTarget(string current, string trigger)
    {
        foreach (var (from, name, to) in _triggers)
            if (name == trigger && (from is null || from == current)) return to;
        return null;
    }

    internal string? FlagTarget(string current, IReadOnlyDictionary<string, bool> flags)
    {
        foreach (var (from, flag, value, to) in _flags)
            if (to != current && (from is null || from == current) && flags.TryGetValue(flag, out var set) && set == value)
                return to;
        return null;
    }
}
