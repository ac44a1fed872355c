using Cindral.Engine.Rendering;

namespace Cindral.Engine.Physics;

/// <summary>The scene's enabled boxes, and the ray test over them.</summary>
public sealed class VolumeSet
{
    private readonly List<BoxVolume> _volumes = [];
    // The scene's trigger contacts live with its boxes and go with them.
    private readonly TriggerContacts _contacts = new();

    public IReadOnlyList<BoxVolume> All => _volumes;

    internal void Add(BoxVolume volume) => _volumes.Add(volume);

    internal void Remove(BoxVolume volume) => _volumes.Remove(volume);

    /// <summary>One fixed step of the triggers: each hears once when a box comes in and once when it goes.</summary>
    internal void StepContacts() => _contacts.Step(_volumes);

    /// <summary>The nearest solid box the ray hits within <paramref name="maxDistance"/>; boxes the ray passes far from are not looked at closely.</summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.MaxValue)
    {
        hit = default;
        var best = float.MaxValue;
        foreach (var volume in _volumes)
        {
            if (volume.isTrigger || !volume.MayBeHit(ray) || !volume.Intersects(ray, maxDistance, out var distance) || distance >= best) continue;
            best = distance;
            hit = new RaycastHit(volume, distance, ray.GetPoint(distance));
        }
        return best < float.MaxValue;
    }
}
