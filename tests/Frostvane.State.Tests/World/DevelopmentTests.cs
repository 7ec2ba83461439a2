/*
 * Checks how server messages about buildings, training and the coach change the world state held
 * in DataCollection and MyTeam. A test arranges that state, then either makes a request and
 * answers it with Reply or delivers an unrequested message with Push, and reads the result back
 * from the same objects. Advance moves the clock on, which lets an upgrade run out or an
 * unanswered request time out. Wallet is a pair of cash and coins, in that order, so -4 in second
 * place is a charge of four coins.
 */
using Building = Frostvane.Protocol.Identifiers.NET.wBuilding;
using Training = Frostvane.Protocol.Identifiers.NET.wTrainingEvent;

namespace Frostvane.State.Tests.World;

public sealed class DevelopmentTests : WorldTest
{
    /// <summary>
    /// The card's value of 25 works as a percentage: 1000 less a quarter is 750, which leaves 250
    /// of the 1000 cash.
    /// </summary>
    [Fact]
    public void An_upgrade_with_a_build_card_takes_the_reduced_cash_and_the_card()
    {
        // The offset must cancel out between the end time and the clock it is compared with.
        // Applied on one side alone, it would turn the 61 minutes below into 51 or 71.
        DataCollection.Config.ServerTimeOffset = TimeSpan.FromMinutes(10);
        DataCollection.Config.FacilityUpgradeMinutesPerCoin = 10;
        DataCollection.Account.InitiateCash(1000);
        var academy = DataCollection.FacilityManager.AcademyFacility;
        academy.UpgradeCost = 1000;

        FacilityRequests.RequestFacilityUpgrade(
            AccountType.CASH,
            academy,
            Hold(ItemType.BUILDING_UPGRADE, ItemType.Building_Upgrade.CUT_PRICE, 25),
            false,
            null
        );
        Reply(
            ServerMessageType.UPGRADE_BUILDING,
            m =>
                m.Add(Building.BUILDING_TYPE, BuildingType.YOUTH_ACADEMY)
                    .Add(Building.UPGRADE_END_TIME, Now.AddMinutes(61))
        );
        Assert.Equal((250, 0), Wallet);
        Assert.Empty(DataCollection.Inventory.Items);
        // At ten minutes per coin, 61 minutes come to 6.1 coins. A started coin counts in full, so
        // finishing now costs 7.
        Assert.Equal((TimeSpan.FromMinutes(61), 7L), (academy.UpgradeTimeLeft, academy.GetInstantUpgradeCost()));

        // No message arrives here: the upgrade ends because its end time passes. The confirmation
        // flag stays set, so the two flags have to be read separately.
        Advance(TimeSpan.FromMinutes(61));
        Assert.Equal((false, true), (academy.IsUpgrading, academy.IsUpgradingServerConfirmed));
    }

    /// <summary>
    /// Component 1 is completed with 100 seats and component 2 is still running with 200, ending in
    /// two hours. The capacity must be 100, not 300, and the time left must be component 2's,
    /// although component 1 also carries an end time.
    /// </summary>
    [Fact]
    public void The_arena_counts_completed_components_and_shows_the_times_of_the_running_one()
    {
        Push(
            ServerMessageType.BUILDING_INFO,
            m =>
                m.Add(Building.BUILDING_TYPE, BuildingType.ARENA)
                    .AddObjects(
                        Building.BUILDING_COMPONENT_ARRAY,
                        [1, 2],
                        (o, number) =>
                            o.Add(Building.BuildingComponent.COMPONENT_TYPE, (byte)number)
                                .Add(new BLXBool(Building.BuildingComponent.IS_COMPLETED, number == 1))
                                .Add(Building.BuildingComponent.UPGRADE_END_TIME, Now.AddHours(number))
                                .AddObject(
                                    Building.BuildingComponent.PROPERTY_CONTAINER,
                                    c =>
                                        c.AddObjects(
                                            NET.wPropertyContainer.PROPERTY_ARRAY_INT32,
                                            [number * 100],
                                            (p, seats) =>
                                                p.Add(NET.wProperty.TYPE, ArenaProperty.CAPACITY)
                                                    .Add(NET.wProperty.VALUE, seats)
                                        )
                                )
                    )
        );
        var arena = DataCollection.FacilityManager.ArenaFacility;
        Assert.Equal((100, TimeSpan.FromHours(2)), (arena.ArenaCapacity, arena.UpgradeTimeLeft));

        // A building message without the component array empties the list instead of keeping the
        // earlier components. The arena fetched before this push is updated in place.
        Push(
            ServerMessageType.BUILDING_INFO,
            m => m.Add(Building.BUILDING_TYPE, BuildingType.ARENA).Add(Building.BUILDING_LEVEL, (byte)2)
        );
        Assert.Empty(arena.Components);
    }

    [Fact]
    public void The_first_training_of_the_day_is_free_and_the_next_costs_coins()
    {
        (DataCollection.Config.TeamTrainingFreeCount, DataCollection.Config.TeamTrainingCoinCost) = (1, 4);
        var log = DataCollection.FacilityManager.TrainingFacility.TrainingEvents;
        // Yesterday's training sits in the log to show that it doesn't use up today's single free
        // one.
        log.Add(new TrainingEventData { Date = Now.AddDays(-1) });
        // Settling the energy at the current time keeps recharge out of the sum, so that the two
        // losses alone decide the result.
        MyTeam.LastEnergyUpdateTime = Now;
        var player = MyTeam.GetOrCreatePlayer("p");
        player.Energy = 1;
        player.Skills[1] = new PlayerSkillData { Type = 1, FloatValue = 50 };
        var category = player.Skills[1].Category;
        // Reading the average before any training means that a value remembered from this first
        // call would fail the check for 52 at the end.
        Assert.Equal(50, player.GetCategoryAverage(category));

        void Train(float after) =>
            Push(
                ServerMessageType.PERFORM_TRAINING,
                m =>
                    m.AddObjects(
                        NET.ResponsePerformTraining.TRAINING_EVENTS,
                        [Now],
                        (o, date) =>
                            o.Add(Training.DATE, date)
                                .AddObjects(
                                    Training.PLAYERS,
                                    ["p"],
                                    (p, guid) =>
                                        p.Add(Training.Player.GUID, guid)
                                            .Add(Training.Player.ENERGY_LOSS, (byte)25)
                                            .AddObjects(
                                                Training.Player.SKILLS,
                                                [after],
                                                (s, value) =>
                                                    s.Add(Training.Player.Skill.TYPE, (byte)1)
                                                        .Add(Training.Player.Skill.VALUE_AFTER, value)
                                            )
                                )
                    )
            );
        Train(52);
        Assert.Equal((0, 0), Wallet);
        // This second answer reports 51, below the 52 already reached, and the skill must not
        // drop. It has the same date as the first, yet it is logged and charged as a training of
        // its own.
        Train(51);
        Assert.Equal((0, -4), Wallet);
        // Two losses of 25 percent take the energy from 1 to 0.5. The log holds yesterday's
        // training and the two new ones.
        Assert.Equal((52f, 0.5f, 3), (player.GetCategoryAverage(category), player.Energy, log.Count));
    }

    // The hub ends a training that gets no answer with its time-out code, 10, which is also the server's code for a
    // team training the club cannot pay for. Only a refusal comes with a list, so that the screen can tell a lost
    // connection from a lack of coins.
    [Theory]
    [InlineData(true, NET.ResponsePerformTraining.ResponseCode.TEAM_CANT_AFFORD_TRAINING, true)]
    [InlineData(true, NET.ResponsePerformTraining.ResponseCode.TEAM_NO_MORE_TRAININGS_TODAY, true)]
    [InlineData(false, ResponseCode.TIME_OUT, false)]
    public void A_refused_training_comes_with_a_list_and_one_that_timed_out_without(
        bool refused,
        byte heard,
        bool listed
    )
    {
        // Collecting the answers in a list also catches a callback that runs twice, since exactly
        // one entry is expected.
        List<(byte Code, bool Listed)> answers = [];
        TrainingRequests.RequestTraining([], (code, trainings) => answers.Add((code, trainings is not null)));
        if (refused)
            Reply(ServerMessageType.PERFORM_TRAINING, code: heard);
        else
            Advance(TimeSpan.FromSeconds(20));

        Assert.Equal([(heard, listed)], answers);
        Assert.Equal(ResponseCode.TIME_OUT, NET.ResponsePerformTraining.ResponseCode.TEAM_CANT_AFFORD_TRAINING);
    }

    /// <summary>
    /// The message signs "new" but lists only "other" as available. The coach therefore has to come
    /// from the PlayerData already held, and the test asks for that same object.
    /// </summary>
    [Fact]
    public void A_coach_is_appointed_although_the_answer_no_longer_lists_him()
    {
        var dismissed = MyTeam.Coach = MyTeam.GetOrCreatePlayer("old");
        var coach = DataCollection.FacilityManager.BoardRoomFacility.AvailableCoaches["new"] = new PlayerData("new");
        Push(
            ServerMessageType.CHANGE_COACH,
            m =>
                m.Add(NET.ResponseSignPlayer.PLAYER_GUID, "new")
                    .Add(NET.ResponseSignPlayer.CASH_COST, 900)
                    .AddObjects(
                        NET.wBoardroom.AVAILABLE_COACHES_ARRAY,
                        ["other"],
                        (o, guid) => o.Add(NET.wPlayerDetailed.GUID, guid)
                    )
        );

        Assert.Same(coach, MyTeam.Coach);
        // Signing moves the new coach into the team's players and takes the old one out. The old
        // object lives on for whoever still holds it, marked as disabled.
        Assert.Equal(["new"], MyTeam.Players.Keys);
        Assert.Equal(PlayerStatus.DISABLED, dismissed.Status);
        Assert.Equal((-900, 0), Wallet);
    }
}
