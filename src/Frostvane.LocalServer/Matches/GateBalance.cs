using Frostvane.LocalServer.Worlds;

namespace Frostvane.LocalServer.Matches;

/// <summary>The "gate" section of the balance file: who comes to a home game, what they pay, and the coins of a game.</summary>
/// <param name="ArenaCapacity">The seats of an arena that has not been built up.</param>
/// <param name="QuickSaves">A side's shots that a goalkeeper stops in a game played quickly, on average.</param>
/// <param name="QuickPenalties">A side's minor penalties in a game played quickly, on average.</param>
/// <param name="QuickHits">A side's hits in a game played quickly, on average.</param>
public sealed record GateBalance(
    float FillBase,
    float FillPerLeague,
    float FillPerWin,
    float SeatsShare,
    float VipShare,
    int SeatPrice,
    int StandPrice,
    int VipPrice,
    int FoodPerHead,
    ushort CoinsWin,
    ushort CoinsLoss,
    int ArenaCapacity,
    double QuickGoals,
    double QuickGoalsPerPoint,
    double QuickHome,
    double QuickShootOut,
    double QuickSaves,
    double QuickPenalties,
    double QuickHits
)
{
    // Read for every game; kept here, as the section never changes, to spare the look-up in the sections' cache.
    public static GateBalance Standard => standard ??= Balance.Section<GateBalance>("gate");

    private static GateBalance? standard;

    public MatchIncome Income(int capacity, byte leagueId, int streak)
    {
        var fill = Math.Clamp(FillBase + FillPerLeague * (leagueId - 1) + FillPerWin * Math.Max(streak, 0), 0, 1);
        var attendance = (int)(capacity * fill);
        var (seats, vip) = ((int)(attendance * SeatsShare), (int)(attendance * VipShare));
        var stands = attendance - seats - vip;
        return new(
            seats,
            seats * SeatPrice,
            stands,
            stands * StandPrice,
            vip,
            vip * VipPrice,
            attendance * FoodPerHead
        );
    }
}
