/*
 * Adding a component queues it for its first call if it has not started, and lists it under each
 * recurring callback that its type overrides. Each run first empties the start queue, then walks
 * one list, calling the started components and dropping the inactive ones as it goes. Disabling
 * therefore removes nothing by itself; the component's Scheduled flags record which lists still
 * hold it.
 */
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Frostvane.Engine.Nodes;

/// <summary>The callbacks that the frame loop makes; each is named after its method.</summary>
[Flags]
internal enum Callbacks
{
    None = 0,
    Start = 1,
    Update = 2,
    LateUpdate = 4,
    FixedUpdate = 8,
}

/// <summary>Keeps, per callback, the enabled components that override it, so idle components cost nothing.</summary>
internal sealed class ComponentScheduler(Stage stage)
{
    /// <summary>
    /// The order pairs each callback with the list at the same index in _lists.
    /// </summary>
    private static readonly Callbacks[] s_recurring = [Callbacks.Update, Callbacks.LateUpdate, Callbacks.FixedUpdate];
    private static readonly ConditionalWeakTable<Type, StrongBox<Callbacks>> s_overrides = [];

    private readonly Queue<Component> _starting = [];
    private readonly List<Component>[] _lists =
    [
        [],
        [],
        [],
    ];

    public void Add(Component component)
    {
        if (!component.HasStarted)
        {
            _starting.Enqueue(component);
        }

        // Skips lists that still hold the component, so none calls it twice: with overrides 6 and
        // Scheduled 2, only 4 (LateUpdate) is missing.
        var missing = s_overrides.GetValue(component.GetType(), FindOverrides).Value & ~component.Scheduled;
        component.Scheduled |= missing;
        for (var i = 0; i < s_recurring.Length; i++)
        {
            if ((missing & s_recurring[i]) != 0)
            {
                _lists[i].Add(component);
            }
        }
    }

    public void StartPending()
    {
        while (_starting.TryDequeue(out var component))
        {
            if (component is { IsActiveAndEnabled: true, HasStarted: false })
            {
                Call(component, Callbacks.Start);
            }
        }
    }

    public void Run(Callbacks callback)
    {
        StartPending();
        var list = _lists[s_recurring.AsSpan().IndexOf(callback)];
        // Components that callbacks add during the walk land beyond this count and wait for the
        // next run.
        var count = list.Count;
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            var component = list[i];
            if (!component.IsActiveAndEnabled)
            {
                // Clearing the flag lets a later Add list the component again.
                component.Scheduled &= ~callback;
                continue;
            }

            // Most frames drop none: the list is written only behind one that was dropped.
            if (kept != i)
                list[kept] = component;
            kept++;
            if (component.HasStarted)
            {
                Call(component, callback);
            }
        }

        // Cuts only the walked part: with count 5 and kept 3, indices 3 and 4 go, and a newcomer
        // at 5 moves down to 3.
        list.RemoveRange(kept, count - kept);
    }

    /// <summary>
    /// Reflection finds the most derived method by the enum member's name, so the two names must
    /// match.
    /// </summary>
    private static StrongBox<Callbacks> FindOverrides(Type type) =>
        new(
            s_recurring
                .Where(callback =>
                    type.GetMethod(
                        callback.ToString(),
                        BindingFlags.Instance | BindingFlags.NonPublic,
                        []
                    )?.DeclaringType != typeof(Component)
                )
                .Aggregate(Callbacks.None, (all, callback) => all | callback)
        );

    private void Call(Component component, Callbacks callback)
    {
        // One component's exception is logged here, so the walk goes on to the others.
        try
        {
            component.Call(callback);
        }
        catch (Exception exception)
        {
            stage.LogError(exception);
        }
    }
}
