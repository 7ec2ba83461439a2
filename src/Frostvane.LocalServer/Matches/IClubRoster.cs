using System.Text.Json.Serialization;
using Frostvane.LocalServer.Matches.Simulation;
using Frostvane.LocalServer.Worlds;

namespace Frostvane.LocalServer.Matches;

/// <summary>What leagues and matches need of the clubs' and players' stored documents.</summary>
public interface IClubRoster
{
    /// <summary>Creates a club that the computer runs, for a slot in the league, and gives its id.</summary>
    string CreateComputerClub(World world, byte leagueId);

    /// <summary>Forgets a computer club whose slot a manager's club has taken.</summary>
    void RemoveComputerClub(World world, string clubId);

    bool Exists(World world, string clubId);

    /// <summary>The club as it steps onto the ice now: its fit players, line-up and orders.</summary>
    MatchSide SideOf(World world, string clubId);

    /// <summary>The average skill of those in the club's line-up who are fit to play now; 0 without any.</summary>
    float StrengthOf(World world, string clubId);

    /// <summary>The club's line-up as it stands, and those of it who are fit to play now.</summary>
    (IReadOnlyDictionary<byte, string> Lineup, IReadOnlySet<string> Fit) Dressing(World world, string clubId);

    ClubFace FaceOf(World world, string clubId);

    /// <summary>Everyone who may appear in a match of the club, as he is now.</summary>
    IReadOnlyList<MatchPerson> PeopleOf(World world, string clubId);

    /// <summary>Books what a finished game did to the club: tiredness, injuries, statistics and money.</summary>
    void Book(World world, string clubId, MatchBooking booking);
}

/// <summary>How a club looks in a match and in tables.</summary>
/// <param name="Colours">Three colours as six hex digits.</param>
public sealed record ClubFace(
    string Name,
    byte Badge,
    byte Motif,
    IReadOnlyList<string> Colours,
    string ArenaName,
    byte ArenaLevel,
    int ArenaCapacity
);

/// <summary>A player or goalie as the match pages show him.</summary>
/// <param name="Energy">0 to 100.</param>
/// <param name="Morale">0 to 100.</param>
/// <param name="IsProspect">
/// Whether he plays from the club's academy; written only for a prospect, so that a squad player's stored form is
/// the one that earlier world files hold.
/// </param>
public sealed record MatchPerson(
    string Id,
    string FirstName,
    string LastName,
    byte JerseyNumber,
    byte Position,
    byte Nationality,
    byte SkillAverage,
    byte Energy,
    byte Morale,
    [property: JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingDefault)] bool IsProspect = false
);

/// <summary>One side's share of a finished game.</summary>
/// <param name="GameType">A <see cref="Protocol.Codes.GameType"/>.</param>
/// <param name="SeasonId">The season whose statistics a ranked game counts in.</param>
public sealed record MatchBooking(
    string FixtureId,
    byte GameType,
    string SeasonId,
    DateTime KickOff,
    SideResult Side,
    bool Won,
    int Cash,
    ushort Coins
);
