/*
 * Fills the shared DataCollection.TeamManager.MyTeam with a deterministic squad for tests, apart
 * from contract dates, which follow the server clock. Fill first builds the list of positions,
 * then creates one player per entry, and finally assigns players to lineup tags and tactics by
 * their index in that list. The order of the positions is therefore a contract: changing it shifts
 * who lands in every later slot.
 */
using Frostvane.Client.Tests.Cards;
using Frostvane.Protocol.Codes;
using Frostvane.State;
using Frostvane.State.Messaging;
using Frostvane.State.Model.Players;

namespace Frostvane.Client.Tests.Lines;

/// <summary>North Bay's squad: two goalies, four lines, full special teams and a few reserves.</summary>
internal static class LinesSeed
{
    /// <summary>
    /// Holds 26 names, one for each squad index Fill creates, so the modulo lookup there does not
    /// repeat a surname.
    /// </summary>
    public static readonly string[] LastNames =
    [
        "Lindqvist",
        "Halvorsen",
        "Novotný",
        "Aalto",
        "Marchetti",
        "Berglund",
        "Koskinen",
        "Dvořák",
        "Larsen",
        "Virtanen",
        "Holm",
        "Svoboda",
        "Nieminen",
        "Eriksen",
        "Kowalski",
        "Sandberg",
        "Laine",
        "Hartmann",
        "Moreau",
        "Petrov",
        "Keller",
        "Brandt",
        "Rossi",
        "Fischer",
        "Olsen",
        "Horák",
    ];

    public static void Fill()
    {
        var team = DataCollection.TeamManager.MyTeam;
        team.Jersey.Update(0, 1, "1770D5", "F9B22C", "FFFFFF");
        // Indexes 0-1 are goalies, 2-21 are four blocks of five, and 22-25 are the reserves.
        var positions = new List<byte> { PlayerPosition.GOALIE, PlayerPosition.GOALIE };
        for (var line = 0; line < 4; line++)
            positions.AddRange([
                PlayerPosition.LEFT_WING,
                PlayerPosition.CENTER,
                PlayerPosition.RIGHT_WING,
                PlayerPosition.DEFENDER,
                PlayerPosition.DEFENDER,
            ]);
        positions.AddRange([
            PlayerPosition.LEFT_WING,
            PlayerPosition.DEFENDER,
            PlayerPosition.CENTER,
            PlayerPosition.GOALIE,
        ]);
        var players = new List<PlayerData>();
        for (var i = 0; i < positions.Count; i++)
        {
            // Falls with the index but ripples in threes: index 0 gives 88, index 2 gives 92.8,
            // index 25 gives 52. Each skill then varies by -4 to +4 around it.
            var rating = 88 - i * 1.6f + (i % 3) * 4;
            var player = CardFixture.Player(
                ((char)('A' + i % 20)).ToString() + "rik",
                LastNames[i % LastNames.Length],
                positions[i],
                (byte)(i % 4 == 3 ? Location.FINLAND : Location.SWEDEN),
                0.6f + i % 4 * 0.1f,
                0.7f + i % 3 * 0.1f,
                [.. Enumerable.Range(1, 12).Select(skill => ((byte)skill, rating + (skill * 7 + i) % 9 - 4f))]
            );
            player.Status = PlayerStatus.ACTIVE_IN_TEAM;
            // With 26 players the start lies 30 to 5 days back, so each contract is already
            // running.
            player.Contract.ActivationTime = DateTimeServer.UtcNow.AddDays(-30 + i);
            player.Contract.ExpireTime = DateTimeServer.UtcNow.AddDays(200);
            // Multiplication and modulo bind before the addition, giving distinct numbers from 4
            // to 79.
            player.JerseyNumber = (byte)(4 + i * 3 % 90);
            player.PreferredMentalities.AddRange(i % 5 == 4 ? [(byte)1] : [(byte)4, (byte)3]);
            team.Players[player.PlayerGUID] = player;
            players.Add(player);
        }

        var handler = team.LineupHandler;
        handler.SetLineup(0, players[0].PlayerGUID);
        handler.SetLineup(1, players[1].PlayerGUID);
        for (var line = 0; line < 4; line++)
        {
            var first = 2 + line * 5;
            handler.SetLineup(10 + line, players[first].PlayerGUID);
            handler.SetLineup(14 + line, players[first + 1].PlayerGUID);
            handler.SetLineup(18 + line, players[first + 2].PlayerGUID);
            handler.SetLineup(2 + line * 2, players[first + 3].PlayerGUID);
            handler.SetLineup(3 + line * 2, players[first + 4].PlayerGUID);
        }
        int[][] special =
        [
            [26, 28, 30, 22, 23],
            [27, 29, 31, 24, 25],
            [36, 38, 32, 33],
            [37, 39, 34, 35],
        ];
        // Player indexes matching the tags above cell by cell, so both tables need the same shape.
        // The four-man rows skip the right wings, 14 and 19.
        int[][] from =
        [
            [2, 3, 4, 5, 6],
            [7, 8, 9, 10, 11],
            [12, 13, 15, 16],
            [17, 18, 20, 21],
        ];
        for (var unit = 0; unit < special.Length; unit++)
        {
            for (var slot = 0; slot < special[unit].Length; slot++)
                handler.SetLineup(special[unit][slot], players[from[unit][slot]].PlayerGUID);
        }
        for (var tag = 40; tag <= 41; tag++)
            handler.SetLineup(tag, "");
        // Runs once tags 0 to 41 have all been set.
        handler.Initialize();

        var tactics = team.Tactics;
        tactics.Line1Strategy = 4;
        tactics.Line2Strategy = 3;
        tactics.Line3Strategy = 3;
        tactics.Line4Strategy = 1;
        tactics.PowerplayStrategy = 4;
        tactics.BoxplayStrategy = 2;
        tactics.TeamCaptain = players[3].PlayerGUID;
        tactics.AssistantCaptain1 = players[5].PlayerGUID;
        tactics.AssistantCaptain2 = players[8].PlayerGUID;
        tactics.PenaltyTaker1 = players[2].PlayerGUID;
        tactics.PenaltyTaker2 = players[3].PlayerGUID;
        tactics.PenaltyTaker3 = players[4].PlayerGUID;
    }
}
