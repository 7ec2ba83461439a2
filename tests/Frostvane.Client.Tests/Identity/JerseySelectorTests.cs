using Frostvane.Client.Features.Players.Club;
using Frostvane.State;
using Frostvane.State.Model.Teams;

namespace Frostvane.Client.Tests.Identity;

[Collection(ClientStatics.Name)]
public class JerseySelectorTests
{
    [Theory]
    [InlineData(2, 2)]
    [InlineData(null, 0)]
    public void TheClubsJerseysSlideSidewaysWithTheWornOneCheckedInTheMiddle(int? current, int worn)
    {
        var world = new IdentityStage();
        var wardrobe = DataCollection.JerseyManager;
        wardrobe.Reset();
        for (var id = 0; id < 5; id++)
        {
            var jersey = new JerseyData();
            jersey.Update((byte)id, 1, "9B1B30", "F5F5F5", "1770D5");
            wardrobe.Jerseys.Add(new CustomJersey { JerseyID = id, Jersey = jersey });
        }
        wardrobe.CurrentJerseyID = current;
        try
        {
            var container = ClubLayout.Jerseys();
            world.Screen.Add(container.Node);
            world.Driver.Frames();
            container.SetUpJerseys(DataCollection.TeamManager.MyTeam);
            world.Driver.Advance(1);

            // All five stand in the selector's row, whatever its width; only the worn one is checked, and it has
            // come to the middle of the strip.
            Assert.Equal(5, container.CardHolder.Children.Count);
            var checkedCards = container.jerseyObjects.Where(card => card.CheckBox.ActiveSelf).ToList();
            var wornCard = Assert.Single(checkedCards);
            Assert.Equal(worn, wornCard.CustomJersey!.JerseyID);
            Assert.Same(wornCard.Node, container.scrollSelect.m_SelectedCard);
            var middle = container.scrollSelect.m_ScrollView.Panel.WorldBounds.Centre.X;
            Assert.Equal(middle, wornCard.Node.WorldPosition.X, 1.0);
            world.Shot("jersey-selector-" + worn);
        }
        finally
        {
            wardrobe.Reset();
        }
    }
}
