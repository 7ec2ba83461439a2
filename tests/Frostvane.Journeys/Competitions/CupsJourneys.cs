using Frostvane.Journeys.Harness;

namespace Frostvane.Journeys.Competitions;

public class CupsJourneys
{
    [Fact]
    public async Task TheCupButtonOpensTheLobbyWithItsIntroductionOnce()
    {
        await using var game = await CupsPlay.StartAsync();
        await CupsPlay.OpenLobbyAsync(game);
        await game.ShotAsync("competitions/cups-introduction");
        await game.TapAsync("OK");
        await game.PlayAsync(1);
        await game.ShotAsync("competitions/cups-lobby");
        await game.TapAsync("BLITZ CUP");
        await game.PlayAsync(2);
        await game.ShotAsync("competitions/cups-blitz");
        Console.WriteLine("RANKINGS " + game.Server.Running.Game.TimesReceived(Frostvane.Protocol.Identifiers.ClientRequests.CHALLENGE_RANKINGS) + " WINNERS " + game.Server.Running.Game.TimesReceived(Frostvane.Protocol.Identifiers.ClientRequests.CHALLENGE_WINNER_TOPLIST));
        Console.WriteLine("TEXTS " + string.Join("|", game.Texts));
        foreach (var line in game.Log.Where(l => l.Contains("rror") || l.Contains("xception")).Take(10)) Console.WriteLine("LOG " + line);
        await game.TapAsync("Back");
        await game.PlayAsync(1.5);
        await CupsPlay.ScrollToAsync(game, "COIN KNOCKOUT");
        await game.ShotAsync("competitions/cups-lobby-tournaments");
        await game.TapAsync("COIN KNOCKOUT");
        await game.PlayAsync(2);
        await game.ShotAsync("competitions/cups-tournament-lobby");
        await game.TapAsync("Back");
        await game.PlayAsync(1.5);
        await CupsPlay.ScrollToAsync(game, "ROAD TO THE TROPHY");
        await game.TapAsync("ROAD TO THE TROPHY");
        await game.PlayAsync(2);
        await game.ShotAsync("competitions/cups-road");
    }
}
