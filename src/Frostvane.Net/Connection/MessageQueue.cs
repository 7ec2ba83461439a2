using System.Diagnostics.CodeAnalysis;
using Frostvane.Net.Logging;

namespace Frostvane.Net.Connection;

/// <summary>The frames that wait to be sent, oldest first.</summary>
public sealed class MessageQueue : Loggable
{
    private readonly List<Entry> messageQueue = [];
    private readonly Lock lockObject = new();

    public MessageQueue() => PrependLog("Message queue");

    public bool AuthenticationRequired => messageQueue.Exists(entry => entry.RequireAuthentication);

    /// <summary>Rises at every clear, so that a frame taken before it can be told from one taken after.</summary>
    internal int Generation { get; private set; }

    public void AddToQueue(bool requireAuthentication, byte[] newMessage)
    {
        lock (lockObject)
        {
            Entry entry = new(requireAuthentication, newMessage);
            if (messageQueue.Contains(entry))
                return;
            Log("Adding message to queue");
            messageQueue.Add(entry);
        }
    }

    public bool TryDequeue([NotNullWhen(true)] out Entry? message)
    {
        lock (lockObject)
        {
            if (!TryGetNextQueuedMessage(out message))
                return false;
            messageQueue.RemoveAt(0);
            return true;
        }
    }

    public void ClearQueue()
    {
        lock (lockObject)
        {
            Log($"Clearing queue ({messageQueue.Count} messages)");
            messageQueue.Clear();
            Generation++;
        }
    }

    /// <summary>Takes out every frame that needs a login.</summary>
    public void RemoveAuthenticated()
    {
        lock (lockObject)
        {
            var removed = messageQueue.RemoveAll(entry => entry.RequireAuthentication);
            if (removed > 0)
                Log($"Removing {removed} messages that need a login");
        }
    }

    public Entry? NextQueuedMessage()
    {
        lock (lockObject)
            return messageQueue.FirstOrDefault();
    }

    public bool TryGetNextQueuedMessage([NotNullWhen(true)] out Entry? message) =>
        (message = NextQueuedMessage()) is not null;

    public void RemoveQueuedMessage(byte[] queuedMessage)
    {
        lock (lockObject)
        {
            Log("Removing message from queue");
            if (messageQueue.Find(entry => entry.Message == queuedMessage) is { } found)
                messageQueue.Remove(found);
        }
    }

    /// <summary>Two entries are equal only when they hold the very same buffer.</summary>
    public sealed record Entry(bool RequireAuthentication, byte[] Message);
}
