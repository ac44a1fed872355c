/*
 * Checks the text table and the rules for looking things up in it. The constructor adds one
 * LocaliseManager to a scene, and the tests ask it for texts by key, with a language given or with
 * the player's own choice. The player's language is shared state, so tests that depend on it set
 * it first. The last two tests guard the table itself against duplicates, gaps and drift from the
 * TextKeys constants.
 */
using System.Reflection;
using Cindral.Engine.Scene;
using Cindral.Engine.UI;
using Cindral.Game.Core;
using Cindral.Game.Locale;

namespace Cindral.Game.Tests.Locale;

public sealed class LocaliseManagerTests
{
    private readonly GameFixture _game = new();
    private readonly LocaliseManager _manager;

    public LocaliseManagerTests()
    {
        _manager = new GameObject(_game.Host.Scene, "Locale").AddComponent<LocaliseManager>();
    }

    [Theory]
    [InlineData("$shop", Languages.RU, "МАГАЗИН")]
    [InlineData("$shop", Languages.EN, "SHOP")]
    [InlineData("$speedX2", Languages.EN, "Speed x2")]
    [InlineData("$SPEEDX2", Languages.EN, "SPEED X2")]
    [InlineData("$close", Languages.RU, "ОК")]
    [InlineData("$ok", Languages.RU, "ОК")]
    [InlineData("$close", Languages.EN, "Close")]
    [InlineData("$ok", Languages.EN, "OK")]
    [InlineData("$gotIt", Languages.RU, "ОК !")]
    [InlineData("$senconds120", Languages.EN, "Add another 120 senconds")]
    [InlineData("$perSecond", Languages.EN, " /second")]
    [InlineData("$perSecond", Languages.RU, " /секунду")]
    [InlineData("$levelSpace", Languages.RU, "Уровень ")]
    [InlineData("$rewardNotificationText", Languages.EN, "Collect your gold ")]
    [InlineData("$defeatEnemies", Languages.EN, "DEFEAT {0} ENEMIES")]
    [InlineData("$howDoYouLikeIt", Languages.EN, "Enjoying Cindral?\nRate it on the game's page.")]
    [InlineData("$levelSwamp", Languages.RU, "Болото")]
    public void A_key_gives_its_text_in_the_asked_language(string key, Languages language, string expected)
    {
        Assert.Equal(expected, _manager.GetTextForKey(key, language));
    }

    [Theory]
    [InlineData(Languages.EN, 1, "DEFEAT 1 ENEMY")]
    [InlineData(Languages.EN, 0, "DEFEAT 0 ENEMIES")]
    [InlineData(Languages.EN, 21, "DEFEAT 21 ENEMIES")]
    [InlineData(Languages.RU, 1, "ПОДБЕЙТЕ 1 ВРАГА")]
    [InlineData(Languages.RU, 21, "ПОДБЕЙТЕ 21 ВРАГА")]
    [InlineData(Languages.RU, 3, "ПОДБЕЙТЕ 3 ВРАГОВ")]
    [InlineData(Languages.RU, 11, "ПОДБЕЙТЕ 11 ВРАГОВ")]
    public void The_enemies_to_defeat_are_counted_in_the_form_the_number_takes(Languages language, int count, string expected)
    {
        PlayerData.Instance.SetLanguage(language);
        var plate = new GameObject(_game.Host.Scene, "Plate").AddComponent<Label>();

        // The last two forms get the same key, which is why 3 and 11 share one Russian wording.
        // The count replaces {0} in the chosen text.
        _manager.ShowCount(plate, count, TextKeys.defeatEnemy, TextKeys.defeatEnemies, TextKeys.defeatEnemies);

        Assert.Equal(expected, plate.text);
    }

    [Theory]
    [InlineData("$SHOP")]
    [InlineData("$Shop")]
    [InlineData("shop")]
    [InlineData("$missing")]
    [InlineData("12345")]
    [InlineData("")]
    public void A_text_that_is_not_exactly_a_key_comes_back_unchanged(string text)
    {
        Assert.Equal(text, _manager.GetTextForKey(text, Languages.RU));
        Assert.Equal(text, _manager.GetTextForKey(text, Languages.EN));
    }

    [Fact]
    public void Without_a_language_the_player_s_choice_is_used()
    {
        PlayerData.Instance.SetLanguage(Languages.RU);
        Assert.Equal("МАГАЗИН", _manager.GetTextForKey(TextKeys.shop));

        PlayerData.Instance.SetLanguage(Languages.EN);
        Assert.Equal("SHOP", _manager.GetTextForKey(TextKeys.shop));
    }

    [Fact]
    public void A_second_manager_leaves_the_first_in_charge()
    {
        var second = new GameObject(_game.Host.Scene, "Locale 2").AddComponent<LocaliseManager>();

        Assert.Same(_manager, LocaliseManager.Instance);
        // The later manager loads no entries, so the table exists only once and lookups keep going
        // to the first.
        Assert.Empty(second.locales);
        Assert.Equal(92, _manager.locales.Count);
    }

    [Fact]
    public void Every_text_key_has_exactly_one_entry_with_both_languages()
    {
        var constants = typeof(TextKeys).GetFields(BindingFlags.Public | BindingFlags.Static);
        var keys = _manager.locales.Select(entry => entry.key).ToList();

        // Adding or removing a text means changing this number here and in the test above.
        Assert.Equal(92, keys.Distinct().Count());
        // There are as many entries as constants, and the loop finds each constant among the
        // entries, so no entry can be a duplicate or lack its constant.
        Assert.Equal(keys.Count, constants.Length);
        Assert.All(_manager.locales, entry => Assert.Equal(2, entry.param.Length));
        foreach (var constant in constants)
        {
            // GetRawConstantValue works only on const fields, so a static readonly field in
            // TextKeys would make this throw.
            var key = (string)constant.GetRawConstantValue()!;
            // The constant's name must spell its key: shop stands for "$shop".
            Assert.Equal("$" + constant.Name, key);
            Assert.Contains(key, keys);
        }
    }
}
