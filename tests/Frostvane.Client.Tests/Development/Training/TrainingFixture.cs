/*
 * Puts the client's static state into a known shape for one test and takes it down again. The
 * constructor swaps the shared clock for a fake one, resets DataCollection and then fills in
 * costs, slot counts and three drills. The static helpers write players, cards and finished
 * trainings straight into DataCollection, so they are called while a fixture is alive. Screen
 * comes after them and builds the controller over that data.
 */
using Frostvane.Client.Features.Development.Training;
using Frostvane.Client.Tests.Identity;
using Frostvane.Engine.Widgets;
using Frostvane.Net;
using Frostvane.Protocol.Codes;
using Frostvane.State;
using Frostvane.State.Model.Items;
using Frostvane.State.Model.Players;
using Frostvane.State.Model.Training;
using Microsoft.Extensions.Time.Testing;

namespace Frostvane.Client.Tests.Development.Training;

/// <summary>A club with a training facility, a few drills and players, on a clock that stands at noon.</summary>
internal sealed class TrainingFixture : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor's body, so this holds the clock that was in
    /// place before the fake one is set.
    /// </summary>
    private readonly TimeProvider clock = Ambient.Time;

    public static readonly DateTime Noon = new(2026, 3, 2, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// With no slot counts given the table is 1, 1, 2, 4: a facility at level 3 then has two
    /// individual slots.
    /// </summary>
    public TrainingFixture(byte level = 1, params byte[] slotsPerLevel)
    {
        Stage = new IdentityStage();
        Ambient.Time = new FakeTimeProvider(new DateTimeOffset(Noon));
        _ = Frostvane.Client.Session.GameManager.StartWithHubOnly();
        // The reset comes before all the writes to the model below, which it would otherwise undo.
        DataCollection.Reset(true);
        DataCollection.Account.TeamObjectID = "club";
        var config = DataCollection.Config;
        config.TeamTrainingCoinCost = 10;
        config.AcademyTrainingCoinCost = 10;
        config.IndividualTrainingCoinCost = 5;
        byte[] table = slotsPerLevel.Length > 0 ? slotsPerLevel : [1, 1, 2, 4];
        // Levels are keyed from 1 while the array starts at 0, so table[2] is the count for level
        // 3.
        for (var i = 0; i < table.Length; i++)
            config.IndividualTrainingSlotsPerLevel[(byte)(i + 1)] = table[i];
        DataCollection.FacilityManager.TrainingFacility.Level = level;
        Basic = Drill(TrainingSubType.OVERALL, sticky: true);
        Shooting = Drill(TrainingSubType.OFFENSE_SINGLE_SHOOTING, amount: 3);
        Speed = Drill(TrainingSubType.PHYSICAL_SINGLE_SPEED, amount: 1);
    }

    public IdentityStage Stage { get; }

    /// <summary>Gives the client's clock and model back as the other tests expect them.</summary>
    public void Dispose()
    {
        Ambient.Time = clock;
        DataCollection.Reset(true);
        // The stage goes with everything on it, the frame-loop hub's node included.
        Stage.Driver.Stage.Dispose();
    }

    public ItemData Basic { get; }
    public ItemData Shooting { get; }
    public ItemData Speed { get; }

    /// <summary>
    /// Returns the first held item with this subtype and rarity, looked up in the inventory after
    /// adding. Two calls with the same pair can therefore hand back the same item; a different
    /// rarity keeps them apart.
    /// </summary>
    public static ItemData Drill(ushort subType, ushort amount = 1, bool sticky = false, byte rarity = 1)
    {
        var item = new ItemData
        {
            Type = ItemType.TRAINING_DRILL,
            SubType = subType,
            Rarity = rarity,
            Amount = amount,
            Sticky = sticky,
        };
        DataCollection.Inventory.AddItem(item);
        return DataCollection.Inventory.Items.Find(held => held.SubType == subType && held.Rarity == rarity)!;
    }

    /// <summary>
    /// Files the player under his guid, replacing one already there. A PlayerData made with new
    /// alone never enters the club, which is how tests stand for someone who has left.
    /// </summary>
    public static PlayerData Player(string guid, byte status = PlayerStatus.ACTIVE_IN_TEAM)
    {
        var player = new PlayerData(guid)
        {
            FirstName = "Ann",
            LastName = guid,
            Position = PlayerPosition.LEFT_WING,
            Status = status,
        };
        DataCollection.TeamManager.MyTeam.Players[guid] = player;
        return player;
    }

    /// <summary>
    /// Records a finished training without taking a card from the inventory. The event gets the
    /// card's type, subtype and rarity but not its amount, and with no players given it holds no
    /// player training.
    /// </summary>
    public static TrainingEventData Done(byte type, DateTime date, ItemData card, params PlayerData[] players)
    {
        var training = new TrainingEventData { Type = type, Date = date };
        training.ItemInformation.Type = card.Type;
        training.ItemInformation.SubType = card.SubType;
        training.ItemInformation.Rarity = card.Rarity;
        foreach (var player in players)
            training.PlayerTrainings.Add(new PlayerTrainingData(player));
        DataCollection.FacilityManager.TrainingFacility.TrainingEvents.Add(training);
        return training;
    }

    /// <summary>The screen's controller with its two rows and footer, set up as the builder sets it up.</summary>
    public TrainingManager Screen()
    {
        var manager = Stage.Screen.Add(new Widget()).Attach(new TrainingManager());
        manager.basicTraining = TrainingLayouts.Row("BasicTraining");
        manager.extraTraining = TrainingLayouts.Row("ExtraTraining");
        manager.startButton = TrainingLayouts.Footer();
        // The rows and the footer join the stage before Initialize, and one call of Frames follows
        // so that the caller gets a screen that has already run.
        foreach (
            var part in new Widget[]
            {
                manager.basicTraining.Require<Widget>(),
                manager.extraTraining.Require<Widget>(),
                manager.startButton.Require<Widget>(),
            }
        )
            Stage.Screen.Add(part);
        manager.Initialize();
        Stage.Driver.Frames();
        return manager;
    }
}
