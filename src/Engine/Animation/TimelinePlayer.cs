using Cindral.Engine.Scene;
using Cindral.Engine.Timing;

namespace Cindral.Engine.Animation;

/// <summary>
/// Plays an authored sequence: its tracks are told the time on every frame while it plays,
/// and <see cref="stopped"/> is raised when it reaches its end or is stopped. A player has a
/// sequence of its own; <see cref="Play(TimelineAsset, float)"/> puts another in its place.
/// </summary>
public sealed class TimelinePlayer : Behaviour
{
    /// <summary>The sequence being played or to be played.</summary>
    public TimelineAsset playableAsset { get; set; } = new();

    public float duration
    {
        get => playableAsset.duration;
        set => playableAsset.duration = value;
    }

    public float time { get; set; }

    public float speed { get; set; } = 1f;

    public TimelineState state { get; private set; } = TimelineState.Stopped;

    public event Action<TimelinePlayer>? stopped;

    /// <summary>Adds something the current sequence moves; it is given the time in seconds.</summary>
    public void AddTrack(Action<float> track) => playableAsset.AddTrack(track);

    public void Play()
    {
        if (state == TimelineState.Stopped) time = 0;
        state = TimelineState.Playing;
        Evaluate();
    }

    /// <summary>Plays <paramref name="asset"/> from <paramref name="from"/> seconds, in place of whatever was playing.</summary>
    public void Play(TimelineAsset asset, float from = 0)
    {
        playableAsset = asset;
        time = Math.Clamp(from, 0, asset.duration);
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
    public void Evaluate() => playableAsset.Evaluate(time);

    protected internal override void Update()
    {
        if (state != TimelineState.Playing) return;
        time = MathF.Min(duration, time + Time.DeltaTime * speed);
        Evaluate();
        if (time >= duration) Stop();
    }
}
