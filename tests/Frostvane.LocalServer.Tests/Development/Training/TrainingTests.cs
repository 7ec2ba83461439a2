/*
 * Checks club trainings end to end: a test starts its own server, founds a club over the wire
 * client, sends a training request and compares the answer with the world behind it. Perform
 * builds the request from tuples, which Team and Alone supply for the two common kinds and tests
 * write out by hand for academy trainings. Read runs a function against the game's world, both to
 * look at a club and to prepare one, such as setting energies or special skill slots. Time passes
 * when a test advances the server's clock, so day limits, histories and the log can be followed
 * over days without waiting. StartAsync must come first, as the other steps need its server and
 * club id.
 */
using Frostvane.LocalServer.Clubs;
using Frostvane.LocalServer.Development.Training;
using Frostvane.LocalServer.Items;
using Frostvane.LocalServer.Worlds;
using Frostvane.Protocol.Codes;
using Code = Frostvane.Protocol.Identifiers.NET.ResponsePerformTraining.ResponseCode;
using EventKey = Frostvane.Protocol.Identifiers.NET.wTrainingEvent;
using Key = Frostvane.Protocol.Identifiers.NET.RequestPerformTraining.Training;

namespace Frostvane.LocalServer.Tests.Development.Training;

public class TrainingTests
{
    /// <summary>
    /// The card that Team plays by default. The refusal cases show its two limits: it may not be
    /// used for an individual training, and a third use in a day is refused.
    /// </summary>
    private const ushort General = TrainingSubType.OVERALL;
    private const ushort Shooting = TrainingSubType.OFFENSE_SINGLE_SHOOTING;

    /// <summary>
    /// Makes one training entry per tuple and keeps their order, which the tests rely on when they
    /// pick an event by its index in the answer. A null player gives an entry with an empty player
    /// list, as team and academy trainings name nobody. The card is described by type, subtype,
    /// value and rarity rather than by an item id.
    /// </summary>
    private static BLXDatabase Perform(params (byte Type, ushort SubType, byte Rarity, string? Player)[] trainings) =>
        new BLXDatabase(ClientRequests.PERFORM_TRAINING).AddObjects(
            NET.RequestPerformTraining.TRAININGS,
            trainings,
            (entry, training) =>
                entry
                    .Add(Key.TRAINING_TYPE, training.Type)
                    .AddObject(
                        Key.ITEM,
                        item =>
                            item.Add(Key.Item.TYPE, ItemType.TRAINING_DRILL)
                                .Add(Key.Item.SUBTYPE, training.SubType)
                                .Add(Key.Item.VALUE, 0)
                                .Add(Key.Item.RARITY, training.Rarity)
                    )
                    .AddObjects(
                        Key.PLAYERS,
                        training.Player is null ? [] : new[] { training.Player },
                        (named, guid) => named.Add(Key.Player.GUID, guid)
                    )
        );

    /// <summary>
    /// A team training names no player, so the last part of the tuple is null and the server
    /// decides who takes part.
    /// </summary>
    private static (byte, ushort, byte, string?) Team(ushort subType = General, byte rarity = 1) =>
        (TrainingType.TEAM, subType, rarity, null);

    /// <summary>
    /// An individual training defaults to the shooting card because Shooter picks players who have
    /// that skill, so the card has something to raise.
    /// </summary>
    private static (byte, ushort, byte, string?) Alone(string player, ushort subType = Shooting, byte rarity = 1) =>
        (TrainingType.INDIVIDUAL, subType, rarity, player);

    /// <summary>
    /// Hands over a running server, a connected client and the id of the club just founded. The
    /// caller owns the first two and must dispose them. The tests declare the server before the
    /// client, so that the client is closed first, as C# disposes in reverse order.
    /// </summary>
    private static async Task<(TestServer Server, WireClient Client, string ClubId)> StartAsync()
    {
        var server = await TestServer.StartAsync();
        var client = await server.ConnectAsync();
        var login = await client.FoundAsync();
        return (server, client, login.GetString(NET.ResponseLogin.TEAM_OBJECT_ID)!);
    }

    /// <summary>
    /// Goes through the game's own Run instead of touching tables directly. Since it returns
    /// whatever the function returns, an assignment used as an expression can be passed too, which
    /// is how some tests change the world with it.
    /// </summary>
    private static T Read<T>(TestServer server, Func<World, T> read) => server.Running.Game.Run(read);

    // A skater who has a shooting skill with room to grow.
    private static string Shooter(TestServer server, string clubId, int index = 0) =>
        Read(
            server,
            world =>
                world
                    .Table<Club>()[clubId]
                    .Squad.Where(player =>
                        player.IsSkater && player.Skills.ContainsKey(PlayerSkillType.PLAYER_SHOOTING)
                    )
                    .ElementAt(index)
                    .Id
        );

    /// <summary>
    /// Sends three trainings in one request and follows them through the answer, the player, the
    /// wallet and the item store, then through the log and into the next day.
    /// </summary>
    [Fact]
    public async Task TrainingsRaiseSkillsCostEnergyUseTheirCardsAndChargeOnlyBeyondTheFreeOnes()
    {
        var (server, client, clubId) = await StartAsync();
        await using var _ = server;
        using var __ = client;
        var shooter = Shooter(server, clubId);
        var before = Read(server, world => world.Table<Club>()[clubId].Players.Find(p => p.Id == shooter)!);
        // The figures are taken out as plain numbers before the training, so they keep their old
        // values whatever happens to the player object afterwards.
        var (shotBefore, energyBefore) = (before.Skills[PlayerSkillType.PLAYER_SHOOTING], before.Energy);
        var coins = Read(server, world => world.Table<Club>()[clubId].Wallet.Coins);

        // The basic team training and the individual one are free, the extra team training costs its price.
        var answer = await client.AskAsync(Perform(Team(), Alone(shooter), Team()));
        Assert.Equal(ResponseCode.SUCCEEDED, answer.GetByte(NET.Default.RESPONSE_CODE));
        var events = answer.GetObjects(NET.ResponsePerformTraining.TRAINING_EVENTS);
        // The events must come in the order of the request. A missing type turns into 99, so that
        // it appears as a plain mismatch in the list.
        Assert.Equal(
            [TrainingType.TEAM, TrainingType.INDIVIDUAL, TrainingType.TEAM],
            events.Select(training => training.GetByte(EventKey.EVENT_TYPE) ?? 99)
        );
        // Each player listed in an event must come with at least one skill entry, for the team
        // trainings as well as the individual one.
        Assert.All(
            events.SelectMany(training => training.GetObjects(EventKey.PLAYERS)),
            player => Assert.NotEmpty(player.GetObjects(EventKey.Player.SKILLS))
        );
        // Index 1 is the individual training, by the order of the request. Its event must list the
        // named player and no one else.
        var alone = Assert.Single(events[1].GetObjects(EventKey.PLAYERS));
        Assert.Equal(shooter, alone.GetString(EventKey.Player.GUID));
        Assert.NotNull(answer.GetByte(NET.ResponsePerformTraining.TEAM_PREPARATION_VALUE));

        var club = Read(server, world => world.Table<Club>()[clubId]);
        var after = club.Players.Find(p => p.Id == shooter)!;
        Assert.True(after.Skills[PlayerSkillType.PLAYER_SHOOTING] > shotBefore);
        Assert.True(after.Energy < energyBefore);
        // Three trainings cost 10 coins in all: the first team training and the individual one add
        // nothing, the second team training adds the 10.
        Assert.Equal(coins - 10, club.Wallet.Coins);
        var drills = Read(server, world => ItemFeature.Of(world, clubId).Items)
            .Where(item => item.Type == ItemType.TRAINING_DRILL)
            .ToList();
        // The one shooting training used up one card and leaves two. The general card was played
        // twice and is still there as a single sticky item.
        Assert.Equal(2, drills.Single(item => item.SubType == Shooting).Amount);
        Assert.True(drills.Single(item => item.SubType == General).Sticky);

        // The log lists them after a new login, and the next midnight makes the trainings free again.
        var log = await client.AskAsync(new BLXDatabase(ClientRequests.TRAINING_LOG));
        Assert.Equal(3, log.GetObjects(NET.ResponseTrainingLog.TRAINING_EVENTS).Count);
        server.Clock.Advance(TimeSpan.FromHours(12));
        await client.CodeOfAsync(new BLXDatabase(ClientRequests.TRAINING_LOG));
        // The balance is read again after the clock has moved and a request has been answered, so
        // that coins booked over the half day do not blur the check that the next training is
        // free.
        coins = Read(server, world => world.Table<Club>()[clubId].Wallet.Coins);
        // The club already held two team trainings the day before. That this one succeeds shows
        // that the daily count began again, and the unchanged balance below shows that the free
        // training did too.
        Assert.Equal(ResponseCode.SUCCEEDED, await client.CodeOfAsync(Perform(Team())));
        Assert.Equal(coins, Read(server, world => world.Table<Club>()[clubId].Wallet.Coins));
    }

    /// <summary>
    /// Energy cannot fall below zero, so the loss that the answer reports is the smaller of the
    /// training's cost and what the player has left. The tired player has 4 and loses 4 instead of
    /// 6. The spent one goes from 7 to 1 in the team training and then loses that 1 instead of 10.
    /// </summary>
    [Fact]
    public async Task ATiredPlayerLosesOnlyTheEnergyHeHadLeftAndTheResultSaysSo()
    {
        var (server, client, clubId) = await StartAsync();
        await using var _ = server;
        using var __ = client;
        // Index 0 and 1 of the same filtered squad give two different skaters.
        var (tired, spent) = (Shooter(server, clubId), Shooter(server, clubId, 1));
        // 4 points are less than a team training's 6, 7 less than an individual training's 10.
        Read(
            server,
            world =>
            {
                foreach (var player in world.Table<Club>()[clubId].Players)
                    player.Energy =
                        player.Id == tired ? 4
                        : player.Id == spent ? 7
                        : 80;
                // Read needs a result, so the block returns a 0 that nobody looks at. The loop
                // above is what counts.
                return 0;
            }
        );

        var answer = await client.AskAsync(Perform(Team(), Alone(spent)));
        Assert.Equal(ResponseCode.SUCCEEDED, answer.GetByte(NET.Default.RESPONSE_CODE));
        var events = answer.GetObjects(NET.ResponsePerformTraining.TRAINING_EVENTS);
        // The team training comes first in the request, so its event is the first one. The losses
        // are keyed by player id to look up the two special players among the rest.
        var losses = events[0]
            .GetObjects(EventKey.PLAYERS)
            .ToDictionary(
                player => player.GetString(EventKey.Player.GUID)!,
                player => player.GetByte(EventKey.Player.ENERGY_LOSS)
            );
        Assert.Equal((byte)4, losses[tired]);
        // All others started at 80, well above the cost, so they lose the full 6. The two low
        // players are left out because their losses are capped.
        Assert.All(
            losses.Where(pair => pair.Key != tired && pair.Key != spent),
            pair => Assert.Equal((byte)6, pair.Value)
        );
        var alone = Assert.Single(events[1].GetObjects(EventKey.PLAYERS));
        // The team training left him 1 of his 7 points.
        Assert.Equal((byte)(losses.ContainsKey(spent) ? 1 : 7), alone.GetByte(EventKey.Player.ENERGY_LOSS));
        var club = Read(server, world => world.Table<Club>()[clubId]);
        // Both players must end at zero, within a tenth of a point.
        Assert.Equal(0, club.Players.Find(p => p.Id == tired)!.Energy, 0.1);
        Assert.Equal(0, club.Players.Find(p => p.Id == spent)!.Energy, 0.1);
    }

    // The player popup's value chart draws a column for each of the last days from what the team answer tells.
    [Fact]
    public async Task ThePlayersSkillGainOfEachRecentDayIsInTheTeamAnswerUntilTheChartNoLongerShowsIt()
    {
        var (server, client, clubId) = await StartAsync();
        await using var _ = server;
        using var __ = client;
        var id = Shooter(server, clubId);
        // Adds up all his skills, so that the gain can be compared whichever skills the trainings
        // raised. It reads the world anew on each call.
        float Points() =>
            Read(server, world => world.Table<Club>()[clubId].Players.Find(p => p.Id == id)!.Skills.Values.Sum());
        // Asks for the team as a client would and takes the day entries of this one player. The
        // dates and figures stay nullable, so a field missing from the answer reaches the checks
        // as null.
        async Task<List<(DateTime? Date, float? Gained, float? Lost)>> DaysAsync()
        {
            var team = await client.AskAsync(new BLXDatabase(ClientRequests.TEAM));
            var player = team.GetObjects(NET.ResponseTeam.PLAYERS)
                .Single(player => player.GetString(NET.wPlayerDetailed.GUID) == id);
            return
            [
                .. player
                    .GetObjects(NET.wPlayerDetailed.PLAYER_SKILL_CHANGE_HISTORY)
                    .Select(day =>
                        (
                            day.GetDateTime(NET.wPlayerDetailed.PlayerSkillChangeHistory.DATE),
                            day.GetFloat(NET.wPlayerDetailed.PlayerSkillChangeHistory.BLUE_DOTS),
                            day.GetFloat(NET.wPlayerDetailed.PlayerSkillChangeHistory.RED_DOTS)
                        )
                    ),
            ];
        }

        // A new club's player has no day entries at all, not entries full of zeros.
        Assert.Empty(await DaysAsync());
        var start = Points();
        Assert.Equal(ResponseCode.SUCCEEDED, await client.CodeOfAsync(Perform(Team(), Alone(id))));
        // The date comes from the server's clock, which the test moves, and not from the
        // machine's.
        var first = server.Clock.GetUtcNow().UtcDateTime.Date;
        // Both trainings of the day are in this difference. They must be summed in a single day
        // entry, which is why one entry is expected below and not two.
        var gained = Points() - start;
        var day = Assert.Single(await DaysAsync());
        Assert.Equal(first, day.Date);
        Assert.Equal(gained, day.Gained ?? 0, 2);
        // The lost points must be present as 0. A missing value would be null and fail here.
        Assert.Equal(0, day.Lost);

        // Nine days on, the first day has dropped out of the answer, so the new training's date is
        // the only one left.
        server.Clock.Advance(TimeSpan.FromDays(9));
        Assert.Equal(ResponseCode.SUCCEEDED, await client.CodeOfAsync(Perform(Alone(id))));
        Assert.Equal([server.Clock.GetUtcNow().UtcDateTime.Date], (await DaysAsync()).Select(each => each.Date));
    }

    /// <summary>
    /// Turns a squad player into a prospect and holds two academy trainings a day apart. The total
    /// that the server tells must grow with each and match the rise in his skills since the start.
    /// </summary>
    [Fact]
    public async Task AProspectKeepsWhatTheAcademysTrainingsGaveHimAndTheTeamAnswerTellsIt()
    {
        var (server, client, clubId) = await StartAsync();
        await using var _ = server;
        using var __ = client;
        var id = Shooter(server, clubId);
        // Fetches him again on each call, so that every check sees his present state.
        ClubPlayer Prospect() => Read(server, world => world.Table<Club>()[clubId].Players.Find(p => p.Id == id)!);
        // The academy training takes in players with this status. Without the change the club
        // would have no one to train, which is refused with a code of its own.
        Read(
            server,
            world => world.Table<Club>()[clubId].Players.Find(p => p.Id == id)!.Status = PlayerStatus.ACADEMY_PLAYER
        );
        float Points() => Prospect().Skills.Values.Sum();
        var start = Points();

        // Each day's academy training adds the skill points it gave him to what he had, and its event tells the sum.
        async Task<float> TrainAsync((byte, ushort, byte, string?) training)
        {
            var answer = await client.AskAsync(Perform(training));
            Assert.Equal(ResponseCode.SUCCEEDED, answer.GetByte(NET.Default.RESPONSE_CODE));
            // Gives -1 if he is in none of the events or his entry lacks the total, so that the
            // check for a positive first value fails clearly. SingleOrDefault throws if he is
            // listed twice.
            return answer
                    .GetObjects(NET.ResponsePerformTraining.TRAINING_EVENTS)
                    .SelectMany(training => training.GetObjects(EventKey.PLAYERS))
                    .SingleOrDefault(player => player.GetString(EventKey.Player.GUID) == id)
                    ?.GetFloat(EventKey.Player.CUMULATIVE_ACADEMY_TRAINING_GAIN)
                ?? -1;
        }
        var first = await TrainAsync((TrainingType.ACADEMY, General, 1, null));
        Assert.True(first > 0);
        Assert.Equal(Points() - start, first, 2);
        server.Clock.Advance(TimeSpan.FromDays(1));
        var second = await TrainAsync((TrainingType.ACADEMY, General, 1, null));
        // The total is cumulative: if the first day gave 0.5 and the second 0.4, the answers would
        // tell 0.5 and then 0.9.
        Assert.True(second > first);
        // The start value is still the one from before the first training, so the difference
        // covers both days.
        Assert.Equal(Points() - start, second, 2);
        Assert.Equal(second, Prospect().AcademyGain);

        // The team answer tells it too, so that the academy shows it after a new login.
        var team = await client.AskAsync(new BLXDatabase(ClientRequests.TEAM));
        Assert.Equal(
            second,
            team.GetObjects(NET.ResponseTeam.PLAYERS)
                .Single(player => player.GetString(NET.wPlayerDetailed.GUID) == id)
                .GetFloat(NET.wPlayerDetailed.CUMULATIVE_ACADEMY_TRAINING_GAIN)
        );
    }

    /// <summary>
    /// Gives the player one open and two locked slots and checks which of them a single training
    /// opens, both in the answer and in the world.
    /// </summary>
    [Fact]
    public async Task ATrainingThatLiftsHisAverageToALockedSlotsLevelOpensItAndTheAnswerTellsHisSlots()
    {
        var (server, client, clubId) = await StartAsync();
        await using var _ = server;
        using var __ = client;
        var id = Shooter(server, clubId);
        Read(
            server,
            world =>
            {
                var player = world.Table<Club>()[clubId].Players.Find(p => p.Id == id)!;
                // The second slot's level is his present average with any fraction cut off by the
                // cast, so 54.7 would give 54 and he reaches it however little the training adds.
                // The third slot's level of 99 stays out of reach. The assignment is returned
                // because Read needs a result.
                return player.SpecialSkills = [
                    new SpecialSkillSlot { Type = 1, Value = 30 },
                    new SpecialSkillSlot { IsActive = false, UnlockLevel = (byte)player.SkillAverage },
                    new SpecialSkillSlot { IsActive = false, UnlockLevel = 99 },
                ];
            }
        );

        var answer = await client.AskAsync(Perform(Alone(id)));
        Assert.Equal(ResponseCode.SUCCEEDED, answer.GetByte(NET.Default.RESPONSE_CODE));
        var opened = Assert.Single(answer.GetObjects(NET.ResponsePerformTraining.UNLOCKED_PLAYER_SKILL_SLOTS));
        Assert.Equal(id, opened.GetString(NET.ResponsePerformTraining.Player.PLAYER_ID));
        // The answer tells all of his slots in order, not just the one that opened. An opened slot
        // has level 0, the locked one keeps its 99. A missing level would show up as 255.
        Assert.Equal(
            [0, 0, 99],
            opened
                .GetObjects(NET.ResponsePerformTraining.Player.SPECIAL_SKILLS)
                .Select(slot => slot.GetByte(NET.wPlayerDetailed.SpecialSkill.UNLOCK_LEVEL) ?? 255)
        );
        var slots = Read(server, world => world.Table<Club>()[clubId].Players.Find(p => p.Id == id)!.SpecialSkills);
        Assert.Equal([0, 0, 99], slots.Select(slot => slot.UnlockLevel));
        // Opening a slot clears its level but does not activate it. It stays inactive, with
        // nothing in it yet.
        Assert.False(slots[1].IsActive);

        // A training that opens nothing says nothing of slots.
        server.Clock.Advance(TimeSpan.FromDays(1));
        answer = await client.AskAsync(Perform(Alone(id)));
        Assert.Equal(ResponseCode.SUCCEEDED, answer.GetByte(NET.Default.RESPONSE_CODE));
        // The second slot is open already and the third still wants 99, so this training has
        // nothing to open.
        Assert.Empty(answer.GetObjects(NET.ResponsePerformTraining.UNLOCKED_PLAYER_SKILL_SLOTS));
    }

    /// <summary>
    /// Each row is one run of the theory below. The text is more than a label: it selects the
    /// request, and for some rows the preparation, so it must match the strings there exactly. A
    /// text without an arm of its own gets the academy request, which is what the last row uses.
    /// </summary>
    public static TheoryData<string, byte> Refusals =>
        new()
        {
            { "a general card for one player", Code.INDIVIDUAL_NO_GENERAL_CARD_ALLOWED },
            { "one player twice", Code.INDIVIDUAL_PLAYER_ALREADY_TRAINED },
            { "a third team training", Code.TEAM_NO_MORE_TRAININGS_TODAY },
            { "the general card a third time", Code.GENERAL_CARD_OUT_OF_USES },
            { "a card the club lacks", Code.COULD_NOT_ACTIVATE_ITEM },
            { "an extra training without coins", Code.TEAM_CANT_AFFORD_TRAINING },
            { "an academy without players", Code.ACADEMY_NO_TRAINABLE_PLAYERS },
        };

    /// <summary>
    /// Each case is built to meet just one limit, so that the code tells which rule refused it.
    /// </summary>
    [Theory]
    [MemberData(nameof(Refusals))]
    public async Task ARefusedTrainingNamesItsCodeAndChangesNothing(string what, byte code)
    {
        var (server, client, clubId) = await StartAsync();
        await using var _ = server;
        using var __ = client;
        var shooter = Shooter(server, clubId);
        var other = Shooter(server, clubId, 1);
        // Level 3 has two individual slots, so that the second one is refused for the player and not the limit.
        server.Running.Game.Run(world =>
            Frostvane
                .LocalServer.Development.FacilityFeature.Of(world, clubId)
                .Find(BuildingType.TRAINING_FACILITIES)!
                .Level = 3
        );
        // One coin short of the 10 that an extra team training costs.
        if (what == "an extra training without coins")
            server.Running.Game.Run(world => world.Table<Club>()[clubId].Wallet.Coins = 9);
        // The three team trainings use three different cards, so that the daily team limit refuses
        // them and not the use limit of a card. In the case without coins the first training is
        // free, and the second is the one the club cannot pay.
        var request = what switch
        {
            "a general card for one player" => Perform(Alone(shooter, General)),
            "one player twice" => Perform(Alone(shooter), Alone(shooter)),
            "a third team training" => Perform(
                Team(Shooting),
                Team(TrainingSubType.PHYSICAL_SINGLE_SPEED),
                Team(TrainingSubType.CONDITIONING_SKILLS)
            ),
            "the general card a third time" => Perform(Team(), (TrainingType.ACADEMY, General, 1, null), Alone(other)),
            "a card the club lacks" => Perform(Team(TrainingSubType.MENTAL_SINGLE_CREATIVITY)),
            "an extra training without coins" => Perform(Team(), Team(Shooting)),
            _ => Perform((TrainingType.ACADEMY, Shooting, 1, null)),
        };
        if (what == "the general card a third time")
        {
            // Two uses today already, by another slot type and by the same one.
            Assert.Equal(ResponseCode.SUCCEEDED, await client.CodeOfAsync(Perform(Team(), Team())));
            // The uses are counted over all slot types, as two team trainings leave none for the
            // academy. The club has no prospects here either, yet the card's code is expected, so
            // the card is checked before the academy's players.
            request = Perform((TrainingType.ACADEMY, General, 1, null));
        }
        string State() =>
            Read(
                server,
                world =>
                    System.Text.Json.JsonSerializer.Serialize(
                        (
                            world.Table<Club>()[clubId].Wallet.Coins,
                            world.Table<Club>()[clubId].Players.Select(p => p.Skills.Values.Sum()).Sum(),
                            ItemFeature.Of(world, clubId).Items.Sum(item => item.Amount),
                            TrainingFeature.LogOf(world, clubId).Trainings.Count
                        )
                    )
            );
        var before = State();

        Assert.Equal(code, await client.CodeOfAsync(request));
        Assert.Equal(before, State());
    }

    /// <summary>
    /// Looks at the log one day before its limit and one day after it. If the log kept 7 days, the
    /// entry would be there on day 6 and gone on day 8.
    /// </summary>
    [Fact]
    public async Task TheLogDropsTrainingsOnceTheyAreOlderThanItKeeps()
    {
        var (server, client, clubId) = await StartAsync();
        await using var _ = server;
        using var __ = client;
        Assert.Equal(ResponseCode.SUCCEEDED, await client.CodeOfAsync(Perform(Team())));

        server.Clock.Advance(TimeSpan.FromDays(TrainingBalance.Current.LogDays - 1));
        // The log is asked for before the world is read, so the entry has to outlast a request as
        // well as the time that passed.
        await client.CodeOfAsync(new BLXDatabase(ClientRequests.TRAINING_LOG));
        Assert.Single(Read(server, world => TrainingFeature.LogOf(world, clubId).Trainings));

        // Two more days make the entry one day older than the log keeps.
        server.Clock.Advance(TimeSpan.FromDays(2));
        var log = await client.AskAsync(new BLXDatabase(ClientRequests.TRAINING_LOG));
        Assert.Empty(log.GetObjects(NET.ResponseTrainingLog.TRAINING_EVENTS));
    }
}
