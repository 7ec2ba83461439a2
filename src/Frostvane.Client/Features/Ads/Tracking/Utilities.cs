using Frostvane.Client.Features.Analytics;
using Frostvane.Client.Services;
using Frostvane.Engine;
using Frostvane.Engine.Platform;
using Frostvane.Net.Logging;
using Frostvane.State.Model.SponsorEvents;
using ParameterType = Frostvane.Protocol.Codes.Analytics.Parameter.Type;
using Types = Frostvane.Protocol.Codes.Analytics.EventType;

namespace Frostvane.Client.Features.Ads.Tracking;

/// <summary>Runs the sponsor's tracking events of one place of the game, one after the other in list order.</summary>
public static class Utilities
{
    /// <summary>Never fails: an event that cannot run is skipped, and the next one runs.</summary>
    public static async Task CallEventsAsync(List<Event>? events, byte triggerLocation)
    {
        if (events is null)
            return;

        foreach (var sponsorEvent in events.Where(e => e.TriggerLocation == triggerLocation).ToList())
        {
            switch (sponsorEvent.Type)
            {
                case Types.CALL_URL:
                    await RunAsync(() => CallUrlAsync(sponsorEvent, triggerLocation));
                    break;
                case Types.OPEN_URL:
                    await RunAsync(() =>
                    {
                        OpenUrl(sponsorEvent);
                        return Task.CompletedTask;
                    });
                    break;
                case Types.TRACKING:
                    await RunAsync(() => TrackAsync(sponsorEvent));
                    break;
            }
        }
    }

    /// <summary>The server's parameters as analytics parameters; those of an unknown type are dropped.</summary>
    public static List<AnalyticsParameter> ToAnalyticsParameter(List<Parameter> parameters)
    {
        List<AnalyticsParameter> converted = [];
        foreach (var parameter in parameters)
        {
            var name = parameter.Identifier ?? "";
            switch (parameter.Type)
            {
                case ParameterType.STRING:
                    converted.Add(new AnalyticsParameter(name, parameter.StringValue ?? ""));
                    break;
                case ParameterType.INT32:
                    converted.Add(new AnalyticsParameter(name, (long)parameter.Int32Value));
                    break;
                case ParameterType.FLOAT32:
                    converted.Add(new AnalyticsParameter(name, (double)parameter.Float32Value));
                    break;
            }
        }
        return converted;
    }

    /// <summary>
    /// The event's address when it is an absolute http or https address, else none: the server's text must never
    /// reach the system as a file, a program or another kind of link.
    /// </summary>
    public static Uri? WebAddress(Event sponsorEvent) =>
        sponsorEvent is URLEvent { URL: { } text }
        && Uri.TryCreate(text, UriKind.Absolute, out var address)
        && address.Scheme is "http" or "https"
            ? address
            : null;

    private static async Task RunAsync(Func<Task> step)
    {
        try
        {
            await step();
        }
        catch (Exception)
        {
            // One event that fails ends only its own step; the run goes on with the next.
        }
    }

    private static async Task CallUrlAsync(Event sponsorEvent, byte triggerLocation)
    {
        var url = (sponsorEvent as URLEvent)?.URL ?? "";
        var outcome = UrlRequestOutcome.DataProcessingError;
        if (WebAddress(sponsorEvent) is { } address && Stage.CurrentOrNull?.Find<IUrlRequester>() is { } requester)
            outcome = await requester.GetAsync(address);
        Debug.Log(
            string.Format(
                "BLX.Analytics.Utilities.CallEvent TriggerLocation:{0} Call URL Result: {1} URL:{2}",
                triggerLocation,
                outcome,
                url
            )
        );
    }

    private static void OpenUrl(Event sponsorEvent)
    {
        if (WebAddress(sponsorEvent) is { } address)
            Stage.CurrentOrNull?.Find<LinkOpener>()?.Open(address.AbsoluteUri);
    }

    private static async Task TrackAsync(Event sponsorEvent)
    {
        if (sponsorEvent is not TrackingEvent { Name: { } name, Parameters: { } parameters })
            return;
        var analytics = AnalyticsManager.Instance ?? throw new InvalidOperationException("No analytics.");
        await analytics.LogEventAsync(name, ToAnalyticsParameter(parameters));
    }
}
