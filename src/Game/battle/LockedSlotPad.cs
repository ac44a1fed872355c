using Cindral.Engine.Rendering;
using Cindral.Engine.Scene;

namespace Cindral.Game.Battle;

/// <summary>Stands in for a closed shooting slot, where it is, until the slot opens.</summary>
public sealed class LockedSlotPad : Behaviour
{
    public GameObject? holder;

    protected override void LateUpdate()
    {
        if (holder is null || GetComponent<ModelRenderer>() is not { } pad) return;
        transform.position = holder.transform.position;
        pad.enabled = !holder.activeSelf;
    }
}
