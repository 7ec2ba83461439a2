using Frostvane.LocalServer.Accounts;
using Frostvane.LocalServer.Leagues;
using Frostvane.LocalServer.Matches;
using Frostvane.LocalServer.Matches.Simulation;
using Frostvane.LocalServer.Requests;
using Frostvane.LocalServer.Seasons;
using Frostvane.LocalServer.Storage;
using Frostvane.LocalServer.Tests.Matches;
using Frostvane.LocalServer.Worlds;

namespace Frostvane.LocalServer.Tests.Leagues;

/// <summary>A world with the league, season and match rules alone, on a clock that moves only when told.</summary>
internal sealed class SeasonWorld : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("frostvane-season-");
    private readonly WorldFile file;
    private readonly Store store;

    public SeasonWorld(int seed = 1)
    {
        file = new(Path.Combine(folder.FullName, "world.db"));
        store = new(file);
        World = new(store, new Random(seed)) { Now = new(2026, 3, 2, 12, 0, 0, DateTimeKind.Utc) };
        var routes = new Routes();
        LeagueFeature.Register(routes, World, Roster);
        SeasonFeature.Register(routes, World, Roster);
        MatchFeature.Register(routes, World, Roster);
        World.Raise(new WorldStarted());
        store.Commit();
    }

    public World World { get; }
    public FakeRoster Roster { get; } = new();
    public Season Season => SeasonFeature.Current(World) ?? throw new InvalidOperationException("No season.");
    public IEnumerable<Standing> Standings => World.Table<Standing>().All;

    /// <summary>Founds a managed club, which takes a computer club's slot.</summary>
    public string Found(float skill = 50)
    {
        var clubId = World.NewId();
        Roster.Add(clubId, skill);
        Account account = new() { ClubId = clubId, Email = $"{clubId}@example.org" };
        World.Raise(new ClubFounding(new(World, new Session(), new(ClientRequests.TEMP_SIGNUP), new(0)), account));
        store.Commit();
        return clubId;
    }

    /// <summary>Keeps every appointment that falls due until then, in one transaction as the server catches up.</summary>
    public void AdvanceTo(DateTime until)
    {
        while (World.NextAppointment() is { } next && next.Due <= until)
            World.Keep(next);
        store.Commit();
        World.Now = until;
    }

    public void Advance(TimeSpan time) => AdvanceTo(World.Now + time);

    public void Dispose()
    {
        file.Dispose();
        folder.Delete(recursive: true);
    }
}

/// <summary>Clubs of equal players, as strong as their league is high; it remembers what was booked.</summary>
internal sealed class FakeRoster : IClubRoster
{
    private readonly Dictionary<string, MatchSide> sides = [];

    public List<(string ClubId, MatchBooking Booking)> Booked { get; } = [];

    public void Add(string clubId, float skill) => sides[clubId] = Sides.Full(clubId, skill);

    public string CreateComputerClub(World world, byte leagueId)
    {
        var clubId = world.NewId();
        Add(clubId, 30 + 4 * leagueId + world.Random.Next(6));
        return clubId;
    }

    public void RemoveComputerClub(World world, string clubId) => sides.Remove(clubId);

    public bool Exists(World world, string clubId) => sides.ContainsKey(clubId);

    public MatchSide SideOf(World world, string clubId) => sides[clubId];

    public ClubFace FaceOf(World world, string clubId) =>
        new($"Club {clubId[..4]}", 1, 2, ["1770D5", "F9B22C", "FFFFFF"], $"Arena {clubId[..4]}", 2, 4000);

    public IReadOnlyList<MatchPerson> PeopleOf(World world, string clubId) =>
        [
            .. sides[clubId]
                .Players.Select(
                    (player, index) =>
                        new MatchPerson(
                            player.Id,
                            "Erik",
                            $"Player{index}",
                            (byte)(index + 1),
                            player.Position,
                            0,
                            (byte)player.SkillAverage,
                            (byte)player.Energy,
                            (byte)player.Morale
                        )
                ),
        ];

    public void Book(World world, string clubId, MatchBooking booking) => Booked.Add((clubId, booking));
}
