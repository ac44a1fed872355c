namespace Cindral.Game.Services;

/// <summary>The effects volume: once chosen, a click is heard at the new loudness.</summary>
public sealed class SoundVolumeSlider : VolumeSlider
{
    protected override float Current => Sound.Instance?.EffectsVolume ?? 1f;

    protected override void Apply(float level, bool keep)
    {
        if (Sound.Instance is not { } sound) return;
        sound.SetEffectsVolume(level, keep);
        if (keep) sound.PlayButton(Sound.Button.Default);
    }
}
