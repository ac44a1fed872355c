using System.Collections;
using System.Globalization;
using Cindral.Engine.Routines;
using Cindral.Engine.Scene;
using Cindral.Engine.UI;
using Cindral.Game.Core;
using Cindral.Game.Services;

namespace Cindral.Game.Guide;

/// <summary>
/// The privacy notice: a link to the privacy document and the player's age, which the panel
/// asks for before it lets the player go on. Hints point at the age field or the accept button.
/// </summary>
public sealed class PrivacyPolicyDialog : Behaviour
{
    private const float SelectFieldDelay = 0.1f;
    private const float LinkDelay = 0.25f;

    public InputField? ageInputField;
    public GameObject? policyGuide;
    public GameObject? policyAcceptGuide;
    public float guideTime = 3;
    public bool toPrivatePolicyLink;
    public bool policyGuideAnimation;
    public int age;

    /// <summary>Each time the panel shows: the age field takes the keys a moment later.</summary>
    protected override void OnEnable() => StartCoroutine(SelectAgeField());

    /// <summary>The panel's routines end with it; what they were doing is done with too.</summary>
    protected override void OnDisable()
    {
        HideHints();
        toPrivatePolicyLink = false;
    }

    public void OnAcceptClick()
    {
        if (ageInputField is not null)
        {
            if (ParsedAge() is > 0 and var typed)
            {
                age = typed;
                PlayerData.Instance.SetAge(age);
            }
            else
            {
                age = 0;
                ageInputField.text = "";
                StartCoroutine(Hint(policyGuide));
            }
        }
        if (age <= 0) return;
        HideHints();
        HomeController.Instance?.ClosePrivacyPolicyDialog();
    }

    public void OnCloseButtonClick()
    {
        if (age >= 1)
        {
            HideHints();
            HomeController.Instance?.ClosePrivacyPolicyDialog();
            return;
        }
        // A number, even one that will not do, is nearly there: the accept button is what is missing.
        StartCoroutine(Hint(ParsedAge() is null ? policyGuide : policyAcceptGuide));
    }

    public void OnPrivacyPolicyLinkButtonClik()
    {
        if (toPrivatePolicyLink) return;
        toPrivatePolicyLink = true;
        StartCoroutine(OpenLinkSoon());
    }

    private int? ParsedAge() =>
        int.TryParse(ageInputField?.text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value) ? value : null;

    private IEnumerator SelectAgeField()
    {
        yield return new WaitForSeconds(SelectFieldDelay);
        if (ageInputField is not null) scene.Events.Focus(ageInputField);
    }

    private IEnumerator Hint(GameObject? hint)
    {
        if (policyGuideAnimation) yield break;
        policyGuideAnimation = true;
        yield return null;
        hint?.SetActive(true);
        yield return new WaitForSeconds(guideTime);
        HideHints();
    }

    private void HideHints()
    {
        policyGuide?.SetActive(false);
        policyAcceptGuide?.SetActive(false);
        policyGuideAnimation = false;
    }

    private IEnumerator OpenLinkSoon()
    {
        yield return new WaitForSeconds(LinkDelay);
        Links.OpenPrivacyNotice();
        toPrivatePolicyLink = false;
    }
}
