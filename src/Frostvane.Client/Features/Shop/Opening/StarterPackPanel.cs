using Frostvane.Client.UI.Dialogs;
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Popups;
using Frostvane.Client.UI.Styling;
using Frostvane.Engine;
using Frostvane.Engine.Text;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Features.Shop.Opening;

/// <summary>
/// The page on which a new club's squad arrives as an opened pack: the welcome with the club's name over the card
/// stack. It opens over the onboarding once the squad has been drafted, and goes when the last card is seen.
/// </summary>
public static class StarterPackPanel
{
    public static ModularPanel? Show()
    {
        if (PopupManager.CreateSeparatePanel(true, false, true) is not { } panel)
            return null;
        panel.Node.Name = "StarterPackPanel";
        panel.m_EnableBackButton = false;
        panel.m_EnableCloseButton = false;
        panel.DisableHeadDialog();
        panel.SetBackgroundGradient(Colour.Hex("0E3664"), Colour.Hex("02070F"));

        var dialog = panel.AddDialog(false);
        dialog.DestroyOnClick = false;
        dialog.UseDefaultSpacers(false, true);
        dialog.AddSpacer(60);
        var heading = dialog.AddText(
            "",
            new LabelSettings
            {
                fontSize = 70,
                colorTint = Colour.White,
                alignment = TextAlignment.Center,
                useTranslation = false,
                modifier = TextModifier.ToUppercase,
            }
        );
        dialog.AddSpacer(20);
        var overlay = dialog.AddWidget(PackOpeningLayout.Build, true);
        dialog.AddSpacer(40);
        // Nothing on the page moves on by itself, so it says how to get from one card to the next.
        dialog.AddText(
            "shop.starter_pack.tap_next",
            new LabelSettings
            {
                fontSize = Theme.BodySize,
                fontStyle = FontStyle.Bold,
                colorTint = BLXColor.Yellow,
                alignment = TextAlignment.Center,
                modifier = TextModifier.ToUppercase,
            }
        );
        if (heading is null || overlay is null)
            return panel;
        var welcome = heading.Node.Attach(new TranslationLabel("general.home_screen.welcome"));
        // The cards come one by one as they are tapped; the info line names the position on show.
        overlay.CardController.useInfoLabel = true;
        panel.Node.Attach(
            new StarterPack
            {
                mainCardController = overlay.CardController,
                packOpeningOverlay = overlay,
                welcome = welcome,
                revealed = () => panel.CloseAnimated(),
            }
        );
        PopupManager.TryShowSeparatePanels();
        return panel;
    }
}
