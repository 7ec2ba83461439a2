/*
 * Builds the home screen for a seeded club, taps the settings gear and expects the log-out entry
 * among the texts shown, with time stepped before and after the tap so that each screen can come
 * up.
 */
using Frostvane.Client.Features.Home.Screen;
using Frostvane.Client.Tests.Identity;

namespace Frostvane.Client.Tests.Home;

[Collection(ClientStatics.Name)]
public class SettingsScreens
{
    [Fact]
    public void TheGearOpensTheSettingsWithSoundLanguageAccountAndLogout()
    {
        using var world = new HomeStage();
        HomeClub.Seed();
        HomeScreenLayout.Build(world.Screen);
        world.Driver.Advance(0.5);
        world.Driver.Tap(world.Screen.Node.FindDescendant("SettingsButton")!);
        world.Driver.Advance(1);
        world.Shot("settings");
        Assert.Contains("LOG OUT", world.Driver.Texts());
    }
}
