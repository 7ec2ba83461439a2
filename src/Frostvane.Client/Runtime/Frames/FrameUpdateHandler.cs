using Frostvane.Engine;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Tasklets;
using Frostvane.Net;
using Frostvane.Net.Logging;

namespace Frostvane.Client.Runtime.Frames;

/// <summary>
/// Gives plain objects the frame loop: per-frame, fixed-step, focus, pause and quit calls by target, timed
/// triggers, tasklets, and a queue through which any thread hands work to the main thread.
/// </summary>
public sealed class FrameUpdateHandler
{
    private const string RunError = "FrameUpdateHandler PerformActions() Exception: ";
    private const string RunErrorWithValue = "FrameUpdateHandler PerformActions(T) Exception: ";

    private readonly Registry<Action> updateDictionary = new();
    private readonly Registry<Action> fixedUpdateDictionary = new();
    private readonly Registry<Action> onApplicationQuitDictionary = new();
    private readonly Registry<Action<bool>> onApplicationFocusDictionary = new();
    private readonly Registry<Action<bool>> onApplicationPauseDictionary = new();
    private readonly List<Action?> activeActions = [];
    private readonly Lock lockObject = new();
    private readonly Synchronizer synchronizer = new();
    private readonly Node sceneNode;
    private readonly FrameUpdateComponent updateComponent;

    /// <summary>Made once by the client root, through which every other part reaches it.</summary>
    public FrameUpdateHandler()
    {
        IsApplicationFocused = true;
        sceneNode = new Node("FrameUpdateObject");
        updateComponent = sceneNode.Attach(new FrameUpdateComponent());
        Stage.Current.Root.Add(sceneNode);
        updateComponent.UpdateHandler = this;
        RegisterUpdate(synchronizer, synchronizer.Update);
        RegisterOnApplicationFocus(this, focused => IsApplicationFocused = focused);
    }

    /// <summary>True until the engine reports a loss of focus; afterwards the state that it reported last.</summary>
    public bool IsApplicationFocused { get; private set; }

    /// <summary>Whether the hub is alive on that stage, so that its tasklets run there.</summary>
    public bool RunsOn(Stage? stage) => updateComponent.IsAlive() && updateComponent.Stage == stage;

    /// <summary>The component that runs this hub's tasklets.</summary>
    internal FrameUpdateComponent Component => updateComponent;

    public void RegisterUpdate(object target, Action action) => Put(updateDictionary, target, action);

    public void RegisterFixedUpdate(object target, Action action) => Put(fixedUpdateDictionary, target, action);

    public void RegisterOnApplicationQuit(object target, Action action) =>
        Put(onApplicationQuitDictionary, target, action);

    /// <exception cref="ArgumentException">The target already has a focus action; the first one stays.</exception>
    public void RegisterOnApplicationFocus(object target, Action<bool> action) =>
        Add(onApplicationFocusDictionary, target, action);

    /// <exception cref="ArgumentException">The target already has a pause action; the first one stays.</exception>
    public void RegisterOnApplicationPause(object target, Action<bool> action) =>
        Add(onApplicationPauseDictionary, target, action);

    /// <summary>Removes the target's per-frame entry, whatever action it holds.</summary>
    public void RemoveUpdate(object target, Action? action = null) => Remove(updateDictionary, target);

    public void RemoveFixedUpdate(object target) => Remove(fixedUpdateDictionary, target);

    public void RemoveOnApplicationQuit(object target) => Remove(onApplicationQuitDictionary, target);

    public void RemoveOnApplicationFocus(object target) => Remove(onApplicationFocusDictionary, target);

    public void RemoveOnApplicationPause(object target) => Remove(onApplicationPauseDictionary, target);

    /// <summary>Runs the action on the main thread once the device's UTC clock reaches the time.</summary>
    public TimedAction TriggerOnTime(DateTime triggerTime, Action action)
    {
        var timed = new TimedAction(triggerTime, action, updateComponent);
        timed.Start(WaitAndTrigger(triggerTime, action));
        return timed;
    }

    /// <summary>Starts a routine on the hub's component; cancelling the handle stops it.</summary>
    public TimedAction RunTasklet(IEnumerator<Wait> routine)
    {
        var timed = new TimedAction(Ambient.UtcNow, null, updateComponent);
        timed.Start(routine);
        return timed;
    }

    public Task WaitUntilNextFrameAsync()
    {
        var next = new TaskCompletionSource<bool>();
        updateComponent.StartTasklet(NextFrame(next));
        return next.Task;
    }

    /// <summary>Whether the caller runs on the main thread, where the frames run.</summary>
    public bool IsMainThread => synchronizer.IsMainThread;

    /// <summary>From any thread: the action runs in the next frame, at the start of the hub's run.</summary>
    public void RunOnMainThread(Action action) => synchronizer.Run(action);

    /// <summary>From any thread: completes with true once the action has run, or fails with its exception.</summary>
    public Task<bool> RunOnMainThreadSync(Action action)
    {
        var done = new TaskCompletionSource<bool>(TaskCreationOptions.RunContinuationsAsynchronously);
        synchronizer.Run(() =>
        {
            try
            {
                action();
                done.SetResult(true);
            }
            catch (Exception failure)
            {
                done.SetException(failure);
            }
        });
        return done.Task;
    }

    internal void PerformUpdate() => PerformActions(updateDictionary);

    internal void PerformFixedUpdate() => PerformActions(fixedUpdateDictionary);

    internal void PerformQuit() => PerformActions(onApplicationQuitDictionary);

    internal void PerformFocus(bool focused) => PerformActions(onApplicationFocusDictionary, focused);

    internal void PerformPause(bool paused) => PerformActions(onApplicationPauseDictionary, paused);

    private static IEnumerator<Wait> WaitAndTrigger(DateTime triggerTime, Action action)
    {
        // Waited in real time, and again for what is left when the wall clock lags behind it.
        while ((triggerTime - Ambient.UtcNow).TotalSeconds is var seconds and > 0)
        {
            yield return Wait.RealSeconds(Math.Max((float)seconds, 1 / 60f));
        }

        action();
    }

    private static IEnumerator<Wait> NextFrame(TaskCompletionSource<bool> next)
    {
        yield return Wait.Frame;
        next.SetResult(true);
    }

    private void Put<T>(Registry<T> registry, object target, T action)
        where T : Delegate
    {
        lock (lockObject)
        {
            registry.Set(target, action);
        }
    }

    private void Add<T>(Registry<T> registry, object target, T action)
        where T : Delegate
    {
        lock (lockObject)
        {
            registry.Add(target, action);
        }
    }

    private void Remove<T>(Registry<T> registry, object target)
        where T : Delegate
    {
        lock (lockObject)
        {
            registry.Remove(target);
        }
    }

    private void PerformActions(Registry<Action> registry)
    {
        lock (lockObject)
        {
            // A run inside a run (a quit from a frame action) must not clear the outer run's snapshot.
            var snapshot = activeActions.Count == 0 ? activeActions : [];
            registry.CopyTo(snapshot);
            try
            {
                foreach (var action in snapshot)
                {
                    try
                    {
                        action?.Invoke();
                    }
                    catch (Exception failure)
                    {
                        Debug.LogFailure(RunError, failure);
                    }
                }
            }
            finally
            {
                snapshot.Clear();
            }
        }
    }

    private void PerformActions(Registry<Action<bool>> registry, bool value)
    {
        lock (lockObject)
        {
            var snapshot = new List<Action<bool>?>();
            registry.CopyTo(snapshot);
            foreach (var action in snapshot)
            {
                try
                {
                    action?.Invoke(value);
                }
                catch (Exception failure)
                {
                    Debug.LogFailure(RunErrorWithValue, failure);
                }
            }
        }
    }

    /// <summary>
    /// Target to action, in slots: a new target takes the slot freed last, or a new one at the end, and a run goes
    /// through the slots in order.
    /// </summary>
    private sealed class Registry<T>
        where T : Delegate
    {
        private readonly List<T?> slots = [];
        private readonly Dictionary<object, int> slotOfTarget = new(ReferenceEqualityComparer.Instance);
        private readonly Stack<int> freeSlots = [];

        public void Set(object target, T? action)
        {
            if (slotOfTarget.TryGetValue(target, out var slot))
            {
                slots[slot] = action;
                return;
            }

            Add(target, action);
        }

        public void Add(object target, T? action)
        {
            ArgumentNullException.ThrowIfNull(target);
            if (slotOfTarget.ContainsKey(target))
            {
                throw new ArgumentException($"{target} is already registered.", nameof(target));
            }

            if (freeSlots.TryPop(out var slot))
            {
                slots[slot] = action;
            }
            else
            {
                slot = slots.Count;
                slots.Add(action);
            }

            slotOfTarget[target] = slot;
        }

        public void Remove(object target)
        {
            if (slotOfTarget.Remove(target, out var slot))
            {
                slots[slot] = null;
                freeSlots.Push(slot);
            }
        }

        public void CopyTo(List<T?> snapshot)
        {
            foreach (var action in slots)
            {
                if (action is not null)
                {
                    snapshot.Add(action);
                }
            }
        }
    }
}
