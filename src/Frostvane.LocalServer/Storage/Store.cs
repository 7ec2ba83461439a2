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

        var table = new Table<T>(unopened.GetValueOrDefault(Storage.Table<T>.Kind, []));
        unopened.Remove(Storage.Table<T>.Kind);
        tables.Add(typeof(T), table);
        return table;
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
