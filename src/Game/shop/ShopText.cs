using Cindral.Game.Locale;

namespace Cindral.Game.Shop;

/// <summary>A locale key's text in the player's language; the key itself before the locale manager exists.</summary>
internal static class ShopText
{
    public static string Of(string key) => LocaliseManager.Instance?.GetTextForKey(key) ?? key;
}
