using System.Numerics;

namespace Cindral.Engine.Scene;

/// <summary>
/// Copies of templates kept for another life instead of being made and collected each time:
/// a copy given back is switched off at the end of the frame and parked until its template
/// is asked for again. A reused copy is woken only once (Awake); each new life gets
/// OnReuse, then OnEnable and Start as a new copy would, and its routines stopped with the last.
/// </summary>
public sealed class TemplatePool
{
    private readonly Scene _scene;
    private readonly GameObject _parking;
    private readonly Dictionary<Template, Stack<GameObject>> _parked = [];

    internal TemplatePool(Scene scene)
    {
        _scene = scene;
        _parking = new GameObject(scene, "Pool");
        _parking.SetActive(false);
    }

    /// <summary>A copy of <paramref name="template"/> at a world position and rotation, parked or new.</summary>
    public GameObject Spawn(Template template, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        if (!_parked.TryGetValue(template, out var parked) || !parked.TryPop(out var copy))
        {
            copy = _scene.Instantiate(template, position, rotation, parent);
            copy.Pooled = template;
            copy.PooledScale = copy.transform.localScale;
            return copy;
        }
        copy.transform.SetParent(parent, false);
        copy.transform.localScale = copy.PooledScale;
        copy.transform.SetPositionAndRotation(position, rotation);
        copy.DestroyRequested = copy.Parked = false;
        copy.Reuses++;
        Renew(copy);
        copy.SetActive(true);
        return copy;
    }

    /// <summary>Gives a copy back at the end of this frame; one not made here is destroyed instead.</summary>
    public void Release(GameObject copy)
    {
        if (copy.Pooled is null)
        {
            _scene.Destroy(copy);
            return;
        }
        _scene.RequestRelease(copy);
    }

    /// <summary>Switches a given-back copy off and parks it; called where destruction would happen.</summary>
    internal void Park(GameObject copy)
    {
        copy.SetActive(false);
        copy.Parked = true;
        copy.transform.SetParent(_parking.transform, false);
        if (!_parked.TryGetValue(copy.Pooled!, out var parked)) _parked[copy.Pooled!] = parked = new Stack<GameObject>();
        parked.Push(copy);
    }

    private static void Renew(GameObject gameObject)
    {
        var components = gameObject.components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour behaviour) continue;
            behaviour.Started = false;
            Scene.Call<OnReuseHook>(behaviour);
        }
        var children = gameObject.transform.children;
        for (var i = 0; i < children.Count; i++) Renew(children[i].gameObject);
    }
}
