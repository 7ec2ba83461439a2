using Frostvane.State;
using Frostvane.State.Messaging.Requests;

namespace Frostvane.Client.Features.Home.Screen;

/// <summary>A club's form from its last five known games, newest first: W, L or D for each.</summary>
public static class StreakText
{
    public static string Of(string teamGUID)
    {
        var games = DataCollection.MatchManager.MatchHistory(teamGUID).Where(game => game.IsFinished).Take(5).ToList();
        if (games.Count == 0 && ClubLoaded.Yes && !string.IsNullOrEmpty(teamGUID))
        {
            GameRequests.RequestMatchHistory(5, 0, teamGUID, null);
            return "";
        }
        if (games.Count == 0)
            return "";
        return string.Concat(
            games.Select(game =>
            {
                var home = game.HomeTeam.TeamGUID == teamGUID;
                var won = home ? game.IsHomeTeamWinner : game.IsGuestTeamWinner;
                var lost = home ? game.IsGuestTeamWinner : game.IsHomeTeamWinner;
                return won ? "[3DCA7C]W[-]"
                    : lost ? "[FE4A4A]L[-]"
                    : "[B9CBE4]D[-]";
            })
        );
    }
}
