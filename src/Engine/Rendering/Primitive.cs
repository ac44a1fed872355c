namespace Cindral.Engine.Rendering;

/// <summary>The unit shapes models are built from: each fits a 1 × 1 × 1 box centred on its origin.</summary>
public enum Primitive
{
    Cube,
    Sphere,
    /// <summary>Upright along y.</summary>
    Cylinder,
    /// <summary>Upright along y, the point at the top.</summary>
    Cone,
    /// <summary>Flat, facing up.</summary>
    Plane,
}
