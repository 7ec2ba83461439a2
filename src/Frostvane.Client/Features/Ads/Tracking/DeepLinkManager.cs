using Frostvane.Engine;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Platform;
using Frostvane.Net.Logging;

namespace Frostvane.Client.Features.Ads.Tracking;

/// <summary>Hands the link that the game was opened with to whoever subscribes.</summary>
public sealed class DeepLinkManager : Component
{
    // One per run, made when the class is first used; the first manager that wakes completes it.
    private static TaskCompletionSource<DeepLinkManager> instanceTaskCompletionSource = New();

    private readonly List<Action<string>> subscriptions = [];

    public static Task<DeepLinkManager> InstanceAsync() => instanceTaskCompletionSource.Task;

    /// <summary>For tests, and for a second run in one process: the next manager that wakes is the one.</summary>
    public static void ResetForNewRun() => instanceTaskCompletionSource = New();

    /// <summary>The link that the host says the game was opened with; empty when there is none.</summary>
    public string GetCurrentDeepLink() => Stage.Find<DeviceFacts>()?.StartLink ?? "";

    public void Subscribe(Action<string> subscriber)
    {
        subscriptions.Add(subscriber);
        var link = GetCurrentDeepLink();
        if (link.Length > 0)
            SendDeepLinkToSubscriber(link, subscriber);
    }

    public void SendDeepLinkToSubscriber(string url, Action<string> subscriber)
    {
        try
        {
            subscriber(url);
        }
        catch (Exception failure)
        {
            Debug.LogError(string.Format("DeepLinkManager: SendDeepLinkToSubscriber: {0}", failure));
        }
    }

    public void OnDeepLinkActivated(string url)
    {
        if (string.IsNullOrEmpty(url))
            return;
        foreach (var subscriber in subscriptions.ToList())
            SendDeepLinkToSubscriber(url, subscriber);
    }

    protected override void Awake()
    {
        if (instanceTaskCompletionSource.Task.IsCompleted)
        {
            Node.Destroy();
            return;
        }
        instanceTaskCompletionSource.TrySetResult(this);
    }

    private static TaskCompletionSource<DeepLinkManager> New() => new();
}
