/*
 * Controls which page of the ranking panel is visible and which league level its two switch
 * buttons lead to. Start picks the standings for the player's placement, while Initialize builds
 * the ladder and finds the level to begin on. Each press of a switch button moves currentLevel,
 * refreshes the division container and sets both buttons up again from the new neighbours. Page
 * changes go through SetCurrentDialog, which records the page shown, and server answers check that
 * the panel is still alive before touching it.
 */
using System.Globalization;
using Frostvane.Client.Features.Competitions.Rankings.Champions;
using Frostvane.Client.Features.Competitions.Rankings.League;
using Frostvane.Client.Features.Home.Division;
using Frostvane.Client.UI.Dialogs;
using Frostvane.Client.UI.Popups;
using Frostvane.Client.UI.Widgets.Paging;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Frostvane.Net.Logging;
using Frostvane.Protocol.Codes;
using Frostvane.Protocol.Identifiers;
using Frostvane.State;
using Frostvane.State.Messaging.Requests;
using Frostvane.State.Model.Rankings;

namespace Frostvane.Client.Features.Competitions.Rankings.LeagueScreen;

/// <summary>
/// Drives the league screen: the own division's pages behind the first tab, and behind the second the league page,
/// whose two buttons walk a ladder of league levels.
/// </summary>
public sealed class RankingPanel : Component
{
    /// <summary>The height of the favourite-team question's buttons.</summary>
    public const int FavouriteTeamButtonHeight = 200;

    private static RankingPanel? instance;

    public static RankingPanel? Instance => instance.OrNull();

    public Button? backButton { get; set; }
    public ModularPanel? m_ClubInformationPanel { get; set; }
    public RankingList? m_LeagueRankingList { get; set; }

    /// <summary>The page that shows <see cref="m_LeagueRankingList"/>.</summary>
    public int leagueRankingIndex { get; set; } = -1;
    public RankingTopWidget? m_RankingTopWidget { get; set; }
    public RankingChampionsDivisionPanel? currentDivisionDialog { get; set; }
    public required LeaguePlacementData myPlacement { get; init; }
    public int myDivisionIndex { get; set; }
    /// <summary>
    /// The page shown for every main tab other than myDivisionIndex.
    /// </summary>
    public int leagueIndex { get; set; } = 7;
    public int currentScreenIndex { get; private set; }
    public int currentSubScreenIndex { get; private set; }
    public bool isTieredLeague { get; private set; }
    public SwitchLeague? topButton { get; set; }
    public SwitchLeague? bottomButton { get; set; }
    public DivisionContainer? divisionContainer { get; set; }
    public Widget? subScrollMenu { get; set; }
    public List<RankingLevel>? rankingLevels { get; private set; }
    public RankingLevel? currentLevel { get; private set; }

    private ModularPanel Panel => Require<ModularPanel>();

    private RankingChampionsDivisionNavigator? Navigator => currentDivisionDialog?.navigator;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        // The reference is cleared only if it still points here, so destroying an old panel
        // doesn't wipe out a newer one that has already woken.
        if (instance == this)
            instance = null;
    }

    protected override void Start()
    {
        m_RankingTopWidget?.label.SetKeyAndDynamicValuesWithoutFormat(
            m_RankingTopWidget.label.keyString,
            ("daynumber", SeasonRounds.CurrentText()),
            ("totaldays", SeasonRounds.TotalText())
        );
        // This has to come before the next line: it sets isTieredLeague before it returns, without
        // waiting for the server, and the third menu button is enabled from that flag.
        SetStandingsPanel();
        Navigator?.MainScrollMenu?.EnableMenuButton(2, isTieredLeague);
        // The strips make their tabs a moment after they start, often after the navigator has chosen its first tabs,
        // which then light nothing: the screen would open with no tab marked. A strip left with none marked has its
        // first tab lit, not pressed, so the page shown and the page recorded stay as they are.
        StartTasklet(MarkFirstTabs());
    }

    private IEnumerator<Engine.Tasklets.Wait> MarkFirstTabs()
    {
        var strips = new[]
        {
            m_RankingTopWidget?.topScrollMenu,
            Navigator?.MainScrollMenu,
            Navigator?.GamesTopBarScrollMenu,
        };
        // Strips that are absent or inactive count as ready, because waiting for their buttons
        // could hold up the others for good.
        yield return Engine.Tasklets.Wait.Until(() =>
            strips.All(strip => strip is null || !strip.Node.ActiveInTree || strip.buttons.Count > 0)
        );
        yield return Engine.Tasklets.Wait.WaitForEndOfFrame;
        foreach (var strip in strips)
            if (
                strip is { buttons.Count: > 0 }
                && !strip.buttons.Exists(button => button.GetComponent<Toggle>() is { Value: true })
            )
                strip.MarkMenuItem(0);
    }

    public void Initialize(LeaguePlacementData placement)
    {
        // The ladder is built once, from the leagues known at that moment. Later calls do nothing,
        // so a league that arrives afterwards gets no level of its own.
        if (rankingLevels is not null)
            return;
        rankingLevels = RankingLevel.Ladder(DataCollection.RankingManager.Leagues.Values);
        SetCurrentLeagueTierFromDivisionId(placement.LeagueID, placement.DivisionID);
    }

    public void SetCurrentLeagueTierFromDivisionId(byte leagueID, int divisionId)
    {
        var levels = rankingLevels ?? [];
        // An open league matches only with division id -1, while a closed league matches through
        // the tier whose divisions contain the id. The league id must agree in both cases.
        var match = levels.Find(level =>
            level.LeagueID == leagueID
            && (
                (level.IsOpenLeague && divisionId == -1)
                || (level.Tier is { } tier && tier.Divisions.Exists(division => division.ID == divisionId))
            )
        );
        // Without a match, a level chosen earlier is kept, and only a panel that has none yet
        // falls back to the lowest step of the ladder.
        if (match is not null)
            currentLevel = match;
        else if (currentLevel is null && levels.Count > 0)
            currentLevel = levels[0];
        SetupDivisionButtons();
        UpdateDivisionButtons();
    }

    private void SetupDivisionButtons()
    {
        // Both buttons start with an action that does nothing, and UpdateDivisionButtons then
        // gives a real one to each direction that has a neighbour.
        topButton?.SetupWithDefaultValues(true, () => { });
        bottomButton?.SetupWithDefaultValues(false, () => { });
    }

    public void UpdateDivisionButtons()
    {
        // The neighbours come from currentLevel, so callers set it before they call this.
        if (currentLevel is not { } level || topButton is not { } top || bottomButton is not { } bottom)
            return;
        var trophy = divisionContainer?.trophy;
        if (level.NextLevel is { } next)
        {
            if (trophy is { ActiveSelf: true })
            {
                top.SetActive(true);
                trophy.SetActive(false);
            }
            top.SetActive(true);
            top.up.SetActive(true);
            SetupButton(true, top, next);
        }
        else
        {
            // At the top of the ladder the trophy takes the place of the upper button.
            top.SetActive(false);
            trophy?.SetActive(true);
        }
        if (level.PreviousLevel is { } previous)
        {
            bottom.down.SetActive(true);
            SetupButton(false, bottom, previous);
        }
        else
            bottom.down.SetActive(false);
        // Showing or hiding the buttons and the trophy alters the layout, so the panel's tables
        // are updated afterwards.
        Panel.UpdateScrollTableAnchor(AnchorUpdate.EveryFrame);
        Panel.UpdateTablesNextUpdate(false);
    }

    private void SetupButton(bool isUp, SwitchLeague button, RankingLevel level)
    {
        var visuals = DivisionManager.Visuals(level.LeagueID);
        if (level.IsOpenLeague)
        {
            var number = 0;
            // The threshold of a league not yet held is shown as 0 and its overview is requested.
            // A successful answer runs UpdateDivisionButtons, which comes back here and reads the
            // threshold from the store.
            if (DataCollection.RankingManager.Leagues.TryGetValue(level.LeagueID, out var league))
                number = league.LowThreshold;
            else
                RankingRequests.RequestLeagueOverview(level.LeagueID, HandleLeagueDataResponse);
            button.SetupButton(
                isUp,
                visuals.DivisionTranslationKey,
                visuals.AppendText ?? "",
                number,
                visuals.IconColor,
                () =>
                {
                    // The level moves first, because UpdateDivisionButtons reads its neighbours
                    // from currentLevel.
                    currentLevel = level;
                    divisionContainer?.RefreshDivisionContainer(level.LeagueID);
                    UpdateDivisionButtons();
                }
            );
            return;
        }
        // The first tier carries no number and later ones count from 2: index 0 gives "", index 1
        // gives " 2".
        var append =
            level.LeagueTierIndex == 0 ? "" : " " + (level.LeagueTierIndex + 1).ToString(CultureInfo.InvariantCulture);
        button.SetupButton(
            isUp,
            visuals.DivisionTranslationKey,
            append,
            0,
            visuals.IconColor,
            () =>
            {
                currentLevel = level;
                divisionContainer?.RefreshTierdContainer(level.LeagueID, level.LeagueTierIndex);
                UpdateDivisionButtons();
            }
        );
    }

    private void HandleLeagueDataResponse(byte code, LeagueData? league)
    {
        // Only a success refreshes the buttons. Refreshing after a failure would find the league
        // still absent and request it again, in a loop. The league argument isn't read, as the
        // buttons look it up in the store.
        if (code == ResponseCode.SUCCEEDED && this.IsAlive())
            UpdateDivisionButtons();
    }

    public void SetStandingsPanel()
    {
        // An unknown league leaves the page as it is and isTieredLeague false.
        if (!DataCollection.RankingManager.Leagues.TryGetValue(myPlacement.LeagueID, out var league))
            return;
        if (league.IsOpenLeague)
        {
            currentDivisionDialog?.GoToRegularStandingsPanel(league, myPlacement);
            return;
        }
        // The flag is set before the request goes out, so the sub menu already picks the tiered
        // pages while the answer is pending.
        isTieredLeague = true;
        var division = league.GetDivision(myPlacement.DivisionID);
        var tier = league.GetDivisionTierFromDivisionID(myPlacement.DivisionID);
        // If the league's data doesn't contain the division, the id from the placement is used for
        // the request.
        var divisionID = division?.ID ?? myPlacement.DivisionID;
        RankingRequests.RequestChampionsDivisionInformation(
            divisionID,
            (code, information) =>
            {
                if (code != ResponseCode.SUCCEEDED)
                {
                    Debug.LogError("DIVISION INFORMATION ERROR: " + code.ToString(CultureInfo.InvariantCulture));
                    return;
                }
                // The tier was looked up before the request. If none was found, even a successful
                // answer leaves the page unchanged.
                if (information is not null && tier is not null && this.IsAlive())
                    currentDivisionDialog?.GoToTieredLeagueStandingsPanel(division, tier, information);
            }
        );
    }

    public void MainScrollMenuButtonPressed(int id)
    {
        backButton?.SetActive(false);
        if (id == myDivisionIndex)
        {
            subScrollMenu?.SetActive(true);
            // currentSubScreenIndex holds a page index, not a tab number. When it equals the
            // division page itself, the standings are set up again; otherwise the sub page last
            // chosen comes back.
            if (currentSubScreenIndex == id)
            {
                SetCurrentDialog(id, false);
                SetStandingsPanel();
            }
            else
                SetCurrentDialog(currentSubScreenIndex, false);
            return;
        }
        subScrollMenu?.SetActive(false);
        SetCurrentDialog(leagueIndex, false);
    }

    public void SubScrollMenuButtonPressed(int id)
    {
        if (Navigator is not { } navigator)
            return;
        int page;
        // The first two tabs lead to different pages for tiered and open leagues, while the third
        // is shared. Any other id is ignored and leaves the remembered sub page alone.
        switch (id)
        {
            case 0:
                page = isTieredLeague ? navigator.TieredLeagueStandingsDialogIndex : navigator.StandingsDialogIndex;
                break;
            case 1:
                page = isTieredLeague ? navigator.GamesAllTeamsDialogIndex : navigator.HistoryGamesDialogIndex;
                break;
            case 2:
                page = navigator.StatsDialogIndex;
                break;
            default:
                return;
        }
        SetCurrentDialog(page, false);
        // Remembered so that MainScrollMenuButtonPressed can return to this page after a visit to
        // the league tab.
        currentSubScreenIndex = page;
    }

    public void SetCurrentDialog(int id, bool instant)
    {
        if (instant)
            Panel.SetCurrentDialogInstant(id);
        else
            Panel.SetCurrentDialog(id);
        currentScreenIndex = id;
    }

    /// <summary>A league's top list, from a division card.</summary>
    public void OpenDivisionRanking(byte divisionID)
    {
        backButton?.SetActive(true);
        // Despite its name, the argument is used as a league id.
        RequestLeagueRanking(divisionID);
    }

    /// <summary>
    /// Without a running game manager or its ranking manager nothing is requested, and the callback
    /// doesn't run.
    /// </summary>
    public void RequestLeagueRanking(byte leagueID) =>
        Session.GameManager.Existing?.RankingManager?.GetOrLoadRankingPage(leagueID, 50, LeagueRankingCallback);

    public void LeagueRankingCallback(RankingCache.RankingPage? page)
    {
        // The page may load after the panel has been destroyed, so this check comes before
        // anything else.
        if (!this.IsAlive())
            return;
        if (page is null)
        {
            UI.Scenes.FVXSceneManager.Instance?.dialogWindow?.GetComponent<DialogWindow>()
                ?.SetText(DialogText.Get("ranking.error.failed_league_ranking"), true);
            return;
        }
        if (m_LeagueRankingList is not { } list)
            return;
        list.SetRanks(page.Teams, RankingList.RankingPointType.League);
        // The index is -1 until a page is assigned. Until then the list is filled but the panel
        // stays on its current page.
        if (leagueRankingIndex >= 0)
        {
            subScrollMenu?.SetActive(false);
            SetCurrentDialog(leagueRankingIndex, false);
            // The list's height follows its number of rows, so the page's tables are recalculated
            // once the rows are in place.
            Panel.GetCurrentDialog(leagueRankingIndex)?.RecalculateTables();
        }
    }

    public void BackButtonPressed() { }

    public void SetToPickFavouriteTeamPanel() { }

    /// <summary>
    /// Builds the question and returns it, or null if no popup could be created. Only "yes" carries
    /// an action, the caller's confirmFunc.
    /// </summary>
    public static ModularDialog? CreateConfirmFavouriteTeamPopup(string favouriteTeamInput, Action? confirmFunc)
    {
        if (PopupManager.CreatePopup() is not { } popup)
            return null;
        popup.SetBackgroundColor(Engine.Colour.FromBytes(231, 238, 240));
        popup.AddSpacer(20);
        popup.AddText("ranking.fans_cat.confirm_favourite_team_title", LabelSettings.Header());
        popup.AddSpacer(70);
        popup.AddText(
            DialogText.Get(
                "ranking.confirm_favourite_team",
                ("teamname", "\n" + favouriteTeamInput.ToUpperInvariant() + "\n")
            ),
            new LabelSettings { fontSize = 50, useTranslation = false }
        );
        popup.AddSpacer(100);
        var buttons = popup.AddButtons([
            new DialogButton("general.yes", confirmFunc),
            new DialogButton("general.No", (Action?)null),
        ]);
        // This question's two buttons stand a little taller than a dialog's usual ones.
        foreach (var button in buttons ?? [])
            button.Require<Engine.Widgets.Widget>().Height = FavouriteTeamButtonHeight;
        // Runs after the button heights are set, so that the layout takes them into account.
        popup.RecalculateTables();
        popup.UseDefaultSpacers(true);
        return popup;
    }
}
