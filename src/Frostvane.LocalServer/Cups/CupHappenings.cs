namespace Frostvane.LocalServer.Cups;

/// <summary>A timed cup's run has ended: rank it, pay its prizes and honour its first three.</summary>
public sealed record CupEndDue(string RunId);

/// <summary>The time to give a tournament lobby's empty seats to computer clubs and start its bracket.</summary>
public sealed record LobbyFillDue(string TournamentId, DateTime FillAt);

/// <summary>The next round of a tournament's bracket is due to be drawn.</summary>
public sealed record BracketRoundDue(string RunId);
