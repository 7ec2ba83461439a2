/*
 * Builds the panels of the cups popup and hands each part to one ChallengeTop, which is the shared
 * state of the whole build. CreateChallengePopup is the entry: it makes the lobby panel and its
 * tables first, because the three page builders need a ChallengeTop to store their panels, dialogs
 * and containers in. InnerPage gives those pages their common look and back action,
 * CreateBottomoObject adds a bottom bar and Lift raises it once the page's other panels exist. A
 * panel or widget that can't be made ends its own step early and leaves the later fields unset, so
 * whoever reads them from ChallengeTop must expect null.
 */
using Frostvane.Client.Content.Bundles;
using Frostvane.Client.Runtime.Widgets;
using Frostvane.Client.UI.Dialogs;
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Popups;
using Frostvane.Client.UI.Styling;
using Frostvane.Engine;
using Frostvane.Engine.Art;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Features.Competitions.Cups;

/// <summary>
/// Builds the cups popup in the overlay's panel stack: the lobby, the cup page, the tournament page and the
/// trophy-road page, in this order, and wires the widgets of every page into the lobby's <see cref="ChallengeTop"/>.
/// It only builds: it reads no game state and sends nothing.
/// </summary>
public sealed class ChallengeCreator : Frostvane.Engine.Nodes.Component
{
    /// <summary>
    /// The archetypes are factories, not finished widgets: each call makes a new one. They have
    /// defaults from CupsLayout and can be replaced only in an object initialiser, before the popup
    /// is built.
    /// </summary>
    public Func<ChallengeTop> challengeTopArchetype { get; init; } = CupsLayout.LobbyHeader;
    public Func<Grid> challengeTable { get; init; } = CupsLayout.Table;
    public Func<ChallengeJoinObject> challengeJoinArchetype { get; init; } = CupsLayout.JoinLarge;
    public Func<ChallengeJoinObject> challengeJoinUpcomingArchetype { get; init; } = CupsLayout.JoinUpcoming;
    public Func<ChallengeJoinObject> challengeJoinSmallArchetype { get; init; } = CupsLayout.JoinSmall;
    /// <summary>
    /// Optional picture for the lobby; when null, one is looked up in the art library by the name
    /// that the image loader gives.
    /// </summary>
    public Picture? qvTexture { get; init; }
    public Func<ChallengeInfoTopObject> BlitzTopArchetype { get; init; } = CupsLayout.BlitzTop;
    /// <summary>
    /// Used twice, for the standings and for the past winners, so it has to give a new container on
    /// each call.
    /// </summary>
    public Func<ChallengeListContainer> BlitzContainerArchetype { get; init; } = CupsLayout.ListContainer;
    public Func<ChallengeInfoBottomObject> BlitzBottomArchetype { get; init; } = CupsLayout.Bottom;
    public Func<ChallengeInfoTopObject> bracketTopArchetype { get; init; } = CupsLayout.BracketTop;
    public Func<BracketContainer> bracketContainerArchetype { get; init; } = CupsLayout.Bracket;
    public Func<ChallengeInfoBottomObject> bracketBottomArchetype { get; init; } = CupsLayout.Bottom;
    public Func<TrophyRoadLobby> trophyRoadLobbyContainerArchetype { get; init; } = CupsLayout.RoadLobby;
    public Func<ChallengeInfoTopObject> trophyRoadTopArchetype { get; init; } = CupsLayout.RoadTop;
    public Func<TrophyRoadPackContainer> trophyRoadPackContainerArchetype { get; init; } = CupsLayout.PackRow;
    public Func<ChallengeListContainer> trophyRoadContainerArchetype { get; init; } = CupsLayout.ListContainer;

    /// <summary>Builds the four pages and gives the lobby; the caller opens the overlay.</summary>
    public ModularPanel? CreateChallengePopup()
    {
        // Without a lobby panel nothing else is built, and the caller gets null.
        if (PopupManager.CreatePanel(true, true) is not { } panel)
            return null;
        panel.Node.Name = "Challenge_Lobby";
        (panel.titleKey, panel.textKey, panel.smallImage) = (
            "general.info.cups.title",
            "general.info.cups.text_long",
            true
        );
        panel.texture = qvTexture ?? ArtLibrary.Shared.Find(QVImageLoader.Instance?.QVStartSocialLeagueCups ?? "");
        panel.DisableHeadDialog();
        panel.ClipPagesBelowButtons();
        panel.SetBackgroundPattern(ModularPanel.PatternType.SMALLBLACK, BLXColor.LightGray);
        panel.BackFunction = () =>
        {
            PopupManager.Instance?.EnablePreviousPanelButton(false);
            panel.PreviousDialog();
        };

        var dialog = panel.AddDialog(true);
        // Added to the dialog ahead of the header widget, but handed to it only further down, once
        // the header exists.
        var roads = dialog.AddWidget(challengeTable, false);
        roads?.CellHeight = 1100;
        var top = dialog.AddWidget(challengeTopArchetype, true);
        // Every later step writes into the header, so without it or the road table the panel goes
        // back as it stands, with no sections and no inner pages.
        if (top is null || roads is null)
            return panel;
        top.lobbyDialog = dialog;
        // The join archetypes are passed on uncalled; the rows are made later by whoever holds the
        // header.
        top.challengeJoinArchetype = challengeJoinArchetype;
        top.challengeJoinSmallArchetype = challengeJoinSmallArchetype;
        top.challengeJoinUpcomingArchetype = challengeJoinUpcomingArchetype;
        top.trophyRoadJoinArchetype = trophyRoadLobbyContainerArchetype;
        top.table = dialog.m_Table;
        top.topSpacer = dialog.m_TopSpacer.Node;
        top.trophyRoadTable = roads;

        // Sections are added one after another, so moving a block here moves it in the lobby. The
        // tables start empty; the header keeps them to be filled.
        top.challengeJoinTable = dialog.AddWidget(challengeTable, false);
        dialog.AddSpacer(80);
        top.upcomingChallengeLabel = Heading(dialog, "general.cup.upcoming", "upcoming");
        dialog.AddSpacer(20);
        top.upcomingChallengeTable = dialog.AddWidget(challengeTable, false);
        dialog.AddSpacer(80);
        top.tournamentJoinTable = dialog.AddWidget(challengeTable, false);
        dialog.AddSpacer(80);
        top.activeTournamentsLabel = Heading(dialog, "general.cup.active_challenges", "active challenges");
        dialog.AddSpacer(20);
        top.activeTournamentsTable = dialog.AddWidget(challengeTable, false);
        dialog.AddSpacer(20);
        // With no fallback given, a missing translation shows the key itself as the heading.
        top.finishedTournamentsLabel = Heading(dialog, "general.cup.completed_challenges", null);
        dialog.AddSpacer(20);
        top.finishedTournamentsTable = dialog.AddWidget(challengeTable, false);

        // Each builder makes a panel of its own and returns quietly on failure, so one missing
        // page doesn't stop the next or the lobby.
        CreateBlitzPanel(top);
        CreateBracketPanel(top);
        CreateTrophyRoadPanel(top);
        return panel;
    }

    /// <summary>A white, bold, upper-case section heading that can be hidden and shown again with its text.</summary>
    private static HideLabel? Heading(ModularDialog dialog, string key, string? fallback)
    {
        // An empty result, or the key handed back unchanged, counts as not translated. If
        // "general.cup.upcoming" comes back as itself, the fallback "upcoming" is used and the
        // label's modifier shows it in upper case.
        var text =
            Translation.Instance?.GetString(key) is { Length: > 0 } found && found != key ? found : fallback ?? key;
        // The text is already translated here, so the label's own translation is switched off.
        var label = dialog.AddText(
            text,
            new LabelSettings
            {
                colorTint = Colour.White,
                fontSize = 90,
                fontStyle = FontStyle.Bold,
                modifier = Engine.Text.TextModifier.ToUppercase,
                useTranslation = false,
            }
        );
        return label is null ? null : HideLabel.GetOrAdd(label);
    }

    /// <summary>
    /// Shared base of the three inner pages. Back goes through the ChallengeTop that is current
    /// when the button is tapped, not through the page's own dialogs.
    /// </summary>
    private static ModularPanel? InnerPage(ChallengeTop top, Colour headColour)
    {
        if (PopupManager.CreatePanel(true, true) is not { } page)
            return null;
        page.HeadDialog.SetBackgroundColor(headColour);
        page.HeadDialog.SetDefaultSpacerSize(0, 0);
        page.BackButtonColor = Colour.White;
        page.SetBackgroundColor(BLXColor.DarkBlue);
        page.BackFunction = () => ChallengeTop.Instance?.PanelBackButton();
        _ = top;
        return page;
    }

    /// <summary>
    /// The cup page has two dialogs, the standings and the past winners, and a play bar over both.
    /// Lift comes last because it measures the panels that exist at that moment; a dialog added
    /// after it could end up above the bar.
    /// </summary>
    private void CreateBlitzPanel(ChallengeTop top)
    {
        if (InnerPage(top, BLXColor.DarkBlue) is not { } page)
            return;
        page.Node.Name = "Challenge_Cup";
        top.blitzBottomObject = CreateBottomoObject(page, BlitzBottomArchetype);
        top.blitzPanel = page;
        top.blitzTop = page.HeadDialog.AddWidget(BlitzTopArchetype, true);

        // The order of the two dialogs matters: the header card's tabs select them by index, 0 for
        // the standings and 1 for the winners.
        var standings = page.AddDialog(true);
        standings.SetDefaultSpacerSize(0, 250);
        top.blitzDialog = standings;
        top.blitzContainer = standings.AddWidget(BlitzContainerArchetype, true);

        var winners = page.AddDialog(true);
        winners.SetDefaultSpacerSize(0, 250);
        top.blitzHistoryDialog = winners;
        top.blitzHistoryContainer = winners.AddWidget(BlitzContainerArchetype, true);
        top.challengeLeaderArchetype = CupsLayout.LeaderRow;
        top.challengeHistoryArchetype = CupsLayout.HistoryRow;
        Lift(page, top.blitzBottomObject);
    }

    /// <summary>Puts a page's bottom bar above its scrolling pages, so that it stays in sight and takes the taps.</summary>
    private static void Lift(ModularPanel page, ChallengeInfoBottomObject? bottom)
    {
        if (bottom?.Node.Parent?.GetComponent<Panel>() is not { } holder)
            return;
        // Inactive nodes count too, so a dialog that is hidden now can't cover the bar when it is
        // shown. The holder itself is left out, so a second call doesn't push it up again. With
        // other depths of 3, 5 and 4 the bar gets 6; with no other panel it gets 1.
        var highest = page
            .Node.Subtree(includeInactive: true)
            .Select(node => node.GetComponent<Panel>())
            .OfType<Panel>()
            .Where(panel => panel != holder)
            .Select(panel => panel.Depth)
            .DefaultIfEmpty(0)
            .Max();
        holder.Depth = highest + 1;
    }

    /// <summary>
    /// Here the bottom bar belongs to the bracket container, not to ChallengeTop, and the header
    /// card reaches it through bracketContainer.bottomObject. That is why the bar is made only
    /// after the container is known to exist.
    /// </summary>
    private void CreateBracketPanel(ChallengeTop top)
    {
        if (InnerPage(top, Colour.Clear) is not { } page)
            return;
        page.Node.Name = "Challenge_Tournament";
        top.bracketPanel = page;
        top.bracketTop = page.HeadDialog.AddWidget(bracketTopArchetype, true);
        var content = page.AddDialog(true);
        content.SetDefaultSpacerSize(25, 200);
        top.bracketDialog = content;
        var bracket = content.AddWidget(bracketContainerArchetype, false);
        top.bracketContainer = bracket;
        if (bracket is null)
            return;
        bracket.bottomObject = CreateBottomoObject(page, bracketBottomArchetype);
        bracket.panel = page;
        bracket.dialog = content;
        Lift(page, bracket.bottomObject);
    }

    /// <summary>
    /// This page has no bottom bar, so nothing is lifted.
    /// </summary>
    private void CreateTrophyRoadPanel(ChallengeTop top)
    {
        if (InnerPage(top, Colour.Clear) is not { } page)
            return;
        page.Node.Name = "Challenge_TrophyRoad";
        top.trophyRoadPanel = page;
        top.trophyRoadTop = page.HeadDialog.AddWidget(trophyRoadTopArchetype, true);
        var content = page.AddDialog(true);
        content.SetDefaultSpacerSize(0, 200);
        top.trophyRoadDialog = content;
        top.trophyRoadPackContainer = content.AddWidget(trophyRoadPackContainerArchetype, true);
        top.trophyRoadContainer = content.AddWidget(trophyRoadContainerArchetype, true);
        top.trophyRoadMatchLeft = CupsLayout.RoadGameLeft;
        top.trophyRoadMatchRight = CupsLayout.RoadGameRight;
        // The card shows its picture and tint on the dialog's own background widgets, which exist
        // only after AddDialog; hence they are assigned here and not by the card's template.
        if (top.trophyRoadTop is { } card)
        {
            // The road's picture fills the whole page behind its games.
            if (content.BackgroundTexture is { } texture)
            {
                texture.GetOrAttach<ImageKeepAspect>().Enabled = true;
                card.backgroundTexture = texture;
            }
            if (content.BackgroundOverlay is { } overlay)
                card.backgroundTextureOverlay = overlay;
        }
    }

    /// <summary>A bottom bar along the page's lower edge, 200 units high.</summary>
    private static ChallengeInfoBottomObject? CreateBottomoObject(
        ModularPanel panel,
        Func<ChallengeInfoBottomObject> archetype
    )
    {
        // The anchors pair a share of the page with an offset: left 0 and right 1 span the full
        // width, while bottom and top both hang on the lower edge, at 0 and 200.
        var holder = panel.Node.Add(new Panel().Named("BottomBar"));
        holder.LeftAnchor.Set(panel.Node, 0, 0);
        holder.RightAnchor.Set(panel.Node, 1, 0);
        holder.BottomAnchor.Set(panel.Node, 0, 0);
        holder.TopAnchor.Set(panel.Node, 0, 200);
        var bottom = archetype();
        bottom.Node.SetParent(holder.Node);
        // Fill needs the parent to be set already, as it sizes the bar to its holder.
        bottom.Node.Require<Widget>().Fill();
        return bottom.Node.GetComponentInChildren<ChallengeInfoBottomObject>();
    }
}
