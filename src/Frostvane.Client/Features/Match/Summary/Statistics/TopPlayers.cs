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
    /// <summary>One place of the podium.</summary>
    public sealed record Place(
        Node Root,
        JerseyDisplayer Jersey,
        Label Name,
        Label Pos,
        Label IceTime,
        Label Rating,
        Sprite Flag,
        IReadOnlyList<LabelCentering> LabelCentering
    );

    public required Place nrOne { get; init; }
    public required Place nrTwo { get; init; }
    public required Place nrThree { get; init; }

    public GameTeamData? homeTeam { get; private set; }
    public GameTeamData? guestTeam { get; private set; }

    /// <summary>Fills as many places as there are players and hides the others.</summary>
    public void Setup(IReadOnlyList<PlayerData> players, GameTeamData home, GameTeamData guest)
    {
        (homeTeam, guestTeam) = (home, guest);
        Place[] places = [nrOne, nrTwo, nrThree];
        for (var i = 0; i < places.Length; i++)
        {
            places[i].Root.SetActive(i < players.Count);
            if (i < players.Count)
            {
                Fill(places[i], players[i]);
            }
        }
    }

    public void SetupNrOnePlayer(PlayerData player) => Fill(nrOne, player);

    public void SetupNrTwoPlayer(PlayerData player) => Fill(nrTwo, player);

    public void SetupNrThreePlayer(PlayerData player) => Fill(nrThree, player);

    private void Fill(Place place, PlayerData player)
    {
        var side = homeTeam?.Players.ContainsKey(player.PlayerGUID) == true ? homeTeam : guestTeam;
        place.Jersey.ShowFront(side?.Jersey, true);
        place.Name.Text = player.ShortName;
        place.Pos.Text =
            Translation.Instance?.GetString(TypeToStringUtility.PositionShortString(player.Position)) ?? "";
        place.Flag.SpriteName = RegionUtilities.GetFlagFromNationality(player.Nationality);
        place.IceTime.Text = IceTimeText(player.GameStats?.IceTime ?? 0);
        place.Rating.Text = player.EndGameRating.ToString("F1", CultureInfo.InvariantCulture);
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
        return $"{minutes}:{(time.Seconds < 10 ? "0" : "")}{time.Seconds}";
    }
}
