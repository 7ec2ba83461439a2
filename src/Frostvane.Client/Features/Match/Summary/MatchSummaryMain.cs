using Frostvane.Client.Features.Match.Playback;
using Frostvane.Client.Features.Match.Popup;
using Frostvane.Client.Features.Players.Identity;
using Frostvane.Client.UI.Localisation;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Frostvane.Protocol.Codes;
using Frostvane.State.Model.Matches;

namespace Frostvane.Client.Features.Match.Summary;

/// <summary>Fills the summary panel for one finished game and the team it is shown to.</summary>
public sealed class MatchSummaryMain : Component
{
    public required EmblemDisplayer homeEmblem { get; init; }
    public required EmblemDisplayer guestEmblem { get; init; }
    public required Label homeName { get; init; }
    public required Label guestName { get; init; }
    public required Label scoreLabel { get; init; }
    public required TranslationLabel resultLabel { get; init; }
    public required Label periodScoresLabel { get; init; }
    public required Label goalsLabel { get; init; }
    public required MatchScreenStatSet statGoals { get; init; }
    public required MatchScreenStatSet statShots { get; init; }
    public required MatchScreenStatSet statPenaltyMinutes { get; init; }
    public required MatchScreenStatSet statFaceOffs { get; init; }

    public GameData? game { get; private set; }
    public string targetTeam { get; private set; } = "";
    public bool isHistory { get; private set; }

    /// <summary>How many times the panel has been filled.</summary>
    public int SetupCount { get; private set; }

    public void SetupPanel(GameData match, string teamId, bool history, MatchScreenEventHandler? playback = null)
    {
        SetupCount++;
        (game, targetTeam, isHistory) = (match, teamId, history);
        _ = homeEmblem.ApplyAsync(match.HomeTeam.Jersey, true);
        _ = guestEmblem.ApplyAsync(match.GuestTeam.Jersey, true);
        homeName.Text = match.HomeTeam.Name;
        guestName.Text = match.GuestTeam.Name;
        var (home, guest) = Score(match);
        _ = playback;
        scoreLabel.Text = $"{home} - {guest}";
        resultLabel.keyString = ResultKey(match, teamId, home, guest);
        resultLabel.UpdateLabel();
        periodScoresLabel.Text = PeriodScores(match);
        var lines = new List<string>();
        for (var period = 1; period <= 4; period++)
        {
            var goals = PeriodSummary.GoalLines(match, period).ToList();
            if (goals.Count > 0)
            {
                lines.Add(MatchScreenEventHandler.PeriodHeader(period).ToUpperInvariant());
                lines.AddRange(goals);
            }
        }

        goalsLabel.Text =
            lines.Count > 0 ? string.Join("\n", lines) : Translation.Instance?.GetString("match_events.no_goals") ?? "";
        Fill(statGoals, home, guest);
        Fill(
            statShots,
            Count(match, GameEventType.SHOT, true) + Count(match, GameEventType.GOAL, true),
            Count(match, GameEventType.SHOT, false) + Count(match, GameEventType.GOAL, false)
        );
        Fill(statPenaltyMinutes, Sum(match, GameEventType.PENALTY, true), Sum(match, GameEventType.PENALTY, false));
        Fill(statFaceOffs, Faceoffs(match, true), Faceoffs(match, false));
    }

    /// <summary>The final score: the record's, which the playback shows too; a walkover counts 5 to 0.</summary>
    /// <summary>The final score as the server booked it; a walkover counts 5 to 0; a record without it counts its goals.</summary>
    public static (int Home, int Guest) Score(GameData match)
    {
        if (match.Walkover)
        {
            return match.IsHomeTeamWalkover ? (0, 5) : (5, 0);
        }

        if (match.ContainsFullData || match.GameEvents.Count == 0)
        {
            return (match.HomeTeamScore, match.GuestTeamScore);
        }

        var goals = match.GameEvents.Where(e => e.EventType == GameEventType.GOAL && e.EventSubType != "sog").ToList();
        var (h, g) = (goals.Count(e => e.IsHomeTeam), goals.Count(e => !e.IsHomeTeam));
        var shots = match.GameEvents.Where(e => e.EventType is GameEventType.PENALTY_SHOT_GOAL).ToList();
        var (sh, sg) = (shots.Count(e => e.IsHomeTeam), shots.Count(e => !e.IsHomeTeam));
        return (h + (sh > sg ? 1 : 0), g + (sg > sh ? 1 : 0));
    }

    public static string ResultKey(GameData match, string teamId, int home, int guest)
    {
        if (match.Walkover)
        {
            return match.TeamWalkover(teamId) ? "match_summary.walkover_lost" : "match_summary.walkover_won";
        }

        var mine =
            match.HomeTeam.TeamGUID == teamId ? home - guest
            : match.GuestTeam.TeamGUID == teamId ? guest - home
            : 0;
        var extra =
            match.GameEvents.Any(e => e.GameTime >= SequenceCreator.SHOOT_OUT_START_TIME) ? "_shootout"
            : match.GameEvents.Any(e =>
                e.GameTime > SequenceCreator.OVER_TIME_START_TIME && e.EventType == GameEventType.GOAL
            )
                ? "_overtime"
            : "";
        return mine > 0 ? "match_summary.won" + extra
            : mine < 0 ? "match_summary.lost" + extra
            : "match_summary.final";
    }

    private static string PeriodScores(GameData match)
    {
        var pairs = new List<string>();
        for (
            var period = 1;
            period <= 3 || match.GameEvents.Any(e => SequenceCreator.PeriodOf(e.GameTime) == period && period <= 4);
            period++
        )
        {
            var goals = match.GameEvents.Where(e =>
                e.EventType == GameEventType.GOAL
                && e.EventSubType != "sog"
                && SequenceCreator.PeriodOf(e.GameTime) == period
            );
            pairs.Add($"{goals.Count(e => e.IsHomeTeam)}-{goals.Count(e => !e.IsHomeTeam)}");
            if (period >= 4)
            {
                break;
            }
        }

        return "(" + string.Join(", ", pairs) + ")";
    }

    private static int Count(GameData match, byte type, bool home) =>
        match.GameEvents.Count(e => e.EventType == type && e.IsHomeTeam == home);

    private static int Sum(GameData match, byte type, bool home) =>
        match.GameEvents.Where(e => e.EventType == type && e.IsHomeTeam == home).Sum(PeriodScoreContainer.Amount);

    private static int Faceoffs(GameData match, bool home) =>
        match
            .GameEvents.Where(e => e.EventType == GameEventType.FACEOFF && e.Value != 0 && e.IsHomeTeam == home)
            .Sum(PeriodScoreContainer.Amount);

    private static void Fill(MatchScreenStatSet row, int home, int guest)
    {
        (row.value1, row.value2) = (home, guest);
        row.ApplyValues();
    }
}
