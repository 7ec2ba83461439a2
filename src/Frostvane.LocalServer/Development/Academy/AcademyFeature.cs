using Frostvane.LocalServer.Clubs;
using Frostvane.LocalServer.Requests;
using Frostvane.LocalServer.Worlds;
using Property = Frostvane.Protocol.Codes.Academy.BuildingProperties;

namespace Frostvane.LocalServer.Development.Academy;

/// <summary>
/// The youth academy: prospects recruited for coins into its open slots, of any position or, once the academy is
/// developed far enough, of a chosen one. A prospect is signed like any player, through contract talks.
/// </summary>
internal static class AcademyFeature
{
    /// <summary>A club keeps fewer players than this in its squad and its academy together, the coach not counted.</summary>
    public const int SquadLimit = 100;

    private static AcademyBalance Values => DevelopmentBalance.Current.Academy;

    public static void Register(Routes routes, World world)
    {
        world.On<BuildingWriting>(writing =>
        {
            if (writing.Building.Type != BuildingType.YOUTH_ACADEMY)
                return;
            var (target, building, request) = (writing.Target, writing.Building, writing.Request);

            target.AddObject(
                NET.wBuilding.PROPERTY_CONTAINER,
                container =>
                    FacilityFeature.Properties(container, new Dictionary<byte, int>(), Properties(building.Level))
            );
        });
        routes.On(ClientRequests.Academy.NEW_PLAYER, ServerMessageType.Academy.NEW_PLAYER, Recruit);
    }

    /// <summary>The slots open at the level, the slots that the screen shows, and what a recruit can be.</summary>
    public static Dictionary<byte, byte> Properties(byte level)
    {
        var spots = ClubBalance.Current.Login.AcademySpots;
        return new()
        {
            [Property.SIZE] = DevelopmentBalance.ByLevel(spots, level),
            [Property.RECRUITMENT_QUALITY] = DevelopmentBalance.ByLevel(Values.Quality, level),
            [Property.RECRUITMENT_SELECTION] = DevelopmentBalance.ByLevel(Values.Selection, level),
            [Property.MAX_SIZE] = spots.Max(),
        };
    }

    /// <summary>The coins of a recruit by the choice from 0 (any position) to 3 (goalkeeper).</summary>
    public static int Price(byte choice)
    {
        var prices = ClubBalance.Current.Login.Int32s;
        return choice switch
        {
            1 => prices["FACILITY_ACADEMY_COIN_COST_NEW_PLAYER_DEFENDER"],
            2 => prices["FACILITY_ACADEMY_COIN_COST_NEW_PLAYER_FORWARD"],
            3 => prices["FACILITY_ACADEMY_COIN_COST_NEW_PLAYER_GK"],
            _ => prices["FACILITY_ACADEMY_COIN_COST_NEW_PLAYER_RANDOM"],
        };
    }

    private static void Recruit(Request request)
    {
        var world = request.World;
        var club = world.Table<Club>()[request.ClubId];
        var choice = request.Message.GetByte(NET.RequestAcademyNewPlayer.POSITION) ?? throw Refusal.Malformed();
        Refusal.Unless(choice <= 3, ResponseCode.MALFORMED);
        var academy = FacilityFeature.Of(world, club.Id).Find(BuildingType.YOUTH_ACADEMY)!;
        var properties = Properties(academy.Level);
        Refusal.Unless(choice <= properties[Property.RECRUITMENT_SELECTION], ResponseCode.FAILED);
        // A prospect whose contract has run out has left his slot, as the academy's screen shows it.
        Refusal.Unless(
            club.Players.Count(player => player.Status == PlayerStatus.ACADEMY_PLAYER && player.ContractEnd > world.Now)
                < properties[Property.SIZE],
            ResponseCode.FAILED
        );
        Refusal.Unless(club.CountActivePlayers() + 1 < SquadLimit, ResponseCode.FAILED);
        club.Wallet.PayCoins(Price(choice));

        var prospect = NewProspect(world, club, choice, properties[Property.RECRUITMENT_QUALITY]);
        club.Players.Add(prospect);
        request.Answer.AddObject(NET.ResponseAcademyNewPlayer.PLAYER, element => ClubWire.Player(element, prospect));
    }

    /// <summary>A young player of the chosen kind, weaker than the squad but with room to grow.</summary>
    public static ClubPlayer NewProspect(World world, Club club, byte choice, byte quality)
    {
        var random = world.Random;
        byte[] forwards = [PlayerPosition.LEFT_WING, PlayerPosition.CENTER, PlayerPosition.RIGHT_WING];
        byte[] any =
        [
            PlayerPosition.GOALIE,
            PlayerPosition.DEFENDER,
            PlayerPosition.DEFENDER,
            .. forwards,
            .. forwards,
        ];
        var position = choice switch
        {
            1 => PlayerPosition.DEFENDER,
            2 => forwards[random.Next(forwards.Length)],
            3 => PlayerPosition.GOALIE,
            _ => any[random.Next(any.Length)],
        };
        var prospect = ClubFactory.NewPlayer(world, club, position, Values.ProspectLevel + quality);
        var age = random.Next(Values.Youngest, Values.Oldest + 1);
        var season = ClubBalance.Current.Season;
        prospect.Birthday = world.Now - season * age - season * random.NextDouble();
        prospect.Status = PlayerStatus.ACADEMY_PLAYER;
        prospect.ContractStart = world.Now;
        prospect.ContractEnd = world.Now + TimeSpan.FromDays(Values.ContractDays);
        prospect.Potential = (byte)Math.Clamp(prospect.SkillAverage + 25 + random.Next(0, 20 + quality), 0, 99);
        prospect.SpecialSkills = [];
        return prospect;
    }
}
