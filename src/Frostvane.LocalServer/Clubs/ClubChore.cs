namespace Frostvane.LocalServer.Clubs;

/// <summary>A note that a recurring piece of club work has been set going, so that a restart does not start it twice.</summary>
public sealed record ClubChore(string Id);
