/*
 * Fills a player card, a pick-a-leader row, a training row, a result card and a champions row with
 * one position under Swedish, and compares their labels in a single assertion. The stage is built
 * first, since the translation and the team are read right after it. The language is then switched
 * and a team player's position overwritten before any label is filled.
 */
using Frostvane.Client.Features.Competitions.Rankings;
using Frostvane.Client.Features.Development.Training;
using Frostvane.Client.Features.Development.Training.Results;
using Frostvane.Client.Features.Lines.Tactics;
using Frostvane.Client.Features.Players.Cards;
using Frostvane.Client.Features.Shop.Cards;
using Frostvane.Client.Tests.Identity;
using Frostvane.Client.UI.Localisation;
using Frostvane.State;
using Frostvane.State.Model.Rankings;

namespace Frostvane.Client.Tests.Lines;

[Collection(ClientStatics.Name)]
public class SwedishPositionCodeTests
{
    // Swedish writes "MV" for a goalie and "VF" for a left wing; the player cards, the pick-a-leader rows (which show
    // no goalie's), the training, result and champions rows keep the game's own codes, as does the goalie drills' suffix.
    [Theory]
    [InlineData(0, "G", "")]
    [InlineData(1, "D", "D")]
    [InlineData(2, "LW", "LW")]
    [InlineData(3, "C", "C")]
    [InlineData(4, "RW", "RW")]
    public void TheCardsAndRowsGiveThePositionsCodeAsItStandsInSwedish(byte position, string shown, string leaderShown)
    {
        using var lines = new LinesStage();
        var translation = Translation.Instance!;
        translation.SetLanguage(translation.languages.Single(language => language.code == "sv-SE"));
        var player = DataCollection.TeamManager.MyTeam.Players.Values.First(each => !each.IsGoalie);
        player.Position = position;

        var card = CardLayout.Player(lines.Stage.Root);
        card.SetPlayerCardContent(player, useShortName: true);
        var leader = PickLeaderCreator.pickLeaderListItem();
        leader.SetPlayer(player);

        var row = TrainingLayouts.PlayerRow();
        row.ApplyPlayer(player);
        var result = TrainingLayouts.ResultCard();
        // Handed nothing but the id, the card has to look the player up for both its jersey number
        // and its code, as in "17. LW" for number 17 at position 2.
        result.SetPlayerResultData(new TrainingResultCard.PlayerResultData { playerGUID = player.PlayerGUID });
        var champion = RankingLayout.StatPlayer(false);
        champion.SetPlayer(1, null, new DivisionInformationData.Statistics.Player { Position = position });

        // The last element does not vary with the case: the drill suffix comes from a fixed card
        // type and keeps its leading space.
        Assert.Equal(
            (shown, leaderShown, shown, $"{player.JerseyNumber}. {shown}", shown, " (G)"),
            (
                card.positionLabel.Text,
                leader.playerPosition!.Text,
                row.positionLabel.Text,
                result.positionLabel!.Text,
                champion.positionLabel.Text,
                FVXCardType.GetTrainingSubTypeAppendingString(134)
            )
        );
    }
}
