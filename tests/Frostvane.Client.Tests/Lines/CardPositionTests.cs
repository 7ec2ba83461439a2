/*
 * Checks that the player card and the row of the leader picker both show a position by the code in
 * the theory data while the language is Swedish. One skater is given the position and handed to
 * both views, whose labels are then compared as one pair.
 */
using Frostvane.Client.Features.Lines.Tactics;
using Frostvane.Client.Features.Players.Cards;
using Frostvane.Client.Tests.Identity;
using Frostvane.Client.UI.Localisation;
using Frostvane.State;

namespace Frostvane.Client.Tests.Lines;

[Collection(ClientStatics.Name)]
public class CardPositionTests
{
    // Swedish has its own letters for the positions ("VF" for a left wing); the cards keep the game's codes.
    [Theory]
    [InlineData(1, "D")]
    [InlineData(2, "LW")]
    [InlineData(3, "C")]
    [InlineData(4, "RW")]
    public void TheCardsGiveThePositionsCodeAsItStandsInEveryLanguage(byte position, string shown)
    {
        using var lines = new LinesStage();
        var translation = Translation.Instance!;
        translation.SetLanguage(translation.languages.Single(language => language.code == "sv-SE"));
        // The position is overwritten on the next line, so it does not matter which skater comes
        // first.
        var player = DataCollection.TeamManager.MyTeam.Players.Values.First(each => !each.IsGoalie);
        player.Position = position;

        var card = CardLayout.Player(lines.Stage.Root);
        card.SetPlayerCardContent(player, useShortName: true);
        var row = PickLeaderCreator.pickLeaderListItem();
        row.SetPlayer(player);

        Assert.Equal((shown, shown), (card.positionLabel.Text, row.playerPosition!.Text));
    }
}
