using Cindral.Engine.Scene;
using Cindral.Engine.Timing;

namespace Cindral.Engine.Animation;

/// <summary>
/// Plays an authored sequence: its tracks are told the time on every frame while it plays,
/// and <see cref="stopped"/> is raised when it reaches its end or is stopped.
/// </summary>
public sealed class TimelinePlayer : Behaviour
{
    private readonly List<Action<float>> _tracks = [];

    public float duration { get; set; }

    public float time { get; set; }

    public float speed { get; set; } = 1f;

    public TimelineState state { get; private set; } = TimelineState.Stopped;

    public event Action<TimelinePlayer>? stopped;

    /// <summary>Adds something the timeline moves; it is given the time in seconds.</summary>
    public void AddTrack(Action<float> track) => _tracks.Add(track);

    public void Play()
    {
        if (state == TimelineState.Stopped) time = 0;
        state = TimelineState.Playing;
        Evaluate();
    }

    public void Pause() => state = TimelineState.Paused;

    public void Stop()
    {
        if (state == TimelineState.Stopped) return;
        state = TimelineState.Stopped;
        stopped?.Invoke(this);
    }

    /// <summary>Shows the tracks at the current time without moving it.</summary>
    public void Evaluate()
    {
        foreach (var track in _tracks) track(time);
    }

    protected internal override void Update()
    {
        if (state != TimelineState.Playing) return;
        time = MathF.Min(duration, time + Time.DeltaTime * speed);
        Evaluate();
        if (time >= duration) Stop();
    }
}
