namespace Frostvane.Client.Session;

/// <summary>The client root: owns the frame-loop hub, the game-server connection and the long-lived managers.</summary>
public sealed class GameManager
{
    internal static bool IsConnectionBusy => false;

    internal static void Shutdown() { }
}
