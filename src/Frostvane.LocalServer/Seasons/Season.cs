namespace Frostvane.LocalServer.Seasons;

/// <summary>The running season of the ranked leagues, stored under <see cref="CurrentId"/>.</summary>
public sealed class Season
{
    public const string CurrentId = "current";

    public required int Number { get; init; }

    /// <summary>The id by which players' season statistics tell one season from the next.</summary>
    public required string Id { get; init; }

    public required DateTime Start { get; init; }
    public required DateTime FirstKickOff { get; init; }
    public required TimeSpan Cycle { get; init; }
    public required byte Rounds { get; init; }

    public DateTime End => Start + Rounds * Cycle;

    public DateTime KickOff(int round) => FirstKickOff + (round - 1) * Cycle;
}
