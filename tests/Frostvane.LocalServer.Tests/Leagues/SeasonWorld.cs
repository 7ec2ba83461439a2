using Frostvane.LocalServer.Accounts;
using Frostvane.LocalServer.Clubs;
using Frostvane.LocalServer.Leagues;
using Frostvane.LocalServer.Matches;
using Frostvane.LocalServer.Requests;
using Frostvane.LocalServer.Seasons;
using Frostvane.LocalServer.Storage;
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
        ClubFeature.Register(routes, World);
        LeagueFeature.Register(routes, World, Roster);
        SeasonFeature.Register(routes, World, Roster);
        MatchFeature.Register(routes, World, Roster);
        World.Raise(new WorldStarted());
        store.Commit();
    }

    public World World { get; }
    public StoredClubs Roster { get; } = new();
    public Season Season => SeasonFeature.Current(World) ?? throw new InvalidOperationException("No season.");
    public IEnumerable<Standing> Standings => World.Table<Standing>().All;

    /// <summary>Founds a managed club, which takes a computer club's slot.</summary>
    public string Found(string name = "North Bay Lynx")
    {
        var clubId = World.NewId();
        Account account = new() { ClubId = clubId, Email = $"{clubId}@example.org" };
        World.Table<Account>()[clubId] = account;
        var founding = new BLXDatabase(ClientRequests.TEMP_SIGNUP).Add(NET.RequestTempSignup.TEAM_NAME, name);
        World.Raise(new ClubFounding(new(World, new Session(), founding, new(0)), account));
        store.Commit();
        return clubId;
    }

    public Club Club(string clubId) => World.Table<Club>()[clubId];

    /// <summary>Keeps every appointment that falls due until then, in one transaction as the server catches up.</summary>
    /// <summary>Runs the world to a minute before the season now under way ends, and gives that season.</summary>
    public Season ToTheSeasonsLastMinute()
    {
        var season = Season;
        AdvanceTo(season.End - TimeSpan.FromMinutes(1));
        return season;
    }

    /// <summary>Runs the world over the end of that season, to a minute past it.</summary>
    public void PastTheEndOf(Season season) => AdvanceTo(season.End + TimeSpan.FromMinutes(1));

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
