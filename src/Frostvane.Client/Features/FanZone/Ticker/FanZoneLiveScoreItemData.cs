namespace Frostvane.Client.Features.FanZone.Ticker;

/// <summary>One game of the odds ticker: the sides, their decimal odds for a win, and whether it is under way.</summary>
public readonly record struct FanZoneLiveScoreItemData(
    bool live,
    string homeTeamName,
    string awayTeamName,
    string homeTeamValue,
    string awayTeamValue,
    string period
)
{
    public static FanZoneLiveScoreItemData Empty(bool live) => new(live, "", "", "", "", "");
}
