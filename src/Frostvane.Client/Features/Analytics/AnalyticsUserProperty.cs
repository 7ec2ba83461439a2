namespace Frostvane.Client.Features.Analytics;

/// <summary>A property of the player by which events are segmented.</summary>
public sealed class AnalyticsUserProperty
{
    public AnalyticsUserProperty() { }

    public AnalyticsUserProperty(string identifier, string value) => (Identifier, Value) = (identifier, value);

    public string Identifier { get; set; } = "";

    public string Value { get; set; } = "";
}
