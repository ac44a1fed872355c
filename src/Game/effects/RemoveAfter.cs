using Cindral.Engine.Scene;
using Cindral.Engine.Timing;

namespace Cindral.Game.Effects;

/// <summary>Removes its object once <see cref="seconds"/> of game time have passed.</summary>
public sealed class RemoveAfter : Behaviour
{
    public float seconds;
    private float _age;

    protected override void Update()
    {
        _age += Time.DeltaTime;
        if (_age >= seconds) Destroy(gameObject);
    }
}
