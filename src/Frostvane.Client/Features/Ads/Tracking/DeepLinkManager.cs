using Frostvane.Engine;
using Frostvane.Engine.Nodes;
using Frostvane.Net.Logging;

namespace Frostvane.Client.Features.Ads.Tracking;

/// <summary>Hands the link that the game was opened with to whoever subscribes; a desktop start has none.</summary>
public sealed class DeepLinkManager : Component
{
    private readonly List<Action<string>> subscriptions = [];

    /// <summary>The link of this start, as the host hands it over; empty when there is none.</summary>
    public string StartLink { get; init; } = "";

    public static Task<DeepLinkManager> InstanceAsync() => Stage.Current.GetOrCreate<InstanceSource>().Source.Task;

    public string GetCurrentDeepLink() => StartLink;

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
        if (!Stage.GetOrCreate<InstanceSource>().Source.TrySetResult(this))
            Node.Destroy();
    }

    private sealed class InstanceSource
    {
        public TaskCompletionSource<DeepLinkManager> Source { get; } = new();
    }
}
