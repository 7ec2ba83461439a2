/*
 * Checks the requests with which a manager reads his club and changes its line-up, roles and
 * tactics. A test starts the nested Fixture, which founds a club on a server of its own, sends
 * requests built by Team, Move and Strategy, and compares the answers with the stored club.
 * Refused requests are checked through a snapshot: the club is written out as text before and
 * after, and the two must be equal. Where a state would take long to reach by play, the test sets
 * it directly in the world.
 */
using System.Text.Json;
using Frostvane.LocalServer.Clubs;
using Frostvane.LocalServer.Matches;
using Frostvane.LocalServer.Matches.Simulation;
using Frostvane.Protocol.Codes;
using Frostvane.State.Model.Players;
using MoveKey = Frostvane.Protocol.Identifiers.NET.ResponseMoveLineup;
using SlotKey = Frostvane.Protocol.Identifiers.NET.BaseClass.LineupPosition;
using TeamKey = Frostvane.Protocol.Identifiers.NET.ResponseTeam;

namespace Frostvane.LocalServer.Tests.Clubs;

public class ClubRequestTests
{
    private static BLXDatabase Team(string id) =>
        new BLXDatabase(ClientRequests.TEAM).Add(NET.RequestTeam.TEAM_OBJECT_ID, id);

    /// <summary>
    /// Packs all changes into one request, which the server accepts or refuses as a whole. A null
    /// player asks for the slot to be emptied.
    /// </summary>
    private static BLXDatabase Move(params (byte Slot, string? Player)[] moves) =>
        new BLXDatabase(ClientRequests.MOVE_LINEUP).AddObjects(
            NET.RequestMoveLineup.POSITION_CHANGES,
            moves,
            (entry, move) => entry.Add(SlotKey.POSITION, move.Slot).Add(SlotKey.PLAYER_GUID, move.Player)
        );

    /// <summary>
    /// The setting's own number serves as the key of its value. This overload sends a tactic's
    /// choice as a byte.
    /// </summary>
    private static BLXDatabase Strategy(ushort setting, byte value) =>
        new BLXDatabase(ClientRequests.CHANGE_STRATEGY).Add(setting, value);

    /// <summary>
    /// Roles use the same request, but their value is the id of the player who is to hold them.
    /// </summary>
    private static BLXDatabase Strategy(ushort role, string player) =>
        new BLXDatabase(ClientRequests.CHANGE_STRATEGY).Add(role, player);

    /// <summary>
    /// Owns the server and one logged-in client. Inside this test class the name hides any imported
    /// type that is also called Fixture.
    /// </summary>
    private sealed class Fixture : IAsyncDisposable
    {
        public required TestServer Server { get; init; }
        public required WireClient Client { get; init; }
        public required string ClubId { get; init; }

        /// <summary>
        /// Looked up in the world at each access, so it gives the club as the table has it now. A
        /// test that compares two moments must copy the values it needs beforehand.
        /// </summary>
        public Club Club => Stored(ClubId);

        public Club Stored(string id) => Server.Running.Game.Run(world => world.Table<Club>()[id]);

        /// <summary>
        /// Turns the club into text, so one comparison covers all members that are serialised,
        /// including those a test does not think of.
        /// </summary>
        public string Snapshot() => JsonSerializer.Serialize(Club);

        public static async Task<Fixture> StartAsync()
        {
            var server = await TestServer.StartAsync();
            var client = await server.ConnectAsync();
            var login = await client.FoundAsync();
            return new()
            {
                Server = server,
                Client = client,
                ClubId = login.GetString(NET.ResponseLogin.TEAM_OBJECT_ID)!,
            };
        }

        /// <summary>
        /// The client goes first, so that its connection is closed before the server stops.
        /// </summary>
        public async ValueTask DisposeAsync()
        {
            Client.Dispose();
            await Server.DisposeAsync();
        }
    }

    [Fact]
    public async Task TheOwnTeamHoldsTheWholeClubAndAnyOtherTeamCanBeRead()
    {
        await using var fixture = await Fixture.StartAsync();
        var own = await fixture.Client.AskAsync(Team(fixture.ClubId));
        var club = fixture.Club;

        // The response code is read under key 0 here and in the tests below.
        Assert.Equal((ResponseCode.SUCCEEDED, fixture.ClubId), (own.GetByte(0), own.GetString(TeamKey.TEAM_OBJECT_ID)));
        Assert.Equal(club.Players.Count, own.GetObjects(TeamKey.PLAYERS).Count());
        Assert.Equal(40, own.GetObjects(TeamKey.LINEUPS).Count());
        // Keyed by account type, so the order in which the accounts arrive does not matter.
        var wallet = own.GetObjects(TeamKey.ACCOUNTS)
            .ToDictionary(
                account => account.GetByte(TeamKey.Account.ACCOUNT_TYPE) ?? 0,
                a => a.GetInt64(TeamKey.Account.AMOUNT)
            );
        Assert.Equal(club.Wallet.Coins, wallet[AccountType.COIN]);
        Assert.Equal(club.Wallet.Cash, wallet[AccountType.CASH]);
        // A new club has its starting average counted as claimed already, so founding alone opens
        // no reward.
        Assert.True(own.GetInt32(TeamKey.LAST_CLAIMED_SKILL_AVG) >= own.GetInt32(TeamKey.ALL_TIME_HIGH_SKILL_AVG));
        // A missing value becomes 0, which lies outside the range and fails.
        Assert.InRange(own.GetByte(TeamKey.CURRENT_SKILL_AVG) ?? 0, 20, 60);
        Assert.True(own.GetFloat(TeamKey.ATTACK_VALUE) > 0 && own.GetFloat(TeamKey.GOALIE_VALUE) > 0);

        // Founded at the level of 45 so that its average ends up above that of the new club, which
        // the last comparison of the two needs.
        var rival = fixture.Server.Running.Game.Run(world => ClubFactory.FoundComputerRun(world, Location.CANADA, 45));
        var other = await fixture.Client.AskAsync(Team(rival.Id));
        Assert.Equal((ResponseCode.SUCCEEDED, rival.Name), (other.GetByte(0), other.GetString(TeamKey.NAME)));
        Assert.Equal(rival.Players.Count, other.GetObjects(TeamKey.PLAYERS).Count());
        // What a club owns is told to its own manager only; for another team the key has to be
        // absent, not empty.
        Assert.Null(other.Find(TeamKey.ACCOUNTS));
        Assert.True(other.GetByte(TeamKey.CURRENT_SKILL_AVG) > own.GetByte(TeamKey.CURRENT_SKILL_AVG));

        // A refusal still names the team that was asked for, or the client cannot match it.
        var missing = await fixture.Client.AskAsync(Team("no such club"));
        Assert.Equal(
            (ResponseCode.FAILED, "no such club"),
            (missing.GetByte(0), missing.GetString(TeamKey.TEAM_OBJECT_ID))
        );
        // Someone without a login is refused even for reading, and that refusal too has to name
        // the team.
        using var stranger = await fixture.Server.ConnectAsync();
        var anonymous = await stranger.AskAsync(Team(fixture.ClubId));
        Assert.Equal(
            (ResponseCode.SESSION_EXPIRED_OR_INVALID, fixture.ClubId),
            (anonymous.GetByte(0), anonymous.GetString(TeamKey.TEAM_OBJECT_ID))
        );
    }

    [Fact]
    public async Task APlayerReadsBackAsTheClientModelsHim()
    {
        await using var fixture = await Fixture.StartAsync();
        // A skater with at least one special skill is chosen, or the comparison of the special
        // skills would pass on two empty lists.
        var stored = fixture.Club.Players.First(player => player.IsSkater && player.SpecialSkills.Count > 0);
        var answer = await fixture.Client.AskAsync(
            new BLXDatabase(ClientRequests.PLAYER)
                .Add(NET.RequestPlayer.TEAM_ID, fixture.ClubId)
                .Add(NET.RequestPlayer.PLAYER_GUID, stored.Id)
        );
        // The answer is read by the client's own model and not key by key. A value written under a
        // key or in a form that the client does not expect shows up as a difference.
        PlayerData player = new(stored.Id);
        player.Update(answer);

        Assert.Equal(
            (stored.FirstName, stored.LastName, stored.Position),
            (player.FirstName, player.LastName, player.Position)
        );
        Assert.Equal(stored.ContractEnd, player.Contract.ExpireTime);
        Assert.Equal(stored.Skills.Count, player.Skills.Count);
        // The server keeps energy from 0 to 100 and the client from 0 to 1, so a stored 95 reads
        // as 0.95. The tolerance leaves room for rounding.
        Assert.Equal(stored.Energy / 100, player.Energy, 0.01f);
        Assert.Equal(
            stored.SpecialSkills.Select(slot => (slot.Type, slot.Value)),
            player.SpecialSkills.Select(slot => (slot.SkillType, slot.Value))
        );
        // The club exists and the player does not, so the refusal is about the player.
        Assert.Equal(
            ResponseCode.FAILED,
            await fixture.Client.CodeOfAsync(
                new BLXDatabase(ClientRequests.PLAYER)
                    .Add(NET.RequestPlayer.TEAM_ID, fixture.ClubId)
                    .Add(NET.RequestPlayer.PLAYER_GUID, "nobody")
            )
        );
    }

    [Fact]
    public async Task ALegalMoveIsStoredAndAnsweredWithTheSlots()
    {
        await using var fixture = await Fixture.StartAsync();
        var club = fixture.Club;
        // Both ids are copied before the move, since the slots they come from are about to change.
        var (left, right) = (club.Lineup[TeamLineup.LINE_1_DEF_LEF], club.Lineup[TeamLineup.LINE_1_DEF_RIG]);
        // A defender who stands in no slot at all, so putting him on a line cannot clash with
        // another place of his.
        var reserve = club.Squad.First(p =>
            p.IsSkater && !club.Lineup.ContainsValue(p.Id) && p.Position == PlayerPosition.DEFENDER
        );

        // Both halves of the swap travel in one request. On its own, the first would leave the
        // same defender in two places of the line, so the rules have to be applied to the outcome
        // of all changes together.
        var answer = await fixture.Client.AskAsync(
            Move((TeamLineup.LINE_1_DEF_LEF, right), (TeamLineup.LINE_1_DEF_RIG, left))
        );
        Assert.Equal(ResponseCode.SUCCEEDED, answer.GetByte(0));
        var slots = answer
            .GetObjects(MoveKey.POSITION_CHANGES)
            .ToDictionary(slot => slot.GetByte(SlotKey.POSITION) ?? 0, slot => slot.GetString(SlotKey.PLAYER_GUID));
        Assert.Equal(right, slots[TeamLineup.LINE_1_DEF_LEF]);
        Assert.Equal(left, slots[TeamLineup.LINE_1_DEF_RIG]);
        Assert.NotNull(answer.GetFloat(MoveKey.TEAM_DEFENSE_RATING));
        // The answer alone proves little; the stored line-up has to hold the swap as well.
        Assert.Equal(
            (right, left),
            (fixture.Club.Lineup[TeamLineup.LINE_1_DEF_LEF], fixture.Club.Lineup[TeamLineup.LINE_1_DEF_RIG])
        );

        // A released player's slots are emptied, and a reserve can take one.
        Assert.Equal(ResponseCode.SUCCEEDED, await fixture.Client.CodeOfAsync(Move((TeamLineup.LINE_4_DEF_LEF, null))));
        // The slot was emptied by the request before, so the reserve moves into a free place.
        Assert.Equal(
            ResponseCode.SUCCEEDED,
            await fixture.Client.CodeOfAsync(Move((TeamLineup.LINE_4_DEF_LEF, reserve.Id)))
        );
        Assert.Equal(reserve.Id, fixture.Club.Lineup[TeamLineup.LINE_4_DEF_LEF]);
    }

    [Fact]
    public async Task AnIllegalMoveIsRefusedWithoutSlotsAndChangesNothing()
    {
        await using var fixture = await Fixture.StartAsync();
        var club = fixture.Club;
        var goalie = club.Lineup[TeamLineup.GOALIE_1];
        var centre = club.Lineup[TeamLineup.LINE_1_ATT_CEN];
        var coach = club.Players.Single(player => player.Position == PlayerPosition.COACH).Id;
        var rival = fixture.Server.Running.Game.Run(world => ClubFactory.FoundComputerRun(world, Location.SWEDEN, 40));
        // Taken after the rival is founded, so that nothing but the moves can alter it.
        var before = fixture.Snapshot();

        // In order: a goalie in defence, a skater in goal, the coach on a line, a centre who would
        // stand twice on his line, another club's player, an unknown id, a valid change joined to
        // slot 50, which lies beyond the forty slots, an id sent as a number, and a request
        // without changes. The joined pair matters most: its valid half must not be stored when
        // the other half is refused.
        BLXDatabase[] illegal =
        [
            Move((TeamLineup.LINE_1_DEF_LEF, goalie)),
            Move((TeamLineup.GOALIE_2, centre)),
            Move((TeamLineup.LINE_2_ATT_CEN, coach)),
            Move((TeamLineup.LINE_1_ATT_LEF, centre)),
            Move((TeamLineup.LINE_1_ATT_CEN, rival.Lineup[TeamLineup.LINE_1_ATT_CEN])),
            Move((TeamLineup.LINE_1_ATT_CEN, "nobody")),
            Move((TeamLineup.LINE_1_ATT_RIG, null), (50, centre)),
            new BLXDatabase(ClientRequests.MOVE_LINEUP).AddObjects(
                NET.RequestMoveLineup.POSITION_CHANGES,
                [TeamLineup.LINE_1_ATT_CEN],
                (entry, slot) => entry.Add(SlotKey.POSITION, slot).Add(SlotKey.PLAYER_GUID, 5)
            ),
            new BLXDatabase(ClientRequests.MOVE_LINEUP),
        ];
        foreach (var move in illegal)
        {
            var answer = await fixture.Client.AskAsync(move);
            // The reasons differ in their codes, so the test demands just that none of them is a
            // success.
            Assert.NotEqual(ResponseCode.SUCCEEDED, answer.GetByte(0));
            Assert.Null(answer.Find(MoveKey.POSITION_CHANGES));
        }
        // Compared once after the whole list, so a change left behind by any of the moves is
        // found.
        Assert.Equal(before, fixture.Snapshot());
    }

    [Fact]
    public async Task AnAcademyProspectTakesASlotAndARoleAndPlaysInTheClubsGames()
    {
        await using var fixture = await Fixture.StartAsync();
        var (client, server) = (fixture.Client, fixture.Server);
        // Turns a reserve into an academy player with an average of 99, high enough to show in the
        // ratings and to win him a place later. Both averages are taken in the same run, so he is
        // the one difference between them.
        var (prospect, average, withHim) = server.Running.Game.Run(world =>
        {
            var club = world.Table<Club>()[fixture.ClubId];
            // Not the reserve whom the first training hurt.
            var reserve = club.Squad.First(player =>
                player.IsSkater && !club.Lineup.ContainsValue(player.Id) && !player.IsInjured(world.Now)
            );
            // Taken before the change to the player, or there would be nothing to compare with.
            var average = ClubRatings.SkillAverage(club, world.Now);
            (reserve.Status, reserve.SkillAverage) = (PlayerStatus.ACADEMY_PLAYER, 99);
            return (reserve.Id, average, ClubRatings.SkillAverage(club, world.Now));
        });
        // The club's skill average counts him, as the client's does.
        Assert.True(withHim > average, $"{withHim} > {average}");

        // He fills a wing that stood empty, and the line's attack counts him.
        var emptied = await client.AskAsync(Move((TeamLineup.LINE_4_ATT_LEF, null)));
        var placed = await client.AskAsync(Move((TeamLineup.LINE_4_ATT_LEF, prospect)));
        Assert.Equal(ResponseCode.SUCCEEDED, placed.GetByte(0));
        // A missing rating on either side makes the comparison false, so it fails too.
        Assert.True(
            placed.GetFloat(MoveKey.TEAM_ATTACK_RATING) > emptied.GetFloat(MoveKey.TEAM_ATTACK_RATING),
            $"{placed.GetFloat(MoveKey.TEAM_ATTACK_RATING)} > {emptied.GetFloat(MoveKey.TEAM_ATTACK_RATING)}"
        );
        Assert.Equal(ResponseCode.SUCCEEDED, await client.CodeOfAsync(Strategy(StrategyType.TEAM_CAPTAIN, prospect)));
        Assert.Equal(
            (prospect, prospect),
            (fixture.Club.Lineup[TeamLineup.LINE_4_ATT_LEF], fixture.Club.Tactics.RoleHolder(StrategyType.TEAM_CAPTAIN))
        );

        // The game dresses him, names him and gives him ice time.
        var (side, people) = server.Running.Game.Run(world =>
            (new StoredClubs().SideOf(world, fixture.ClubId), new StoredClubs().PeopleOf(world, fixture.ClubId))
        );
        Assert.Contains(people, person => person.Id == prospect);
        // The fixed seed makes the game run the same way each time, so his ice time does not
        // depend on chance.
        var result = MatchSimulator.Play(side, Tests.Matches.Sides.Full("rival"), new Random(3), MatchBalance.Standard);
        // Single throws when he is not among the players, so a missing prospect fails the test as
        // well.
        Assert.True(result.Home.Players.Single(player => player.PlayerId == prospect).IceSeconds > 0);

        // The coach's line-up takes the best of the squad and the academy alike: he plays on the first line, and
        // stays a prospect of the academy.
        var picked = await client.AskAsync(new BLXDatabase(ClientRequests.COACH_HELP));
        Assert.Equal(ResponseCode.SUCCEEDED, picked.GetByte(0));
        // He may stand in several slots at once, as a player can belong to a line and to a special
        // unit, so all of them are collected.
        var slots = picked
            .GetObjects(TeamKey.LINEUPS)
            .Where(slot => slot.GetString(SlotKey.PLAYER_GUID) == prospect)
            .Select(slot => slot.GetByte(SlotKey.POSITION) ?? 0)
            .ToList();
        // One slot on the first line is enough; the others may be anywhere.
        Assert.Contains(slots, slot => LineupRules.UnitOf(slot) == TeamLineupCategory.LINE1);
        // The slots that the answer tells and those that are stored must be the same. Both are
        // sorted, since neither comes in a promised order.
        Assert.Equal(slots.Order(), fixture.Club.Lineup.Where(e => e.Value == prospect).Select(e => e.Key).Order());
        Assert.Equal(PlayerStatus.ACADEMY_PLAYER, fixture.Club.FindPlayer(prospect)!.Status);

        // Hurt, he makes the team less ready, as a player of the squad does.
        async Task<byte?> Readiness() =>
            (await client.AskAsync(new(ClientRequests.TEAM_PREPARATION))).GetByte(
                NET.ResponseTeamPreparation.TEAM_PREPARATION
            );
        // Measured after the coach has placed him, because the line-up is to be the same in both
        // readings.
        var ready = await Readiness();
        server.Running.Game.Run(world =>
        {
            // The injury ends two days ahead of the world's time, so he still counts as hurt when
            // the next request is handled.
            var player = world.Table<Club>()[fixture.ClubId].FindPlayer(prospect)!;
            (player.InjuryType, player.InjuryEnd) = (1, world.Now.AddDays(2));
        });
        var hurt = await Readiness();
        Assert.True(hurt < ready, $"{hurt} < {ready}");
    }

    [Fact]
    public async Task TacticsAreCheckedStoredAndEchoed()
    {
        await using var fixture = await Fixture.StartAsync();
        var client = fixture.Client;
        var skater = fixture.Club.Lineup[TeamLineup.LINE_2_ATT_LEF];
        var goalie = fixture.Club.Lineup[TeamLineup.GOALIE_1];

        var forechecking = await client.AskAsync(
            Strategy(StrategyType.FORECHECKING_SYSTEM, StrategyType.ForecheckingSystem.FORECHECKING_1_3_1)
        );
        // The answer tells which setting was changed, so that the client can match it to its
        // request.
        Assert.Equal(StrategyType.FORECHECKING_SYSTEM, forechecking.GetByte(NET.ResponseChangeStrategy.STRATEGY_TYPE));
        // The four ice times go in one request, and the answer names the first of them.
        var iceTimes = await client.AskAsync(
            new BLXDatabase(ClientRequests.CHANGE_STRATEGY)
                .Add(StrategyType.ICETIME_LINEUP_1, (byte)4)
                .Add(StrategyType.ICETIME_LINEUP_2, (byte)3)
                .Add(StrategyType.ICETIME_LINEUP_3, (byte)2)
                .Add(StrategyType.ICETIME_LINEUP_4, (byte)1)
        );
        Assert.Equal(StrategyType.ICETIME_LINEUP_1, iceTimes.GetByte(NET.ResponseChangeStrategy.STRATEGY_TYPE));
        Assert.Equal(ResponseCode.SUCCEEDED, await client.CodeOfAsync(Strategy(StrategyType.TEAM_CAPTAIN, skater)));
        Assert.Equal(
            ResponseCode.SUCCEEDED,
            await client.CodeOfAsync(
                new BLXDatabase(ClientRequests.SET_FACE_OFF).Add(
                    NET.RequestSetFaceOffPosition.POSITION,
                    TeamLineup.LINE_2_ATT_LEF
                )
            )
        );
        var tactics = fixture.Club.Tactics;
        Assert.Equal(StrategyType.ForecheckingSystem.FORECHECKING_1_3_1, tactics.Get(StrategyType.FORECHECKING_SYSTEM));
        // The types of the four ice times are consecutive numbers, so counting up from the first
        // reaches them all.
        Assert.Equal(
            [4, 3, 2, 1],
            Enumerable.Range(StrategyType.ICETIME_LINEUP_1, 4).Select(t => tactics.Get((byte)t))
        );
        Assert.Equal(skater, tactics.RoleHolder(StrategyType.TEAM_CAPTAIN));
        // The request names nothing but a slot. A slot of the second line ends up under entry 2,
        // so the line is worked out from the slot.
        Assert.Equal(TeamLineup.LINE_2_ATT_LEF, tactics.FaceOffs[2]);

        var rival = fixture.Server.Running.Game.Run(world => ClubFactory.FoundComputerRun(world, Location.SWEDEN, 40));
        // Taken after the accepted changes, so the refused ones are measured against the new
        // tactics.
        var before = fixture.Snapshot();
        // Covers a captain from another club, a forechecking system that does not exist, an ice
        // time of 4 for the last line beside the stored 4, 3 and 2, a goalie as captain, an
        // unknown penalty taker, a goalie's slot for the face-off, and a request that changes
        // nothing.
        BLXDatabase[] refused =
        [
            Strategy(StrategyType.TEAM_CAPTAIN, rival.Lineup[TeamLineup.LINE_1_ATT_CEN]),
            Strategy(StrategyType.FORECHECKING_SYSTEM, 9),
            Strategy(StrategyType.ICETIME_LINEUP_4, 4),
            Strategy(StrategyType.TEAM_CAPTAIN, goalie),
            Strategy(StrategyType.PENALTY_TAKER_1, "nobody"),
            new BLXDatabase(ClientRequests.SET_FACE_OFF).Add(
                NET.RequestSetFaceOffPosition.POSITION,
                TeamLineup.GOALIE_1
            ),
            new BLXDatabase(ClientRequests.CHANGE_STRATEGY),
        ];
        foreach (var request in refused)
            Assert.NotEqual(ResponseCode.SUCCEEDED, await client.CodeOfAsync(request));
        Assert.Equal(before, fixture.Snapshot());
    }

    [Fact]
    public async Task ARolesNewHolderGivesUpHisOtherRoleOfTheLineSoThatARefusedSecondHalfOfASwapLeavesItEmpty()
    {
        await using var fixture = await Fixture.StartAsync();
        var client = fixture.Client;
        // Reads the role from the stored club at each call, so it can be used before and after a
        // change.
        string? Holder(byte role) => fixture.Club.Tactics.RoleHolder(role);
        (string?, string?) Leaders() =>
            (Holder(StrategyType.TEAM_CAPTAIN), Holder(StrategyType.TEAM_ASSISTANT_CAPTAIN_1));
        // A founded club has its roles filled, so neither value is null here. The strings stay as
        // they are when the roles change later.
        var (captain, assistant) = (Leaders().Item1!, Leaders().Item2!);
        var taker1 = Holder(StrategyType.PENALTY_TAKER_1)!;
        // A swap needs two different people; with one man in both roles the steps below would
        // prove nothing.
        Assert.NotEqual(captain, assistant);

        // The first half of a swap: the captain takes the assistant's role and leaves the captaincy empty.
        Assert.Equal(
            ResponseCode.SUCCEEDED,
            await client.CodeOfAsync(Strategy(StrategyType.TEAM_ASSISTANT_CAPTAIN_1, captain))
        );
        // Taking the second role has cleared the first one by itself, and the old assistant now
        // holds neither.
        Assert.Equal((null, captain), Leaders());

        // The second half is refused, as when the old assistant's contract ran out in between: the captaincy stays
        // empty, and nobody holds two roles.
        fixture.Server.Running.Game.Run(world =>
            world.Table<Club>()[fixture.ClubId].FindPlayer(assistant)!.ContractEnd = world.Now.AddDays(-1)
        );
        // The old assistant's contract ended a day ago, so he can no longer be given a role.
        Assert.NotEqual(
            ResponseCode.SUCCEEDED,
            await client.CodeOfAsync(Strategy(StrategyType.TEAM_CAPTAIN, assistant))
        );
        Assert.Equal((null, captain), Leaders());

        // The penalty takers are a line of their own, and a leader may take penalties too.
        Assert.Equal(ResponseCode.SUCCEEDED, await client.CodeOfAsync(Strategy(StrategyType.PENALTY_TAKER_2, taker1)));
        // Within the penalty takers the same rule holds: moving from the first place to the second
        // leaves the first one empty.
        Assert.Equal((null, taker1), (Holder(StrategyType.PENALTY_TAKER_1), Holder(StrategyType.PENALTY_TAKER_2)));
        Assert.Equal(ResponseCode.SUCCEEDED, await client.CodeOfAsync(Strategy(StrategyType.PENALTY_TAKER_1, captain)));
        // He keeps his role among the leaders while taking penalties, because a new role clears
        // others of its own group and not those of another.
        Assert.Equal(
            (captain, captain),
            (Holder(StrategyType.PENALTY_TAKER_1), Holder(StrategyType.TEAM_ASSISTANT_CAPTAIN_1))
        );
        foreach (var type in new[] { StrategyType.TEAM_CAPTAIN, StrategyType.PENALTY_TAKER_1 })
        {
            // Empty roles come back as null and OfType drops them. Otherwise two empty roles would
            // look like one holder counted twice.
            var holders = StrategyType.RoleGroup(type).ToArray().Select(Holder).OfType<string>().ToList();
            Assert.Equal(holders.Count, holders.Distinct().Count());
        }
    }

    [Fact]
    public async Task PreparationAndTheLineupAverageFollowTheSquad()
    {
        await using var fixture = await Fixture.StartAsync();
        var ask = new BLXDatabase(ClientRequests.TEAM_PREPARATION);
        var rested = await fixture.Client.AskAsync(ask);
        Assert.Equal(ServerMessageType.TEAM_PREPARATION, rested.DatabaseIdentifier);
        // The value of the untouched squad, which serves as the mark for both later readings.
        var fresh = rested.GetByte(NET.ResponseTeamPreparation.TEAM_PREPARATION);

        // Tired players make a team less ready, until they have rested again.
        fixture.Server.Running.Game.Run(world =>
        {
            // Sets the stored energy of the whole squad low, so the drop does not depend on who is
            // in the line-up.
            foreach (var player in world.Table<Club>()[fixture.ClubId].Players)
                player.Energy = 20;
        });
        var tired = (await fixture.Client.AskAsync(new(ClientRequests.TEAM_PREPARATION))).GetByte(2);
        // Resting is winding back the time of the stored energies, as the league would play on in two days.
        fixture.Server.Running.Game.Run(world =>
            world.Table<Club>()[fixture.ClubId].EnergyUpdated -= TimeSpan.FromDays(2)
        );
        // Energy is worked out from the stored value and the time passed since it was stored.
        // Moving that time back two days therefore gives two days of rest, while the server's
        // clock and its games stand where they were.
        var restedAgain = (await fixture.Client.AskAsync(new(ClientRequests.TEAM_PREPARATION))).GetByte(2);
        Assert.True(tired < fresh, $"{tired} < {fresh}");
        // Two days are enough to bring the squad from 20 back to the readiness it began with.
        Assert.Equal(fresh, restedAgain);

        var average = await fixture.Client.AskAsync(
            new BLXDatabase(ClientRequests.GET_LINEUP_SKILL_AVG).Add(
                NET.RequestGetLineupAvg.TEAM_OBJECT_ID,
                fixture.ClubId
            )
        );
        Assert.Equal(fixture.ClubId, average.GetString(NET.ResponseGetLineupAvg.TEAM_OBJECT_ID));
        // The expected average is worked out with the server's clock, since it depends on the
        // time: an injury, for one, may have ended by then.
        Assert.Equal(
            ClubRatings.SkillAverage(fixture.Club, fixture.Server.Clock.GetUtcNow().UtcDateTime),
            average.GetByte(NET.ResponseGetLineupAvg.TEAM_LINEUP_SKILL_AVG)
        );
    }

    [Fact]
    public async Task ChangesNeedALogin()
    {
        await using var fixture = await Fixture.StartAsync();
        using var stranger = await fixture.Server.ConnectAsync();
        var before = fixture.Snapshot();
        // One request for each kind of change. All must be refused for the missing login, before
        // their content matters.
        BLXDatabase[] requests =
        [
            Move((TeamLineup.LINE_1_DEF_LEF, null)),
            Strategy(StrategyType.FORECHECKING_SYSTEM, 1),
            new BLXDatabase(ClientRequests.SET_FACE_OFF).Add(NET.RequestSetFaceOffPosition.POSITION, (byte)10),
        ];
        foreach (var request in requests)
            Assert.Equal(ResponseCode.SESSION_EXPIRED_OR_INVALID, await stranger.CodeOfAsync(request));
        Assert.Equal(before, fixture.Snapshot());
    }

    [Fact]
    public async Task TheLineupIsLockedWhileTheClubPlaysAndFreeAfterwards()
    {
        await using var fixture = await Fixture.StartAsync();
        var (server, client) = (fixture.Server, fixture.Client);
        // The league's first game: the tutorial's own waits for its task.
        var game = server.Running.Game.Run(world =>
            MatchFeature.Upcoming(world, fixture.ClubId).First(f => f.GameTag != GameTag.ONBOARDING_1)
        );
        // Jumps to ten seconds after the kick-off. If the game starts at 18:00 and the clock shows
        // 12:00, it moves by 6 hours and 10 seconds.
        server.Clock.Advance(game.KickOff - server.Clock.GetUtcNow().UtcDateTime + TimeSpan.FromSeconds(10));
        await client.AskAsync(new BLXDatabase(ClientRequests.MATCH).Add(NET.RequestGame.GAME_ID, game.Id));
        // Makes sure that the club is really playing, or the refusals below could have another
        // cause.
        Assert.True(server.Running.Game.Run(world => MatchFeature.IsPlaying(world, fixture.ClubId)));

        var before = fixture.Snapshot();
        // Covers the three ways to change the places: a single move, the face-off and the coach's
        // own choice.
        BLXDatabase[] changes =
        [
            Move((TeamLineup.LINE_1_ATT_CEN, null)),
            new BLXDatabase(ClientRequests.SET_FACE_OFF).Add(NET.RequestSetFaceOffPosition.POSITION, (byte)10),
            new BLXDatabase(ClientRequests.COACH_HELP),
        ];
        foreach (var change in changes)
            Assert.Equal(ResponseCode.TEAM_MATCH_LOCK, await client.CodeOfAsync(change));
        Assert.Equal(before, fixture.Snapshot());

        // An hour is longer than the rest of the game, so the club is no longer playing
        // afterwards.
        server.Clock.Advance(TimeSpan.FromHours(1));
        await client.AskAsync(new(ClientRequests.PING));
        Assert.False(server.Running.Game.Run(world => MatchFeature.IsPlaying(world, fixture.ClubId)));
        // The very move that was refused during the game. Its success shows that the lock was the
        // one thing in its way.
        Assert.Equal(ResponseCode.SUCCEEDED, await client.CodeOfAsync(Move((TeamLineup.LINE_1_ATT_CEN, null))));
        // An emptied slot is removed from the line-up and not kept with a null player.
        Assert.False(fixture.Club.Lineup.ContainsKey(TeamLineup.LINE_1_ATT_CEN));
    }
}
