using System.Security.Cryptography;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Frostvane.LocalServer.Storage;

/// <summary>The stored documents of one kind, by id.</summary>
/// <remarks>
/// A document obtained through the indexer, <see cref="Find"/> or <see cref="GetOrAdd"/> may be changed freely: it is
/// saved when the transaction commits and put back when it fails. <see cref="Peek"/> and <see cref="All"/> skip that
/// bookkeeping and are for reading only. Documents refer to each other by id, and none is kept past its transaction.
/// </remarks>
public sealed class Table<T> : ITable
    where T : class
{
    internal static readonly JsonSerializerOptions Format = new()
    {
        IgnoreReadOnlyProperties = true,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        Converters = { SharedText.Instance },
        // A kind that the generated readers lack is read by its members as found at run time, as every kind once was.
        TypeInfoResolver = JsonTypeInfoResolver.Combine(StoredKinds.Default, new DefaultJsonTypeInfoResolver()),
    };

    private readonly SortedDictionary<string, T> documents = new(StringComparer.Ordinal);

    // The same documents by hash, for look-ups by id: a long catch-up looks up games, clubs and standings millions of
    // times, and the sorted tree compares a string at each of its levels.
    private readonly Dictionary<string, T> byId = new(StringComparer.Ordinal);

    // A digest of each document as the world file holds it, which tells whether a touched one changed: the stored
    // bodies themselves would keep the whole world in memory twice. A failed transaction reads them back instead.
    // 128 bits of the hash are held as a Guid, not a UInt128: the ahead-compiled image holds no code that passes a
    // UInt128, whose layout may change between runtimes, and the launch compiled each such method at run time.
    private readonly Dictionary<string, Guid> saved = [];
    private readonly Func<string, byte[]?> storedBody;
    private readonly HashSet<string> touched = [];
    private readonly List<(WorldFile.Document Change, Guid Digest)> changes = [];

    // One stored body, kept until the serializer has written a document of this kind once.
    private byte[]? sample;

    /// <param name="stored">The documents as the world file holds them.</param>
    /// <param name="storedBody">Reads one document's body back from the world file, by id.</param>
    internal Table(IEnumerable<WorldFile.Document> stored, Func<string, byte[]?> storedBody)
    {
        this.storedBody = storedBody;
        var kept = stored.Where(document => document.Body is not null).ToArray();
        // A world holds thousands of players; reading them on every core shortens the start.
        var read = new T[kept.Length];
        var digests = new Guid[kept.Length];
        try
        {
            Parallel.For(
                0,
                kept.Length,
                new ParallelOptions { MaxDegreeOfParallelism = kept.Length < 64 ? 1 : -1 },
                i =>
                {
                    read[i] = Read(kept[i].Body!);
                    digests[i] = Digest(kept[i].Body!);
                }
            );
        }
        catch (AggregateException failed)
            when (failed.InnerExceptions.OfType<JsonException>().FirstOrDefault() is { } damaged)
        {
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(damaged);
        }
        for (var i = 0; i < kept.Length; i++)
        {
            saved[kept[i].Id] = digests[i];
            Put(kept[i].Id, read[i]);
        }
        sample = kept.FirstOrDefault()?.Body;
    }

    internal static string Kind => typeof(T).Name;

    public int Count => documents.Count;

    /// <summary>Every document in the order of the ids, for reading.</summary>
    public IEnumerable<T> All => documents.Values;

    public T this[string id]
    {
        get => Find(id) ?? throw new KeyNotFoundException($"No {Kind} has the id {id}.");
        set
        {
            touched.Add(id);
            Put(id, value);
        }
    }

    /// <summary>
    /// Counts every document put in or taken out, also by a failed transaction, so that what is worked out from the
    /// ids and the parts of the documents that never change may be kept while it stays the same.
    /// </summary>
    internal int Version { get; private set; }

    public T? Peek(string id) => byId.GetValueOrDefault(id);

    public T? Find(string id)
    {
        if (byId.TryGetValue(id, out var document))
            touched.Add(id);
        return document;
    }

    public T GetOrAdd(string id, Func<T> create) => Find(id) ?? (this[id] = create());

    public void Remove(string id)
    {
        if (!Drop(id))
            return;
        // One that the world file never held leaves nothing to write or to put back: a long catch-up makes and drops
        // hundreds of thousands of games and appointments, whose ids would otherwise be kept until the commit.
        if (saved.ContainsKey(id))
            touched.Add(id);
        else
            touched.Remove(id);
    }

    /// <summary>A copy of one stored document, read anew, which nothing else holds; none once warmed up.</summary>
    internal T? SampleCopy() => Volatile.Read(ref sample) is { } body ? Read(body) : null;

    /// <summary>Reads a document that nothing keeps; see <see cref="Storage.ReadAhead"/>.</summary>
    internal static void ReadAhead(byte[] body) => Read(body);

    void ITable.WarmUp()
    {
        if (Interlocked.Exchange(ref sample, null) is { } body)
            JsonSerializer.SerializeToUtf8Bytes(Read(body), Format);
    }

    IEnumerable<WorldFile.Document> ITable.Changes()
    {
        changes.Clear();
        foreach (var id in touched)
        {
            var wasSaved = saved.TryGetValue(id, out var before);
            if (Peek(id) is not { } document)
            {
                if (wasSaved)
                    changes.Add((new(Kind, id, null), default));
                continue;
            }

            var body = JsonSerializer.SerializeToUtf8Bytes(document, Format);
            var digest = Digest(body);
            if (!wasSaved || digest != before)
                changes.Add((new(Kind, id, body), digest));
        }
        return changes.Select(change => change.Change);
    }

    void ITable.Accept()
    {
        foreach (var (change, digest) in changes)
        {
            if (change.Body is null)
                saved.Remove(change.Id);
            else
                saved[change.Id] = digest;
        }
        changes.Clear();
        touched.Clear();
    }

    void ITable.Revert()
    {
        foreach (var id in touched)
        {
            if (saved.ContainsKey(id) && storedBody(id) is { } body)
                Put(id, Read(body));
            else
                Drop(id);
        }
        changes.Clear();
        touched.Clear();
    }

    private void Put(string id, T document)
    {
        documents[id] = document;
        byId[id] = document;
        Version++;
    }

    private bool Drop(string id)
    {
        Version++;
        byId.Remove(id);
        return documents.Remove(id);
    }

    private static T Read(byte[] body) =>
        JsonSerializer.Deserialize<T>(body, Format) ?? throw new JsonException($"A stored {Kind} is empty.");

    private static Guid Digest(ReadOnlySpan<byte> body)
    {
        Span<byte> hash = stackalloc byte[SHA256.HashSizeInBytes];
        SHA256.HashData(body, hash);
        return new Guid(hash[..16]);
    }
}
