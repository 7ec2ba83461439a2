/*
 * Shows the onboarding's stage pages for a prepared club and checks which page is up, what it says
 * and how its buttons lead on. Open puts a club with eight players into the static DataCollection
 * and attaches a manager. The pages are then built, their OnboardingComponents registered with the
 * manager, and SetToStage called, in that order, since the manager can only switch pages that it
 * knows. ShowStage does these steps for tests that need a single page.
 */
using Frostvane.Client.Features.Onboarding;
using Frostvane.Client.Features.Onboarding.Stages;
using Frostvane.Client.Features.Players.Cards;
using Frostvane.Client.Tests.Cards;
using Frostvane.Client.Tests.Identity;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Widgets;
using Frostvane.Protocol.Codes;
using Frostvane.State;

namespace Frostvane.Client.Tests.Onboarding;

[Collection(ClientStatics.Name)]
public class StagePageTests
{
    private static (IdentityStage World, OnboardingManager Manager) Open()
    {
        var world = new IdentityStage();
        // The reset drops what an earlier test left in the statics, so it must come before the
        // account and team are filled.
        DataCollection.Reset(resetAccount: true);
        DataCollection.Account.TeamObjectID = "lynx";
        DataCollection.Account.FirstName = "Anna";
        var team = DataCollection.TeamManager.MyTeam;
        team.Name = "North Bay Lynx";
        team.Jersey.Update(0, 1, "1770D5", "F9B22C", "F5F5F5");
        // The tests below count on this make-up: two left wings, one centre, one right wing, three
        // defenders and one goalie. Another player here changes their expected numbers.
        var squad = new[]
        {
            (PlayerPosition.LEFT_WING, "Erik", "Lindqvist"),
            (PlayerPosition.LEFT_WING, "Olli", "Koskinen"),
            (PlayerPosition.CENTER, "Magnus", "Halvorsen"),
            (PlayerPosition.RIGHT_WING, "Jan", "Novotný"),
            (PlayerPosition.DEFENDER, "Timo", "Aalto"),
            (PlayerPosition.DEFENDER, "Rocco", "Marchetti"),
            (PlayerPosition.DEFENDER, "Lars", "Berg"),
            (PlayerPosition.GOALIE, "Pekka", "Rinne"),
        };
        foreach (var (position, first, last) in squad)
        {
            // The last pair varies with the length of the surname, so the cards differ: Aalto,
            // with five letters, gives 60 + 15 = 75.
            var player = CardFixture.Player(
                first,
                last,
                position,
                Location.FINLAND,
                0.8f,
                0.9f,
                (1, 60 + last.Length * 3)
            );
            player.Status = PlayerStatus.ACTIVE_IN_TEAM;
            // The squad is keyed by PlayerGUID, so a player with a GUID already in it would
            // replace the earlier one.
            team.Players[player.PlayerGUID] = player;
        }

        var manager = world.Screen.Node.Children[0].Attach(new OnboardingManager());
        world.Driver.Frames();
        return (world, manager);
    }

    /// <summary>Builds the stage pages, shows the page of <paramref name="stage"/> and gives its component.</summary>
    private static T ShowStage<T>(IdentityStage world, OnboardingManager manager, OnboardingStages stage)
        where T : Engine.Nodes.Component
    {
        var pages = OnboardingStagePagesLayout.Build(world.Screen);
        // Pages that are not showing hold components too, so the search includes inactive nodes. A
        // component left out here would be unknown to the manager when the stage is set.
        foreach (var component in pages.GetComponentsInChildren<OnboardingComponent>(includeInactive: true))
            manager.RegisterComponent(component);
        manager.SetToStage(stage);
        world.Driver.Frames();
        // This search does not ask for inactive nodes, so it relies on the page of the wanted
        // stage being up by now.
        return pages.GetComponentInChildren<T>()!;
    }

    [Fact]
    public void EachStageShowsItsOwnPageAndTheCountryIsProposedFromTheLanguage()
    {
        var (world, manager) = Open();
        // The language must be set before the country stage is shown, because the page makes its
        // proposal from it.
        manager.SystemLanguage = new System.Globalization.CultureInfo("fi-FI");
        var pages = OnboardingStagePagesLayout.Build(world.Screen);
        world.Driver.Frames();
        foreach (var component in pages.GetComponentsInChildren<OnboardingComponent>(includeInactive: true))
            manager.RegisterComponent(component);

        foreach (
            var stage in new[]
            {
                OnboardingStages.CHOOSE_COUNTRY,
                OnboardingStages.PLAYER_SUMMARY,
                OnboardingStages.CONGRATULATIONS,
                OnboardingStages.GAME_INFO,
            }
        )
        {
            manager.SetToStage(stage);
            // Comparing the whole list of active pages proves two things at once: the stage's page
            // is up, and no other one is. Pages are matched by name, so each must be called after
            // its enum value.
            var shown = pages.Node.Children.Where(page => page.ActiveSelf).Select(page => page.Name);
            Assert.Equal([stage.ToString()], shown);
            // CHOOSE_COUNTRY, for example, is saved as stage-choose-country.
            world.Shot("stage-" + stage.ToString().ToLowerInvariant().Replace('_', '-'));
        }

        // By now the game information is showing and the country page is hidden, so it can only be
        // found among the inactive nodes.
        var country = pages.GetComponentInChildren<TeamCountrySelectionHandler>(includeInactive: true)!;
        Assert.Equal(Location.FINLAND, country.currentSelection?.LocationID);
        // A page of the grid holds at most twelve countries, so 29 of them make pages of 12, 12
        // and 5.
        Assert.Equal([12, 12, 5], country.grid.Rows.Node.Children.Select(page => page.Children.Count));
    }

    /// <summary>A row shows a card for each of its players and no empty card after them; the page names the club,
    /// the game information its manager.</summary>
    [Fact]
    public void EachPositionsRowShowsACardPerPlayerUnderTheClubsNameAndTheManagerIsGreetedByName()
    {
        var (world, manager) = Open();
        var joining = ShowStage<OnboardingPlayersJoining>(world, manager, OnboardingStages.PLAYER_SUMMARY);
        var shown = joining
            .scrollView.m_Grid.Node.Children.Select(row =>
                row.GetComponentsInChildren<PlayerCard>(includeInactive: true).Count(card => card.Node.ActiveInTree)
            )
            .ToList();
        // Right wings, centres, left wings, defenders and goalies, as the fixture's squad holds them.
        Assert.Equal([1, 1, 2, 3, 1], shown);
        Assert.Equal("North Bay Lynx", joining.descriptionLabel.Text);

        // This call builds and registers a second set of pages on the same screen; the component
        // read above belongs to the first set.
        var info = ShowStage<GameInfoContainer>(world, manager, OnboardingStages.GAME_INFO);
        Assert.Equal("Anna", info.managerNameLabel.Text);
    }

    [Fact]
    public void GameInformationPagesTurnUntilTheLastEndsTheStage()
    {
        var (world, manager) = Open();
        var info = ShowStage<GameInfoContainer>(world, manager, OnboardingStages.GAME_INFO);

        // Three presses lead from index 0 to index 3, the last page.
        for (var i = 0; i < 3; i++)
            info.NextButton();
        Assert.Equal(3, info.infoIndex);
        Assert.True(info.infoContainers[3].Node.ActiveSelf);
        // The third tip stands on page 3, but its label has index 2: the pages have one more entry
        // in front than the tips.
        Assert.Equal("Tip 3 of 3", info.quillonsTipsLabels[2].Text);

        // A press on the last page leaves the index at 3 and finishes the stage instead, and DONE
        // is what follows GAME_INFO.
        info.NextButton();
        Assert.Equal((3, OnboardingStages.DONE), (info.infoIndex, manager.CurrentStage));
    }

    [Fact]
    public void TheGroupedSquadTakesSixAPositionInTheStarterPacksOrder()
    {
        var (world, manager) = Open();
        var team = DataCollection.TeamManager.MyTeam;
        // Five more defenders make eight, which is more than one group can take.
        for (var i = 0; i < 5; i++)
        {
            var extra = CardFixture.Player("Ville", "Extra" + i, PlayerPosition.DEFENDER, Location.FINLAND, 0.8f, 0.9f);
            extra.Status = PlayerStatus.ACTIVE_IN_TEAM;
            team.Players[extra.PlayerGUID] = extra;
        }
        var joining = ShowStage<OnboardingPlayersJoining>(world, manager, OnboardingStages.PLAYER_SUMMARY);

        joining.UpdatePlayers();

        // Eight defenders split into a full group of six and one of two, which follows directly.
        // The order starts with the left wings, unlike the rows of the page, which start with the
        // right wings.
        Assert.Equal(
            [
                (PlayerPosition.LEFT_WING, 2),
                (PlayerPosition.CENTER, 1),
                (PlayerPosition.RIGHT_WING, 1),
                (PlayerPosition.DEFENDER, 6),
                (PlayerPosition.DEFENDER, 2),
                (PlayerPosition.GOALIE, 1),
            ],
            joining.playerGroup.Select(group => (group.player[0].Position, group.player.Count))
        );
    }
}
