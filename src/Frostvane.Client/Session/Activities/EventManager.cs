namespace Frostvane.Client.Session.Activities;

/// <summary>Tells listeners when an information screen opens and when it closes.</summary>
public static class EventManager
{
    // Each starts with a listener that does nothing, so raising one never finds it empty.
    public static event Action onInfoScreenOpened = () => { };

    public static event Action onInfoScreenClosed = () => { };

    public static void RaiseInfoScreenOpened() => onInfoScreenOpened();

    public static void RaiseInfoScreenClosed() => onInfoScreenClosed();
}
