namespace Frostvane.LocalServer.Storage;

/// <summary>What a transaction needs of a table, whatever its documents are.</summary>
internal interface ITable
{
    IEnumerable<WorldFile.Document> Changes();
    void Accept();
    void Revert();
}
