namespace Frostvane.Client.Content.Storage;

/// <summary>A stored content file: its whole data and its metadata.</summary>
public sealed class BLXFile
{
    public BLXFileMetaData metaData { get; set; }

    public byte[]? data { get; set; }
}
