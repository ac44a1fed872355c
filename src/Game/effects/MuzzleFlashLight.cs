using Cindral.Engine.Rendering;
using Cindral.Engine.Timing;

namespace Cindral.Game.Effects;

/// <summary>The light of a shot: switched on at each shot, it lights the turret and the ground round it and switches itself off after <see cref="duration"/>.</summary>
public sealed class MuzzleFlashLight : PointLight
{
    public float duration = 0.08f;
    private float _age;

    protected override void OnEnable() => _age = 0;

    protected override void Update()
    {
        _age += Time.DeltaTime;
        if (_age >= duration) enabled = false;
    }
}
