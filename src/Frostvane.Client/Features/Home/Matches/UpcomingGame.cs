using System.Globalization;
using Frostvane.Client.Features.Home.Division;
using Frostvane.Client.Features.Home.Screen;
using Frostvane.Client.Features.Home.Timeline;
using Frostvane.Client.Features.Players.Identity;
using Frostvane.Client.Runtime;
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Popups;
using Frostvane.Client.UI.Styling;
using Frostvane.Engine.Animation;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Frostvane.Protocol.Codes;
using Frostvane.Protocol.Identifiers;
using Frostvane.State;
using Frostvane.State.Messaging;
using Frostvane.State.Messaging.Requests;
using Frostvane.State.Model.Matches;
using Frostvane.State.Model.Teams;
using Frostvane.State.Model.Trophies;

namespace Frostvane.Client.Features.Home.Matches;

/// <summary>The slider card of one upcoming match: both clubs, a countdown and the way into the match.</summary>
public sealed class UpcomingGame : GameSlideListElement, ITimedEventHandler
{
    public required Label homeAwayLabel { get; init; }
    public required Label opponentTeamName { get; init; }
    public required Label opponentSkillRating { get; init; }
    public required Label opponentRank { get; init; }
    public required Sprite opponentRankFlag { get; init; }
    public Label? opponentTrophies { get; init; }
    public Label? opponentStreak { get; init; }
    public Label? opponentPosition { get; init; }
    public Label? opponentManagerName { get; init; }
    public JerseyDisplayer? opponentJersey { get; init; }
    public EmblemDisplayer? opponentTeamEmblem { get; init; }
    public Sprite? opponentFlag { get; init; }
    public Node? matchInPlayParent { get; init; }
    public Button? matchPreviewButton { get; init; }
    public Button? clubInfoButton { get; init; }

    /// <summary>Beats the live marker while its "Heartbeat" is set.</summary>
    public Animator? animator { get; init; }

    public const string HeartbeatParameter = "Heartbeat";

    /// <summary>The card's box, whose height follows the kind of match.</summary>
    public Widget? card { get; init; }

    public int rankedHeight { get; init; } = 690;
    public int challengeHeight { get; init; } = 620;

    private GameData? game;
    private GameTeamData? opponent;
    private bool hasSubscribedToMatchStartEvent;
    private Translation? followedTranslation;

    public GameData? Game => game;

    /// <summary>Whether the live marker beats.</summary>
    public bool Heartbeat => animator?.GetBool(HeartbeatParameter) ?? false;

    public void SetUpcomingGame(GameData match)
    {
        game = match;
        opponent = match.IsMyHomeGame ? match.GuestTeam : match.HomeTeam;
        var translation = Translation.Instance;
        if (match.GameType == GameType.DAILY_CUP_GAME)
        {
            titleLabel?.SetKey("general.cup.cup_game");
            subTitleLabel?.SetKey("");
            card?.Height = challengeHeight;
        }
        else
        {
            titleLabel?.SetKey("general.match.ranked_match");
            card?.Height = rankedHeight;
        }
        ShowRound(match);

        opponentJersey?.ShowFront(opponent.Jersey, true);
        _ = opponentTeamEmblem?.ApplyAsync(opponent.Jersey, true);
        opponentTeamName.Text = opponent.Name;
        opponentSkillRating.Text = "(/BIGSTAR)" + opponent.PersistentTeam.CurrentSkillAverage;
        opponentRank.Text = opponent.GameTeamStats.RankingPointsBeforeGame.ToString(CultureInfo.InvariantCulture);
        opponentRankFlag.Colour =
            opponent.LeagueID == 0 ? BLXColor.LightBlue : DivisionManager.Visuals(opponent.LeagueID).IconColor;
        FillOpponentClub();

        if (match.IsFirstOnboardingGame)
        {
            StopCountdown();
            countdown?.timeLabel?.Text = translation?.GetString("general.info.soon") ?? "";
        }
        else
            StartCountdown(match.StartTime);

        if (!hasSubscribedToMatchStartEvent && MainEventTimeLineComponent.Instance is { } timeline)
        {
            timeline.Subscribe(TimedEventType.MatchStart, this);
            hasSubscribedToMatchStartEvent = true;
        }
    }

    public override void StartCountdown(DateTime endTime)
    {
        base.StartCountdown(endTime);
        if (matchInPlayParent is null || game is null)
            return;
        // The marker is a red pill that reads "LIVE", and it stands still, not blank, while "Heartbeat" is off: shown
        // before the start, over the countdown, it would tell the player a match is on that is not. So it stands only
        // for a match that has begun, and before that the countdown shows; "Heartbeat" is set as the start has come.
        var live = game.StartTime <= DateTimeServer.UtcNow;
        if (live)
            ShowLive(true);
        else
        {
            matchInPlayParent.SetActive(false);
            countdownParent?.SetActive(true);
            animator?.SetBool(HeartbeatParameter, false);
        }
    }

    public void SetOpponentInformationActive(bool active)
    {
        InfoSetActive(active);
        CountdownSetActive(active);
    }

    public override ListItemType GetListItemType() =>
        game?.GameType switch
        {
            GameType.RANKED_LEAGUE_GAME => ListItemType.RankedGame,
            GameType.DAILY_CUP_GAME => ListItemType.CupGame,
            _ => base.GetListItemType(),
        };

    public void HandleEvent(TimedEventType type, object? data)
    {
        if (type != TimedEventType.MatchStart || data is not GameData started || game is null)
            return;
        if (started.GameGUID != game.GameGUID)
            return;
        StopCountdown();
        if (matchInPlayParent is not null)
            ShowLive(game.ContainsFullData);
    }

    /// <summary>Opens the match on the card's game.</summary>
    public void OpenPreview()
    {
        if (game is not null)
            PopupManager.Instance?.OpenMatchPopup(game, !game.ContainsFullData, true, false);
    }

    public void OpenClubInfo()
    {
        if (game is not null)
            MainScreenManager.Instance?.OpponentClubInfoOpen(game, false);
    }

    protected override void Start()
    {
        matchPreviewButton?.WhenClicked(OpenPreview);
        clubInfoButton?.WhenClicked(OpenClubInfo);
        followedTranslation = Translation.Instance;
        if (followedTranslation is not null)
            followedTranslation.LanguageChanged += FollowLanguage;
    }

    // The round and side are written out with their numbers, not by a key of their own; without this a change of
    // language left them in the old language until the slider was built again.
    private void FollowLanguage(TranslationLanguage language)
    {
        if (!IsDestroyed && game is { } shown && followedTranslation is { } translation)
        {
            ShowRound(shown);
            if (shown.IsFirstOnboardingGame)
                countdown?.timeLabel?.Text = translation.GetString("general.info.soon");
        }
    }

    private void ShowRound(GameData match)
    {
        var translation = Translation.Instance;
        // A league game outside the season's rounds (the tutorial's first match) has no round to tell, and "Round 0 of
        // 20" would be plainly wrong.
        var prefix =
            match.GameType == GameType.DAILY_CUP_GAME || match.SeasonGameNumber == 0
                ? ""
                : (
                    translation?.GetString(
                        "general.league_round",
                        ("daynumber", match.SeasonGameNumber.ToString()),
                        ("totaldays", match.SeasonLength.ToString())
                    )
                    ?? ""
                ) + " - ";
        homeAwayLabel.Text =
            prefix + (translation?.GetString(match.IsMyHomeGame ? "general.match.home" : "general.match.away") ?? "");
    }

    protected override void OnDestroy()
    {
        if (followedTranslation is not null)
            followedTranslation.LanguageChanged -= FollowLanguage;
        if (hasSubscribedToMatchStartEvent)
            MainEventTimeLineComponent.Instance?.Unsubscribe(TimedEventType.MatchStart, this);
    }

    /// <summary>The live marker; it beats as it is told when the match starts, and the next rebuild replaces the
    /// card.</summary>
    private void ShowLive(bool beating)
    {
        matchInPlayParent?.SetActive(true);
        countdownParent?.SetActive(false);
        animator?.SetBool(HeartbeatParameter, beating);
    }

    private void FillOpponentClub()
    {
        if (
            opponent is null
            || !Screen.ClubLoaded.Yes
            || !DataCollection.TeamManager.Teams.TryGetValue(opponent.TeamGUID, out var team)
        )
            return;
        // The full record, once it comes, is the one that the card shows, its club part included.
        TeamData? record = null;
        if (!team.ContainsFullData)
            TeamRequests.RequestTeamWithSpamProtection(
                team.TeamGUID,
                (code, fresh) =>
                {
                    if (code != ResponseCode.SUCCEEDED || fresh is null || !IsAlive)
                        return;
                    record = fresh;
                    opponentSkillRating.Text = "(/BIGSTAR)" + fresh.CurrentSkillAverage;
                }
            );
        if (team.ClubInfo.IsUpdated)
            FillClubPart(team);
        else
            TeamRequests.RequestTeamClubInformationWithSpamProtection(
                team.TeamGUID,
                (code, fresh) =>
                {
                    if (code == ResponseCode.SUCCEEDED && IsAlive)
                        FillClubPart(record ?? fresh ?? team);
                }
            );
    }

    private bool IsAlive => !IsDestroyed && !Node.IsDestroyed;

    private void FillClubPart(TeamData team)
    {
        if (opponentPosition is not null)
            RankingRequests.RequestTeamLeaguePlacementWithSpamProtection(
                team.TeamGUID,
                team.CurrentLeagueID,
                (code, placement) =>
                {
                    if (code == ResponseCode.SUCCEEDED && placement is not null && IsAlive)
                        opponentPosition.Text = placement.Placement.ToString();
                }
            );
        if (opponentTrophies is not null && Trophy.Count(team.ClubInfo.Trophies) is > 0 and var trophies)
            opponentTrophies.Text += "(/TROPHY)" + trophies;
        if (opponentStreak is not null)
            ShowStreak(EngineUtilities.GetStreakString(team.TeamGUID, () => ShowArrivedStreak(team.TeamGUID)));
        opponentManagerName?.Text = team.UserNameShort;
        opponentFlag?.SpriteName = RegionUtilities.GetFlagFromNationality(team.Location);
    }

    private void ShowStreak(string text)
    {
        if (opponentStreak is null)
            return;
        opponentStreak.Text = text;
        var edge = opponentStreak.RightAnchor;
        edge.Set(edge.Relative, text.Length == 0 ? 25 : 0);
    }

    // After a login the opponent's games come after the card was drawn; without this his form stayed empty until
    // the card was made again.
    private void ShowArrivedStreak(string teamGUID)
    {
        if (IsAlive && opponent?.TeamGUID == teamGUID && DataCollection.MatchManager.MatchHistory(teamGUID).Count > 0)
            ShowStreak(EngineUtilities.GetStreakString(teamGUID));
    }
}
