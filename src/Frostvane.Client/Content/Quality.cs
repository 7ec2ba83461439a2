namespace Frostvane.Client.Content;

/// <summary>The device's quality class; nothing sets <see cref="MEDIUM"/>, which counts as high.</summary>
public enum Quality
{
    HIGH = 0,
    MEDIUM = 1,
    LOW = 2,
    ULTRA_LOW = 3,
}
