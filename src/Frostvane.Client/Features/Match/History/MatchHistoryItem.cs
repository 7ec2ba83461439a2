/*
 * Fills one row from a GameData, seen from the side of the club whose history is listed, and
 * passes a press on the row to its listeners. SetMatchHistory must run first: it stores the game
 * that OnItemPressed later reads, and without it a press does nothing. A press hands over the
 * stored game at once if it holds full data, and otherwise only after a request has brought the
 * full game.
 */
using Frostvane.Client.Features.Players.Identity;
using Frostvane.Client.UI.Localisation;
using Frostvane.Engine;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Text;
using Frostvane.Engine.Widgets;
using Frostvane.Protocol.Identifiers;
using Frostvane.State.Messaging.Requests;
using Frostvane.State.Model.Matches;

namespace Frostvane.Client.Features.Match.History;

/// <summary>One game of a club's history: result, date, both sides and the ranking points it brought the club.</summary>
public sealed class MatchHistoryItem : Component
{
    public required Sprite background { get; init; }
    public required Sprite resultSquare { get; init; }
    public required Label resultLabel { get; init; }
    public required Label dateLabel { get; init; }
    public required Label homeTeamName { get; init; }
    public required Label awayTeamName { get; init; }
    public required Label rankPointsLabel { get; init; }
    public required EmblemDisplayer homeTeamEmblem { get; init; }
    public required EmblemDisplayer awayTeamEmblem { get; init; }
    public required Node homeTeamFlag { get; init; }
    public required Node awayTeamFlag { get; init; }
    public Colour winColor { get; init; } = Colour.Hex("3DCA7C");
    public Colour drawColor { get; init; } = Colour.Hex("8A97AD");
    public Colour lossColor { get; init; } = Colour.Hex("FE4A4A");
    public float woAlpha { get; init; } = 0.3f;

    public GameData? match { get; private set; }

    public event Action<GameData>? onItemPressed;

    private const int ScoreSize = 50;
    private const int WordSize = 34;

    public void SetMatchHistory(GameData game, string matchHistoryTeamGUID)
    {
        match = game;
        // The listed club picks which side's winner flag, rewards and marker count. A GUID that is
        // not the home team's is taken as the guest's, without a check.
        var home = game.HomeTeam.TeamGUID == matchHistoryTeamGUID;
        resultLabel.Text = game.Walkover
            ? Translation.Instance?.GetString("general.match.forfeit") ?? ""
            : $"{game.HomeTeamScore}-{game.GuestTeamScore}";
        // A word is set smaller than a score, so that it fits its square in every language.
        resultLabel.FontSize = game.Walkover ? WordSize : ScoreSize;
        // The date shown is that of the game's end: a start at 23:50 on May 3 with a length of
        // 1800 seconds gives "5/4".
        var end = game.StartTime.AddSeconds(game.GameLengthWithTimeScale);
        dateLabel.Text = $"{end.Month}/{end.Day}";
        var won = home ? game.IsHomeTeamWinner : game.IsGuestTeamWinner;
        var square = won ? winColor : lossColor;
        resultSquare.Colour = game.Walkover ? square.WithAlpha(woAlpha) : square;
        background.Colour = game.Walkover ? Colour.White.WithAlpha(woAlpha) : Colour.White;
        homeTeamName.Text = game.HomeTeam.Name;
        awayTeamName.Text = game.GuestTeam.Name;
        // The emblems are not awaited, so the rest of the row is filled without waiting for them.
        _ = homeTeamEmblem.ApplyAsync(game.HomeTeam.Jersey, true);
        _ = awayTeamEmblem.ApplyAsync(game.GuestTeam.Jersey, true);
        var points = (home ? game.HomeGameRewards : game.GuestGameRewards).TotalRankingPoints;
        rankPointsLabel.Alignment = home ? TextAlignment.Left : TextAlignment.Right;
        homeTeamFlag.SetActive(home);
        awayTeamFlag.SetActive(!home);
        // 12 points show as "+12" and -7 as "-7"; 0 gives "0", but the next line hides the label.
        rankPointsLabel.Text = RankingPointsText(points);
        rankPointsLabel.Node.SetActive(points != 0);
    }

    /// <summary>"+n" from one up, the bare number below.</summary>
    public static string RankingPointsText(int points) => points >= 1 ? "+" + points : points.ToString();

    public void OnItemPressed()
    {
        // A forfeit cannot be opened, and without a listener no request is sent.
        if (match is not { } game || game.Walkover || onItemPressed is null)
        {
            return;
        }

        if (game.ContainsFullData)
        {
            onItemPressed?.Invoke(game);
            return;
        }

        GameRequests.RequestGame(
            game.GameGUID,
            (code, answered) =>
            {
                // The row may have been destroyed while the request ran, so the answer is dropped
                // then, as on a failure. The stored match is not replaced by the answer.
                if (code == ResponseCode.SUCCEEDED && answered is not null && !IsDestroyed)
                {
                    onItemPressed?.Invoke(answered);
                }
            }
        );
    }
}
