/*
 * Drives the lines screen with drags, taps and changes of line on a LinesStage, and checks its
 * cards, links, ratings, parking row and badges against the team in DataCollection. A drag shows
 * the new order and sends a request at once. The test then answers as the server, with
 * LinesStage.Answer for moves in the line-up and LinesStage.Reply for strategies, and looks at the
 * screen again. Where a swap within a line is accepted, the test writes the new places into
 * LineupHandler before the answer. After a refusal or a time-out, the screen must show what the
 * model holds.
 */
using System.Globalization;
using Frostvane.Client.Features.Lines;
using Frostvane.Client.Tests.Identity;
using Frostvane.Protocol.Codes;
using Frostvane.Protocol.Identifiers;
using Frostvane.Protocol.Wire;
using Frostvane.State;
using Frostvane.State.Messaging;
using Frostvane.State.Messaging.Requests;
using static Frostvane.State.Model.Lineups.LineupHandler;

namespace Frostvane.Client.Tests.Lines;

/// <summary>
/// The team, the sent messages and the last refusal are reached through static members, so tests
/// that ran side by side would disturb each other. xUnit runs the classes of one collection one
/// after another.
/// </summary>
[Collection(ClientStatics.Name)]
public class LinesScreenTests
{
    /// <summary>
    /// Counts the moves in the static list of sent messages. Some tests compare the result with a
    /// plain 1 or 2, so they rely on a new stage starting without any moves in that list.
    /// </summary>
    private static int CountMoves() =>
        LinesStage.Sent.Count(message => message.DatabaseIdentifier == ClientRequests.MOVE_LINEUP);

    [Fact]
    public void FirstLineShowsFiveCardsWithRatingsAndLinks()
    {
        using var lines = new LinesStage();

        Assert.Equal(LineupType.LINE1, lines.Refresher.currentLineup);
        // The list runs from the three forwards (10, 14, 18) to the two defenders (2, 3). Slot and
        // At take these line-up ids, not indexes in the list.
        Assert.Equal([10, 14, 18, 2, 3], lines.Refresher.Slots.Select(slot => slot.lineupID));
        Assert.All(lines.Refresher.Slots, slot => Assert.NotNull(slot.currentPlayer));
        Assert.Contains("LINE 1", lines.Driver.Texts());
        Assert.Contains("Offensive", lines.Driver.Texts());
        lines.Shot("line1");
    }

    // The box rates a line with captions and both figures, the goalie pair with its rating alone, and nothing else.
    [Theory]
    [InlineData(LineupType.LINE2, true, true, true)]
    [InlineData(LineupType.BP1, true, true, true)]
    [InlineData(LineupType.GOAL, true, false, false)]
    [InlineData(LineupType.RESERVE, false, false, false)]
    [InlineData(LineupType.PENALTY_TAKERS, false, false, false)]
    public void TheRatingBoxShowsALinesTwoRatingsTheGoaliePairsAloneAndNothingElse(
        LineupType line,
        bool shown,
        bool captions,
        bool right
    )
    {
        using var lines = new LinesStage();
        var info = lines.Refresher.teamInfo;
        lines.Refresher.SetLineup(line);
        Assert.Equal(shown, info.infoContainer.ActiveSelf);
        // When the box is hidden its parts are not looked at: the captions and right arguments of
        // those rows say nothing about them.
        if (shown)
            Assert.Equal(
                (captions, captions, right),
                (
                    info.leftLabel.Node.ActiveSelf,
                    info.rightLabel.Node.ActiveSelf,
                    info.rightRatingContainer.Node.ActiveSelf
                )
            );
    }

    [Fact]
    public void DraggingTheLeftWingOntoTheCentreSwapsAtOnceAndARefusalPutsThemBack()
    {
        using var lines = new LinesStage();
        var (wing, centre) = (lines.At(10), lines.At(14));
        var (wingCard, centreCard) = (lines.Slot(10).currentPlayer!, lines.Slot(14).currentPlayer!);
        // Kept so that the end of the drag can prove that both cards come back to this depth.
        var resting = wingCard.Node.Box!.Depth;
        Assert.Contains(true, wingCard.IconStates);

        // Lifted, the card draws above the line; the card it displaces goes back above that.
        var pointer = lines.Stage.Pointer;
        var (from, to) = (wingCard.Node.Box.WorldBounds.Centre, lines.Slot(14).Node.Box!.WorldBounds.Centre);
        pointer.MoveTo(from);
        pointer.Press();
        // The drag is done by hand here, so that the card can be looked at while it is still held.
        // Each step goes a twelfth of the way and is followed by a frame, and the last one, 12 /
        // 12, ends on the middle of the centre's slot.
        for (var step = 1; step <= 12; step++)
        {
            pointer.MoveTo(System.Numerics.Vector2.Lerp(from, to, step / 12f));
            lines.Driver.Frames();
        }
        Assert.Equal((LineInformation.DraggedDepth, 0.5f), (wingCard.Node.Box.Depth, wingCard.Node.Box.Alpha));
        // The lifted card links with nobody: none of its icons is lit, nor its flag.
        Assert.DoesNotContain(true, wingCard.IconStates);
        Assert.False(wingCard.IsFlagActive);
        lines.Shot("dragging");
        lines.Driver.Frames(12);
        pointer.Release();
        // A single frame after the release, the displaced card is still on its way and its raised
        // depth can be seen. After the longer advance below, both cards rest again.
        lines.Driver.Frames();
        Assert.Equal(LineInformation.ReturningDepth, centreCard.Node.Box!.Depth);
        lines.Driver.Advance(1);

        // The two have changed places and one move has gone out, although the server has not
        // answered yet.
        Assert.Same(centre, lines.At(10));
        Assert.Same(wing, lines.At(14));
        Assert.Equal(1, CountMoves());
        Assert.Equal((resting, resting), (wingCard.Node.Box.Depth, centreCard.Node.Box.Depth));
        lines.Shot("after-swap");

        // LastRefusal is static and may hold a message from earlier, so it is compared with its
        // value before the answer and not with null.
        var before = LineupRefresher.LastRefusal;
        LinesStage.Answer(ResponseCode.FAILED);
        lines.Driver.Advance(1);
        Assert.Same(wing, lines.At(10));
        Assert.Same(centre, lines.At(14));
        // The cards going back are the refusal's whole message.
        Assert.Equal(before, LineupRefresher.LastRefusal);
    }

    /// <summary>
    /// The pair is the index in Chemistries of the link between the two slots: 3 for the defenders,
    /// 0 for the left wing and the centre. Two defenders still link after changing sides, while a
    /// wing and a centre in each other's places do not.
    /// </summary>
    [Theory]
    [InlineData(2, 3, 3, true)]
    [InlineData(10, 14, 0, false)]
    public void AfterASwapAPairThatStillLinksShowsItsWholeChainAndOneThatDoesNotOnlyItsEnds(
        int from,
        int to,
        int pair,
        bool linked
    )
    {
        using var lines = new LinesStage();
        // Writes each chain as three characters: L and R for its ends and = for the whole chain,
        // with a dash for a missing end and a space for a missing chain. So "L=R" is a full link
        // and "L R" has its ends alone. Chains are joined by spaces, so the comparison also fails
        // if the pair has more than one.
        string Chains() =>
            string.Join(
                " ",
                lines.Refresher.Chemistries[pair]!.grid.Select(chain =>
                    (chain.leftAnchor.Node.ActiveSelf ? "L" : "-")
                    + (chain.fullChain.Node.ActiveSelf ? "=" : " ")
                    + (chain.rightAnchor.Node.ActiveSelf ? "R" : "-")
                )
            );
        Assert.Equal("L=R", Chains());

        var (first, second) = (lines.At(from)!, lines.At(to)!);
        lines.Drag(lines.Slot(from), lines.Slot(to));
        // Both players were read before the drag, so first now belongs in the slot named by to,
        // and second in the one named by from.
        var handler = DataCollection.TeamManager.MyTeam.LineupHandler;
        handler.SetLineup(from, second.PlayerGUID);
        handler.SetLineup(to, first.PlayerGUID);
        LinesStage.Answer(ResponseCode.SUCCEEDED);
        lines.Driver.Advance(1);

        Assert.Equal(linked ? "L=R" : "L R", Chains());
        // The replayed link has settled at its full length.
        Assert.All(
            lines.Refresher.Chemistries[pair]!.grid,
            chain => Assert.Equal(1, chain.fullChain.Node.LocalScale.X, 0.001f)
        );
    }

    [Theory]
    [InlineData(LineupType.LINE1)]
    [InlineData(LineupType.BP1)]
    public void AChainsEndsStandInTheGapBetweenTheCardsApartFromEachOther(LineupType line)
    {
        using var lines = new LinesStage();
        lines.Refresher.SetLineup(line);
        lines.Driver.Advance(2);
        // The bounds are read after the change of line has settled, since cards still on the move
        // would give rectangles of no use.
        var cards = lines.Refresher.Slots.Select(slot => slot.currentPlayer!.Node.Box!.WorldBounds).ToList();
        // An entry of Chemistries can be null or switched off, so the views are filtered before
        // their chains are read. The chains are filtered again, because one chain of a visible
        // view may itself be hidden.
        var chains = lines
            .Refresher.Chemistries.Where(view => view is { Node.ActiveInTree: true })
            .SelectMany(view => view!.grid)
            .Where(chain => chain.Node.ActiveInTree)
            .ToList();
        // Without this, a line that showed no chains would pass, as the loop below would have
        // nothing to check.
        Assert.NotEmpty(chains);
        foreach (var chain in chains)
        {
            // The two ends are held against each other and against the cards. The full chain is
            // held against the cards alone.
            var (left, right, full) = (
                chain.leftAnchor.Node.Box!.WorldBounds,
                chain.rightAnchor.Node.Box!.WorldBounds,
                chain.fullChain.Node.Box!.WorldBounds
            );
            Assert.False(left.Overlaps(right), $"{left} and {right}");
            foreach (var piece in new[] { left, right, full })
                Assert.DoesNotContain(cards, card => card.Overlaps(piece));
        }
    }

    [Fact]
    public void AnAcceptedSwapKeepsTheNewPlaces()
    {
        using var lines = new LinesStage();
        var (wing, centre) = (lines.At(10), lines.At(14));

        lines.Drag(lines.Slot(10), lines.Slot(14));
        // The accepted places are put into the model, and the line is then read from it again.
        // Without these two writes the refresh would bring back the old places.
        var handler = DataCollection.TeamManager.MyTeam.LineupHandler;
        handler.SetLineup(10, centre!.PlayerGUID);
        handler.SetLineup(14, wing!.PlayerGUID);
        LinesStage.Answer(ResponseCode.SUCCEEDED);
        lines.Refresher.RefreshLineups(false);

        Assert.Same(centre, lines.At(10));
        Assert.Same(wing, lines.At(14));
    }

    [Fact]
    public void AGoalieSwapIsRefusedWhicheverOfTheTwoPlayersIsTheGoalie()
    {
        using var lines = new LinesStage();

        // A skater from the reserves onto a goalie's place.
        lines.Refresher.SetLineup(LineupType.GOAL);
        lines.Driver.Advance(1);
        // The goalies' one figure ends where the box's figures end, not under the first column alone.
        var info = lines.Refresher.teamInfo;
        var figures = info.labelCentering.Node.Box!.WorldBounds;
        Assert.Equal(figures.Right, info.leftRatingContainer.Node.Box!.WorldBounds.Right, 1f);
        lines.Shot("goalies");
        var goalie = lines.At(0);
        lines.Drag(lines.Slot(0), lines.Refresher.swapContainer.slots[0]);
        Assert.Same(goalie, lines.Refresher.swapContainer.slots[0].currentPlayer?.Player);
        Assert.Equal(1, CountMoves());
        LinesStage.Answer(ResponseCode.SUCCEEDED);

        lines.Refresher.SetLineup(LineupType.LINE1);
        lines.Driver.Advance(1);
        // Two figures fill the room from its left edge; the room keeps its right edge.
        var two = info.labelCentering.Node.Box!.WorldBounds;
        Assert.Equal(figures.Right, two.Right, 1f);
        Assert.Equal(two.Left, info.leftRatingContainer.Node.Box!.WorldBounds.Left, 1f);
        // The room for two figures is over half as wide again as the room for one, so the box has
        // really made space and not just moved its left figure.
        Assert.True(two.Width > 1.5f * figures.Width);
        var wing = lines.At(10);
        var before = LineupRefresher.LastRefusal;
        // The dragged skater fits a parking place; the goalie parked there, coming back onto the wing, is not
        // judged: the move is shown and sent, and the server's refusal puts the line back as it holds it.
        lines.Drag(lines.Slot(10), lines.Refresher.swapContainer.slots[0]);
        Assert.Equal(before, LineupRefresher.LastRefusal);
        Assert.Same(goalie, lines.At(10));
        Assert.Equal(2, CountMoves());
        LinesStage.Answer(ResponseCode.FAILED);
        lines.Driver.Advance(1);
        Assert.Same(wing, lines.At(10));
        // The row held the goalie before this drag and the wing after it. After the refusal it
        // holds neither, so the goalie's earlier parking does not come back.
        Assert.False(lines.Refresher.swapContainer.HasCards);
        lines.Shot("goalie-refused");
    }

    [Fact]
    public void AGoalieMadeLeaderOrShootOutTakerIsSentAndTheServersRefusalPutsTheHolderBack()
    {
        using var lines = new LinesStage();
        var tactics = DataCollection.TeamManager.MyTeam.Tactics;
        var (captain, first) = (tactics.TeamCaptain, tactics.PenaltyTaker1);
        int Strategies() =>
            LinesStage.Sent.Count(message => message.DatabaseIdentifier == ClientRequests.CHANGE_STRATEGY);

        // Each round parks a goalie, opens the page with the role's slot and drops him on it.
        // Roles have negative slot ids: -2 is the captain and -5 the first penalty taker.
        foreach (
            var (line, slot, holder) in new[]
            {
                (LineupType.LEADERS, -2, captain),
                (LineupType.PENALTY_TAKERS, -5, first),
            }
        )
        {
            // The order of these two calls matters: opened after a special line, the reserve page
            // lists the players of the lines, whereas opened after a regular one it can begin with
            // an empty place.
            lines.Refresher.SetLineup(LineupType.LEADERS);
            lines.Refresher.SetLineup(LineupType.RESERVE);
            lines.Driver.Advance(1);
            // The special teams' reserves are every player of the lines, the goalies last, far along the list.
            var goalie = lines.Refresher.Slots.First(slot => slot.currentPlayer?.Player?.IsGoalie == true);
            // The goalie's card has to be within the pointer's reach, so the list is scrolled to
            // it and left to settle before the drag.
            lines.Refresher.scrollView!.ScrollTo(goalie.Node, 40);
            lines.Driver.Advance(2);
            lines.Drag(goalie, lines.Refresher.swapContainer.slots[0]);
            Assert.True(lines.Refresher.swapContainer.slots[0].currentPlayer!.Player!.IsGoalie);
            // Counted once the goalie is parked, so that the difference measures the drop on the
            // role's slot alone.
            var sent = Strategies();
            var before = LineupRefresher.LastRefusal;

            lines.Refresher.SetLineup(line);
            lines.Driver.Advance(1);
            lines.Drag(lines.Refresher.swapContainer.slots[0], lines.Slot(slot));
            Assert.Equal(before, LineupRefresher.LastRefusal);
            Assert.Equal(sent + 1, Strategies());
            Assert.True(lines.At(slot)?.IsGoalie);
            LinesStage.Reply(ServerMessageType.CHANGE_STRATEGY, ResponseCode.FAILED);
            lines.Driver.Advance(1);
            Assert.Equal(holder, lines.At(slot)?.PlayerGUID);
            // The refusal empties the parking row as well, which leaves the first place free for
            // the next round.
            Assert.False(lines.Refresher.swapContainer.HasCards);
        }
        Assert.Equal((captain, first), (tactics.TeamCaptain, tactics.PenaltyTaker1));
    }

    // The ratings follow a strategy once the server has taken it, not at the pick: a refused one leaves them, however
    // often the screen was shown.
    [Fact]
    public void TheRatingsFollowAStrategyOnlyOnceTheServerHasTakenIt()
    {
        using var lines = new LinesStage();
        for (var shown = 0; shown < 2; shown++)
        {
            lines.Refresher.Node.SetActive(false);
            lines.Refresher.Node.SetActive(true);
            lines.Driver.Advance(1);
        }
        var tactics = DataCollection.TeamManager.MyTeam.Tactics;
        var selector = lines.Refresher.tacticsSelector!;
        // The figures only: the strategy's own name follows the pick at once.
        List<string> Ratings() =>
            [
                .. lines
                    .Refresher.teamInfo.Node.GetComponentsInChildren<Engine.Widgets.Label>()
                    .Select(label => label.PlainText)
                    .Where(text => float.TryParse(text, System.Globalization.CultureInfo.InvariantCulture, out _)),
            ];
        var before = Ratings();
        // The new strategy has to differ from the present one, or the figures would have no reason
        // to change: 5 becomes 1, and any other value becomes 5.
        var other = tactics.GetTactic(LineupType.LINE1) == 5 ? (byte)1 : (byte)5;

        // The pick goes through the selector and is still unanswered when the figures are
        // compared, so a box that followed the pick itself would fail on the first check.
        lines.Driver.Stage.Run(() => selector.ChangeTactic(LineupType.LINE1, other));
        lines.Driver.Advance(1);
        Assert.Equal(before, Ratings());
        LinesStage.Reply(ServerMessageType.CHANGE_STRATEGY, ResponseCode.SUCCEEDED);
        lines.Driver.Advance(1);
        Assert.NotEqual(before, Ratings());
    }

    /// <summary>
    /// The codes are a plain refusal, a match lock and a time-out, here handed in as the answer's
    /// code. The screen has to end in the same state after each of them.
    /// </summary>
    [Theory]
    [InlineData(ResponseCode.FAILED)]
    [InlineData(ResponseCode.TEAM_MATCH_LOCK)]
    [InlineData(ResponseCode.TIME_OUT)]
    public void ARefusedOrLostCaptaincyPutsTheCaptainBack(byte code)
    {
        using var lines = new LinesStage();
        var tactics = DataCollection.TeamManager.MyTeam.Tactics;
        var captain = tactics.TeamCaptain;
        lines.Refresher.SetLineup(LineupType.LEADERS);
        lines.Refresher.SetLineup(LineupType.RESERVE);
        lines.Driver.Advance(1);
        // The pattern passes over empty slots and goalies. The present captain is left out too, as
        // giving him his own role would change nothing.
        var newcomer = lines
            .Refresher.Slots.First(slot =>
                slot.currentPlayer?.Player is { IsGoalie: false } player && !tactics.IsCaptain(player.PlayerGUID)
            )
            .currentPlayer!.Player!;
        // The parking row keeps its card while the line below it changes, so a player from the
        // reserve page can be carried to a slot on the leaders' page.
        lines.Drag(
            lines.Refresher.Slots.First(slot => slot.currentPlayer?.Player == newcomer),
            lines.Refresher.swapContainer.slots[0]
        );
        lines.Refresher.SetLineup(LineupType.LEADERS);
        lines.Driver.Advance(1);
        var before = LineupRefresher.LastRefusal;

        lines.Drag(lines.Refresher.swapContainer.slots[0], lines.Slot(-2));
        // The role is his in the model and in the slot before the server has answered; this is
        // what the answer below must undo.
        Assert.Equal(newcomer.PlayerGUID, tactics.TeamCaptain);
        Assert.Same(newcomer, lines.At(-2));
        LinesStage.Reply(ServerMessageType.CHANGE_STRATEGY, code);
        lines.Driver.Advance(1);

        // The captain whom the server kept is shown in his slot again, and not parked as well.
        Assert.Equal(captain, tactics.TeamCaptain);
        Assert.Equal(captain, lines.At(-2)?.PlayerGUID);
        Assert.False(lines.Refresher.swapContainer.HasCards);
        Assert.Equal(before, LineupRefresher.LastRefusal);
    }

    [Fact]
    public void SwappingTheCaptainAndAnAssistantHandsTheCaptaincyOnOnceTheServerHasGivenHimTheAssistantsRole()
    {
        using var lines = new LinesStage();
        var tactics = DataCollection.TeamManager.MyTeam.Tactics;
        var (captain, assistant) = (tactics.TeamCaptain, tactics.AssistantCaptain1);
        List<BLXDatabase> Roles() =>
            [.. LinesStage.Sent.Where(message => message.DatabaseIdentifier == ClientRequests.CHANGE_STRATEGY)];
        var sent = Roles().Count;
        lines.Refresher.SetLineup(LineupType.LEADERS);
        lines.Driver.Advance(1);

        lines.Drag(lines.Slot(-2), lines.Slot(-3));
        // The first half of the swap makes the captain the first assistant. Assert.Single fails if
        // the second half has gone out with it, before the server has agreed.
        Assert.Equal(captain, Assert.Single(Roles().Skip(sent)).GetString(StrategyType.TEAM_ASSISTANT_CAPTAIN_1));
        LinesStage.Reply(ServerMessageType.CHANGE_STRATEGY, ResponseCode.SUCCEEDED);
        // The success of the first half is what sends the second, in which the former assistant
        // becomes captain.
        Assert.Equal(assistant, Roles()[^1].GetString(StrategyType.TEAM_CAPTAIN));
        LinesStage.Reply(ServerMessageType.CHANGE_STRATEGY, ResponseCode.SUCCEEDED);
        lines.Driver.Advance(1);

        Assert.Equal((assistant, captain), (tactics.TeamCaptain, tactics.AssistantCaptain1));
        // Two requests make up the whole swap, so neither half is sent again after its answer.
        Assert.Equal(2, Roles().Count - sent);
        Assert.EndsWith("(C)", lines.Slot(-2).currentPlayer!.playerName.Text);
        Assert.EndsWith("(A)", lines.Slot(-3).currentPlayer!.playerName.Text);
    }

    [Theory]
    [InlineData(ResponseCode.FAILED)]
    [InlineData(ResponseCode.TIME_OUT)]
    public void ASwapWhoseSecondHalfIsRefusedOrLostLeavesTheRoleEmptyAsTheServerDoesUntilALateAnswerFillsIt(byte code)
    {
        using var lines = new LinesStage();
        var tactics = DataCollection.TeamManager.MyTeam.Tactics;
        var (captain, assistant) = (tactics.TeamCaptain, tactics.AssistantCaptain1);
        lines.Refresher.SetLineup(LineupType.LEADERS);
        lines.Driver.Advance(1);

        // The captain takes the assistant's role and gives up the captaincy, which the assistant is sent for next.
        lines.Drag(lines.Slot(-2), lines.Slot(-3));
        Assert.Equal(("", captain), (tactics.TeamCaptain, tactics.AssistantCaptain1));
        LinesStage.Reply(ServerMessageType.CHANGE_STRATEGY, ResponseCode.SUCCEEDED);
        // The second half already stands in the model while its request waits. The refusal or the
        // time-out below has to take it back without undoing the first half, which the server
        // accepted.
        Assert.Equal((assistant, captain), (tactics.TeamCaptain, tactics.AssistantCaptain1));
        // For the time-out no reply is given: the request is left to expire, so that its answer
        // can still come late at the end of the test.
        if (code == ResponseCode.TIME_OUT)
        {
            lines.Time.Advance(TimeSpan.FromSeconds(21));
            ConnectionRequests.RemoveExpiredRequests();
        }
        else
            LinesStage.Reply(ServerMessageType.CHANGE_STRATEGY, code);
        lines.Driver.Advance(1);

        // Nobody holds two roles: the captaincy stands empty and the old captain is the assistant.
        Assert.Equal(("", captain), (tactics.TeamCaptain, tactics.AssistantCaptain1));
        Assert.Null(lines.At(-2));
        Assert.Equal(captain, lines.At(-3)?.PlayerGUID);
        Assert.Single(lines.Refresher.Slots, slot => slot.currentPlayer?.Player?.PlayerGUID == captain);
        // A refused half is finished here, while a lost one can still be answered.
        if (code != ResponseCode.TIME_OUT)
            return;

        // The lost half's answer comes after all: the open screen shows the captain whom the server took.
        LinesStage.Reply(ServerMessageType.CHANGE_STRATEGY, ResponseCode.SUCCEEDED);
        lines.Driver.Advance(1);
        Assert.Equal(assistant, tactics.TeamCaptain);
        Assert.Equal(assistant, lines.At(-2)?.PlayerGUID);
        Assert.EndsWith("(C)", lines.Slot(-2).currentPlayer!.playerName.Text);
    }

    [Fact]
    public void ALateAnswerToACaptaincyMarksTheNewCaptainOnTheShownLine()
    {
        using var lines = new LinesStage();
        var tactics = DataCollection.TeamManager.MyTeam.Tactics;
        var card = lines
            .Refresher.Slots.First(slot =>
                slot.currentPlayer?.Player is { } player && !tactics.IsCaptain(player.PlayerGUID)
            )
            .currentPlayer!;
        var name = card.playerName.Text;

        // Nothing is dragged: the request is made without the screen, which has to notice the late
        // answer by itself. The name stays as it was after the time-out, and gains its " (C)" when
        // the answer lands.
        TacticsRequests.RequestChangeTeamCaptain(card.Player!.PlayerGUID, null);
        lines.Time.Advance(TimeSpan.FromSeconds(21));
        ConnectionRequests.RemoveExpiredRequests();
        lines.Driver.Advance(1);
        Assert.Equal(name, card.playerName.Text);

        LinesStage.Reply(ServerMessageType.CHANGE_STRATEGY, ResponseCode.SUCCEEDED);
        lines.Driver.Advance(1);
        Assert.Equal(card.Player.PlayerGUID, tactics.TeamCaptain);
        Assert.Equal(name + " (C)", card.playerName.Text);
    }

    [Fact]
    public void ACardShowsTheBackOfTheJerseyAndAnotherClubsPlayerWearsThatClubsAndCannotBeLifted()
    {
        using var lines = new LinesStage();
        var theirs = new Frostvane.State.Model.Teams.TeamData("wolves");
        theirs.Jersey.Update(0, 2, "C8102E", "111111", "FFFFFF");
        var card = lines.Slot(10).currentPlayer!;
        var jersey = card.Node.GetComponentInChildren<Frostvane.Client.Features.Players.Identity.JerseyDisplayer>()!;
        Assert.Same(DataCollection.TeamManager.MyTeam.Jersey, jersey.Jersey);
        // The lines show the back of the jersey, with the player's number, once its pictures have loaded.
        lines.Driver.Advance(1);
        // The wait goes by the machine's clock, since the loading is not finished by the stage's
        // advance alone. Each turn sleeps briefly and runs a frame, and after ten seconds the loop
        // gives up and leaves the verdict to the checks below.
        var patience = DateTime.UtcNow + TimeSpan.FromSeconds(10);
        while (!jersey.Updating.IsCompleted && DateTime.UtcNow < patience)
        {
            Thread.Sleep(5);
            lines.Driver.Stage.Frame();
        }
        Assert.False(jersey.IsFront);
        Assert.Equal(card.Player!.JerseyNumber.ToString(CultureInfo.InvariantCulture), jersey.numberLabel!.Text);
        Assert.True(jersey.numberLabel.Node.ActiveInTree);

        card.team = theirs;
        // The card takes up its new team when the player is set again. He is the same player as
        // before, so the other jersey and the ban on lifting come from the team alone.
        card.SetPlayer(card.Player, showEnergyAndMorale: false, lineIndex: 0);
        Assert.Same(theirs.Jersey, jersey.Jersey);
        Assert.False(card.CanLift);
    }

    [Fact]
    public void TheNewestPlayerOnTheShownLineIsSentToTheReservesAndOnlyHe()
    {
        using var lines = new LinesStage();
        var team = DataCollection.TeamManager.MyTeam;
        // Clearing the activation times removes any newcomer from the stage's data, so that each
        // step below can name its own.
        foreach (var player in team.Players.Values)
            player.Contract.ActivationTime = default;
        lines.Refresher.SetLineup(LineupType.GOAL);
        lines.Driver.Advance(1);
        var moves = CountMoves();

        // Without activation times the last player counts as the newest: a reserve, so the first goalie stays.
        lines.Refresher.MoveNewPlayerToReserves();
        Assert.Equal(moves, CountMoves());
        // A hidden card of line 1 from the earlier build is no card on screen.
        team.GetPlayer(team.LineupHandler.GetLineupPlayerGUID(18) ?? "")!.Contract.ActivationTime =
            DateTimeServer.UtcNow;
        lines.Refresher.MoveNewPlayerToReserves();
        Assert.Equal(moves, CountMoves());

        var backup = lines.At(1)!;
        // A day ahead of the server's time, the backup is clearly newer than the player of slot
        // 18, who was marked with the present time just before.
        backup.Contract.ActivationTime = DateTimeServer.UtcNow.AddDays(1);
        lines.Refresher.MoveNewPlayerToReserves();
        // The move holds a single change: slot 1 with no player GUID, which empties the place. The
        // other goalie is not mentioned in it.
        var change = Assert.Single(
            LinesStage
                .Sent.Last(message => message.DatabaseIdentifier == ClientRequests.MOVE_LINEUP)
                .GetObjects(NET.RequestMoveLineup.POSITION_CHANGES)
        );
        Assert.Equal((byte?)1, change.GetByte(NET.BaseClass.LineupPosition.POSITION));
        Assert.Null(change.GetString(NET.BaseClass.LineupPosition.PLAYER_GUID));
    }

    [Fact]
    public void ARefusedParkingTakesTheParkedCardAway()
    {
        using var lines = new LinesStage();
        var wing = lines.At(10);

        lines.Drag(lines.Slot(10), lines.Refresher.swapContainer.slots[0]);
        Assert.Same(wing, lines.Refresher.swapContainer.slots[0].currentPlayer?.Player);
        lines.Shot("parked");

        // Dropping the wing on the parking place has sent a move, and this refuses it. He must
        // then stand in slot 10 again and no longer in the parking row.
        LinesStage.Answer(ResponseCode.FAILED);
        lines.Driver.Advance(1);
        Assert.False(lines.Refresher.swapContainer.HasCards);
        Assert.Same(wing, lines.At(10));
    }

    [Fact]
    public void LineButtonsSwitchBetweenTheRegularAndTheSpecialSet()
    {
        using var lines = new LinesStage();
        // Reads the visible buttons in their order. The regular set has six and the special set
        // seven, so a button left on or off by mistake changes the list.
        string[] Captions() =>
            [
                .. lines
                    .Refresher.lineButtons.Where(button => button.Node.ActiveSelf)
                    .Select(button => button.caption.Text),
            ];

        Assert.Equal(["1", "2", "3", "4", "G", "R"], Captions());
        // R stands in both sets, and opening the reserves from a regular line leaves the regular
        // set on show.
        lines.Refresher.SetLineup(LineupType.RESERVE);
        Assert.Equal(["1", "2", "3", "4", "G", "R"], Captions());
        Assert.Null(lines.Refresher.Slots[0].currentPlayer);
        lines.Driver.Advance(1);
        lines.Shot("reserves");

        lines.Refresher.SetLineup(LineupType.PP1);
        Assert.Equal(["C", "SO", "PP1", "PP2", "PK1", "PK2", "R"], Captions());
        // The captions are the same in every language, and after a change of language.
        foreach (var code in new[] { "sv-SE", "de-DE" })
        {
            IdentityStage.Speak(code);
            lines.Driver.Frames(1);
            Assert.Equal(["C", "SO", "PP1", "PP2", "PK1", "PK2", "R"], Captions());
            // Going to the goalies and back gives the buttons new captions in both directions
            // while the other language is set.
            lines.Refresher.SetLineup(LineupType.GOAL);
            Assert.Equal(["1", "2", "3", "4", "G", "R"], Captions());
            lines.Refresher.SetLineup(LineupType.PP1);
        }
        // The language is set back before the next shots are taken, so they do not show German
        // texts.
        IdentityStage.Speak("en-US");
        lines.Refresher.SetLineup(LineupType.BP1);
        // A box-play unit has four slots: the forwards 36 and 38, then the defenders 32 and 33.
        Assert.Equal([36, 38, 32, 33], lines.Refresher.Slots.Select(slot => slot.lineupID));
        lines.Driver.Advance(1);
        lines.Shot("box-play");
        lines.Refresher.SetLineup(LineupType.LEADERS);
        lines.Driver.Advance(1);
        lines.Shot("leaders");
    }

    /// <summary>
    /// The rows of a line stand at y -50 and -630, those of the reserves at 100 and -480. Both
    /// pairs are 580 apart, and the reserves stand 150 higher.
    /// </summary>
    [Theory]
    [InlineData(LineupType.LINE1, 0, -480, -50)]
    [InlineData(LineupType.LINE1, 4, 0, -630)]
    [InlineData(LineupType.GOAL, 1, 0, -50)]
    [InlineData(LineupType.RESERVE, 0, -480, 100)]
    [InlineData(LineupType.RESERVE, 4, 0, -480)]
    [InlineData(LineupType.RESERVE, 7, 960, -480)]
    public void TheReserveListStandsHigherThanALine(LineupType line, int index, float x, float y) =>
        Assert.Equal(new System.Numerics.Vector2(x, y), LineupRefresher.SlotPosition(index, line));

    [Fact]
    public void OnTheReservesASidewaysDragScrollsTheListAndAnUpwardOneParksTheCard()
    {
        using var lines = new LinesStage();
        // Beside the special teams the reserve page lists everyone in the lines, more than a screen holds.
        lines.Refresher.SetLineup(LineupType.PP1);
        lines.Refresher.SetLineup(LineupType.RESERVE);
        lines.Driver.Advance(2);
        var view = lines.Refresher.scrollView!;
        // The rating box switches the screen's scrolling on for a list wider than the screen.
        var scrolling = lines.Refresher.teamInfo.scrollContainer!;
        Assert.True(scrolling.ActiveSelf);
        Assert.True(view.Enabled && view.CanScroll);
        var slot = lines.Refresher.Slots[1];
        var card = slot.currentPlayer!;
        var from = card.Node.Box!.WorldBounds.Centre;

        // The drag starts on the card and goes 500 to the left. The list moves, while the card
        // stays in its slot waiting for input and does not follow the pointer.
        lines.Driver.Drag(from, from - new System.Numerics.Vector2(500, 0));
        Assert.NotEqual(0, view.Position.X);
        Assert.Same(slot.Node, card.Node.Parent);
        Assert.IsType<Frostvane.Client.Features.Lines.Dragging.AwaitingInputState>(card.CurrentState);
        Assert.False(lines.Refresher.swapContainer.HasCards);

        // The list comes to rest first, since a place read while it still moves would be out of
        // date by the time of the drag.
        lines.Driver.Advance(2);
        lines.Drag(lines.Refresher.Slots[1], lines.Refresher.swapContainer.slots[0]);
        Assert.True(lines.Refresher.swapContainer.HasCards);
        // A parked card is found under the screen as a card on the line is.
        var parked = lines.Refresher.swapContainer.slots[0].currentPlayer!;
        Assert.Same(parked.Node, lines.Refresher.FindPlayerCard(parked.Player!));
        var listed = lines.Refresher.Slots[2].currentPlayer!;
        Assert.Same(listed.Node, lines.Refresher.FindPlayerCard(listed.Player!));

        // A line of five fits the screen: the box switches the scrolling off again, and the list starts at its left.
        lines.Refresher.SetLineup(LineupType.LINE1);
        lines.Driver.Advance(2);
        Assert.False(scrolling.ActiveSelf);
        Assert.False(view.Enabled);
        Assert.Equal(0, view.Position.X);
    }

    // The box rates an injured player as his card shows him: both go by the server's clock, from which the device's
    // own may be hours off. On the device's clock, a player whose card shows him fit again would still count as 0
    // in the line's figures, or one whose card still shows him injured would count in full.
    [Theory]
    [InlineData(2, 1, false)]
    [InlineData(-2, -1, true)]
    [InlineData(0, 1, true)]
    [InlineData(0, -1, false)]
    public void TheRatingBoxCountsAnInjuredPlayerAsHisCardShowsHimWhateverTheDevicesClock(
        int serverAheadHours,
        int injuryEndsInDeviceHours,
        bool injured
    )
    {
        using var lines = new LinesStage();
        var info = lines.Refresher.teamInfo;
        // The figure with this player fit is the measure: an injured player must change the text
        // and a fit one must leave it as it is.
        var fit = info.leftRatingContainer.ratingLabel.Text;
        var player = lines.At(10)!;
        try
        {
            // With the server 2 hours ahead and an injury that ends in 1 device hour, the server's
            // clock is already an hour past the end, so he is fit. At -2 and -1 the server still
            // has an hour to go, so he is injured. The rows with 0 have both clocks agree.
            DataCollection.Config.ServerTimeOffset = TimeSpan.FromHours(serverAheadHours);
            player.InjuryEndTime = lines.Time.GetUtcNow().UtcDateTime.AddHours(injuryEndsInDeviceHours);
            lines.Refresher.RefreshLineups(false);
            lines.Driver.Advance(1);

            // The card's injury look goes by the player's own check, on the server's clock.
            Assert.Same(player, lines.At(10));
            Assert.Equal(injured, player.IsInjured());
            Assert.Equal(injured, info.leftRatingContainer.ratingLabel.Text != fit);
        }
        finally
        {
            // The offset is static and outlives the test, so it is put back even when a check
            // fails; otherwise the server's time would stay shifted for later tests.
            DataCollection.Config.ServerTimeOffset = TimeSpan.Zero;
        }
    }

    /// <summary>
    /// The raw rating counts tenths, so 30, 90 and 60 stand for 3, 9 and 6: a cold, a hot and a
    /// normal player.
    /// </summary>
    [Theory]
    [InlineData(30, "cold", true)]
    [InlineData(90, "hot", true)]
    [InlineData(60, "normal", false)]
    public void AHotOrColdPlayersRatingAndPositionAreWhiteWithTheFormsGradientAndNoRing(
        byte tenths,
        string form,
        bool formed
    )
    {
        using var lines = new LinesStage();
        var card = lines.Slot(10).currentPlayer!;
        card.Player!.CurrentSeasonStats.MatchRatings =
        [
            new State.Model.Players.PlayerSeasonStatsData.MatchRating { GameNumber = 1, RawRating = tenths },
        ];
        card.Refresh();
        lines.Driver.Frames();

        foreach (var label in new[] { card.ratingValue, card.position })
        {
            // The effect must be missing for a normal player too. White is asked for only together
            // with a gradient, so the normal row leaves the colour open.
            Assert.Equal(Engine.Text.TextEffect.None, label.Effect);
            Assert.Equal(formed, label.Gradient is not null);
            if (formed)
                Assert.Equal(Engine.Colour.White, label.Colour);
        }
        lines.Shot("card-" + form);
    }

    [Theory]
    [InlineData("Erik", "Lindqvist", "E. Lindqvist")]
    [InlineData("", "Lindqvist", "Lindqvist")]
    public void TheCardNameTakesAnInitialOnlyWhenThereIsAFirstName(string first, string last, string shown)
    {
        var player = new State.Model.Players.PlayerData("x") { FirstName = first, LastName = last };
        // Without a first name the last name stands alone, with no stray dot or space before it.
        Assert.Equal(shown, LineInformation.CardName(player, ownTeam: false));
    }

    /// <summary>
    /// Slot -1 is a place off the lines, where goalies and skaters both fit, and 1 is a goalie's
    /// place. Slot 33 is a box-play defender's, yet a centre fits it: the check keeps goalies and
    /// skaters apart and does not ask whether a skater plays his own position.
    /// </summary>
    [Theory]
    [InlineData(PlayerPosition.GOALIE, -1, true)]
    [InlineData(PlayerPosition.GOALIE, 1, true)]
    [InlineData(PlayerPosition.GOALIE, 10, false)]
    [InlineData(PlayerPosition.DEFENDER, 0, false)]
    [InlineData(PlayerPosition.DEFENDER, -1, true)]
    [InlineData(PlayerPosition.CENTER, 33, true)]
    public void GoaliesStandInGoalOrOffTheLines(byte position, int slot, bool fits) =>
        Assert.Equal(
            fits,
            LineupRefresher.FitsSlot(new State.Model.Players.PlayerData("x") { Position = position }, slot)
        );

    /// <summary>
    /// The rows stand on both sides of each limit: one goalie may be missing but not both, one
    /// defender but not two, two forwards but not three. The last row empties three places and
    /// stays valid; among them is 32, a box-play place, which does not count towards the lines.
    /// </summary>
    [Theory]
    [InlineData(new int[0], true)]
    [InlineData(new[] { 1 }, true)]
    [InlineData(new[] { 0, 1 }, false)]
    [InlineData(new[] { 2 }, true)]
    [InlineData(new[] { 2, 3 }, false)]
    [InlineData(new[] { 10, 14 }, true)]
    [InlineData(new[] { 10, 14, 18 }, false)]
    [InlineData(new[] { 22, 23, 32 }, true)]
    public void LinesArePlayableWithOneGoalieSevenDefendersAndTenForwards(int[] emptied, bool valid)
    {
        using var lines = new LinesStage();
        foreach (var tag in emptied)
            DataCollection.TeamManager.MyTeam.LineupHandler.SetLineup(tag, "");
        Assert.Equal(valid, EngineLineupHandler.AreLineupsValid());
    }

    [Fact]
    public void SpecialTeamsNeedEveryUnitAndLeaderButNotTheShooters()
    {
        using var lines = new LinesStage();
        var tactics = DataCollection.TeamManager.MyTeam.Tactics;
        Assert.True(EngineLineupHandler.AreSpecialLineupsValid());
        tactics.PenaltyTaker3 = "";
        Assert.True(EngineLineupHandler.AreSpecialLineupsValid());
        // The two checks part here: AreSpecialLineupsValid accepts a missing penalty taker, while
        // the screen's own ValidateSpecialLineups does not. The missing assistant below fails the
        // first check as well.
        Assert.False(lines.Refresher.ValidateSpecialLineups());
        tactics.AssistantCaptain2 = "";
        Assert.False(EngineLineupHandler.AreSpecialLineupsValid());
    }

    [Fact]
    public void AGroupOfOneNationAtItsPositionsLightsItsFlagsAndAWrongPositionPutsThemOut()
    {
        using var lines = new LinesStage();
        // The first line's defenders are both Swedes; a Finn plays between the Swedish wings.
        Assert.Equal(
            [false, false, false, true, true],
            lines.Refresher.Slots.Select(slot => slot.currentPlayer!.IsFlagActive)
        );

        var handler = DataCollection.TeamManager.MyTeam.LineupHandler;
        // The two who change places are both Swedes, so the line keeps its nations and the flags
        // can only go out because of the positions.
        var (wing, defender) = (lines.At(10)!, lines.At(2)!);
        handler.SetLineup(10, defender.PlayerGUID);
        handler.SetLineup(2, wing.PlayerGUID);
        lines.Refresher.RefreshLineups(false);
        Assert.All(lines.Refresher.Slots, slot => Assert.False(slot.currentPlayer!.IsFlagActive));

        lines.Refresher.SetLineup(LineupType.GOAL);
        lines.Driver.Advance(1);
        Assert.All(lines.Refresher.Slots, slot => Assert.False(slot.currentPlayer!.IsFlagActive));
    }

    [Fact]
    public void TheFaceOffPickOffersTheForwardsAloneAndThePickedOneSwellsAndTakesTheMark()
    {
        using var lines = new LinesStage();
        lines.Refresher.ChooseFaceoff();
        lines.Driver.Advance(1);
        Assert.Equal(LineupState.FACEOFF, lines.Refresher.currentLineupState);
        Assert.Equal((byte)60, LineupRefresher.TargetSkill);
        var (centre, defender) = (lines.Slot(14).currentPlayer!, lines.Slot(2).currentPlayer!);
        // Two signs have to agree: a forward can be picked and is drawn in full, while a defender
        // can neither be picked nor keeps his full alpha.
        Assert.Equal((true, false), (centre.selectEnabled, defender.selectEnabled));
        Assert.Equal((false, true), (centre.Node.Box!.Alpha < 1, defender.Node.Box!.Alpha < 1));
        lines.Shot("faceoff-picking");

        lines.Driver.Tap(centre.Node);
        // The tap sends the slot's line-up id, 14, and not the player's GUID or his index in the
        // list.
        Assert.Equal(ClientRequests.SET_FACE_OFF, LinesStage.Sent[^1].DatabaseIdentifier);
        Assert.Equal((byte)14, LinesStage.Sent[^1].GetByte(NET.RequestSetFaceOffPosition.POSITION));
        // The pick ends at once; the mark follows the answer.
        Assert.Equal(LineupState.DEFAULT, lines.Refresher.currentLineupState);
        Assert.Null(LineupRefresher.TargetSkill);
        LinesStage.Reply(
            ServerMessageType.SET_FACE_OFF,
            ResponseCode.SUCCEEDED,
            answer => answer.Add(NET.ResponseSetFaceOffPosition.POSITION, (byte)14)
        );
        // After three frames the swelling is still under way, so the scale is above 1. The longer
        // advance below lets it return to 1.
        lines.Driver.Frames(3);
        // The card is read from the slot again, since the one that was tapped need not be the one
        // the slot holds after the answer.
        var taker = lines.Slot(14).currentPlayer!;
        Assert.True(taker.faceoffIcon!.ActiveSelf);
        Assert.True(taker.mainCardBase!.LocalScale.X > 1, "the picked card swells");
        lines.Driver.Advance(1);
        Assert.Equal(1, taker.mainCardBase!.LocalScale.X, 0.001f);
    }

    // A box-play unit's left forward is a left wing or a centre, its centre forward a centre or a right wing, as the
    // ratings have them: the card and the line button say so where the player stands out of his position.
    [Theory]
    [InlineData(36, 14, false)]
    [InlineData(36, 18, true)]
    [InlineData(38, 18, false)]
    [InlineData(38, 10, true)]
    public void OnTheBoxPlayAForwardFitsTheSlotsThatTheRatingsGiveHisPosition(int slot, int from, bool misplaced)
    {
        using var lines = new LinesStage();
        var player = lines.At(from)!;
        DataCollection.TeamManager.MyTeam.LineupHandler.SetLineup(slot, player.PlayerGUID);
        lines.Refresher.SetLineup(LineupType.BP1);
        lines.Driver.Advance(1);

        var card = lines.Slot(slot).currentPlayer!;
        Assert.Same(player, card.Player);
        Assert.Equal(misplaced, card.position.Colour == card.wrongPositionColor);
        // This holds in both directions: with a fitting player the button must ask for no
        // attention, so the rest of the unit has to be in order too.
        Assert.Equal(misplaced, lines.Refresher.NeedsAttention(LineupType.BP1));
    }

    [Fact]
    public void AnAcceptedSwapOutOfPositionLowersTheLinesFiguresByTheLinksItCosts()
    {
        using var lines = new LinesStage();
        var (wing, centre) = (lines.At(10)!, lines.At(14)!);
        var info = lines.Refresher.teamInfo;
        var (attack, defence) = (info.leftRatingContainer.ratingLabel.Text, info.rightRatingContainer.ratingLabel.Text);
        // The figure has one decimal after a point, which the invariant parsing below relies on.
        Assert.Matches(@"^\d+\.\d$", attack);

        lines.Drag(lines.Slot(10), lines.Slot(14));
        var handler = DataCollection.TeamManager.MyTeam.LineupHandler;
        handler.SetLineup(10, centre.PlayerGUID);
        handler.SetLineup(14, wing.PlayerGUID);
        // No frames are advanced between this answer and the reading of the box, so the new
        // figures have to be there once the answer has been handled.
        LinesStage.Answer(ResponseCode.SUCCEEDED);

        // Neither stands where he is specialised, so their links go and the figures fall.
        Assert.True(
            float.Parse(info.leftRatingContainer.ratingLabel.Text, System.Globalization.CultureInfo.InvariantCulture)
                < float.Parse(attack, System.Globalization.CultureInfo.InvariantCulture)
        );
        Assert.NotEqual(
            defence + "|" + attack,
            info.rightRatingContainer.ratingLabel.Text + "|" + info.leftRatingContainer.ratingLabel.Text
        );
    }

    // The line buttons' dots are the badges of the hub, which the screen makes for its chemistry lines: a button that
    // a relabel gives another line shows that line's badge, not the one it showed before.
    [Fact]
    public void ALineButtonsDotFollowsTheBadgeOfTheLineThatItShows()
    {
        using var lines = new LinesStage();
        // The badges live in the hub and not on the buttons, so a NotificationManager has to be
        // there before the screen refreshes them.
        var hub = lines.Stage.Run(() =>
            lines.Stage.Root.AddChild("Hub").Attach(new Features.Home.Notifications.NotificationManager())
        );
        lines.Driver.Frames(2);
        DataCollection.TeamManager.MyTeam.LineupHandler.SetLineup(TeamLineup.LINE_3_ATT_LEF, "");
        // Looks the button up by the caption it has at that moment. After a change of set the same
        // button may answer to another caption, which is what this test turns on.
        bool Dot(string caption) =>
            lines.Stage.Run(() =>
                lines.Refresher.lineButtons.Single(button => button.caption.Text == caption).badge.Node.ActiveSelf
            );

        lines.Stage.Run(() => lines.Refresher.UpdateLineButtons(LineupType.LINE1));
        lines.Stage.Run(lines.Refresher.RefreshChemistryNotifications);
        Assert.True(hub.GetConnections()[LineupRefresher.ChemistryBadgeId(LineupType.LINE3)].IsActive());
        Assert.True(Dot("3"));
        Assert.False(Dot("2"));

        lines.Stage.Run(() => lines.Refresher.SetLineup(LineupType.PP1));
        lines.Driver.Advance(1);
        // The third button now stands for the first power play, which is whole.
        Assert.False(Dot("PP1"));
        // The third line's badge goes out and on again: the button that showed it before is not lit.
        var third = LineupRefresher.ChemistryBadgeId(LineupType.LINE3);
        lines.Stage.Run(() => hub.FinishNotify(third));
        lines.Stage.Run(() => hub.Notify(third));
        Assert.False(Dot("PP1"));
        // The opposite case: a gap in the second power play lights that button's dot, so the dots
        // still follow their badges after the change of set.
        DataCollection.TeamManager.MyTeam.LineupHandler.SetLineup(TeamLineup.PP_2_ATT_LEF, "");
        lines.Stage.Run(lines.Refresher.RefreshChemistryNotifications);
        Assert.True(Dot("PP2"));
    }

    // One top menu item slides in from below while the one before slides out, and an item out of sight goes, so that
    // nothing of it takes a tap.
    [Fact]
    public void TheTopMenuItemsSlideInAndOutAndOneOutOfSightGoes()
    {
        using var lines = new LinesStage();
        // Item 0 is the usual menu and item 1 the parking row; SetTopMenuItem takes the same
        // indexes.
        var (menu, parking) = (lines.Refresher.topMenuItems[0], lines.Refresher.topMenuItems[1]);
        var slide = parking.GetComponent<Frostvane.Client.UI.Widgets.Animation.AnchorUpdater>()!;
        Assert.False(parking.ActiveSelf);

        lines.Stage.Run(() => lines.Refresher.SetTopMenuItem(1));
        // Four frames catch the slide midway. The anchor comes to rest at 0, and the range from
        // -0.99 to -0.01 shuts out an item that has already arrived.
        lines.Driver.Frames(4);
        Assert.True(parking.ActiveSelf && menu.ActiveSelf, "both on their way");
        Assert.InRange(slide.verticalAnchor, -0.99f, -0.01f);
        lines.Driver.Advance(1);
        Assert.Equal(0, slide.verticalAnchor);
        Assert.False(menu.ActiveSelf);

        // The reset goes back to item 0 and must switch the parking row off just as the first
        // change switched off the menu.
        lines.Stage.Run(lines.Refresher.ResetTopMenu);
        lines.Driver.Advance(1);
        Assert.True(menu.ActiveSelf);
        Assert.False(parking.ActiveSelf);
    }

    // The parking row's clear button drops the parked cards: the row slides away and the line shows its players as
    // the model holds them, the parked wing back in his slot while the server has not moved him.
    [Fact]
    public void TheParkingRowsClearButtonDropsTheParkedCardsAndTheLineShowsTheModelAgain()
    {
        using var lines = new LinesStage();
        var wing = lines.At(10);
        lines.Drag(lines.Slot(10), lines.Refresher.swapContainer.slots[0]);
        Assert.True(lines.Refresher.swapContainer.HasCards);
        // The slot is empty on screen while the model still has the wing in it, since the move is
        // unanswered.
        Assert.Null(lines.At(10));

        // The move gets no answer in this test, so it is the button that brings the wing back, not
        // a refusal.
        lines.Driver.Tap(lines.Stage.Root.FindDescendant("ClearParking")!);
        lines.Driver.Advance(1);
        Assert.False(lines.Refresher.swapContainer.HasCards);
        Assert.Equal(0, lines.Refresher.ShownTopMenuItem);
        Assert.False(lines.Refresher.topMenuItems[1].ActiveSelf);
        Assert.Same(wing, lines.At(10));
    }
}
