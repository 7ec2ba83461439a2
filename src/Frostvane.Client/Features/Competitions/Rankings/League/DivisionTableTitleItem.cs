/*
 * Fills a division table's heading from an IDivision, giving both labels its text colour and
 * working out the current round from the match manager's season and the server's time.
 */
using System.Globalization;
using Frostvane.Client.Features.Home.Division;
using Frostvane.Client.UI.Localisation;
using Frostvane.Engine.Nodes;
using Frostvane.State;
using Frostvane.State.Messaging;

namespace Frostvane.Client.Features.Competitions.Rankings.League;

/// <summary>A division table's title: the league's name and the round of the season.</summary>
public sealed class DivisionTableTitleItem : Component
{
    public required TranslationLabel LeagueNameLabel { get; init; }
    public required TranslationLabel GameCountLabel { get; init; }

    public void Initialize(IDivision division)
    {
        LeagueNameLabel.SetKey(division.DivisionTranslationKey);
        LeagueNameLabel.Label?.Colour = division.TextColor;
        var season = DataCollection.MatchManager.Season;
        // Without a loaded season there is no round to predict, so the label reads "N/A" in its
        // place.
        var round = season is null
            ? "N/A"
            : season.GetPredictedCurrentRound(DateTimeServer.UtcNow).ToString(CultureInfo.InvariantCulture);
        // The label's own key is passed back in, so the wording stays and the two numbers change.
        GameCountLabel.SetKeyAndDynamicValuesWithoutFormat(
            GameCountLabel.keyString,
            ("0", round),
            ("1", SeasonRounds.TotalText())
        );
        GameCountLabel.Label?.Colour = division.TextColor;
    }
}
