namespace Frostvane.Net.Collections;

/// <summary>A shared reference: replacing its object replaces it for every holder.</summary>
public sealed class Reference<T>
{
    public T? Object { get; set; }
}
