using Microsoft.Data.Sqlite;

namespace Frostvane.LocalServer.Storage;

/// <summary>The SQLite file that holds the world: one JSON document to a row.</summary>
internal sealed class WorldFile : IDisposable
{
    private readonly SqliteConnection connection;

    public WorldFile(string path)
    {
        connection = new(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        try
        {
            connection.Open();
            using var setUp = connection.CreateCommand();
            setUp.CommandText = """
                PRAGMA journal_mode = WAL;
                PRAGMA synchronous = NORMAL;
                PRAGMA cache_size = -512;
                CREATE TABLE IF NOT EXISTS documents (
                    kind TEXT NOT NULL, id TEXT NOT NULL, body BLOB NOT NULL, PRIMARY KEY (kind, id));
                """;
            setUp.ExecuteNonQuery();
        }
        catch (SqliteException)
        {
            connection.Dispose();
            throw;
        }
    }

    public List<Document> ReadAll()
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT kind, id, body FROM documents";
        using var rows = command.ExecuteReader();
        List<Document> documents = [];
        while (rows.Read())
            documents.Add(new(rows.GetString(0), rows.GetString(1), rows.GetFieldValue<byte[]>(2)));
        return documents;
    }

    /// <summary>The first stored document of each kind, in the order in which <see cref="ReadAll"/> meets them.</summary>
    public List<Document> ReadOneOfEach()
    {
        using var command = connection.CreateCommand();
        command.CommandText =
            "SELECT kind, id, body FROM documents WHERE rowid IN (SELECT min(rowid) FROM documents GROUP BY kind) ORDER BY rowid";
        using var rows = command.ExecuteReader();
        List<Document> documents = [];
        while (rows.Read())
            documents.Add(new(rows.GetString(0), rows.GetString(1), rows.GetFieldValue<byte[]>(2)));
        return documents;
    }

    /// <summary>The body of one document; null when there is none.</summary>
    public byte[]? Read(string kind, string id)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT body FROM documents WHERE kind = $kind AND id = $id";
        command.Parameters.AddWithValue("$kind", kind);
        command.Parameters.AddWithValue("$id", id);
        return command.ExecuteScalar() as byte[];
    }

    /// <summary>Writes all of the changes or none.</summary>
    public void Write(IReadOnlyList<Document> changes)
    {
        if (changes.Count == 0)
            return;

        using var transaction = connection.BeginTransaction();
        foreach (var (kind, id, body) in changes)
        {
            using var command = connection.CreateCommand();
            command.CommandText = body is null
                ? "DELETE FROM documents WHERE kind = $kind AND id = $id"
                : "INSERT OR REPLACE INTO documents VALUES ($kind, $id, $body)";
            command.Parameters.AddWithValue("$kind", kind);
            command.Parameters.AddWithValue("$id", id);
            if (body is not null)
                command.Parameters.AddWithValue("$body", body);
            command.ExecuteNonQuery();
        }
        transaction.Commit();
    }

    public void Dispose() => connection.Dispose();

    /// <summary>One row; without a body it stands for a deletion.</summary>
    public sealed record Document(string Kind, string Id, byte[]? Body);
}
