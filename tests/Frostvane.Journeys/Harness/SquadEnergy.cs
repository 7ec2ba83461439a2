using Frostvane.LocalServer.Clubs;

namespace Frostvane.Journeys.Harness;

/// <summary>A squad left as tired as a journey needs it, on the server.</summary>
public static class SquadEnergy
{
    /// <summary>Sets every player of the club to the energy, on the server.</summary>
    public static void TireTheSquad(this Game game, float energy) =>
        game.Server.Running.Game.Run(world =>
        {
            foreach (var player in world.Table<Club>()[game.ClubId!].Players)
                player.Energy = energy;
        });

    /// <summary>Tires the squad and logs in again, so that the client reads the squad as the server holds it.</summary>
    public static async Task ComeBackWithATiredSquadAsync(this Game game, float energy)
    {
        game.TireTheSquad(energy);
        await game.RestartAsync();
        await game.WaitUntilAsync(() => game.ShowsScene(Game.HomeScene), "the home screen");
    }
}
