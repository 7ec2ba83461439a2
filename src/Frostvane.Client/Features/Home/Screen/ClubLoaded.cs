using Frostvane.State;

namespace Frostvane.Client.Features.Home.Screen;

/// <summary>Whether the own club has loaded; until it has, the home screen asks the server nothing about it.</summary>
internal static class ClubLoaded
{
    public static bool Yes =>
        DataCollection.TeamManager.MyTeam is { ContainsFullData: true } team && !string.IsNullOrEmpty(team.TeamGUID);
}
