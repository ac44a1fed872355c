/*
 * Steps to the next language on a click, stores it, and only then redraws the labels, because
 * their look-ups read the stored language.
 */
using Cindral.Engine.Scene;
using Cindral.Engine.UI;
using Cindral.Game.Battle;
using Cindral.Game.Core;

namespace Cindral.Game.Locale;

/// <summary>The settings' language button: it shows the language's code and switches between the two, redrawing every label.</summary>
public sealed class LanguageButton : Behaviour
{
    public Label? langText;

    protected override void Start() => ShowCode(PlayerData.Instance.GetLanguage());

    public void OnLanguageButtonClick()
    {
        var next = PlayerData.Instance.GetLanguageCached() + 1;
        // Only values 0 and 1 are in use: from 1 the sum is 2, which wraps to RU.
        if ((int)next >= 2) next = Languages.RU;
        PlayerData.Instance.SetLanguage(next);
        ShowCode(next);
        LocaliseManager.Instance?.UpdateLanguage();
        TowersShootBase.Instance?.UpdateSummonBossButtonText();
        HomeController.Instance?.slotManager?.UpdateEarningSpeedText();
    }

    private void ShowCode(Languages language)
    {
        if (langText is not null) langText.text = language.ToString();
    }
}
