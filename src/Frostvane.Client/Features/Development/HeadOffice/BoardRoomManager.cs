/*
 * Drives the head office screen on top of the shared upgrade header. Initialize wires the buttons,
 * runs the base Setup and fills both tabs, so the containers have to be in place before it; until
 * it has set boardRoom, the chart and candidate methods return early. UpdateCoach decides between
 * coach and no coach, and keeps a frame callback registered while a contract runs. Replacing a
 * coach goes from building the cards, through the contract panel, to AppointCoachCallback, which
 * returns to the main page or stays with the candidates. The chart is redrawn from the season's
 * figures for a chosen number of days.
 */
using System.Globalization;
using System.Numerics;
using Frostvane.Client.Features.Development.Facilities;
using Frostvane.Client.Features.Home.Division;
using Frostvane.Client.Features.Players.Contracts;
using Frostvane.Client.Runtime;
using Frostvane.Client.Runtime.Frames;
using Frostvane.Client.Session.States;
using Frostvane.Client.UI.Bars;
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Popups;
using Frostvane.Engine;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Frostvane.Net;
using Frostvane.Net.Logging;
using Frostvane.Protocol.Codes;
using Frostvane.Protocol.Identifiers;
using Frostvane.State;
using Frostvane.State.Messaging.Requests;
using Frostvane.State.Model.Facilities;
using Frostvane.State.Model.Players;
using Frostvane.State.Model.Teams;
using ServerClock = Frostvane.State.Messaging.DateTimeServer;

namespace Frostvane.Client.Features.Development.HeadOffice;

/// <summary>
/// The head office: the economy tab with its chart, and the head-coach tab with the coach's contract and the
/// appointment of a new coach from the candidates that the server offers.
/// </summary>
public sealed class BoardRoomManager : FacilityUpgrader
{
    /// <summary>
    /// Counted on clock, which Update advances: a press at 10 sets the lock to 12, so a replace
    /// press at 11 is ignored and one at 12 goes through.
    /// </summary>
    public const float PressLockSeconds = 2;

    public ModularPanel? mainPanel { get; set; }
    public ModularPanel? replaceCoachPanel { get; set; }

    /// <summary>The strip of the economy and head-coach tabs; each shows the main page's content of its index.</summary>
    public ScrollMenu? scrollMenu
    {
        get => tabs;
        set
        {
            tabs = value;
            if (value is null)
                return;
            // The strip can be populated after this assignment, so the current tab is marked again
            // then; otherwise the new buttons would appear with none marked by this screen.
            value.onItemSelected = ShowTab;
            value.onMenuPopulated += MarkTab;
        }
    }

    private ScrollMenu? tabs;

    /// <summary>The tab shown: the economy first.</summary>
    public int selectedTab { get; private set; }
    public required BoardRoomStatisticsContainer boardRoomStatisticsContainer { get; init; }
    public required BoardRoomCoachContainer boardRoomCoachContainer { get; init; }
    public BoardRoomReplaceCoachContainer? boardRoomReplaceCoachContainer { get; set; }
    public BoardRoomFacilityData? boardRoom { get; private set; }
    /// <summary>
    /// Set only to a coach whose contract had not expired at the last check; UpdateCoach turns an
    /// expired one into null, so this can differ from the team's own coach entry.
    /// </summary>
    public PlayerData? coach { get; private set; }
    /// <summary>
    /// The nodes of the candidate cards now in the grid. RemoveReplaceCoachCards destroys the nodes
    /// and empties the list together, so a count of zero means there is nothing to appoint.
    /// </summary>
    public List<Node> replaceCoachCards { get; } = [];
    /// <summary>
    /// The card whose contract was last offered, kept so that a rejected offer can scroll back to
    /// it. It is not cleared when the cards are destroyed, so test IsDestroyed before using it.
    /// </summary>
    public Node? selectedCard { get; private set; }
    public float buttonTimedLock;
    /// <summary>
    /// True while RegisteredUpdate is registered with the frame handler; it prevents a second
    /// registration and tells the removal whether there is anything to undo.
    /// </summary>
    public bool registeredUpdate;
    private float clock;

    public void Initialize()
    {
        boardRoom = DataCollection.FacilityManager.BoardRoomFacility;
        // An expired candidate list is requested again before the replace buttons are set from it.
        // The answer can arrive after the screen has closed, hence the IsDestroyed test in the
        // callback.
        if (ServerClock.UtcNow > boardRoom.AvailableCoachesExpirationTime)
            PlayerRequests.RequestRefreshCoaches(_ =>
            {
                if (!IsDestroyed)
                {
                    // The replace button follows the new candidates, or it would keep the state of the stale list.
                    UpdateCoach();
                    CheckRemainingCoaches();
                }
            });
        else
            CheckRemainingCoaches();

        var coachView = boardRoomCoachContainer;
        coachView.replaceCoachButton.WhenClicked(ReplaceCoachButtonPressed);
        coachView.noCoachReplaceButton.WhenClicked(ReplaceCoachButtonPressed);
        // Wired only if the candidate container has already been assigned; one that is set after
        // Initialize gets no click handler here.
        boardRoomReplaceCoachContainer?.assignButton.WhenClicked(AppointCoachButtonPressed);
        coachView.coachContractButton.WhenClicked(CoachContractButtonPressed);
        replaceCoachCards.Clear();
        // Setup makes this screen the current upgrader, looks up the building and refreshes the
        // header, so the title and the figures below are set on a prepared header.
        Setup(BuildingType.HEAD_OFFICE);
        header.SetFacilityTitle("club.head_office.headline");
        var team = DataCollection.TeamManager.MyTeam;
        SetBoardRoomStatistics(team);
        UpdateCoach();
        // The base calls this once it has refreshed the header after a finished upgrade. The
        // sponsor ranges are read again, and the chart goes back to seven days.
        onUpgrade = () => SetBoardRoomStatistics(team);
    }

    protected override void Update() => clock += Time.Delta;

    /// <summary>Sets the replace button for the candidates there are; false when there are none.</summary>
    public bool CheckRemainingCoaches()
    {
        // Both the coach view and the no-coach view have a replace button, and the two are always
        // set alike, so switching between the views needs no further update.
        var view = boardRoomCoachContainer;
        if (boardRoom is null)
            return false;
        var labels = new[] { view.replaceCoachLabel, view.noCoachReplaceLabel };
        if (boardRoom.AvailableCoaches.Count == 0)
        {
            view.replaceCoachButton.IsEnabled = false;
            view.noCoachReplaceButton.IsEnabled = false;
            foreach (var label in labels)
                LabelTexts.Keyed(label, "club.head_office.no_coach_available");
            return false;
        }
        view.replaceCoachButton.IsEnabled = true;
        view.noCoachReplaceButton.IsEnabled = true;
        // A team without a coach is invited to pick one; a team that has one is offered others.
        var key = DataCollection.TeamManager.MyTeam.Coach is null
            ? "onboarding.welcome.pick_coach"
            : "club.head_office.other_coaches";
        foreach (var label in labels)
            LabelTexts.Keyed(label, key);
        return true;
    }

    public void UpdateCoach()
    {
        var view = boardRoomCoachContainer;
        // Read from the team each time, so a signing, a dismissal or a refresh shows up by calling
        // this method again. A contract that ends exactly now counts as expired.
        coach = DataCollection.TeamManager.MyTeam.Coach;
        if (coach is { } shown && shown.Contract.ExpireTime > ServerClock.UtcNow)
        {
            view.coachContainer.SetActive(true);
            view.noCoachContainer.SetActive(false);
            view.positionLabel.Enabled = true;
            view.positionLabel.UpdateLabel();
            view.coachSkillLabel.Text = "(/BIGSTAR)" + shown.PlayerScoreAverage.ToString(CultureInfo.InvariantCulture);
            if (
                view.coachFaceTexture.GetComponentInParent<Widget>()?.Node.GetComponentInChildren<CoachImageLoader>()
                    is { } fallback
                && fallback.GetComponent<Sprite>() is { } face
            )
                CoachImageGrabber.SetCoachImage(face, shown.PhotoID);
            // Not awaited: the texture arrives when it has loaded, while the rest of the card is
            // filled at once.
            _ = ShowFaceAsync(view.coachFaceTexture, shown.PhotoID);
            view.coachNationality.SpriteName = RegionUtilities.GetFlagFromNationality(shown.Nationality);
            view.coachNameLabel.Text = shown.ShortName;
            view.coachAgeLabel.Text = shown.Age.ToString(CultureInfo.InvariantCulture);
            // Only the first special skill is shown. Without one, the three skill labels are
            // hidden and the card takes its other height, so no empty area is left for them.
            var skill = shown.SpecialSkills.FirstOrDefault();
            view.specialSkillTopTitleLabel.SetActive(skill is not null);
            view.specialSkillNameLabel.SetActive(skill is not null);
            view.specialSkillEffectLabel.SetActive(skill is not null);
            view.coachContainer.Height = skill is null
                ? HeadOfficeLayouts.CoachCardWithoutSkill
                : HeadOfficeLayouts.CoachCardHeight;
            if (skill is not null)
            {
                LabelTexts.Keyed(view.specialSkillNameLabel, EngineUtilities.GetCoachAbilityNameAsKey(skill.Type));
                LabelTexts.Keyed(
                    view.specialSkillEffectLabel,
                    EngineUtilities.GetCoachAbilityDescriptionAsKey(skill.Type)
                );
            }
            // The callback is registered for later frames and then run once directly, so the
            // contract's colour and remaining time are right as soon as the card appears.
            TryRegisterUpdate();
            RegisteredUpdate();
            return;
        }
        // Also reached with an expired contract, so the field is cleared here to make the contract
        // button and the frame callback treat it as no coach.
        coach = null;
        view.coachContainer.SetActive(false);
        view.noCoachContainer.SetActive(true);
        TryRemoveRegisteredUpdate();
    }

    /// <summary>Each frame: the contract's colour and what is left of it.</summary>
    public void RegisteredUpdate()
    {
        // The exact opposite of the test in UpdateCoach, so when the contract runs out on screen,
        // that call takes the no-coach branch and unregisters this callback.
        if (coach is not { } shown || shown.Contract.ExpireTime <= ServerClock.UtcNow)
        {
            UpdateCoach();
            return;
        }
        var view = boardRoomCoachContainer;
        var left = shown.Contract.ExpireTime - ServerClock.UtcNow;
        view.coachContractButtonSprite.Colour = EngineUtilities.GetPlayerContractButtonColor(left);
        if (left.TotalDays < 1)
        {
            LabelTexts.Plain(view.contractTimeLeftLabel.Label!, EngineUtilities.GetStringFromTimespan(left, false));
            return;
        }
        view.contractTimeLeftLabel.Enabled = true;
        // The cast drops the fraction: 2 days and 23 hours show as 2. Less than one day was
        // handled above, so the number is at least 1.
        var days = (int)left.TotalDays;
        view.contractTimeLeftLabel.SetDynamicValue("0", days.ToString(CultureInfo.InvariantCulture));
    }

    public void TryRegisterUpdate()
    {
        // Without a frame handler the flag stays false, so a later UpdateCoach can try again.
        if (registeredUpdate || Session.GameManager.ExistingFrameUpdateHandler is not { } frames)
            return;
        frames.RegisterUpdate(this, RegisteredUpdate);
        registeredUpdate = true;
    }

    public void TryRemoveRegisteredUpdate()
    {
        if (!registeredUpdate)
            return;
        Session.GameManager.ExistingFrameUpdateHandler?.RemoveUpdate(this);
        registeredUpdate = false;
    }

    public void ReplaceCoachButtonPressed()
    {
        // Ignores a repeated press while the lock runs, so a double tap does not rebuild the cards
        // and open the page twice.
        if (buttonTimedLock > clock)
            return;
        buttonTimedLock = clock + PressLockSeconds;
        // The cards are rebuilt from the current candidates on each accepted press, before the
        // page is brought to the front.
        InitializeReplaceCoachPanel();
        if (!CheckRemainingCoaches())
            return;
        // Past the check above there are candidates, so the other branch means that the candidate
        // container or its panel has not been set.
        if (replaceCoachCards.Count > 0 && replaceCoachPanel is { } page)
            PopupManager.SetCurrentPanel(page);
        else
            Debug.Log(
                "There were no coaches available but the New Coach button was somehow able to be pressed anyway!"
            );
    }

    public void InitializeReplaceCoachPanel()
    {
        // Old cards go first, or each opening would add the same candidates to the grid again.
        RemoveReplaceCoachCards();
        if (boardRoom is null || boardRoomReplaceCoachContainer is not { } candidates)
            return;
        foreach (var candidate in boardRoom.AvailableCoaches.Values)
        {
            var card = candidates.coachCardWidgetArchetype(candidates.coachCardScrollSelectGrid);
            card.Node.LocalScale = new(HeadOfficeLayouts.CardScale, HeadOfficeLayouts.CardScale);
            card.SetPlayerCardContent(candidate, false);
            replaceCoachCards.Add(card.Node);
        }
        if (replaceCoachCards.Count == 0)
            return;
        var select = candidates.coachCardScrollSelect;
        // The scroller is started only after the cards are in the grid, and begins at the first
        // one; with no cards this point is not reached, as StartAt needs a card.
        select.Start();
        select.InitializeScrollSelect();
        select.StartAt(replaceCoachCards[0], this);
    }

    public void AppointCoachButtonPressed()
    {
        if (replaceCoachCards.Count == 0 || boardRoomReplaceCoachContainer is not { } candidates)
            return;
        buttonTimedLock = clock + PressLockSeconds;
        // If the scroller has no selected card yet, the first candidate is taken.
        var card = candidates.coachCardScrollSelect.m_SelectedCard ?? replaceCoachCards[0];
        if (card.GetComponent<Players.Cards.StaffCard>()?.player is not { } candidate)
            return;
        // The current coach can be among the candidates; appointing the same person again is
        // refused here, before a contract panel opens.
        if (DataCollection.TeamManager.MyTeam.Coach?.PlayerGUID == candidate.PlayerGUID)
        {
            Feedback.ShowKey("club.head_office.appoint_coach_failed");
            return;
        }
        selectedCard = card;
        var info = new PlayerContractInformation();
        info.SetPlayer(candidate);
        // Appointing has its own price from the configuration, set after SetPlayer so that it is
        // the one the panel receives.
        info.m_CurrentTokenCost = DataCollection.Config.AppointNewCoachCoinCost;
        var settings = new PlayerContractSettings
        {
            SignResponseAction = AppointCoachCallback,
            FireResponseAction = OnFiredResponse,
            ClosePopupOnPlayerFired = false,
            ShowPlayerSignedPopup = false,
        };
        PlayerInfoContractPanel.TryShowPlayerBiddingPanel(info, settings, null);
    }

    public void AppointCoachCallback(byte code)
    {
        // Every answer lifts the press lock, whatever its code. This callback also serves the
        // contract dialog of the present coach, so a success there returns to the main page too.
        buttonTimedLock = 0;
        switch (code)
        {
            case ResponseCode.FAILED:
                Feedback.ShowKey("club.head_office.appoint_coach_failed");
                break;
            case ResponseCode.SUCCEEDED:
                // The coach tab and the replace buttons are refreshed before the main page comes
                // to the front, so it shows the new coach.
                UpdateCoach();
                RemoveReplaceCoachCards();
                CheckRemainingCoaches();
                GoToPanel(mainPanel);
                break;
            case ResponseCode.REJECTED:
                // The offer was turned down but the candidates remain, so the page stays open and
                // returns to the card that was tried.
                if (selectedCard is { IsDestroyed: false } card)
                    boardRoomReplaceCoachContainer?.coachCardScrollSelect.CenterOnTarget(card);
                break;
            case ResponseCode.EXPIRED:
                // The candidate is no longer on offer: the cards are dropped and the player goes
                // back to the main page with a message, while the coach shown is unchanged.
                RemoveReplaceCoachCards();
                CheckRemainingCoaches();
                GoToPanel(mainPanel);
                Feedback.ShowKey("club.board_room.error.coach_offer_expired");
                break;
        }
    }

    public void CoachContractButtonPressed()
    {
        // Without a running contract there is nothing to open, so the tab is only brought up to
        // date.
        if (coach is not { } shown)
        {
            UpdateCoach();
            return;
        }
        PopupManager.CreatePlayerContractDialog(
            shown,
            new PlayerContractSettings
            {
                FireResponseAction = OnFiredResponse,
                SignResponseAction = AppointCoachCallback,
                ClosePopupOnPlayerFired = false,
                ShowPlayerSignedPopup = false,
            }
        );
    }

    public void OnFiredResponse(byte code)
    {
        if (code == ResponseCode.SUCCEEDED)
            UpdateCoach();
    }

    /// <summary>Selects the head-coach tab, also before the strip has made its tabs.</summary>
    public void GoToHeadCoachDialog()
    {
        // The strip needs a second button before index 1 can be selected on it. Until then ShowTab
        // switches the page and stores the index, which MarkTab applies once the strip is
        // populated.
        if (tabs is { buttons.Count: > 1 })
            tabs.SelectMenuItem(1);
        else
            ShowTab(1);
    }

    private void ShowTab(int index)
    {
        selectedTab = index;
        mainPanel?.SetCurrentDialog(index);
        MarkTab();
    }

    // The strip makes its tabs a moment after it starts: the one shown is marked then.
    private void MarkTab() => tabs?.MarkMenuItem(selectedTab);

    /// <summary>Brings a page to the front, once the sheet has finished a move that the contract flow started.</summary>
    public void GoToPanel(ModularPanel? panel)
    {
        if (panel is null || PopupManager.Instance is not { } sheet)
            return;
        if (!PopupManager.IsAnimating())
        {
            PopupManager.SetCurrentPanel(panel);
            return;
        }
        // The delay is a fixed half second, after which the page is set without asking again
        // whether the sheet is moving.
        sheet.After(Engine.Tasklets.Wait.Seconds(0.5f), () => PopupManager.SetCurrentPanel(panel));
    }

    public void RemoveReplaceCoachCards()
    {
        foreach (var card in replaceCoachCards)
            card.Destroy();
        replaceCoachCards.Clear();
    }

    /// <summary>Fills the economy tab and draws the chart for a week.</summary>
    public void SetBoardRoomStatistics(TeamData team)
    {
        _ = team;
        if (boardRoom is null)
            return;
        var stats = boardRoomStatisticsContainer;
        // The season's cycle is counted at the device's own UTC time, as the season line is drawn.
        var round = DataCollection.MatchManager.Season.GetPredictedCurrentRound(Ambient.UtcNow);
        var result = EconomyFigures.SeasonResult(DataCollection.Account.Cash, boardRoom.SeasonBalance, round);
        stats.seasonEconomicBalanceValue.Text = "(/DOLLAR)" + result.ToString(CultureInfo.InvariantCulture);
        // A result of exactly zero takes the positive colour.
        stats.seasonEconomicBalanceValue.Colour =
            result >= 0 ? stats.seasonEconomicPositiveColor : stats.seasonEconomicNegativeColor;

        var properties = boardRoom.PropertyContainer;
        // A property the building lacks counts as 0, here and for the cash range below.
        byte cardsMin = properties.GetProperty(BoardroomProperty.SPONSOR_CARDS_MIN, out byte min) ? min : (byte)0;
        byte cardsMax = properties.GetProperty(BoardroomProperty.SPONSOR_CARDS_MAX, out byte max) ? max : (byte)0;
        stats.sponsorCardsAmount.SetDynamicValue("x", cardsMin);
        stats.sponsorCardsAmount.SetDynamicValue("y", cardsMax);
        int cashMin = properties.GetProperty(BoardroomProperty.SPONSOR_CASH_MIN, out int low) ? low : 0;
        int cashMax = properties.GetProperty(BoardroomProperty.SPONSOR_CASH_MAX, out int high) ? high : 0;
        stats.sponsorCashAmount.Text =
            "(/DOLLAR)"
            + EngineUtilities.GetShortenedMonetaryValue(cashMin)
            + "-"
            + EngineUtilities.GetShortenedMonetaryValue(cashMax);
        stats.averageDailyIncomeValue.Text =
            "(/DOLLAR)"
            + EngineUtilities.GetShortenedMonetaryValue(EconomyFigures.AverageDailyIncome(boardRoom.SeasonIncome));
        // Drawing only adds markers and the season line to this container, so each caller of
        // SetBoardRoomStatisticsChart has to empty it first, or the old points would stay under
        // the new ones.
        stats.markerContainer.Node.DestroyChildren();
        SetBoardRoomStatisticsChart(DataCollection.TeamManager.MyTeam, 7);
    }

    /// <summary>The message of the range toggles: the chart again, for that many days.</summary>
    public void TimeSpanClicked(int dayAmount)
    {
        boardRoomStatisticsContainer.markerContainer.Node.DestroyChildren();
        SetBoardRoomStatisticsChart(DataCollection.TeamManager.MyTeam, dayAmount);
    }

    public void SetBoardRoomStatisticsChart(TeamData team, int maxNumberOfDaysInChart)
    {
        if (boardRoom is null)
            return;
        var stats = boardRoomStatisticsContainer;
        var (income, expenses) = EconomyFigures.Window(
            boardRoom.SeasonIncome,
            boardRoom.SeasonExpenses,
            maxNumberOfDaysInChart
        );
        // The income count sets the number of points for both lines, so the expenses must hold at
        // least as many entries.
        var m = income.Count;
        if (m == 0)
        {
            // With no days to plot, the whole statistics node is hidden, not just the chart; the
            // next call that has data shows it again.
            stats.Node.SetActive(false);
            return;
        }
        stats.Node.SetActive(true);
        // The padding is taken off on both sides: a container 600 wide with a padding of 20 leaves
        // 560 for the points.
        var width = stats.markerContainer.Width - (int)(2 * stats.chartPadding.X);
        var height = stats.markerContainer.Height;
        // One range covers both series, so income and expenses are drawn to the same scale and can
        // be compared.
        var (bottom, top, span) = EconomyFigures.Range(income, expenses);

        // Adds a marker for each day and returns the same positions for the line renderer, so the
        // line runs through its markers.
        List<Vector2> Plot(List<long> series, Colour colour)
        {
            List<Vector2> points = [];
            for (var i = 0; i < m; i++)
            {
                // The series is read from its end: with seven days, point 0 takes entry 6 and
                // point 6 takes entry 0.
                var at = new Vector2(
                    EconomyFigures.X(i, m, width),
                    EconomyFigures.Y(series[m - 1 - i], bottom, span, height)
                );
                var marker = stats.markerArchetype();
                stats.markerContainer.Node.Add(marker.Node);
                marker.Node.Require<Widget>().CentreX((int)at.X).CentreY((int)at.Y);
                marker.markerSprite.Colour = colour;
                points.Add(at);
            }
            return points;
        }
        stats.incomeLineRenderer.SetPoints(Plot(income, new Colour(0, 1, 0)));
        stats.expensesLineRenderer.SetPoints(Plot(expenses, new Colour(1, 0, 0)));

        var round = DataCollection.MatchManager.Season.GetPredictedCurrentRound(Ambient.UtcNow);
        // The line is drawn only when the season's start falls within the plotted days: with 7
        // points, round 3 qualifies, while round 0 and round 8 do not.
        if (round >= 1 && m >= round)
        {
            var line = stats.seasonStartMarkerArchetype();
            stats.markerContainer.Node.Add(line.Node);
            // Halfway between two neighbouring points: round 3 puts the line between points 2 and
            // 3. When round equals m, the second position lies one step past the last point.
            var x = (EconomyFigures.X(round - 1, m, width) + EconomyFigures.X(round, m, width)) / 2;
            var box = line.Node.Require<Widget>();
            box.CentreX(x).SpanY(0, 1);
            var division = DivisionManager.Visuals(team.CurrentLeagueID);
            line.SetColor(division.IconColor);
            // The half is a whole-number division: with m at 7 the limit is 3, so round 2 uses the
            // left label and round 3 the right one.
            var label = line.GetDivisionLabelBasedOnIndex(round, m);
            LabelTexts.Keyed(label, division.DivisionTranslationKey).appendingString = division.GetAppendText();
            // The appended text is set after the key, so the label is updated once more with both
            // in place.
            label.GetComponent<UI.Localisation.TranslationLabel>()?.UpdateLabel();
        }

        stats.yAxisTopLabel.Text = EngineUtilities.GetShortenedMonetaryValue(top);
        // The middle labels stand at two thirds and one third of the range: from -100 with a span
        // of 300 they read 100 and 0.
        stats.yAxisTopMidLabel.Text = EngineUtilities.GetShortenedMonetaryValue(bottom + 2 * span / 3);
        stats.yAxisLowMidLabel.Text = EngineUtilities.GetShortenedMonetaryValue(bottom + span / 3);
        stats.yAxisLowLabel.Text = EngineUtilities.GetShortenedMonetaryValue(bottom);
    }

    private static async Task ShowFaceAsync(TextureWidget face, int photoID)
    {
        // Without a loader the texture is left as it is.
        if (Content.Loaders.CoachLoader.Instance is { } loader)
            await EngineUtilities.TryChangeTextureAsync(face, () => loader.GetCoachAsync(photoID));
    }

    protected override void OnDestroy()
    {
        // The frame handler is not owned by this screen, so the callback has to be taken off here,
        // or it would go on being called for a destroyed screen.
        TryRemoveRegisteredUpdate();
        base.OnDestroy();
    }
}
