/*
 * Switches the strip under a match summary between a lone close button and a close and play-again
 * pair, and carries out their clicks. Setup stores the match and picks the cup to continue, if
 * there is one; the click handlers read that stored state, so it has to run before them.
 */
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Popups;
using Frostvane.Engine.Nodes;
using Frostvane.Protocol.Codes;
using Frostvane.State;
using Frostvane.State.Messaging.Requests;
using Frostvane.State.Model.Challenges;
using Frostvane.State.Model.Matches;

namespace Frostvane.Client.Features.Match.Summary;

/// <summary>The buttons under the summary: close, or close and the next game of the cup.</summary>
public sealed class BottomButtons : Component
{
    public required Node SingleButtonContainer { get; init; }
    public required Node CombinedButtonsContainer { get; init; }
    public required TranslationLabel CombinedPlayAgainLabel { get; init; }

    public ChallengeData? playedChallenge { get; private set; }
    public GameData? game { get; private set; }
    public bool isHistory { get; private set; }

    /// <summary>How many league placements the close has asked for.</summary>
    public int PlacementRequests { get; private set; }

    public void Setup(GameData match, bool history)
    {
        (game, isHistory, playedChallenge) = (match, history, null);
        // The checks run left to right, so the cup is looked up only for a fresh daily cup game;
        // if one fails, playedChallenge stays null.
        if (
            !history
            && match.GameType == GameType.DAILY_CUP_GAME
            && DataCollection.ChallengeManager.TryGetChallenge(match.GameTag, out var cup)
            && cup.CanQueueGames
        )
        {
            playedChallenge = cup;
            CombinedPlayAgainLabel.AppendText(": " + ServerNames.Of(cup.Name));
        }

        // Both calls test the same field, so exactly one container is shown.
        CombinedButtonsContainer.SetActive(playedChallenge is not null);
        SingleButtonContainer.SetActive(playedChallenge is null);
    }

    public void PlayAgainButtonClicked()
    {
        if (playedChallenge is not null)
            Competitions.Cups.Challenge.Instance?.RequestNextCupMatch(playedChallenge);
    }

    public void CloseButtonClicked()
    {
        // A null game compares as false, so a close before Setup requests no placement and goes
        // straight to the popup.
        if (!isHistory && game?.GameType == GameType.RANKED_LEAGUE_GAME)
        {
            var team = DataCollection.TeamManager.MyTeam;
            PlacementRequests++;
            RankingRequests.RequestTeamLeaguePlacement(team.TeamGUID, team.DivisionID, null);
        }

        PopupManager.Instance?.Close();
    }
}
