namespace Frostvane.LocalServer.Hosting;

/// <summary>The server cannot start, for a reason that the message tells a player in plain words.</summary>
public sealed class ServerStartException(string message, Exception cause) : Exception(message, cause);
