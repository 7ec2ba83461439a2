using Frostvane.Client.Features.Home.Matches;
using Frostvane.Client.Features.Home.Timeline;
using Frostvane.Client.Tests.Identity;
using Frostvane.Client.UI.Styling;
using Frostvane.Engine;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Frostvane.Protocol.Codes;

namespace Frostvane.Client.Tests.Home;

[Collection(ClientStatics.Name)]
public class MatchCardTests
{
    private static string Text(string key) => Client.UI.Localisation.Translation.Instance!.GetString(key);

    // The button opens the game either way and keeps its caption; the live marker shows once the game is on.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheLiveMarkerShowsOnceTheGameIsOnBesideAButtonThatStillPreviewsIt(bool small)
    {
        using var world = new HomeStage();
        HomeClub.Seed();
        var game = HomeClub.Match("g1", "Ravenholt HC", TimeSpan.FromSeconds(2));
        var card = MatchCardLayout.Build(world.Screen.Node, small);
        card.SetUpcomingGame(game);
        world.Driver.Frames(2);
        Label Caption() => card.matchPreviewButton!.Node.GetComponentInChildren<Label>()!;
        Assert.Equal(
            (false, Text("general.home_screen.preview")),
            (card.matchInPlayParent!.ActiveSelf, Caption().Text)
        );

        world.Driver.Advance(3);
        card.HandleEvent(TimedEventType.MatchStart, game);
        world.Driver.Frames(1);
        Assert.Equal((true, Text("general.home_screen.preview")), (card.matchInPlayParent.ActiveSelf, Caption().Text));
        // The live marker keeps a clear gap above the button, also on the cramped small card.
        var marker = card.matchInPlayParent.Require<Widget>().WorldBounds;
        var button = card.matchPreviewButton!.Node.Require<Widget>().WorldBounds;
        Assert.True(marker.Bottom - button.Top >= 40, $"{marker.Bottom - button.Top} units between marker and button");

        // A card made when the game has already begun shows it live from the start.
        var late = MatchCardLayout.Build(world.Screen.Node, small);
        late.SetUpcomingGame(game);
        world.Driver.Frames(1);
        Assert.True(late.matchInPlayParent!.ActiveSelf);
        Assert.Equal(
            Text("general.home_screen.preview"),
            late.matchPreviewButton!.Node.GetComponentInChildren<Label>()!.Text
        );
        if (!small)
            world.Shot("home-match-card-live");
    }

    // The live marker beats once the game is on: from the start when the card is made late, and at the start when
    // the game's data is at hand; without the data at the start it shows still, also when the data comes later, until
    // the next rebuild replaces the card.
    [Theory]
    [InlineData(true, false, false, true)]
    [InlineData(false, true, false, true)]
    [InlineData(false, false, false, false)]
    [InlineData(false, false, true, false)]
    public void TheLiveMarkerBeatsWhileTheGameIsOn(bool madeLate, bool fullData, bool dataLater, bool beats)
    {
        using var world = new HomeStage();
        HomeClub.Seed();
        var game = HomeClub.Match("g1", "Ravenholt HC", TimeSpan.FromSeconds(2));
        game.ContainsFullData = fullData;
        var card = MatchCardLayout.Build(world.Screen.Node, false);
        if (!madeLate)
            card.SetUpcomingGame(game);
        world.Driver.Advance(3);
        if (madeLate)
            card.SetUpcomingGame(game);
        else
            card.HandleEvent(TimedEventType.MatchStart, game);
        world.Driver.Frames(2);
        Assert.Equal(madeLate || fullData, card.Heartbeat);
        if (dataLater)
        {
            game.ContainsFullData = true;
            game.StateChanged();
        }
        var sizes = new HashSet<float>();
        for (var frame = 0; frame < 30; frame++)
        {
            world.Driver.Frames(1);
            sizes.Add(card.matchInPlayParent!.LocalScale.X);
        }

        Assert.True(card.matchInPlayParent!.ActiveSelf);
        Assert.Equal(beats, card.Heartbeat);
        Assert.Equal(beats, sizes.Max() > 1.05f);
        if (beats)
            Assert.Contains(sizes, size => size < 1.02f);
    }

    // Our cards place neither the opponent's form nor his flag; a card that has them fills both from his club, and
    // a form not known yet leaves the streak empty, its right edge 25 units further out.
    [Theory]
    [InlineData(true, "W-L", 0)]
    [InlineData(false, "", 25)]
    public void ACardWithAStreakAndAFlagShowsTheOpponentsFormAndCountry(bool played, string streak, int edge)
    {
        using var world = new HomeStage();
        HomeClub.Seed();
        var game = HomeClub.Match("g1", "Ravenholt HC", TimeSpan.FromHours(2));
        var rival = game.GuestTeam.PersistentTeam;
        (rival.Location, rival.ContainsFullData) = (Frostvane.Protocol.Codes.Location.NORWAY, true);
        rival.ClubInfo.Update(new Frostvane.Protocol.Wire.BLXObject(0));
        if (played)
        {
            // The rival beat us, and then lost to us.
            foreach (var (hours, (mine, theirs)) in new[] { (-30, (1, 4)), (-6, (3, 2)) })
            {
                var old = HomeClub.Match("h" + hours, "Ravenholt HC", TimeSpan.FromHours(hours));
                (old.HomeTeam.GameTeamStats.TotalGoals, old.GuestTeam.GameTeamStats.TotalGoals) = (
                    (byte)mine,
                    (byte)theirs
                );
                old.IsFinished = true;
                Frostvane.State.DataCollection.MatchManager.GetOrCreateMatchHistory(rival.TeamGUID)[old.StartTime] =
                    old;
            }
        }
        var (card, form, flag) = CardWithFormAndFlag(world);

        card.SetUpcomingGame(game);

        Assert.Equal((streak, edge), (form.Text, form.RightAnchor.Absolute));
        Assert.Equal("gfx_flag_norway", flag.SpriteName);
    }

    // After a login the opponent's games are asked for when the card is drawn, and come after it.
    [Fact]
    public void TheOpponentsFormShowsOnceTheGamesAskedForHaveCome()
    {
        using var world = new HomeStage();
        HomeClub.Seed();
        var game = HomeClub.Match("g1", "Ravenholt HC", TimeSpan.FromHours(2));
        var rival = game.GuestTeam.PersistentTeam;
        rival.ContainsFullData = true;
        rival.ClubInfo.Update(new Frostvane.Protocol.Wire.BLXObject(0));
        var (card, form, _) = CardWithFormAndFlag(world);
        card.SetUpcomingGame(game);
        world.Driver.Frames(2);
        Assert.Equal(("", 25), (form.Text, form.RightAnchor.Absolute));

        world.AnswerMatchHistory(rival.TeamGUID, "lynx", ("h1", 4, 1, 2), ("h2", 2, 3, 1));

        Assert.Equal(("W-L", 0), (form.Text, form.RightAnchor.Absolute));
    }

    // Only the tutorial's first match, a league game, says "Soon"; a game of the first cup carries the same number in
    // its tag (the cup's type) and counts down as every other game.
    [Theory]
    [InlineData(GameType.RANKED_LEAGUE_GAME, GameTag.NO_TAG, false)]
    [InlineData(GameType.RANKED_LEAGUE_GAME, GameTag.ONBOARDING_1, true)]
    [InlineData(GameType.DAILY_CUP_GAME, 1, false)]
    [InlineData(GameType.DAILY_CUP_GAME, 2, false)]
    public void TheCardsCountdownReadsAsTheHomeCardsCountdownsDo(byte type, byte tag, bool soon)
    {
        using var world = new HomeStage();
        HomeClub.Seed();
        // The card's countdown steps on the frame-loop hub.
        world.Driver.Stage.Run(() => Frostvane.Client.Session.GameManager.StartWithHubOnly());
        var card = MatchCardLayout.Build(world.Screen.Node, false);
        var game = HomeClub.Match("g1", "Ravenholt HC", TimeSpan.FromHours(2), type);
        game.GameTag = tag;
        card.SetUpcomingGame(game);
        world.Driver.Frames(2);
        if (soon)
            Assert.Equal(Text("general.info.soon"), card.countdown!.timeLabel!.Text);
        else
            Assert.Matches(@"^0[12]h:[0-5]\dm$", card.countdown!.timeLabel!.Text);
    }

    // A long name shrinks under its emblem; the card's lines keep clear of one another.
    [Theory]
    [InlineData(false, "en-US")]
    [InlineData(false, "sv-SE")]
    [InlineData(true, "en-US")]
    [InlineData(true, "de-DE")]
    [InlineData(true, "sv-SE")]
    public void ALongNameShrinksAndTheLinesKeepApart(bool small, string language)
    {
        using var world = new HomeStage();
        world.Localisation.SetLanguage(world.Localisation.languages.Single(each => each.code == language));
        HomeClub.Seed();
        var game = HomeClub.Match("g1", "Östra Frostvikens Hockeyförening", TimeSpan.FromHours(2));
        var card = MatchCardLayout.Build(world.Screen.Node, small);
        card.SetUpcomingGame(game);
        world.Driver.Frames(2);
        world.Shot((small ? "home-match-card-small-long-name-" : "home-match-card-long-name-") + language);

        var theirs = card.opponentTeamName;
        Assert.True(theirs.ShownFontSize < (small ? Theme.SmallSize : Theme.BodySize), "the long name shrank");

        // The button's caption keeps its size in every language, and the button stands clear of the name.
        var caption = card.matchPreviewButton!.Node.GetComponentInChildren<Label>()!;
        Assert.Equal(caption.FontSize, caption.ShownFontSize);
        var button = card.matchPreviewButton!.Node.Require<Widget>().WorldBounds;
        Assert.True(button.Left - Printed(theirs).Right >= 40, "the button is clear of the opponent's name");

        // Lines printed one over the other, top to bottom, each with a clear gap to the next; the countdown's plate
        // behind its lines is no line.
        var lines = new[] { card.titleLabel!.Node, card.homeAwayLabel.Node }
            .Concat(card.countdownParent!.Children)
            .Select(node => node.GetComponent<Label>())
            .OfType<Label>()
            .ToList();
        for (var i = 1; i < lines.Count; i++)
        {
            var (above, below) = (Printed(lines[i - 1]), Printed(lines[i]));
            Assert.True(above.Bottom - below.Top >= 8, $"{above.Bottom - below.Top} units under {lines[i - 1].Text}");
        }
    }

    // The name runs not up to the card's edge, where a name about as wide as its place under the emblem nearly
    // touched it; one that has to shrink stays as clear.
    [Theory]
    [InlineData(false, "Vintermouth Vipers")]
    [InlineData(true, "Vintermouth Vipers")]
    [InlineData(true, "Östra Frostvikens Hockeyförening")]
    public void TheNameRunsNotUpToTheCardsEdge(bool small, string opponent)
    {
        using var world = new HomeStage();
        HomeClub.Seed();
        var card = MatchCardLayout.Build(world.Screen.Node, small);
        card.SetUpcomingGame(HomeClub.Match("g1", opponent, TimeSpan.FromHours(2)));
        world.Driver.Frames(2);
        var edges = card.card!.WorldBounds;
        var name = card.opponentTeamName;
        var (middle, half) = (name.WorldBounds.Centre.X, name.PrintedSize.X / 2);
        Assert.True(middle - half - edges.Left >= 30, $"{name.Text} at the left edge");
        Assert.True(edges.Right - middle - half >= 30, $"{name.Text} at the right edge");
    }

    // A card with the opponent's form and flag, which ours leave out.
    private static (UpcomingGame Card, Label Form, Sprite Flag) CardWithFormAndFlag(HomeStage world)
    {
        var node = world.Screen.Node.AddChild("OtherCard");
        var (form, flag) = (node.Add(Theme.Small("").Left().Right()), node.Add(new Sprite()));
        var card = node.Attach(
            new UpcomingGame
            {
                homeAwayLabel = node.Add(Theme.Small("")),
                opponentTeamName = node.Add(Theme.Small("")),
                opponentSkillRating = node.Add(Theme.Small("")),
                opponentRank = node.Add(Theme.Small("")),
                opponentRankFlag = node.Add(new Sprite()),
                opponentStreak = form,
                opponentFlag = flag,
            }
        );
        return (card, form, flag);
    }

    // Where a label's text lies: its box's middle, as high as the text is set.
    private static Bounds Printed(Label label)
    {
        var box = label.WorldBounds;
        return Bounds.Around(box.Centre, new System.Numerics.Vector2(box.Width, label.PrintedSize.Y));
    }
}
