namespace Frostvane.Client.Content;

/// <summary>The names of the persistent store's sub-storages.</summary>
public static class LocalStorage
{
    public const string FACILITIES = "facilities";
    public const string SHOP = "shop";
    public const string COACHES = "coaches";
    public const string CHALLENGES = "challenges";
    public const string NOTIFICATIONS = "notifications";
    public const string ATLAS = "atlas";
    public const string LOADING_BACKGROUND = "loading";
    public const string SPONSOR = "sponsor";
}

/// <summary>The name of the store's root folder under each base path.</summary>
public static class MainStorage
{
    public const string STORAGE = "storage";
}

/// <summary>The sprite atlases that the atlas loader keeps.</summary>
public static class AtlasIdentifier
{
    public const byte DEFAULT = 0;
    public const byte COACHES = 1;
    public const byte CUSTOM_EMBLEMS = 2;
    public const byte CUSTOM_EMBLEMS_NATIONAL_1 = 3;
}

/// <summary>Which local store a call addresses.</summary>
public enum StorageCategory : byte
{
    Temporary = 0,
    Persistent = 1,
    Streaming = 2,
}

/// <summary>The device's quality class; nothing sets <see cref="MEDIUM"/>, which counts as high.</summary>
public enum Quality
{
    HIGH = 0,
    MEDIUM = 1,
    LOW = 2,
    ULTRA_LOW = 3,
}
