using Frostvane.Client.Runtime.Widgets;
using Frostvane.Client.Session.Login;
using Frostvane.Client.UI.Dialogs;
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Popups;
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
        // Both start off: nothing is agreed to until the player says so.
        var terms = Row(card, RowsTop, "onboarding.consent.terms", ink);
        terms.Toggle.Node.Name = "TermsSwitch";
        var data = Row(card, RowsTop + RowHeight, "onboarding.consent.data_usage", ink);
        data.Toggle.Node.Name = "DataUsageSwitch";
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

    /// <summary>The name of the consent panel's page.</summary>
    public const string PanelName = "ConsentPanel";

    /// <summary>The content of the consent panel, top to bottom; its texts are the panel's own, as written.</summary>
    public static ConsentPanel Content(
        ConsentPanelCreator creator,
        ModularPanel panel,
        ModularDialog dialog,
        bool policyUpdated,
        bool dataUsageOn
    )
    {
        var title = policyUpdated ? "PRIVACY POLICY UPDATE" : "DATA USAGE CONSENT";
        var policy = creator.PrivacyPolicyButtonArchetype(NewRow());
        var group = creator.PolicyConsentGroupArchetype(NewRow(), Colour.White);
        if (!policyUpdated)
            DataUsageOnly(group);
        group.TermsOfServiceToggleButton.ToggleState(false, true);
        group.DataUsageConsentToggleButton.ToggleState(dataUsageOn, true);
        var next = NewRow().Add(Theme.Button("NEXT", ButtonStyle.Quiet, width: 800, height: 170));
        var widgets = (Widget[])
            [
                // As wide as the panel within its margins, like the consent group under it.
                policy.Node.Require<Widget>().Wide(Engine.Stage.Width - 2 * Theme.Margin).CentreX().Top(),
                group.Node.Require<Widget>(),
                next.Node.Require<Widget>().CentreX().Top(),
            ];

        // At full height the spacers put "NEXT" below the bottom of a short window: the page scrolls to it.
        int Space(int index) => Spacers[index];

        dialog.AddSpacer(Space(0));
        dialog.AddText(title, Written(TitleSize, FontStyle.Bold));
        dialog.AddSpacer(Space(1));
        if (policyUpdated)
            dialog.AddText("We have made changes to our privacy policy", Written(NoteSize, FontStyle.Normal));
        dialog.AddSpacer(Space(2));
        AddRow(dialog, widgets[0]);
        dialog.AddSpacer(Space(3));
        AddRow(dialog, widgets[1]);
        dialog.AddSpacer(Space(4));
        AddRow(dialog, widgets[2]);
        return panel.Node.Attach(
            new ConsentPanel
            {
                Panel = panel,
                Group = group,
                PrivacyPolicyButton = policy,
                NextButton = next,
            }
        );
    }

    private const int TitleSize = 100;
    private const int NoteSize = 60;

    // Above the title, under it, above the privacy-policy button, above the toggles and above "NEXT".
    private static readonly int[] Spacers = [500, 500, 300, 300, 200];

    private static LabelSettings Written(int size, FontStyle style) =>
        new()
        {
            fontSize = size,
            fontStyle = style,
            colorTint = Colour.White,
            useTranslation = false,
            alignment = TextAlignment.Center,
        };

    // The panel stretches what it holds to its width, so each widget lies on a clear row of that width.
    private static Node NewRow() => new Widget().Sized(Engine.Stage.Width, 0).Named("ConsentRow").Node;

    private static void AddRow(ModularDialog dialog, Widget widget)
    {
        var row = widget.Node.Parent?.Box as Widget ?? throw new InvalidOperationException("The widget has no row.");
        row.High(widget.Height);
        dialog.AddExistingWidget(row.Node, alignToPanel: true);
    }

    // The switch is centred on its row of 140.
    private const int SwitchTop = 20;

    private static (ToggleButton Toggle, Label Label) Row(Widget card, int top, string key, Colour ink)
    {
        var toggle = ToggleButtonLayout.Build(card, on: false);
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
