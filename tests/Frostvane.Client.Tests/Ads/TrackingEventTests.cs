using System.Globalization;
using Frostvane.Client.Features.Ads.Tracking;
using Frostvane.Client.Features.Analytics;
using Frostvane.Client.Services;
using Frostvane.Client.Tests.Runtime;
using Frostvane.Engine.Platform;
using Frostvane.Net.Logging;
using Frostvane.Protocol.Wire;
using Frostvane.State.Model.SponsorEvents;
using Codes = Frostvane.Protocol.Codes.Analytics;
using Key = Frostvane.Protocol.Identifiers.NET.Analytics;

namespace Frostvane.Client.Tests.Ads;

public sealed class TrackingEventTests : RuntimeTest
{
    private readonly Recorder analytics = new();
    private readonly Requester requester = new();
    private readonly LinkOpener opener = new();
    private readonly List<string> debugLines = [];
    /// <summary>
    /// Held in a field so that Dispose can pass Desubscribe the same delegate that was subscribed.
    /// </summary>
    private readonly Action<string> collect;

    public TrackingEventTests()
    {
        AnalyticsManager.ResetForNewRun();
        Stage.Root.AddChild("analytics").Attach(new AnalyticsManager { Service = analytics });
        Stage.Provide<IUrlRequester>(requester);
        Stage.Provide(opener);
        collect = debugLines.Add;
        Debug.LogEvent.Subscribe(collect);
        Frame(2);
    }

    public override void Dispose()
    {
        // The log event is static and outlives the test; left subscribed, the list would go on
        // collecting lines from later tests.
        Debug.LogEvent.Desubscribe(collect);
        Stage.Root.DestroyChildren();
        AnalyticsManager.ResetForNewRun();
        base.Dispose();
    }

    /// <summary>
    /// Writes the two fields common to all events, lets the caller add the rest, and throws when
    /// the factory returns null, so a badly built event fails here and not later as a missing
    /// result.
    /// </summary>
    private static Event Built(byte type, byte location, Action<BLXObject> fill)
    {
        var source = new BLXObject(1).Add(Key.Event.TYPE, type).Add(Key.Event.TRIGGER_LOCATION, location);
        fill(source);
        return EventFactory.Instance.CreateFrom(source) ?? throw new InvalidOperationException("Not an event.");
    }

    /// <summary>
    /// Each action in the array fills one element of the parameter list; null means a tracking
    /// event with an empty list.
    /// </summary>
    private static Event Track(byte location, string name, Action<BLXArrayObject>[]? parameters = null) =>
        Built(
            Codes.EventType.TRACKING,
            location,
            source =>
                source
                    .Add(Key.TrackingEvent.NAME, name)
                    .AddObjects(Key.TrackingEvent.PARAMETERS, parameters ?? [], (element, fill) => fill(element))
        );

    private static Event Url(byte type, byte location, string url) =>
        Built(type, location, source => source.Add(Key.URLEvent.URL, url));

    private void Run(List<Event> events, byte location)
    {
        // The requester yields before it answers, so a run with URL calls needs frames to finish.
        // Twenty is the upper bound: a run still pending then, or one that faulted, fails the
        // assertion.
        var run = Stage.Run(() => Utilities.CallEventsAsync(events, location));
        for (var i = 0; i < 20 && !run.IsCompleted; i++)
            Frame();
        Assert.True(run.IsCompletedSuccessfully);
    }

    [Fact]
    public void OnlyThePlacesEventsRunInListOrderAndADeadAddressDoesNotStopTheNext()
    {
        // Only this address fails; the requester answers Success for any address without an entry.
        requester.Answers["http://dead.invalid/pixel"] = UrlRequestOutcome.ConnectionError;
        List<Event> events =
        [
            Track(Codes.TriggerLocation.SHOP, "shop_event"),
            Url(Codes.EventType.CALL_URL, Codes.TriggerLocation.PERIOD_PAUSE, "http://dead.invalid/pixel"),
            Track(Codes.TriggerLocation.PERIOD_PAUSE, "after_dead"),
            Url(Codes.EventType.OPEN_URL, Codes.TriggerLocation.PERIOD_PAUSE, "https://example.org/offer"),
            Url(Codes.EventType.CALL_URL, Codes.TriggerLocation.PERIOD_PAUSE, "https://example.org/ok"),
            Track(Codes.TriggerLocation.PERIOD_PAUSE, "last"),
        ];

        Run(events, Codes.TriggerLocation.PERIOD_PAUSE);
        // The shop event is first in the list yet absent here, because its location does not
        // match. The event after the failed call is present, so the failure did not end the run.
        Assert.Equal(["after_dead", "last"], analytics.Events);
        // CALL_URL goes to the requester and OPEN_URL to the opener, so the offer link is missing
        // from this list and alone in the next.
        Assert.Equal(["http://dead.invalid/pixel", "https://example.org/ok"], requester.Asked);
        Assert.Equal([new Uri("https://example.org/offer")], opener.Opened);
        Assert.Contains(
            "[Debug] BLX.Analytics.Utilities.CallEvent TriggerLocation:2 Call URL Result: ConnectionError URL:http://dead.invalid/pixel",
            debugLines
        );

        // The place reached again runs its events again.
        Run(events, Codes.TriggerLocation.PERIOD_PAUSE);
        Assert.Equal(["after_dead", "last", "after_dead", "last"], analytics.Events);
    }

    /// <summary>
    /// Covers other schemes, a bare file name and a relative path, each tried as a link to open and
    /// as a URL to call. The factory is called directly because Built would throw on a refusal,
    /// while here a null is simply dropped.
    /// </summary>
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("calc.exe")]
    [InlineData("javascript:alert(1)")]
    [InlineData("/relative/path")]
    [InlineData("ftp://example.org/file")]
    public void AnAddressThatIsNotAbsoluteWebNeverReachesTheSystemAndTheNextEventRuns(string address)
    {
        // The records refuse such an address; whatever gets through, the run checks again.
        List<Event> events =
        [
            .. new[] { Codes.EventType.OPEN_URL, Codes.EventType.CALL_URL }
                .Select(type =>
                    EventFactory.Instance.CreateFrom(
                        new BLXObject(1)
                            .Add(Key.Event.TYPE, type)
                            .Add(Key.Event.TRIGGER_LOCATION, Codes.TriggerLocation.SHOP)
                            .Add(Key.URLEvent.URL, address)
                    )
                )
                .OfType<Event>(),
        ];
        // Placed last, so its arrival in analytics shows that whatever came before did not stop
        // the run.
        events.Add(Track(Codes.TriggerLocation.SHOP, "next"));

        Run(events, Codes.TriggerLocation.SHOP);
        Assert.Empty(opener.Opened);
        Assert.Empty(requester.Asked);
        Assert.Equal(["next"], analytics.Events);
    }

    [Fact]
    public void ATrackingEventKeepsItsThreeKnownParameterTypesWidened()
    {
        // Types 1, 2 and 3 carry a string, an int and a float; the fourth element has type 0 and
        // is expected to be dropped. The int arrives as long and the float as double, and 0.5 is
        // exact in both widths, so it still prints as 0.5.
        var parameters = new Action<BLXArrayObject>[]
        {
            e =>
                e.Add(Key.Parameter.TYPE, (byte)1)
                    .Add(Key.Parameter.IDENTIFIER, "sponsor")
                    .Add(Key.Parameter.VALUE, "glacier"),
            e => e.Add(Key.Parameter.TYPE, (byte)2).Add(Key.Parameter.IDENTIFIER, "rink").Add(Key.Parameter.VALUE, 7),
            e =>
                e.Add(Key.Parameter.TYPE, (byte)3)
                    .Add(Key.Parameter.IDENTIFIER, "share")
                    .Add(Key.Parameter.VALUE, 0.5f),
            e => e.Add(Key.Parameter.TYPE, (byte)0).Add(Key.Parameter.IDENTIFIER, "odd").Add(Key.Parameter.VALUE, "x"),
        };
        Run(
            [Track(Codes.TriggerLocation.CENTER_ICE, "sponsor_center_ice", parameters)],
            Codes.TriggerLocation.CENTER_ICE
        );
        Assert.Equal(["sponsor_center_ice sponsor=glacier rink=7 share=0.5"], analytics.Events);
        Assert.Equal([typeof(string), typeof(long), typeof(double)], analytics.LastTypes);
    }

    [Fact]
    public void NoListRunsNothing()
    {
        // A null list has to end as a completed run, which Run asserts, and not as an exception.
        Run(null!, Codes.TriggerLocation.SHOP);
        Assert.Empty(analytics.Events);
    }

    private sealed class Requester : IUrlRequester
    {
        public Dictionary<string, UrlRequestOutcome> Answers { get; } = [];

        public List<string> Asked { get; } = [];

        public async Task<UrlRequestOutcome> GetAsync(Uri address)
        {
            // Recorded before the yield, so the list shows the order in which calls were started.
            // OriginalString keeps the address as it was written, which lets it match the keys in
            // Answers.
            Asked.Add(address.OriginalString);
            await Task.Yield();
            return Answers.GetValueOrDefault(address.OriginalString, UrlRequestOutcome.Success);
        }
    }

    private sealed class Recorder : IAnalyticsService
    {
        public List<string> Events { get; } = [];

        public List<Type> LastTypes { get; private set; } = [];

        public void LogEvent(string name, IReadOnlyList<KeyValuePair<string, object>> parameters)
        {
            // Overwritten on every call, so it describes the latest event only. The runtime types
            // are kept because the text below would not tell a long from an int.
            LastTypes = [.. parameters.Select(p => p.Value.GetType())];
            Events.Add(
                string.Join(
                    ' ',
                    [
                        name,
                        .. parameters.Select(p => $"{p.Key}={Convert.ToString(p.Value, CultureInfo.InvariantCulture)}"),
                    ]
                )
            );
        }

        public void SetUserId(string id) { }

        public void SetUserProperty(string name, string value) { }

        public void SetCollectionEnabled(bool enabled) { }
    }
}
