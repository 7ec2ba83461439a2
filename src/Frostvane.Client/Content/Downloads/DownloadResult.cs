using Frostvane.Client.Content.Storage;

namespace Frostvane.Client.Content.Downloads;

/// <summary>The outcome of one download: the file when it succeeded, and what was asked for.</summary>
public sealed record DownloadResult(bool Succeeded, BLXFile? File, BLXFileMetaData MetaData, string LocalStorage);
