using Frostvane.Client.Runtime.Widgets;
using Frostvane.Client.Session.Login;
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Styling;
using Frostvane.Client.UI.Widgets.Toggles;
using Frostvane.Engine.Animation;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Text;
using Frostvane.Engine.Widgets;
using Material.Icons;

namespace Frostvane.Client.Features.Home.Settings;

/// <summary>The account page: three switch rows and the deletion button.</summary>
public static class AccountSettingsLayout
{
    private const int RowHeight = 170;

    // Room below the title for the sheet's back and close buttons beside it.
    private const int Head = 110;

    // The page stands under its dialog's top spacer; the title goes up by as much, to stand in line with the sheet's
    // back and close buttons as the menu's title does.
    private const int DialogSpacer = 100;

    public static AccountSettingsHandler Build()
    {
        var page = new Widget().Sized(1320, Head + 1100).Named("AccountSettings");
        page.Add(
            Theme
                .Title("", Engine.Colour.White)
                .CentreX()
                .Top(SettingsMenuLayout.TitleTop - DialogSpacer)
                .Named("AccountTitle")
                .Keyed("general.settings.account")
        );

        // Metric on the left of the switch, imperial on its right; the knob rests beside the one in use.
        var units = Row(page, Head + 150, MaterialIconKind.Ruler, "general.settings.units");
        var measurement = FVXToggleLayout.Build();
        units.Add(measurement.Node);
        measurement.Require<Widget>().Wide(760).Right(20).CentreY();
        measurement.m_ToggleSprite.Node.Parent!.Name = "UnitsSwitch";

        var ads = Row(page, Head + 150 + RowHeight + 20, MaterialIconKind.PlayBox, "general.settings.rewarded_ads");
        var adsSwitch = Switch(ads, "AdsSwitch");

        var consent = Row(
            page,
            Head + 150 + 2 * (RowHeight + 20),
            MaterialIconKind.ShieldAccount,
            "general.settings.data_usage"
        );
        var consentSwitch = Switch(consent, "ConsentSwitch");

        var delete = page.Add(Theme.Button("", ButtonStyle.Danger, 700, 150).CentreX().Top(Head + 800));
        delete.Node.Name = "DeleteAccount";
        delete.Caption.Keyed("general.settings.delete_account");
        return page.Attach(
            new AccountSettingsHandler
            {
                measurementToggle = measurement,
                trackingConsentToggle = consentSwitch,
                trackingConsentRow = consent,
                rewardedAdvertisementToggle = adsSwitch,
                deleteAccountButton = delete,
            }
        );
    }

    /// <summary>The confirmation row of the deletion dialog: a tick box and what it confirms.</summary>
    public static ConfirmDeleteAccountGroup ConfirmRow()
    {
        var row = new Widget().Sized(1100, 150).Named("ConfirmDeletion");
        var holder = row.Add(new Widget().Sized(UI.Widgets.Toggles.FVXToggleLayout.TrackWidth, 120).Left(20).CentreY());
        holder.Node.Name = "ConfirmDeletionTick";
        var toggle = UI.Widgets.Toggles.ToggleButtonLayout.Build(holder, onRight: true, on: false);
        var label = row.Add(
            Theme
                .Body("", BLXColor.VeryDarkGray)
                .Left(250)
                .Right(20)
                .FillHeight(10)
                .Aligned(TextAlignment.Left)
                .Keyed("general.settings.confirm_deletion_tick")
        );
        // The sentence flips the switch too, as a player expects of a switch's caption.
        label.Touchable = true;
        label.Node.Attach(new Button()).WhenClicked(toggle.Toggle);
        return row.Attach(
            new ConfirmDeleteAccountGroup
            {
                ConfirmDeleteAccountToggleButton = toggle,
                ConfirmDeleteAccountLabel = label.Require<TranslationLabel>(),
            }
        );
    }

    /// <summary>A row's on/off switch with its two texts, at the row's right; the track takes the name.</summary>
    private static LabeledToggleButton Switch(Widget row, string name)
    {
        var toggle = LabeledToggleButtonLayout.Build();
        row.Add(toggle.Node);
        toggle.Require<Widget>().Wide(760).Right(20).CentreY();
        toggle.toggleButton.Node.Name = name;
        return toggle;
    }

    private static Sprite Row(Widget page, int top, MaterialIconKind icon, string key)
    {
        var row = page.Add(Theme.Card(RowHeight).CentreX().Top(top).Named(key.Split('.')[^1]));
        row.Add(Theme.RoundIcon(icon, BLXColor.Blue, 110).Left(30).CentreY());
        row.Add(Theme.Heading("").Left(170).CentreY().Aligned(TextAlignment.Left).Keyed(key));
        return row;
    }
}
