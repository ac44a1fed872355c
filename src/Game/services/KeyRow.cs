namespace Cindral.Game.Services;

/// <summary>One line of the list of keys: the caps to press (any one of them) and what they do.</summary>
public sealed record KeyRow(IReadOnlyList<string> Keys, string Text);
