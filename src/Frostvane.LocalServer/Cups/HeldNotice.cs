namespace Frostvane.LocalServer.Cups;

/// <summary>
/// The result of a cup or tournament that ended while the club's manager was away, kept until he is back: its coins
/// and cash are paid only when its notice is sent, since his client adds what a notice hands out to the wallet that it
/// holds.
/// </summary>
public sealed class HeldNotice
{
    public required string Id { get; init; }
    public required string ClubId { get; init; }
    public int Place { get; init; }
    public int Games { get; init; }
    public int Points { get; init; }
    public int GoalDifference { get; init; }
    public int Coins { get; init; }
    public int Cash { get; init; }

    /// <summary>The invitation-only tournament that the place was invited to, which the notice names.</summary>
    public string? InvitesTo { get; init; }
}
