using System.Numerics;
using Frostvane.Client.Features.Players.Club;
using Frostvane.Client.Tests.Identity;
using Frostvane.Client.UI.Styling;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Scrolling;
using Frostvane.Engine.Widgets;
using Frostvane.State;
using Frostvane.State.Model.Teams;

namespace Frostvane.Client.Tests.Players;

// The club page's jersey row is a sideways selector inside the page's upright view: the worn jersey stands in the
// middle, and a drag that starts on a card goes to the row or to the page by its first direction.
public sealed class ClubJerseyRowTests : IDisposable
{
    public void Dispose() => DataCollection.JerseyManager.Reset();

    [Fact]
    public void TheWornJerseyIsCentredAndADragOnACardMovesTheRowOrThePageByItsDirection()
    {
        var world = new IdentityStage();
        world.Screen.Add(Theme.Background());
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
        string[][] colours =
        [
            ["1770D5", "F9B22C", "FFFFFF"],
            ["9B1B30", "0A2A5C", "F5F5F5"],
            ["151515", "F9B22C", "F5F5F5"],
        ];
        for (var id = 0; id < colours.Length; id++)
        {
            var jersey = new JerseyData();
            jersey.Update((byte)id, (byte)(id * 3), colours[id][0], colours[id][1], colours[id][2]);
            wardrobe.Jerseys.Add(new CustomJersey { JerseyID = id, Jersey = jersey });
        }
        wardrobe.CurrentJerseyID = 1;
        row.SetUpJerseys(DataCollection.TeamManager.MyTeam);
        world.Driver.Advance(1.5);

        var strip = row.scrollSelect.m_ScrollView.Panel;
        SelectJerseyCard Card(int id) => row.jerseyObjects.Single(card => card.CustomJersey!.JerseyID == id);
        float FromMiddle(int id) =>
            Math.Abs(Card(id).Require<Widget>().WorldBounds.Centre.X - strip.WorldBounds.Centre.X);
        Assert.True(FromMiddle(1) < 2, $"the worn jersey stands {FromMiddle(1)} from the middle");
        Assert.Same(Card(1).Node, row.scrollSelect.m_SelectedCard);
        Assert.Equal([false, true, false], row.jerseyObjects.Select(card => card.CheckBox.ActiveSelf));
        // Only a jersey that the club does not wear can be tapped to wear it.
        Assert.Equal([1, 0, 1], row.jerseyObjects.Select(card => card.Button.Clicks.Count));
        Assert.All(row.jerseyObjects, card => Assert.Same(upright, card.DragScrollView.verticalScrollView));
        world.Driver.Shot(Path.GetFullPath("../../../screens/players/club-jerseys.png", AppContext.BaseDirectory));

        // Sideways: the row brings the next jersey to the middle, and the page stays where it is.
        var rest = upright.Position;
        var from = Card(1).Require<Widget>().WorldBounds.Centre;
        world.Driver.Drag(from, from - new Vector2(330, 30));
        world.Driver.Advance(1.5);
        Assert.Equal(rest, upright.Position);
        Assert.Same(Card(2).Node, row.scrollSelect.m_SelectedCard);
        Assert.True(FromMiddle(2) < 2, $"the next jersey stands {FromMiddle(2)} from the middle");

        // Mostly upwards: the page scrolls and the row keeps its jersey.
        from = Card(2).Require<Widget>().WorldBounds.Centre;
        world.Driver.Drag(from, from + new Vector2(-60, -300));
        Assert.True(Math.Abs(upright.Position.Y - rest.Y) > 100, $"the page moved from {rest} to {upright.Position}");
        world.Driver.Advance(1.5);
        Assert.Same(Card(2).Node, row.scrollSelect.m_SelectedCard);
        Assert.True(FromMiddle(2) < 2);
    }
}
