namespace Frostvane.LocalServer.Development.Scouting;

/// <summary>A club's scouting: when its next refresh is free and how many it has paid for since the last free one.</summary>
public sealed class ScoutOffice
{
    public required string Id { get; init; }
    public DateTime NextFreeRefresh { get; set; }
    public uint PaidRefreshes { get; set; }
}
