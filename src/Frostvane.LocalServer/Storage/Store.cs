namespace Frostvane.LocalServer.Storage;

/// <summary>All tables of the world, committed to the file or reverted together.</summary>
internal sealed class Store(WorldFile file)
{
    private readonly Dictionary<string, WorldFile.Document[]> unopened = file.ReadAll()
        .GroupBy(document => document.Kind)
        .ToDictionary(kind => kind.Key, kind => kind.ToArray());

    private readonly Dictionary<Type, ITable> tables = [];

    public Table<T> Table<T>()
        where T : class
    {
        if (tables.TryGetValue(typeof(T), out var open))
            return (Table<T>)open;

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
    public void OpenAll(IEnumerable<Type> types)
    {
        var byName = types
            .Where(type => type is { IsClass: true, IsAbstract: false, IsGenericTypeDefinition: false })
            .GroupBy(type => type.Name)
            .Where(named => named.Count() == 1)
            .ToDictionary(named => named.Key, named => named.Single());
        var open = typeof(Store).GetMethod(nameof(Table))!;
        foreach (var kind in unopened.Keys.ToList())
        {
            if (!byName.TryGetValue(kind, out var type))
                continue;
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
