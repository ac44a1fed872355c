/*
 * Checks how a change of language reaches the labels on screen and the stored setting. The fixture
 * starts with Russian as the system language and the constructor adds the manager that holds the
 * texts; Make and Button then build labels and the switch button in the same scene. One step of
 * the host lets these components start and draw before a test reads them.
 */
using Cindral.Engine.Scene;
using Cindral.Engine.Store;
using Cindral.Engine.UI;
using Cindral.Game.Core;
using Cindral.Game.Locale;

namespace Cindral.Game.Tests.Locale;

public sealed class LanguageSwitchTests
{
    private readonly GameFixture _game = new(systemLanguage: "ru");

    public LanguageSwitchTests() => new GameObject(_game.Host.Scene, "Locale").AddComponent<LocaliseManager>();

    private T Make<T>(string authored, string key = "") where T : Label, new()
    {
        var holder = new GameObject(_game.Host.Scene, "label");
        var label = holder.AddComponent(new T { text = authored });
        // The two label kinds need different localising components, and these treat the authored
        // key differently: the plain one prefers it, the rich one uses the label's own text.
        if (label is RichLabel) holder.AddComponent(new LocalisedTMPText { key = key });
        else holder.AddComponent(new LocalisedText { key = key });
        return label;
    }

    private LanguageButton Button(out Label code)
    {
        var holder = new GameObject(_game.Host.Scene, "LanguageButton");
        code = holder.AddComponent<Label>();
        return holder.AddComponent(new LanguageButton { langText = code });
    }

    [Fact]
    public void The_button_alternates_the_languages_stores_the_choice_and_redraws_every_registered_label()
    {
        var shop = Make<Label>("$shop");
        var claim = Make<Label>("Claim", TextKeys.claim);
        var button = Button(out var code);
        _game.Host.Step(0.02f);
        Assert.Equal(("RU", "МАГАЗИН", "Получить"), (code.text, shop.text, claim.text));

        button.OnLanguageButtonClick();
        Assert.Equal(("EN", "SHOP", "Claim"), (code.text, shop.text, claim.text));
        // EN is stored as 1 and RU as 0, so -1 is given as the default to tell a missing value
        // from Russian.
        Assert.Equal(1, PlayerPrefs.GetInt("language", -1));

        button.OnLanguageButtonClick();
        Assert.Equal(("RU", "МАГАЗИН", "Получить"), (code.text, shop.text, claim.text));
        Assert.Equal(0, PlayerPrefs.GetInt("language", -1));
    }

    [Fact]
    public void A_display_label_takes_its_text_as_the_key_so_Claim_stays_Claim_in_both_languages()
    {
        var rich = Make<RichLabel>("Claim", TextKeys.claim);
        var button = Button(out _);
        _game.Host.Step(0.02f);
        // "Claim" is not itself a key, so the lookup hands it back unchanged and the authored key
        // has no effect.
        Assert.Equal("Claim", rich.text);

        button.OnLanguageButtonClick();
        Assert.Equal("Claim", rich.text);
    }

    [Fact]
    public void A_language_asked_for_the_run_beats_the_stored_one_without_being_stored_until_the_player_picks()
    {
        PlayerPrefs.SetInt("language", (int)Languages.EN);
        _game.Shell.LanguageOverride = "ru";

        // The override wins for this run while the stored value stays EN.
        Assert.Equal(Languages.RU, PlayerData.Instance.GetLanguage());
        Assert.Equal((int)Languages.EN, PlayerPrefs.GetInt("language", -1));

        PlayerData.Instance.SetLanguage(Languages.EN);
        // The shell still asks for "ru" here, so getting EN shows that the player's pick now
        // outranks the override.
        Assert.Equal(Languages.EN, PlayerData.Instance.GetLanguage());
    }
}
