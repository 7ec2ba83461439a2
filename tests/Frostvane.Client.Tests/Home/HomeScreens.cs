using Frostvane.Client.Features.Home.Matches;
using Frostvane.Client.Features.Home.Screen;
using Frostvane.Client.Tests.Identity;

namespace Frostvane.Client.Tests.Home;

[Collection(ClientStatics.Name)]
public class HomeScreens
{
    [Fact]
    public void HomeShowsTheClubItsDivisionTheNextMatchAndThePreparation()
    {
        using var world = new HomeStage();
        HomeClub.Seed();
        HomeClub.Match("g1", "Ravenholt HC", TimeSpan.FromMinutes(12.67));
        HomeClub.Match("g2", "Harbour Kings", TimeSpan.FromHours(3), Protocol.Codes.GameType.DAILY_CUP_GAME);
        UpcomingGameManager.Instance.SetupUpcomingGames();
        State.DataCollection.FacilityManager.ArenaFacility.Level = 5;
        var home = HomeScreenLayout.Build(world.Screen);
        world.Shot("home");

        var texts = world.Driver.Texts();
        Assert.Contains("North Bay Lynx", texts);
        Assert.Contains("A. Berg", texts);
        Assert.Contains("Ravenholt HC", texts);
        Assert.Equal(2, home.Manager.upcomingGames.PageMarkerCount);
    }
}
