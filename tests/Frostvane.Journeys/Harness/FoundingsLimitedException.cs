namespace Frostvane.Journeys.Harness;

/// <summary>The server founds no more clubs from this address for a while.</summary>
internal sealed class FoundingsLimitedException(string email)
    : InvalidOperationException($"The server founds no more clubs from this address for now, so none for {email}.");
