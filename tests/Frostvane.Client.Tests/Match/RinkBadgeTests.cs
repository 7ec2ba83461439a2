using Frostvane.Client.Features.Match.Rink;
using Frostvane.Client.Tests.Home;
using Frostvane.Protocol.Codes;
using Frostvane.State.Model.Players;
using SkiaSharp;

namespace Frostvane.Client.Tests.Match;

public class RinkBadgeTests
{
    private static readonly SKRect Dot = new(100, 100, 160, 160);

    // Another dot straight below, straight above, both, or none.
    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, true)]
    [InlineData(true, true, true)]
    public void ANameBadgeStandsBelowItsDotUnlessThatCoversAnotherDotAndAboveIsFree(
        bool dotBelow,
        bool dotAbove,
        bool expectBelow
    )
    {
        var others = new List<SKRect>();
        if (dotBelow)
            others.Add(new SKRect(110, 175, 170, 235));
        if (dotAbove)
            others.Add(new SKRect(110, 30, 170, 90));

        var place = RinkView.BadgePlace(Dot, 120, 50, others);

        Assert.Equal(expectBelow, place.Top > Dot.Bottom);
        Assert.Equal(Dot.MidX, place.MidX, 1);
        Assert.False(place.IntersectsWith(Dot));
    }

    // A white, yellow or pale jersey gets a dark ring and number on the white ice; a dark or strong one keeps white.
    [Theory]
    [InlineData("FFFFFF", false)]
    [InlineData("F9B22C", false)]
    [InlineData("F4F9FF", false)]
    [InlineData("1770D5", true)]
    [InlineData("C62828", true)]
    [InlineData("0A2A5A", true)]
    [InlineData("3FC878", true)]
    public void APlayersDotWritesItsNumberInAnInkThatStandsOutFromItsJersey(string jersey, bool white)
    {
        var ink = RinkView.MarkerInk(SKColor.Parse(jersey));

        Assert.Equal(white, ink == SKColors.White);
    }

    private static PlayerData Goalie(string first, string last) =>
        new(first + last)
        {
            FirstName = first,
            LastName = last,
            Position = PlayerPosition.GOALIE,
        };

    // A goalie's next save comes while the badge of his last still fades at the same spot: his name shows once.
    // Badges that stand apart, of one goalie or of both, all show.
    [Theory]
    [InlineData(LiveEventType.GUESTSAVE, LiveEventType.GUESTSAVE, false)]
    [InlineData(LiveEventType.GUESTSAVE, LiveEventType.HOMESAVE, true)]
    public void ANameBadgeIsNeverDrawnOverAnotherOfTheSameSpot(LiveEventType first, LiveEventType second, bool both)
    {
        using var stage = new HomeStage();
        var rink = new liveEventHandler();
        var (young, berg) = (Goalie("Alex", "Young"), Goalie("Anna", "Berg"));
        rink.CreateEvent(first, new LiveEventSettings { playerReferences = [young] });
        rink.Advance(1.0f);
        rink.CreateEvent(second, new LiveEventSettings { playerReferences = [first == second ? young : berg] });
        var ice = SKRect.Create(0, 0, 1200, 1800);
        foreach (var step in new[] { 0.01f, 0.1f, 0.15f })
        {
            rink.Advance(step);
            var (older, newer) = (rink.eventCollection[0], rink.eventCollection[1]);
            Assert.Equal(both, RinkView.ShowsBadge(ice, rink, older));
            Assert.True(RinkView.ShowsBadge(ice, rink, newer));
        }
    }
}
