/*
 * Builds a stack of screens over the board, presses one key and compares what is showing
 * afterwards with the expected stack. Stacks gives the screens from back to front, the key and the
 * result as text. Open raises one screen, Showing reads the state back into the same names, and
 * Towers tells whether a key reached the board and bought a tower. A name used in Stacks must
 * therefore be known to Open and be spelled the same by Showing.
 */
using Cindral.Engine.Input;
using Cindral.Game.Core;
using Cindral.Game.Platform;
using Cindral.Game.Services;
using Cindral.Game.Shop;

namespace Cindral.Game.Tests.Platform;

/// <summary>With screens stacked on the board, a key goes to the one in front, and to nothing behind it.</summary>
public sealed class KeyRoutingTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("cindral-keys").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// On the bare board Escape raises the quit question and B buys a tower. With the shop in
    /// front, B must leave just "shop", without "bought".
    /// </summary>
    public static TheoryData<string, Key, string> Stacks => new()
    {
        { "", Key.Escape, "quit" },
        { "", Key.B, "bought" },
        { "settings", Key.Escape, "" },
        { "settings", Key.Enter, "" },
        { "settings, question over it", Key.Escape, "settings" },
        { "settings, question over it", Key.Enter, "settings" },
        { "quit", Key.Escape, "" },
        { "shop", Key.B, "shop" },
        { "shop, boss defeated", Key.Escape, "shop" },
        { "shop, boss defeated", Key.Enter, "shop" },
        { "shop, ruby shop", Key.Escape, "shop" },
        { "map", Key.Enter, "" },
        { "keys", Key.Escape, "" },
        { "keys", Key.B, "keys" },
        { "settings, keys", Key.Escape, "settings" },
        { "shop, keys", Key.F1, "shop" },
    };

    [Theory]
    [MemberData(nameof(Stacks))]
    public void A_key_goes_to_the_screen_in_front(string stack, Key key, string showingAfter)
    {
        using var session = HeadlessMachine.Open(new GameSessionOptions(_folder) { Seed = 5 });
        Play(session, 5);
        var home = HomeController.Instance!;
        var finger = new Finger(session.Host);
        // Gives the purse enough to buy with, so a row where B buys nothing shows that the key was
        // held back, not that coins ran out.
        CurrencyController.CreditBalance(Currency.Coins, 1000);
        // An empty stack must give no names; a plain Split would return one empty name, which
        // MainPanels.Open rejects with an exception.
        foreach (var screen in stack.Split(", ", StringSplitOptions.RemoveEmptyEntries))
        {
            Open(home, finger, screen);
            Play(session, 60);
        }
        // Counted after the stack is up and before the key, so towers already parked are not taken
        // for a purchase.
        var towers = Towers(home);

        finger.Press(key);
        Play(session, 30);

        var showing = Showing(home, session);
        if (Towers(home) > towers) showing.Add("bought");
        Assert.Equal(showingAfter, string.Join(", ", showing));
    }

    private static void Open(HomeController home, Finger finger, string screen)
    {
        switch (screen)
        {
            // OVER_CURRENT keeps the settings beneath the question, which is why closing it leads
            // back to "settings".
            case "question over it": DialogController.Instance!.ShowYesNoDialog("?", "?", null, null, DialogShow.OVER_CURRENT); break;
            case "keys": finger.Press(Key.F1); break;
            default: MainPanels.Open(home, screen); break;
        }
    }

    /// <summary>What covers the board, from the back: the panels, the dialogs of the stack that show, the list of keys.</summary>
    private static List<string> Showing(HomeController home, GameSession session)
    {
        // The names are joined and compared as one string, so the order of these checks has to
        // match the back-to-front order in Stacks.
        var showing = new List<string>();
        if (home.shop is { gameObject.activeSelf: true }) showing.Add("shop");
        if (home.rubyShop is { gameObject.activeSelf: true }) showing.Add("ruby shop");
        if (home.bossDefeatedDialog is { gameObject.activeSelf: true }) showing.Add("boss defeated");
        if (MapGlobeController.Instance is { opened: true }) showing.Add("map");
        // Dialogs closed but still in the collection are left out. A type without a name here
        // appears under its enum name, so an unexpected dialog breaks the comparison.
        foreach (var dialog in DialogController.Instance!.dialogs.Reverse().Where(dialog => dialog.IsShowing() && !dialog.WasDestroyed))
            showing.Add(dialog.dialogType switch { DialogType.Pause => "settings", DialogType.QuitGame => "quit", DialogType.YesNo => "question over it", var other => other.ToString() });
        if (session.Host.Scene.FindAll<KeysHelp>().Single().isOpen) showing.Add("keys");
        return showing;
    }

    /// <summary>
    /// Counts occupied parking places; a purchase shows as one more.
    /// </summary>
    private static int Towers(HomeController home) => home.parkingManager!.places.Count(place => !place.IsEmpty());

    private static void Play(GameSession session, int frames)
    {
        for (var i = 0; i < frames; i++) session.Step(0.02f);
    }
}
