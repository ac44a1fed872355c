using System.Numerics;
using Cindral.Engine.Rendering;
using Cindral.Engine.Scene;
using Cindral.Engine.UI;

namespace Cindral.Game.Board;

/// <summary>The delete bin opens its lid while a held tower hovers over it, so the player knows a drop there sells it.</summary>
public sealed class DeleteBinLid : Behaviour
{
    private const float OpenDistance = 0.9f;

    public SpriteRenderer? picture;
    public Sprite? closed;
    public Sprite? open;
    private Plane? _held;

    protected override void OnEnable() => Plane.onDragChanged += Hold;

    protected override void OnDisable() => Plane.onDragChanged -= Hold;

    private void Hold(Plane? plane) => _held = plane;

    protected override void Update()
    {
        if (picture is null) return;
        var near = _held is { WasDestroyed: false } held && Vector3.Distance(held.transform.position, transform.position) < OpenDistance;
        picture.sprite = near ? open : closed;
    }
}
