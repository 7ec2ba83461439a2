namespace Frostvane.Journeys.Harness;

/// <summary>The club that a journey starts with.</summary>
public enum Clubs
{
    /// <summary>A first launch: no account, no club.</summary>
    New,

    /// <summary>A registered player whose club has played a while, logged in on this device.</summary>
    Established,

    /// <summary>Established, with plenty of coins and cash.</summary>
    Rich,

    /// <summary>Established, with no coins and no cash.</summary>
    Broke,

    /// <summary>Established, moved up into the lower tier of the champions league, a league shown by division.</summary>
    Champion,
}
