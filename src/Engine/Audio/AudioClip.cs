namespace Cindral.Engine.Audio;

/// <summary>A sound the game can play, named by id; the window makes the actual samples.</summary>
public sealed class AudioClip(string id, float length)
{
    public string id { get; } = id;

    /// <summary>Seconds the clip lasts at normal speed.</summary>
    public float length { get; } = length;

    public override string ToString() => id;
}
