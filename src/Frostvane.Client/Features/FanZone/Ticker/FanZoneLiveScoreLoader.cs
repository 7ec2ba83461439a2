using System.Globalization;
using System.Xml;
using Frostvane.Client.Session;
using Frostvane.Engine.Tasklets;
using Frostvane.Net.Async;
using Frostvane.Net.Logging;

namespace Frostvane.Client.Features.FanZone.Ticker;

/// <summary>
/// Loads the odds sponsor's feed of ice-hockey games and turns it into ticker items. One load runs at a time; a ticker
/// that starts while one is under way joins it. The document is read off the main thread, and each game is handed out as
/// soon as it has been read.
/// </summary>
public static class FanZoneLiveScoreLoader
{
    public const string Path = "/sbeventsen";
    public const string Keywords = "ice-hockey,nhl";

    private static readonly Lock gate = new();
    private static readonly List<FanZoneLiveScoreItemData> loadedData = [];
    private static bool loading;
    private static Action<FanZoneLiveScoreItemData>? subscribers;

    private static readonly HttpClient http = new()
    {
        // The request has no time limit of its own.
        Timeout = Timeout.InfiniteTimeSpan,
    };

    /// <summary>Fetches the document; replaced where the feed is reached otherwise.</summary>
    public static Func<Uri, Task<byte[]>> Fetch { get; set; } = address => http.GetByteArrayAsync(address);

    /// <summary>Told of every complete item of the running load, on the thread that read it.</summary>
    public static event Action<FanZoneLiveScoreItemData> onDataLoaded
    {
        add
        {
            lock (gate)
                subscribers += value;
        }
        remove
        {
            lock (gate)
                subscribers -= value;
        }
    }

    public static bool IsLoading
    {
        get
        {
            lock (gate)
                return loading;
        }
    }

    /// <summary>The feed's address and key; the deployment's unless set.</summary>
    public static Protocol.Settings.Deployment.FeedAccess? Feed
    {
        get => field ?? GameEnvironment.CurrentOrNull?.Deployment.OddsFeed;
        set;
    }

    /// <summary>The feed's address with the access key, or none where the deployment has no feed.</summary>
    public static Uri? URL =>
        Feed is { } feed
            ? new Uri(
                $"{feed.BaseUrl.TrimEnd('/')}{Path}?key={Uri.EscapeDataString(feed.Key)}&keywords={Keywords}&and=true"
            )
            : null;

    /// <summary>
    /// Subscribes the callback and starts a load unless one is under way, which it then joins with the items that the
    /// load has delivered so far. The load runs on its own, so it ends whatever becomes of the routine or its caller.
    /// </summary>
    public static IEnumerator<Wait> Parse(Action<FanZoneLiveScoreItemData> resultCallback)
    {
        List<FanZoneLiveScoreItemData>? delivered = null;
        lock (gate)
        {
            subscribers += resultCallback;
            if (loading)
                delivered = [.. loadedData];
            else
                loading = true;
        }
        if (delivered is not null)
        {
            delivered.ForEach(resultCallback);
            yield break;
        }
        // A still window draws no frame by itself; the end of the load asks for one.
        var stage = Engine.Stage.CurrentOrNull;
        var load = LoadAsync(URL).ContinueWith(_ => stage?.RequestFrame(), TaskScheduler.Default);
        load.Forget();
        yield return Wait.For(load);
    }

    private static async Task LoadAsync(Uri? address)
    {
        try
        {
            if (address is null)
                return;
            var document = await Fetch(address).ConfigureAwait(false);
            await Task.Run(() => ParseLiveScoreData(document)).ConfigureAwait(false);
        }
        catch (Exception failure) when (failure is HttpRequestException or TaskCanceledException or IOException)
        {
            Debug.LogWarning("The odds feed could not be loaded: " + failure.Message);
        }
        finally
        {
            End();
        }
    }

    /// <summary>
    /// Reads a document and hands each complete item to the subscribers as it is read; a document that breaks off
    /// ends the load with the items read before the break.
    /// </summary>
    public static void ParseLiveScoreData(byte[] bytes)
    {
        lock (gate)
            loading = true;
        try
        {
            using var reader = XmlReader.Create(new MemoryStream(bytes, writable: false), Settings);
            ReaderLoop(reader, HandleDocument);
        }
        catch (XmlException failure)
        {
            Debug.LogWarning("The odds feed is no readable document: " + failure.Message);
        }
        finally
        {
            End();
        }
    }

    /// <summary>
    /// The odds with two decimals in the device's number format. The feed writes them with a decimal point whatever the
    /// device, so they are read that way: read in a format whose point groups thousands, 1.8 would become 18.
    /// </summary>
    public static string FormatOdds(string? odds) =>
        double.TryParse(odds, NumberStyles.Float, CultureInfo.InvariantCulture, out var value)
            ? value.ToString("0.00", CultureInfo.CurrentCulture)
            : odds ?? "";

    public static bool IsLive(string? liveString) => liveString == "true";

    public static bool IsDataComplete(FanZoneLiveScoreItemData data) =>
        data.homeTeamName.Length > 0
        && data.awayTeamName.Length > 0
        && data.homeTeamValue.Length > 0
        && data.awayTeamValue.Length > 0;

    /// <summary>The reader's default settings, with asynchronous reading on.</summary>
    private static XmlReaderSettings Settings => new() { Async = true };

    private static void Deliver(FanZoneLiveScoreItemData item)
    {
        Action<FanZoneLiveScoreItemData>? now;
        lock (gate)
        {
            loadedData.Add(item);
            now = subscribers;
        }
        now?.Invoke(item);
    }

    /// <summary>Ends the load: the flag is cleared, the delivered items and every subscription are dropped.</summary>
    private static void End()
    {
        lock (gate)
        {
            loading = false;
            loadedData.Clear();
            subscribers = null;
        }
    }

    /// <summary>Walks the elements of one level, asking the handler at each element what to do next.</summary>
    public static void ReaderLoop(XmlReader reader, Func<XmlReader, HandleElementResult> handleElement)
    {
        var result = HandleElementResult.Continue;
        while (true)
        {
            switch (result)
            {
                case HandleElementResult.Continue:
                    if (!reader.Read())
                        return;
                    break;
                case HandleElementResult.Skip:
                    if (reader.NodeType == XmlNodeType.Element)
                        reader.Skip();
                    else if (!reader.Read())
                        return;
                    break;
                default:
                    return;
            }
            if (reader.EOF)
                return;
            if (reader.NodeType == XmlNodeType.Element)
                result = handleElement(reader);
        }
    }

    private static HandleElementResult HandleDocument(XmlReader reader)
    {
        switch (reader.Name)
        {
            case "Events":
                return HandleElementResult.Continue;
            case "Event":
                using (var game = reader.ReadSubtree())
                {
                    var live = false;
                    ReaderLoop(game, element => HandleEvent(element, ref live));
                }
                return HandleElementResult.Continue;
            default:
                return HandleElementResult.Skip;
        }
    }

    private static HandleElementResult HandleEvent(XmlReader reader, ref bool live)
    {
        switch (reader.Name)
        {
            case "Event":
                live = IsLive(reader.GetAttribute("started"));
                return HandleElementResult.Continue;
            case "Markets":
                return HandleElementResult.Continue;
            case "Market":
                return HandleMarket(reader, live) is { } item ? Produced(item) : HandleElementResult.Continue;
            default:
                return HandleElementResult.Skip;
        }
    }

    private static HandleElementResult Produced(FanZoneLiveScoreItemData item)
    {
        Deliver(item);
        return HandleElementResult.Abort;
    }

    /// <summary>The item of a money-line market to win, when both of its sides are complete.</summary>
    public static FanZoneLiveScoreItemData? HandleMarket(XmlReader reader, bool live)
    {
        using var market = reader.ReadSubtree();
        if (
            !market.Read()
            || market.GetAttribute("type_cname") != "to-win"
            || market.GetAttribute("cname") != "money-line"
        )
            return null;
        var data = FanZoneLiveScoreItemData.Empty(live);
        ReaderLoop(
            market,
            element =>
                element.Name switch
                {
                    "Market" or "Outcomes" => HandleElementResult.Continue,
                    "Outcome" => IsDataComplete(data = HandleOutcome(element, data))
                        ? HandleElementResult.Abort
                        : HandleElementResult.Continue,
                    _ => HandleElementResult.Skip,
                }
        );
        return IsDataComplete(data) ? data : null;
    }

    /// <summary>Fills the home or the away side from an outcome; an outcome of any other side changes nothing.</summary>
    public static FanZoneLiveScoreItemData HandleOutcome(XmlReader reader, FanZoneLiveScoreItemData data)
    {
        using var outcome = reader.ReadSubtree();
        if (!outcome.Read())
            return data;
        var side = outcome.GetAttribute("type_cname");
        if (side is not ("home" or "away"))
            return data;
        var value = FormatOdds(outcome.GetAttribute("price_dec"));
        var name = "";
        ReaderLoop(
            outcome,
            element =>
            {
                switch (element.Name)
                {
                    case "Outcome" or "Names":
                        return HandleElementResult.Continue;
                    case "Name":
                        name = element.ReadElementContentAsString();
                        return HandleElementResult.Abort;
                    default:
                        return HandleElementResult.Skip;
                }
            }
        );
        return side == "home"
            ? data with
            {
                homeTeamName = name,
                homeTeamValue = value,
            }
            : data with
            {
                awayTeamName = name,
                awayTeamValue = value,
            };
    }
}
