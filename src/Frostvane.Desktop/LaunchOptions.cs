namespace Frostvane.Desktop;

/// <summary>What the command line asked for.</summary>
/// <param name="DataFolder">Where settings, downloads, the log and the local server's world are kept.</param>
/// <param name="ServerFile">The settings file of a deployment to play on; null to play on the local server.</param>
/// <param name="StartLink">The link that the game was opened with; empty when there was none.</param>
internal sealed record LaunchOptions(string DataFolder, string? ServerFile, string StartLink = "");
