namespace Frostvane.Net.Events;

/// <summary>The change channel of one value that its owner keeps.</summary>
public interface IObservable<T>
{
    /// <summary>The subscription lasts until the returned handle is disposed.</summary>
    IDisposable Subscribe(Action<T> onChanged);

    void OnChanged(T newValue);
}
