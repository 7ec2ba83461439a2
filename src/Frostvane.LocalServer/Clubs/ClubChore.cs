namespace Frostvane.LocalServer.Clubs;

/// <summary>A note that a recurring club chore has been set going, so that a restart does not start it twice.</summary>
public sealed record ClubChore(string Id);
