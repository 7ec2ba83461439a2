namespace Frostvane.Client.Content;

/// <summary>The name of the store's root folder under each base path.</summary>
public static class MainStorage
{
    public const string STORAGE = "storage";
}
