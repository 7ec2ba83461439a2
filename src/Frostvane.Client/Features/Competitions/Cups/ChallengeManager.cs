using Frostvane.Client.UI.Popups;
using Frostvane.State;
using Frostvane.State.Model.Challenges;
using Frostvane.State.Model.Tournaments;

namespace Frostvane.Client.Features.Competitions.Cups;

/// <summary>
/// The standing listener for the competition pushes: a cup's result and a tournament's end bring the reward panel, and
/// tournament news reaches the cups popup while it is open. Made once by the client root, it holds no state.
/// </summary>
public sealed class ChallengeManager
{
    public ChallengeManager() => SubscribeToNetwork();

    public void SubscribeToNetwork()
    {
        var competitions = DataCollection.ChallengeManager;
        competitions.ChallengeWinnerCallback.Subscribe(OnChallengeWinner);
        competitions.TournamentInPlayCallback.Subscribe(OnTournamentInPlay);
        competitions.TournamentQueueUpdateCallback.Subscribe(OnTournamentQueueUpdate);
        competitions.TournamentFinishedCallback.Subscribe(OnTournamentFinished);
    }

    private static void OnChallengeWinner(ChallengeData.ChallengeWinnerData winner)
    {
        if (winner.Rewards is not [var first, ..])
            return;
        PopupManager.CreateChallengeRewardPanel(
            winner.GamesPlayed,
            winner.TotalPoints,
            winner.GoalDifference,
            winner.Placement,
            first
        );
    }

    private static void OnTournamentInPlay(TournamentData tournament, TournamentData.TournamentInstance instance) =>
        ChallengeTop.Instance?.TournamentInPlayUpdate(tournament, instance);

    private static void OnTournamentQueueUpdate(TournamentData tournament) =>
        ChallengeTop.Instance?.TournamentUpdate(tournament, false);

    private static void OnTournamentFinished(TournamentData.TournamentWinnerData winner)
    {
        if (winner.Reward is not { } reward)
            return;
        PopupManager.CreateChallengeRewardPanel(0, 0, 0, 0, reward);
    }
}
