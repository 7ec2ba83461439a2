using Frostvane.Client.UI.Popups;
using Frostvane.Protocol.Identifiers;
using Frostvane.State;
using Frostvane.State.Messaging;
using Frostvane.State.Model.Matches;

namespace Frostvane.Client.Features.Match.Popup;

// The ways out of the popup to the rest of the club: a team's page and the team preparation.
public sealed partial class MatchScreen
{
    /// <summary>Closes the popup and opens the team preparation of the home screen.</summary>
    public void PreparationBarPressed() =>
        CloseThen(() => Home.Screen.MainScreenManager.Instance?.EnablePreparationScreen());

    public void OpponentTeamClicked() => OpenClubInfoAfterClose(opponentTeam);

    public void HomeTeamClicked() => OpenClubInfoAfterClose(game?.HomeTeam);

    public void GuestTeamClicked() => OpenClubInfoAfterClose(game?.GuestTeam);

    private void OpenClubInfoAfterClose(GameTeamData? team)
    {
        if (team is { TeamGUID.Length: > 0 } club)
        {
            CloseThen(() => Home.Screen.MainScreenManager.Instance?.OpenClubInfoPopup(club.TeamGUID));
        }
    }

    /// <summary>Runs the action once the popup has closed, so that what it opens is not swept away with it.</summary>
    private void CloseThen(Action action)
    {
        if (PopupManager.Instance is not { } popups)
        {
            return;
        }

        popups.OnClosed = () =>
        {
            popups.OnClosed = null;
            action();
        };
        CloseMatchScreen();
    }
}
