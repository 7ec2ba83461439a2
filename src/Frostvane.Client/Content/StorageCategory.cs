namespace Frostvane.Client.Content;

/// <summary>Which local store a call addresses.</summary>
public enum StorageCategory : byte
{
    Temporary = 0,
    Persistent = 1,
    Streaming = 2,
}
