/*
 * Passes events and user properties on to an analytics service, after reducing typed parameters to
 * plain name and value pairs. Two references to the service matter: the constructor's is there
 * from the start and serves the user properties, while the one set by InitializeAsync gates
 * events, screen names and the collection switch. Until that is set, those calls do nothing.
 */
using Frostvane.Client.Runtime.Settings;
using Frostvane.Client.Services;
using Frostvane.Net.Logging;

namespace Frostvane.Client.Features.Analytics;

/// <summary>The back end over the analytics service; without a service it cannot start.</summary>
public sealed class BackendWrapper(IAnalyticsService? service) : AnalyticsWrapper
{
    private const string DeviceIdKey = "FVX.Analytics.DeviceID";

    /// <summary>The service once it is ready.</summary>
    public IAnalyticsService? app { get; private set; }

    public override Task<bool> InitializeAsync()
    {
        Name = "Backend";
        if (service is not null)
        {
            // Starting the service is its check: one that cannot start throws here.
            service.SetCollectionEnabled(true);
            // Set only after the call above has succeeded, so a service that throws there never
            // receives events.
            app = service;
            InitializationFinished = true;
            Debug.Log("Initialization completed");
        }
        else
        {
            Debug.LogError(string.Format("Could not resolve all Backend dependencies: {0}", "no analytics service"));
        }

        // Still false when there was no service, which tells the manager to fall back to the log.
        return Task.FromResult(InitializationFinished);
    }

    public override void SetupUserProperties(AnalyticsUserProperty[] properties)
    {
        // Checks the constructor's service and not the started one, because the manager sets the
        // build type before it calls InitializeAsync.
        if (service is null)
        {
            return;
        }

        // The user id goes first, so that the properties follow an identified user.
        service.SetUserId(DeviceId());
        foreach (var property in properties)
        {
            service.SetUserProperty(property.Identifier, property.Value);
        }
    }

    public override void EnableAnalyticsCollection() => app?.SetCollectionEnabled(true);

    public override void DisableAnalyticsCollection() => app?.SetCollectionEnabled(false);

    public override void LogEvent(string eventName, AnalyticsParameter[] parameters)
    {
        switch (parameters.Length)
        {
            case 0:
                LogEventNoParameter(eventName);
                break;
            case 1:
                LogEventSingleParameter(eventName, parameters[0]);
                break;
            default:
                LogEventMultipleParameters(eventName, parameters);
                break;
        }
    }

    public override void LogScreenName(string screenName) =>
        app?.LogEvent(AnalyticsNames.ScreenView, [new(AnalyticsNames.ScreenName, screenName)]);

    public void LogEventNoParameter(string eventName) => app?.LogEvent(eventName, []);

    public void LogEventSingleParameter(string eventName, AnalyticsParameter parameter)
    {
        // With its only parameter unsupported the event is not sent, whereas an event with several
        // loses just the unsupported ones.
        if (Supported(parameter) is { } pair)
        {
            app?.LogEvent(eventName, [pair]);
        }
    }

    /// <summary>
    /// Unsupported parameters come back as null, and OfType drops nulls while unwrapping the rest;
    /// the order is kept.
    /// </summary>
    public void LogEventMultipleParameters(string eventName, AnalyticsParameter[] parameters) =>
        app?.LogEvent(eventName, [.. parameters.Select(Supported).OfType<KeyValuePair<string, object>>()]);

    private static KeyValuePair<string, object>? Supported(AnalyticsParameter parameter)
    {
        // The type patterns joined by "or" bind tighter than "&&", so the value must be non-null
        // for all three types.
        if (
            parameter.ValueType
                is AnalyticsParameter.Type.STRING
                    or AnalyticsParameter.Type.INT64
                    or AnalyticsParameter.Type.FLOAT64
            && parameter.Value is { } value
        )
        {
            return new(parameter.Identifier, value);
        }

        Debug.Log("Value type not supported");
        return null;
    }

    /// <summary>
    /// Creates the id on first use and stores it, so that later runs with the same settings report
    /// the same user.
    /// </summary>
    private static string DeviceId()
    {
        var id = StoredSettingsUtilities.GetString(DeviceIdKey, "");
        if (id.Length == 0)
        {
            // Format "N" gives 32 hexadecimal digits without hyphens.
            id = Guid.NewGuid().ToString("N");
            StoredSettingsUtilities.SetString(DeviceIdKey, id);
        }

        return id;
    }
}
