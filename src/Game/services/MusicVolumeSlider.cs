namespace Cindral.Game.Services;

/// <summary>The music volume: the track playing follows it as it moves.</summary>
public sealed class MusicVolumeSlider : VolumeSlider
{
    protected override float Current => Music.Instance?.Volume ?? 1f;

    protected override void Apply(float level, bool keep) => Music.Instance?.SetVolume(level, keep);
}
