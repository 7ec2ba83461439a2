/*
 * Writes each event as one readable block to the debug log, and ignores everything else. The
 * manager switches to it when the real back end does not start, so that waiting events still have
 * somewhere to go.
 */
using System.Globalization;
using System.Text;
using Frostvane.Net.Logging;

namespace Frostvane.Client.Features.Analytics;

/// <summary>The back end that writes events to the log only, when the real one cannot start.</summary>
public sealed class EditorWrapper : AnalyticsWrapper
{
    public override Task<bool> InitializeAsync()
    {
        InitializationFinished = true;
        Name = "EditorWrapper";
        return Task.FromResult(true);
    }

    /// <summary>
    /// Empty on purpose, like the other empty overrides here: the base versions would log a "not
    /// supported" line at each call.
    /// </summary>
    public override void SetupUserProperties(AnalyticsUserProperty[] properties) { }

    public override void EnableAnalyticsCollection() { }

    public override void DisableAnalyticsCollection() { }

    public override void LogEvent(string eventName, AnalyticsParameter[] parameters)
    {
        // An event "start" with a whole number "level" of 3 reads "LOG EVENT: start", a blank
        // line, then "Parameter(int): level, 3".
        var entry = new StringBuilder("LOG EVENT: ").Append(eventName).Append("\n\n");
        foreach (var parameter in parameters)
        {
            var label = parameter.ValueType switch
            {
                AnalyticsParameter.Type.STRING => "Parameter(string): ",
                AnalyticsParameter.Type.INT64 => "Parameter(int): ",
                AnalyticsParameter.Type.FLOAT64 => "Parameter(float): ",
                _ => null,
            };
            // A parameter of undefined type has no label and is left out, but the event itself is
            // still logged.
            if (label is not null)
            {
                entry
                    .Append(label)
                    .Append(parameter.Identifier)
                    .Append(", ")
                    .Append(Convert.ToString(parameter.Value, CultureInfo.InvariantCulture))
                    .Append('\n');
            }
        }

        Debug.Log(entry.ToString());
    }

    public override void LogScreenName(string screenName) { }
}
