namespace Cindral.Game.Platform;

/// <summary>One reported moment, as a headless game keeps it.</summary>
public sealed record AnalyticsEvent(string Name, string? Parameter = null, int? Value = null);
