using System.Numerics;
using Cindral.Engine.Scene;
using Cindral.Engine.UI;

namespace Cindral.Engine.Rendering;

/// <summary>
/// The perspective camera the world is seen through. Screen points are canvas points
/// (1080 × 1920 units, y downwards); a screen point's z is its distance along the view.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>The camera the running game's world is seen through, kept by its host.</summary>
    public static Camera? main
    {
        get => Hosting.GameHost.Current.MainCamera;
        set => Hosting.GameHost.Current.MainCamera = value;
    }

    private float _fieldOfView = 50f;
    private float _tanHalf = TanHalfOf(50f);
    // The view's turn undone, kept while the camera stands still: every enemy is projected each step.
    private bool _kept;
    private int _keptAt;
    private Quaternion _inverse;
    private float _nearClipPlane = 0.3f;
    private int _settingsChanges;

    /// <summary>The vertical field of view, in degrees.</summary>
    public float fieldOfView
    {
        get => _fieldOfView;
        set
        {
            _fieldOfView = value;
            _tanHalf = TanHalfOf(value);
            _settingsChanges++;
        }
    }

    public float nearClipPlane
    {
        get => _nearClipPlane;
        set
        {
            _nearClipPlane = value;
            _settingsChanges++;
        }
    }

    /// <summary>
    /// A count that moves on whenever where the camera stands, which way it looks, how wide it sees or
    /// where its view begins may have changed: read twice, the same count means every point projects as before.
    /// </summary>
    public int ViewVersion => transform.WorldVersion + _settingsChanges;

    public float farClipPlane { get; set; } = 500f;

    public Graphics.Color backgroundColor { get; set; } = new(0.45f, 0.7f, 0.95f);

    private static float Aspect => Canvas.ReferenceWidth / Canvas.ReferenceHeight;

    // Every enemy's picture on the screen is worked out each step; the tangent only changes with the view.
    private float TanHalf => _tanHalf;

    private static float TanHalfOf(float fieldOfView) => MathF.Tan(fieldOfView * MathF.PI / 360f);

    /// <summary>Where a world point shows on the screen; z is how far in front of the camera it is.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var local = Vector3.Transform(world - transform.position, InverseRotation());
        if (MathF.Abs(local.Z) < 1e-6f) local.Z = 1e-6f;
        var ndcX = local.X / (local.Z * TanHalf * Aspect);
        var ndcY = local.Y / (local.Z * TanHalf);
        return new Vector3((ndcX + 1) / 2 * Canvas.ReferenceWidth, (1 - ndcY) / 2 * Canvas.ReferenceHeight, local.Z);
    }

    private Quaternion InverseRotation()
    {
        var version = transform.WorldVersion;
        if (_kept && _keptAt == version) return _inverse;
        (_kept, _keptAt) = (true, version);
        return _inverse = Quaternion.Inverse(transform.rotation);
    }

    /// <summary>The world point at distance <c>screen.Z</c> in front of the camera, under the screen point.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var direction = LocalDirection(new Vector2(screen.X, screen.Y));
        var local = direction / direction.Z * screen.Z;
        return transform.position + Vector3.Transform(local, transform.rotation);
    }

    /// <summary>The ray from the camera through a screen point.</summary>
    public Ray ScreenPointToRay(Vector2 screen)
    {
        var direction = Vector3.Normalize(Vector3.Transform(LocalDirection(screen), transform.rotation));
        return new Ray(transform.position, direction);
    }

    /// <summary>How many screen units one world unit covers at a given distance.</summary>
    public float PixelsPerUnitAt(float distance) =>
        Canvas.ReferenceHeight / (2f * MathF.Max(distance, 1e-4f) * TanHalf);

    private Vector3 LocalDirection(Vector2 screen)
    {
        var ndcX = screen.X / Canvas.ReferenceWidth * 2 - 1;
        var ndcY = 1 - screen.Y / Canvas.ReferenceHeight * 2;
        return new Vector3(ndcX * TanHalf * Aspect, ndcY * TanHalf, 1f);
    }
}
