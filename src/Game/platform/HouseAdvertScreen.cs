using Cindral.Engine.Scene;
using Cindral.Engine.Timing;
using Cindral.Engine.UI;
using Cindral.Game.Content.Art;

namespace Cindral.Game.Platform;

/// <summary>
/// A house advert on the screen: its towers turn, its ring counts down on the unscaled
/// clock, and it ends when a video has played whole or the player closes it.
/// </summary>
public sealed class HouseAdvertScreen : Behaviour
{
    private const float TurnsPerSecond = 0.35f;

    public HouseAdvert? advert;

    /// <summary>A video's length; for an interstitial, the seconds before it may be closed.</summary>
    public float length;

    public RectTransform[] towers = [];
    public float towerWidth;
    public Image? ring;
    public Label? countdown;

    /// <summary>Hidden until an interstitial may be closed; a video may be closed at once.</summary>
    public Button? close;

    private float _elapsed;
    private bool _ended;

    /// <summary>Every frame, on the unscaled clock, since the game's own time stands still meanwhile.</summary>
    protected override void Update()
    {
        _elapsed += Time.UnscaledDeltaTime;
        for (var i = 0; i < towers.Length; i++)
        {
            // A picture on a turntable: it narrows edge-on and widens again as it comes round.
            var angle = 2 * MathF.PI * (TurnsPerSecond * _elapsed + i / 3f);
            var size = towers[i].sizeDelta;
            towers[i].sizeDelta = size with { X = towerWidth * MathF.Max(0.06f, MathF.Abs(MathF.Cos(angle))) };
        }
        var left = MathF.Max(0, length - _elapsed);
        if (ring is not null) ring.sprite = AdvertArt.RingAt((int)MathF.Ceiling(AdvertArt.RingSteps * (length > 0 ? left / length : 0)));
        countdown?.Write((int)MathF.Ceiling(left));
        if (left > 0) return;
        if (advert?.Kind == HouseAdvertKind.RewardedVideo)
        {
            End(watched: true);
            return;
        }
        close?.gameObject.SetActive(true);
        ring?.gameObject.SetActive(false);
    }

    /// <summary>The close button: a video closed before its end gives nothing.</summary>
    public void Close() => End(watched: false);

    protected override void OnDestroy()
    {
        if (!_ended) advert?.Abandon();
    }

    private void End(bool watched)
    {
        if (_ended) return;
        _ended = true;
        Destroy(gameObject);
        advert?.Ended(watched);
    }
}
