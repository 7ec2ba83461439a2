/*
 * Merges training events into one result per player, builds the cards for them and either plays
 * these or finishes them at once. ShowTrainingResult drives it all; when animated, one tasklet
 * plays the cards while another counts the skill bar up. The tables' ContentSize is shared state:
 * the choice of column and the scroll range both go by it, so a column is repositioned after each
 * new card. ShowTrainingResult doesn't remove earlier cards; ClearTables does that and belongs
 * before a new result.
 */
using System.Globalization;
using System.Numerics;
using Frostvane.Client.Features.Home.Screen;
using Frostvane.Engine;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Scrolling;
using Frostvane.Engine.Tasklets;
using Frostvane.Engine.Widgets;
using Frostvane.Protocol.Codes;
using Frostvane.Protocol.Identifiers;
using Frostvane.Protocol.Rules;
using Frostvane.State;
using Frostvane.State.Messaging.Requests;
using Frostvane.State.Model.Training;
using static Frostvane.Client.Features.Development.Training.Results.TrainingResultCard;

namespace Frostvane.Client.Features.Development.Training.Results;

/// <summary>
/// Turns trainings into the result page: one card per player in two columns, or one in the centre, or the coach's
/// card when nobody changed; plays the cards one after another and counts the club's skill bar up.
/// </summary>
public sealed class TrainingAnimator : Component
{
    public ScrollView? scrollView { get; set; }
    public required Table leftTable { get; init; }
    public required Table rightTable { get; init; }
    public required Func<TrainingResultCard> trainingResultCardArchetype { get; init; }
    public required Func<TrainingNoResultCard> trainingNoResultCardArchetype { get; init; }
    public TrainingTopWidget? trainingTopWidget { get; set; }
    public float waitTimeBetweenCardAnimations { get; init; } = 1;
    public Node? singleCardRoot { get; set; }
    public Node? singleTrainingResultCard { get; private set; }

    public ScrollView? ScrollView => scrollView ??= GetComponentInParent<ScrollView>();

    /// <summary>How many team requests this animator has made; one per shown result at most.</summary>
    public int teamRequests { get; private set; }

    public void ShowTrainingResult(List<TrainingEventData> trainingEvents, bool animate)
    {
        var results = GetPlayerResultDataDict(trainingEvents);
        var cards = AddTrainingResultCards(results);
        foreach (var result in results.Values)
        {
            // Compared as whole numbers: a rise from 71.2 to 71.9 asks for nothing, one from 71.9
            // to 72.0 asks for the team.
            if ((int)result.averageAfter <= (int)result.averageBefore)
                continue;
            teamRequests++;
            var team = DataCollection.TeamManager.MyTeam;
            TeamRequests.RequestTeam(
                team.TeamGUID,
                (code, _) =>
                {
                    if (code == ResponseCode.SUCCEEDED)
                        MainScreenManager.Instance?.UpdateHeader();
                }
            );
            // The request is for the whole team, so the first player whose average rose is enough.
            break;
        }
        if (animate)
        {
            StartTasklet(AnimateResultCards(cards));
            StartTasklet(AnimateSkillBar());
            SetTopLabels([.. results.Values]);
            return;
        }
        foreach (var card in cards)
        {
            // Cleared before FinishAnimation, so that cards finished at once don't set off what
            // was meant to follow a played animation.
            card.animationFinishedCallback = null;
            card.FinishAnimation();
        }
        // Scrolling is switched on only when the taller column doesn't fit the view.
        if (GetMaxScroll() > 0)
            ScrollView?.Enabled = true;
    }

    public void ClearTables()
    {
        leftTable.Node.DestroyChildren();
        rightTable.Node.DestroyChildren();
        // The columns measure themselves when they place their children: placed empty now, the next cards start
        // from the left again instead of going by the heights of the cards just destroyed.
        leftTable.Reposition();
        rightTable.Reposition();
        // The centre card hangs under singleCardRoot and not in a column, so emptying the columns
        // doesn't reach it.
        singleTrainingResultCard?.Destroy();
        singleTrainingResultCard = null;
    }

    public int GetMaxScroll()
    {
        // The taller column counts: 900 of content in a view of 700 leaves 200 to scroll, and zero
        // or less means that it all fits. Without a scroll view or a box the visible height is 0.
        var content = (int)Math.Max(leftTable.ContentSize.Y, rightTable.ContentSize.Y);
        var visible = (int)(ScrollView?.Node.Box?.Height ?? 0);
        return content - visible;
    }

    /// <summary>One result per trained player, in first-seen order; trainings that changed nothing are left out.</summary>
    public static OrderedDictionary<string, PlayerResultData> GetPlayerResultDataDict(
        List<TrainingEventData> trainingEvents
    )
    {
        var results = new OrderedDictionary<string, PlayerResultData>();
        foreach (var training in trainingEvents)
        {
            foreach (var player in training.PlayerTrainings)
            {
                if (player.SkillIncreases.Count == 0)
                    continue;
                var guid = player.TargetPlayer.PlayerGUID;
                if (!results.TryGetValue(guid, out var result))
                    results[guid] = result = new() { playerGUID = guid };
                result.trainingTypes.Add(training.Type);
                result.trainingSubTypes.Add(training.ItemInformation.SubType);
                // The lowest start and the highest end are kept, so two trainings from 60.2 to
                // 60.5 and from 60.5 to 61.0 merge into 60.2 to 61.0, in whichever order they
                // come.
                result.averageBefore = Math.Min(result.averageBefore, player.AverageBefore);
                result.averageAfter = Math.Max(result.averageAfter, player.AverageAfter);
                // Energy adds up over the trainings: losses of 10 and 15 give 25.
                result.energyLoss = (byte)(result.energyLoss + player.EnergyLoss);
                foreach (var change in player.SkillIncreases)
                {
                    // Each skill type is merged by the same rule, lowest start to highest end.
                    if (!result.skillIncreases.TryGetValue(change.Type, out var increase))
                        result.skillIncreases[change.Type] = increase = new();
                    increase.valueBefore = Math.Min(increase.valueBefore, change.ValueBefore);
                    increase.valueAfter = Math.Max(increase.valueAfter, change.ValueAfter);
                }
            }
        }
        return results;
    }

    public List<TrainingResultCard> AddTrainingResultCards(OrderedDictionary<string, PlayerResultData> results)
    {
        var cards = new List<TrainingResultCard>();
        var team = DataCollection.TeamManager.MyTeam;
        // The cards' clip panels lie 20 above the scroll view's own panel, or at 20 when there is
        // none.
        var depth = (ScrollView?.GetComponent<Panel>()?.Depth ?? 0) + 20;
        foreach (var result in results.Values)
        {
            // A player who has left the club may still stand in the team as a record without name or status, which
            // the log's reading made for him: he counts as gone, as on the log page.
            if (team.GetPlayer(result.playerGUID) is not { IsStatusActive: true })
                continue;
            // Goes by the number of results, not of cards made: with two results, one of them for
            // a player who has left, the other card still goes into a column.
            var card = results.Count > 1 ? AddTrainingResultCardToTable(result) : AddTrainingResultCardToCenter(result);
            card.clipPanel.Depth = depth;
            cards.Add(card);
        }
        // No results at all means that nobody changed, and null asks for the coach's card.
        if (results.Count == 0)
        {
            var card = AddTrainingResultCardToCenter(null);
            card.clipPanel.Depth = depth;
            cards.Add(card);
        }
        return cards;
    }

    /// <summary>
    /// A tie goes to the left, so the first card starts there; with heights of 300 and 0 the next
    /// goes to the right.
    /// </summary>
    public Table GetShortestTable() => leftTable.ContentSize.Y <= rightTable.ContentSize.Y ? leftTable : rightTable;

    private TrainingResultCard AddTrainingResultCardToTable(PlayerResultData result)
    {
        var table = GetShortestTable();
        var card = trainingResultCardArchetype();
        Runtime.EngineUtilities.AddExistingChild(table.Node, card.Node);
        card.SetPlayerResultData(result);
        // Measures the column again with the filled card in it; without this the next
        // GetShortestTable would go by the old height.
        table.Reposition();
        return card;
    }

    private TrainingResultCard AddTrainingResultCardToCenter(PlayerResultData? result)
    {
        TrainingResultCard card;
        if (result is not null)
        {
            card = trainingResultCardArchetype();
            singleCardRoot?.Add(card.Node);
            card.SetPlayerResultData(result);
        }
        else
        {
            var none = trainingNoResultCardArchetype();
            singleCardRoot?.Add(none.Node);
            // A club can be without a head coach; its card then shows the fall-back face.
            none.SetCoachImage(DataCollection.TeamManager.MyTeam.Coach?.PhotoID ?? TrainingNoResultCard.NoCoachPhoto);
            card = none;
        }
        // Lifts the card by half the top widget's height, 100 for a height of 200, or not at all
        // without one.
        var lift = (trainingTopWidget?.Node.Box?.Height ?? 0) / 2;
        card.Node.LocalPosition = new Vector2(0, lift);
        // Remembered so that ClearTables can destroy it.
        singleTrainingResultCard = card.Node;
        return card;
    }

    private IEnumerator<Wait> AnimateResultCards(List<TrainingResultCard> cards)
    {
        yield return Wait.WaitForEndOfFrame;
        foreach (var card in cards)
        {
            // The flag is the card's signal to play, and it has to be lowered before the next card
            // gets its turn. The wait also ends when the card is destroyed, as ClearTables may do
            // in mid-play; otherwise this tasklet would never go on.
            card.IsWaitingForAnimation = true;
            yield return Wait.Until(() => card.IsDestroyed || !card.IsWaitingForAnimation);
            yield return Wait.Seconds(waitTimeBetweenCardAnimations);
        }
    }

    private IEnumerator<Wait> AnimateSkillBar()
    {
        var team = DataCollection.TeamManager.MyTeam;
        // Counts from the average stored in the team to the one worked out now from the active
        // players.
        var start = (float)team.CurrentSkillAverage;
        var target = TeamSkillValueForMatching.GetSkillAverageWithMissingPlayerCompensationAsFloat(
            team.GetActivePlayers()
        );
        var gain = target - start;
        var current = start;
        SetSkillBar(current);
        while (current < target)
        {
            yield return Wait.FixedStep;
            // Each step adds the same share of the gain, so the count takes steps that sum to 1
            // however large the gain is: with a step of 0.02, about 50 of them. If the target
            // isn't above the start, the loop is skipped.
            current += gain * FrameClock.FixedStep;
            SetSkillBar(current);
        }
        // The last step may overshoot, so the bar ends on the exact target.
        SetSkillBar(target);
    }

    public void SetSkillBar(float skills)
    {
        if (trainingTopWidget is not { } top)
            return;
        // 71.25 shows as 71 with the bar a quarter full.
        top.teamValueLabel.Text = "(/BIGSTAR)" + MathF.Floor(skills).ToString(CultureInfo.InvariantCulture);
        top.progressBar.FillAmount = skills - MathF.Truncate(skills);
        top.ShowFigures();
    }

    public void SetTopLabels(List<PlayerResultData> results)
    {
        if (trainingTopWidget is not { } top)
            return;
        // An empty list is caught first because Average throws on one. Losses of 10 and 15 average
        // 12.5, which rounds to the even 12 and shows as "-12%".
        var energy = results.Count == 0 ? 0 : results.Average(result => result.energyLoss / 100.0) * 100;
        top.energyLabel.Text =
            "-" + Math.Round(energy, MidpointRounding.ToEven).ToString(CultureInfo.InvariantCulture) + "%";
        float squad = 0,
            academy = 0;
        var team = DataCollection.TeamManager.MyTeam;
        foreach (var result in results)
        {
            // A player who has left the club adds to neither gain, as he gets no card.
            if (team.GetPlayer(result.playerGUID) is not { IsStatusActive: true } player)
                continue;
            // Adds up the player's gains over his skills and doesn't average them: 0.5 and 0.25
            // give 0.75, which goes to the academy or the squad total by his status.
            var gain = result.skillIncreases.Values.Sum(skill => skill.valueAfter - skill.valueBefore);
            if (player.Status == PlayerStatus.ACADEMY_PLAYER)
                academy += gain;
            else
                squad += gain;
        }
        top.skillValueLabel.Text = "(/BIGBLUESTAR)+" + squad.ToString("F2", CultureInfo.InvariantCulture);
        top.academyValueLabel.Text = "(/BIGPINKSTAR)+" + academy.ToString("F2", CultureInfo.InvariantCulture);
        top.ShowFigures();
    }
}
