/*
 * Checks which plural form a count takes in English and in Russian, one count per case.
 */
using Cindral.Game.Core;
using Cindral.Game.Locale;
using Form = Cindral.Game.Locale.PluralRule.Form;

namespace Cindral.Game.Tests.Locale;

public sealed class PluralRuleTests
{
    /// <summary>
    /// English uses One for 1 alone. Russian looks at the ending: 21 and 101 end in 1 and take One,
    /// 34 ends in 4 and takes Few, but 11 to 14 take Many, as does 111.
    /// </summary>
    [Theory]
    [InlineData(Languages.EN, 1, Form.One)]
    [InlineData(Languages.EN, 0, Form.Many)]
    [InlineData(Languages.EN, 2, Form.Many)]
    [InlineData(Languages.EN, 21, Form.Many)]
    [InlineData(Languages.RU, 1, Form.One)]
    [InlineData(Languages.RU, 21, Form.One)]
    [InlineData(Languages.RU, 101, Form.One)]
    [InlineData(Languages.RU, 2, Form.Few)]
    [InlineData(Languages.RU, 4, Form.Few)]
    [InlineData(Languages.RU, 34, Form.Few)]
    [InlineData(Languages.RU, 0, Form.Many)]
    [InlineData(Languages.RU, 5, Form.Many)]
    [InlineData(Languages.RU, 11, Form.Many)]
    [InlineData(Languages.RU, 12, Form.Many)]
    [InlineData(Languages.RU, 14, Form.Many)]
    [InlineData(Languages.RU, 111, Form.Many)]
    public void A_count_takes_the_form_its_language_uses(Languages language, long count, Form form)
    {
        Assert.Equal(form, PluralRule.For(language, count));
    }
}
