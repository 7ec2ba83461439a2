namespace Frostvane.Client.Content;

/// <summary>A sub-storage; with extensions it keeps the files' own names and takes only those.</summary>
public sealed record StorageDefinition(string Name, IReadOnlyList<string>? CustomFileNameExtensions = null);
