namespace Frostvane.LocalServer.Matches;

/// <summary>A game's kick-off is due: play it.</summary>
public sealed record KickOffDue(string FixtureId);

/// <summary>A watched game's playback has run out: book it and tell its managers.</summary>
public sealed record FinalWhistleDue(string FixtureId);

/// <summary>A game has been booked; <see cref="Fixture.Finished"/> holds from now on.</summary>
public sealed record MatchFinished(string FixtureId);
