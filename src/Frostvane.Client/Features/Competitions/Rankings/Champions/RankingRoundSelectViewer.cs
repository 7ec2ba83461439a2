/*
 * Displays a round's games in a centre list and animates the change to another round with two side
 * lists. The incoming games are written into the side list they enter from, and the tweener slides
 * the lists across. When it finishes, the same games are copied to the centre and the position
 * returns to zero, ready for the next change. Info supplies the team records for all three lists
 * and must be set before any games are shown.
 */
using System.Globalization;
using System.Numerics;
using Frostvane.Client.UI.Localisation;
using Frostvane.Engine.Animation;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Frostvane.State.Model.Rankings;

namespace Frostvane.Client.Features.Competitions.Rankings.Champions;

/// <summary>Shows one round's games, and slides the next round in from the side it comes from.</summary>
public sealed class RankingRoundSelectViewer : Component
{
    public DivisionInformationData? Info { get; set; }
    public required TranslationLabel roundLabel { get; init; }
    public required Button leftArrow { get; init; }
    public required Button rightArrow { get; init; }
    public Action? onLeftArrowPressed { get; set; }
    public Action? onRightArrowPressed { get; set; }
    public required Widget roundListWidget { get; init; }
    public required TweenPosition positionTweener { get; init; }
    public required Widget leftAnimationParent { get; init; }
    public List<GamesListItem> leftGamesList { get; } = [];
    public required Widget centerAnimationParent { get; init; }
    public List<GamesListItem> centerGamesList { get; } = [];
    public required Widget rightAnimationParent { get; init; }
    public List<GamesListItem> rightGamesList { get; } = [];

    public void OnLeftArrowPressed() => onLeftArrowPressed?.Invoke();

    public void OnRightArrowPressed() => onRightArrowPressed?.Invoke();

    public void SetRoundLabel(int round) =>
        roundLabel.SetDynamicValue("0", round.ToString(CultureInfo.InvariantCulture));

    public void SetLeftArrowEnabled(bool enabled) => Enable(leftArrow, enabled);

    public void SetRightArrowEnabled(bool enabled) => Enable(rightArrow, enabled);

    /// <summary>
    /// Fills the centre list directly, without a slide.
    /// </summary>
    public void DisplayRound(List<DivisionInformationData.Game> games) => SetGamesList(centerGamesList, games);

    /// <summary>Fills the rows with the games in turn; a game whose clubs are not both known leaves its row as it was.</summary>
    public void SetGamesList(List<GamesListItem> items, List<DivisionInformationData.Game> games)
    {
        if (Info is not { } info)
            return;
        for (var i = 0; i < items.Count; i++)
        {
            items[i].SetActive(i < games.Count);
            if (i >= games.Count)
                continue;
            var game = games[i];
            if (
                game.Home is { } home
                && game.Away is { } away
                && info.Teams.TryGetValue(home, out var homeTeam)
                && info.Teams.TryGetValue(away, out var guestTeam)
            )
                items[i].SetGame(homeTeam, guestTeam, game, GamesListItem.DisplayMode.TIME);
        }
    }

    public void AnimateLeft(List<DivisionInformationData.Game> games) =>
        AnimateSwitchRound(games, new Vector3(-1, 0, 0));

    public void AnimateRight(List<DivisionInformationData.Game> games) =>
        AnimateSwitchRound(games, new Vector3(1, 0, 0));

    /// <summary>
    /// The direction is the way the content travels, not the side it comes from: (-1, 0, 0) moves
    /// it left and so brings in the right list.
    /// </summary>
    public void AnimateSwitchRound(List<DivisionInformationData.Game> games, Vector3 direction)
    {
        // Compares by squared distance with a tiny tolerance rather than by exact float equality;
        // any direction other than left uses the left list.
        var fromRight = Vector3.DistanceSquared(direction, new Vector3(-1, 0, 0)) < 1e-10f;
        SetGamesList(fromRight ? rightGamesList : leftGamesList, games);
        positionTweener.From = Vector2.Zero;
        // The slide covers a third of the list widget's width: at a width of 900, moving left ends
        // at (-300, 0).
        positionTweener.To = new Vector2(direction.X, direction.Y) * (roundListWidget.Width / 3f);
        // Set before playing starts. The centre is filled before the position snaps back, so the
        // list that returns to view already holds the new round. A press during a slide replaces
        // this handler, and the later round is then the one copied to the centre.
        positionTweener.OnFinished = () =>
        {
            SetGamesList(centerGamesList, games);
            positionTweener.Node.LocalPosition = Vector2.Zero;
            // Drops the handler, which would otherwise hold on to this round's games after the
            // slide.
            positionTweener.OnFinished = null;
        };
        positionTweener.ResetToBeginning();
        positionTweener.PlayForward();
    }

    /// <summary>
    /// A disabled arrow is dimmed to 0.35 as well as switched off; an arrow whose node has no box
    /// just changes its enabled state.
    /// </summary>
    private static void Enable(Button arrow, bool enabled)
    {
        arrow.IsEnabled = enabled;
        if (arrow.Node.Box is { } box)
            box.Alpha = enabled ? 1 : 0.35f;
    }
}
