using System.Numerics;
using Frostvane.Client.Features.Players.Club;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Scrolling;
using Frostvane.Engine.Widgets;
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

    // The row stands in the club page's upright view: a drag that starts on a card goes to the row or to the page by
    // its first direction, through the real pointer.
    [Fact]
    public void ADragOnAJerseyMovesTheRowSidewaysAndThePageUpAndDown()
    {
        var world = new IdentityStage();
        var page = world.Screen.Add(
            new Panel { Clipping = Clipping.Clip }
                .Fill()
                .Named("Page")
        );
        var upright = page.Attach(new ScrollView { Axis = ScrollAxis.Vertical });
        var row = page.Add(ClubLayout.Jerseys()).CentreX().Top(300);
        page.Add(new Widget().Sized(100, 3000).CentreX().Top(900));
        var wardrobe = DataCollection.JerseyManager;
        wardrobe.Reset();
        for (var id = 0; id < 3; id++)
            wardrobe.Jerseys.Add(new CustomJersey { JerseyID = id });
        wardrobe.CurrentJerseyID = 1;
        try
        {
            row.SetUpJerseys(DataCollection.TeamManager.MyTeam);
            world.Driver.Advance(1.5);
            SelectJerseyCard Card(int id) => row.jerseyObjects.Single(card => card.CustomJersey!.JerseyID == id);
            var middle = row.scrollSelect.m_ScrollView.Panel.WorldBounds.Centre.X;
            Assert.All(row.jerseyObjects, card => Assert.Same(upright, card.DragScrollView.verticalScrollView));

            // Sideways, though a little downwards: the row brings the next jersey to the middle, the page stays.
            var rest = upright.Position;
            var from = Card(1).Require<Widget>().WorldBounds.Centre;
            world.Driver.Drag(from, from - new Vector2(330, 30));
            world.Driver.Advance(1.5);
            Assert.Equal(rest, upright.Position);
            Assert.Same(Card(2).Node, row.scrollSelect.m_SelectedCard);
            Assert.Equal(middle, Card(2).Node.WorldPosition.X, 2.0);

            // Mostly upwards: the page scrolls and the row keeps its jersey.
            from = Card(2).Require<Widget>().WorldBounds.Centre;
            world.Driver.Drag(from, from + new Vector2(-60, -300));
            Assert.True(
                Math.Abs(upright.Position.Y - rest.Y) > 100,
                $"the page moved from {rest} to {upright.Position}"
            );
            world.Driver.Advance(1.5);
            Assert.Same(Card(2).Node, row.scrollSelect.m_SelectedCard);
            Assert.Equal(middle, Card(2).Node.WorldPosition.X, 2.0);
        }
        finally
        {
            wardrobe.Reset();
        }
    }
}
