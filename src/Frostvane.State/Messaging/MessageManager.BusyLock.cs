/*
 * Keeps a queue of lock texts by request key and raises the events that turn the busy indicator on
 * and off. Filing a request with a lock text adds an entry, and its answer or time-out removes it
 * by the same key. Subscribers are called while queueLock is held, so a slow one holds up other
 * threads that use the queue.
 */
using PendingKey = Frostvane.Net.Collections.Tuple<ushort, string>;

namespace Frostvane.State.Messaging;

// The busy indicator shows the text of the oldest request that still waits.
public static partial class MessageManager
{
    private static readonly List<LockObject> ActiveLockQueue = [];
    private static readonly Lock queueLock = new();

    public static SubscribableEvent<string> LockActivated { get; } = new();
    public static SubscribableEvent LockDeactivated { get; } = new();

    private static bool IsLocked
    {
        get
        {
            lock (queueLock)
                return ActiveLockQueue.Count > 0;
        }
    }

    public static void SetupLock(Action<string> lockActivated, Action lockDeactivated)
    {
        LockActivated.Subscribe(lockActivated);
        LockDeactivated.Subscribe(lockDeactivated);
    }

    public static void ActivateLock(PendingKey identifier, string lockText)
    {
        lock (queueLock)
        {
            ActiveLockQueue.Add(new(identifier, lockText));
            // A later entry waits behind the head, whose text stays shown.
            if (ActiveLockQueue.Count == 1)
                AnnounceLock();
        }
    }

    public static void PopLockQueue(ushort responseType, string messageID) =>
        PopLockQueue(new PendingKey(responseType, messageID));

    public static void PopLockQueue(PendingKey identifier)
    {
        lock (queueLock)
        {
            // One key can be queued twice, as when a request replaces another, so every match
            // goes. Popping A from A, B, A announces B once: removing the second A leaves the head
            // as it was.
            while (ActiveLockQueue.FindIndex(entry => entry.Identifier == identifier) is >= 0 and var index)
            {
                ActiveLockQueue.RemoveAt(index);
                if (index == 0)
                    AnnounceLock();
            }
        }
    }

    public static void ClearLockQueue()
    {
        lock (queueLock)
        {
            ActiveLockQueue.Clear();
            // Raises LockDeactivated even if the queue was already empty.
            AnnounceLock();
        }
    }

    /// <summary>
    /// Call with queueLock held, after the head has changed.
    /// </summary>
    private static void AnnounceLock()
    {
        if (ActiveLockQueue is [var head, ..])
            LockActivated.TriggerEvent(head.LockText);
        else
            LockDeactivated.TriggerEvent();
    }

    private readonly record struct LockObject(PendingKey Identifier, string LockText)
    {
        public ushort ResponseType => Identifier.Item1;
    }
}
