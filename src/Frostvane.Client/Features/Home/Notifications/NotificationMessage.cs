namespace Frostvane.Client.Features.Home.Notifications;

/// <summary>One message for the coach message bar, with the action that a tap on the bar runs.</summary>
public sealed class NotificationMessage(string i_Message, Action? i_Action)
{
    public string message = i_Message;
    public Action? action = i_Action;

    /// <summary>Set while the message is on show; running it closes the bar.</summary>
    public Action? cancel;

    public bool IsCancelled { get; private set; }

    public void Cancel()
    {
        if (IsCancelled)
            return;
        IsCancelled = true;
        var hook = cancel;
        cancel = null;
        hook?.Invoke();
    }
}
