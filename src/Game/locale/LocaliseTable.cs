namespace Cindral.Game.Locale;

/// <summary>One built-in text: its key and its versions, indexed by <see cref="Core.Languages"/>.</summary>
public sealed class LocaliseTable
{
    public string key;
    public string[] param;

    public LocaliseTable(string wordkey, string[] variations)
    {
        key = wordkey;
        param = variations;
    }
}
