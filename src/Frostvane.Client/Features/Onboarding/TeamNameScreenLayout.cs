/*
 * Builds the team name step on the frame shared by the creation screens, and returns the signup
 * component to the caller. The name field is the hub: the proposal, the limit notice, the tooltip
 * and the signup all work on it, so it is created before them. The consent toggles must also exist
 * before the signup component, which takes them when it is made.
 */
using Frostvane.Client.Features.Players.Identity;
using Frostvane.Client.Session.Registration;
using Frostvane.Client.UI.Styling;
using Frostvane.Engine;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Features.Onboarding;

/// <summary>The name step: the new emblem and flag, the name field, the consent toggles and "create club".</summary>
public static class TeamNameScreenLayout
{
    /// <summary>
    /// Used for the field's maximum length, the number shown in the notice and the test that
    /// reveals it, so the three stay in step.
    /// </summary>
    public const int NameLimit = 40;

    public static attempTeamSignup Build(Node screen)
    {
        var frame = CreationScreenLayout.Build(
            screen,
            4,
            "onboarding.team_name_title",
            "onboarding.team_name_description",
            "onboarding.create_team"
        );
        // The card leaves room between the emblem and the name field for the tooltip that points at the field.
        var card = frame.Content.Add(Theme.Card(900).Top(0));
        var emblem = IdentityLayout.Emblem(card, 380);
        emblem.Node.Require<Widget>().CentreX().Top(40);
        var flag = card.Add(new Sprite().Sized(150, 100).Right(120).Top(90).Named("Flag"));
        flag.Attach(new TeamNamePickerFlag());
        var name = card.Add(Theme.Input("", NameLimit).CentreX().Bottom(70).Named("TeamName"));
        // Sits on the field's node and selects an untouched proposal whole when the field gains
        // focus.
        name.Node.Attach(new TeamNameProposal { nameField = name });
        // A field that takes no more letters says why, under itself, once the name has reached the limit.
        var limit = card.Add(Theme.Caption("", Theme.MutedInk).CentreX().Bottom(14).Named("NameLimit"));
        limit
            .Attach(new UI.Localisation.TranslationLabel("onboarding.team_name_limit"))
            .SetDynamicValue("limit", NameLimit);
        // At 39 letters the notice is hidden, at 40 it shows, and deleting a letter hides it
        // again.
        void ShowLimit() => limit.SetActive(name.Value.Length >= NameLimit);
        name.Changed += ShowLimit;
        // Run once by hand, because Changed has not fired yet and the notice would otherwise stand
        // under an empty field.
        ShowLimit();
        card.Attach(
            new PresentTeamNameFromDataContainer
            {
                teamNamePresenter = name.Node,
                emblem = emblem,
                stageLabel = frame.Stage,
            }
        );

        var consent = ConsentLayout.Group(frame.Content, Colour.White);
        consent.Node.Require<Widget>().CentreX().Top(960);
        var policy = ConsentLayout.PrivacyPolicyButton(frame.Content);
        policy.CentreX().Top(1380);
        policy.WhenClicked(UI.Popups.PopupManager.OpenPrivacyPolicyPopup);

        screen.Attach(new RegistrationTeamNameTooltipManager { target = name.Node });
        var signup = screen.Attach(
            new attempTeamSignup
            {
                termsOfserviceConsentToggleButton = consent.TermsOfServiceToggleButton,
                personalDataUsageConsentToggleButton = consent.DataUsageConsentToggleButton,
                teamname = name,
            }
        );
        frame.Next.WhenClicked(signup.tmpTeamSignup);
        // Submitting the field runs the same method as the main button, so both ways go through
        // the same signup.
        name.Submitted += signup.tmpTeamSignup;
        frame.Back.WhenClicked(() => OnboardingManager.Instance?.BackButtonPressed());
        return signup;
    }
}
