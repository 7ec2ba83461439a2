namespace Frostvane.Client.Features.Home.Matches;

/// <summary>The kinds of card in the match slider.</summary>
public enum ListItemType
{
    Undefined = 0,
    RankedGame = 1,
    CupGame = 2,
    RoundTwenty = 3,
    EndOfSeason = 255,
}
