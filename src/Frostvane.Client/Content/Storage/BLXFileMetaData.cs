namespace Frostvane.Client.Content.Storage;

/// <summary>
/// Which object a stored file came from: its key, its entity tag (compared as text, never computed), its size and the
/// status of the download that produced it.
/// </summary>
public record struct BLXFileMetaData(string? fileName, string? md5, ulong? size, int httpStatusCode);
