using Cindral.Engine.Scene;

namespace Cindral.Engine.UI;

/// <summary>
/// The root of a piece of screen UI. Every canvas spans the portrait reference screen of
/// 1080 × 1920 units; canvases are drawn over the world in their sorting order.
/// </summary>
public sealed class Canvas : Behaviour
{
    public const float ReferenceWidth = 1080f;
    public const float ReferenceHeight = 1920f;

    public static readonly Rect ScreenRect = new(0, 0, ReferenceWidth, ReferenceHeight);

    private int _sortingOrder;

    public int sortingOrder
    {
        get => _sortingOrder;
        set
        {
            _sortingOrder = value;
            if (isActiveAndEnabled) scene.Events.Register(this);
        }
    }

    protected internal override void OnEnable() => scene.Events.Register(this);

    protected internal override void OnDisable() => scene.Events.Unregister(this);
}
