using Frostvane.Client.Features.Match.Playback;
using Frostvane.Client.Features.Match.Popup;
using Frostvane.Client.Features.Match.Rink;
using Frostvane.Client.Tests.Home;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Frostvane.Protocol.Codes;
using Frostvane.State.Model.Players;

namespace Frostvane.Client.Tests.Match;

public class RinkMarkerTests
{
    /// <summary>The rink's markers as the match page makes them, on a stage of their own.</summary>
    internal static liveEventHandler Rink(HomeStage stage)
    {
        var rink = new Widget().Sized(MatchScreenLayout.RinkWidth, MatchScreenLayout.RinkHeight).Named("Rink");
        stage.Screen.Node.Add(rink.Node);
        var layer = rink.Add(new Widget().Sized(MatchScreenLayout.RinkWidth, MatchScreenLayout.RinkHeight));
        return MatchScreenLayout.RinkEvents(layer, rink);
    }

    private static PlayerData Player(string id, string last, byte position = PlayerPosition.CENTER) =>
        new(id)
        {
            FirstName = "Anna",
            LastName = last,
            JerseyNumber = (byte)(id.Length + 10),
            Position = position,
        };

    /// <summary>The numbers on the rink's jersey icons, once each icon's jersey has loaded: its pictures load on a
    /// worker and its number shows with them, so the stage plays frames, with its clock standing still, until then.</summary>
    private static List<string> Numbers(HomeStage stage, liveEventHandler rink)
    {
        var icons = rink
            .Node.Children.Where(node => node.Name == "RinkMarker" && node.ActiveInTree)
            .Select(node => node.GetComponent<liveIcon>()!.jerseyDisplayer!)
            .ToList();
        var patience = DateTime.UtcNow + TimeSpan.FromSeconds(10);
        while (icons.Any(icon => !icon.Updating.IsCompleted) && DateTime.UtcNow < patience)
        {
            Thread.Sleep(5);
            stage.Driver.Stage.Frame();
        }
        return [.. icons.Select(icon => icon.numberLabel!.Text)];
    }

    private static List<string> Badges(liveEventHandler rink) =>
        [.. rink.labelPanel!.Node.Children.Select(node => node.GetComponent<MatchPlayer>()!.nameLabel.Text)];

    // What each request puts on the rink, step by step: the jersey icons by their numbers, the name badges by their
    // short names and whether a glow and a puck show. A pass shows the passer's icon first, the scorer's with his
    // badge after the puck's flight; a save shows the goalie's icon and badge; a glow has a turn of its own.
    [Fact]
    public void EachRequestShowsTheIconsBadgesGlowAndPuckOfItsMove()
    {
        using var stage = new HomeStage();
        var rink = Rink(stage);
        var (scorer, passer) = (Player("s", "Berg"), Player("pass", "Lund"));
        var goalie = Player("goalie", "Young", PlayerPosition.GOALIE);

        // A goal with one pass and the scorer's badge, after the handler's delay of 1.5 seconds.
        rink.CreateEvent(
            LiveEventType.HOMEGOAL,
            new LiveEventSettings
            {
                iconDelay = 1.5f,
                assists = 1,
                usePlayerLabel = true,
                playerReferences = [scorer, passer],
            }
        );
        rink.Advance(1.4f);
        Assert.Empty(Numbers(stage, rink));
        rink.Advance(0.2f);
        // The passer's icon comes first; the places are drawn at random, so a short pass may already have landed.
        Assert.Equal(passer.JerseyNumber.ToString(), Numbers(stage, rink)[0]);
        if (Numbers(stage, rink).Count == 1)
        {
            Assert.Empty(Badges(rink));
            Assert.Single(rink.Pucks);
        }
        for (var step = 0; step < 20 && !Badges(rink).Any(); step++)
            rink.Advance(0.05f);
        Assert.Equal([scorer.ShortName], Badges(rink));
        Assert.Contains(scorer.JerseyNumber.ToString(), Numbers(stage, rink));
        var badge = rink.labelPanel!.Node.Children[0].Require<Widget>();
        var icon = rink.Node.Children.Last(node => node.Name == "RinkMarker");
        Assert.Equal(icon.LocalPosition.X, badge.Node.LocalPosition.X, 1);
        Assert.Equal(MatchScreenLayout.RinkHeight / 1.5f * 0.1f, icon.LocalPosition.Y - badge.Node.LocalPosition.Y, 1);

        // Everything leaves again, oldest first, each about 1.2 seconds after it came.
        stage.Driver.Advance(4);
        rink.Advance(4);
        stage.Driver.Frames(2);
        Assert.Empty(rink.eventCollection);
        Assert.Empty(Numbers(stage, rink));
        Assert.Empty(Badges(rink));

        // A save keeps only the goalie and always shows his badge; a glow comes and goes with its own turn.
        rink.CreateEvent(
            LiveEventType.HOMESAVE,
            new LiveEventSettings { glow = true, playerReferences = [scorer, goalie] }
        );
        Assert.Equal([goalie.JerseyNumber.ToString()], Numbers(stage, rink));
        Assert.Equal([goalie.ShortName], Badges(rink));
        Assert.Equal(3, rink.eventCollection.Count);
        Assert.Contains(rink.Node.Children, node => node.Name == "RinkGlow");
        Assert.Empty(stage.Driver.Errors);
    }
}
