using System.Numerics;
using Cindral.Engine.Logging;
using Cindral.Engine.Scene;

namespace Cindral.Engine.Physics;

/// <summary>
/// Which boxes overlap which triggers, remembered from one fixed step to the next so a
/// trigger hears once when a box comes in and once when it goes (or leaves the scene).
/// </summary>
internal sealed class TriggerContacts
{
    private readonly List<BoxVolume> _listening = [];
    private readonly List<(Vector3 min, Vector3 max)> _bounds = [];
    private List<(BoxVolume trigger, BoxVolume other)> _touching = [];
    private List<(BoxVolume trigger, BoxVolume other)> _wasTouching = [];

    /// <summary>Compares the overlaps now with those of the last step and tells the triggers what changed.</summary>
    public void Step(IReadOnlyList<BoxVolume> volumes)
    {
        (_touching, _wasTouching) = (_wasTouching, _touching);
        _touching.Clear();
        // Broad phase: only a trigger with someone to tell can have contacts, and most
        // scenes have none, so no box's bounds are worked out at all.
        _listening.Clear();
        for (var i = 0; i < volumes.Count; i++)
            if (volumes[i].isTrigger && HasListener(volumes[i].gameObject)) _listening.Add(volumes[i]);
        if (_listening.Count > 0)
        {
            _bounds.Clear();
            for (var j = 0; j < volumes.Count; j++) _bounds.Add(volumes[j].WorldBounds());
        }
        foreach (var trigger in _listening)
        {
            var triggerBounds = trigger.WorldBounds();
            for (var j = 0; j < volumes.Count; j++)
            {
                // An object's own boxes are one body, not contacts.
                if (volumes[j].gameObject == trigger.gameObject || !Overlap(triggerBounds, _bounds[j])) continue;
                _touching.Add((trigger, volumes[j]));
            }
        }
        // Told only after the scan: a handler may switch boxes on or off, which changes the set.
        foreach (var pair in _wasTouching)
            if (!_touching.Contains(pair)) Tell<ITriggerExitHandler>(pair, static (h, other) => h.OnTriggerExit(other));
        foreach (var pair in _touching)
            if (!_wasTouching.Contains(pair)) Tell<ITriggerEnterHandler>(pair, static (h, other) => h.OnTriggerEnter(other));
    }

    private static bool HasListener(GameObject gameObject)
    {
        var components = gameObject.components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is ITriggerEnterHandler or ITriggerExitHandler) return true;
        return false;
    }

    private static bool Overlap((Vector3 min, Vector3 max) a, (Vector3 min, Vector3 max) b) =>
        a.min.X <= b.max.X && b.min.X <= a.max.X &&
        a.min.Y <= b.max.Y && b.min.Y <= a.max.Y &&
        a.min.Z <= b.max.Z && b.min.Z <= a.max.Z;

    private static void Tell<T>((BoxVolume trigger, BoxVolume other) pair, Action<T, BoxVolume> call) where T : class
    {
        if (pair.trigger.WasDestroyed) return;
        var components = pair.trigger.gameObject.components;
        // By index: a handler may add components to its object.
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not T handler || components[i] is Behaviour { isActiveAndEnabled: false }) continue;
            try
            {
                call(handler, pair.other);
            }
            catch (Exception e)
            {
                Log.Exception(e, $"{typeof(T).Name} on '{pair.trigger.gameObject.name}'");
            }
        }
    }
}
