namespace Frostvane.Engine.Nodes;

/// <summary>What nodes and components share: a place in the tree, the searches from there, and an end.</summary>
public abstract class StageObject
{
    public Stage Stage { get; } = Stage.Current;

    /// <summary>A destroyed object can still be read and written, but it is off the stage for good.</summary>
    public bool IsDestroyed { get; private protected set; }

    internal abstract Node Place { get; }

    /// <summary>Puts a node under this one, last, and returns it.</summary>
    public Node Add(Node child)
    {
        child.SetParent(Place);
        return child;
    }

    /// <summary>Puts a component's node under this one, last, and returns the component.</summary>
    public T Add<T>(T child)
        where T : Component
    {
        child.Node.SetParent(Place);
        return child;
    }

    /// <summary>Makes an empty node under this one.</summary>
    public Node AddChild(string name) => Add(new Node(name));

    /// <summary>Puts a component on this same node. On an active node it wakes and is enabled before this returns.</summary>
    public T Attach<T>(T component)
        where T : Component
    {
        Place.AttachComponent(component);
        return component;
    }

    public T GetOrAttach<T>()
        where T : Component, new() => GetComponent<T>() ?? Attach(new T());

    /// <summary>Switches the node on or off, and with it everything under it.</summary>
    public void SetActive(bool active) => Place.ActiveSelf = active;

    public T? GetComponent<T>()
        where T : class
    {
        foreach (var component in Place.ComponentArray)
        {
            if (component is T match)
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>The component that the layout must have put on this node.</summary>
    public T Require<T>()
        where T : class =>
        GetComponent<T>() ?? throw new InvalidOperationException($"{Place.Path} has no {typeof(T).Name}.");

    public List<T> GetComponents<T>()
        where T : class => [.. Place.ComponentArray.OfType<T>()];

    /// <summary>The nearest match on this node or above it.</summary>
    public T? GetComponentInParent<T>()
        where T : class => GetComponent<T>() ?? Place.Parent?.GetComponentInParent<T>();

    /// <summary>The first match on this node or under it, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class =>
        Place.Subtree(includeInactive).Select(node => node.GetComponent<T>()).FirstOrDefault(found => found != null);

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class => [.. Place.Subtree(includeInactive).SelectMany(node => node.ComponentArray.OfType<T>())];

    /// <summary>Tells the components of this node that listen for the message; returns whether any did.</summary>
    public bool SendMessage(string message, int argument = 0)
    {
        var received = false;
        if (Place.ActiveInTree)
        {
            foreach (var component in Place.ComponentArray)
            {
                received |= component.Receive(message, argument);
            }
        }

        return received;
    }

    /// <summary>Sends a message to this node and then to each ancestor.</summary>
    public bool SendMessageUpwards(string message, int argument = 0)
    {
        // Read first: a receiver may destroy its node, which cuts the way up.
        var parent = Place.Parent;
        return SendMessage(message, argument) | (parent?.SendMessageUpwards(message, argument) ?? false);
    }

    /// <summary>Sends a message to this node and to every active node under it.</summary>
    public bool BroadcastMessage(string message, int argument = 0) =>
        Place.Subtree().ToList().Aggregate(false, (received, node) => node.SendMessage(message, argument) | received);
}
