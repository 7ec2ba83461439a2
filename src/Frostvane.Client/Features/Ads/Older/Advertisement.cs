using Frostvane.Net.Async;

namespace Frostvane.Client.Features.Ads.Older;

/// <summary>One change of an older-path ad's state.</summary>
public sealed record StateChange(AdvertisementState State);

/// <summary>One rewarded ad of the older, callback-style path: its state, its callbacks and a queue of its changes.</summary>
public sealed class Advertisement(Action<string> show)
{
    private Action<string>? show = show;

    public AdvertisementState State { get; private set; } = AdvertisementState.Loading;

    public Action<string>? OnLoaded { get; set; }
    public Action<string>? OnFailed { get; set; }
    public Action<string>? OnClicked { get; set; }
    public Action<string>? OnShown { get; set; }
    public Action<string>? OnDismissed { get; set; }
    public Action<string>? OnFinished { get; set; }

    public AsyncQueue<StateChange> StateQueue { get; } = new();

    /// <summary>Shows the ad for a placement; false unless it is available.</summary>
    public bool Show(string placementId)
    {
        if (State != AdvertisementState.Available || show is null)
            return false;
        show(placementId);
        return true;
    }

    /// <summary>True when the state changed.</summary>
    public bool TryChangeState(AdvertisementState state)
    {
        if (State == state)
            return false;
        State = state;
        return true;
    }

    public void QueueChange() => StateQueue.Enqueue(new StateChange(State));

    public void Dispose()
    {
        (OnLoaded, OnFailed, OnClicked, OnShown, OnDismissed, OnFinished) = (null, null, null, null, null, null);
        show = null;
    }
}
