/*
 * Checks that a change is in the database files by the time the client gets its answer. The test
 * founds a club, swaps two lineup positions and changes a tactic, each by a client request. After
 * each answer ClubAfterKillAsync copies the files and starts a second deployment on the copy, so
 * the club it returns was read from disk and not from the first server's memory. The first server
 * keeps running throughout, as an orderly stop could write what the answer should have waited for.
 */
using Frostvane.LocalServer.Clubs;
using Frostvane.LocalServer.Hosting;
using Frostvane.Protocol.Codes;
using SlotKey = Frostvane.Protocol.Identifiers.NET.BaseClass.LineupPosition;

namespace Frostvane.LocalServer.Tests.Clubs;

public class DurabilityTests
{
    // What a killed server leaves: the files as they are on disk, without a word of farewell.
    private static async Task<Club> ClubAfterKillAsync(TestServer server, string clubId)
    {
        var wreck = Directory.CreateTempSubdirectory("frostvane-wreck-");
        try
        {
            // The pattern takes each file whose name begins with world.db, so data held in a
            // companion file beside the main one is copied as well.
            foreach (var file in Directory.GetFiles(server.Options.DataFolder, "world.db*"))
                File.Copy(file, Path.Combine(wreck.FullName, Path.GetFileName(file)));
            // The revived server is disposed on leaving the try block, before the finally block
            // deletes the folder it works in.
            await using var revived = await LocalDeployment.StartAsync(
                new(wreck.FullName) { Time = server.Clock, LogError = server.Errors.Enqueue }
            );
            return revived.Game.Run(world => world.Table<Club>()[clubId]);
        }
        finally
        {
            wreck.Delete(recursive: true);
        }
    }

    [Fact]
    public async Task EveryAnsweredChangeIsOnDiskBeforeItsAnswerArrives()
    {
        await using var server = await TestServer.StartAsync();
        using var client = await server.ConnectAsync();
        var clubId = (await client.FoundAsync()).GetString(NET.ResponseLogin.TEAM_OBJECT_ID)!;
        Assert.Equal("North Bay Lynx", (await ClubAfterKillAsync(server, clubId)).Name);

        var club = server.Running.Game.Run(world => world.Table<Club>()[clubId]);
        // Both ids are read before the move is sent. The request crosses them, so afterwards
        // LINE_2_DEF_LEF must hold the id that stood on the right.
        var (left, right) = (club.Lineup[TeamLineup.LINE_2_DEF_LEF], club.Lineup[TeamLineup.LINE_2_DEF_RIG]);
        var move = new BLXDatabase(ClientRequests.MOVE_LINEUP).AddObjects(
            NET.RequestMoveLineup.POSITION_CHANGES,
            [(TeamLineup.LINE_2_DEF_LEF, right), (TeamLineup.LINE_2_DEF_RIG, left)],
            (entry, change) => entry.Add(SlotKey.POSITION, change.Item1).Add(SlotKey.PLAYER_GUID, change.Item2)
        );
        Assert.Equal(ResponseCode.SUCCEEDED, await client.CodeOfAsync(move));
        Assert.Equal(right, (await ClubAfterKillAsync(server, clubId)).Lineup[TeamLineup.LINE_2_DEF_LEF]);

        var tactic = new BLXDatabase(ClientRequests.CHANGE_STRATEGY).Add(
            StrategyType.BOXPLAY_STRATEGY,
            StrategyType.BoxplayStrategy.LARGE_BOX
        );
        Assert.Equal(ResponseCode.SUCCEEDED, await client.CodeOfAsync(tactic));
        Assert.Equal(
            StrategyType.BoxplayStrategy.LARGE_BOX,
            (await ClubAfterKillAsync(server, clubId)).Tactics.Get(StrategyType.BOXPLAY_STRATEGY)
        );
    }
}
