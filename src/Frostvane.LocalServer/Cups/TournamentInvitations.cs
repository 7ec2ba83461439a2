using Frostvane.LocalServer.Worlds;

namespace Frostvane.LocalServer.Cups;

/// <summary>The invitations a club holds to invitation-only tournaments, by tournament, stored under the club's id.</summary>
public sealed class TournamentInvitations
{
    public required string ClubId { get; init; }
    public Dictionary<string, int> Held { get; init; } = [];

    public static bool Holds(World world, string clubId, string tournamentId) =>
        world.Table<TournamentInvitations>().Peek(clubId)?.Held.GetValueOrDefault(tournamentId) > 0;

    public static void Grant(World world, string clubId, string tournamentId)
    {
        var held = world.Table<TournamentInvitations>().GetOrAdd(clubId, () => new() { ClubId = clubId }).Held;
        held[tournamentId] = held.GetValueOrDefault(tournamentId) + 1;
    }

    /// <summary>Uses one invitation; false when the club holds none.</summary>
    public static bool Use(World world, string clubId, string tournamentId)
    {
        if (world.Table<TournamentInvitations>().Find(clubId) is not { } invitations)
            return false;
        var count = invitations.Held.GetValueOrDefault(tournamentId);
        if (count <= 0)
            return false;
        if (count == 1)
            invitations.Held.Remove(tournamentId);
        else
            invitations.Held[tournamentId] = count - 1;
        return true;
    }

    /// <summary>The clubs that hold an invitation to the tournament.</summary>
    public static IEnumerable<string> InvitedTo(World world, string tournamentId) =>
        world
            .Table<TournamentInvitations>()
            .All.Where(invitations => invitations.Held.GetValueOrDefault(tournamentId) > 0)
            .Select(invitations => invitations.ClubId);
}
