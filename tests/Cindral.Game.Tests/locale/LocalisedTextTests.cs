/*
 * Checks when a plain label picks up its translated text: at its start, on a redraw by the
 * manager, and on being switched on. MakeLabel builds a label with its localising component and
 * plays one frame so that it can start and register in the manager's list of texts. SwitchTo then
 * changes the player's language and has the manager redraw what is registered.
 */
using Cindral.Engine.Scene;
using Cindral.Engine.UI;
using Cindral.Game.Core;
using Cindral.Game.Locale;

namespace Cindral.Game.Tests.Locale;

public sealed class LocalisedTextTests
{
    private readonly GameFixture _game = new(systemLanguage: "ru");
    private readonly LocaliseManager _manager;

    public LocalisedTextTests()
    {
        _manager = new GameObject(_game.Host.Scene, "Locale").AddComponent<LocaliseManager>();
    }

    private (GameObject holder, Label label, LocalisedText localised) MakeLabel(string authored, string key = "", bool active = true)
    {
        var holder = new GameObject(_game.Host.Scene, "label");
        // Set before the components are added, so a label asked for as inactive is never active
        // with them.
        holder.SetActive(active);
        var label = holder.AddComponent(new Label { text = authored });
        var localised = holder.AddComponent(new LocalisedText { key = key });
        _game.Host.Step(0.02f);
        return (holder, label, localised);
    }

    private void SwitchTo(Languages language)
    {
        PlayerData.Instance.SetLanguage(language);
        // Storing the language and redrawing are separate calls; the tests need both for the
        // labels to follow.
        _manager.UpdateLanguage();
    }

    [Fact]
    public void A_label_authored_with_a_key_shows_its_text_and_follows_the_language()
    {
        var (_, label, _) = MakeLabel("$shop");
        Assert.Equal("МАГАЗИН", label.text);

        SwitchTo(Languages.EN);
        Assert.Equal("SHOP", label.text);
        SwitchTo(Languages.RU);
        Assert.Equal("МАГАЗИН", label.text);
    }

    [Fact]
    public void An_authored_key_wins_over_the_authored_text()
    {
        var (_, label, _) = MakeLabel("Claim", TextKeys.claim);

        // "$shop" above is looked up from the label's text, while here the key field decides and
        // "Claim" is dropped.
        Assert.Equal("Получить", label.text);
    }

    [Fact]
    public void A_new_key_shows_from_the_next_redraw()
    {
        var (_, label, localised) = MakeLabel("$shop");

        localised.SetKey(TextKeys.claim);
        // SetKey only records the key, so the old text stays until the manager redraws.
        Assert.Equal("МАГАЗИН", label.text);

        _manager.UpdateLanguage();
        Assert.Equal("Получить", label.text);
    }

    [Fact]
    public void A_label_never_shown_is_not_redrawn_but_shows_the_language_the_moment_it_is_switched_on()
    {
        var (holder, label, _) = MakeLabel("$shop", active: false);

        SwitchTo(Languages.EN);
        // The raw key is still there: an inactive label has not registered, so the redraw passes
        // it by.
        Assert.Equal("$shop", label.text);

        // As a panel opened in the middle of a frame: it is drawn before its labels start.
        holder.SetActive(true);
        Assert.Equal("SHOP", label.text);
        _game.Host.Step(0.02f);
        Assert.Equal("SHOP", label.text);
    }

    [Fact]
    public void A_destroyed_label_stops_listening()
    {
        var (holder, _, localised) = MakeLabel("$shop");
        Assert.Contains(localised, _manager.texts);

        holder.scene.Destroy(holder);
        _game.Host.Step(0.02f);

        // This was the only label made, so the list must be empty, not merely shorter.
        Assert.Empty(_manager.texts);
    }
}
