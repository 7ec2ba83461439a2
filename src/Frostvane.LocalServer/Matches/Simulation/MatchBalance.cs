/*
 * Holds the tuning numbers of a match, grouped by the part of the play they steer. MatchSimulator
 * receives one instance and hands it, or the group needed, to the benches, the rink, the shoot-out
 * and the pacing.
 */
using Frostvane.LocalServer.Worlds;

namespace Frostvane.LocalServer.Matches.Simulation;

/// <summary>The "match" section of the balance file, which explains the values.</summary>
public sealed record MatchBalance(
    MatchBalance.PlaybackValues Playback,
    MatchBalance.PlayValues Play,
    MatchBalance.FormValues Form,
    MatchBalance.WearValues Wear,
    MatchBalance.RatingValues Ratings,
    IReadOnlyDictionary<byte, MatchBalance.ForecheckValues> Forechecking
)
{
    public static MatchBalance Standard => Balance.Section<MatchBalance>("match");

    /// <param name="TimeScale">Real seconds per game second; the login must carry this very value.</param>
    public sealed record PlaybackValues(
        float TimeScale,
        float SlowMotion,
        float UsualSeconds,
        float LongestSeconds,
        float PenaltyShotSeconds
    );

    public sealed record PlayValues(
        double Shot,
        double Goal,
        double EmptyNetGoal,
        double PenaltyShotGoal,
        double Penalty,
        double LongPenalty,
        double Hit,
        double Icing,
        double Offside,
        double Freeze,
        double Assist,
        double PossessionPerPoint,
        double ShotPerPoint,
        double GoalPerPoint,
        double OvertimePace
    );

    /// <summary>
    /// Morale and Preparation multiply a distance from the middle that runs from -0.5 to 0.5, so a
    /// value of 4 moves a rating by at most 2 either way. Exhausted multiplies tiredness and is
    /// subtracted.
    /// </summary>
    public sealed record FormValues(
        float Home,
        float Exhausted,
        float Morale,
        float Preparation,
        float OutOfPosition,
        float EmptySlot,
        float ExtraSkater,
        float Trailing,
        float Captain,
        float StyleShare
    );

    /// <summary>
    /// Energy is on the scale of 0 to 100. A side whose skaters average less than LeastEnergy
    /// before the match forfeits it.
    /// </summary>
    public sealed record WearValues(
        float SkaterEnergyPerMinute,
        float GoalieEnergyPerMinute,
        float LeastEnergy,
        double Injury,
        double ExhaustedInjuryFactor,
        int FewestInjuryHours,
        int MostInjuryHours
    );

    /// <summary>
    /// Attack and Defense are added to a side's strength, while Effort multiplies its skaters'
    /// energy use, so 0, 0 and 1 change nothing.
    /// </summary>
    public sealed record ForecheckValues(float Attack, float Defense, float Effort);

    /// <summary>The client rates players live with the same weights, which it gets at login.</summary>
    public sealed record RatingValues(
        float Default,
        float Goal,
        float Assist,
        float Shot,
        float Penalty,
        float GoalieSave,
        float GoalieConceded,
        float OnIceGoalScored,
        float OnIceGoalConceded,
        float OnIceShotScored,
        float OnIceShotConceded
    );
}
