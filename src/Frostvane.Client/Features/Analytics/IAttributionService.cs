namespace Frostvane.Client.Features.Analytics;

/// <summary>The attribution service: one named event with text values.</summary>
public interface IAttributionService
{
    void SendEvent(string name, IReadOnlyDictionary<string, string> values);
}
