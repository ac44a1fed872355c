namespace Cindral.Engine.Animation;

/// <summary>An authored sequence for a <see cref="TimelinePlayer"/>: how long it lasts and the tracks it moves.</summary>
public sealed class TimelineAsset
{
    private readonly List<Action<float>> _tracks = [];

    public float duration { get; set; }

    /// <summary>Adds something the sequence moves; it is given the time in seconds.</summary>
    public void AddTrack(Action<float> track) => _tracks.Add(track);

    internal void Evaluate(float time)
    {
        foreach (var track in _tracks) track(time);
    }
}
