using Frostvane.Client.Runtime.Widgets;
using Frostvane.Client.Session.Login;
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Styling;
using Frostvane.Client.UI.Widgets.Toggles;
using Frostvane.Engine;
using Frostvane.Engine.Art;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Text;
using Frostvane.Engine.Widgets;
using Material.Icons;

namespace Frostvane.Client.Session.Registration;

/// <summary>Builds the consent toggles, the privacy-policy button and the consent panel's content.</summary>
public static class ConsentLayout
{
    public const string PrivacyPolicyButtonKey = "onboarding.consent.privacy_policy";

    /// <summary>Two rows, each a toggle with its text, on a translucent card.</summary>
    public static PolicyConsentGroup Group(Node parent, Colour ink)
    {
        var card = parent.Add(Theme.Well(RowsTop + 2 * RowHeight).Named("PolicyConsentGroup"));
        var terms = Row(card, RowsTop, "onboarding.consent.terms", ink);
        terms.Toggle.Node.Name = "TermsSwitch";
        var data = Row(card, RowsTop + RowHeight, "onboarding.consent.data_usage", ink);
        data.Toggle.Node.Name = "DataUsageSwitch";
        // Both start off: nothing is agreed to until the player says so.
        terms.Toggle.ToggleState(false, true);
        data.Toggle.ToggleState(false, true);
        return card.Attach(
            new PolicyConsentGroup
            {
                TermsOfServiceToggleButton = terms.Toggle,
                TermsOfServiceLabel = terms.Label,
                DataUsageConsentToggleButton = data.Toggle,
                DataUsageConsentLabel = data.Label,
            }
        );
    }

    private const int RowsTop = 40;
    private const int RowHeight = 170;

    /// <summary>The group with its data usage row alone, where the terms are not asked again: the row moves up into
    /// the terms' place and the card ends below it, instead of leaving the terms' room empty.</summary>
    private static void DataUsageOnly(PolicyConsentGroup group)
    {
        group.TermsOfServiceToggleButton.Node.SetActive(false);
        group.TermsOfServiceLabel.Node.SetActive(false);
        if (group.Node.GetComponent<Widget>() is not { } card || card != group.DataUsageConsentLabel.Node.Parent?.Box)
            return;
        card.High(RowsTop + RowHeight);
        group.DataUsageConsentToggleButton.Node.Require<Widget>().Top(RowsTop + SwitchTop);
        group.DataUsageConsentLabel.Top(RowsTop);
    }

    /// <summary>Opens the privacy policy; its caption comes from the language file and follows the language.</summary>
    public static StyledButton PrivacyPolicyButton(Node parent)
    {
        var button = parent.Add(Theme.Button("", ButtonStyle.Normal, width: 760).Named("PrivacyPolicyButton"));
        button.Caption.UpperCase().Keyed(PrivacyPolicyButtonKey);
        return button;
    }

    /// <summary>The content of the consent panel, top to bottom; its texts are the panel's own, as written.</summary>
    public static ConsentPanel Panel(Node parent, bool policyUpdated, bool dataUsageOn)
    {
        var page = parent.Add(
            new Sprite { Gradient = new(BLXColor.TopGradientBlue, BLXColor.BottomGradientBlue), Touchable = true }
                .Fill()
                .Named("ConsentPanel")
        );
        page.Add(new Sprite("pattern_ice") { Fit = PictureFit.Tiled, Colour = Colour.White.WithAlpha(0.06f) }.Fill());
        page.Add(Theme.Icon(MaterialIconKind.ShieldLockOutline, 260, Colour.White).CentreX().Top(300));
        page.Add(
            Theme
                .Text(policyUpdated ? "PRIVACY POLICY UPDATE" : "DATA USAGE CONSENT", 100, FontFace.Bold, Colour.White)
                .Aligned(TextAlignment.Center)
                .FillWidth(Theme.Margin)
                .Top(640)
        );
        if (policyUpdated)
            page.Add(
                Theme
                    .Text("We have made changes to our privacy policy", 60, FontFace.Regular, Colour.White)
                    .Aligned(TextAlignment.Center)
                    .FillWidth(Theme.Margin)
                    .Top(800)
            );

        var policy = ConsentPanelCreator.PrivacyPolicyButtonArchetype(page);
        policy.Top(1060).CentreX();
        var group = ConsentPanelCreator.PolicyConsentGroupArchetype(page, Colour.White);
        group.Node.Require<Widget>().Top(1300).CentreX();
        if (!policyUpdated)
            DataUsageOnly(group);
        group.TermsOfServiceToggleButton.ToggleState(false, true);
        group.DataUsageConsentToggleButton.ToggleState(dataUsageOn, true);
        var next = page.Add(Theme.Button("NEXT", ButtonStyle.Quiet, width: 800, height: 170).CentreX().Top(1880));
        return page.Attach(
            new ConsentPanel
            {
                Group = group,
                PrivacyPolicyButton = policy,
                NextButton = next,
            }
        );
    }

    // The switch is centred on its row of 140.
    private const int SwitchTop = 20;

    private static (ToggleButton Toggle, Label Label) Row(Widget card, int top, string key, Colour ink)
    {
        var toggle = ToggleButtonLayout.Build(card);
        toggle.Node.Require<Widget>().Left(50).Top(top + SwitchTop);
        var label = card.Add(
            Theme
                .Body("", ink)
                .Keyed(key)
                .Aligned(TextAlignment.Left)
                .With(text => text.MaxLines = 2)
                .Left(290)
                .Right(50)
                .Top(top)
                .High(140)
        );
        label.Attach(new Button()).WhenClicked(toggle.Toggle);
        return (toggle, label);
    }
}
