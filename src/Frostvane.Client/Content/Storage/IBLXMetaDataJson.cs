namespace Frostvane.Client.Content.Storage;

/// <summary>Writes and reads the metadata sidecar.</summary>
public interface IBLXMetaDataJson
{
    string Serialize(BLXFileMetaData metaData);

    /// <exception cref="FormatException">The text is not a sidecar object.</exception>
    BLXFileMetaData Deserialize(string text);
}
