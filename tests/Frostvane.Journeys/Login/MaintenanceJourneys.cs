/*
 * Starts the client while the server publishes a maintenance message, then withdraws the message
 * and reconnects from the screen that follows it.
 */
using Frostvane.Journeys.Harness;

namespace Frostvane.Journeys.Login;

public class MaintenanceJourneys
{
    [Fact]
    public async Task MaintenanceShowsItsMessageAndReconnectWorksOnceTheServersAreUp()
    {
        await using var game = await Game.StartAsync(publishStatus: "New season rinks are being laid. Back at six.");
        await game.WaitForTextAsync("New season rinks are being laid. Back at six.");
        await game.ShotAsync("login/maintenance");
        await game.TapAsync("OK");
        await game.WaitForTextAsync("RECONNECT");
        await game.ShotAsync("login/maintenance-reconnect");
        // Null withdraws the message. This must come before the tap on RECONNECT, which is
        // expected to reach the title screen.
        game.Server.Running.PublishStatus(null);
        await game.PlayAsync(5);
        await game.TapAsync("RECONNECT");
        await game.WaitForTextAsync("NEW CLUB");
    }
}
