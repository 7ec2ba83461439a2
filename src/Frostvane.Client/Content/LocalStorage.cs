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
