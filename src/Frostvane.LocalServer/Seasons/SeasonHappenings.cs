namespace Frostvane.LocalServer.Seasons;

/// <summary>A round's kick-off is due.</summary>
public sealed record RoundDue(int Season, byte Round);

/// <summary>The season's time is up: close it and begin the next.</summary>
public sealed record SeasonDue(int Season);

/// <summary>A season has begun and its games are drawn.</summary>
public sealed record SeasonBegun(int Season);
