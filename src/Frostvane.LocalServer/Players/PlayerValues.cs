using Frostvane.LocalServer.Clubs;
using Login = Frostvane.Protocol.Identifiers.NET.ResponseLogin;

namespace Frostvane.LocalServer.Players;

/// <summary>The balance values of contracts, analyses and the club's identity, as the login hands them to the client.</summary>
internal static class PlayerValues
{
    /// <summary>The days of one season of a contract, as the client counts its slider.</summary>
    public const int DaysPerContractSeason = 20;

    /// <summary>Offers a player turns down before he ends the talks.</summary>
    public const int RefusalsBeforeTheEnd = 3;

    /// <summary>After this long a player who ended the talks listens again.</summary>
    public static readonly TimeSpan TalksPause = TimeSpan.FromDays(1);

    private static ClubBalance.LoginValues Values => ClubBalance.Current.Login;

    public static TimeSpan AnalysisTime =>
        TimeSpan.FromHours(Values.Bytes[nameof(Login.PLAYER_POTENTIAL_ANALYZE_TIME)]);

    public static int FinishCostPerHour => Values.Bytes[nameof(Login.PLAYER_POTENTIAL_ANALYZE_COIN_PRICE_PER_HOUR)];

    public static int AcademyReleaseCoins => Values.Int32s[nameof(Login.FACILITY_ACADEMY_FIRE_PLAYER_COIN_COST)];

    public static int LowestDaysLeftToTalk =>
        Values.Bytes[nameof(Login.PLAYER_CONTRACT_LOWEST_ALLOWED_RENEGOTIATION_DAYS_LEFT)];

    public static int RenameCoins => Values.UInt16s[nameof(Login.TEAM_RENAME_COIN_PRICE)];

    public static int JerseyCoins => Values.UInt16s[nameof(Login.TEAM_EDIT_JERSEY_COIN_PRICE)];

    /// <summary>The price factor of a contract of 1 to 5 seasons; 0 for any other length.</summary>
    public static float SeasonMultiplier(int seasons) =>
        seasons switch
        {
            1 => Values.Floats[nameof(Login.PLAYER_CONTRACT_1_SEASON_MULTIPLIER)],
            2 => Values.Floats[nameof(Login.PLAYER_CONTRACT_2_SEASONS_MULTIPLIER)],
            3 => Values.Floats[nameof(Login.PLAYER_CONTRACT_3_SEASONS_MULTIPLIER)],
            4 => Values.Floats[nameof(Login.PLAYER_CONTRACT_4_SEASONS_MULTIPLIER)],
            5 => Values.Floats[nameof(Login.PLAYER_CONTRACT_5_SEASONS_MULTIPLIER)],
            _ => 0,
        };

    /// <summary>What the finish of an analysis costs now: every hour begun at the hourly price.</summary>
    public static int FinishCost(PlayerStudy study, DateTime now) =>
        Math.Max(0, (int)Math.Ceiling((study.End - now).TotalHours * FinishCostPerHour));
}
