using System.Reflection;

namespace Frostvane.Client.Features.Ads;

/// <summary>The ad networks' keys for this game, as the build set them.</summary>
public static class AdKeys
{
    /// <summary>The rewarded-video network's application key: 8 lower-case hexadecimal characters.</summary>
    public static string AdMediationAppKey { get; } = Read(nameof(AdMediationAppKey));

    /// <summary>The second in-game ad service's key: 88 characters of base64.</summary>
    public static string ShowcaseSdkKey { get; } = Read(nameof(ShowcaseSdkKey));

    private static string Read(string name) =>
        typeof(AdKeys)
            .Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .FirstOrDefault(attribute => attribute.Key == name)
            ?.Value
        ?? "";
}
