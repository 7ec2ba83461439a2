/*
 * Checks that a NotificationManager attached to the stage puts up home cards from the club's state
 * and keeps them in step with later changes. The constructor empties the line-up, attaches the hub
 * and prepares the buildings; each test then calls SetupHomeNotifications and changes buildings,
 * players or line-up slots through the static DataCollection. The tests build no card themselves,
 * so whatever appears in Shown comes from the hub's own watching. xUnit runs the tests of one
 * collection one after another, which this shared static state needs.
 */
using Frostvane.Client.Features.Home.Cards.Kinds;
using Frostvane.Client.Features.Home.Cards.Model;
using Frostvane.Client.Features.Home.Notifications;
using Frostvane.Client.Tests.Identity;
using Frostvane.Protocol.Codes;
using Frostvane.State;

namespace Frostvane.Client.Tests.Home.Cards;

[Collection(ClientStatics.Name)]
public sealed class CardSetupTests : CardWorld
{
    private readonly NotificationManager hub;

    // The hub takes its connection from a started client; the registration tests' recorder stands in for one.
    private readonly Registration.RegistrationWorld requests = new();

    public CardSetupTests()
    {
        // With the slots from GOALIE_1 to LINE_4_ATT_RIG empty, a player made by a test stands on
        // no main line until the test puts him there.
        for (var slot = TeamLineup.GOALIE_1; slot <= TeamLineup.LINE_4_ATT_RIG; slot++)
            Team.LineupHandler.SetLineup(slot, "");
        hub = Stage.Root.AddChild("Hub").Attach(new NotificationManager());
        Frame();
        DataCollection.Config.BuildingsMaximumLevelDifference = 3;
        Buildings();
    }

    private static void Buildings()
    {
        foreach (var building in DataCollection.FacilityManager.FacilityList.Values)
        {
            building.Level = 1;
            building.UpgradeTime = TimeSpan.FromHours(1);
        }
    }

    private IReadOnlyList<Notification> Shown => hub.HomeNotificationManager!.ActiveNotifications;

    [Fact]
    public void AfterAReconnectRebuiltTheGameStateANewUpgradeStillMakesItsCard()
    {
        hub.SetupHomeNotifications("lynx");
        Assert.Contains(Shown, card => card is BuildingStartUpgradeNotification);

        // A reconnect replaces every record of the club; the next setup must watch the new ones.
        DataCollection.Reset(false);
        // The constructor's settings are made again on the new records, so that the second setup
        // starts from the same conditions as the first.
        DataCollection.Config.BuildingsMaximumLevelDifference = 3;
        Buildings();
        hub.SetupHomeNotifications("lynx");

        // Fetched after the reset, so this is the new record; the Assert.Same below would fail on
        // a card holding the old one.
        var arena = DataCollection.FacilityManager.ArenaFacility;
        arena.UpgradeEndTime = Now.AddHours(1);
        // The end time is set first, because the change raised here is what makes the hub look at
        // the building.
        arena.IsUpgradingServerConfirmedObservable.OnChanged(true);
        var upgrading = Assert.Single(Shown.OfType<BuildingUpgradingNotification>());
        Assert.Same(arena, upgrading.Building);
        Assert.DoesNotContain(Shown, card => card is BuildingStartUpgradeNotification);

        arena.UpgradeEndTime = default;
        arena.IsUpgradingServerConfirmedObservable.OnChanged(false);
        Assert.Single(Shown.OfType<BuildingUpgradeFinishedNotification>());
        Assert.Single(Shown.OfType<BuildingStartUpgradeNotification>());
    }

    [Fact]
    public void AHurtPlayerGetsACardWhenHePutsOnAMainLineOrIsHurtThereAndNoneAfterAReset()
    {
        var healthy = Player("healthy");
        var hurt = Player("hurt");
        hurt.InjuryEndTime = Now.AddDays(1);
        hub.SetupHomeNotifications("lynx");
        Assert.DoesNotContain(Shown, card => card is InjuredPlayerNotification);

        Team.LineupHandler.SetLineup(TeamLineup.LINE_1_DEF_LEF, "healthy");
        Team.LineupHandler.SetLineup(TeamLineup.LINE_2_DEF_LEF, "hurt");
        Assert.Single(Shown.OfType<InjuredPlayerNotification>(), card => card.Player == hurt);

        // He already stands on a line, so the new injury time alone has to raise the second card.
        healthy.InjuryEndTime = Now.AddDays(2);
        Assert.Equal(2, Shown.OfType<InjuredPlayerNotification>().Count());

        hub.ResetNotifications();
        var other = Player("other");
        other.InjuryEndTime = Now.AddDays(1);
        Team.LineupHandler.SetLineup(TeamLineup.LINE_3_DEF_LEF, "other");
        Assert.Empty(hub.HomeNotificationManager!.Notifications);
    }
}
