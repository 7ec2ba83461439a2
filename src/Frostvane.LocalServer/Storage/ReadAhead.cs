using System.Collections.Concurrent;
using System.Reflection;

namespace Frostvane.LocalServer.Storage;

/// <summary>
/// Reads one stored document of each kind on a worker and throws it away, while the world's file is read and its
/// first kinds are opened, so that the serializer has met the later kinds before their tables are read. It goes from
/// the last kind back and stops at the first one that the world's own reading has reached.
/// </summary>
internal sealed class ReadAhead
{
    private readonly ConcurrentDictionary<string, bool> reached = new();
    private readonly TaskCompletionSource<Type[]> types = new(TaskCreationOptions.RunContinuationsAsynchronously);

    /// <param name="samples">One document of each kind, in the order in which the world opens the kinds.</param>
    public ReadAhead(IReadOnlyList<WorldFile.Document> samples) => Task.Run(() => Read(samples));

    /// <summary>The types of the server, among which the stored kinds are found.</summary>
    public Task<Type[]> Types => types.Task;

    /// <summary>Tells that the world's reading has begun the kind, which is then left to it.</summary>
    public void Reach(string kind) => reached.TryAdd(kind, true);

    private void Read(IReadOnlyList<WorldFile.Document> samples)
    {
        Type[] all;
        try
        {
            all = typeof(Store).Assembly.GetTypes();
        }
        catch (Exception error)
        {
            types.SetException(error);
            return;
        }
        types.SetResult(all);

        var byName = Store.ByName(all);
        for (var i = samples.Count - 1; i >= 0; i--)
        {
            var (kind, _, body) = samples[i];
            if (!reached.TryAdd(kind, true))
                return;
            if (body is null || !byName.TryGetValue(kind, out var type))
                continue;
            try
            {
                typeof(Table<>)
                    .MakeGenericType(type)
                    .GetMethod(nameof(Table<object>.ReadAhead), BindingFlags.NonPublic | BindingFlags.Static)!
                    .Invoke(null, [body]);
            }
            catch (TargetInvocationException)
            {
                // A document that cannot be read is the world's opening to tell.
            }
        }
    }
}
