using System.Numerics;
using Frostvane.Engine;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Scrolling;
using Frostvane.State.Model.Players;
using static Frostvane.State.Model.Lineups.LineupHandler;

namespace Frostvane.Client.Features.Lines;

/// <summary>
/// Rebuilding the shown line: its players, its slots and cards taken from the pools, and their slide in from the side.
/// </summary>
public sealed partial class LineupRefresher
{
    private const float SlideSpeed = 12000;

    /// <summary>Rebuilds the shown line from the model.</summary>
    public void RefreshLineups(bool animate)
    {
        slides.Clear();
        cardIndex = cardsInAnimation = slotIndex = 0;
        var fromLeft =
            previousLineup == LineupType.RESERVE
            || (currentLineup < previousLineup && currentLineup != LineupType.RESERVE);
        var (players, ids) = PlayersOfShownLine();
        faceoffButton?.SetActive(IsRegularLineOrSpecialTeams(currentLineup));
        foreach (var parked in swapContainer.Cards)
            parked.Refresh();
        for (var i = 0; i < players.Count; i++)
        {
            if (currentLineup == LineupType.RESERVE && players[i] is { } parked && swapContainer.IsParked(parked))
                continue;

            var slot = TakeSlot();
            slot.SetLineupID(ids[i]);
            slot.Node.Name = SlotName(currentLineup, slotIndex - 1);
            slot.SetPositionLabel(currentLineup, currentLineup == LineupType.PENALTY_TAKERS ? ids[i] : i);
            if (players[i] is { } player)
            {
                var card = TakeCard(slot);
                card.SetPlayer(player, showEnergyAndMorale: true, i);
                slot.SetPlayer(card);
                card.currentSlot = slot;
            }
        }

        for (var i = 0; i < slotIndex; i++)
        {
            if (SpecialX(i, slotIndex) is { } x)
                currentLineupSlots[i].Node.LocalPosition = currentLineupSlots[i].Node.LocalPosition with { X = x };
            // Four slots stand two by two.
            if (slotIndex == 4 && i >= 2)
                currentLineupSlots[i].Node.LocalPosition = currentLineupSlots[i].Node.LocalPosition with
                {
                    Y = SlotPosition(3, currentLineup).Y,
                };
        }
        for (var i = slotIndex; i < currentLineupSlots.Count; i++)
        {
            currentLineupSlots[i].Node.SetActive(false);
            currentLineupSlots[i].SetPlayer(null);
        }
        for (var i = cardIndex; i < currentPlayerCards.Count; i++)
            currentPlayerCards[i].Node.SetActive(false);

        scrollAfterSlide = slotIndex > 6;
        scrollView?.Position = Vector2.Zero;
        teamInfo.EnableScroll(false);
        if (scrollAfterSlide && !animate)
            teamInfo.EnableScroll(true);
        UpdateLineupState(currentLineupState, true);
        RefreshFaceoffIcons();
        activeLine = players;
        UpdateTeamInfo();
        RefreshChemistry(null, false);
        if (animate && Node.ActiveInTree)
            StartSlides(fromLeft);
    }

    private (List<PlayerData?> Players, List<int> Ids) PlayersOfShownLine()
    {
        var team = MyTeam;
        var tactics = team.Tactics;
        PlayerData? Active(string guid) => team.GetPlayer(guid) is { IsStatusActive: true } player ? player : null;
        switch (currentLineup)
        {
            case LineupType.LEADERS:
                return (
                    [Active(tactics.TeamCaptain), Active(tactics.AssistantCaptain1), Active(tactics.AssistantCaptain2)],
                    [-2, -3, -4]
                );
            case LineupType.PENALTY_TAKERS:
                return (
                    [Active(tactics.PenaltyTaker1), Active(tactics.PenaltyTaker2), Active(tactics.PenaltyTaker3)],
                    [-5, -6, -7]
                );
            case LineupType.RESERVE:
                var pool = isSpecialLineup
                    ? team.LineupHandler.GetPlayersCurrentlyInLineups()
                    : team.GetReservePlayers();
                var newest = Newest(pool);
                List<PlayerData?> ordered =
                [
                    null,
                    .. pool.OrderBy(player => player == newest)
                        .ThenBy(player => player.IsGoalie)
                        .ThenByDescending(player => player.PlayerScoreAverage),
                ];
                return (ordered, [.. ordered.Select(_ => -1)]);
            default:
                return (
                    team.LineupHandler.GetPlayersInLineup(currentLineup),
                    team.LineupHandler.GetLineupIDs(currentLineup)
                );
        }
    }

    /// <summary>
    /// The player with the latest contract activation, the first of equal ones; with <paramref name="undatedGiveWay"/>
    /// a player without an activation time gives way to any later one.
    /// </summary>
    private static PlayerData? Newest(IEnumerable<PlayerData> players, bool undatedGiveWay = false)
    {
        PlayerData? newest = null;
        foreach (var player in players)
        {
            if (
                newest is null
                || player.Contract.ActivationTime > newest.Contract.ActivationTime
                || (undatedGiveWay && newest.Contract.ActivationTime == DateTime.MinValue)
            )
                newest = player;
        }
        return newest;
    }

    private PlayerCardSlot TakeSlot()
    {
        PlayerCardSlot slot;
        if (slotIndex < currentLineupSlots.Count)
        {
            slot = currentLineupSlots[slotIndex];
            slot.Node.SetActive(true);
        }
        else
        {
            slot = slotArchetype(slotParent);
            currentLineupSlots.Add(slot);
        }
        slot.SetPlayer(null);
        slot.SetLineupID(-1);
        slot.Node.LocalPosition = SlotPosition(slotIndex, currentLineup);
        slotIndex++;
        return slot;
    }

    private LineInformation TakeCard(PlayerCardSlot slot)
    {
        LineInformation card;
        if (cardIndex < currentPlayerCards.Count)
        {
            card = currentPlayerCards[cardIndex];
            card.Node.SetActive(true);
            card.StopAnimation();
            card.SetDepth(card.startDepth);
            card.Node.SetParent(slot.Node);
        }
        else
        {
            card = cardArchetype(slot.Node);
            card.DragRoot = dragRoot;
            card.swipeTarget = scrollView;
            currentPlayerCards.Add(card);
        }
        card.Node.LocalPosition = Vector2.Zero;
        card.Node.LocalScale = Vector2.One;
        card.EnableTinyCard(false);
        cardIndex++;
        return card;
    }

    private void StartSlides(bool fromLeft)
    {
        // The cards come in from one screen width away; without the scroll view's clip panel there is no screen
        // edge to measure from, and they come from far enough to start unseen.
        var offset = scrollView?.Node.GetComponent<Frostvane.Engine.Widgets.Panel>() is null ? 2000f : Stage.Width;
        slideSpan = offset;
        var count = slotIndex;
        void Add(Node node, float position)
        {
            var delay = position > 8 ? 0 : (fromLeft ? count - position : position) * CARDSLOT_ANIMATION_TIME_OFFSET;
            var target = node.LocalPosition;
            node.LocalPosition = target with { X = fromLeft ? target.X - offset : target.X + offset };
            slides.Add((node, target, delay));
            cardsInAnimation++;
        }
        for (var i = 0; i < slotIndex; i++)
            Add(currentLineupSlots[i].Node, i);
        for (var i = 0; i < Math.Min(chemistryIndex, chemistries.Count); i++)
        {
            if (chemistries[i] is { } view)
                Add(view.Node, i + 0.5f);
        }
    }

    private void RunSlides()
    {
        if (slides.Count == 0)
            return;
        var delta = Stage.Clock.Delta;
        for (var i = slides.Count - 1; i >= 0; i--)
        {
            var (node, target, delay) = slides[i];
            if (delay > 0)
            {
                slides[i] = (node, target, delay - delta);
                continue;
            }
            var position = node.LocalPosition;
            var distance = Math.Abs(target.X - position.X);
            // The speed follows a sine over the way from the start to the target: slow off, fast midway, slow in.
            var covered = Math.Clamp(1 - distance / slideSpan, 0, 1);
            var step = (MathF.Sin(MathF.PI * covered) + 0.1f) * SlideSpeed * delta;
            if (step >= distance)
            {
                node.LocalPosition = target;
                slides.RemoveAt(i);
                if (--cardsInAnimation == 0 && scrollView is not null)
                {
                    scrollView.Position = scrollView.Position with { X = 0 };
                    foreach (
                        var bar in (scrollView.Node.Parent ?? scrollView.Node).GetComponentsInChildren<ScrollBar>(true)
                    )
                    {
                        if (bar.View == scrollView)
                            bar.Refresh();
                    }
                    if (scrollAfterSlide)
                        teamInfo.EnableScroll(true);
                }
            }
            else
            {
                node.LocalPosition = position with { X = position.X + MathF.Sign(target.X - position.X) * step };
            }
        }
    }
}
