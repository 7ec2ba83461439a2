using Frostvane.LocalServer.Clubs;
using Frostvane.LocalServer.Items;
using Frostvane.LocalServer.Matches;
using Frostvane.LocalServer.Requests;
using Frostvane.LocalServer.Shop;
using Frostvane.LocalServer.Worlds;
using ClaimKey = Frostvane.Protocol.Identifiers.NET.ResponseCompleteMission;
using Criterion = Frostvane.Protocol.Codes.MissionCriterionType;
using CriterionKey = Frostvane.Protocol.Identifiers.NET.wMission.MissionCriterion;
using InfoKey = Frostvane.Protocol.Identifiers.NET.MissionInformation;
using MatchType = Frostvane.Protocol.Codes.MatchType;
using MissionKey = Frostvane.Protocol.Identifiers.NET.wMission;
using RewardKey = Frostvane.Protocol.Identifiers.NET.Rewards.Reward;
using TeamKey = Frostvane.Protocol.Identifiers.NET.ResponseTeam;

namespace Frostvane.LocalServer.Missions;

/// <summary>
/// Season missions and achievements: the server counts what the manager really does (games played and won, goals,
/// assists, penalty minutes and gate money, tactics changed, training, contracts, recruits, the arena's components
/// and seasons finished) and pays a mission or an achievement's level once when it is claimed.
/// </summary>
public static class MissionFeature
{
    public static void Register(Routes routes, World world, IClubRoster roster)
    {
        routes.On(ClientRequests.COMPLETE_MISSION, ServerMessageType.COMPLETE_MISSION, Claim);
        routes.On(ClientRequests.REFRESH_MISSIONS, ServerMessageType.REFRESH_MISSIONS, Refresh);
        routes.On(ClientRequests.MISSION_UPDATE, ServerMessageType.MISSION_INFORMATION, Reported);
        world.On<TeamAnswering>(Describe);
        world.On<RequestServed>(Served);
        world.On<TacticsChanged>(changed => Count(world, changed.Request.ClubId, Criterion.CHANGE_TACTICS));
        world.On<MatchFinished>(finished => Played(world, finished.FixtureId));
    }

    /// <summary>
    /// The criteria that a manager's own successful request counts for. A change of tactics counts only where it
    /// changes one (<see cref="TacticsChanged"/>).
    /// </summary>
    private static readonly Dictionary<ushort, ushort> CountedRequests = new()
    {
        [ClientRequests.MOVE_LINEUP] = Criterion.ADD_PLAYER_TO_LINEUP,
        [ClientRequests.PERFORM_TRAINING] = Criterion.ASSIGN_TRAINING,
        [ClientRequests.TEAM_STATISTICS_VIEWED] = Criterion.VIEW_TEAM_STATISTICS,
        // An analysis counts when it starts; finishing it early for coins is the same analysis.
        [ClientRequests.ANALYZE_PLAYER_POTENTIAL] = Criterion.PLAYER_ANALYSIS,
        [ClientRequests.Academy.NEW_PLAYER] = Criterion.RECRUIT_PLAYER,
        [ClientRequests.UPGRADE_BUILDING] = Criterion.UPGRADE_BUILDING_COMPONENT_AMOUNT,
    };

    /// <summary>What the client may report of itself: it only looked at something.</summary>
    private static readonly HashSet<ushort> ReportedCriteria =
    [
        Criterion.SWAP_PLAYER_POSITION,
        Criterion.VIEW_TEAM_STATISTICS,
        Criterion.VIEW_TEAM,
    ];

    /// <summary>The club's objectives, with a new season's missions drawn when the last ones have run out.</summary>
    public static ClubObjectives ObjectivesOf(World world, string clubId)
    {
        var objectives = world.Table<ClubObjectives>().GetOrAdd(clubId, () => new ClubObjectives { Id = clubId });
        if (objectives.SeasonEnds <= world.Now)
        {
            objectives.SeasonNumber++;
            objectives.SeasonEnds = world.Now.Date + MissionBalance.SeasonLength;
            // A tutorial mission outlives the season's; only the season's own are dealt anew.
            objectives.Missions =
            [
                .. objectives.Missions.Where(mission => mission.Category != MissionCategory.SEASONAL),
                .. DealsSeasonMissions(world) ? MissionBalance.SeasonMissions(objectives.SeasonEnds) : [],
            ];
        }
        if (objectives.Achievements.Count == 0)
            objectives.Achievements = MissionBalance.Achievements();
        return objectives;
    }

    /// <summary>
    /// The missions that the manager sees: while the guided tutorial runs only its task's, so that its panel holds
    /// the one thing to do. The season's count all the same, and come with the claim of the last task.
    /// </summary>
    public static IEnumerable<StoredObjective> Shown(World world, string clubId, ClubObjectives objectives) =>
        objectives.Missions.Where(mission => !Withheld(world, clubId, mission));

    private static bool Withheld(World world, string clubId, StoredObjective mission) =>
        !TutorialFeature.IsTutorialMission(mission.Type) && TutorialFeature.IsRunning(world, clubId);

    /// <summary>Tells the manager of every mission, as when the tutorial that held the season's back has ended.</summary>
    public static void TellAll(World world, string clubId)
    {
        var notice = new BLXDatabase(ServerMessageType.MISSION_INFORMATION).Add(
            NET.Default.RESPONSE_CODE,
            ResponseCode.SUCCEEDED
        );
        AddObjectives(notice, InfoKey.MISSION_ARRAY, Shown(world, clubId, ObjectivesOf(world, clubId)));
        world.Push(clubId, notice);
    }

    public static bool DealsSeasonMissions(World world) =>
        world.Table<MissionSettings>().Peek(MissionSettings.Key) is not { SeasonMissions: false };

    /// <summary>Counts <paramref name="amount"/> for every open criterion of the type that <paramref name="applies"/>.</summary>
    public static void Count(
        World world,
        string clubId,
        ushort criterionType,
        int amount = 1,
        Func<StoredCriterion, bool>? applies = null
    )
    {
        var tally = new Tally(world, clubId);
        tally.Count(criterionType, amount, applies);
        tally.Tell();
    }

    /// <summary>Counts several things that happened at once, and tells the manager of all of them in one notice.</summary>
    private sealed class Tally(World world, string clubId)
    {
        private readonly List<StoredObjective> missions = [];
        private bool achievementsChanged;
        private readonly bool counts = world.Table<Club>().Peek(clubId) is { IsComputerRun: false };

        public void Count(ushort criterionType, int amount = 1, Func<StoredCriterion, bool>? applies = null)
        {
            if (!counts)
                return;
            var objectives = ObjectivesOf(world, clubId);
            foreach (var objective in objectives.Missions.Where(mission => !mission.Claimed))
                if (CountIn(objective, capped: true) && !missions.Contains(objective))
                    missions.Add(objective);
            // An achievement counts on past its level, so that the next level shows all that was done.
            foreach (var achievement in objectives.Achievements.Where(each => !each.IsMaxLevel))
                achievementsChanged |= CountIn(achievement, capped: false);

            bool CountIn(StoredObjective objective, bool capped)
            {
                var counted = false;
                foreach (var criterion in objective.Criteria)
                {
                    if (criterion.Type != criterionType || capped && criterion.Completed >= criterion.Required)
                        continue;
                    if (applies is not null && !applies(criterion))
                        continue;
                    criterion.Count(amount, capped);
                    counted = true;
                }
                return counted;
            }
        }

        public void Tell()
        {
            if (missions.Count == 0 && !achievementsChanged)
                return;
            // Built only for a manager who is online: a long time away counts thousands of his games.
            world.Push(
                clubId,
                () =>
                {
                    var notice = new BLXDatabase(ServerMessageType.MISSION_INFORMATION).Add(
                        NET.Default.RESPONSE_CODE,
                        ResponseCode.SUCCEEDED
                    );
                    AddObjectives(
                        notice,
                        InfoKey.MISSION_ARRAY,
                        missions.Where(mission => !Withheld(world, clubId, mission))
                    );
                    // The client's badge looks only at the achievements of one update, so every one is sent.
                    if (achievementsChanged)
                        AddObjectives(notice, InfoKey.ACHIEVEMENTS_ARRAY, ObjectivesOf(world, clubId).Achievements);
                    return notice;
                }
            );
        }
    }

    public static void AddObjectives(IBLXContainer target, ushort key, IEnumerable<StoredObjective> objectives) =>
        target.AddObjects(key, objectives, Write);

    private static void Write(BLXArrayObject target, StoredObjective objective)
    {
        target
            .Add(MissionKey.MISSION_TYPE, objective.Type)
            .Add(MissionKey.CATEGORY, objective.Category)
            .Add(MissionKey.WEIGHT, objective.Weight)
            .Add(MissionKey.IS_CLAIMED, objective.Claimed)
            .Add(MissionKey.EXPIRATION_TIME, objective.Expires);
        if (objective.MaxLevel > 0)
            target
                .Add(MissionKey.EXTRA_DATA_1, objective.IsMaxLevel)
                .Add(MissionKey.EXTRA_DATA_2, objective.MaxLevel)
                .Add(MissionKey.EXTRA_DATA_3, objective.Level);
        target.AddObjects(
            MissionKey.CRITERIA_ARRAY,
            objective.Criteria,
            (each, criterion) =>
            {
                each.Add(CriterionKey.CRITERION_TYPE, criterion.Type)
                    .Add(CriterionKey.REQUIRED_AMOUNT, criterion.Required)
                    .Add(CriterionKey.COMPLETED_AMOUNT, criterion.Completed)
                    .Add(CriterionKey.EXTENDED_COMPLETED_AMOUNT, 0)
                    .Add(CriterionKey.EXTRA_DATA_1, criterion.Extra1);
                // The high-scoring kind reads its minimum as one byte, every other kind as a whole number.
                if (criterion.Type == Criterion.WIN_HIGHSCORING_MATCHES)
                    each.Add(CriterionKey.EXTRA_DATA_2, (byte)criterion.Extra2);
                else
                    each.Add(CriterionKey.EXTRA_DATA_2, criterion.Extra2);
                if (criterion.SubType is { } subType)
                    each.Add(CriterionKey.CRITERION_SUB_TYPE, subType);
            }
        );
        target.AddObjects(
            MissionKey.REWARDS_ARRAY,
            objective.Rewards,
            (each, reward) =>
            {
                if (reward.Type == RewardType.ITEM)
                    ShopWire.ItemReward(each, PackItem(reward), []);
                else
                    each.Add(RewardKey.REWARD_TYPE, reward.Type).Add(RewardKey.REWARD_AMOUNT, reward.Amount);
            }
        );
    }

    private static void Describe(TeamAnswering team)
    {
        if (!team.IsOwn)
            return;
        var objectives = ObjectivesOf(team.Request.World, team.Club.Id);
        AddObjectives(team.Request.Answer, TeamKey.MISSION_ARRAY, Shown(team.Request.World, team.Club.Id, objectives));
        AddObjectives(team.Request.Answer, TeamKey.ACHIEVEMENT_ARRAY, objectives.Achievements);
    }

    private static void Refresh(Request request)
    {
        var objectives = ObjectivesOf(request.World, request.ClubId);
        AddObjectives(request.Answer, InfoKey.MISSION_ARRAY, Shown(request.World, request.ClubId, objectives));
        AddObjectives(request.Answer, InfoKey.ACHIEVEMENTS_ARRAY, objectives.Achievements);
    }

    private static void Reported(Request request)
    {
        var type = request.Message.GetUInt16(NET.MissionUpdate.CRITERION_TYPE) ?? throw Refusal.Malformed();
        Refusal.Unless(ReportedCriteria.Contains(type));
        Count(request.World, request.ClubId, type);
    }

    private static void Served(RequestServed served)
    {
        var message = served.Request.Message;
        if (!CountedRequests.TryGetValue(message.DatabaseIdentifier, out var criterion))
            return;
        // Only a move that puts a player into a slot adds him to the line-up; emptying slots sends him to the reserves.
        if (message.DatabaseIdentifier == ClientRequests.MOVE_LINEUP && !PlacesAPlayer(message))
            return;
        // Only a component of the arena begun counts as built; finishing an upgrade for coins is the same one.
        if (message.DatabaseIdentifier == ClientRequests.UPGRADE_BUILDING && !BuildsTheArena(message))
            return;
        Count(served.Request.World, served.Request.ClubId, criterion);
    }

    private static bool BuildsTheArena(BLXDatabase message) =>
        message.GetByte(NET.RequestUpgradeBuilding.BUILDING_TYPE) == BuildingType.ARENA
        && message.GetByte(NET.RequestUpgradeBuilding.ACCOUNT_TYPE) == BuildingUpgradeType.REGULAR;

    private static bool PlacesAPlayer(BLXDatabase message) =>
        message
            .GetObjects(NET.RequestMoveLineup.POSITION_CHANGES)
            .Any(change => change.GetString(NET.BaseClass.LineupPosition.PLAYER_GUID) is { Length: > 0 });

    /// <summary>Pays a completed mission, or an achievement's next level, once.</summary>
    private static void Claim(Request request)
    {
        var (world, message) = (request.World, request.Message);
        var type = message.GetUInt16(NET.RequestCompleteMission.MISSION_TYPE) ?? throw Refusal.Malformed();
        var isAchievement = message.GetBoolean(NET.RequestCompleteMission.ACHIEVEMENT) ?? false;
        var objectives = ObjectivesOf(world, request.ClubId);

        if (isAchievement)
        {
            var achievement =
                objectives.Achievements.FirstOrDefault(each => each.Type == type)
                ?? throw new Refusal(ResponseCode.REJECTED);
            Refusal.Unless(achievement.IsCompleted && !achievement.IsMaxLevel, ResponseCode.REJECTED);
            Pay(world, request.ClubId, achievement.Rewards);
            MissionBalance.RaiseLevel(achievement);
            // No mission type here: the client would look the id up among the missions first.
            AddObjectives(request.Answer, ClaimKey.UPDATED_ACHIEVEMENTS_ARRAY, objectives.Achievements);
            return;
        }

        var mission =
            objectives.Missions.FirstOrDefault(each => each.Type == type) ?? throw new Refusal(ResponseCode.REJECTED);
        Refusal.Unless(mission.IsCompleted && !mission.Claimed, ResponseCode.REJECTED);
        Pay(world, request.ClubId, mission.Rewards);
        mission.Claimed = true;
        objectives.MissionsClaimed++;
        request.Answer.Add(ClaimKey.MISSION_TYPE, type);
        TutorialFeature.Claimed(request, mission);
    }

    private static StoredItem PackItem(StoredReward reward) =>
        new()
        {
            Type = ItemType.CARD_PACK,
            SubType = reward.Pack,
            Amount = reward.Amount,
        };

    private static void Pay(World world, string clubId, IEnumerable<StoredReward> rewards)
    {
        var wallet = world.Table<Club>()[clubId].Wallet;
        foreach (var reward in rewards)
        {
            if (reward.Type == RewardType.ITEM)
                ShopFeature.Credit(world.Table<Club>()[clubId], ItemFeature.Of(world, clubId), [PackItem(reward)]);
            else if (reward.Type == RewardType.CASH)
                wallet.Cash += reward.Amount;
            else if (reward.Type == RewardType.COIN)
                wallet.Coins += reward.Amount;
        }
    }

    private static void Played(World world, string fixtureId)
    {
        if (world.Table<Fixture>().Peek(fixtureId) is not { Finished: true } fixture)
            return;
        var matchType = fixture.GameType == GameType.RANKED_LEAGUE_GAME ? MatchType.RANKED : MatchType.CUP;
        foreach (
            var (clubId, won, scored, conceded) in new[]
            {
                (fixture.Home, fixture.HomeWon, fixture.HomeGoals, fixture.GuestGoals),
                (fixture.Guest, !fixture.HomeWon, fixture.GuestGoals, fixture.HomeGoals),
            }
        )
        {
            // A club that the computer runs counts nothing, and nearly every game is between two of them.
            if (world.Table<Club>().Peek(clubId) is not { IsComputerRun: false })
                continue;
            bool OfType(StoredCriterion criterion) => criterion.Extra1 == 0 || (criterion.Extra1 & matchType) != 0;
            var tally = new Tally(world, clubId);
            tally.Count(Criterion.PLAY_MATCH, 1, OfType);
            if (scored > 0)
                tally.Count(Criterion.SCORE_GOALS, scored);
            if (fixture.Result is { } result)
            {
                var players = (clubId == fixture.Home ? result.Home : result.Guest).Players;
                if (players.Sum(player => player.Assists) is > 0 and var assists)
                    tally.Count(Criterion.GAIN_ASSISTS, assists);
                if (players.Sum(player => player.PenaltyMinutes) is > 0 and var minutes)
                    tally.Count(Criterion.PENALTY_MINUTES, minutes);
            }
            if (fixture.OutcomeOf(clubId)?.Income.Total is > 0 and var income)
                tally.Count(Criterion.CASH_EARNED, income);
            if (won)
            {
                tally.Count(Criterion.WIN_MATCHES, 1, OfType);
                tally.Count(Criterion.WIN_CONSECUTIVE_MATCHES, 1, OfType);
                if (conceded == 0)
                    tally.Count(Criterion.SHUTOUT_WIN_MATCHES);
                tally.Count(
                    Criterion.WIN_HIGHSCORING_MATCHES,
                    1,
                    criterion => OfType(criterion) && scored >= criterion.Extra2
                );
            }
            else
                ResetStreaks(world, clubId, matchType);
            tally.Tell();
        }
    }

    /// <summary>A lost game ends every streak of wins that it counts for.</summary>
    public static void ResetStreaks(World world, string clubId, byte matchType)
    {
        if (world.Table<Club>().Peek(clubId) is not { IsComputerRun: false })
            return;
        foreach (var mission in ObjectivesOf(world, clubId).Missions.Where(mission => !mission.Claimed))
        foreach (var criterion in mission.Criteria)
            if (
                criterion.Type == Criterion.WIN_CONSECUTIVE_MATCHES
                && criterion.Completed < criterion.Required
                && (criterion.Extra1 == 0 || (criterion.Extra1 & matchType) != 0)
            )
                criterion.Completed = 0;
    }
}
