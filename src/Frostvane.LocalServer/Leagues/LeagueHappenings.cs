namespace Frostvane.LocalServer.Leagues;

/// <summary>No computer club is free where one is needed, such as an opponent: the world is to make room.</summary>
public sealed record RoomWanted;

/// <summary>A full world has added a division of computer clubs to a league in the running season.</summary>
public sealed record DivisionAdded(byte LeagueId, int Division);
