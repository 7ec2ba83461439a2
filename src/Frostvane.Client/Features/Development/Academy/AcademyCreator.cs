using Frostvane.Client.Features.Development.Facilities;
using Frostvane.Client.Features.Development.Scouting;
using Frostvane.Client.Features.Players.Information;
using Frostvane.Client.UI.Dialogs;
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Popups;
using Frostvane.Client.UI.Styling;
using Frostvane.Engine;
using Frostvane.Engine.Art;
using Frostvane.Engine.Text;
using Frostvane.Engine.Widgets;
using Frostvane.Protocol.Codes;
using Frostvane.State;
using Property = Frostvane.Protocol.Codes.Academy.BuildingProperties;

namespace Frostvane.Client.Features.Development.Academy;

/// <summary>Builds the academy: its page, a player page, the recruit page and the upgrade page, in that order.</summary>
public static class AcademyCreator
{
    public static Func<AcademyPlayer> playerArchetype { get; set; } = AcademyLayouts.Prospect;
    public static Func<ScoutingEmptySlot> slotArchetype { get; set; } = AcademyLayouts.Slot;
    public static string infoTitleKey { get; set; } = "general.info.academy.title";
    public static string infoTextKey { get; set; } = "general.info.academy.text";

    public static ModularPanel? CreateAcademyPanel()
    {
        if (PopupManager.CreatePanel(true, true) is not { } panel)
            return null;
        panel.Node.Name = "AcademyPanel";
        panel.SetBackgroundGradient(BLXColor.TopGradientBlue, BLXColor.BottomGradientBlue);
        panel.HeadDialog.UseDefaultSpacers(false, false);
        var header = FacilityLayouts.Header();
        panel.HeadDialog.AddExistingWidget(header.Node, true);
        FacilityInfoButton.Add(header, infoTitleKey, infoTextKey);

        var content = panel.AddDialog(false);
        content.DestroyOnClick = false;
        content.UseDefaultSpacers(false, true);
        content.AddSpacer(50);
        content.AddText(
            "general.academy_prospects_title",
            new LabelSettings
            {
                fontSize = Theme.TitleSize - 10,
                fontStyle = FontStyle.Bold,
                colorTint = Colour.White,
                modifier = TextModifier.ToUppercase,
                alignment = TextAlignment.Center,
            }
        );
        content.AddSpacer(30);
        var (column, list) = AcademyLayouts.Column();
        content.AddExistingWidget(column.Node, true);

        var academy = panel.Node.Attach(
            new Academy
            {
                header = header,
                list = list,
                listWidget = column,
                panel = panel,
                playerArchetype = playerArchetype,
                slotArchetype = slotArchetype,
            }
        );
        var info = PlayerInfoCreator.CreatePlayerInfo(null, null, 0, null);
        academy.playerInformationScreen = info?.GetComponent<PlayerInformationScreen>();
        academy.playerTargetPanelReference = CreatePlayerTargetPanel(academy);
        header.CreateFacilityPanel(BuildingType.YOUTH_ACADEMY);
        PopupManager.SetCurrentPanel(panel);
        return panel;
    }

    /// <summary>The recruit page: the position choice with its prices, and the sign button.</summary>
    private static ModularPanel? CreatePlayerTargetPanel(Academy academy)
    {
        if (PopupManager.CreatePanel(true, true) is not { } page)
            return null;
        page.Node.Name = "AcademyRecruitPanel";
        page.SetBackgroundGradient(BLXColor.TopGradientBlue, BLXColor.BottomGradientBlue);
        page.SetBackgroundPattern(ModularPanel.PatternType.SMALLBLACK);
        page.HeadDialog.UseDefaultSpacers(false, false);
        var dialog = page.AddDialog(false);
        dialog.DestroyOnClick = false;
        dialog.UseDefaultSpacers(false);
        dialog.AddSpacer(600);
        dialog.AddText(
            "club.youth_academy.new_player",
            new LabelSettings
            {
                fontSize = 70,
                fontStyle = FontStyle.Bold,
                colorTint = Colour.White,
                modifier = TextModifier.ToUppercase,
                alignment = TextAlignment.Center,
            }
        );
        dialog.AddSpacer(50);
        dialog.AddText(
            "club.youth_academy.select_position",
            new LabelSettings { colorTint = Colour.White, alignment = TextAlignment.Center }
        );
        dialog.AddSpacer(100);
        var selector = dialog.AddWidget(ScoutingLayouts.Selector, true)!;
        var config = DataCollection.Config;
        var properties = DataCollection.FacilityManager.AcademyFacility.PropertyContainer;
        selector.unlockedSlots = properties.GetProperty(Property.RECRUITMENT_SELECTION, out byte open) ? open : (byte)0;
        selector.translationKey = "general.sponsors.sign";
        selector.costList =
        [
            (int)config.AcademyTargetRandomCost,
            (int)config.AcademyTargetDefenderCost,
            (int)config.AcademyTargetForwardCost,
            (int)config.AcademyTargetGKCost,
        ];
        dialog.AddSpacer(100);
        var buttons = dialog.AddButtons(
            [
                new DialogButton("general.sponsors.sign", academy.ConfirmRecruit, 700).SetupBigWhite(),
                new DialogButton(
                    "general.bidding.cancel",
                    () => PopupManager.SetCurrentPanel(academy.panel!),
                    700
                ).SetupBigWhiteHollow(),
            ],
            true,
            700
        );
        if (buttons is { Count: > 0 })
            selector.costButton = buttons[0];
        selector.UpdateSelector();
        academy.selectorReference = selector;
        return page;
    }
}
