/*
 * Puts the academy page together and ties it to the pages it opens. CreateAcademyPanel makes the
 * page with its header, attaches the Academy component, and only then adds the player page and the
 * recruit page, because the recruit page needs the component for its confirm button. The static
 * properties are read at each creation, so a change to them reaches only academies built
 * afterwards.
 */
using Frostvane.Client.Content.Bundles;
using Frostvane.Client.Features.Development.Facilities;
using Frostvane.Client.Features.Development.Scouting;
using Frostvane.Client.Features.Players.Information;
using Frostvane.Client.Runtime.Widgets;
using Frostvane.Client.UI.Dialogs;
using Frostvane.Client.UI.Popups;
using Frostvane.Client.UI.Styling;
using Frostvane.Protocol.Codes;
using Frostvane.State;
using Property = Frostvane.Protocol.Codes.Academy.BuildingProperties;

namespace Frostvane.Client.Features.Development.Academy;

/// <summary>Builds the academy: its page, a player page, the recruit page and the upgrade page, in that order.</summary>
public sealed class AcademyCreator
{
    /// <summary>
    /// The academy calls these once for each row or slot at every rebuild and destroys the results
    /// at the next, so they must return a new component each time.
    /// </summary>
    public static Func<AcademyPlayer> playerArchetype { get; set; } = AcademyLayouts.Prospect;
    public static Func<ScoutingEmptySlot> slotArchetype { get; set; } = AcademyLayouts.Slot;

    /// <summary>The tint of the header's background picture behind the academy; the panels' top blue by default.</summary>
    public static ColorReference headerBackgroundColor { get; set; } = new(BLXColor.TopGradientBlue);
    public static string infoTitleKey { get; set; } = "general.info.academy.title";
    public static string infoTextKey { get; set; } = "general.info.academy.text";
    public static Func<QVImageLoader, string> infoPicture { get; set; } = loader => loader.QVAcademy;

    public ModularPanel? CreateAcademyPanel()
    {
        // Without a page and header nothing else is built, and the caller gets null.
        if (
            FacilityScreens.CreateWithInfo(
                "AcademyPanel",
                infoTitleKey,
                infoTextKey,
                infoPicture,
                headerBackgroundColor
            )
            is not var (panel, header)
        )
            return null;
        var content = FacilityScreens.StayingPage(panel);
        content.AddText("general.academy_prospects_title", LabelSettings.WhiteTitle(Theme.TitleSize - 10));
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
        // The player page is made without a player; a prospect's row fills it on a click. The
        // reference must be in place when CreatePlayerList runs, since each row takes its own
        // copy.
        var info = PopupManager.CreatePlayerInfoPanel(null, null, 0, null);
        academy.playerInformationScreen = info?.GetComponent<PlayerInformationScreen>();
        academy.playerTargetPanelReference = CreatePlayerTargetPanel(academy);
        header.CreateFacilityPanel(BuildingType.YOUTH_ACADEMY);
        // The academy is made the current page last, once the pages it leads to have been created.
        PopupManager.SetCurrentPanel(panel);
        return panel;
    }

    /// <summary>The recruit page: the position choice with its prices, and the sign button.</summary>
    private static ModularPanel? CreatePlayerTargetPanel(Academy academy)
    {
        // When the page cannot be built, the academy keeps a null recruit page, and its open slots
        // then do nothing on a click.
        if (
            PositionChoicePage.Create(
                "AcademyRecruitPanel",
                "club.youth_academy.new_player",
                "general.sponsors.sign",
                academy.ConfirmRecruit,
                () => academy.panel,
                700,
                centred: true
            )
            is not { } built
        )
            return null;
        var selector = built.Selector;
        var config = DataCollection.Config;
        var properties = DataCollection.FacilityManager.AcademyFacility.PropertyContainer;
        // A missing property leaves the count of unlocked choices at 0.
        selector.unlockedSlots = properties.GetProperty(Property.RECRUITMENT_SELECTION, out byte open) ? open : (byte)0;
        // The selector receives bare numbers, so their order alone tells which price belongs to
        // which choice; keep it when adding one.
        selector.costList =
        [
            (int)config.AcademyTargetRandomCost,
            (int)config.AcademyTargetDefenderCost,
            (int)config.AcademyTargetForwardCost,
            (int)config.AcademyTargetGKCost,
        ];
        // Runs after the unlocked count and the prices are set, so that the update works from
        // both.
        selector.UpdateSelector();
        academy.selectorReference = selector;
        return built.Page;
    }
}
