using Cindral.Engine.Store;
using Cindral.Game.Core;

namespace Cindral.Game.Autoplay;

/// <summary>
/// Where the progress stood when a watcher last read what follows from it (balances, stage, best
/// tower): in most frames nothing is bought, merged or paid, so it reads again only once the
/// progress has changed or another scene plays.
/// </summary>
public struct ProgressMark
{
    private long _version;
    private HomeController? _home;
    private bool _taken;

    /// <summary>Whether nothing has changed since <see cref="Take"/>.</summary>
    public readonly bool Holds => _taken && PlayerPrefs.Store.Version == _version && HomeController.Instance == _home;

    public void Take() => (_version, _home, _taken) = (PlayerPrefs.Store.Version, HomeController.Instance, true);
}
