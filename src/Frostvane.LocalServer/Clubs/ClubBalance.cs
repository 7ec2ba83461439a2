using System.Text.Json.Serialization;
using Frostvane.LocalServer.Worlds;
using Frostvane.Protocol.Rules;

namespace Frostvane.LocalServer.Clubs;

/// <summary>The "clubs" section of balance.json: new clubs, their players, and how skills are weighed.</summary>
public sealed record ClubBalance(
    long StartingCash,
    long StartingCoins,
    byte SeasonLengthDays,
    double EnergyRechargePerHour,
    float FirePlayerPenalty,
    TeamPreparation.Config Preparation,
    float ManagerLevel,
    int LevelUpCoins,
    ClubBalance.LoginValues Login,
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
        int CoachYoungest,
        int CoachOldest,
        int ShortestContractSeasons,
        int LongestContractSeasons,
        int SalaryBase,
        int SalaryPerSkillPoint,
        float Morale,
        float CoachLevelOffset,
        double SpecialSkillShare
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

    /// <summary>The balance values of the login answer, by the names of their fields, grouped by wire type.</summary>
    public sealed record LoginValues(
        [property: JsonPropertyName("byte")] Dictionary<string, byte> Bytes,
        [property: JsonPropertyName("uint16")] Dictionary<string, ushort> UInt16s,
        [property: JsonPropertyName("int32")] Dictionary<string, int> Int32s,
        [property: JsonPropertyName("float")] Dictionary<string, float> Floats,
        List<List<byte>> FacilityLevels,
        Dictionary<byte, int> ArenaMaxValues,
        List<byte> AcademySpots,
        List<byte> IndividualTrainingSlots,
        List<ushort> SocialPackThresholds,
        ChemistryValues Chemistry,
        List<byte> LeagueRewards
    );

    public sealed record ChemistryValues(
        byte MatchRatings,
        float MentalityBonus,
        float SpecialSkillBonus,
        float NationalityBonus,
        byte Cold,
        byte Hot
    );

    /// <summary>The parts of invented club names, and the countries of players; their names are in <see cref="PersonNames"/>.</summary>
    public sealed record NameParts(
        string[] PlaceStems,
        string[] PlaceEndings,
        string[] Nicknames,
        List<byte> Nationalities
    );
}
