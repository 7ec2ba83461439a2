using System.Net;

namespace Frostvane.Client.Content.Sync;

/// <summary>The file-sync library's one exception; its status is always 418.</summary>
public sealed class BLXSyncException : Exception
{
    public BLXSyncException(string implementation, string message)
        : base(message) => this.implementation = implementation;

    public BLXSyncException(string implementation, string message, Exception inner)
        : base(message, inner) => this.implementation = implementation;

    /// <summary>Which part of the library raised it: "FileSystem" for the storage.</summary>
    public string implementation { get; } = "IBLXSync";

    public HttpStatusCode httpStatusCode { get; } = (HttpStatusCode)418;

    public override string ToString() =>
        string.Join(
            '\n',
            $"Implementation: {implementation}",
            $"Message: {Message}",
            $"HttpStatusCode: {(Enum.IsDefined(httpStatusCode) ? httpStatusCode.ToString() : ((int)httpStatusCode).ToString())}",
            $"InnerException: {InnerException}"
        );
}
