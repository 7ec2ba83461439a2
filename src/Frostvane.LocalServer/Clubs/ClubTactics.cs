using static Frostvane.Protocol.Codes.StrategyType;

namespace Frostvane.LocalServer.Clubs;

/// <summary>A club's standing orders, filed under their <see cref="StrategyType"/> codes as on the wire.</summary>
public sealed class ClubTactics
{
    /// <summary>The settings whose value is a choice, such as the forechecking system or an ice time.</summary>
    public Dictionary<byte, byte> Settings { get; init; } = [];

    /// <summary>The captain, his assistants and the penalty takers: player ids by setting.</summary>
    public Dictionary<byte, string> Roles { get; init; } = [];

    /// <summary>For each unit, from 1 (first line) to 8 (second box-play unit), the slot that takes face-offs.</summary>
    public Dictionary<byte, byte> FaceOffs { get; init; } = [];

    public static IReadOnlyList<byte> RoleTypes { get; } =
    [
        TEAM_CAPTAIN,
        TEAM_ASSISTANT_CAPTAIN_1,
        TEAM_ASSISTANT_CAPTAIN_2,
        PENALTY_TAKER_1,
        PENALTY_TAKER_2,
        PENALTY_TAKER_3,
    ];

    /// <summary>What a new club plays.</summary>
    public static ClubTactics Default() =>
        new()
        {
            Settings =
            {
                [OVERALL_STRATEGY] = OverallStrategy.BALANCED,
                [FORECHECKING_SYSTEM] = ForecheckingSystem.FORECHECKING_2_2_1,
                [BOXPLAY_STRATEGY] = BoxplayStrategy.BALANCED,
                [POWERPLAY_STRATEGY] = PowerplayStrategy.MIXED,
                [ICETIME_LINEUP_1] = 3,
                [ICETIME_LINEUP_2] = 3,
                [ICETIME_LINEUP_3] = 2,
                [ICETIME_LINEUP_4] = 2,
                [INDIVIDUAL_STRATEGY_LINE_1] = OverallStrategy.BALANCED,
                [INDIVIDUAL_STRATEGY_LINE_2] = OverallStrategy.BALANCED,
                [INDIVIDUAL_STRATEGY_LINE_3] = OverallStrategy.BALANCED,
                [INDIVIDUAL_STRATEGY_LINE_4] = OverallStrategy.BALANCED,
                [PULL_GOALIE_AT_MINUTES_LEFT] = 2,
                [OUT_OF_ZONE] = OutOfZoneStrategy.MIXED,
                [INTO_ZONE] = IntoZoneStrategy.MIXED,
            },
        };

    public byte Get(byte type) => Settings.GetValueOrDefault(type);

    public string? RoleHolder(byte type) => Roles.GetValueOrDefault(type) is { Length: > 0 } id ? id : null;

    /// <summary>
    /// Gives a role to a player, who gives up any other role of its group (<see cref="Frostvane.Protocol.Codes.StrategyType.RoleGroup"/>): an
    /// assistant named captain leaves his assistant's role empty, so that no player holds two roles of one line.
    /// </summary>
    public void GiveRole(byte type, string playerId)
    {
        foreach (var other in RoleGroup(type))
        {
            if (other != type && Roles.GetValueOrDefault(other) == playerId)
                Roles.Remove(other);
        }
        Roles[type] = playerId;
    }

    /// <summary>Takes a player out of every role, as when he leaves the club.</summary>
    public void Forget(string playerId)
    {
        foreach (var (type, holder) in Roles.ToArray())
        {
            if (holder == playerId)
                Roles.Remove(type);
        }
    }
}
