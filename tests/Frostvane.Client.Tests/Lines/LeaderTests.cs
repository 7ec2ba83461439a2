/*
 * Tests how the captain and the two assistants are picked on the tactics screen: a tap on a
 * leader's button opens a list, and a tap on a row picks the player. A pick changes the team's
 * tactics and the slot's card at once and sends CHANGE_STRATEGY. The test then answers as the
 * server with LinesStage.Reply, or lets the request expire, and compares the tactics with the
 * cards. The steps of a test build on each other, since the roles left by one pick are the start
 * of the next.
 */
using Frostvane.Client.Features.Lines.Tactics;
using Frostvane.Client.Tests.Identity;
using Frostvane.Protocol.Identifiers;
using Frostvane.Protocol.Wire;
using Frostvane.State;
using Frostvane.State.Messaging.Requests;

namespace Frostvane.Client.Tests.Lines;

[Collection(ClientStatics.Name)]
public class LeaderTests
{
    /// <summary>
    /// SlotOf reads the slot from the button's name, and a name without one, such as "Leader",
    /// gives back the last slot. In the other rows the last slot differs from the expected one, so
    /// merely repeating it would fail.
    /// </summary>
    [Theory]
    [InlineData("CaptainButton", Leader.Assistant2, Leader.Captain)]
    [InlineData("Captain1Button", Leader.Assistant2, Leader.Captain)]
    [InlineData("Assistant1Button", Leader.Captain, Leader.Assistant1)]
    [InlineData("Assistant2Button", Leader.Captain, Leader.Assistant2)]
    [InlineData("Leader", Leader.Assistant1, Leader.Assistant1)]
    public void TheButtonsNameNamesTheSlot(string name, Leader last, Leader expected) =>
        Assert.Equal(expected, PickLeadersOnIceOpener.SlotOf(name, last));

    [Fact]
    public void PickingACaptainSendsTheRoleAndReshowsTheSlotHeLeftOnce()
    {
        using var lines = new LinesStage(tactics: true);
        var team = DataCollection.TeamManager.MyTeam;
        var tactics = team.Tactics;
        var handler = lines.LeaderHandler;
        // Picking the present first assistant as captain makes one pick touch two slots.
        var assistant = team.GetPlayer(tactics.AssistantCaptain1)!;
        tactics.AssistantCaptain2 = "";
        // The role was emptied in the model alone, so the node is switched off and on to have the
        // cards show it.
        lines.Tactics!.Node.SetActive(false);
        lines.Tactics.Node.SetActive(true);
        lines.Driver.Advance(1);
        Assert.False(handler.Assistant2PlayerCard.Node.ActiveSelf);
        Assert.True(handler.Assistant2EmptyCard.ActiveSelf);

        lines.Driver.Wheel(System.Numerics.Vector2.Zero, -60);
        lines.Driver.Advance(1);
        lines.Shot("leaders-panel");
        lines.Driver.Tap(lines.Stage.Root.FindDescendant("CaptainButton")!);
        lines.Driver.Advance(1);
        Assert.Equal(
            "team.tactics.captain",
            lines.Stage.Root.GetComponentInChildren<PickLeaderPanelTop>()?.topLabel.keyString
        );
        // Rows without a player pass this check; a goalie on offer fails it.
        Assert.DoesNotContain(
            lines.Stage.Root.GetComponentsInChildren<PickLeaderListPlayerItem>(),
            row => row.Player?.IsGoalie == true
        );
        lines.Shot("pick-leader");
        // First throws if the list leaves out the assistant, so a player who holds another role
        // must still be on offer.
        var row = lines
            .Stage.Root.GetComponentsInChildren<PickLeaderListPlayerItem>()
            .First(item => item.Player == assistant);
        lines.Driver.Tap(row.Node);
        lines.Driver.Advance(1);

        // No answer has been given yet: the request, the tactics and the card already agree on the
        // new captain.
        var sent = LinesStage.Sent.Last(message => message.DatabaseIdentifier == ClientRequests.CHANGE_STRATEGY);
        Assert.Equal(assistant.PlayerGUID, sent.GetString(NET.ResponseTeam.Tactics.TEAM_CAPTAIN));
        Assert.Equal(assistant.PlayerGUID, tactics.TeamCaptain);
        Assert.Equal(assistant, handler.CaptainPlayerCard.Player);
        // He gave up the assistant's role, as the server has him do: that slot shows its empty card.
        Assert.Equal(("", ""), (tactics.AssistantCaptain1, handler.ShownGUID(Leader.Assistant1)));
        Assert.True(handler.Assistant1EmptyCard.ActiveSelf);
        // This settles the first pick, so that the refusal further down belongs to the second one.
        LinesStage.Reply(ServerMessageType.CHANGE_STRATEGY, ResponseCode.SUCCEEDED);

        // A refused pick gives the captaincy back, and the slot shows the captain whom the server kept.
        lines.Driver.Tap(lines.Stage.Root.FindDescendant("CaptainButton")!);
        lines.Driver.Advance(1);
        var refused = lines
            .Stage.Root.GetComponentsInChildren<PickLeaderListPlayerItem>()
            .First(item => item.Player is { } player && player != assistant);
        lines.Driver.Tap(refused.Node);
        lines.Driver.Advance(1);
        // The card shows the pick before the refusal, so the checks after it prove a return and
        // not a pick that was never shown.
        Assert.Equal(refused.Player, handler.CaptainPlayerCard.Player);
        LinesStage.Reply(ServerMessageType.CHANGE_STRATEGY, ResponseCode.FAILED);
        lines.Driver.Advance(1);
        Assert.Equal(assistant.PlayerGUID, tactics.TeamCaptain);
        Assert.Equal(assistant, handler.CaptainPlayerCard.Player);

        // A pick whose answer comes after its time-out: the open panel gives the captaincy back, and shows the new
        // captain when the answer lands.
        lines.Driver.Tap(lines.Stage.Root.FindDescendant("CaptainButton")!);
        lines.Driver.Advance(1);
        var late = lines
            .Stage.Root.GetComponentsInChildren<PickLeaderListPlayerItem>()
            .First(item => item.Player is { } player && player != assistant)
            .Player!;
        lines.Driver.Tap(
            lines.Stage.Root.GetComponentsInChildren<PickLeaderListPlayerItem>().First(item => item.Player == late).Node
        );
        lines.Driver.Advance(1);
        // The clock goes 21 seconds ahead, past the request's time limit, and the expired requests
        // are then removed by hand. The pick counts as lost, and the captain from before it
        // returns.
        lines.Time.Advance(TimeSpan.FromSeconds(21));
        ConnectionRequests.RemoveExpiredRequests();
        lines.Driver.Advance(1);
        Assert.Equal(assistant, handler.CaptainPlayerCard.Player);
        LinesStage.Reply(ServerMessageType.CHANGE_STRATEGY, ResponseCode.SUCCEEDED);
        lines.Driver.Advance(1);
        Assert.Equal(late.PlayerGUID, tactics.TeamCaptain);
        Assert.Equal(late, handler.CaptainPlayerCard.Player);
    }

    // Two quick picks wait for one answer: the first one's refusal is taken for the second, and the second's own
    // answer finds nothing to give back. The refusal reads the team again, and the slots show the server's roles.
    [Fact]
    public void APickRefusedWhileTheNextWaitsShowsTheRolesThatTheServerHolds()
    {
        using var lines = new LinesStage(tactics: true);
        var team = DataCollection.TeamManager.MyTeam;
        var tactics = team.Tactics;
        var handler = lines.LeaderHandler;
        var (captain, assistant2) = (tactics.TeamCaptain, tactics.AssistantCaptain2);
        // The present holders are kept out of the picks, so that a pick changes its own slot and
        // empties no other.
        string[] leaders = [captain, tactics.AssistantCaptain1, assistant2];
        lines.Driver.Wheel(System.Numerics.Vector2.Zero, -60);
        lines.Driver.Advance(1);
        // Opens the list with the named button, takes the first player who held no role at the
        // start and is not the one in besides, and returns his GUID. The second call passes the
        // first pick, because leaders is not updated and would let him be chosen again.
        string Pick(string button, string? besides)
        {
            lines.Driver.Tap(lines.Stage.Root.FindDescendant(button)!);
            lines.Driver.Advance(1);
            var row = lines
                .Stage.Root.GetComponentsInChildren<PickLeaderListPlayerItem>()
                .First(item =>
                    item.Player is { } player && !leaders.Contains(player.PlayerGUID) && player.PlayerGUID != besides
                );
            var guid = row.Player!.PlayerGUID;
            lines.Driver.Tap(row.Node);
            lines.Driver.Advance(1);
            return guid;
        }

        var refused = Pick("CaptainButton", null);
        var taken = Pick("Assistant1Button", refused);
        LinesStage.Reply(ServerMessageType.CHANGE_STRATEGY, ResponseCode.FAILED);
        LinesStage.Reply(ServerMessageType.CHANGE_STRATEGY, ResponseCode.SUCCEEDED);
        lines.Driver.Advance(1);

        Assert.Equal(ClientRequests.TEAM, LinesStage.Sent[^1].DatabaseIdentifier);
        // The server's roles are a mixture: the captain from before the picks, the newly picked
        // first assistant and the untouched second one. Neither undoing both picks nor keeping
        // both would give this result.
        LinesStage.Reply(
            ServerMessageType.TEAM,
            ResponseCode.SUCCEEDED,
            answer =>
                answer
                    .Add(NET.ResponseTeam.TEAM_OBJECT_ID, team.TeamGUID)
                    .AddObject(
                        NET.ResponseTeam.TACTICS,
                        roles =>
                            roles
                                .Add(NET.ResponseTeam.Tactics.TEAM_CAPTAIN, captain)
                                .Add(NET.ResponseTeam.Tactics.TEAM_ALTERNATE_CAPTAIN_1, taken)
                                .Add(NET.ResponseTeam.Tactics.TEAM_ALTERNATE_CAPTAIN_2, assistant2)
                    )
        );
        lines.Driver.Advance(1);
        // The slots' GUIDs, the tactics and the cards are compared one after another, so none of
        // them may lag behind the team's answer.
        Assert.Equal(
            [captain, taken, assistant2],
            new[] { Leader.Captain, Leader.Assistant1, Leader.Assistant2 }.Select(handler.ShownGUID)
        );
        Assert.Equal((captain, taken), (tactics.TeamCaptain, tactics.AssistantCaptain1));
        Assert.Equal(team.GetPlayer(captain), handler.CaptainPlayerCard.Player);
        Assert.Equal(team.GetPlayer(taken), handler.Assistant1PlayerCard.Player);
        lines.Shot("leaders-read-again");
    }
}
