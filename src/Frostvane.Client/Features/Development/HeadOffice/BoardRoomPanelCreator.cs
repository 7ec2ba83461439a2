/*
 * Assembles the head-office screen in one pass: CreateBoardRoom makes the main panel and a
 * separate candidate page, fills two tab dialogs from layouts, and attaches a manager that holds
 * the resulting widgets. The candidate page is optional, so its widgets are handed to the manager
 * after construction and before Initialize runs. Range toggles send their click message to the
 * main panel's node, where BoardRoomMessages passes it on to the manager.
 */
using Frostvane.Client.Content.Bundles;
using Frostvane.Client.Features.Development.Facilities;
using Frostvane.Client.Runtime.Widgets;
using Frostvane.Client.UI.Bars;
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Popups;
using Frostvane.Client.UI.Styling;
using Frostvane.Engine;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Frostvane.Protocol.Codes;

namespace Frostvane.Client.Features.Development.HeadOffice;

/// <summary>Builds the head office: the main page with its economy and head-coach tabs, and the candidate page.</summary>
public sealed class BoardRoomPanelCreator
{
    /// <summary>
    /// These static settings are read on each call of CreateBoardRoom, so a new value reaches
    /// panels built afterwards.
    /// </summary>
    public static ColorReference headerBackgroundColor { get; set; } = Theme.HeaderBackground;
    public static Colour upperBackgroundColor { get; set; } = BLXColor.DarkBlue;
    public static string infoTitleKey { get; set; } = "general.info.boardroom.title";
    public static string infoTextKey { get; set; } = "general.info.boardroom.text";
    /// <summary>
    /// A function of the loader rather than a finished name, so the picture is chosen from
    /// whichever loader is passed in.
    /// </summary>
    public static Func<QVImageLoader, string> infoPicture { get; set; } = loader => loader.QVBoardroom;

    /// <summary>The selection group of the economy and head-coach tabs.</summary>
    public const int TabGroup = 6;

    /// <summary>
    /// Returns null when the base panel cannot be made; nothing else has been built by then, so the
    /// caller has nothing to undo.
    /// </summary>
    public ModularPanel? CreateBoardRoom()
    {
        if (
            FacilityScreens.CreateWithInfo(
                "BoardRoomPanel",
                infoTitleKey,
                infoTextKey,
                infoPicture,
                headerBackgroundColor
            )
            is not var (main, header)
        )
            return null;
        main.SetBackgroundColor(upperBackgroundColor);
        var candidatesPage = PopupManager.CreatePanel(true, true);

        // The two entries stand in the same order as the two dialogs added below; keep both orders
        // in step when adding a tab.
        var tabs = main.HeadDialog.AddScrollMenu(
            [
                new ScrollMenuData("club.head_office.economy"),
                new ScrollMenuData("general.team_information.staff_members.head_coach"),
            ],
            TabGroup,
            true,
            BLXColor.Blue,
            null
        );
        tabs?.Node.Name = "BoardRoomTabs";

        // The manager keeps references to the widgets inside these dialogs, so destruction on
        // click is switched off.
        var economy = main.AddDialog(false);
        economy.DestroyOnClick = false;
        economy.UseDefaultSpacers(false);
        var statistics = economy.AddWidget(HeadOfficeLayouts.Statistics, true)!;
        var coachTab = main.AddDialog(false);
        coachTab.DestroyOnClick = false;
        coachTab.UseDefaultSpacers(false);
        var coachView = coachTab.AddWidget(HeadOfficeLayouts.Coach, true)!;

        var manager = main.Node.Attach(
            new BoardRoomManager
            {
                header = header,
                boardRoomStatisticsContainer = statistics,
                boardRoomCoachContainer = coachView,
                mainPanel = main,
                scrollMenu = tabs,
            }
        );
        // Clicks must be aimed at the main node because BoardRoomMessages is attached there;
        // toggles without a ToggleClick are skipped.
        foreach (var toggle in statistics.Toggles)
            if (toggle.GetComponent<ToggleClick>() is { } click)
                click.target = main.Node;
        main.Node.Attach(new BoardRoomMessages { manager = manager });
        // Without a candidate page the screen is still built, and the manager's two candidate
        // members are left unassigned here.
        if (candidatesPage is not null)
        {
            candidatesPage.Node.Name = "CoachCandidatesPanel";
            candidatesPage.BackButtonColor = Colour.White;
            candidatesPage.SetBackgroundPattern(ModularPanel.PatternType.NORMAL);
            candidatesPage.DisableHeadDialog();
            var page = candidatesPage.AddDialog(false);
            page.DestroyOnClick = false;
            page.UseDefaultSpacers(false);
            manager.boardRoomReplaceCoachContainer = page.AddWidget(HeadOfficeLayouts.Candidates, true);
            manager.replaceCoachPanel = candidatesPage;
        }
        header.CreateFacilityPanel(BuildingType.HEAD_OFFICE);
        // Must follow the assignments above, so that the manager starts with its tabs, containers
        // and any candidate page in place.
        manager.Initialize();
        PopupManager.SetCurrentPanel(main);
        return main;
    }
}

/// <summary>Hands the range toggles' message to the head office.</summary>
public sealed class BoardRoomMessages : Component
{
    public required BoardRoomManager manager { get; init; }

    /// <summary>
    /// The lambda reads manager when a message arrives, not when Awake registers it.
    /// </summary>
    protected override void Awake() => Listen("TimeSpanClicked", days => manager.TimeSpanClicked(days));
}
