namespace Frostvane.LocalServer.Worlds;

/// <summary>Raised at every start, before time away is caught up: the place to create what a new world lacks.</summary>
public sealed record WorldStarted;
