/*
 * Checks what the fan zone's header panels display once club data reaches them, and how the two
 * season buttons look and respond. Each test builds its panels through FanZoneLayouts, adds their
 * widgets to a HomeStage screen and runs the driver's frames before asserting. The first test
 * turns a server message into ClubInfoData through Club and hands the result to the info and
 * titles panels. The second styles the buttons directly and needs no data.
 */
using Frostvane.Client.Features.FanZone.Panel;
using Frostvane.Client.Tests.Home;
using Frostvane.Engine;
using Frostvane.Engine.Widgets;
using Frostvane.Protocol.Identifiers;
using Frostvane.Protocol.Wire;
using ClubInfoData = Frostvane.State.Model.Fans.ClubInfoData;
using Key = Frostvane.Protocol.Identifiers.NET.ResponseGetClubInformation;

namespace Frostvane.Client.Tests.FanZone;

[Collection(Identity.ClientStatics.Name)]
public class FanZoneHeadersTests
{
    /// <summary>
    /// Fills the data through Update, as a server message would, with the club's total nested two
    /// objects deep. Only placement and fans vary; the fixed figures all differ from one another,
    /// so a value that lands in the wrong label is caught.
    /// </summary>
    private static ClubInfoData Club(int placement, int fans)
    {
        var data = new ClubInfoData();
        data.Update(
            new BLXDatabase(ServerMessageType.FANS_GET_CLUB)
                .Add(Key.CLIENT_FAN_RANKING_POINTS, 35)
                .Add(Key.CLIENT_POSITION_IN_CLUB, placement)
                .Add(Key.FAN_COUNT, fans)
                .Add(Key.REGION_TITLES, 4)
                .Add(Key.WORLD_TITLES, 1)
                .AddObject(
                    Key.CLUB_STATISTIC,
                    club =>
                        club.Add(NET.Fans.ClubStatistics.CLUB_ID, "fc-1")
                            .AddObject(
                                NET.Fans.ClubStatistics.STATISTICS,
                                points => points.Add(NET.Fans.Statistics.TOTAL_POINTS, 46358)
                            )
                )
        );
        return data;
    }

    /// <summary>
    /// A placement of 0 stands for having no place, and the label then falls back to the fan count:
    /// 0 among 57 fans shows 57, while 3 among 57 shows 3.
    /// </summary>
    [Theory]
    [InlineData(3, 57, "3")]
    [InlineData(0, 57, "57")]
    public void TheFiguresShowTheFansThePlaceOrTheLastPlaceWithoutOneAndBothPointTotals(
        int placement,
        int fans,
        string shown
    )
    {
        using var stage = new HomeStage();
        var info = FanZoneLayouts.Info();
        stage.Screen.Add(info.Require<Widget>());
        var titles = FanZoneLayouts.Titles();
        stage.Screen.Add(titles.Require<Widget>());
        stage.Driver.Frames();

        var data = Club(placement, fans);
        info.SetValues(data);
        // International titles go in first and regional ones second; with 1 and 4 the labels would
        // come out swapped if that order changed.
        titles.SetTitles(data.InternationalTitles, data.RegionalTitles);
        stage.Driver.Frames();

        Assert.Equal(("57", shown), (info.numberOfFans.Text, info.yourPos.Text));
        Assert.Equal(("(/BADGE)46358", "(/BADGE)35"), (info.total.Text, info.yourCollected.Text));
        Assert.Equal(("Club points", "Your points"), (info.totalTranslation.Text, info.yourCollectedTranslation.Text));
        Assert.Equal(("1", "4"), (titles.world.Text, titles.region.Text));
    }

    [Fact]
    public void TheSeasonChoiceInForceIsWhiteAndTakesNoTapAndTheOtherIsBlue()
    {
        using var stage = new HomeStage();
        var header = FanZoneLayouts.ListHeader();
        stage.Screen.Add(header.Require<Widget>());
        stage.Driver.Frames();
        var (current, all) = (header.currentSeasonToggleButton, header.allSeasonsToggleButton);

        current.Style(selectable: false);
        all.Style(selectable: true);
        stage.Driver.Frames();
        Assert.Equal(
            (Colour.White, Colour.Black, false),
            (current.background.Colour, current.label.Colour, current.button.IsEnabled)
        );
        Assert.Equal(
            (Client.UI.Styling.BLXColor.Blue, Colour.White, true),
            (all.background.Colour, all.label.Colour, all.button.IsEnabled)
        );

        // The buttons now trade roles, which shows that Style replaces its earlier colours and
        // enables a button it had disabled.
        current.Style(selectable: true);
        all.Style(selectable: false);
        stage.Driver.Frames();
        Assert.Equal((Client.UI.Styling.BLXColor.Blue, true), (current.background.Colour, current.button.IsEnabled));
        Assert.Equal((Colour.White, false), (all.background.Colour, all.button.IsEnabled));
    }
}
