/*
 * Holds stateless player rules, with times and balance values passed in by the caller. Energy is
 * not ticked: a base value and the time of its last update are stored, and the current value is
 * worked out on demand, uncapped first and then capped at 100. Spending energy therefore means
 * lowering the base, by an amount that GetEnergyReductionAsDouble finds. The skill lists are
 * chosen by position code.
 */
using Frostvane.Protocol.Codes;
using static Frostvane.Protocol.Codes.PlayerSkillType;
using static Frostvane.Protocol.Codes.SpecialSkill.Type;

namespace Frostvane.Protocol.Rules;

/// <summary>A player's age, energy, release refund and the skills open to his position.</summary>
/// <remarks>Energy runs from 0 to 100; a recharge rate is the fraction of that regained in an hour.</remarks>
public static class Player
{
    private const double FullEnergy = 100;
    private const double RefundShare = 0.25;

    // Widened from single precision, as on the server.
    private const double InjuredRefundFactor = 0.4f;

    /// <summary>
    /// Builds a new array on each read, as do the other lists here, so a caller may change its
    /// copy.
    /// </summary>
    public static byte[] PlayerSkills =>
        [
            PLAYER_CHECKING,
            PLAYER_COOLNESS,
            PLAYER_DISCIPLINE,
            PLAYER_FITNESS,
            PLAYER_LEADERSHIP,
            PLAYER_MARKING,
            PLAYER_PASSING,
            PLAYER_SHOOTING,
            PLAYER_SPEED,
            PLAYER_STRENGTH,
            PLAYER_HITTING,
            PLAYER_TECHNICS,
            PLAYER_CREATIVITY,
            PLAYER_FACEOFF,
            PLAYER_MOVEMENT,
            PLAYER_WORK_RATE,
        ];
    public static byte[] GoalkeeperSkills =>
        [
            GOALIE_1_ON_1,
            GOALIE_AGILITY,
            GOALIE_AGGRESSIVENESS,
            GOALIE_BLOCKER,
            GOALIE_CONCENTRATION,
            GOALIE_COMMUNICATION,
            GOALIE_COOLNESS,
            GOALIE_FITNESS,
            GOALIE_POSITIONING,
            GOALIE_REBOUNDCONTROLL,
            GOALIE_REFLEXES,
            GOALIE_STICKHANDLING,
            GOALIE_STRENGTH,
            GOALIE_VISION,
            GOALIE_BALANCE,
            GOALIE_GLOVE,
        ];
    public static byte[] FieldPlayerSpecialSkills =>
        [
            PLAYER_SHARP_SHOOTER,
            PLAYER_ASSIST_KING,
            PLAYER_MAGICIAN,
            PLAYER_BULLET,
            PLAYER_POWERHOUSE,
            PLAYER_ROADRUNNER,
            PLAYER_CHIEF,
            PLAYER_FACE_OFF_SPECIALIST,
            PLAYER_TOP_COVER,
            PLAYER_HARD_HITTER,
            PLAYER_ICEMAN,
        ];
    public static byte[] GoalkeeperSpecialSkills =>
        [PLAYER_ICEMAN, PLAYER_SPIDER, PLAYER_WALL, PLAYER_DOMINATOR, PLAYER_IRON_CURTAIN];

    /// <summary>
    /// A range test, which relies on the skater codes being contiguous from DEFENDER to RIGHT_WING.
    /// </summary>
    public static bool IsSkater(byte position) =>
        position is >= PlayerPosition.DEFENDER and <= PlayerPosition.RIGHT_WING;

    /// <summary>A player grows a year older each season.</summary>
    public static int Age(DateTime birthDay, DateTime serverTime, byte seasonLength) =>
        seasonLength == 0 ? 0 : (serverTime - birthDay).Days / seasonLength;

    /// <summary>
    /// May exceed 100. A base of 40 at a rate of 0.05 gives 0.05 * 100 * 3 + 40 = 55 after three
    /// hours.
    /// </summary>
    public static double GetCurrentUncappedEnergyAsDouble(
        double baseEnergy,
        double energyRechargePerHour,
        DateTime currentTime,
        DateTime lastEnergyUpdateTime
    ) => energyRechargePerHour * FullEnergy * (currentTime - lastEnergyUpdateTime).TotalHours + baseEnergy;

    /// <summary>
    /// A full base returns at once, whatever the times are. Only the top is capped, so a negative
    /// base can give a negative result.
    /// </summary>
    public static double GetCurrentEnergyAsDouble(
        double baseEnergy,
        double energyRechargePerHour,
        DateTime currentTime,
        DateTime lastEnergyUpdateTime
    ) =>
        baseEnergy == FullEnergy
            ? FullEnergy
            : Math.Min(
                GetCurrentUncappedEnergyAsDouble(baseEnergy, energyRechargePerHour, currentTime, lastEnergyUpdateTime),
                FullEnergy
            );

    public static float GetCurrentEnergyAsFloat(
        float baseEnergy,
        double energyRechargePerHour,
        DateTime currentTime,
        DateTime lastEnergyUpdateTime
    ) => (float)GetCurrentEnergyAsDouble(baseEnergy, energyRechargePerHour, currentTime, lastEnergyUpdateTime);

    /// <summary>
    /// The cast drops the fraction: 55.9 becomes 55.
    /// </summary>
    public static short GetCurrentEnergyAsShort(
        short baseEnergy,
        double energyRechargePerHour,
        DateTime currentTime,
        DateTime lastEnergyUpdateTime
    ) => (short)GetCurrentEnergyAsDouble(baseEnergy, energyRechargePerHour, currentTime, lastEnergyUpdateTime);

    /// <summary>What to take off the base energy so that the visible, capped energy falls by the requested amount.</summary>
    public static double GetEnergyReductionAsDouble(
        DateTime currentTime,
        DateTime lastEnergyUpdate,
        double baseEnergy,
        double energyRechargePerHour,
        double requestedReduction,
        double minimumEnergy,
        double maximumEnergy,
        double minimumBaseEnergy
    )
    {
        // Uncapped on purpose here, since the regained energy above the maximum has to be taken
        // off as well.
        var current = GetCurrentUncappedEnergyAsDouble(
            baseEnergy,
            energyRechargePerHour,
            currentTime,
            lastEnergyUpdate
        );
        // With a base of 90, 30 regained and a maximum of 100, current is 120. A request of 15
        // gives 20 + 15 = 35, so the base falls to 55 and the visible energy to 85. Taking off
        // only 15 would leave 105, still shown as 100.
        var reduction = Math.Max(current - maximumEnergy, 0) + requestedReduction;
        // A request that would go below the minimum takes all the current energy, which brings it
        // to 0. The base can then turn negative: base 10 with 5 regained loses 15 and ends at -5.
        if (current - reduction < minimumEnergy)
            reduction = current;
        // Limits the reduction so that the base stops at its own minimum. In the case above, a
        // minimum base of 0 returns 10 instead of 15.
        return baseEnergy - reduction < minimumBaseEnergy ? baseEnergy - minimumBaseEnergy : reduction;
    }

    /// <summary>
    /// Pays a quarter of the salary for the days left, parts of days included. Ten days at 1000
    /// give 2500, or 1000 for an injured player.
    /// </summary>
    public static long KickPlayerSalaryRefund(
        long salary,
        DateTime contractEndTime,
        DateTime currentTime,
        bool isInjured
    )
    {
        var refund = (contractEndTime - currentTime).TotalDays * salary * RefundShare;
        // The fraction is dropped, and an expired contract, whose refund is negative, pays 0.
        return Math.Max((long)(isInjured ? InjuredRefundFactor * refund : refund), 0);
    }

    /// <summary>
    /// A position that is neither goalie nor skater gets an empty array, not null.
    /// </summary>
    public static byte[] GetSkillsBasedOnPosition(byte position) =>
        position == PlayerPosition.GOALIE ? GoalkeeperSkills
        : IsSkater(position) ? PlayerSkills
        : [];

    public static byte[] GetSpecialSkillsBasedOnPosition(byte position) =>
        position == PlayerPosition.GOALIE ? GoalkeeperSpecialSkills
        : IsSkater(position) ? FieldPlayerSpecialSkills
        : [];

    /// <summary>
    /// Union drops repeats, so PLAYER_ICEMAN, which is in both lists, appears once.
    /// </summary>
    public static List<byte> GetAllSpecialSkills() => [.. FieldPlayerSpecialSkills.Union(GoalkeeperSpecialSkills)];
}
