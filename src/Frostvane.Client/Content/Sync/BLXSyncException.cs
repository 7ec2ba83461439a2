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
