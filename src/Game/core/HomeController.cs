using Cindral.Game.Services;
using Quorvel;

namespace Cindral.Game.Core;

/// <summary>
/// The controller of the main scene: it starts play in a fixed order and holds what the
/// rest of the game reaches through <see cref="Instance"/>.
/// </summary>
public sealed class HomeController : BaseController
{
    public static HomeController? Instance { get; private set; }

    protected override void Awake()
    {
        base.Awake();
        Instance = this;
    }

    protected override void Start()
    {
        base.Start();
        if (!Utils.IsSpeedX2()) Music.Instance?.Play(Music.Type.MainMusic);
        InitGame();
    }

    public void InitGame()
    {
        CurrencyController.RaiseBalanceChanged();
    }
}
