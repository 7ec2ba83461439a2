using Frostvane.LocalServer.Worlds;

namespace Frostvane.LocalServer.Cups;

/// <summary>The "cups" section of the balance file, which explains the values.</summary>
public sealed record CupBalance(
    DateTime Epoch,
    IReadOnlyList<CupBalance.TimedCup> Timed,
    int Rivals,
    double RivalPlayChance,
    CupBalance.PointValues Points,
    IReadOnlyList<CupBalance.Tournament> Tournaments,
    IReadOnlyList<CupBalance.Road> Roads
)
{
    public static CupBalance Standard => Balance.Section<CupBalance>("cups");

    public TimedCup? Cup(byte type) => Timed.FirstOrDefault(cup => cup.Type == type);

    public Tournament? TournamentOf(string id) => Tournaments.FirstOrDefault(tournament => tournament.Id == id);

    public Road? RoadOf(int id) => Roads.FirstOrDefault(road => road.Id == id);

    /// <summary>A prize: a <see cref="Protocol.Codes.RewardType"/> and its amount.</summary>
    public sealed record Prize(byte Type, int Amount);

    public sealed record PointValues(int Win, int OvertimeWin, int OvertimeLoss, int Loss);

    public sealed record TimedCup(
        byte Type,
        string Name,
        int Hours,
        int EveryHours,
        int QueueMinutes,
        string Top,
        string Bottom,
        string Description,
        IReadOnlyList<IReadOnlyList<Prize>> Prizes
    )
    {
        public TimeSpan Length => TimeSpan.FromHours(Hours);

        /// <summary>The invitation-only tournament that the first <see cref="InvitedPlaces"/> places are invited to.</summary>
        public string? InvitesTo { get; init; }
        public int InvitedPlaces { get; init; }

        /// <summary>Whether the place (from 1) brings an invitation.</summary>
        public bool Invites(int place) => InvitesTo is not null && place >= 1 && place <= InvitedPlaces;

        public TimeSpan Cadence => TimeSpan.FromHours(Math.Max(Hours, EveryHours));
    }

    public sealed record Tournament(
        string Id,
        string Name,
        int Seats,
        int EntryCost,
        byte EntryCostType,
        string Top,
        string Bottom,
        int FillSeconds,
        int RoundSeconds,
        IReadOnlyList<IReadOnlyList<Prize>> Rewards
    )
    {
        public int Rounds => int.Log2(Math.Max(2, Seats));

        /// <summary>Only a club that holds an invitation to it may take a seat.</summary>
        public bool InviteOnly { get; init; }

        /// <summary>The prizes of a team that went out in <paramref name="round"/>; the final's winner's for round 0.</summary>
        public IReadOnlyList<Prize> PrizesFor(int round) =>
            (round == 0 ? 0 : Rounds + 1 - round) is var index && index < Rewards.Count ? Rewards[index] : [];
    }

    public sealed record RoadPack(int Id, ushort Pack, int Cost);

    public sealed record Road(
        int Id,
        string Name,
        string Description,
        string LongDescription,
        string Top,
        string Bottom,
        string Icon,
        string Background,
        string Trophy,
        int Games,
        int BigWinMargin,
        IReadOnlyList<RoadPack> Packs
    );
}
