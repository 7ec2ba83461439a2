using Microsoft.Data.Sqlite;

namespace Frostvane.LocalServer.Storage;

/// <summary>The SQLite file that holds the world: one JSON document to a row.</summary>
/// <remarks>
/// An existing world is checked and read on a read-only connection, so that a damaged one is reported as it was found:
/// SQLite would otherwise merge the write-ahead log into the main file when the connection closes. The first write
/// opens it for writing. The world and everything that SQLite keeps beside it are readable by their owner only.
/// </remarks>
internal sealed class WorldFile : IDisposable
{
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    private readonly string path;
    private readonly string[] madeBeside;
    private SqliteConnection connection = null!;
    private bool writable;

    /// <exception cref="WorldFileException">The file is empty, foreign or damaged; it is left as it was.</exception>
    /// <exception cref="SqliteException">SQLite finds it damaged; it is left as it was.</exception>
    public WorldFile(string path)
    {
        this.path = path;
        if (!File.Exists(path))
            Create(path);
        Check(path);
        var beside = new[] { path + "-wal", path + "-shm" };
        madeBeside = [.. beside.Where(file => !File.Exists(file))];
        try
        {
            connection = Connect(SqliteOpenMode.ReadOnly);
            using var check = connection.CreateCommand();
            check.CommandText = "PRAGMA quick_check";
            if (check.ExecuteScalar() is not "ok")
                throw new WorldFileException("SQLite finds its pages inconsistent");
            check.CommandText =
                "SELECT count(*) FROM pragma_table_info('documents') WHERE name IN ('kind', 'id', 'body')";
            if (check.ExecuteScalar() is not 3L)
                throw new WorldFileException("it holds no Frostvane world");
        }
        catch
        {
            connection?.Dispose();
            RemoveMadeBeside();
            throw;
        }
    }

    /// <summary>Makes an empty world beside the path and moves it there whole, so that no half-made one is left.</summary>
    private static void Create(string path)
    {
        var making = path + ".new";
        foreach (var stale in new[] { making, making + "-wal", making + "-shm", making + "-journal" })
            File.Delete(stale);
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = OwnerOnly;
        new FileStream(making, options).Dispose();
        using (var connection = new SqliteConnection(ConnectionString(making, SqliteOpenMode.ReadWrite)))
        {
            connection.Open();
            using var setUp = connection.CreateCommand();
            setUp.CommandText = """
                PRAGMA journal_mode = WAL;
                CREATE TABLE documents (
                    kind TEXT NOT NULL, id TEXT NOT NULL, body BLOB NOT NULL, PRIMARY KEY (kind, id));
                """;
            setUp.ExecuteNonQuery();
        }
        File.Move(making, path);
    }

    /// <summary>What can be seen of the file before SQLite is let at it: its modes, its kind and its log.</summary>
    private static void Check(string path)
    {
        if (!OperatingSystem.IsWindows())
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
            foreach (var file in Directory.EnumerateFiles(folder, Path.GetFileName(path) + "*"))
                File.SetUnixFileMode(file, OwnerOnly);
        }

        Span<byte> header = stackalloc byte[16];
        using (var file = File.OpenRead(path))
        {
            if (file.Length == 0)
                throw new WorldFileException("it is empty");
            if (file.ReadAtLeast(header, header.Length, throwOnEndOfStream: false) < header.Length)
                throw new WorldFileException("it is too short to be a world");
        }
        if (!header.SequenceEqual("SQLite format 3\0"u8))
            throw new WorldFileException("it is no SQLite file");

        var log = path + "-wal";
        if (WriteAheadLog.Damage(log) is { } damage)
        {
            var kept = log + ".damaged";
            File.Copy(log, kept, overwrite: true);
            if (!OperatingSystem.IsWindows())
                File.SetUnixFileMode(kept, OwnerOnly);
            throw new WorldFileException($"{damage}; a copy of the log is kept as {kept}");
        }
    }

    private static string ConnectionString(string path, SqliteOpenMode mode) =>
        new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = mode,
            Pooling = false,
        }.ToString();

    private SqliteConnection Connect(SqliteOpenMode mode)
    {
        var opened = new SqliteConnection(ConnectionString(path, mode));
        try
        {
            opened.Open();
            using var setUp = opened.CreateCommand();
            setUp.CommandText =
                mode == SqliteOpenMode.ReadOnly
                    ? "PRAGMA cache_size = -512"
                    : "PRAGMA synchronous = NORMAL; PRAGMA cache_size = -512";
            setUp.ExecuteNonQuery();
            return opened;
        }
        catch
        {
            opened.Dispose();
            throw;
        }
    }

    // Reading is done by then; the write is the first moment at which the file may change.
    private SqliteConnection Writable()
    {
        if (!writable)
        {
            connection.Dispose();
            connection = Connect(SqliteOpenMode.ReadWrite);
            writable = true;
        }
        return connection;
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

        var connection = Writable();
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

    public void Dispose()
    {
        connection.Dispose();
        if (!writable)
            RemoveMadeBeside();
    }

    // A world that was only read is left as it was found, without what the reading connection made beside it.
    private void RemoveMadeBeside()
    {
        foreach (var file in madeBeside)
        {
            if (
                File.Exists(file) && (file.EndsWith("-shm", StringComparison.Ordinal) || new FileInfo(file).Length == 0)
            )
                File.Delete(file);
        }
    }

    /// <summary>One row; without a body it stands for a deletion.</summary>
    public sealed record Document(string Kind, string Id, byte[]? Body);
}

/// <summary>The world file is not one that the server can open as it is; the message says why.</summary>
internal sealed class WorldFileException(string reason) : Exception(reason);
