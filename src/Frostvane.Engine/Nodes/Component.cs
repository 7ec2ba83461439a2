using System.Diagnostics.CodeAnalysis;
using Frostvane.Engine.Tasklets;

namespace Frostvane.Engine.Nodes;

/// <summary>
/// Behaviour on a node. It wakes and is enabled when the node first becomes active, starts later in that frame or
/// the next, and is updated while it is enabled. An exception from a callback is logged and the frame goes on.
/// </summary>
public abstract class Component : StageObject
{
    private Node? _node;
    private bool _awake;
    private bool _ending;
    private List<Tasklet>? _tasklets;
    private Dictionary<string, Tasklet>? _named;
    private Dictionary<string, Action<int>>? _listeners;

    /// <summary>The node that carries this component. One that was never attached gets a node of its own.</summary>
    public Node Node
    {
        get
        {
            if (_node is null)
            {
                new Node(GetType().Name).AttachComponent(this);
            }

            return _node ?? throw new InvalidOperationException("The component was not bound.");
        }
    }

    /// <summary>A disabled component gets no updates and no input; its tasklets go on.</summary>
    public bool Enabled
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                Stage.InvalidateLayout();
                RefreshActivity();
            }
        }
    } = true;

    /// <summary>True from the call of <see cref="OnEnable"/> to that of <see cref="OnDisable"/>.</summary>
    public bool IsActiveAndEnabled { get; private set; }

    public bool HasStarted { get; private set; }

    /// <summary>The node, without making one for a component that has none yet.</summary>
    internal Node? BoundNode => _node;

    /// <summary>Whether the component is being destroyed or has been.</summary>
    internal bool IsEnding => _ending;

    internal override Node Place => Node;

    /// <summary>The scheduler's lists that hold this component.</summary>
    internal Callbacks Scheduled { get; set; }

    /// <summary>Lets a component stand for its node wherever a parent or a target is asked for.</summary>
    [return: NotNullIfNotNull(nameof(component))]
    public static implicit operator Node?(Component? component) => component?.Node;

    /// <summary>
    /// Runs a routine up to its first wait now, and on from there in later frames. It ends when the node goes off;
    /// on an inactive node it does not run at all.
    /// </summary>
    public Tasklet StartTasklet(IEnumerator<Wait> routine)
    {
        var tasklet = new Tasklet(Stage, routine);
        if (_ending || !Node.ActiveInTree)
        {
            tasklet.Stop();
            return tasklet;
        }

        _tasklets ??= [];
        _tasklets.RemoveAll(other => !other.IsRunning);
        _tasklets.Add(tasklet);
        Stage.Tasklets.Start(tasklet);
        return tasklet;
    }

    /// <summary>Starts a routine under a name, and stops the one that was running under that name, if any.</summary>
    public Tasklet StartTasklet(string name, IEnumerator<Wait> routine)
    {
        StopTasklet(name);
        var tasklet = StartTasklet(routine);
        (_named ??= [])[name] = tasklet;
        return tasklet;
    }

    /// <summary>Stops the routine of that name; stopping one that has ended or never ran does nothing.</summary>
    public void StopTasklet(string name)
    {
        if (_named?.Remove(name, out var tasklet) == true)
            tasklet.Stop();
    }

    public bool IsTaskletRunning(string name) => _named?.GetValueOrDefault(name) is { IsRunning: true };

    /// <summary>Runs an action after a wait, as a tasklet of this component.</summary>
    public Tasklet After(Wait wait, Action action)
    {
        return StartTasklet(Routine());

        IEnumerator<Wait> Routine()
        {
            yield return wait;
            action();
        }
    }

    public void StopAllTasklets()
    {
        var tasklets = _tasklets;
        _tasklets = null;
        _named?.Clear();
        tasklets?.ForEach(tasklet => tasklet.Stop());
    }

    /// <summary>Destroys this component only; <c>Node.Destroy()</c> takes the whole node.</summary>
    public void DestroyComponent()
    {
        End();
        _node?.RemoveComponent(this);
    }

    /// <summary>Makes this component a receiver of a named message.</summary>
    public void Listen(string message, Action receiver) => Listen(message, _ => receiver());

    /// <inheritdoc cref="Listen(string, Action)"/>
    public void Listen(string message, Action<int> receiver) => (_listeners ??= [])[message] = receiver;

    public override string ToString() => $"{GetType().Name} on {_node?.Path ?? "no node"}";

    internal bool Receive(string message, int argument)
    {
        if (IsDestroyed || _listeners?.GetValueOrDefault(message) is not { } receiver)
        {
            return false;
        }

        Stage.Guard(() => receiver(argument));
        return true;
    }

    internal void Bind(Node node)
    {
        if (_node is not null)
        {
            throw new InvalidOperationException($"{this} already has a node; use Add to put that node somewhere.");
        }

        _node = node;
    }

    internal void RefreshActivity()
    {
        if (_node is null)
        {
            return;
        }

        if (!_awake && !_ending && _node.ActiveInTree)
        {
            _awake = true;
            Stage.Guard(Awake);
        }

        var live = _node.ActiveInTree && !_ending;
        if (!live)
        {
            StopAllTasklets();
        }

        if ((live && Enabled) == IsActiveAndEnabled)
        {
            return;
        }

        IsActiveAndEnabled = !IsActiveAndEnabled;
        if (IsActiveAndEnabled)
        {
            Stage.Scheduler.Add(this);
            Stage.Guard(OnEnable);
        }
        else
        {
            Stage.Guard(OnDisable);
        }
    }

    internal void End()
    {
        if (_ending)
        {
            return;
        }

        _ending = true;
        RefreshActivity();
        if (_awake)
        {
            Stage.Guard(OnDestroy);
        }

        IsDestroyed = true;
    }

    internal void Call(Callbacks callback)
    {
        switch (callback)
        {
            case Callbacks.Start:
                HasStarted = true;
                Start();
                break;
            case Callbacks.Update:
                Update();
                break;
            case Callbacks.LateUpdate:
                LateUpdate();
                break;
            case Callbacks.FixedUpdate:
                FixedUpdate();
                break;
        }
    }

    public virtual void OnApplicationFocus(bool focused) { }

    public virtual void OnApplicationPause(bool paused) { }

    public virtual void OnApplicationQuit() { }

    /// <summary>Once, when the node first becomes active.</summary>
    protected virtual void Awake() { }

    protected virtual void OnEnable() { }

    /// <summary>Once, before the first update and after the code that made the component has returned.</summary>
    protected virtual void Start() { }

    protected virtual void FixedUpdate() { }

    protected virtual void Update() { }

    /// <summary>After all updates and tasklets of the frame, before layout.</summary>
    protected virtual void LateUpdate() { }

    protected virtual void OnDisable() { }

    /// <summary>Only for a component that has woken.</summary>
    protected virtual void OnDestroy() { }
}
