/*
 * Shows one club's fan zone as two pages, the pick view and the ranking view, and moves between
 * them on server answers. Start asks for the club, and OnFirstAnswer leads to OpenFanZone,
 * OpenPickFanTeam or a closed popup. Both open methods first swap the headers through SetHeader
 * and then move the page through SetCurrentDialog. Choosing a favourite asks for the club again
 * before opening; leaving goes back to the pick view. The season choice in toggleValue is shared:
 * each list refresh reads it when its rows arrive.
 */
using System.Globalization;
using Frostvane.Client.Features.FanZone.Lists;
using Frostvane.Client.Features.FanZone.Scrolling;
using Frostvane.Client.Features.FanZone.Ticker;
using Frostvane.Client.Runtime;
using Frostvane.Client.Session;
using Frostvane.Client.Session.Registration;
using Frostvane.Client.UI.Popups;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Frostvane.Net.Logging;
using Frostvane.Protocol.Codes;
using Frostvane.Protocol.Identifiers;
using Frostvane.State;
using Frostvane.State.Messaging.Requests;
using ClubInfoData = Frostvane.State.Model.Fans.ClubInfoData;
using ClubPresentation = Frostvane.State.Model.Fans.ClubPresentation;

namespace Frostvane.Client.Features.FanZone.Panel;

/// <summary>
/// Drives the fan zone: it asks for the club's fan club and shows either the pick view or the fan zone with its
/// figures, the three ranking lists and the season choice; it sends the favourite's choice and the leave.
/// </summary>
public sealed class FanZonePanel : Component
{
    public const string FailedToSetFavoriteTeam = "Failed to set favorite team";

    /// <summary>The player's word for a name that is no fan club's.</summary>
    public const string UnknownClubKey = "fanzone.pick.unknown_club";

    private static FanZonePanel? instance;

    /// <summary>The newest fan zone, also after its overlay has closed, until the next is built.</summary>
    public static FanZonePanel? Instance => instance;

    /// <summary>
    /// The creator sets these widgets after attaching this component, so they are nullable and
    /// reached with null checks.
    /// </summary>
    public PickFavoriteTeamHeader? pickFavoriteTeamHeader { get; set; }
    public FanPickFavoriteTeam? pickFavoriteTeam { get; set; }
    public Widget? tabHeader { get; set; }
    public FanZoneListHeader? tabSubMenu { get; set; }
    public FanZoneLiveScoreHeader? fanLiveScore { get; set; }
    public FanZoneFanTabSubHeaderInfo? fanTabSubHeaderInfo { get; set; }
    public FanZoneFanTabSubHeaderTitles? fanTabSubHeaderTitles { get; set; }
    public FanZoneList? regionList { get; set; }
    public FanZoneList? worldList { get; set; }
    public FanZoneList? fansList { get; set; }
    public FanZoneDragScrollView? dragScrollView { get; set; }
    public Table? listTable { get; set; }
    /// <summary>
    /// Slot 0 holds the current-season button and slot 1 the all-seasons button; SetToggleButtons
    /// relies on that order and on there being two slots. A slot may be null.
    /// </summary>
    public required FanZoneSeasonToggleButton?[] toggleButtons { get; init; }
    /// <summary>
    /// True shows the current season, false all seasons. It survives reopening the fan zone, as
    /// OpenFanZone passes the present value on instead of resetting it.
    /// </summary>
    public bool toggleValue { get; private set; } = true;
    /// <summary>
    /// Page numbers follow the order in which the creator adds the dialogs: the pick view is 0 and
    /// the ranking view 1. Reordering the dialogs there means changing these too.
    /// </summary>
    public int favoriteTeamDialogIndex { get; } = 0;
    public int countryRankDialogIndex { get; } = 1;
    public int worldRankDialogIndex { get; } = 2;
    public int teamPlayerRankDialogIndex { get; } = 3;
    public int currentScreenIndex { get; private set; }
    public FanZoneInstantiate? fanZoneInstantiate { get; set; }
    public Label? favoriteTeamInputLabel { get; set; }
    public ModularPanel? clubPanel { get; set; }
    /// <summary>
    /// One group of rows per tab, indexed by the tab's id: region, world, then fans. The last group
    /// also carries the leave button and its spacer, so those show only with the fans tab.
    /// </summary>
    public List<List<Node>> listViews { get; } =
    [
        [],
        [],
        [],
    ];

    /// <summary>The rows above the list that the fan zone view shows: ticker, figures and titles.</summary>
    public List<Node> fanZoneHeaders { get; } = [];

    private FanZoneHeader? tabMenu;

    /// <summary>
    /// Looked up on first use and then kept. While tabHeader is unset the result stays null, and
    /// the next read tries again.
    /// </summary>
    public FanZoneHeader? TabMenu => tabMenu ??= tabHeader?.GetComponent<FanZoneHeader>();

    /// <summary>Whether the fan zone view, not the pick view, is shown.</summary>
    public bool ShowsFanZone { get; private set; }

    private ModularPanel Panel => Require<ModularPanel>();

    /// <summary>
    /// Read anew for each request, so a request goes out for the team that is current at that
    /// moment.
    /// </summary>
    private static string TeamId => DataCollection.TeamManager.MyTeam.TeamGUID;

    protected override void Awake() => instance = this;

    protected override void Start() => FansRequests.GetFanClub(TeamId, OnFirstAnswer, true);

    /// <summary>
    /// A success without data counts as a failure here and closes the popup, just like any
    /// unexpected code. Only the explicit no-club code leads to the pick view.
    /// </summary>
    private void OnFirstAnswer(byte code, ClubInfoData? data)
    {
        if (code == ResponseCode.SUCCEEDED && data is not null)
        {
            // Opens without a slide, as this is the first page the player gets to see.
            OpenFanZone(data, true);
            fanZoneInstantiate?.HandleStripes(data.ClubData?.ClubId ?? "");
        }
        else if (code == ResponseCode.FANS_NO_CLUB_REGISTERED)
        {
            OpenPickFanTeam();
            fanZoneInstantiate?.HandleStripes("");
        }
        else
        {
            Debug.LogError("Did not succeded and did not response with no club");
            PopupManager.Instance?.Close();
        }
    }

    /// <summary>
    /// The page is shown at once, without waiting for the club names; the field's suggestions
    /// follow when the answer comes.
    /// </summary>
    public void OpenPickFanTeam()
    {
        if (DataCollection.FansManager.FanClubPresentation.Count == 0)
            FansRequests.GetClubNamesList(
                0,
                _ =>
                {
                    // The suggestion list is kept on the game manager and built only while empty,
                    // so later openings reuse it.
                    if (GameManager.Instance.FanTeamList.Count == 0)
                        GameManager.Instance.FanTeamList = DataCollection.FansManager.CreateAutoCompleteList();
                    pickFavoriteTeam?.pickFavoriteTeamField.SetAutoComplete(GameManager.Instance.FanTeamList);
                },
                true
            );
        SetHeader(false);
        pickFavoriteTeamHeader?.titleLabel.SetActive(true);
        pickFavoriteTeam?.container.SetActive(true);
        SetCurrentDialog(favoriteTeamDialogIndex, false);
    }

    public void RequestSetFavoriteTeam(string favouriteTeam)
    {
        // The typed name is turned into an id from the loaded club names. With no match nothing is
        // sent and the pick view stays open.
        if (!DataCollection.FansManager.TryGetClubId(favouriteTeam, out var clubId))
        {
            Debug.LogError(FailedToSetFavoriteTeam);
            // The typed name stays in the field, to be mended.
            RegistrationFeedback.ShowKey(UnknownClubKey);
            return;
        }
        FansRequests.SetFavoriteClub(
            clubId,
            TeamId,
            (code, _) =>
            {
                if (code != ResponseCode.SUCCEEDED)
                {
                    Debug.LogError(FailedToSetFavoriteTeam);
                    return;
                }
                // The answer to the choice is used only for its code; the club's figures come from
                // this second request.
                FansRequests.GetFanClub(
                    TeamId,
                    (answer, data) =>
                    {
                        // The panel may have been closed during the two round trips, and its
                        // widgets must not be touched then.
                        if (!Node.IsAlive())
                            return;
                        if (answer == ResponseCode.SUCCEEDED && data is not null)
                        {
                            // Slides in, since the player is coming from the pick view: going from
                            // page 0 to page 1 gives a LEFT transition.
                            OpenFanZone(data, false);
                            fanZoneInstantiate?.HandleStripes(data.ClubData?.ClubId ?? "");
                        }
                        else if (answer == ResponseCode.FANS_NO_CLUB_REGISTERED)
                        {
                            OpenPickFanTeam();
                            fanZoneInstantiate?.HandleStripes("");
                        }
                    },
                    true
                );
            }
        );
    }

    public void RequestLeaveFavoriteTeam() =>
        FansRequests.RemoveFavoriteClub(
            TeamId,
            code =>
            {
                // A refused leave changes nothing, so the fan zone stays as it is.
                if (code != ResponseCode.SUCCEEDED || !Node.IsAlive())
                    return;
                OpenPickFanTeam();
                fanZoneInstantiate?.HandleStripes("");
            }
        );

    /// <summary>
    /// Needs the club's presentation (name, colours, region) before it can show anything. If that
    /// is not loaded yet, the method returns early and calls itself again once the names have come.
    /// </summary>
    public void OpenFanZone(ClubInfoData data, bool instant)
    {
        var presentations = DataCollection.FansManager.FanClubPresentation;
        if (data.ClubData?.ClubId is not { } clubId || !presentations.TryGetValue(clubId, out var presentation))
        {
            FansRequests.GetClubNamesList(
                0,
                (_, _) =>
                {
                    // Retries only when the presentation is now present, so the second pass gets
                    // beyond the check above and cannot loop on a club that is still unknown. A
                    // club without an id is never retried.
                    if (
                        Node.IsAlive()
                        && data.ClubData?.ClubId is { } id
                        && DataCollection.FansManager.FanClubPresentation.ContainsKey(id)
                    )
                        OpenFanZone(data, instant);
                    // Built here as well, because OpenPickFanTeam skips its own request once
                    // presentations are loaded and would not fill the list later.
                    if (GameManager.Instance.FanTeamList.Count == 0)
                        GameManager.Instance.FanTeamList = DataCollection.FansManager.CreateAutoCompleteList();
                },
                true
            );
            return;
        }
        SetHeader(true);
        if (TabMenu is { } header)
        {
            FansTeamRankListItem.Paint(header.stripe1, presentation.Color1);
            FansTeamRankListItem.Paint(header.stripe2, presentation.Color2);
            FansTeamRankListItem.Paint(header.stripe3, presentation.Color3);
            header.topLabel.Text = presentation.Name ?? "";
            var active = DataCollection.MatchManager.CurrentActiveGame;
            // Without an active game the season's total rounds stand in: no game and 30 rounds per
            // season gives " 30", while an active game numbered 12 gives " 12".
            var round = active?.SeasonGameNumber ?? DataCollection.MatchManager.Season.GameRoundsPerSeason;
            header.day.appendingString = " " + round.ToString(CultureInfo.InvariantCulture);
            header.day.UpdateLabel();
        }
        if (tabSubMenu?.scrollMenu is { } tabs)
        {
            // Assigned rather than added, so opening the fan zone again does not stack handlers.
            tabs.onItemSelected = ScrollMenuButtonPressed;
            var regionKey = RegionUtilities.GetRegionString((byte)presentation.Region);
            // The first tab carries the name of the club's own region. The key is changed in the
            // menu's data here and on the button itself in SelectFirstTab.
            if (tabs.menuList.Count > 0)
                tabs.menuList[0] = regionKey;
            StartTasklet(SelectFirstTab(tabs, regionKey));
        }
        // Shows the region rows straight away, as the tab selection started above may still be
        // waiting for its buttons.
        SetListView(0);
        foreach (var toggle in toggleButtons.OfType<FanZoneSeasonToggleButton>())
        {
            // OpenFanZone can run several times on one panel. A handler added twice would flip
            // toggleValue twice per click, true to false to true, and the choice would seem dead.
            if (!toggle.button.Clicks.Contains(ToggleFanZoneButton))
                toggle.button.Clicks.Add(ToggleFanZoneButton);
        }
        SetToggleButtons(toggleValue);
        Fill(data, presentation);
        SetCurrentDialog(countryRankDialogIndex, instant);
    }

    // The strip makes its tabs a moment after it is first shown.
    private static IEnumerator<Engine.Tasklets.Wait> SelectFirstTab(UI.Bars.ScrollMenu tabs, string regionKey)
    {
        // Waiting also protects the index below, which would throw on an empty button list.
        yield return Engine.Tasklets.Wait.Until(() => tabs.buttons.Count > 0);
        tabs.buttons[0].GetComponentInChildren<UI.Localisation.TranslationLabel>(true)?.SetKey(regionKey);
        tabs.SelectMenuItem(0);
    }

    /// <summary>The region's and the world's top lists; a failed answer leaves a list as it was.</summary>
    public void RequestRegionTopTeams(int region) =>
        FansRequests.GetFanClubsList(
            region,
            (code, clubs) =>
            {
                // The list may be gone by the time the answer arrives. toggleValue is read now and
                // not when the request was sent, so a season change made in between is respected.
                if (code == ResponseCode.SUCCEEDED && clubs is not null && regionList.IsAlive())
                    regionList.RefreshClubsList(clubs, toggleValue);
            }
        );

    public void RequestWorldTopTeams() =>
        FansRequests.GetFanClubsList(
            RegionType.WORLD,
            (code, clubs) =>
            {
                if (code == ResponseCode.SUCCEEDED && clubs is not null && worldList.IsAlive())
                    worldList.RefreshClubsList(clubs, toggleValue);
            }
        );

    /// <summary>
    /// Both buttons share this handler. Only the season not shown is selectable, so one flip is
    /// enough to reach it: with true, a click on all seasons gives false.
    /// </summary>
    public void ToggleFanZoneButton()
    {
        toggleValue = !toggleValue;
        SetToggleButtons(toggleValue);
        FansRequests.GetFanClub(
            TeamId,
            (code, data) =>
            {
                if (code == ResponseCode.SUCCEEDED && data is not null && Node.IsAlive())
                    RefreshFanZone(data);
            },
            true
        );
    }

    /// <summary>
    /// Renews figures and lists after a season change while leaving the tab, header and page alone.
    /// Without a presentation the region is unknown, so only the region request is skipped.
    /// </summary>
    public void RefreshFanZone(ClubInfoData data)
    {
        var presentation = data.ClubData?.ClubId is { } id
            ? DataCollection.FansManager.FanClubPresentation.GetValueOrDefault(id)
            : null;
        fanTabSubHeaderInfo?.SetValues(data);
        fanTabSubHeaderTitles?.SetTitles(data.InternationalTitles, data.RegionalTitles);
        fansList?.RefreshFansList(data.Teams, toggleValue);
        if (presentation is not null)
            RequestRegionTopTeams(presentation.Region);
        RequestWorldTopTeams();
    }

    /// <summary>The current-season choice can be taken while all seasons are shown, and the other way round.</summary>
    public void SetToggleButtons(bool active)
    {
        toggleButtons[0]?.Style(selectable: !active);
        toggleButtons[1]?.Style(selectable: active);
    }

    public void ScrollMenuButtonPressed(int id) => SetListView(id);

    /// <summary>
    /// Shows the rows of one group and hides the others: id 2 leaves the fans list, leave button
    /// and spacer. An id outside the groups hides them all.
    /// </summary>
    public void SetListView(int id)
    {
        for (var i = 0; i < listViews.Count; i++)
            foreach (var row in listViews[i])
                row.ActiveSelf = i == id;
        // Visibility is settled first, so the scroll reset, table layout and final height are
        // worked out for the new tab's rows.
        dragScrollView?.ResetBottomScroll();
        listTable?.Reposition();
        Panel.UpdateTables();
        dragScrollView?.UpdateHeight();
    }

    /// <summary>
    /// The slide direction comes from comparing page numbers: from 0 to 1 is LEFT, from 1 to 0 is
    /// RIGHT. Staying on the same page also takes RIGHT, as the comparison is strict.
    /// </summary>
    public void SetCurrentDialog(int id, bool instant)
    {
        currentScreenIndex = id;
        if (instant)
            Panel.SetCurrentDialogInstant(id);
        else
            Panel.SetCurrentDialog(
                id,
                id > Panel.CurrentScrollIndex ? UI.Popups.TransitionType.LEFT : UI.Popups.TransitionType.RIGHT
            );
    }

    /// <summary>Swaps the pick header against the fan zone's headers.</summary>
    public void SwapHeader() => SetHeader(!ShowsFanZone);

    /// <summary>
    /// Keeps the pick header and the fan zone's headers mutually exclusive. The head's tables are
    /// recalculated last, once the visible set is final.
    /// </summary>
    private void SetHeader(bool fanZone)
    {
        ShowsFanZone = fanZone;
        pickFavoriteTeamHeader?.SetActive(!fanZone);
        tabHeader?.SetActive(fanZone);
        tabSubMenu?.SetActive(fanZone);
        foreach (var header in fanZoneHeaders)
            header.ActiveSelf = fanZone;
        Panel.HeadDialog.RecalculateTables();
    }

    /// <summary>
    /// The fans list is filled directly from the data in hand, while the region and world lists
    /// fill later, when their own requests are answered.
    /// </summary>
    private void Fill(ClubInfoData data, ClubPresentation presentation)
    {
        fanTabSubHeaderInfo?.SetValues(data);
        fanTabSubHeaderTitles?.SetTitles(data.InternationalTitles, data.RegionalTitles);
        fansList?.RefreshFansList(data.Teams, toggleValue);
        RequestRegionTopTeams(presentation.Region);
        RequestWorldTopTeams();
    }
}
