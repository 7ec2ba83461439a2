namespace Frostvane.State.Model;

/// <summary>The setter of a property whose changes are observed.</summary>
internal static class ObservableAssignment
{
    public static void Assign<T>(this Observable<T> observable, ref T held, T value)
    {
        if (EqualityComparer<T>.Default.Equals(held, value))
            return;

        held = value;
        observable.OnChanged(value);
    }
}
