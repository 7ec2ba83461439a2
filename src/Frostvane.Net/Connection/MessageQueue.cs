using Frostvane.Net.Logging;
using Entry = Frostvane.Net.Collections.Tuple<bool, byte[]>;

namespace Frostvane.Net.Connection;

/// <summary>The frames that wait to be sent, oldest first. An entry pairs whether the frame needs a login with the
/// frame itself; two entries are equal only when they hold the very same buffer.</summary>
public sealed class MessageQueue : Loggable
{
    private readonly List<Entry> messageQueue = [];
    private readonly Lock lockObject = new();

    public MessageQueue() => PrependLog("Message queue");

    public bool AuthenticationRequired => messageQueue.Exists(entry => entry.Item1);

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

    public bool TryDequeue(out Entry message)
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
            var removed = messageQueue.RemoveAll(entry => entry.Item1);
            if (removed > 0)
                Log($"Removing {removed} messages that need a login");
        }
    }

    public Entry? NextQueuedMessage()
    {
        lock (lockObject)
            return messageQueue.Count > 0 ? messageQueue[0] : null;
    }

    public bool TryGetNextQueuedMessage(out Entry message)
    {
        var next = NextQueuedMessage();
        message = next.GetValueOrDefault();
        return next.HasValue;
    }

    public void RemoveQueuedMessage(byte[] queuedMessage)
    {
        lock (lockObject)
        {
            Log("Removing message from queue");
            var index = messageQueue.FindIndex(entry => entry.Item2 == queuedMessage);
            if (index >= 0)
                messageQueue.RemoveAt(index);
        }
    }
}
