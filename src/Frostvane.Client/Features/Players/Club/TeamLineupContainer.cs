using Frostvane.Client.Features.Players.Information;
using Frostvane.Client.UI.Localisation;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Frostvane.State.Model.Players;
using Frostvane.State.Model.Teams;
using static Frostvane.State.Model.Lineups.LineupHandler;

namespace Frostvane.Client.Features.Players.Club;

/// <summary>A club's lines, read only: each line's players by position; a tap opens the player.</summary>
public sealed class TeamLineupContainer : Component
{
    public static readonly LineupType[] ShownLines =
    [
        LineupType.LINE1,
        LineupType.LINE2,
        LineupType.LINE3,
        LineupType.LINE4,
        LineupType.GOAL,
    ];

    public required List<(
        TranslationLabel Title,
        List<(Label Name, TranslationLabel Position, Button Button)> Slots
    )> lines { get; init; }

    public TeamData? team;

    public void SetupLines(TeamData shown, bool ownTeam)
    {
        _ = ownTeam;
        team = shown;
        var handler = shown.LineupHandler;
        foreach (var (index, type) in ShownLines.Index())
        {
            var (title, slots) = lines[index];
            title.SetKey(type == LineupType.GOAL ? "team.lineups.goalkeepers" : "team.line");
            title.SetDynamicValue("number", (index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
            var players = handler.GetPlayersInLineup(type, shown.Players);
            var lineList = players;
            for (var s = 0; s < slots.Count; s++)
            {
                var (name, position, button) = slots[s];
                var player = s < players.Count ? players[s] : null;
                button.Node.SetActive(s < players.Count);
                name.Text = player is null ? "-" : PersonName(player);
                position.SetKey(player is null ? "" : TypeToStringUtility.PositionShortString(player.Position));
                button.Clicks.Clear();
                if (player is not null)
                {
                    var at = s;
                    button.Clicks.Add(() => PlayerInfoCreator.OpenPlayerInfo(player, shown, at, lineList));
                }
            }
        }
    }

    private static string PersonName(PlayerData player) => player.ShortName;
}
