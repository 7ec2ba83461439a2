namespace Frostvane.State;

/// <summary>A record that tells its listeners of every change, the newest listener first.</summary>
public class ListenTarget
{
    private readonly List<IListener> listeners = [];

    public void AddListener(IListener listener)
    {
        if (!listeners.Contains(listener))
            listeners.Add(listener);
    }

    public void RemoveListener(IListener listener) => listeners.Remove(listener);

    public void StateChanged()
    {
        // A listener may remove itself or others while it is told.
        foreach (var listener in Enumerable.Reverse(listeners))
        {
            if (listeners.Contains(listener))
                listener.StateUpdate();
        }
    }
}
