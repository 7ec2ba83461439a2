namespace Frostvane.LocalServer.Storage;

/// <summary>All tables of the world, committed to the file or reverted together.</summary>
internal sealed class Store(WorldFile file)
{
    private readonly Dictionary<string, WorldFile.Document[]> unopened = file.ReadAll()
        .GroupBy(document => document.Kind)
        .ToDictionary(kind => kind.Key, kind => kind.ToArray());

    private readonly Dictionary<Type, ITable> tables = [];

    public Table<T> Table<T>()
        where T : class => tables.TryGetValue(typeof(T), out var open) ? (Table<T>)open : Open<T>();

    // Apart from the look-up above, which runs for nearly every document that is read: the reader's closure would
    // otherwise be made on every call.
    private Table<T> Open<T>()
        where T : class
    {
        var kind = Storage.Table<T>.Kind;
        var table = new Table<T>(unopened.GetValueOrDefault(kind, []), id => file.Read(kind, id));
        unopened.Remove(kind);
        tables.Add(typeof(T), table);
        return table;
    }

    /// <summary>
    /// Reads every stored kind that one of the types names, so that a damaged document shows when the world opens
    /// and not in the middle of a request.
    /// </summary>
    /// <exception cref="System.Text.Json.JsonException">A document cannot be read.</exception>
    /// <param name="ahead">What reads ahead of it, told of each kind as it begins.</param>
    public void OpenAll(IEnumerable<Type> types, ReadAhead? ahead = null)
    {
        var byName = ByName(types);
        var open = typeof(Store).GetMethod(nameof(Table))!;
        foreach (var kind in unopened.Keys.ToList())
        {
            if (!byName.TryGetValue(kind, out var type))
                continue;
            ahead?.Reach(kind);
            try
            {
                open.MakeGenericMethod(type).Invoke(this, null);
            }
            catch (System.Reflection.TargetInvocationException wrapped) when (wrapped.InnerException is { } error)
            {
                System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(error);
            }
        }
    }

    /// <summary>Warms up the writing of every kind opened so far, beside the requests; see <see cref="ITable.WarmUp"/>.</summary>
    public Action WarmUpWriting()
    {
        ITable[] open = [.. tables.Values];
        return () =>
        {
            foreach (var table in open)
                table.WarmUp();
        };
    }

    /// <summary>The types that can name a stored kind, by name; a name that two types share names none.</summary>
    internal static Dictionary<string, Type> ByName(IEnumerable<Type> types) =>
        types
            .Where(type => type is { IsClass: true, IsAbstract: false, IsGenericTypeDefinition: false })
            .GroupBy(type => type.Name)
            .Where(named => named.Count() == 1)
            .ToDictionary(named => named.Key, named => named.Single());

    public void Commit()
    {
        file.Write([.. tables.Values.SelectMany(table => table.Changes())]);
        foreach (var table in tables.Values)
            table.Accept();
    }

    public void Revert()
    {
        foreach (var table in tables.Values)
            table.Revert();
    }
}
