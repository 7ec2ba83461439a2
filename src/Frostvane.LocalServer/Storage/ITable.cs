namespace Frostvane.LocalServer.Storage;

/// <summary>What a transaction needs of a table, whatever its documents are.</summary>
internal interface ITable
{
    IEnumerable<WorldFile.Document> Changes();
    void Accept();
    void Revert();

    /// <summary>
    /// Reads and writes a copy of one stored document, so that the first commit of the kind does not pay for the
    /// serializer's first use; it touches none of the table's documents, so it may run beside a transaction.
    /// </summary>
    void WarmUp();
}
