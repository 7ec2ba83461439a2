/*
 * Lets onboarding move past the team name only once the terms toggle is on, and records the
 * data-usage toggle as the consent answer on the way. Start prepares both toggles, the second from
 * the stored consent; tmpTeamSignup reads them at the click.
 */
using Frostvane.Client.Features.Onboarding;
using Frostvane.Client.Runtime.Widgets;
using Frostvane.Client.UI.Localisation;
using Frostvane.Engine.Controls;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Session.Registration;

/// <summary>The team-name step's "next": the terms must be agreed to, and the data-usage toggle is the answer.</summary>
public sealed class attempTeamSignup : Component
{
    public required ToggleButton termsOfserviceConsentToggleButton { get; init; }

    public required ToggleButton personalDataUsageConsentToggleButton { get; init; }

    public required TextInput teamname { get; init; }

    public void tmpTeamSignup()
    {
        if (!termsOfserviceConsentToggleButton.value)
        {
            // Returning here leaves the consent unrecorded and onboarding on the same step.
            RegistrationFeedback.Show(ConsentPanel.TermsNeededText);
            return;
        }

        // A toggle left off is recorded as DENIED, not as undetermined. The task is not awaited,
        // so the next step does not wait for the consent manager.
        _ = UserDataUsageConsentManager.SetUserDataUsageConsentAsync(
            personalDataUsageConsentToggleButton.value ? UserDataUsageConsent.AUTHORIZED : UserDataUsageConsent.DENIED
        );
        OnboardingManager.Instance?.ChooseTeamNameNextButton(teamname.Value);
    }

    protected override void Start()
    {
        // The terms start as not agreed whenever this component starts; no earlier agreement is
        // restored.
        termsOfserviceConsentToggleButton.ToggleState(false, true);
        _ = ShowStoredConsentAsync();
    }

    private async Task ShowStoredConsentAsync()
    {
        // Expiry is ignored, so a yes given for an older policy version still shows as on; DENIED
        // and NOT_DETERMINED both show as off.
        var (consent, _, _) = await UserDataUsageConsentManager.GetUserDataUsageConsentAsync();
        // The component may be destroyed while the manager is awaited, and its toggle must then be
        // left alone.
        if (!IsDestroyed)
            personalDataUsageConsentToggleButton.ToggleState(consent == UserDataUsageConsent.AUTHORIZED, true);
    }
}
