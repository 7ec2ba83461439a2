/*
 * Fills three fixed player cards from a list of players and the two teams of a game. Setup stores
 * the teams first, because Fill looks a player up in the home team to choose the jersey; it then
 * hides the cards that have no player and fills the rest. The methods for a single place go
 * straight to Fill and so rely on the teams that the last Setup stored. Each card's widgets arrive
 * as separate properties and are gathered into a Place when needed, so one Fill serves all three
 * cards.
 */
using System.Globalization;
using Frostvane.Client.Features.Players.Identity;
using Frostvane.Client.Runtime;
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Widgets.Text;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Frostvane.State.Model.Matches;
using Frostvane.State.Model.Players;

namespace Frostvane.Client.Features.Match.Summary;

/// <summary>The three stars of a match: jersey, name, position, flag, ice time and rating of each.</summary>
public sealed class TopPlayers : Component
{
    public required JerseyDisplayer nrOneJersey { get; init; }
    public required Label nrOneName { get; init; }
    public required Label nrOnePos { get; init; }
    public required Label nrOneIceTime { get; init; }
    public required Label nrOneRating { get; init; }
    public required Sprite nrOneFlag { get; init; }
    public required IReadOnlyList<LabelCentering> nrOneLabelCentering { get; init; }

    public required JerseyDisplayer nrTwoJersey { get; init; }
    public required Label nrTwoName { get; init; }
    public required Label nrTwoPos { get; init; }
    public required Label nrTwoIceTime { get; init; }
    public required Label nrTwoRating { get; init; }
    public required Sprite nrTwoFlag { get; init; }
    public required IReadOnlyList<LabelCentering> nrTwoLabelCentering { get; init; }

    public required JerseyDisplayer nrThreeJersey { get; init; }
    public required Label nrThreeName { get; init; }
    public required Label nrThreePos { get; init; }
    public required Label nrThreeIceTime { get; init; }
    public required Label nrThreeRating { get; init; }
    public required Sprite nrThreeFlag { get; init; }
    public required IReadOnlyList<LabelCentering> nrThreeLabelCentering { get; init; }

    // One place's widgets, gathered for filling.
    private readonly record struct Place(
        JerseyDisplayer Jersey,
        Label Name,
        Label Pos,
        Label IceTime,
        Label Rating,
        Sprite Flag,
        IReadOnlyList<LabelCentering> LabelCentering
    )
    {
        // The place's card: the node that holds its jersey and name.
        public Node? Root => Name.Node.Parent;
    }

    /// <summary>
    /// Built anew at each read, but it holds references to the same widgets, so writing through it
    /// changes the card on screen.
    /// </summary>
    private Place NrOne =>
        new(nrOneJersey, nrOneName, nrOnePos, nrOneIceTime, nrOneRating, nrOneFlag, nrOneLabelCentering);

    private Place NrTwo =>
        new(nrTwoJersey, nrTwoName, nrTwoPos, nrTwoIceTime, nrTwoRating, nrTwoFlag, nrTwoLabelCentering);

    private Place NrThree =>
        new(nrThreeJersey, nrThreeName, nrThreePos, nrThreeIceTime, nrThreeRating, nrThreeFlag, nrThreeLabelCentering);

    /// <summary>The card that holds a place's widgets, shown while the place has a player.</summary>
    public Node? PlaceRoot(int index) =>
        (
            index switch
            {
                0 => NrOne,
                1 => NrTwo,
                _ => NrThree,
            }
        ).Root;

    /// <summary>
    /// Both teams are null until Setup has run, and Fill then has no jersey to pass on.
    /// </summary>
    public GameTeamData? homeTeam { get; private set; }
    public GameTeamData? guestTeam { get; private set; }

    /// <summary>Fills as many places as there are players and hides the others.</summary>
    public void Setup(IReadOnlyList<PlayerData> players, GameTeamData home, GameTeamData guest)
    {
        (homeTeam, guestTeam) = (home, guest);
        // The array's order decides who goes where: players[0] lands on the first card, so the
        // caller must pass the list with the best player first.
        Place[] places = [NrOne, NrTwo, NrThree];
        for (var i = 0; i < places.Length; i++)
        {
            // With two players, cards 0 and 1 show and card 2 is hidden. A fourth player or any
            // later one is ignored, since the loop ends with the cards.
            places[i].Root?.SetActive(i < players.Count);
            if (i < players.Count)
            {
                Fill(places[i], players[i]);
            }
        }
    }

    /// <summary>
    /// Fills the card without showing it or setting the teams; both are left to Setup.
    /// </summary>
    public void SetupNrOnePlayer(PlayerData player) => Fill(NrOne, player);

    public void SetupNrTwoPlayer(PlayerData player) => Fill(NrTwo, player);

    public void SetupNrThreePlayer(PlayerData player) => Fill(NrThree, player);

    private void Fill(Place place, PlayerData player)
    {
        // A player missing from the home team counts as a guest, without a look into the guest
        // team.
        var side = homeTeam?.Players.ContainsKey(player.PlayerGUID) == true ? homeTeam : guestTeam;
        place.Jersey.ShowFront(side?.Jersey, true);
        place.Name.Text = player.ShortName;
        // The position's code as the cards show it, untranslated in every language.
        place.Pos.Text = TypeToStringUtility.PositionShortString(player.Position);
        place.Flag.SpriteName = RegionUtilities.GetFlagFromNationality(player.Nationality);
        // A player without game stats gets 0 seconds, which reads 0:00.
        place.IceTime.Text = IceTimeText(player.GameStats?.IceTime ?? 0);
        // The invariant culture keeps a point as the decimal sign in every language: 7 reads 7.0.
        place.Rating.Text = player.EndGameRating.ToString("F1", CultureInfo.InvariantCulture);
        // Centring comes last, once the new texts are in the labels.
        foreach (var pair in place.LabelCentering)
        {
            pair.CenterLabelPair();
        }
    }

    /// <summary>Minutes (an hour counts as 60 more) and two-digit seconds: 3725 reads 62:05, 59 reads 0:59.</summary>
    public static string IceTimeText(int seconds)
    {
        var time = TimeSpan.FromSeconds(seconds);
        var minutes = time.Minutes + (time.Hours == 1 ? 60 : 0);
        // The seconds are padded by hand: 65 seconds read 1:05.
        return $"{minutes}:{(time.Seconds < 10 ? "0" : "")}{time.Seconds}";
    }
}
