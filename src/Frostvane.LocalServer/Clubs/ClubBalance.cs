using Frostvane.LocalServer.Worlds;

namespace Frostvane.LocalServer.Clubs;

/// <summary>The "clubs" section of balance.json: new clubs, their players, and how skills are weighed.</summary>
public sealed record ClubBalance(
    long StartingCash,
    long StartingCoins,
    byte SeasonLengthDays,
    double EnergyRechargePerHour,
    float ManagerLevel,
    ClubBalance.SquadShape Squad,
    ClubBalance.PlayerShape Players,
    ClubBalance.RoleWeights SkillWeights,
    ClubBalance.NameParts Names
)
{
    public static ClubBalance Current => Balance.Section<ClubBalance>("clubs");

    public TimeSpan Season => TimeSpan.FromDays(SeasonLengthDays);

    public sealed record SquadShape(int Goalies, int Defenders, int LeftWings, int Centres, int RightWings);

    public sealed record PlayerShape(
        float LevelSpread,
        float SkillSpread,
        float StrengthPerWeight,
        int Youngest,
        int Oldest,
        int ShortestContractSeasons,
        int LongestContractSeasons,
        int SalaryBase,
        int SalaryPerSkillPoint,
        float Morale,
        float CoachLevelOffset
    );

    /// <summary>Weights by skill type, one table for each role.</summary>
    public sealed record RoleWeights(
        Dictionary<byte, byte> Wing,
        Dictionary<byte, byte> Centre,
        Dictionary<byte, byte> Defender,
        Dictionary<byte, byte> Goalie,
        Dictionary<byte, byte> Coach
    )
    {
        /// <summary>In the order of the roles from wing on, as the client takes them.</summary>
        public IReadOnlyList<Dictionary<byte, byte>> InRoleOrder => [Wing, Centre, Defender, Goalie, Coach];

        /// <summary>The table for a <see cref="PlayerPosition"/>, or none for staff without a rating.</summary>
        public Dictionary<byte, byte>? For(byte position) =>
            position switch
            {
                PlayerPosition.LEFT_WING or PlayerPosition.RIGHT_WING => Wing,
                PlayerPosition.CENTER => Centre,
                PlayerPosition.DEFENDER => Defender,
                PlayerPosition.GOALIE => Goalie,
                PlayerPosition.COACH => Coach,
                _ => null,
            };
    }

    public sealed record NameParts(
        string[] First,
        string[] LastStems,
        string[] LastEndings,
        string[] PlaceStems,
        string[] PlaceEndings,
        string[] Nicknames,
        List<byte> Nationalities
    );
}
