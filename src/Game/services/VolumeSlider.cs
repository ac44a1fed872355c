using System.Globalization;
using Cindral.Engine.Scene;
using Cindral.Engine.UI;

namespace Cindral.Game.Services;

/// <summary>A volume slider of the settings with its per cent beside it: heard at once while it moves, stored once it is let go.</summary>
public abstract class VolumeSlider : Behaviour
{
    public Slider? slider;
    public Label? perCent;

    /// <summary>The volume now, from 0 to 1.</summary>
    protected abstract float Current { get; }

    /// <summary>Sets the volume at once; <paramref name="keep"/>: the player is done, so it is stored too.</summary>
    protected abstract void Apply(float level, bool keep);

    protected override void Start()
    {
        if (slider is null) return;
        slider.SetValueWithoutNotify(Current);
        ShowPerCent(slider.value);
        slider.onValueChanged.AddListener(level =>
        {
            Apply(level, false);
            ShowPerCent(level);
        });
        slider.onValueCommitted.AddListener(level => Apply(level, true));
    }

    private void ShowPerCent(float level)
    {
        if (perCent is not null) perCent.text = VolumeSetting.PerCent(level).ToString(CultureInfo.InvariantCulture) + "%";
    }
}
