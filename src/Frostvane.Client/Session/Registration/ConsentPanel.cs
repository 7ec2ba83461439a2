using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Styling;
using Frostvane.Engine.Nodes;

namespace Frostvane.Client.Session.Registration;

/// <summary>The consent panel's behaviour: "NEXT" answers with the data-usage toggle, once terms are agreed to.</summary>
public sealed class ConsentPanel : Component
{
    /// <summary>Shown as it stands, in every language.</summary>
    public const string TermsNeededText = "You must agree to the Terms of Service to continue";

    private readonly TaskCompletionSource<UserDataUsageConsent> answer = new(
        TaskCreationOptions.RunContinuationsAsynchronously
    );

    /// <summary>The page that holds it.</summary>
    public required UI.Popups.ModularPanel Panel { get; init; }

    public required PolicyConsentGroup Group { get; init; }

    public required StyledButton PrivacyPolicyButton { get; init; }

    public required StyledButton NextButton { get; init; }

    /// <summary>The first answer; a later press changes nothing.</summary>
    public Task<UserDataUsageConsent> Answer => answer.Task;

    /// <summary>Called with the first answer.</summary>
    public Action<UserDataUsageConsent>? OnAnswered { get; set; }

    public void Close() => Settle(UserDataUsageConsent.NOT_DETERMINED);

    protected override void Awake()
    {
        NextButton.WhenClicked(Next);
        PrivacyPolicyButton.WhenClicked(ShowPolicy);
    }

    private void Next()
    {
        if (Group.TermsOfServiceToggleButton.Node.ActiveSelf && !Group.TermsOfServiceToggleButton.value)
        {
            RegistrationFeedback.Show(TermsNeededText);
            return;
        }

        Settle(
            Group.DataUsageConsentToggleButton.value ? UserDataUsageConsent.AUTHORIZED : UserDataUsageConsent.DENIED
        );
    }

    private void Settle(UserDataUsageConsent consent)
    {
        if (answer.TrySetResult(consent))
            OnAnswered?.Invoke(consent);
    }

    private static void ShowPolicy() => UI.Popups.PopupManager.OpenPrivacyPolicyPopup();
}
