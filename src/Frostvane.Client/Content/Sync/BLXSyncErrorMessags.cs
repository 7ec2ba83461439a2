namespace Frostvane.Client.Content.Sync;

/// <summary>The library's message templates.</summary>
public static class BLXSyncErrorMessags
{
    public const string notNull = "{0} cannot be null. Code: 5000";
    public const string notNullOrEmpty = "{0} cannot be null or empty 5001";
    public const string incorrectInput = "{0} is incorrect, {1} Code: 5002";

    public static string errorNotNullOrEmpty(object? obj) => string.Format(notNullOrEmpty, obj);
}
