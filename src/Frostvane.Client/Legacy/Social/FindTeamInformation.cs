using Frostvane.Client.Features.Players.Identity;

namespace Frostvane.Client.Legacy.Social;

/// <summary>What the team search shows of one team, gathered from four requests.</summary>
public sealed class FindTeamInformation
{
    public string TeamID { get; set; } = "";
    public string TeamName { get; set; } = "";
    public string GroupName { get; set; } = "";
    public string Username { get; set; } = "";
    public ushort UserLevel { get; set; }
    public EngineTeamJersey Jersey { get; set; } = new();
    public bool IsInvited { get; set; }
}
