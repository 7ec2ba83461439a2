namespace Frostvane.LocalServer.Cups;

/// <summary>The seats taken in a tournament before its start, stored under the tournament's id.</summary>
public sealed class TournamentLobby
{
    public required string TournamentId { get; init; }
    public List<LobbySeat> Seats { get; init; } = [];

    /// <summary>When the empty seats go to computer clubs and the bracket starts; unset while nobody waits.</summary>
    public DateTime? FillAt { get; set; }

    /// <summary>What each seat paid, so that leaving gives it back.</summary>
    public sealed record LobbySeat(string ClubId, DateTime Entered, byte CostType, int Cost);
}
