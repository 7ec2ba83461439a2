/*
 * Reads a manager's name along with the id of the team, and yields null for a source that has no
 * team id.
 */
namespace Frostvane.State.Model.Accounts;

/// <summary>The name of a team's manager.</summary>
public sealed class TeamUsernameData : UsernameData
{
    public string TeamID { get; set; } = "";

    public static TeamUsernameData? CreateFrom(IBLXObject source)
    {
        var name = new TeamUsernameData();
        return name.Deserialize(source) ? name : null;
    }

    public override bool Deserialize(IBLXObject source)
    {
        // Tested before anything is assigned, so a refused source leaves the object unchanged.
        if (!source.TryGetString(NET.ResponseTeamUsername.TeamInformation.TEAM_ID, out var teamID))
            return false;

        TeamID = teamID;
        return base.Deserialize(source);
    }
}
