/*
 * Fills the shared client state with one fixed club and with games for it, so tests can draw home
 * screens from known values. Seed writes the account, its team and its league placement into
 * DataCollection; Match sets up a game there with that club at home. Both write to static state,
 * so create the HomeStage first: its constructor resets DataCollection and would wipe anything
 * seeded before.
 */
using Frostvane.Client.Tests.Cards;
using Frostvane.Protocol.Codes;
using Frostvane.State;
using Frostvane.State.Messaging;
using Frostvane.State.Model.Matches;
using Frostvane.State.Model.Rankings;
using Frostvane.State.Model.Teams;

namespace Frostvane.Client.Tests.Home;

/// <summary>An established club as the server describes it after login: North Bay Lynx in the Bronze Division.</summary>
internal static class HomeClub
{
    public static TeamData Seed()
    {
        var account = DataCollection.Account;
        account.TeamObjectID = "lynx";
        account.FirstName = "Anna";
        account.LastName = "Berg";
        var team = DataCollection.TeamManager.MyTeam;
        team.Name = "North Bay Lynx";
        team.Jersey.Update(0, 1, "1770D5", "F9B22C", "FFFFFF");
        team.RankingPoints = 1240;
        team.CurrentSkillAverage = 54;
        team.Division = 2;
        team.Preparation = 82;
        team.ContainsFullData = true;
        // League 2 and 1240 points repeat the team's values above, so change them together; 1240
        // lies between the thresholds 800 and 1500.
        DataCollection.RankingManager.MyLeaguePlacement = new LeaguePlacementData
        {
            TeamID = "lynx",
            LeagueID = 2,
            Placement = 4,
            RankingPoints = 1240,
            DemotionThreshold = 800,
            PromotionThreshold = 1500,
        };
        DataCollection.RankingManager.GetOrCreateLeague(2);
        return team;
    }

    public static GameData Match(string id, string opponent, TimeSpan startsIn, byte type = GameType.RANKED_LEAGUE_GAME)
    {
        var game = DataCollection.MatchManager.GetOrCreate(id);
        // A negative startsIn puts the game in the past, as for finished games.
        game.StartTime = DateTimeServer.UtcNow + startsIn;
        game.GameType = type;
        game.SeasonGameNumber = 8;
        game.SeasonLength = 20;
        game.GameLengthWithTimeScale = 190;
        game.HomeTeam.SetTeam("lynx");
        game.HomeTeam.Name = "North Bay Lynx";
        game.HomeTeam.Jersey.Update(0, 1, "1770D5", "F9B22C", "FFFFFF");
        // The id is the name in lower case: "Ravenholt HC" gives "ravenholt hc", so games against
        // the same name share one team id.
        game.GuestTeam.SetTeam(opponent.ToLowerInvariant());
        game.GuestTeam.Name = opponent;
        game.GuestTeam.LeagueID = 2;
        game.GuestTeam.Jersey.Update(2, 5, "C62828", "FFFFFF", "1A1A1A");
        game.GuestTeam.GameTeamStats.RankingPointsBeforeGame = 1180;
        game.GuestTeam.PersistentTeam.CurrentSkillAverage = 57;
        return game;
    }
}
