using System.Numerics;
using Cindral.Engine.Rendering;

namespace Cindral.Desktop.Rendering;

/// <summary>The lights that are on this frame, in raylib's world, as the lit material takes them; kept from frame to frame so gathering allocates nothing.</summary>
internal sealed class SceneLights
{
    public Vector3[] Positions { get; } = new Vector3[LitMaterial.MaxLights];

    public Vector3[] Colors { get; } = new Vector3[LitMaterial.MaxLights];

    public float[] Ranges { get; } = new float[LitMaterial.MaxLights];

    public int Count { get; private set; }

    public void Clear() => Count = 0;

    /// <summary>Which lights reach a ball round <paramref name="center"/> (raylib's world), one bit each: a light adds nothing past its range.</summary>
    public int Reaching(Vector3 center, float radius)
    {
        var mask = 0;
        for (var i = 0; i < Count; i++)
            if (Vector3.Distance(Positions[i], center) < Ranges[i] + radius) mask |= 1 << i;
        return mask;
    }

    /// <summary>Adds a light standing at <paramref name="enginePosition"/>; past the most the material takes, it is left out.</summary>
    public void Add(PointLight light, Vector3 enginePosition)
    {
        if (Count == LitMaterial.MaxLights) return;
        Positions[Count] = Handedness.ToRaylib(enginePosition);
        Colors[Count] = new Vector3(light.color.r, light.color.g, light.color.b) * light.intensity;
        Ranges[Count] = MathF.Max(light.range, 1e-3f);
        Count++;
    }
}
