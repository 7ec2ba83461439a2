using System.Collections.ObjectModel;

namespace Frostvane.Net.Collections;

/// <summary>A list that ignores an added or inserted duplicate. Writing by index is not checked.</summary>
public sealed class UniqueItemList<T> : Collection<T>
{
    protected override void InsertItem(int index, T item)
    {
        if (!Contains(item))
            base.InsertItem(index, item);
    }
}
