using Frostvane.LocalServer.Clubs;
using Frostvane.LocalServer.Worlds;
using TeamKey = Frostvane.Protocol.Identifiers.NET.ResponseTeam;

namespace Frostvane.LocalServer.Unfinished;

/// <summary>Adds to the user's own team answer what the client needs of features that have not added it yet.</summary>
/// <remarks>It runs after every feature's part of the answer, and adds only what is still missing.</remarks>
internal static class UnfinishedTeam
{
    public static void Register(World world) =>
        world.On<WorldStarted>(_ => world.On<TeamAnswering>(team => Fill(team, world.Now)));

    private static void Fill(TeamAnswering team, DateTime now)
    {
        if (!team.IsOwn)
            return;
        var (answer, club) = (team.Request.Answer, team.Club);
        void Missing(ushort key, Action add)
        {
            if (answer.Find(key) is null)
                add();
        }

        // TODO(missions): missions and achievements.
        Missing(
            TeamKey.MISSION_ARRAY,
            () => answer.AddObjects(TeamKey.MISSION_ARRAY, Array.Empty<int>(), (_, _) => { })
        );
        Missing(
            TeamKey.ACHIEVEMENT_ARRAY,
            () => answer.AddObjects(TeamKey.ACHIEVEMENT_ARRAY, Array.Empty<int>(), (_, _) => { })
        );
    }
}
