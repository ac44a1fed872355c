using Cindral.Engine.Graphics;

namespace Cindral.Game.Platform;

/// <summary>
/// A notification the machine shows by itself later, even with the game closed. A new one
/// with the same <paramref name="Id"/> takes the place of the one pending.
/// </summary>
public sealed record LocalNotification(
    int Id,
    int DelaySeconds,
    string Title,
    string Message,
    string Ticker,
    bool Sound,
    bool Vibrate,
    bool Lights,
    string SmallIcon,
    Color SmallIconColor,
    string LargeIcon);
