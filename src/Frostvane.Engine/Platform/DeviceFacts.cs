using System.Runtime.InteropServices;

namespace Frostvane.Engine.Platform;

/// <summary>What the game may know of the machine that it runs on. The host fills in what only it can see.</summary>
public sealed class DeviceFacts
{
    private const long Megabyte = 1024 * 1024;

    /// <summary>The memory of the machine, or of the container that the game runs in.</summary>
    public int SystemMemoryMegabytes { get; init; } = (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / Megabyte);

    /// <summary>The graphics card as its driver names it; "Software" when the processor draws.</summary>
    public string GraphicsDeviceName { get; init; } = "Unknown";

    /// <summary>A phone's model identifier; on a computer, its system and processor, such as "Linux X64".</summary>
    public string DeviceModel { get; init; } = $"{SystemName} {RuntimeInformation.OSArchitecture}";

    /// <summary>The system's own name and version.</summary>
    public string OperatingSystem { get; init; } = RuntimeInformation.OSDescription;

    /// <summary>The link that the game was opened with, as the system handed it over; empty when there was none.</summary>
    public string StartLink { get; init; } = "";

    private static string SystemName =>
        System.OperatingSystem.IsWindows() ? "Windows"
        : System.OperatingSystem.IsMacOS() ? "macOS"
        : System.OperatingSystem.IsLinux() ? "Linux"
        : "Unknown";
}
