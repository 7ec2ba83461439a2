/*
 * Serves a club's name, jersey and records. Rename and Redesign check the whole request before
 * they take coins, and change the club only after paying. Wear accepts just the one designed
 * jersey and stores nothing. The wardrobe is not a route of its own: a world event adds it to the
 * answer when a manager's own team is written. Records keeps no totals of its own for wins,
 * streaks or attendance, but works them out from the finished fixtures at each request.
 */
using Frostvane.LocalServer.Accounts;
using Frostvane.LocalServer.Clubs;
using Frostvane.LocalServer.Leagues;
using Frostvane.LocalServer.Matches;
using Frostvane.LocalServer.Requests;
using Frostvane.LocalServer.Worlds;
using InfoKey = Frostvane.Protocol.Identifiers.NET.ResponseClubInfo;
using JerseyItem = Frostvane.Protocol.Identifiers.NET.BaseClass.JerseyItem;
using JerseyKey = Frostvane.Protocol.Identifiers.NET.RequestEditTeamJersey;
using TeamKey = Frostvane.Protocol.Identifiers.NET.ResponseTeam;
using Wardrobe = Frostvane.Protocol.Identifiers.NET.BaseClass.JerseyManager;

namespace Frostvane.LocalServer.Players;

/// <summary>The club's name and jersey, which the manager may change for coins, and its records.</summary>
internal static class ClubIdentityRoutes
{
    /// <summary>The jersey that the manager designs; the wardrobe holds no other yet.</summary>
    public const int DesignedJersey = 0;

    public static void Register(Routes routes, World world)
    {
        routes.On(ClientRequests.EDIT_TEAM_NAME, ServerMessageType.EDIT_TEAM_NAME, Rename);
        routes.On(ClientRequests.EDIT_TEAM_JERSEY, ServerMessageType.EDIT_TEAM_JERSEY, Redesign);
        routes.On(ClientRequests.JERSEY_MANAGER_CHANGE_JERSEY, ServerMessageType.JERSEY_MANAGER_CHANGE_JERSEY, Wear);
        // The keyed part repeats the team id that was asked for, or an empty text when the request
        // has none.
        routes
            .On(ClientRequests.CLUB_INFO, ServerMessageType.CLUB_INFO, Records)
            .Keyed(
                (request, answer) =>
                    answer.Add(InfoKey.TEAM_OBJECT_ID, request.GetString(NET.RequestClubInfo.TEAM_OBJECT_ID) ?? "")
            );
        world.On<TeamAnswering>(AddWardrobe);
    }

    private static void Rename(Request request)
    {
        var (world, message) = (request.World, request.Message);
        var club = world.Table<Club>()[request.ClubId];
        // Line feeds turn into spaces before trimming, so "A\nB" becomes "A B" and a trailing line
        // feed disappears.
        var name = message.GetString(NET.RequestEditTeamName.NEW_TEAM_NAME)?.Replace('\n', ' ').Trim();
        if (name is null || !Wording.IsName(name))
            throw Refusal.Malformed();
        Refusal.Unless(!Wording.IsProfane(name), NET.ResponseEditTeamName.ResponseCode.PROFANITY_DETECTED);
        Refusal.Unless(!ClubFactory.IsNameTaken(world, name, club.Id), ResponseCode.TEAM_ALREADY_REGISTERED);
        // Payment comes after the checks on form, profanity and uniqueness, so a refused name
        // costs nothing.
        club.Wallet.PayCoins(PlayerValues.RenameCoins);
        club.Name = name;
        request.Answer.Add(NET.ResponseEditTeamName.NEW_TEAM_NAME, name);
    }

    private static void Redesign(Request request)
    {
        var (world, message) = (request.World, request.Message);
        var club = world.Table<Club>()[request.ClubId];
        // Built completely before payment: a bad colour or part throws here, which leaves both the
        // coins and the old jersey untouched.
        var jersey = new ClubJersey
        {
            Colour1 = Colour(message, JerseyKey.COLOR_1),
            Colour2 = Colour(message, JerseyKey.COLOR_2),
            Colour3 = Colour(message, JerseyKey.COLOR_3),
            Badge = Part(message, JerseyKey.SHAPE),
            Symbol = Part(message, JerseyKey.MOTIF),
        };
        club.Wallet.PayCoins(PlayerValues.JerseyCoins);
        club.Jersey = jersey;
        // Answers with the values as stored, so colours come back in upper case whatever the
        // request held.
        request
            .Answer.Add(NET.ResponseEditTeamJersey.COLOR_1, jersey.Colour1)
            .Add(NET.ResponseEditTeamJersey.COLOR_2, jersey.Colour2)
            .Add(NET.ResponseEditTeamJersey.COLOR_3, jersey.Colour3)
            .Add(NET.ResponseEditTeamJersey.SHAPE, (int)jersey.Badge)
            .Add(NET.ResponseEditTeamJersey.MOTIF, (int)jersey.Symbol);
    }

    private static void Wear(Request request)
    {
        // A missing id means the designed jersey; any other id than 0 is refused.
        var id = request.Message.GetInt32(NET.RequestJerseyManagerChangeJersey.JERSEY_ID) ?? DesignedJersey;
        Refusal.Unless(id == DesignedJersey);
        request.Answer.Add(NET.ResponseJerseyManagerChangeJersey.CURRENT_JERSEY, id);
    }

    // Six hex digits, or eight with alpha.
    private static string Colour(BLXDatabase message, ushort key) =>
        message.GetString(key) is { Length: 6 or 8 } text && text.All(char.IsAsciiHexDigit)
            ? text.ToUpperInvariant()
            : throw Refusal.Malformed();

    /// <summary>
    /// A missing number fails the pattern as well. The range check keeps the cast from wrapping:
    /// 255 passes, while 256 and -1 are malformed.
    /// </summary>
    private static byte Part(BLXDatabase message, ushort key) =>
        message.GetInt32(key) is { } value and >= 0 and <= byte.MaxValue ? (byte)value : throw Refusal.Malformed();

    private static void AddWardrobe(TeamAnswering team)
    {
        // Only the manager's own team gets a wardrobe; answers about other clubs go without.
        if (!team.IsOwn)
            return;
        team.Request.Answer.AddObject(
            TeamKey.JERSEY_MANAGER,
            wardrobe =>
                wardrobe
                    .Add(Wardrobe.CURRENT_JERSEY_ID, DesignedJersey)
                    .AddObjects(
                        Wardrobe.JERSEY_ITEMS,
                        [team.Club.Jersey],
                        (item, jersey) =>
                            item.Add(JerseyItem.JERSEY_ID_INT32, DesignedJersey)
                                .Add(JerseyItem.NAME_STRING, "")
                                .AddObject(JerseyItem.JERSEY_OBJECT, jersey.Fill)
                    )
        );
    }

    /// <summary>The club's all-time records, worked out from the games it has finished.</summary>
    private static void Records(Request request)
    {
        var world = request.World;
        var club = TeamRoutes.Named(request, NET.RequestClubInfo.TEAM_OBJECT_ID);
        // Sorted by end time because the winning streak below depends on the order; the ranked
        // list keeps that order.
        var games = world
            .Table<Fixture>()
            .All.Where(game => game.Finished && game.Involves(club.Id))
            .OrderBy(game => game.End)
            .ToList();
        var ranked = games.Where(game => game.GameType == GameType.RANKED_LEAGUE_GAME).ToList();
        // Ranked results of win, win, loss, win take the streak through 1, 2, 0 and 1, which
        // leaves best at 2.
        var (streak, best) = (0, 0);
        foreach (var game in ranked)
        {
            streak = game.Won(club.Id) ? streak + 1 : 0;
            best = Math.Max(best, streak);
        }
        var wins = ranked.Where(game => game.Won(club.Id)).ToList();
        // Every finished ranked game that the club did not win counts as a loss.
        var losses = ranked.Count - wins.Count;
        // Chosen by goal difference, not goals scored: 3-0 beats 5-3. Equal margins keep the
        // earliest game, and without a ranked win the result is null.
        var biggest = wins.MaxBy(game => Goals(game, club.Id).For - Goals(game, club.Id).Against);
        // Covers home games of all types. A game without a home outcome counts as 0, and the
        // default keeps Max from throwing when there are no home games.
        var attendance = games
            .Where(game => game.IsHome(club.Id))
            .Select(game => game.HomeOutcome?.Income.Attendance ?? 0)
            .DefaultIfEmpty(0)
            .Max();
        // A club may have no standing or objectives yet; the answer then falls back to league 1
        // and to zero achievements and missions.
        var standing = world.Table<Standing>().Peek(club.Id);
        var objectives = world.Table<Missions.ClubObjectives>().Peek(club.Id);
        var answer = request.Answer;
        answer
            .Add(InfoKey.TOTAL_WINS, wins.Count)
            .Add(InfoKey.TOTAL_LOSSES, losses)
            .Add(
                InfoKey.CHALLENGE_WINS,
                games.Count(game => game.GameType == GameType.DAILY_CUP_GAME && game.Won(club.Id))
            )
            .Add(InfoKey.HIGHEST_ATTENDENCEE, (ushort)Math.Min(attendance, ushort.MaxValue))
            .Add(InfoKey.SIGN_UP_DATE, club.Founded)
            .Add(InfoKey.HIGHEST_WINSTREAK, (ushort)best)
            .Add(InfoKey.HIGHEST_LEAGUE, standing?.LeagueId ?? (byte)1)
            // Each level of an achievement that was claimed counts as one achievement completed.
            .Add(
                InfoKey.ACHIEVEMENTS_COMPLETED,
                Count(objectives?.Achievements.Sum(achievement => achievement.Level) ?? 0)
            )
            .Add(InfoKey.MISSIONS_COMPLETED, Count(objectives?.MissionsClaimed ?? 0));
        Cups.CupFeature.AddTrophies(
            world,
            club.Id,
            answer,
            InfoKey.TROPHIES,
            Seasons.LeagueHonours.Trophies(world, club.Id)
        );
        // Without a ranked win both goal keys are left out of the answer rather than sent as zero.
        if (biggest is not null)
        {
            var (scored, conceded) = Goals(biggest, club.Id);
            answer
                .Add(InfoKey.BIGGEST_WIN_GOALS_SCORED, (byte)Math.Min(scored, byte.MaxValue))
                .Add(InfoKey.BIGGEST_WIN_GOALS_CONCEEDED, (byte)Math.Min(conceded, byte.MaxValue));
        }
    }

    /// <summary>
    /// Caps instead of wrapping: 70000 becomes 65535, where a bare cast would give 4464.
    /// </summary>
    private static ushort Count(int claimed) => (ushort)Math.Min(claimed, ushort.MaxValue);

    /// <summary>
    /// Gives the score from the club's side: a guest in a game that ended 1-3 gets 3 for and 1
    /// against. A club that is not the home side is taken for the guest, so the game must involve
    /// it.
    /// </summary>
    private static (int For, int Against) Goals(Fixture game, string clubId) =>
        game.IsHome(clubId) ? (game.HomeGoals, game.GuestGoals) : (game.GuestGoals, game.HomeGoals);
}
