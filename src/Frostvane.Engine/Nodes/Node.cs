using System.Numerics;

namespace Frostvane.Engine.Nodes;

/// <summary>
/// A named place in the tree that carries components. A new node is off the stage: nothing on it or under it wakes
/// until it is added to a node that is active.
/// </summary>
public sealed partial class Node(string name = "Node") : StageObject
{
    // Both arrays are replaced on change, so callbacks may add and destroy while anyone walks them.
    private Node[] _children = [];
    private bool _activeSelf = true;
    private bool _activityChanged;
    private bool _dying;
    private Vector2 _position;
    private Vector2 _scale = Vector2.One;
    private float _rotation;
    private TaskCompletionSource? _destruction;
    private List<Action>? _atDestruction;

    public string Name
    {
        get;
        set
        {
            field = value;
            Moved();
        }
    } = name;

    public Node? Parent { get; private set; }

    /// <summary>A snapshot: it is safe to destroy or move children while going through it.</summary>
    public IReadOnlyList<Node> Children => _children;

    public IReadOnlyList<Component> Components => ComponentArray;

    /// <summary>A number for the game's own use; the engine ignores it.</summary>
    public int Layer { get; set; }

    public bool ActiveSelf
    {
        get => _activeSelf;
        set
        {
            if (_activeSelf != value)
            {
                _activeSelf = value;
                Stage.InvalidateLayout();
                RefreshActivity();
            }
        }
    }

    /// <summary>Whether this node is on the stage, with itself and all its ancestors switched on.</summary>
    public bool ActiveInTree { get; private set; }

    /// <summary>In units from the parent's origin. Anchors override it on the axes that they hold.</summary>
    public Vector2 LocalPosition
    {
        get
        {
            RefreshBox();
            return _position;
        }
        set
        {
            if (_position != value)
            {
                _position = value;
                Stage.Layout.Moved(this);
            }
        }
    }

    public Vector2 LocalScale
    {
        get => _scale;
        set
        {
            if (_scale == value)
            {
                return;
            }

            _scale = value;

            // What lies under a box is laid out in its space, so a scale reaches no further unless something hangs on it.
            if (Box is { } box)
            {
                Stage.Layout.ChangedLocally(box, moves: true);
            }
            else
            {
                Moved();
            }
        }
    }

    /// <summary>In degrees, counter-clockwise.</summary>
    public float LocalRotation
    {
        get => _rotation;
        set => Change(ref _rotation, value);
    }

    /// <summary>In canvas units from the centre of the screen.</summary>
    public Vector2 WorldPosition
    {
        get => WorldMatrix.Translation;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public int SiblingIndex
    {
        get => Parent is null ? 0 : Array.IndexOf(Parent._children, this);
        set
        {
            if (Parent is not null)
            {
                var siblings = Parent._children.Where(sibling => sibling != this).ToList();
                siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
                Parent._children = [.. siblings];
                Moved();
            }
        }
    }

    /// <summary>The names from the top of the tree down to this node, for messages.</summary>
    public string Path => Parent is null || Parent == Stage.Root ? Name : $"{Parent.Path}/{Name}";

    internal override Node Place => this;

    internal Node[] ChildArray => _children;

    internal Component[] ComponentArray { get; private set; } = [];

    /// <summary>The position as it stands, without resolving anchors first.</summary>
    internal Vector2 RawPosition => _position;

    internal Matrix3x2 LocalMatrix => Turned(0);

    /// <summary>The local matrix with the node turned by so many more degrees.</summary>
    internal Matrix3x2 Turned(float degrees)
    {
        var matrix = new Matrix3x2(_scale.X, 0, 0, _scale.Y, 0, 0);
        if (_rotation + degrees is var rotation and not 0)
        {
            matrix *= Matrix3x2.CreateRotation(float.DegreesToRadians(rotation));
        }

        matrix.Translation = _position;
        return matrix;
    }

    internal Matrix3x2 WorldMatrix
    {
        get
        {
            var above = Parent?.WorldMatrix ?? Matrix3x2.Identity;
            RefreshBox();
            return LocalMatrix * above;
        }
    }

    public Vector2 ToWorld(Vector2 local) => Vector2.Transform(local, WorldMatrix);

    public Vector2 ToLocal(Vector2 world) =>
        Matrix3x2.Invert(WorldMatrix, out var inverse) ? Vector2.Transform(world, inverse) : Vector2.Zero;

    /// <summary>Moves the node to the end of another's children; with none, it leaves the stage.</summary>
    public void SetParent(Node? parent, bool keepWorldPosition = false)
    {
        if (IsDestroyed || parent == Parent)
        {
            return;
        }

        if (parent is not null && parent.IsUnder(this))
        {
            throw new InvalidOperationException($"{Path} cannot be put under itself.");
        }

        var world = keepWorldPosition ? WorldPosition : default;
        Link(parent);
        if (keepWorldPosition)
        {
            WorldPosition = world;
        }

        if (parent is { IsDestroyed: true })
        {
            Destroy();
        }

        RefreshActivity();
    }

    public void SetAsFirstSibling() => SiblingIndex = 0;

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    /// <summary>Moves the node out of its scene to the top of the tree, where unloading does not reach it.</summary>
    public void SurviveSceneUnload() => SetParent(Stage.Root);

    /// <summary>Whether this is the given node or lies under it.</summary>
    public bool IsUnder(Node ancestor) => this == ancestor || (Parent?.IsUnder(ancestor) ?? false);

    /// <summary>The direct child of that name, active or not.</summary>
    public Node? FindChild(string name) => Array.Find(_children, child => child.Name == name);

    /// <summary>The first node of that name at any depth under this one.</summary>
    public Node? FindDescendant(string name, bool includeInactive = false) =>
        Subtree(includeInactive).Skip(1).FirstOrDefault(node => node.Name == name);

    /// <summary>This node, then all under it, depth first, leaving out the branches that are switched off.</summary>
    public IEnumerable<Node> Subtree(bool includeInactive = false)
    {
        var pending = new Stack<Node>([this]);
        while (pending.TryPop(out var node))
        {
            yield return node;
            var children = node._children;
            for (var i = children.Length - 1; i >= 0; i--)
            {
                if (includeInactive || children[i]._activeSelf)
                {
                    pending.Push(children[i]);
                }
            }
        }
    }

    /// <summary>Disables and destroys the subtree and takes it out of its parent, all before this returns.</summary>
    public void Destroy()
    {
        if (IsDestroyed || _dying)
        {
            return;
        }

        _dying = true;
        RefreshActivity();
        var doomed = Subtree(includeInactive: true).ToList();
        foreach (var node in doomed)
        {
            // A callback may have rescued a node by moving it away.
            if (node.IsUnder(this))
            {
                node.EndComponents();
            }
        }

        Link(null);
    }

    public void DestroyChildren()
    {
        foreach (var child in _children)
        {
            child.Destroy();
        }
    }

    /// <summary>Completes when the node has been destroyed.</summary>
    public Task WhenDestroyed() =>
        IsDestroyed
            ? Task.CompletedTask
            : (_destruction ??= new(TaskCreationOptions.RunContinuationsAsynchronously)).Task;

    /// <summary>
    /// Runs an action when the node is destroyed, in the destruction itself (at once when it already is): what a
    /// component that never woke, and so hears of no OnDestroy, must still undo then.
    /// </summary>
    public void AtDestruction(Action action)
    {
        if (IsDestroyed)
            Stage.Guard(action);
        else
            (_atDestruction ??= []).Add(action);
    }

    public override string ToString() => Path;

    internal static Node CreateRoot() => new("Root") { ActiveInTree = true };

    internal void AttachComponent(Component component)
    {
        if (component is Layout.Box && Box is not null)
        {
            throw new InvalidOperationException($"{Path} already has a widget or panel; use Add to make a child.");
        }

        component.Bind(this);
        ComponentArray = [.. ComponentArray, component];
        ComponentsChanged();
        if (IsDestroyed)
        {
            component.End();
        }

        component.RefreshActivity();
    }

    internal void RemoveComponent(Component component)
    {
        ComponentArray = Array.FindAll(ComponentArray, other => other != component);
        ComponentsChanged();
    }

    private void EndComponents()
    {
        foreach (var component in ComponentArray)
        {
            component.End();
        }

        IsDestroyed = true;
        if (_atDestruction is { } actions)
        {
            _atDestruction = null;
            foreach (var action in actions)
                Stage.Guard(action);
        }

        _destruction?.TrySetResult();
    }

    private void Link(Node? parent)
    {
        Parent?._children = Array.FindAll(Parent._children, child => child != this);
        Parent = parent;
        parent?._children = [.. parent._children, this];
        Moved();
    }

    private void RefreshActivity()
    {
        MarkActivity();
        NotifyActivity();
    }

    // The flags of the whole subtree are set before any callback runs, so each callback sees a consistent tree.
    private void MarkActivity()
    {
        var active = _activeSelf && !_dying && (Parent?.ActiveInTree ?? this == Stage.Root);
        if (active == ActiveInTree)
        {
            return;
        }

        ActiveInTree = active;
        _activityChanged = true;
        foreach (var child in _children)
        {
            child.MarkActivity();
        }
    }

    private void NotifyActivity()
    {
        if (!_activityChanged)
        {
            return;
        }

        _activityChanged = false;
        foreach (var component in ComponentArray)
        {
            component.RefreshActivity();
        }

        foreach (var child in _children)
        {
            child.NotifyActivity();
        }
    }

    private void Change<T>(ref T store, T value)
        where T : IEquatable<T>
    {
        if (!store.Equals(value))
        {
            store = value;
            Moved();
        }
    }

    private void Moved() => Stage.InvalidateLayout();
}
