/*
 * Shows a club's four lines and its goalies as rows of cards that cannot be edited. SetupLines
 * pairs each LineupItem with the line type at the same index in ShownLines, then empties each slot
 * and has Card build a new card where there is a player. Players and lineup ids come as two lists,
 * and a slot past the end of one gets no card or the id -1. It can be called again for another
 * club.
 */
using System.Globalization;
using Frostvane.Client.Features.Lines;
using Frostvane.Client.UI.Localisation;
using Frostvane.Engine.Nodes;
using Frostvane.State.Model.Players;
using Frostvane.State.Model.Teams;
using static Frostvane.State.Model.Lineups.LineupHandler;

namespace Frostvane.Client.Features.Players.Club;

/// <summary>One line of a club's lines view: its title and a slot per position.</summary>
public sealed class LineupItem : Component
{
    public required TranslationLabel lineLabel { get; init; }
    public required List<PlayerCardSlot> currentLineupSlots { get; init; }
    /// <summary>
    /// Holds one entry per slot after SetupLines, null for an empty slot, so its indexes match
    /// those of currentLineupSlots.
    /// </summary>
    public List<LineInformation?> currentPlayerCards { get; } = [];
}

/// <summary>A club's lines, read only: a row of cards per line and the goalies; a tap opens the player.</summary>
public sealed class TeamLineupContainer : Component
{
    /// <summary>
    /// The order decides which row shows which line: row 0 is LINE1 and row 4 the goalies.
    /// </summary>
    public static readonly LineupType[] ShownLines =
    [
        LineupType.LINE1,
        LineupType.LINE2,
        LineupType.LINE3,
        LineupType.LINE4,
        LineupType.GOAL,
    ];

    public required Func<Node, LineInformation> playerArchetype { get; init; }
    public required List<LineupItem> Lines { get; init; }

    public TeamData? team;

    public void SetupLines(TeamData shown, bool isUserTeam)
    {
        team = shown;
        var handler = shown.LineupHandler;
        // The shorter list sets the limit, so a row without a line type is left untouched.
        for (var row = 0; row < Math.Min(Lines.Count, ShownLines.Length); row++)
        {
            var (item, type) = (Lines[row], ShownLines[row]);
            item.lineLabel.SetKey(type == LineupType.GOAL ? "team.lineups.goalkeepers" : "team.line");
            item.lineLabel.SetDynamicValue("number", (row + 1).ToString(CultureInfo.InvariantCulture));
            var players = handler.GetPlayersInLineup(type, shown.Players);
            var ids = handler.GetLineupIDs(type);
            item.currentPlayerCards.Clear();
            for (var j = 0; j < item.currentLineupSlots.Count; j++)
            {
                var slot = item.currentLineupSlots[j];
                // The old card is destroyed while currentPlayer still leads to it; only then is
                // the slot emptied.
                slot.currentPlayer?.Node.Destroy();
                slot.SetPlayer(null);
                slot.playerCard = null;
                var player = j < players.Count ? players[j] : null;
                var card = player is null ? null : Card(slot, player, shown, isUserTeam, j);
                item.currentPlayerCards.Add(card);
                slot.SetPositionLabel(type, j);
                slot.SetLineupID(j < ids.Count ? ids[j] : -1);
                // Reads slot.lineupID, so it has to come after SetLineupID. The slot gets the icon
                // even when it has no card.
                var faceoff = shown.Tactics.Faceoffs.Contains(slot.lineupID);
                slot.EnableFaceoffIcon(faceoff);
                card?.EnableFaceoffIcon(faceoff);
            }
        }
    }

    private LineInformation Card(PlayerCardSlot slot, PlayerData player, TeamData shown, bool isUserTeam, int index)
    {
        var card = playerArchetype(slot.Node);
        // The card keeps the club, so it wears its jersey and cannot be dragged or picked.
        card.team = shown;
        card.EnableDrag(false);
        card.EnableSelect(false);
        card.SetPlayer(player, isUserTeam, index);
        card.currentSlot = slot;
        // A read-only view sets both of the slot's cards.
        slot.SetPlayer(card);
        slot.playerCard = card;
        return card;
    }
}
