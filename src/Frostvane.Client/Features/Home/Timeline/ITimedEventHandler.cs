namespace Frostvane.Client.Features.Home.Timeline;

/// <summary>Receives the events of the types it subscribed to.</summary>
public interface ITimedEventHandler
{
    void HandleEvent(TimedEventType type, object? data);
}
