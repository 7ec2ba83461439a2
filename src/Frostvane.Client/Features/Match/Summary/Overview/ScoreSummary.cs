/*
 * Shows what a match brought in points, either as a ranked league result or as progress in the
 * daily challenge. Setup picks the branch by game type, writes up to as many point lines as there
 * are labels, and ends with FitToLines, which shrinks the card to the lines used. The counter
 * currentPointIndex links these steps: ResetPointLabels clears it, SetPointLabels advances it and
 * FitToLines reads it. The league total is only queued by Setup; OnEnable starts its animation, so
 * Setup has to run before the component is enabled for the count to play.
 */
using System.Globalization;
using Frostvane.Client.Features.Home.Division;
using Frostvane.Client.Runtime.Widgets.Progress;
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Popups;
using Frostvane.Client.UI.Widgets.Progress;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Tasklets;
using Frostvane.Engine.Widgets;
using Frostvane.Protocol.Codes;
using Frostvane.State;
using Frostvane.State.Model.Matches;

namespace Frostvane.Client.Features.Match.Summary;

/// <summary>What the match brought: league or cup points, bonuses, the manager's level and experience.</summary>
public sealed class ScoreSummary : Component
{
    /// <summary>
    /// The wins that fill the challenge bar: 3 wins fill 3/7 of it. Above 7 the bar stays full,
    /// while its label goes on counting, as in "9/7".
    /// </summary>
    public const int REQUIRED_WINS = 7;

    public required Node leagueOutcomeContainer { get; init; }
    public required Label leagueOutcomeLabel { get; init; }
    public required Sprite leagueFlagSprite { get; init; }
    public required AnimatedTextModifier leaguePointChangeModifier { get; init; }
    public required List<Label> pointHeaders { get; init; }
    public required List<Label> pointValueLabels { get; init; }
    public required Node cupContainer { get; init; }
    public required VUIProgressBar cupSlider { get; init; }
    public required Label cupProgressLabel { get; init; }
    public required Label managerScoreChangeLabel { get; init; }
    public required Label managerLevelLabel { get; init; }

    /// <summary>The card and its divider, which close up under the point lines that are written.</summary>
    public Widget? card { get; init; }
    /// <summary>
    /// If this or the card is null, FitToLines still hides the unused lines but moves and resizes
    /// nothing.
    /// </summary>
    public Widget? divider { get; init; }

    /// <summary>
    /// This and the line height repeat the positions OverviewLayout.Score gives the lines, and must
    /// change together with them.
    /// </summary>
    private const int FirstPointLineTop = 250;
    private const int PointLineHeight = 70;

    /// <summary>
    /// Both the number of lines written and the index of the next free one.
    /// </summary>
    private int currentPointIndex;
    /// <summary>
    /// The league points waiting to be counted up, or null when nothing is to be animated.
    /// </summary>
    private int? queuedAnimation;

    public int PointLines => currentPointIndex;

    public void Setup(GameData game, string targetTeamID)
    {
        // Drops a total that was queued but not yet shown, so that a cup game filled in next does
        // not animate the points of a league game.
        queuedAnimation = null;
        ResetPointLabels();
        managerLevelLabel.Text = DataCollection.Account.Level.ToString(CultureInfo.InvariantCulture);
        managerScoreChangeLabel.Text = Signed(DataCollection.Config.ExperienceRewardType3);
        // An ID other than the home team's selects the guest side for both the rewards and the
        // team.
        var home = game.HomeTeam.TeamGUID == targetTeamID;
        var rewards = home ? game.HomeGameRewards : game.GuestGameRewards;
        var team = home ? game.HomeTeam : game.GuestTeam;
        // The result is taken from the user's own team, not from targetTeamID.
        var won = game.Winner.TeamGUID == DataCollection.TeamManager.MyTeam.TeamGUID;
        if (game.GameType == GameType.RANKED_LEAGUE_GAME)
        {
            leagueOutcomeContainer.SetActive(true);
            cupContainer.SetActive(false);
            leagueOutcomeLabel.Text = game.Walkover ? "WO" : Text(won ? "reward.game_won" : "reward.game_lost");
            // League IDs 0 to 11 and 255 show the base change times the league multiplier, so 20
            // with a multiplier of 2 gives 40; a missing ranking gives 0, which AddLine leaves
            // out. Other IDs show the total ranking points.
            var basePoints = team.LeagueID is < 12 or 255
                ? (team.Ranking?.BasePointsChange ?? 0) * (team.Ranking?.LeagueMultiplier ?? 0)
                : rewards.TotalRankingPoints;
            AddLine("general.match.ranked_match", basePoints, signed: false);
            AddLine("reward.goal_bonus", rewards.GoalBonus, signed: false);
            AddLine("reward.clean_sheet_bonus", rewards.CleanSheetBonus, signed: false);
            leagueFlagSprite.Colour = DivisionManager.Visuals(team.LeagueID).IconColor;
            // A negative total brings its own minus sign, so only zero and above need the plus.
            leaguePointChangeModifier.prependingString = rewards.TotalRankingPoints >= 0 ? "+" : "";
            // The counter is put at 0 now and the real total is queued, to be counted up by
            // AnimateText.
            leaguePointChangeModifier.SetValue(0, true, false);
            queuedAnimation = rewards.TotalRankingPoints;
            FitToLines();
            return;
        }

        leagueOutcomeContainer.SetActive(false);
        cupContainer.SetActive(true);
        var wins = DataCollection.ChallengeManager.DailyChallengeCache.DailyChallengeManager.ActiveChallenge.Wins;
        cupSlider.FillValue = Math.Clamp(wins / (float)REQUIRED_WINS, 0, 1);
        cupProgressLabel.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", wins, REQUIRED_WINS);
        // An unknown tag gives an empty name and type 0. The Trim calls below then remove the
        // blank that would stand before the outcome.
        var (cupName, cupType) = DataCollection.ChallengeManager.TryGetChallenge(game.GameTag, out var cup)
            ? (ServerNames.Of(cup.Name), cup.Type)
            : ("", (byte)0);
        // The time of the last event decides between regular and overtime points: 3600 counts as
        // regular and 3601 as overtime, for wins and losses alike.
        var last = game.GameEvents.Count > 0 ? game.GameEvents[^1].GameTime : 0;
        if (won)
        {
            var config = DataCollection.Config;
            // The event count is tested first, so a win with fewer than two events gives 1 point
            // whatever its time. The loss branch gives -1 only when there are no events at all.
            var winPoints =
                game.GameEvents.Count < 2 ? 1
                : last < 3601 ? config.ChallengeRegularWinPoints
                : config.ChallengeOvertimeWinPoints;
            if (winPoints != 0)
            {
                SetPointLabels($"{cupName} {Text("reward.game_won")}".Trim(), Signed(winPoints));
            }

            var fans = DataCollection.FansManager;
            if (
                !string.IsNullOrEmpty(fans.TeamClubId)
                && fans.FanClubPresentation.TryGetValue(fans.TeamClubId, out var club)
            )
            {
                // The club's line adds the bonuses to the win: 2 for the win and a goal bonus of 3
                // give "+5".
                var clubPoints = rewards.CleanSheetBonus + rewards.GoalBonus + winPoints;
                if (clubPoints != 0)
                {
                    SetPointLabels(club.Name ?? "", "(/BADGE)" + Signed(clubPoints));
                }
            }

            var group = DataCollection.TeamManager.MyTeam.Group;
            if (
                cupType == ChallengeType.SOCIAL_WEEKEND
                && DataCollection.SocialManager.SocialLeagueAvailable
                && group.GroupGUID != ""
            )
            {
                // The possible third line of a win, after the cup's and the club's, which uses up
                // the labels OverviewLayout builds.
                SetPointLabels(group.Name ?? "", "(/CROWN)+1");
            }
        }
        else
        {
            var outcome = game.Walkover ? "WO" : Text("reward.game_lost");
            var config = DataCollection.Config;
            var lossPoints =
                game.GameEvents.Count == 0 ? -1
                : last > 3600 ? config.ChallengeOvertimeLossPoints
                : config.ChallengeRegularLossPoints;
            if (lossPoints != 0)
            {
                SetPointLabels($"{cupName} {outcome}".Trim(), Signed(lossPoints));
            }
        }

        // Has to follow the last line written, because it lays the card out from the line count.
        FitToLines();
    }

    /// <summary>Closes the card up under the point lines written, so that a cup's single line leaves no gap.</summary>
    public void FitToLines()
    {
        for (var i = 0; i < pointHeaders.Count && i < pointValueLabels.Count; i++)
        {
            pointHeaders[i].Node.SetActive(i < currentPointIndex);
            pointValueLabels[i].Node.SetActive(i < currentPointIndex);
        }

        if (card is null || divider is null)
        {
            return;
        }

        // One line gives 250 + 70 = 320: the divider goes to 330, the level badge to 345, the
        // experience to 360, and the card becomes 460 high inside a root of 500.
        var bottom = FirstPointLineTop + currentPointIndex * PointLineHeight;
        divider.Top(bottom + 10);
        // The level sits in its badge, which carries the caption beside it.
        (managerLevelLabel.Node.Parent?.Box ?? managerLevelLabel.Require<Box>()).Top(bottom + 25);
        managerScoreChangeLabel.Top(bottom + 40);
        card.Height = bottom + 140;
        if (Node.Box is { } root)
        {
            root.Height = card.Height + 40;
        }

        // The root's height may have changed, so the panel around it, if there is one, is asked to
        // update its tables.
        GetComponentInParent<ModularPanel>()?.UpdateTablesNextUpdate(true);
    }

    /// <summary>
    /// A value of 0 writes no line and uses up no label. Without signed a gain has no plus, but a
    /// loss keeps its minus.
    /// </summary>
    private void AddLine(string key, int value, bool signed)
    {
        if (value != 0)
        {
            SetPointLabels(Text(key), signed ? Signed(value) : value.ToString(CultureInfo.InvariantCulture));
        }
    }

    /// <summary>
    /// Must run before new lines are written, or they would continue after those of the previous
    /// game.
    /// </summary>
    public void ResetPointLabels()
    {
        foreach (var label in pointHeaders.Concat(pointValueLabels))
        {
            label.Text = "";
        }

        currentPointIndex = 0;
    }

    /// <summary>Writes the next point line; lines past the last label are dropped.</summary>
    public void SetPointLabels(string header, string value)
    {
        if (currentPointIndex >= pointHeaders.Count || currentPointIndex >= pointValueLabels.Count)
        {
            return;
        }

        pointHeaders[currentPointIndex].Text = header;
        pointValueLabels[currentPointIndex].Text = value;
        currentPointIndex++;
    }

    protected override void OnEnable()
    {
        if (queuedAnimation is { } points)
        {
            // Cleared before the animation starts, so enabling the component again does not replay
            // it.
            queuedAnimation = null;
            StartTasklet(AnimateText(points));
        }
    }

    public IEnumerator<Wait> AnimateText(int gainedRankingPoints)
    {
        // Waits frame by frame until the popup has stopped moving, so the count does not run
        // during its animation.
        while (PopupManager.IsAnimating())
        {
            yield return Wait.Frame;
        }

        leaguePointChangeModifier.SetValue(gainedRankingPoints, false, false, 1);
    }

    /// <summary>"+n", "-n", and "+0" for nothing.</summary>
    public static string Signed(long value) => value.ToString("+0;-0;+0", CultureInfo.InvariantCulture);

    private static string Text(string key) => Translation.Instance?.GetString(key) ?? "";
}
