/*
 * Fills one header card from a cup, a tournament or a trophy road, through ApplyChallenge,
 * ApplyTournament or ApplyTrophyRoad. Each remembers its data so that the matching Refresh method
 * can apply it again. The card serves pages with different templates, so most widgets are optional
 * and are skipped when absent. For cups and tournaments it also drives the bottom bar, which it
 * finds through ChallengeTop.Instance, and it counts down to a time chosen from the state of the
 * cup or bracket. Applying is meant to be repeated: handlers are replaced, not added, and
 * qualifier rows are reused.
 */
using System.Globalization;
using Frostvane.Client.Content.Loaders;
using Frostvane.Client.Runtime;
using Frostvane.Client.Runtime.Timing;
using Frostvane.Client.Runtime.Widgets.Devices;
using Frostvane.Client.UI.Bars;
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Scenes;
using Frostvane.Engine;
using Frostvane.Engine.Art;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Frostvane.Net.Async;
using Frostvane.Protocol.Codes;
using Frostvane.State;
using Frostvane.State.Messaging;
using Frostvane.State.Model.Challenges;
using Frostvane.State.Model.Tournaments;
using TournamentInstance = Frostvane.State.Model.Tournaments.TournamentData.TournamentInstance;

namespace Frostvane.Client.Features.Competitions.Cups;

/// <summary>
/// The header card of the cup, tournament and trophy-road pages: name, pictures, colours, description and countdown,
/// and the page's bottom bar with what the player can do: play the next cup game, join or leave a tournament.
/// </summary>
public sealed class ChallengeInfoTopObject : Component
{
    /// <summary>The zone in which qualifier times are shown; the device's own unless a test sets another.</summary>
    public static TimeZoneInfo DeviceTimeZone { get; set; } = TimeZoneInfo.Local;

    /// <summary>
    /// Settable, unlike most widgets here, because the trophy-road page assigns its dialog's
    /// background after the card is made. The overlay below follows the same rule.
    /// </summary>
    public TextureWidget? backgroundTexture { get; set; }
    public TextureWidget? topTexture { get; init; }
    public Sprite? backgroundTextureOverlay { get; set; }
    public Sprite? backgroundColorSprite { get; init; }
    public Sprite? backgroundColorTopSprite { get; init; }
    public Sprite? backgroundGradientSprite { get; init; }
    public required Label headerLabel { get; init; }
    public TranslationLabel? queueEndedLabel { get; init; }
    public TimeCountdownComponent? timeCounter { get; init; }
    public TranslationLabel? descriptionLabel { get; init; }
    /// <summary>
    /// Hidden while qualifier rows are shown, since the last row then draws the closing line.
    /// </summary>
    public Node? line { get; init; }
    public ScrollMenu? scrollMenu { get; init; }
    public Node? leaderHeaders { get; init; }
    public Node? historyHeaders { get; init; }
    public Label? playerCountLabel { get; init; }
    public BracketPrizes? bracketPrizes { get; init; }
    /// <summary>
    /// Makes one qualifier row; without it no rows are added.
    /// </summary>
    public Func<BracketTextWidget>? bracketTextArchetype { get; init; }
    public Label? pucksCollectedLabel { get; init; }

    public TrophyRoadData? currentTrophyRoad { get; private set; }
    /// <summary>
    /// Kept for RefreshChallenge; null until a cup has been applied.
    /// </summary>
    public ChallengeData? currentChallenge { get; private set; }
    public TournamentData? currentTournament { get; private set; }
    /// <summary>
    /// Null while the card shows a tournament's lobby, set while it shows a running bracket.
    /// </summary>
    public TournamentInstance? currentTournamentInPlay { get; private set; }
    /// <summary>
    /// The qualifier rows on screen, the heading first. ScaleBracketTextWidgets alone adds and
    /// removes them, together with their nodes.
    /// </summary>
    public List<BracketTextWidget> bracketTextWidgets { get; } = [];

    /// <summary>The cup page's list that shows: 0 the standings, 1 the past winners.</summary>
    private int shownTab;

    /// <summary>
    /// Looked up at each use. While there is no loader, the textures stay as they are.
    /// </summary>
    private static ChallengeImageLoader? Pictures => ChallengeImageLoader.Instance;

    /// <summary>Tints the card; a colour that is absent or not hexadecimal leaves its widgets as the template made them.</summary>
    private void SetColor(string? topColorHex, string? bottomColorHex)
    {
        // The two colours are judged separately, but the gradient needs both: with only a valid
        // top colour the two colour sprites are tinted, and the overlay and the gradient stay
        // untouched.
        var hasTop = CupLook.TryColour(topColorHex, true, out var top);
        var hasBottom = CupLook.TryColour(bottomColorHex, true, out var bottom);
        if (hasTop)
        {
            // The alpha of the data's colour is overridden: the solid sprites are made opaque, the
            // overlay half transparent so that the picture behind it still shows.
            backgroundColorSprite?.Colour = top.WithAlpha(1);
            backgroundColorTopSprite?.Colour = top.WithAlpha(1);
        }
        if (hasBottom)
            backgroundTextureOverlay?.Colour = bottom.WithAlpha(0.5f);
        if (hasTop && hasBottom && backgroundGradientSprite is { } gradient)
        {
            // White first, so that the sprite's own tint doesn't darken the gradient.
            gradient.Colour = Colour.White;
            gradient.Gradient = new(top, bottom);
        }
    }

    private static void SetupTargetHeightForDevice(Engine.Layout.Box target, int defaultHeight, int iOSHeight)
    {
        // The top edge is set from the bottom edge, so the bar grows upwards. With the bottom at 0
        // the top becomes 250 on an iPhoneX and 200 elsewhere, given the values that the callers
        // pass.
        var height = DeviceSpecificManager.Current == Device.iPhoneX ? iOSHeight : defaultHeight;
        target.TopAnchor.Absolute = target.BottomAnchor.Absolute + height;
    }

    /// <summary>The box that holds a page's bottom bar: its own layer when it has one.</summary>
    private static Engine.Layout.Box BarOf(ChallengeInfoBottomObject bottom) =>
        bottom.Node.Parent?.GetComponent<Panel>() ?? (Engine.Layout.Box)bottom.Node.Require<Widget>();

    /// <summary>
    /// Shows the play button with a text and a single action. The cup and the tournament lobby both
    /// use it.
    /// </summary>
    private static void SetupButton(
        ChallengeInfoBottomObject bottom,
        string key,
        string defaultText,
        string? appendingText,
        Action? callback
    )
    {
        bottom.playButton.SetActive(true);
        bottom.playButtonLabel.Label?.Text = defaultText;
        bottom.playButtonLabel.appendingString = appendingText;
        bottom.playButtonLabel.SetKey(key);
        // The button outlives each refresh, so old handlers are dropped first; otherwise one tap
        // would send a request for each time the card was applied. A null callback leaves a
        // visible button that does nothing.
        bottom.playButton.Clicks.Clear();
        if (callback is not null)
            bottom.playButton.Clicks.Add(callback);
    }

    // Cups.

    public void ApplyChallenge(ChallengeData challenge)
    {
        var top = ChallengeTop.Instance;
        // A page that is missing or has no scroll index yet counts as showing the standings.
        var onStandings = top?.blitzPanel?.CurrentScrollIndex is null or 0;
        leaderHeaders?.SetActive(onStandings);
        historyHeaders?.SetActive(!onStandings);
        currentChallenge = challenge;
        top?.SetCurrentChallenge(challenge);
        headerLabel.Text = challenge.Name;
        if (descriptionLabel is { } description)
            DescribeLong(description, challenge);

        // The pictures load without being awaited, so the texts and buttons below don't wait for
        // them.
        if (Pictures is { } pictures)
        {
            if (topTexture is { } icon)
                EngineUtilities
                    .TryChangeTextureAsync(icon, () => pictures.GetIconAsync(challenge.Type, challenge.IconImageName))
                    .Forget();
            if (backgroundTexture is { } background)
                EngineUtilities
                    .TryChangeTextureAsync(
                        background,
                        () => pictures.GetBackgroundAsync(challenge.Type, challenge.BackgroundImageName)
                    )
                    .Forget();
        }
        SetColor(challenge.TopGradientColor, challenge.BottomGradientColor);

        // The bar may be missing; the steps below then still set the countdown and the tabs.
        var bottom = top?.blitzBottomObject;
        if (bottom is not null)
        {
            SetupTargetHeightForDevice(BarOf(bottom), 200, 250);
            SetupButton(
                bottom,
                "general.lastbatch.play",
                "general.lastbatch.play",
                null,
                () => Challenge.Instance?.RequestNextCupMatch(challenge)
            );
        }

        // Decides below whether the past-winners tab can be chosen.
        var hasWinners = challenge.TopTeamHistory.Count > 0;
        var standings = true;
        var now = DateTimeServer.UtcNow;
        // Three states, tested in this order: games can be queued, the cup is still to start, or
        // neither. The first counts down to the end of the queue and is the only one that keeps
        // the bottom bar.
        if (challenge.CanQueueGames)
        {
            scrollMenu?.EnableMenuButton(0, true);
            queueEndedLabel?.SetKey("social_league.challenge_time_left");
            StartCountdown(challenge.QueueEndTime);
            bottom?.SetActive(true);
        }
        else if (challenge.StartTime > now && challenge.EndTime != DateTime.MaxValue)
        {
            // Before the start there are no standings to show, so the first tab is switched off
            // and SelectTab opens the past winners. A future cup whose end is DateTime.MaxValue
            // doesn't come here but goes to the last case.
            standings = false;
            scrollMenu?.EnableMenuButton(0, false);
            queueEndedLabel?.SetKey("general.cup.starts_in");
            StartCountdown(challenge.StartTime);
            bottom?.SetActive(false);
        }
        else
        {
            // The countdown aims five seconds before the end, so an end of 20:00:00 counts to
            // 19:59:55. The check for DateTime.MinValue also protects that subtraction, which
            // would throw on the smallest date.
            scrollMenu?.EnableMenuButton(0, true);
            queueEndedLabel?.SetKey("general.cup.waiting_for_games");
            // A cup with no end set has nothing to count down to.
            if (challenge.EndTime == DateTime.MinValue || challenge.EndTime == default)
                StopCountdown();
            else
                StartCountdown(challenge.EndTime.AddSeconds(-5));
            bottom?.SetActive(false);
        }

        if (scrollMenu is not null)
        {
            // Assigned, not added, so a new cup replaces the handler of the last one. It runs for
            // taps and for SelectTab, and keeps shownTab, the column headers and the visible
            // dialog in step.
            scrollMenu.onItemSelected = index =>
            {
                shownTab = index;
                leaderHeaders?.SetActive(index == 0);
                historyHeaders?.SetActive(index != 0);
                top?.blitzPanel?.SetCurrentDialog(index);
            };
            scrollMenu.onMenuPopulated = MarkTab;
        }
        void SelectTab()
        {
            // The scene manager may hold this back until a transition is over, and by then the
            // card can be gone.
            if (scrollMenu is null || IsDestroyed)
                return;
            // The winners tab is off only when the standings are shown and there are no past
            // winners. Before the start it stays on even with an empty history, because it is the
            // list that opens.
            scrollMenu.EnableMenuButton(1, !standings || hasWinners);
            // Called by hand to switch the page; it also sets shownTab, which MarkTab reads next.
            scrollMenu.onItemSelected?.Invoke(standings ? 0 : 1);
            MarkTab();
        }
        if (FVXSceneManager.Instance is { } scenes)
            scenes.CheckTransition(SelectTab);
        else
            SelectTab();
    }

    /// <summary>
    /// Marks the tab of the list shown, as a tap would: a strip that is made again, when a tab comes or goes or when it
    /// first starts, has none on.
    /// </summary>
    private void MarkTab()
    {
        if (scrollMenu is not { IsDestroyed: false } strip)
            return;
        // The strip holds buttons only for enabled tabs, so the index moves down by one for each
        // disabled tab before it. With tab 0 disabled and tab 1 shown, the position is 1 - 1 = 0.
        var position = shownTab - strip.disabledMenuButtons.Count(disabled => disabled < shownTab);
        // Set without notifying, so marking a tab isn't taken for a tap that selects it again.
        if (position >= 0 && position < strip.buttons.Count)
            strip.buttons[position].GetComponent<Toggle>()?.Set(true, notify: false);
    }

    /// <summary>
    /// The counter may have been hidden by StopCountdown, so it is shown again before it starts.
    /// </summary>
    private void StartCountdown(DateTime until)
    {
        timeCounter?.SetActive(true);
        timeCounter?.StartCountdown(until);
    }

    private void StopCountdown()
    {
        timeCounter?.StopCountdown();
        timeCounter?.SetActive(false);
    }

    /// <summary>The long description of a cup: its own text, or one made of its kind, prizes or length.</summary>
    public static void DescribeLong(TranslationLabel label, ChallengeData challenge)
    {
        // The cup's own text wins over its type. It is passed as the key as well, so that the
        // label no longer holds the key of an earlier cup.
        if (!string.IsNullOrEmpty(challenge.DescriptionText))
        {
            label.Label?.Text = challenge.DescriptionText;
            label.SetKey(challenge.DescriptionText);
            return;
        }
        switch (challenge.Type)
        {
            case ChallengeType.SEASON_50_CELEBRATION:
                label.SetKey("general.cup.celebration_long");
                label.SetDynamicValue("teamAmount", CupLook.Number(challenge.PrizeList.Count));
                break;
            case ChallengeType.SOCIAL_WEEKEND:
                label.SetKey("general.cup.social_long");
                // A cup without a first-place reward shows 0.
                label.SetDynamicValue("coinAmount", CupLook.Number(challenge.FirstPlaceReward?.Amount ?? 0));
                break;
            default:
                label.SetKey("general.cup.challenge_info");
                // Whole hours, rounded down: a cup that lasts 47 and a half hours shows 47.
                label.SetDynamicValue(
                    "0",
                    CupLook.Number((long)Math.Floor((challenge.EndTime - challenge.StartTime).TotalHours))
                );
                break;
        }
    }

    public void RefreshChallenge()
    {
        if (currentChallenge is { } challenge)
            ApplyChallenge(challenge);
    }

    // Tournaments.

    public void ApplyTournament(TournamentData tournament, TournamentInstance? instance)
    {
        // Records the tournament in ChallengeTop as well, if there is one. The instance then
        // decides between two layouts: null gives the lobby with join or leave, anything else the
        // running bracket.
        var top = ChallengeTop.Instance;
        currentTournament = tournament;
        top?.SetCurrentTournament(tournament);
        var prize = tournament.FirstPlaceReward;
        if (Pictures is { } pictures)
        {
            if (topTexture is { } icon)
                EngineUtilities
                    .TryChangeTextureAsync(icon, () => pictures.GetIconAsync(tournament.IconImageName, prize))
                    .Forget();
            if (backgroundTexture is { } background)
                EngineUtilities
                    .TryChangeTextureAsync(
                        background,
                        () => pictures.GetBackgroundAsync(tournament.BackgroundImageName, prize)
                    )
                    .Forget();
        }
        SetColor(tournament.TopGradientColor, tournament.BottomGradientColor);
        headerLabel.Text = tournament.Name;
        currentTournamentInPlay = instance;

        var bottom = top?.bracketContainer?.bottomObject;
        if (bottom is not null)
            SetupTargetHeightForDevice(BarOf(bottom), 200, 250);

        if (instance is null)
            ApplyLobby(tournament, bottom);
        else
            ApplyInstance(tournament, instance, bottom);
    }

    /// <summary>
    /// The state before play. It turns on what ApplyInstance turns off, and the other way round,
    /// because both work on the same widgets; a widget switched in one of them needs its
    /// counterpart in the other.
    /// </summary>
    private void ApplyLobby(TournamentData tournament, ChallengeInfoBottomObject? bottom)
    {
        if (bottom is not null)
        {
            bottom.playButton.SetActive(true);
            bottom.bracketBackground.SetActive(false);
        }
        playerCountLabel?.Text = $"(/FRIEND){tournament.SeatList.Count}/{tournament.MaxSeats}";
        // Either a countdown or the description is shown: a tournament with a start time hides the
        // text, one without hides the counter.
        if (tournament.HasStartTime)
        {
            queueEndedLabel?.SetKey("general.cup.starts_in");
            descriptionLabel?.SetActive(false);
            StartCountdown(tournament.StartTime);
        }
        else
        {
            descriptionLabel?.SetKey("general.cup.tournament_start");
            descriptionLabel?.SetActive(true);
            StopCountdown();
        }
        bracketPrizes?.SetActive(true);
        bracketPrizes?.SetupPrizes(tournament.FirstPlaceReward, tournament.SecondPlaceReward);

        var team = DataCollection.TeamManager.MyTeam.TeamGUID;
        if (bottom is not null)
        {
            // Taking part is tested first, so a club that has already joined an invite-only
            // tournament gets the leave button and not the join rules. For other clubs an
            // invite-only tournament shows the button only if they may join; an open one adds the
            // entry cost to the button's text.
            if (tournament.HasParticipant(team))
                SetupButton(
                    bottom,
                    "general.cup.leave",
                    "general.cup.leave",
                    null,
                    () => Challenge.Instance?.RequestLeaveTournament(tournament.TypeID, team)
                );
            else if (tournament.IsInviteOnly)
            {
                if (tournament.CanJoinTournament(team))
                    SetupButton(
                        bottom,
                        "general.lastbatch.play",
                        "PLAY",
                        null,
                        () => Challenge.Instance?.RequestJoinTournament(tournament.TypeID, team)
                    );
                else
                    bottom.playButton.SetActive(false);
            }
            else
                SetupButton(
                    bottom,
                    "general.lastbatch.play",
                    "PLAY",
                    ChallengeJoinObject.EntryCostText(tournament),
                    () => ChallengeJoinObject.Join(tournament, team)
                );
        }
        SetupQualificationEvents(tournament, tournament.QualificationEvents);
    }

    private void ApplyInstance(
        TournamentData tournament,
        TournamentInstance instance,
        ChallengeInfoBottomObject? bottom
    )
    {
        // An empty list removes the qualifier rows that the lobby view may have left.
        SetupQualificationEvents(tournament, []);
        if (bottom is not null)
        {
            bottom.playButton.SetActive(false);
            bottom.bracketBackground.SetActive(true);
        }
        playerCountLabel?.Text = $"(/FRIEND){instance.SeatList.Count}/{tournament.MaxSeats}";
        descriptionLabel?.SetActive(false);
        bracketPrizes?.SetActive(false);
        timeCounter?.SetActive(true);

        // With no games to come, the text tells a finished bracket, which has a winner, from one
        // whose next round isn't scheduled. Returning here also keeps Max below from running on an
        // empty list, which would throw.
        if (instance.UpcomingGames.Count == 0)
        {
            descriptionLabel?.SetKey(
                instance.WinnerID is null
                    ? "general.cup.next_round_not_scheduled"
                    : "notifications.home_notification.finished"
            );
            descriptionLabel?.SetActive(true);
            StopCountdown();
            return;
        }

        queueEndedLabel?.SetKey("general.cup.next_round");
        var team = DataCollection.TeamManager;
        // The player's own games decide the countdown if there are some, whether at home or away.
        var mine = instance.UpcomingGames.FindAll(game => team.IsMyTeam(game.HomeID) || team.IsMyTeam(game.GuestID));
        var playedRoundZero = instance.PlayedGames.Exists(game =>
            game.Round == 0 && (team.IsMyTeam(game.HomeID) || team.IsMyTeam(game.GuestID))
        );
        // Without a game of its own, the club sees the earliest of all games, but only when round
        // 1 or later is among them and the club played no game in round 0. A club that lost in
        // round 0 therefore gets no countdown, nor does an onlooker while only round 0 is listed.
        var chosen =
            mine.Count > 0 ? mine
            : instance.UpcomingGames.Max(game => game.Round) >= 1 && !playedRoundZero ? instance.UpcomingGames
            : [];
        var next = chosen.OrderBy(game => game.StartTime).FirstOrDefault();
        // A game whose start has passed stops the countdown rather than running it below zero.
        if (next is not null && next.StartTime > DateTimeServer.UtcNow)
            StartCountdown(next.StartTime);
        else
            StopCountdown();
    }

    /// <summary>
    /// The qualifier times under the card: "Qualifiers:", then one line per run of events on one weekday, in the
    /// device's local time at each moment (daylight saving included).
    /// </summary>
    public void SetupQualificationEvents(
        TournamentData tournament,
        List<TournamentData.QualificationEvent> qualificationEvents
    )
    {
        // Turned into lines first, as their number decides how many rows are needed.
        var shown = QualifierLines(qualificationEvents, DeviceTimeZone);
        if (shown.Count == 0)
        {
            ScaleBracketTextWidgets(0);
            line?.SetActive(true);
            return;
        }
        // One row more than there are lines, for the heading. Two lines give three rows: row 0 is
        // "Qualifiers:", rows 1 and 2 take shown[0] and shown[1], and row 2 has the closing line.
        ScaleBracketTextWidgets(shown.Count + 1);
        CupLook.TryColour(tournament.TopGradientColor, true, out var tint);
        // Runs over the rows that really exist, which can be fewer than asked for when there is no
        // archetype or no page to add them to.
        for (var i = 0; i < bracketTextWidgets.Count; i++)
        {
            var row = bracketTextWidgets[i];
            row.Label.Font = i == 0 ? FontFace.Bold : FontFace.Regular;
            row.Label.Text = i == 0 ? "Qualifiers:" : shown[i - 1];
            row.Line.SetActive(i == bracketTextWidgets.Count - 1);
            if (tournament.TopGradientColor is not null && CupLook.TryColour(tournament.TopGradientColor, true, out _))
                row.Background.Colour = tint;
        }
        line?.SetActive(false);
    }

    /// <summary>One text per run of events on the same weekday, as "Mon: 18:00, 20:30".</summary>
    public static List<string> QualifierLines(IEnumerable<TournamentData.QualificationEvent> events, TimeZoneInfo zone)
    {
        // Only weekly events count, in the order given; they are not sorted. The kind is set to
        // UTC because ConvertTimeFromUtc refuses a local time. The weekday is taken after
        // conversion: Monday 23:30 UTC is Tuesday 00:30 in a zone one hour ahead.
        var times = events
            .Where(qualifier => qualifier.Type == QualificationEventType.WEEKLY)
            .Select(qualifier =>
                TimeZoneInfo.ConvertTimeFromUtc(DateTime.SpecifyKind(qualifier.StartTime, DateTimeKind.Utc), zone)
            )
            .ToList();
        // Events on Monday, Wednesday and Monday again make three runs but two distinct days, so
        // two lines are returned.
        var days = times.Select(time => time.DayOfWeek).Distinct().Count();
        List<string> lines = [];
        DayOfWeek? day = null;
        foreach (var time in times)
        {
            var clock = time.ToString("HH':'mm", CultureInfo.InvariantCulture);
            // The day starts as null, so the first event opens a line and the append below has one
            // to extend. Monday 18:00, Monday 20:30 and Wednesday 19:00 give "Mon: 18:00, 20:30"
            // and "Wed: 19:00".
            if (time.DayOfWeek != day)
            {
                day = time.DayOfWeek;
                lines.Add(
                    CultureInfo.InvariantCulture.DateTimeFormat.GetAbbreviatedDayName(time.DayOfWeek) + ": " + clock
                );
            }
            else
                lines[^1] += ", " + clock;
        }
        // Rows beyond one per distinct weekday are not shown.
        return [.. lines.Take(days)];
    }

    /// <summary>
    /// Brings the number of rows to the amount by removing or adding at the end, so the rows that
    /// stay are reused. New rows go into the head dialog of the bracket page; without that page
    /// rows can only be removed.
    /// </summary>
    private void ScaleBracketTextWidgets(int amount)
    {
        var head = ChallengeTop.Instance?.bracketPanel?.HeadDialog;
        while (bracketTextWidgets.Count > amount)
        {
            bracketTextWidgets[^1].Node.Destroy();
            bracketTextWidgets.RemoveAt(bracketTextWidgets.Count - 1);
        }
        while (bracketTextWidgets.Count < amount && bracketTextArchetype is { } archetype && head is not null)
        {
            // Stops at the first row that can't be made; the loop would otherwise not end, as the
            // count wouldn't grow.
            if (head.AddWidget(archetype, true) is not { } row)
                break;
            bracketTextWidgets.Add(row);
        }
        // The head's layout is worked out again after rows have come or gone.
        head?.RecalculateTables();
    }

    public void RefreshTournament()
    {
        if (currentTournament is { } tournament)
            ApplyTournament(tournament, null);
    }

    // Trophy roads.

    public void ApplyTrophyRoad(TrophyRoadData trophyRoad)
    {
        // Simpler than the other two: it touches neither ChallengeTop nor a bottom bar, countdown
        // or tabs, and only fills the card itself.
        currentTrophyRoad = trophyRoad;
        headerLabel.Text = trophyRoad.Name;
        descriptionLabel?.SetKey(trophyRoad.LongDescription ?? "");
        pucksCollectedLabel?.Text = $"(/PUCK){CupLook.Number(trophyRoad.CurrentCurrency)}";
        SetColor(trophyRoad.TopGradientColor, trophyRoad.BottomGradientColor);
        if (topTexture is { } icon)
            CupPictures.Show(icon, trophyRoad.IconFileName, CupPictures.RoadIcon);
        if (backgroundTexture is { } background)
            CupPictures.Show(background, trophyRoad.BackgroundFileName, CupPictures.RoadBackground);
    }

    /// <summary>
    /// Applies the remembered road again, so changed data such as the collected amount is shown;
    /// does nothing before the first road.
    /// </summary>
    public void RefreshTrophyRoad()
    {
        if (currentTrophyRoad is { } road)
            ApplyTrophyRoad(road);
    }
}
