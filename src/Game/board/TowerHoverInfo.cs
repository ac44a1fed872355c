using System.Globalization;
using System.Numerics;
using Cindral.Engine.Input;
using Cindral.Engine.Rendering;
using Cindral.Engine.Scene;
using Cindral.Engine.UI;
using Cindral.Game.Core;
using Cindral.Game.Economy;
using Cindral.Game.Locale;

namespace Cindral.Game.Board;

/// <summary>While the pointer rests on a tower of the board, a small card tells its level, damage, fire rate and coins per second.</summary>
public sealed class TowerHoverInfo : Behaviour
{
    private const float CardGap = 40;
    private static readonly (bool right, bool above)[] Corners = [(true, true), (false, true), (true, false), (false, false)];

    public RectTransform? card;
    public Label? title;
    public Label? details;
    private Plane? _shown;
    private List<Button>? _buttons;

    protected override void Update()
    {
        var plane = Hovered();
        if (plane != _shown) Show(plane);
        if (plane is not null && card is not null) Place(card);
    }

    private Plane? Hovered()
    {
        if (Input.pointerHeld || !Input.pointerInside || Camera.main is not { } camera) return null;
        if (HomeController.Instance?.IsDialogShowed() == true || scene.Events.PointerHit is not null) return null;
        if (!scene.Volumes.Raycast(camera.ScreenPointToRay(Input.pointerPosition), out var hit)) return null;
        // A tower sold this frame is still in the world until the frame ends.
        return hit.volume.GetComponent<Plane>() is { gameObject.DestroyRequested: false } plane ? plane : null;
    }

    private void Show(Plane? plane)
    {
        _shown = plane;
        card?.gameObject.SetActive(plane is not null);
        if (plane is null) return;
        var text = LocaliseManager.Instance;
        string Say(string key) => text?.GetTextForKey(key) ?? key;
        var tuning = ParametersController.Instance;
        var index = plane.level - 1;
        var inv = CultureInfo.InvariantCulture;
        if (title is not null) title.text = Say(TextKeys.levelSpace) + plane.level.ToString(inv);
        // A damage bonus leaves a fraction: whole, halves up, as the shortened amounts round.
        if (details is not null)
            details.text = $"{Say(TextKeys.damage)}: {TrimNumberText.TrimmNumber(MathF.Round(tuning.GetTowerFireDamage(index), MidpointRounding.AwayFromZero))}\n"
                + $"{Say(TextKeys.fireRate)}: {tuning.GetTowerFireRate(index).ToString("0.00", inv)} {ExtraTexts.SecondsUnit}\n"
                + $"{TrimNumberText.TrimmNumber(plane.GetEarningPerSecond())}{Say(TextKeys.perSecond)}";
    }

    /// <summary>Beside the pointer and on the screen: above it and to the right unless that covers a button, then the other corners in turn.</summary>
    private void Place(RectTransform card)
    {
        // Searched for once, at the first placement, then reused every frame.
        _buttons ??= scene.FindAll<Button>();
        var size = card.rect.size;
        var pointer = Input.pointerPosition;
        Vector2? chosen = null;
        foreach (var (right, above) in Corners)
        {
            // Y grows downwards, so above subtracts the height: a 200 by 100 card with the pointer
            // at (300, 500) first tries (340, 360). Math.Clamp throws when its minimum exceeds its
            // maximum, so the card must fit between these margins.
            var at = new Vector2(
                Math.Clamp(right ? pointer.X + CardGap : pointer.X - CardGap - size.X, 10, Canvas.ReferenceWidth - size.X - 10),
                Math.Clamp(above ? pointer.Y - CardGap - size.Y : pointer.Y + CardGap, 160, Canvas.ReferenceHeight - size.Y - 10));
            // The first corner stays as the fallback when all four cover a button.
            chosen ??= at;
            if (CoversNoButton(new Rect(at.X, at.Y, size.X, size.Y)))
            {
                chosen = at;
                break;
            }
        }
        card.anchoredPosition = chosen!.Value;
    }

    private bool CoversNoButton(Rect place)
    {
        foreach (var button in _buttons!)
        {
            if (!button.gameObject.activeInHierarchy || button.GetComponent<RectTransform>() is not { } rect) continue;
            var other = rect.screenRect;
            // Strict comparisons: rectangles that only share an edge do not overlap.
            if (place.x < other.xMax && other.x < place.xMax && place.y < other.yMax && other.y < place.yMax) return false;
        }
        return true;
    }
}
