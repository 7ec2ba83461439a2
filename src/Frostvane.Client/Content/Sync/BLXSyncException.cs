using System.Net;

namespace Frostvane.Client.Content.Sync;

/// <summary>The file-sync library's one exception; its status is always 418.</summary>
public sealed class BLXSyncException : Exception
{
    public BLXSyncException(string implementation, string message)
        : base(message) => Implementation = implementation;

    public BLXSyncException(string implementation, string message, Exception inner)
        : base(message, inner) => Implementation = implementation;

    /// <summary>Which part of the library raised it: "FileSystem" for the storage.</summary>
    public string Implementation { get; } = "IBLXSync";

    public HttpStatusCode HttpStatusCode { get; } = (HttpStatusCode)418;

    public override string ToString() =>
        string.Join(
            '\n',
            $"Implementation: {Implementation}",
            $"Message: {Message}",
            $"HttpStatusCode: {(Enum.IsDefined(HttpStatusCode) ? HttpStatusCode.ToString() : ((int)HttpStatusCode).ToString())}",
            $"InnerException: {InnerException}"
        );
}

/// <summary>The library's message templates.</summary>
public static class BLXSyncErrorMessags
{
    public const string notNull = "{0} cannot be null. Code: 5000";
    public const string notNullOrEmpty = "{0} cannot be null or empty 5001";
    public const string incorrectInput = "{0} is incorrect, {1} Code: 5002";

    public static string errorNotNullOrEmpty(object? obj) => string.Format(notNullOrEmpty, obj);
}
