using Frostvane.Client.Runtime.Widgets;
using Frostvane.Client.UI.Dialogs;
using Frostvane.Client.UI.Popups;
using Frostvane.Client.UI.Styling;
using Frostvane.Engine;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Tasklets;
using Frostvane.Engine.Text;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Features.Players.Club;

/// <summary>Builds the club popup once and hands it out again while it lives.</summary>
public sealed class ClubPanelCreator
{
    public static string infoTitleKey { get; set; } = "general.info.club.history.title";
    public static string infoTextKey { get; set; } = "general.info.club.history.text";
    public static ColorReference headerBackgroundColor { get; set; } = Theme.HeaderBackground;

    public ModularPanel? CreateClubPanel()
    {
        if (ClubInformationPanel.Instance is { } existing)
            return existing.panel;
        if (PopupManager.CreatePanel(true, true) is not { } panel)
            return null;
        panel.Node.Name = "ClubInformation";
        panel.BackButtonColor = Colour.White;
        panel.SetBackgroundColor(BLXColor.LightGray);
        (panel.titleKey, panel.textKey, panel.smallImage) = (infoTitleKey, infoTextKey, true);
        if (PopupManager.IsMatchPopupActive())
            panel.m_EnableBackButton = false;

        var head = panel.HeadDialog;
        head.UseDefaultSpacers(false);
        head.SetBackgroundColor(headerBackgroundColor);
        var header = head.AddWidget(ClubLayout.Header, true);

        var club = panel.AddDialog(false);
        club.SetDefaultSpacerSize(Theme.Gap, 0);
        var manager = club.AddWidget(ClubLayout.Manager);
        club.AddSpacer(Theme.Gap);
        var trophies = club.AddWidget(ClubLayout.Trophies);
        club.AddSpacer(Theme.Gap);
        var jerseys = club.AddWidget(ClubLayout.Jerseys);
        club.AddSpacer(Theme.Gap);
        var records = club.AddWidget(ClubLayout.Records);
        club.AddSpacer(100);

        var seasonsPage = panel.AddDialog(false);
        seasonsPage.SetDefaultSpacerSize(Theme.Gap, 0);
        var history = ClubLayout.History();
        var strip = seasonsPage.AddWidget(() => ClubLayout.SeasonStrip(history));
        seasonsPage.AddSpacer(Theme.Gap);
        seasonsPage.AddWidget(() => history);
        seasonsPage.AddSpacer(100);
        strip?.dialog = seasonsPage;
        history.resized = seasonsPage.RecalculateTables;

        var teamPage = panel.AddDialog(false);
        teamPage.SetDefaultSpacerSize(Theme.Gap, 0);
        var lines = teamPage.AddWidget(ClubLayout.Lines);
        teamPage.AddSpacer(100);

        if (
            header is null
            || manager is null
            || trophies is null
            || jerseys is null
            || records is null
            || strip is null
            || lines is null
        )
            return panel;
        var handler = panel.Attach(new EditTeamHandler());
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
                achievementsButton = trophies?.achievementsButton,
            }
        );
        _ = information;
        var tabs = header.Tabs;
        // The strip is made again on a change of language: the tab of the page on show stays lit.
        int Shown() => Math.Clamp(panel.CurrentScrollIndex, 0, tabs.menuList.Count - 1);
        tabs.onMenuPopulated = () => tabs.MarkMenuItem(tabs.buttons.FindIndex(b => b.Name == tabs.menuList[Shown()]));
        tabs.onItemSelected = page =>
        {
            panel.SetCurrentDialog(page);
            // The sheet takes no switch while it slides; a tab tapped meanwhile is lit, so its page follows then.
            if (panel.CurrentScrollIndex != page)
                panel.StartTasklet(PendingTab, SwitchOnceStill(panel, tabs, page));
        };
        PopupManager.Instance?.editJerseyArchetype ??= ClubLayout.JerseyEditor;
        return panel;
    }

    private const string PendingTab = "PendingTab";

    private static IEnumerator<Wait> SwitchOnceStill(ModularPanel panel, UI.Bars.ScrollMenu tabs, int page)
    {
        yield return Wait.Until(() => !PopupManager.IsAnimating());
        var tab = tabs.IsAlive() ? tabs.buttons.Find(b => b.Name == tabs.menuList[page]) : null;
        if (tab?.GetComponent<Toggle>() is { Value: true })
            panel.SetCurrentDialog(page);
    }

    /// <summary>
    /// The own club's achievements over the club popup, the grid that the missions panel shows too; its back button
    /// returns to the club.
    /// </summary>
    public static ModularPanel? OpenAchievements()
    {
        if (PopupManager.CreatePanel(true, true) is not { } page)
            return null;
        page.Node.Name = "ClubAchievementsPage";
        page.SetBackgroundColor(BLXColor.DarkerBlue);
        page.HeadDialog.UseDefaultSpacers(false);
        page.HeadDialog.SetBackgroundColor(headerBackgroundColor);
        page.HeadDialog.AddSpacer(40);
        page.HeadDialog.AddText(
            "general.team_information.achievements.headline",
            new LabelSettings
            {
                fontSize = 70,
                fontStyle = FontStyle.Bold,
                colorTint = Colour.White,
                modifier = TextModifier.ToUppercase,
                alignment = TextAlignment.Center,
            }
        );
        page.HeadDialog.AddSpacer(40);
        Features.Missions.AchievementsPage.Add(page);
        PopupManager.SetCurrentPanel(page);
        return page;
    }
}
