using Frostvane.Client.Features.Analytics;
using Frostvane.Client.Session.States;
using Frostvane.Client.UI.Dialogs;
using Frostvane.Client.UI.Popups;
using Frostvane.Engine.Nodes;
using Frostvane.Protocol.Codes;
using Frostvane.Protocol.Identifiers;
using Frostvane.State.Messaging.Requests;
using Frostvane.State.Model.Players;
using static Frostvane.State.Model.Lineups.LineupHandler;

namespace Frostvane.Client.Features.Lines;

/// <summary>
/// Moves of players between slots, lines and the parking row: the checks, the drop and what the server is told.
/// </summary>
public sealed partial class LineupRefresher
{
    /// <summary>Whether the move may go ahead; shows the refusal itself.</summary>
    public bool CheckIfLegalSwap(PlayerCardSlot? dragSlot, PlayerCardSlot? targetSlot)
    {
        if (CheckTutorialSwap(dragSlot, targetSlot) is { } tutorial)
            return tutorial;
        if (dragSlot is null || targetSlot is null)
            return false;

        var tactics = MyTeam.Tactics;
        if (currentLineup == LineupType.PENALTY_TAKERS)
            return CheckSwapSpecificPlayers(
                dragSlot,
                targetSlot,
                [tactics.PenaltyTaker1, tactics.PenaltyTaker2, tactics.PenaltyTaker3],
                [-5, -6, -7]
            );
        if (currentLineup == LineupType.LEADERS)
            return CheckSwapSpecificPlayers(
                dragSlot,
                targetSlot,
                [tactics.TeamCaptain, tactics.AssistantCaptain1, tactics.AssistantCaptain2],
                [-2, -3, -4]
            );

        var handler = MyTeam.LineupHandler;
        var dragged = dragSlot.currentPlayer?.Player;
        var coming = targetSlot.currentPlayer?.Player;
        var targetLine = handler.GetRestOfLineup(targetSlot.lineupID);
        var dragLine = handler.GetRestOfLineup(dragSlot.lineupID);
        if (
            handler.GetLineupFromID(targetSlot.lineupID) != handler.GetLineupFromID(dragSlot.lineupID)
            || targetLine is null
        )
        {
            if (
                targetLine is not null
                && dragged is not null
                && targetLine.Exists(tag => handler.GetLineupPlayerGUID(tag) == dragged.PlayerGUID)
            )
                return Refuse(duplicate: true, goalie: false);
            if (
                dragLine is not null
                && coming is not null
                && dragLine.Exists(tag => handler.GetLineupPlayerGUID(tag) == coming.PlayerGUID)
            )
                return Refuse(duplicate: true, goalie: false);
        }

        // Only the dragged player is judged by his place; the one coming back from the target is not, and a place
        // the server does not take for him is put back by the rebuild that follows its refusal.
        if (dragged is not null && !FitsSlot(dragged, targetSlot.lineupID))
            return Refuse(duplicate: false, goalie: dragged.IsGoalie);
        return true;
    }

    /// <summary>No player may hold two of the line's roles, whether he comes onto it or goes off it. A goalie is
    /// not judged here: the server gives him no role, and the rebuild after its refusal shows the holder again.</summary>
    private static bool CheckSwapSpecificPlayers(
        PlayerCardSlot dragSlot,
        PlayerCardSlot targetSlot,
        string[] roles,
        int[] ids
    )
    {
        var dragIsRole = Array.IndexOf(ids, dragSlot.lineupID) >= 0;
        var targetIsRole = Array.IndexOf(ids, targetSlot.lineupID) >= 0;
        bool Holds(PlayerData? player) => player is not null && Array.IndexOf(roles, player.PlayerGUID) >= 0;
        if (targetIsRole && !dragIsRole && Holds(dragSlot.currentPlayer?.Player))
            return Refuse(duplicate: true, goalie: false);
        if (dragIsRole && !targetIsRole && Holds(targetSlot.currentPlayer?.Player))
            return Refuse(duplicate: true, goalie: false);
        return true;
    }

    /// <summary>Shows why the move cannot be made; always false.</summary>
    private static bool Refuse(bool duplicate, bool goalie)
    {
        LastRefusal = duplicate
            ? "generalpopup.team.illegal_swap_duplicate_message"
            : "generalpopup.team.illegal_swap_position_message";
        if (PopupManager.CreatePopup() is not { } dialog)
            return false;
        dialog.UseDefaultSpacers(true, false);
        dialog.AddText("generalpopup.team.illegal_swap_title", LabelSettings.Header());
        dialog.AddSpacer(50);
        dialog.AddText(LastRefusal, new LabelSettings { fontSize = duplicate || goalie ? 50 : 40 });
        dialog.AddSpacer(duplicate || goalie ? 80 : 100);
        // Both forms of the position refusal, a goalie's and a skater's, log the same event.
        var closed = duplicate
            ? AnalyticsString.CustomEvent.PopupDialog.TeamIllegalSwapOk
            : AnalyticsString.CustomEvent.PopupDialog.TeamIllegalSwapGoalieOk;
        dialog.AddMenuButtons(
            [new DialogButton("onboarding.ok", () => _ = AnalyticsManager.Instance?.LogEventAsync(closed))],
            200
        );
        return false;
    }

    /// <summary>The message of the last refused move, whether the screen or the server refused it.</summary>
    public static string? LastRefusal { get; private set; }

    /// <summary>A goalie stands only in goal or off the lines; a skater anywhere but in goal.</summary>
    public static bool FitsSlot(PlayerData player, int slotId) =>
        player.IsGoalie
            ? slotId is -1 or TeamLineup.GOALIE_1 or TeamLineup.GOALIE_2
            : slotId is not (TeamLineup.GOALIE_1 or TeamLineup.GOALIE_2);

    /// <summary>Carries out a drop: the cards move at once and the server is told.</summary>
    public void Drop(LineInformation card, PlayerCardSlot? target)
    {
        var own = card.currentSlot;
        var destination = own;
        var rebuild = false;
        // In the tutorial a drop that goes nowhere is judged too: it shows the step's tooltip again.
        if (tutorialMode && (target is null || target == own))
            CheckIfLegalSwap(own, target);
        if (
            own is not null
            && target is not null
            && target != own
            && CheckIfLegalSwap(own, target)
            && card.Player is { } player
        )
        {
            var other = target.currentPlayer;
            var otherGUID = other?.Player?.PlayerGUID ?? "";
            var parked =
                target.isTinySlot ? card
                : own.isTinySlot ? other
                : null;
            if (currentLineup is LineupType.LEADERS or LineupType.PENALTY_TAKERS)
            {
                // The role that he leaves goes to the other player once the server has given him the new one, so
                // that a refusal of either leaves the roles as the server holds them.
                if (IsRoleSlot(target.lineupID))
                    card.UpdateSpecialPlayerSlot(
                        target.lineupID,
                        player.PlayerGUID,
                        code =>
                        {
                            if (code != ResponseCode.SUCCEEDED || !IsRoleSlot(own.lineupID))
                            {
                                OnLineupChanged(code, parked);
                                return;
                            }
                            card.UpdateSpecialPlayerSlot(
                                own.lineupID,
                                otherGUID,
                                next => OnLineupChanged(next, parked)
                            );
                            card.Refresh();
                            other?.Refresh();
                        }
                    );
                else if (IsRoleSlot(own.lineupID))
                    card.UpdateSpecialPlayerSlot(own.lineupID, otherGUID, code => OnLineupChanged(code, parked));
            }
            else if (own.lineupID != target.lineupID)
                TacticsRequests.RequestLineupChange(
                    own.lineupID,
                    player.PlayerGUID,
                    target.lineupID,
                    otherGUID,
                    code => OnLineupChanged(code, parked)
                );

            if (other is not null)
            {
                other.currentSlot = own;
                other.SetDepth(LineInformation.ReturningDepth);
                other.MoveToParent(own);
                if (own.isTinySlot && !target.isTinySlot)
                    RemovePlayer(other);
                if (target.isTinySlot && !own.isTinySlot)
                    AddPlayer(other);
                other.Refresh();
            }
            own.SetPlayer(other);
            target.SetPlayer(card);
            card.currentSlot = target;
            card.Refresh();
            swapContainer.UpdateSlots();
            if (player.IsInjured() && Home.Notifications.NotificationManager.Instance is { } hub)
            {
                if (target.lineupID >= 0)
                    hub.Notify(Home.Notifications.NotificationManager.INJURED_PREFIX + player.PlayerGUID);
                else
                    hub.FinishNotify(Home.Notifications.NotificationManager.INJURED_PREFIX + player.PlayerGUID);
            }
            if (target.isTinySlot && !own.isTinySlot)
                RemovePlayer(card);
            if (own.isTinySlot && !target.isTinySlot)
                AddPlayer(card);
            rebuild =
                other is null && own.isTinySlot != target.isTinySlot && own.lineupID == -1 && target.lineupID == -1;
            destination = target;
        }

        if (destination is not null)
            card.MoveToParent(destination);
        if (card.Node.GetComponent<Frostvane.Engine.Scrolling.DragScrollView>() is { } dragScroll)
            Runtime.Frames.Invoker.Run(
                () => dragScroll.Enabled = true,
                0.001f,
                Runtime.Frames.Invoker.DelayType.Seconds
            );
        RefreshFaceoffIcons();
        RefreshChemistry(null, true);
        UpdateTeamInfo();
        ShowRestingTopMenu();
        if (rebuild)
            RefreshLineups(false);
    }

    public void AddPlayer(LineInformation card)
    {
        if (!currentPlayerCards.Contains(card))
            currentPlayerCards.Add(card);
        if (card.Player is { } player && !activeLine.Contains(player))
            activeLine.Add(player);
    }

    public void RemovePlayer(LineInformation card)
    {
        var index = currentPlayerCards.IndexOf(card);
        if (index >= 0)
        {
            currentPlayerCards.RemoveAt(index);
            if (index < cardIndex)
                cardIndex--;
        }
        if (card.Player is { } player)
            activeLine.Remove(player);
    }

    /// <summary>The first card shown anywhere under the screen with the player: on a line, parked or lifted.</summary>
    public Node? FindPlayerCard(PlayerData player) =>
        Node.GetComponentsInChildren<LineInformation>().FirstOrDefault(card => card.Player == player)?.Node;

    public void RemoveSwapPlayer(PlayerData player) => swapContainer.RemovePlayer(player);

    public void MoveNewPlayerToReserves()
    {
        var newest = Newest(MyTeam.GetActivePlayers(), undatedGiveWay: true);
        if (newest is null)
            return;
        // Only a card of the line on screen counts; the pool's hidden cards still hold the players of earlier lines.
        if (
            currentPlayerCards.Find(card => card.Player == newest && card.Node.ActiveSelf)?.currentSlot is
            { lineupID: not -1 } slot
        )
            TacticsRequests.RequestLineupChange(slot.lineupID, newest.PlayerGUID, -1, "", null);
    }

    public void MoveCaptainsToReserves()
    {
        RefreshLineups(true);
        ValidateSpecialLineups();
        foreach (var card in currentPlayerCards)
        {
            if (card.currentSlot is { lineupID: >= -4 and <= -2 } slot && card.Player is { } player)
                TacticsRequests.RequestLineupChange(
                    slot.lineupID,
                    player.PlayerGUID,
                    -1,
                    "",
                    code =>
                    {
                        if (code == ResponseCode.SUCCEEDED)
                        {
                            RefreshLineups(true);
                            ValidateSpecialLineups();
                        }
                    }
                );
        }
    }

    /// <summary>A slot of the leaders' or the shoot-out takers' line.</summary>
    private static bool IsRoleSlot(int slotId) => slotId is >= -7 and <= -2;

    /// <summary>The answer to a change of the lines or of a role: a refused or lost one puts back what the server
    /// holds.</summary>
    private void OnLineupChanged(byte code, LineInformation? parked)
    {
        if (code != ResponseCode.SUCCEEDED)
        {
            // The server kept the player where he was, so his parked card goes too: else the rebuilt line shows him
            // in his slot and the parking row once more.
            if (parked?.Player is { } player && parked.currentSlot?.isTinySlot == true)
                swapContainer.RemovePlayer(player);
            RefreshLineups(false);
            ShowRestingTopMenu();
        }
        ValidateSpecialLineups();
        UpdateTeamInfo();
    }

    /// <summary>The text that tells of a change of the leaders on the ice that the server refused.</summary>
    public static string RefusedChangeKey(byte code) =>
        code switch
        {
            ResponseCode.TEAM_MATCH_LOCK => "general.match_lock.text",
            ResponseCode.SERVER_ERROR => "general.lastbatch.errorfeedback.server_error",
            _ => "general.lastbatch.errorfeedback.failed",
        };
}
