using Frostvane.LocalServer.Requests;

namespace Frostvane.LocalServer.Clubs;

/// <summary>A team answer is being written: add what belongs to your feature, such as games or buildings.</summary>
/// <param name="IsOwn">Whether the club is the asking manager's own, which gets the whole of its state.</param>
public sealed record TeamAnswering(Request Request, Club Club, bool IsOwn);

/// <summary>
/// A manager's strategy request has changed at least one of his club's tactics. A request that sends the values the
/// club already has, as the client does when a panel opens, is no change.
/// </summary>
public sealed record TacticsChanged(Request Request);
