namespace Frostvane.State;

/// <summary>A record that tells its listeners of every change, the newest listener first.</summary>
public class ListenTarget
{
    private readonly List<IListener?> listeners = [];

    public void AddListener(IListener listener)
    {
        if (!listeners.Contains(listener))
            listeners.Add(listener);
    }

    public void RemoveListener(IListener listener) => listeners.Remove(listener);

    public void StateChanged()
    {
        // Walked by position, reading each entry afresh, so that a listener may remove itself or others while it is
        // told. An empty entry is passed over.
        for (var position = listeners.Count - 1; position >= 0; position--)
        {
            if (position < listeners.Count && listeners[position] is { } listener)
                listener.StateUpdate();
        }
    }
}
