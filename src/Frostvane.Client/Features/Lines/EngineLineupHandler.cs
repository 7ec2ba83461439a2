using Frostvane.State;
using static Frostvane.State.Model.Lineups.LineupHandler;

namespace Frostvane.Client.Features.Lines;

/// <summary>Whether the own team's lines are filled well enough to play, and its special teams and leaders.</summary>
public static class EngineLineupHandler
{
    private const int LastOrdinaryTag = 21;

    /// <summary>At least one goalie, seven defenders and ten forwards in lines 1 to 4.</summary>
    public static bool AreLineupsValid()
    {
        var (goalies, defenders, forwards) = (0, 0, 0);
        foreach (var slot in DataCollection.TeamManager.MyTeam.LineupHandler.LineupData.Values)
        {
            if (slot.LineupTag > LastOrdinaryTag || string.IsNullOrEmpty(slot.PlayerGUID))
                continue;
            switch (slot.LineupTag)
            {
                case <= 1:
                    goalies++;
                    break;
                case <= 9:
                    defenders++;
                    break;
                default:
                    forwards++;
                    break;
            }
        }
        return goalies >= 1 && defenders >= 7 && forwards >= 10;
    }

    /// <summary>The special teams full and the three leaders named; the shoot-out takers do not count here.</summary>
    public static bool AreSpecialLineupsValid()
    {
        var team = DataCollection.TeamManager.MyTeam;
        var tactics = team.Tactics;
        var valid =
            new[] { LineupType.PP1, LineupType.PP2, LineupType.BP1, LineupType.BP2 }.All(line =>
                team.LineupHandler.GetPlayersInLineup(line).All(player => player is not null)
            )
            && tactics.TeamCaptain.Length > 0
            && tactics.AssistantCaptain1.Length > 0
            && tactics.AssistantCaptain2.Length > 0;
        if (Home.Notifications.NotificationManager.Instance is { } hub)
        {
            if (valid)
                hub.FinishNotify(Home.Notifications.NotificationManager.SPECIAL_TEAMS);
            else
                hub.Notify(Home.Notifications.NotificationManager.SPECIAL_TEAMS);
        }
        return valid;
    }
}
