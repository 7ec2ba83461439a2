using System.Globalization;
using System.Text;
using Frostvane.Client.Features.FanZone.Ticker;

namespace Frostvane.Client.Tests.FanZone;

[Collection(Identity.ClientStatics.Name)]
public class LiveScoreLoaderTests
{
    private static string Outcome(string side, string? price, string? name) =>
        $"<Outcome type_cname=\"{side}\"{(price is null ? "" : $" price_dec=\"{price}\"")}>"
        + (name is null ? "" : $"<Names><Name lang=\"en\">{name}</Name><Name>Other {name}</Name></Names>")
        + "</Outcome>";

    private static string Market(string type, string name, params string[] outcomes) =>
        $"<Market type_cname=\"{type}\" cname=\"{name}\"><Names><Name>{name}</Name></Names><Outcomes>{string.Concat(outcomes)}</Outcomes></Market>";

    private static string Game(bool started, params string[] markets) =>
        $"<Event started=\"{(started ? "true" : "false")}\"><Names><Name>A - B</Name></Names><StartTime>x</StartTime><Markets>{string.Concat(markets)}</Markets></Event>";

    private static string MoneyLine(string home, string away, string homePrice = "1.8", string awayPrice = "2.25") =>
        Market(
            "to-win",
            "money-line",
            Outcome("home", homePrice, home),
            Outcome("draw", "4.1", "Draw"),
            Outcome("away", awayPrice, away)
        );

    private static List<FanZoneLiveScoreItemData> Read(string document)
    {
        List<FanZoneLiveScoreItemData> items = [];
        void Take(FanZoneLiveScoreItemData item) => items.Add(item);
        FanZoneLiveScoreLoader.onDataLoaded += Take;
        FanZoneLiveScoreLoader.ParseLiveScoreData(Encoding.UTF8.GetBytes(document));
        FanZoneLiveScoreLoader.onDataLoaded -= Take;
        return items;
    }

    public static TheoryData<string, string[]> Documents =>
        new()
        {
            // A live game's money line, with a draw that is passed over.
            { $"<Events>{Game(true, MoneyLine("A", "B"))}</Events>", ["live A 1.80 B 2.25"] },
            // The puck line before it is skipped; of two money lines only the first is read.
            {
                $"<Events>{Game(false, Market("handicap", "puck-line", Outcome("home", "2.6", "X"), Outcome("away", "1.4", "Y")), MoneyLine("C", "D", "3", "1.35"), MoneyLine("E", "F"))}</Events>",
                ["C 3.00 D 1.35"]
            },
            // A market with one side yields nothing; a price that is no number is shown as it came.
            {
                $"<Events>{Game(true, Market("to-win", "money-line", Outcome("home", "1.5", "G")))}{Game(false, MoneyLine("H", "I", "abc"))}</Events>",
                ["H abc I 2.25"]
            },
            // A missing price leaves the game incomplete.
            {
                $"<Events>{Game(false, Market("to-win", "money-line", Outcome("home", null, "J"), Outcome("away", "2", "K")))}</Events>",
                []
            },
            // A lone game is a document too; any other root is not.
            { Game(true, MoneyLine("L", "M")), ["live L 1.80 M 2.25"] },
            { $"<Feed>{Game(true, MoneyLine("N", "O"))}</Feed>", [] },
            // The feed's line breaks, indents and comments between the elements change nothing.
            {
                $"<Events>\n  <!-- ice hockey -->\n  {Game(true, MoneyLine("S", "T")).Replace("><", ">\n    <")}\n</Events>\n",
                ["live S 1.80 T 2.25"]
            },
            // A document that breaks off keeps the games read before the break; one that brings a DTD is not read.
            { $"<Events>{Game(true, MoneyLine("P", "Q"))}<Event started=\"true\"><Markets>", ["live P 1.80 Q 2.25"] },
            { $"<!DOCTYPE Events [<!ENTITY x \"A\">]><Events>{Game(true, MoneyLine("&x;", "R"))}</Events>", [] },
        };

    [Theory]
    [MemberData(nameof(Documents))]
    public void TheFirstCompleteMoneyLineOfEachGameBecomesAnItem(string document, string[] expected)
    {
        var read = Read(document)
            .Select(item =>
                string.Join(
                    ' ',
                    new[]
                    {
                        item.live ? "live" : null,
                        item.homeTeamName,
                        item.homeTeamValue,
                        item.awayTeamName,
                        item.awayTeamValue,
                    }.OfType<string>()
                )
            );
        Assert.Equal(expected, read);
        Assert.False(FanZoneLiveScoreLoader.IsLoading);
    }

    [Fact]
    public void OddsAreReadWithTheFeedsPointAndWrittenInTheDevicesNumberFormat()
    {
        var before = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
            Assert.Equal("1,80", FanZoneLiveScoreLoader.FormatOdds("1.8"));
            Assert.Equal("12,50", FanZoneLiveScoreLoader.FormatOdds("12.5"));
            Assert.Equal("1,8", FanZoneLiveScoreLoader.FormatOdds("1,8"));
            Assert.Equal("", FanZoneLiveScoreLoader.FormatOdds(null));
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }

    [Fact]
    public void ALoadEndsWhateverBecomesOfItsTickerAndTheNextOpeningLoadsAgain()
    {
        var fetches = new List<TaskCompletionSource<byte[]>>();
        var before = FanZoneLiveScoreLoader.Fetch;
        FanZoneLiveScoreLoader.Fetch = _ =>
        {
            var fetch = new TaskCompletionSource<byte[]>(TaskCreationOptions.RunContinuationsAsynchronously);
            fetches.Add(fetch);
            return fetch.Task;
        };
        FanZoneLiveScoreLoader.Feed = new("http://127.0.0.1:9/", "ABCDEF12");
        try
        {
            List<FanZoneLiveScoreItemData> late = [];
            // The first ticker starts the load and is then closed: its routine is never stepped again.
            var closed = FanZoneLiveScoreLoader.Parse(_ => { });
            closed.MoveNext();
            Assert.True(FanZoneLiveScoreLoader.IsLoading);
            // A second ticker joins the running load instead of asking again.
            var joined = FanZoneLiveScoreLoader.Parse(late.Add);
            Assert.False(joined.MoveNext());
            Assert.Single(fetches);

            fetches[0].SetException(new HttpRequestException("The feed is down."));
            SpinWait.SpinUntil(() => !FanZoneLiveScoreLoader.IsLoading, TimeSpan.FromSeconds(5));
            Assert.False(FanZoneLiveScoreLoader.IsLoading);
            Assert.Empty(late);

            // The next opening asks again, and its items arrive.
            List<FanZoneLiveScoreItemData> items = [];
            var next = FanZoneLiveScoreLoader.Parse(items.Add);
            next.MoveNext();
            Assert.Equal(2, fetches.Count);
            Assert.Equal("key=ABCDEF12", fetchedQuery?.Split('&')[0]);
            fetches[1].SetResult(Encoding.UTF8.GetBytes($"<Events>{Game(true, MoneyLine("S", "T"))}</Events>"));
            SpinWait.SpinUntil(() => !FanZoneLiveScoreLoader.IsLoading, TimeSpan.FromSeconds(5));
            Assert.Equal("S", Assert.Single(items).homeTeamName);
        }
        finally
        {
            FanZoneLiveScoreLoader.Fetch = before;
            FanZoneLiveScoreLoader.Feed = null;
        }
    }

    private static string? fetchedQuery => FanZoneLiveScoreLoader.URL?.Query.TrimStart('?');
}
