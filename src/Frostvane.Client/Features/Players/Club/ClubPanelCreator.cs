/*
 * Assembles the club popup from a header and three pages, using builder functions that default to
 * those of ClubLayout. CreateClubPanel first looks for a living ClubInformationPanel and returns
 * its panel; otherwise it gets a new panel from PopupManager, fills the header and the pages in
 * tab order, attaches a ClubInformationPanel that ties the parts together, and finally connects
 * the tabs to the pages. The creator holds just builders and settings, while everything that
 * changes lives on the panel. A tab tapped during an animation is handled by a tasklet that waits
 * and then checks the tab again.
 */
using Frostvane.Client.Runtime.Widgets;
using Frostvane.Client.UI.Dialogs;
using Frostvane.Client.UI.Popups;
using Frostvane.Client.UI.Styling;
using Frostvane.Engine;
using Frostvane.Engine.Art;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Tasklets;
using Frostvane.Engine.Text;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Features.Players.Club;

/// <summary>Builds the club popup once and hands it out again while it lives.</summary>
public sealed class ClubPanelCreator
{
    /// <summary>
    /// Builders are stored and not finished parts, so parts are made only when a new popup is
    /// needed, and a single one can be replaced in an object initialiser.
    /// </summary>
    public Func<ClubLayout.HeaderParts> topArchetype { get; init; } = ClubLayout.Header;
    public Func<ManagerTop> managerTopArchetype { get; init; } = ClubLayout.Manager;
    public Func<Missions.Trophies.TrophyContainer> trophyContainerArchetype { get; init; } = ClubLayout.Trophies;
    public Func<TeamJerseyContainer> teamJerseysContainerArchetype { get; init; } = ClubLayout.Jerseys;
    public Func<ClubRecords> ClubRecordsArchetype { get; init; } = ClubLayout.Records;
    /// <summary>
    /// Takes the history as its argument because the strip's buttons act on it, which fixes the
    /// order in which the two are built.
    /// </summary>
    public Func<ClubHistory, SeasonsButtons> seasonsButtonsArchetype { get; init; } = ClubLayout.SeasonStrip;
    public Func<ClubHistory> ClubHistoryArchetype { get; init; } = ClubLayout.History;
    public Func<TeamLineupContainer> TeamLineupArchetype { get; init; } = ClubLayout.Lines;

    // Templates of the header's and the trophy room's parts that this popup builds inside the ones above.
    public Func<Widget>? countryArchetype { get; init; }
    public Func<Widget>? RankArchetype { get; init; }
    public Func<Widget>? dynamicStatsArchetype { get; init; }
    public Func<Widget>? AchievementsArchetype { get; init; }
    public Func<Widget>? TrophyRoomStarsArchetype { get; init; }

    public string infoTitleKey { get; init; } = "general.info.club.history.title";
    public string infoTextKey { get; init; } = "general.info.club.history.text";
    public ColorReference headerBackgroundColor { get; init; } = Theme.HeaderBackground;

    /// <summary>
    /// Looked up when the creator is constructed, not when the popup opens; the type allows for no
    /// picture.
    /// </summary>
    public Picture? infoTexture { get; init; } = ArtLibrary.Shared.Find("background_arena");
    public Picture? backgroundTexture { get; init; } = ArtLibrary.Shared.Find("pattern_ice");

    /// <summary>
    /// Returns null when PopupManager gives no panel, so callers have to check the result.
    /// </summary>
    public ModularPanel? CreateClubPanel()
    {
        if (ClubInformationPanel.Instance is { } existing)
            return existing.panel;
        if (PopupManager.CreatePanel(true, true) is not { } panel)
            return null;
        panel.Node.Name = "ClubInformation";
        panel.BackButtonColor = Colour.White;
        panel.SetBackgroundColor(BLXColor.LightGray);
        panel.SetBackgroundTexture(backgroundTexture, true, Colour.White.WithAlpha(0.35f));
        (panel.titleKey, panel.textKey, panel.texture, panel.smallImage) = (
            infoTitleKey,
            infoTextKey,
            infoTexture,
            true
        );
        // A club opened while a match popup is active gets no back button.
        if (PopupManager.IsMatchPopupActive())
            panel.m_EnableBackButton = false;

        var head = panel.HeadDialog;
        head.UseDefaultSpacers(false);
        head.SetPanelSizeBackgroundTexture(backgroundTexture, headerBackgroundColor);
        head.SetBackgroundColor(headerBackgroundColor);
        var header = head.AddWidget(topArchetype, true);

        // The club and seasons pages keep their strip in the top spacer, under the header.
        var club = panel.AddDialog(false);
        // Pages are numbered in the order they are added, and that order has to stay the one of
        // ClubLayout.TabKeys.
        club.SetDefaultSpacerSize(SeasonsButtons.StripSpace, 0);
        var manager = InTopSpacer(club, managerTopArchetype());
        club.AddSpacer(Theme.Gap);
        var trophies = club.AddWidget(trophyContainerArchetype);
        club.AddSpacer(Theme.Gap);
        var jerseys = club.AddWidget(teamJerseysContainerArchetype);
        club.AddSpacer(Theme.Gap);
        var records = club.AddWidget(ClubRecordsArchetype);
        club.AddSpacer(100);

        var seasonsPage = panel.AddDialog(false);
        seasonsPage.SetDefaultSpacerSize(SeasonsButtons.StripSpace, 0);
        // Built ahead of its place on the page because the strip above it needs the instance. The
        // lambda further down then hands this same instance to AddWidget, which expects a builder.
        var history = ClubHistoryArchetype();
        var strip = InTopSpacer(seasonsPage, seasonsButtonsArchetype(history));
        seasonsPage.AddSpacer(Theme.Gap);
        seasonsPage.AddWidget(() => history);
        seasonsPage.AddSpacer(100);
        strip.dialog = seasonsPage;
        // Lets the history have the page laid out again when its own height changes, for example
        // on a switch between its two lists.
        history.resized = seasonsPage.RecalculateTables;

        var teamPage = panel.AddDialog(false);
        teamPage.UseDefaultSpacers(false);
        var lines = teamPage.AddWidget(TeamLineupArchetype);
        teamPage.AddSpacer(100);

        // If one of these parts is missing, the panel is returned as laid out so far, without a
        // ClubInformationPanel, match summaries or working tabs.
        if (header is null || trophies is null || jerseys is null || records is null || lines is null)
            return panel;
        var handler = new EditTeamHandler();
        // The trophy builder returns the inner strip, so the card's component is found by going up
        // from it. Without one, trophyPanel and trophyButton stay null.
        var section = trophies.Node.GetComponentInParent<ClubTrophies>();
        var information = panel.Attach(
            new ClubInformationPanel
            {
                topInfo = header.Info,
                managerTop = manager,
                topEmblem = header.Emblem,
                seasonsButtons = strip,
                trophies = trophies,
                jerseys = jerseys,
                clubRecords = records,
                teamLineup = lines,
                editTeamHandler = handler,
                managerDialog = club,
                panel = panel,
                trophyPanel = section?.Node,
                trophyButton = section?.trophyRoomButton,
            }
        );
        // Two summaries go with the popup: the one that it opens itself, and the one for a history row whose game
        // had to be fetched first.
        information.gameSummaryPanel = PopupManager.CreateMatchSummaryPanels(true, panel, null);
        history.infoPanel = PopupManager.CreateMatchSummaryPanels(true, panel, null);
        var tabs = header.Tabs;
        // The strip is made again on a change of language: the tab of the page on show stays lit.
        int Shown() => Math.Clamp(panel.CurrentScrollIndex, 0, tabs.menuList.Count - 1);
        // The button is found by its name in menuList, so the order of the buttons does not
        // matter. The index is clamped to the existing tabs: with three of them, a scroll index of
        // 3 would light the last.
        tabs.onMenuPopulated = () => tabs.MarkMenuItem(tabs.buttons.FindIndex(b => b.Name == tabs.menuList[Shown()]));
        tabs.onItemSelected = page =>
        {
            // Tries the switch at once; the comparison below then shows whether the panel took it.
            panel.SetCurrentDialog(page);
            // The sheet takes no switch while it slides; a tab tapped meanwhile is lit, so its page follows then.
            if (panel.CurrentScrollIndex != page)
                panel.StartTasklet(PendingTab, SwitchOnceStill(panel, tabs, page));
        };
        // Sets the editor's builder only if none is set yet. It is the method itself that is
        // stored, so no editor is built until one is asked for.
        PopupManager.Instance?.editJerseyArchetype ??= ClubLayout.JerseyEditor;
        return panel;
    }

    private const string PendingTab = "PendingTab";

    /// <summary>Places a strip in the page's top spacer, which is as high as the strip.</summary>
    private static T InTopSpacer<T>(ModularDialog page, T strip)
        where T : Component
    {
        page.m_TopSpacer.Node.Add(strip.Node);
        // The strip's component must share its node with a Widget, which is what gets positioned
        // here.
        strip.Require<Widget>().CentreX().Top();
        return strip;
    }

    /// <summary>
    /// Carries out a tab's switch after the running animation, provided that tab is still the lit
    /// one. If tab 1 and then tab 2 are tapped during a slide, the wait for tab 1 finds its toggle
    /// off and leaves the page alone.
    /// </summary>
    private static IEnumerator<Wait> SwitchOnceStill(ModularPanel panel, UI.Bars.ScrollMenu tabs, int page)
    {
        yield return Wait.Until(() => !PopupManager.IsAnimating());
        // The strip may be gone or its buttons made anew by the time the wait ends, so the button
        // is looked up now and not kept from before.
        var tab = tabs.IsAlive() ? tabs.buttons.Find(b => b.Name == tabs.menuList[page]) : null;
        if (tab?.GetComponent<Toggle>() is { Value: true })
            panel.SetCurrentDialog(page);
    }
}
