using Frostvane.LocalServer.Accounts;
using Frostvane.LocalServer.Clubs;
using Frostvane.LocalServer.Matches;
using Frostvane.LocalServer.Onboarding;
using Frostvane.LocalServer.Requests;
using Frostvane.LocalServer.Worlds;
using ClaimKey = Frostvane.Protocol.Identifiers.NET.ResponseCompleteMission;
using Criterion = Frostvane.Protocol.Codes.MissionCriterionType;
using InfoKey = Frostvane.Protocol.Identifiers.NET.MissionInformation;
using StateKey = Frostvane.Protocol.Identifiers.NET.BaseClass.OnboardingState;

namespace Frostvane.LocalServer.Missions;

/// <summary>
/// The guided tutorial after registration: five tasks, one at a time. Each task after the starter pack is a mission
/// of its own, handed out when the one before is claimed; the mission's criterion is counted from what the manager
/// really does, and claiming it moves the club to the next task.
/// </summary>
public static class TutorialFeature
{
    /// <summary>Each task's mission and criterion, and the task that claiming it leads to.</summary>
    private static readonly (byte State, ushort Mission, ushort Criterion, byte Next)[] Tasks =
    [
        (
            OnboardingState.ADD_PLAYER_TO_LINEUP,
            MissionType.ADD_PLAYER_TO_LINEUP,
            Criterion.ADD_PLAYER_TO_LINEUP,
            OnboardingState.ASSIGN_TRAINING
        ),
        (
            OnboardingState.ASSIGN_TRAINING,
            MissionType.ASSIGN_TRAINING,
            Criterion.ASSIGN_TRAINING,
            OnboardingState.ACTIVATE_TEAM_BOOSTERS
        ),
        (
            OnboardingState.ACTIVATE_TEAM_BOOSTERS,
            MissionType.ACTIVATE_TEAM_BOOSTERS,
            Criterion.ACTIVATE_TEAM_BOOSTERS,
            OnboardingState.ONBOARDING_GAME
        ),
        (
            OnboardingState.ONBOARDING_GAME,
            MissionType.PLAY_ONBOARDING_GAME,
            Criterion.PLAY_ONBOARDING_GAME,
            OnboardingState.FINISHED
        ),
    ];

    /// <summary>The rewards of the four missions, in the order of the tasks.</summary>
    private static readonly StoredReward[] Rewards =
    [
        new(RewardType.CASH, 5000),
        new(RewardType.CASH, 5000),
        new(RewardType.COIN, 5),
        new(RewardType.COIN, 10),
    ];

    public static bool IsTutorialMission(ushort type) => Tasks.Any(task => task.Mission == type);

    /// <summary>Whether the club is on its way through the guided tutorial: founding, registration or its tasks.</summary>
    public static bool IsRunning(World world, string clubId) =>
        IsGuided(world) && OnboardingFeature.ProgressOf(world, clubId).Required != OnboardingState.FINISHED;

    public static void Register(Routes routes, World world, IClubRoster roster)
    {
        var wire = new MatchWire(roster);
        var bySide = new GamesBySide();
        world.On<RequestServed>(served => Served(served, wire, bySide));
        world.On<TutorialGameCheckDue>(due => Check(world, wire, bySide, due));
        world.On<ClubFounding>(founding =>
        {
            if (!IsGuided(world))
                return;
            BringTutorialGameFirst(world, bySide, founding.Account.ClubId);
            SignNewcomerLast(world, founding.Account.ClubId);
        });
        world.On<MatchFinished>(finished => Played(world, finished.FixtureId));
    }

    /// <summary>Where a manager goes once registered: into the tutorial, unless the world leaves it out.</summary>
    public static byte StateAfterRegistration(World world) =>
        IsGuided(world) ? OnboardingState.OPEN_STARTER_PACK : OnboardingState.FINISHED;

    /// <summary>Whether the world leads its new managers through the tutorial; unless told otherwise, it does.</summary>
    public static bool IsGuided(World world) =>
        world.Table<TutorialSettings>().Peek(TutorialSettings.Key) is not { Guided: false };

    /// <summary>How far apart two games of one club must start: a game runs about this long.</summary>
    private static readonly TimeSpan GameSpan = TimeSpan.FromMinutes(6);

    /// <summary>The least time between moving the tutorial's game and its kick-off.</summary>
    private static readonly TimeSpan LeastWait = TimeSpan.FromMinutes(1);

    /// <summary>How long before its kick-off the tutorial's game checks that its manager has come to it.</summary>
    public static readonly TimeSpan CheckLead = TimeSpan.FromMinutes(2);

    /// <summary>
    /// The tutorial points at the club's first league opponent, which must be the tutorial's own game: at the founding
    /// it is moved before the club's first game of the season, far enough ahead of it that the two never overlap.
    /// </summary>
    private static void BringTutorialGameFirst(World world, GamesBySide bySide, string clubId)
    {
        var fixtures = world.Table<Fixture>();
        if (
            fixtures.All.FirstOrDefault(fixture =>
                fixture is { GameTag: GameTag.ONBOARDING_1, Round: 0, Finished: false } && fixture.Involves(clubId)
            )
            is not { Started: false } found
        )
            return;
        Appoint(world, bySide, fixtures[found.Id], world.Now + LeastWait);
    }

    /// <summary>
    /// The line-up task has the manager put his newest player into a line, and a goalie fits none of a line's skater
    /// slots: the best skater whom the founding left out of the lines is the one who signed last.
    /// </summary>
    public static void SignNewcomerLast(World world, string clubId)
    {
        if (world.Table<Club>().Find(clubId) is not { } club)
            return;
        var lined = club.Lineup.Values.ToHashSet();
        var newcomer = club
            .Players.Where(player =>
                player.IsSkater && player.Status == PlayerStatus.ACTIVE_IN_TEAM && !lined.Contains(player.Id)
            )
            .MaxBy(player => player.SkillAverage);
        if (newcomer is null)
            return;
        var earlier = newcomer.ContractStart - TimeSpan.FromMinutes(1);
        foreach (var player in club.Players)
        {
            if (player != newcomer && player.ContractStart >= newcomer.ContractStart)
                player.ContractStart = earlier;
        }
    }

    /// <summary>
    /// The tutorial's game is its last task: while its manager has not come that far, it does not start by itself but
    /// moves on before the sides' next game after it, and the managers are told of their new list.
    /// </summary>
    private static void Check(World world, MatchWire wire, GamesBySide bySide, TutorialGameCheckDue due)
    {
        if (
            world.Table<Fixture>().Find(due.FixtureId) is not { Started: false } fixture
            || fixture.KickOff - world.Now > CheckLead
        )
            return;
        var sides = new[] { fixture.Home, fixture.Guest };
        var waiting = sides.Any(clubId =>
            world.Table<OnboardingProgress>().Find(clubId)?.Required
                is { } required
                    and not (OnboardingState.ONBOARDING_GAME or OnboardingState.FINISHED)
        );
        if (!waiting)
            return;
        // At least a game's length later each time, so that a season without a game left still lets time pass.
        Appoint(world, bySide, fixture, (fixture.KickOff > world.Now ? fixture.KickOff : world.Now) + GameSpan);
        foreach (var clubId in sides)
            world.Push(clubId, () => MatchFeature.NextGamesNotice(world, wire, clubId));
    }

    /// <summary>
    /// A manager who comes to the match's task after the check moved his game on finds it back before his next league
    /// game where there is still room for it, so that the tutorial's game stays his first.
    /// </summary>
    private static void ReadyForTheGame(World world, MatchWire wire, GamesBySide bySide, string clubId)
    {
        if (OnboardingFeature.ProgressOf(world, clubId).Required != OnboardingState.ONBOARDING_GAME)
            return;
        var fixtures = world.Table<Fixture>();
        var coming = fixtures.All.Where(fixture => !fixture.Finished && fixture.Involves(clubId)).ToList();
        if (
            coming.FirstOrDefault(fixture => fixture is { GameTag: GameTag.ONBOARDING_1, Round: 0, Started: false })
                is not { } found
            || !coming.Any(fixture => fixture.Round > 0 && !fixture.Started && fixture.KickOff < found.KickOff)
        )
            return;
        var game = fixtures[found.Id];
        var before = game.KickOff;
        Appoint(world, bySide, game, world.Now + LeastWait);
        if (game.KickOff == before)
            return;
        foreach (var side in new[] { game.Home, game.Guest })
            world.Push(side, () => MatchFeature.NextGamesNotice(world, wire, side));
    }

    // The latest kick-off before one of the sides' other games that leaves room for both and is not before
    // earliest; where there is none, the first free one from earliest on.
    private static void Appoint(World world, GamesBySide bySide, Fixture game, DateTime earliest)
    {
        var others = bySide
            .Involving(world.Table<Fixture>(), game.Home, game.Guest)
            .Where(fixture => fixture.Id != game.Id && !fixture.Finished)
            .OrderBy(fixture => fixture.KickOff)
            .ToList();
        var kickOff = others
            .Where(fixture => !fixture.Started)
            .Select(fixture => fixture.KickOff - GameSpan)
            .Where(slot => slot >= earliest && !others.Any(fixture => Overlaps(fixture.KickOff, slot)))
            .DefaultIfEmpty(DateTime.MaxValue)
            .Min();
        if (kickOff == DateTime.MaxValue)
        {
            kickOff = earliest;
            while (others.FirstOrDefault(fixture => Overlaps(fixture.KickOff, kickOff)) is { } clash)
                kickOff = clash.KickOff + GameSpan;
        }
        game.KickOff = kickOff;
        world.At(kickOff, new KickOffDue(game.Id));
        var check = kickOff - CheckLead;
        world.At(check > world.Now ? check : world.Now, new TutorialGameCheckDue(game.Id));
    }

    /// <summary>
    /// The games of each club, in no order, as the fixtures' table held them when a game was last put in or taken out:
    /// while its manager stays away, the tutorial's game moves on dozens of times a season, and each move would
    /// otherwise walk every game of the world. The league puts a game back when it gives it another side.
    /// </summary>
    private sealed class GamesBySide
    {
        private readonly Dictionary<string, List<Fixture>> byClub = [];
        private int version = -1;

        public IEnumerable<Fixture> Involving(Storage.Table<Fixture> fixtures, string home, string guest)
        {
            if (fixtures.Version != version)
            {
                version = fixtures.Version;
                byClub.Clear();
                foreach (var fixture in fixtures.All)
                {
                    Add(fixture.Home, fixture);
                    if (fixture.Guest != fixture.Home)
                        Add(fixture.Guest, fixture);
                }
            }
            var games = byClub.GetValueOrDefault(home) ?? [];
            return home == guest ? games : games.Union(byClub.GetValueOrDefault(guest) ?? []);
        }

        private void Add(string clubId, Fixture fixture)
        {
            if (!byClub.TryGetValue(clubId, out var games))
                byClub[clubId] = games = [];
            games.Add(fixture);
        }
    }

    private static bool Overlaps(DateTime one, DateTime other) => (one - other).Duration() < GameSpan;

    /// <summary>The mission of a task, with its criterion still open.</summary>
    public static StoredObjective MissionFor(byte state)
    {
        var index = Array.FindIndex(Tasks, task => task.State == state);
        var task = Tasks[index];
        return new StoredObjective
        {
            Type = task.Mission,
            Category = MissionCategory.REGULAR,
            Weight = 10,
            // A task stays until it is done: no expiry.
            Expires = default,
            Criteria = [new StoredCriterion { Type = task.Criterion, Required = 1 }],
            Rewards = [Rewards[index]],
        };
    }

    /// <summary>
    /// The claim of a tutorial mission moves the club on: the answer carries the next task's mission, and a notice
    /// tells the client of its new state.
    /// </summary>
    public static void Claimed(Request request, StoredObjective mission)
    {
        var world = request.World;
        var progress = OnboardingFeature.ProgressOf(world, request.ClubId);
        var index = Array.FindIndex(Tasks, task => task.Mission == mission.Type);
        if (index < 0 || Tasks[index].State != progress.Required)
            return;
        var objectives = MissionFeature.ObjectivesOf(world, request.ClubId);
        objectives.Missions.Remove(mission);
        var next = Tasks[index].Next;
        Move(world, request.ClubId, next);
        if (next == OnboardingState.FINISHED)
        {
            // The season's missions, which waited while the tutorial ran, come into the panel.
            MissionFeature.AddObjectives(request.Answer, ClaimKey.NEW_MISSION_ARRAY, objectives.Missions);
            return;
        }
        var nextMission = MissionFor(next);
        objectives.Missions.Add(nextMission);
        MissionFeature.AddObjectives(request.Answer, ClaimKey.NEW_MISSION_ARRAY, [nextMission]);
    }

    private static void Served(RequestServed served, MatchWire wire, GamesBySide bySide)
    {
        var request = served.Request;
        var id = request.Message.DatabaseIdentifier;
        if (id == ClientRequests.COMPLETE_MISSION)
            ReadyForTheGame(request.World, wire, bySide, request.ClubId);
        else if (id == ClientRequests.BUY_CARD_PACK_WITH_COINS)
            StarterPackBought(request);
        else if (id is ClientRequests.ACTIVATE_ITEM or ClientRequests.ACTIVATE_ITEMS && UsesBooster(request))
            MissionFeature.Count(request.World, request.ClubId, Criterion.ACTIVATE_TEAM_BOOSTERS);
    }

    // The first task ends with the starter pack; the second one's mission is there before its panel closes.
    private static void StarterPackBought(Request request)
    {
        var world = request.World;
        if (
            request.Message.GetUInt16(NET.RequestBuyCardPackWithCoins.CARD_PACK_TYPE)
                != ItemType.CardPack.SIGN_UP_START_PACK
            || OnboardingFeature.ProgressOf(world, request.ClubId).Required != OnboardingState.OPEN_STARTER_PACK
        )
            return;
        Move(world, request.ClubId, OnboardingState.ADD_PLAYER_TO_LINEUP);
        var mission = MissionFor(OnboardingState.ADD_PLAYER_TO_LINEUP);
        MissionFeature.ObjectivesOf(world, request.ClubId).Missions.Add(mission);
        var notice = new BLXDatabase(ServerMessageType.MISSION_INFORMATION).Add(
            NET.Default.RESPONSE_CODE,
            ResponseCode.SUCCEEDED
        );
        MissionFeature.AddObjectives(notice, InfoKey.MISSION_ARRAY, [mission]);
        world.Push(request.ClubId, notice);
    }

    private static bool UsesBooster(Request request)
    {
        var message = request.Message;
        if (message.DatabaseIdentifier == ClientRequests.ACTIVATE_ITEM)
            return message.GetByte(NET.RequestActivateItem.ITEM_TYPE) == ItemType.BOOSTER;
        return message.TryGetObjectArray(NET.RequestActivateItems.ITEMS, out var entries)
            && entries.Objects.Any(entry => entry.GetByte(NET.RequestActivateItems.item.ITEM_TYPE) == ItemType.BOOSTER);
    }

    // The first match counts for its mission once it has ended. Any league game of the club does: one that was played
    // while the manager was elsewhere must not leave him with a task that nothing can complete.
    private static void Played(World world, string fixtureId)
    {
        if (
            world.Table<Fixture>().Peek(fixtureId)
            is not { Finished: true, GameType: GameType.RANKED_LEAGUE_GAME } fixture
        )
            return;
        // Read only: a club without progress, as every computer club is, has finished the tutorial.
        var progress = world.Table<OnboardingProgress>();
        foreach (var clubId in new[] { fixture.Home, fixture.Guest })
            if (progress.Peek(clubId)?.Required == OnboardingState.ONBOARDING_GAME)
                MissionFeature.Count(world, clubId, Criterion.PLAY_ONBOARDING_GAME);
    }

    private static void Move(World world, string clubId, byte state)
    {
        var progress = OnboardingFeature.ProgressOf(world, clubId);
        progress.Required = state;
        world.Table<OnboardingProgress>()[clubId] = progress;
        var notice = new BLXDatabase(ServerMessageType.ONBOARDING_STATE);
        notice
            .Add(StateKey.REQUIRED_ONBOARDING_STATE, progress.Required)
            .AddArray(StateKey.OPTIONAL_ONBOARDING_STATES, progress.Optional);
        world.Push(clubId, notice);
    }
}

/// <summary>The moment shortly before the tutorial's game at which it checks that its manager is ready for it.</summary>
public sealed record TutorialGameCheckDue(string FixtureId);

/// <summary>The world's switch for the guided tutorial; without it every new manager is led through it.</summary>
public sealed class TutorialSettings
{
    public const string Key = "tutorial";

    public string Id { get; init; } = Key;
    public bool Guided { get; set; } = true;
}
