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

    [Fact]
    public void ALongClubNameCutsTheWelcomeLineShortInsteadOfShrinkingIt()
    {
        var (shortHeight, _) = Welcome("North Bay Lynx", shot: null);
        var (longHeight, cut) = Welcome("Norrhamrens Isvargar HC Överby", shot: "home-long-name");

        Assert.Equal(shortHeight, longHeight);
        Assert.False(cut.Overflows);
        Assert.True(cut.PrintedSize.X <= cut.Size.X, $"{cut.PrintedSize.X} > {cut.Size.X}");
    }

    private static (float Height, Frostvane.Engine.Widgets.Label Label) Welcome(string club, string? shot)
    {
        var world = new HomeStage();
        HomeClub.Seed();
        State.DataCollection.TeamManager.MyTeam.Name = club;
        var home = HomeScreenLayout.Build(world.Screen);
        world.Driver.Frames(2);
        if (shot is not null)
            world.Shot(shot);
        var label = home.Manager.welcome.Node.Require<Frostvane.Engine.Widgets.Label>();
        return (label.PrintedSize.Y, label);
    }
}
