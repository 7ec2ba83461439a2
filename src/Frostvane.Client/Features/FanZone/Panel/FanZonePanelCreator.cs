/*
 * Builds the fan zone popup and hands its widgets to a FanZonePanel, which drives them afterwards.
 * CreateFanZonePanel makes the popup, its head with both headers and the pick page, then
 * BuildFanZoneView makes the ranking page with its linked scrolling, toggles and lists. The order
 * of dialogs, toggles and row groups matters, because FanZonePanel addresses them by index. The
 * fan zone's headers and tabs start hidden and appear once FanZonePanel opens that view.
 */
using Frostvane.Client.Features.FanZone.Lists;
using Frostvane.Client.Features.FanZone.Scrolling;
using Frostvane.Client.Features.FanZone.Ticker;
using Frostvane.Client.UI.Dialogs;
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Popups;
using Frostvane.Client.UI.Styling;
using Frostvane.Engine;
using Frostvane.Engine.Art;
using Frostvane.Engine.Controls;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Scrolling;
using Frostvane.Engine.Widgets;
using Frostvane.Protocol.Codes;
using Frostvane.State;

namespace Frostvane.Client.Features.FanZone.Panel;

/// <summary>Builds the fan zone panel: the pick view and the fan zone view with its headers, tabs and lists.</summary>
public sealed class FanZonePanelCreator
{
    public const int ListMargin = 20;

    /// <summary>
    /// Each part comes from a replaceable factory that is called during the build, so a caller can
    /// swap a single layout through the initialiser and keep the other defaults.
    /// </summary>
    public Func<FanZoneHeader> headerArchetype { get; init; } = FanZoneLayouts.Header;
    public Func<FanZoneFanTabSubHeaderInfo> teamFansInfoSubHeader { get; init; } = FanZoneLayouts.Info;
    public Func<FanZoneFanTabSubHeaderTitles> teamTitlesSubHeader { get; init; } = FanZoneLayouts.Titles;
    public Func<FanZoneListHeader> listHeader { get; init; } = FanZoneLayouts.ListHeader;
    public Func<FanZoneLiveScoreHeader> liveScoreHeader { get; init; } = FanZoneLayouts.Ticker;
    public Func<ScrollList> listScrollArchetype { get; init; } = FanZoneLayouts.ListScroll;
    public Func<FanZoneList> listArchetype { get; init; } = FanZoneLayouts.List;
    public Func<FansTeamRankListItem> listFavoritTeamRankObjectArchetype { get; init; } = FanZoneLayouts.ClubRow;
    public Func<PickFavoriteTeamHeader> pickFavoriteTeamHeader { get; init; } = FanZoneLayouts.PickHeader;
    public Func<FanPickFavoriteTeam> pickFavoriteTeam { get; init; } = FanZoneLayouts.PickFavoriteTeam;
    public string texture { get; init; } = "fanzone_header";
    public string titleKey { get; init; } = "fanzone.title";
    public string textKey { get; init; } = "general.info.fanzone.text";

    /// <summary>Counts the season toggles as they are found while building.</summary>
    public int toggleButtonIndex { get; private set; }

    /// <summary>
    /// A missing sponsor fails the pattern too, so the result is then false and no ticker is built.
    /// </summary>
    public static bool HasOddsSponsor() => DataCollection.Sponsor is { SponsorID: Sponsors.BETTING_SPONSOR };

    /// <summary>
    /// Returns null when the popup manager gives no panel; nothing has been built by then.
    /// </summary>
    public ModularPanel? CreateFanZonePanel()
    {
        toggleButtonIndex = 0;
        if (PopupManager.CreatePanel(true, true) is not { } panel)
            return null;
        panel.Node.Name = "FanZonePanel";
        panel.SetBackgroundColor(BLXColor.LightGray);
        (panel.titleKey, panel.textKey, panel.smallImage) = (titleKey, textKey, true);
        panel.texture = ArtLibrary.Shared.Find(texture);
        // Attached before the widgets exist; they are assigned to it one by one below. The two
        // toggle slots are filled in BuildFanZoneView.
        var fanZone = panel.Attach(new FanZonePanel { toggleButtons = new FanZoneSeasonToggleButton?[2] });

        var head = panel.HeadDialog;
        head.SetBackgroundColor(Theme.HeaderBackground);
        head.UseDefaultSpacers(false);
        var pickHeader = head.AddWidget(pickFavoriteTeamHeader, true)!;
        var header = head.AddWidget(headerArchetype, true)!;
        // The pick header is the one left visible until the first answer decides which view is
        // shown.
        header.SetActive(false);
        fanZone.pickFavoriteTeamHeader = pickHeader;
        // Stored as its plain widget; FanZonePanel.TabMenu finds the header component on it again.
        fanZone.tabHeader = header.Require<Widget>();
        fanZone.clubPanel = PopupManager.CreateClubPanel();

        // Added first, which makes it page 0, the number FanZonePanel uses for the pick view.
        var pick = panel.AddDialog(true);
        pick.SetDefaultSpacerSize(25, 100);
        var picker = pick.AddWidget(pickFavoriteTeam)!;
        // Gives the picker its way back to the panel that sends the choice.
        picker.manager = fanZone;
        var field = picker.pickFavoriteTeamField;
        var placeholder = Translation.Instance?.GetString("ranking.enter_favourite_team") ?? "";
        field.defaultText = placeholder;
        field.GetComponent<TextInput>()?.Placeholder = placeholder;
        fanZone.pickFavoriteTeam = picker;
        fanZone.favoriteTeamInputLabel = field.m_AutoCompleteLabel;

        // Added second, which makes it page 1, the number OpenFanZone moves to.
        var view = panel.AddDialog(true);
        BuildFanZoneView(panel, view, fanZone);
        return panel;
    }

    private void BuildFanZoneView(ModularPanel panel, ModularDialog view, FanZonePanel fanZone)
    {
        // The headers and the list scroll as one through the linked views, not through the page's own.
        foreach (var forwarder in view.GetComponentsInChildren<DragScrollView>(true))
            forwarder.Enabled = false;
        // The page's own scroll view becomes the upper half of the linked pair; the list's view is
        // joined as the lower half further down.
        var topScroll = view.m_Container.GetComponent<ScrollView>()!;
        var collider = view.Node.Add(
            new Widget { Touchable = true }
                .Fill()
                .Named("ScrollCollider")
        );
        collider.Node.SetAsFirstSibling();
        var drag = collider.Attach(new FanZoneDragScrollView { topScroll = topScroll });
        fanZone.dragScrollView = drag;

        // Stays 0 without the betting sponsor, so the scroll limit below then covers only the
        // figures and titles.
        var tickerHeight = 0;
        if (HasOddsSponsor())
        {
            var ticker = view.AddWidget(liveScoreHeader, true)!;
            fanZone.fanLiveScore = ticker;
            // Joining fanZoneHeaders lets FanZonePanel show and hide the ticker together with the
            // figures and titles.
            fanZone.fanZoneHeaders.Add(ticker.Node);
            // The register button stays out of the head's re-layouts.
            panel.HeadDialog.m_Table.Repositioning += () => ticker.registerButton.ActiveSelf = false;
            panel.HeadDialog.m_Table.Repositioned += () => ticker.registerButton.ActiveSelf = true;
            tickerHeight = ticker.Require<Widget>().Height;
        }
        var info = view.AddWidget(teamFansInfoSubHeader)!;
        var titles = view.AddWidget(teamTitlesSubHeader)!;
        fanZone.fanTabSubHeaderInfo = info;
        fanZone.fanTabSubHeaderTitles = titles;
        fanZone.fanZoneHeaders.Add(info.Node);
        fanZone.fanZoneHeaders.Add(titles.Node);
        // The combined height of the rows above the tabs. For instance, 60 for the ticker, 120 for
        // the figures and 80 for the titles give 260, or 200 without a ticker.
        drag.topScrollConstraint = tickerHeight + info.Require<Widget>().Height + titles.Require<Widget>().Height;

        var tabs = view.AddWidget(listHeader)!;
        fanZone.tabSubMenu = tabs;
        // The current season must come first, as SetToggleButtons takes slot 0 for it and slot 1
        // for all seasons.
        fanZone.toggleButtons[toggleButtonIndex++] = tabs.currentSeasonToggleButton;
        fanZone.toggleButtons[toggleButtonIndex++] = tabs.allSeasonsToggleButton;
        tabs.background.Colour = BLXColor.LightGray;
        // Hidden on its own because it is not among fanZoneHeaders; SetHeader shows it through
        // tabSubMenu.
        tabs.SetActive(false);

        var scroll = view.AddWidget(listScrollArchetype)!;
        // Prefers the box around the list as the area to size, and falls back to the list's own
        // widget if the parent has none of that type.
        var area = scroll.Node.Parent!.Box as Widget ?? scroll.Require<Widget>();
        drag.bottomScroll = scroll.View;
        // What remains of the panel under the header and the tabs: a panel of 1000 with a header
        // of 200 and tabs of 80 leaves 720.
        drag.maxHeight = panel.Height - FanZoneLayouts.HeaderHeight - tabs.Require<Widget>().Height;
        drag.parentWidget = area;
        drag.childTable = scroll.Rows;
        // Comes after the scroll view, limit, parent and table have been set, since the height is
        // worked out for this list area.
        drag.UpdateHeight();
        // Switched off like the page's forwarders above, leaving the movement to the linked drag
        // view.
        scroll.View.Enabled = false;

        // Makes one list and adds it to the shared table. Passing null keeps the list's own row
        // factory, which is how the fans list differs from the two club lists.
        FanZoneList List(Func<Component>? rows)
        {
            var list = listArchetype();
            list.margin = ListMargin;
            list.fansScrollView = drag;
            list.dialog = view;
            if (rows is not null)
                list.fansListitem = rows;
            scroll.Rows.Node.Add(list.Node);
            return list;
        }
        fanZone.regionList = List(listFavoritTeamRankObjectArchetype);
        fanZone.worldList = List(listFavoritTeamRankObjectArchetype);
        fanZone.fansList = List(null);
        var leave = FanZoneLayouts.LeaveButton();
        leave.WhenClicked(fanZone.RequestLeaveFavoriteTeam);
        scroll.Rows.Node.Add(leave.Face.Node);
        var spacer = new Widget().Sized(Stage.Width, 100).Named("LeaveSpacer");
        scroll.Rows.Node.Add(spacer.Node);
        // Group numbers must match the tab ids given to SetListView. The leave button and spacer
        // go with the fans list so that they vanish on the other tabs.
        fanZone.listViews[0].Add(fanZone.regionList.Node);
        fanZone.listViews[1].Add(fanZone.worldList.Node);
        fanZone.listViews[2].AddRange([fanZone.fansList.Node, leave.Face.Node, spacer.Node]);
        // The rows stand in the list's table at their own size, each hanging from its bottom edge.
        foreach (var row in fanZone.listViews.SelectMany(rows => rows))
        {
            row.LocalScale = System.Numerics.Vector2.One;
            if (row.GetComponent<Box>() is { } box)
                box.Pivot = Pivot.Bottom;
        }
        foreach (var header in fanZone.fanZoneHeaders)
            header.ActiveSelf = false;

        // Runs after scale, pivot and visibility are set, so the first layout already takes them
        // into account; the page's tables follow.
        scroll.Rows.Reposition();
        fanZone.listTable = scroll.Rows;
        view.RecalculateTables();
        // Back to the start, so the index holds a running count only while a build is under way.
        toggleButtonIndex = 0;
    }
}
