using Frostvane.Engine.Drawing;
using Frostvane.Engine.Input;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Scenes;
using Frostvane.Engine.Tasklets;
using Frostvane.Engine.Widgets;

namespace Frostvane.Engine;

/// <summary>One running game: its node tree, clocks and frame loop. Several can live in one process.</summary>
public sealed class Stage : IDisposable
{
    /// <summary>The canvas width in units. The origin is at the centre and y points up.</summary>
    public const int Width = 1440;

    /// <summary>The canvas height in units.</summary>
    public const int Height = 2560;

    private static readonly AsyncLocal<Stage?> s_current = new();

    private readonly MainThreadContext _context;
    private readonly Dictionary<Type, object> _services = [];
    private volatile bool _frameRequested;
    private bool _wholeRedraw = true;

    /// <summary>Makes a stage, which becomes <see cref="Current"/> for the caller.</summary>
    public Stage(TimeProvider? timeProvider = null, Random? random = null)
    {
        s_current.Value = this;
        Clock = new FrameClock(timeProvider ?? TimeProvider.System);
        Random = random ?? new Random();
        _context = new MainThreadContext(this);
        Scheduler = new ComponentScheduler(this);
        Tasklets = new TaskletRunner(this);
        Layout = new LayoutSolver(this);
        Renderer = new Renderer(this);
        Pointer = new Pointer(this);
        Keyboard = new Keyboard(this);
        Root = Node.CreateRoot();
        Root.Attach(new Panel());
        Scenes = new SceneRegistry(this);
        Templates = new TemplateRegistry(this);
    }

    /// <summary>Raised for every error, among them the exceptions of callbacks that the engine ran.</summary>
    public event Action<string>? ErrorLogged;

    /// <summary>Raised when the game asks its host to close.</summary>
    public event Action? QuitRequested;

    /// <summary>
    /// Raised on any thread when work is posted or a frame is asked for, so that a host that sleeps between frames
    /// wakes for it.
    /// </summary>
    public event Action? Woken;

    /// <summary>Raised when the system is short of memory.</summary>
    public event Action? LowMemory;

    public static Stage Current => s_current.Value ?? throw new InvalidOperationException("No stage is running here.");

    public static Stage? CurrentOrNull => s_current.Value;

    /// <summary>The top of the tree. A node lives only while it hangs under this one.</summary>
    public Node Root { get; }

    public FrameClock Clock { get; }

    public TimeProvider TimeProvider => Clock.Provider;

    public Random Random { get; }

    public SceneRegistry Scenes { get; }

    public TemplateRegistry Templates { get; }

    public Renderer Renderer { get; }

    public Pointer Pointer { get; }

    public Keyboard Keyboard { get; }

    public SynchronizationContext SynchronizationContext => _context;

    /// <summary>Whether posted work is waiting for the next frame.</summary>
    public bool HasPostedWork => _context.HasWork;

    /// <summary>Whether anything visible has changed since the last drawing.</summary>
    public bool NeedsRedraw { get; internal set; } = true;

    /// <summary>
    /// Whether the next frame is due at once: something changed on screen in this one, an animation runs or work is
    /// posted. Otherwise a host may sleep until input or <see cref="Woken"/>, and run a frame now and then for code that
    /// watches the clock.
    /// </summary>
    public bool WantsFrame => NeedsRedraw || _frameRequested || _context.HasWork;

    /// <summary>Real seconds until a tasklet's timed wait ends, when one waits on time.</summary>
    public double? SecondsToNextTasklet => Tasklets.SecondsToNextDue();

    internal ComponentScheduler Scheduler { get; }

    internal TaskletRunner Tasklets { get; }

    internal LayoutSolver Layout { get; }

    /// <summary>Counts the changes of position, size and structure, so that results can be cached against it.</summary>
    internal long LayoutVersion { get; private set; } = 1;

    /// <summary>
    /// Counts every change that may alter which widgets the drawing shows and how, but for a widget's tilt: those of
    /// the layout, of a box's look, opacity or depth. The renderer keeps its record of the shown widgets while it stays.
    /// </summary>
    internal long ShownVersion { get; private set; } = 1;

    /// <summary>The widgets whose tilt changed since the renderer last looked, in the order of their changes.</summary>
    internal List<Widget> Tilted { get; } = [];

    internal void ShownChanged()
    {
        ShownVersion++;
        ChangesApart = null;
    }

    // Past so many subtrees changed apart, gathering the whole record again costs no more.
    private const int MostChangedApart = 32;

    /// <summary>
    /// The nodes under which alone something changed since the count of <see cref="ChangesApartSince"/>, when every
    /// change since named one: a box's look, or a box placed alone. Null when some change may have reached further.
    /// </summary>
    internal List<Node>? ChangesApart { get; private set; }

    /// <summary>The count of changes at which the renderer last took in <see cref="ChangesApart"/>.</summary>
    internal long ChangesApartSince { get; private set; }

    private readonly List<Node> _changedApart = [];

    // The thread that runs the frames, the only one that may write the list of changes apart that the drawing reads.
    private int _frameThread;

    /// <summary>Counts a change that reaches no further than the subtree of a node.</summary>
    internal void ShownChanged(Node node)
    {
        // Made on another thread (a picture that came in on a worker, say), the change is counted as one that may
        // reach anywhere: the drawing gathers its record anew rather than read a list written under it.
        if (Environment.CurrentManagedThreadId != _frameThread)
        {
            ShownChanged();
            return;
        }

        ShownVersion++;
        if (ChangesApart is not { } apart || apart.Contains(node))
            return;
        if (apart.Count >= MostChangedApart)
            ChangesApart = null;
        else
            apart.Add(node);
    }

    /// <summary>Starts the list of changes apart anew, once the renderer has taken in those so far.</summary>
    internal void TakeChangesApart()
    {
        _changedApart.Clear();
        (ChangesApart, ChangesApartSince) = (_changedApart, ShownVersion);
    }

    internal void TiltChanged(Widget widget)
    {
        if (!Tilted.Contains(widget))
            Tilted.Add(widget);
    }

    /// <summary>Runs one frame: posted work, fixed steps, updates, tasklets, late updates, layout, end of frame.</summary>
    public void Frame()
    {
        using var scope = Enter();
        _frameThread = Environment.CurrentManagedThreadId;
        _frameRequested = false;
        var fixedSteps = Clock.Advance();
        _context.Drain();
        Scenes.FinishLoads();
        for (var step = 0; step < fixedSteps; step++)
        {
            Clock.BeginFixedStep();
            Scheduler.Run(Callbacks.FixedUpdate);
            Tasklets.Resume(FramePhase.FixedStep);
        }

        Clock.EndFixedSteps();
        Scheduler.Run(Callbacks.Update);
        Tasklets.Resume(FramePhase.Update);
        _context.Drain();
        Scheduler.Run(Callbacks.LateUpdate);
        Layout.SettleStage();
        Tasklets.Resume(FramePhase.EndOfFrame);
        Scheduler.StartPending();
        Layout.SettleStage();
        Pointer.LookAgain();
        Pointer.EndFrame();
        Keyboard.EndFrame();
    }

    /// <summary>Makes this stage current, with its synchronisation context, until the scope is disposed.</summary>
    public Scope Enter() => new(this);

    /// <summary>Runs game code now, so that its awaits resume in this stage's frames.</summary>
    public void Run(Action action)
    {
        using var scope = Enter();
        action();
    }

    /// <inheritdoc cref="Run(Action)"/>
    public T Run<T>(Func<T> function)
    {
        using var scope = Enter();
        return function();
    }

    /// <summary>Queues an action for the main thread. Safe from any thread.</summary>
    public void Post(Action action) => _context.Post(_ => action(), null);

    /// <summary>Runs a callback; an exception is logged and goes no further.</summary>
    public void Guard(Action? callback)
    {
        try
        {
            callback?.Invoke();
        }
        catch (Exception exception)
        {
            LogError(exception);
        }
    }

    public void LogError(Exception exception) => LogError(exception.ToString());

    public void LogError(string message) => (ErrorLogged ?? Console.Error.WriteLine)(message);

    /// <summary>Asks for the next frame to come at once, as an animation does while it runs. Safe from any thread.</summary>
    public void RequestFrame()
    {
        _frameRequested = true;
        Woken?.Invoke();
    }

    internal void NotifyPosted() => Woken?.Invoke();

    /// <summary>Keeps frames coming from inside one, as a running animation does.</summary>
    internal void KeepFramesComing() => _frameRequested = true;

    /// <summary>Asks for the screen to be drawn again.</summary>
    public void Invalidate() => NeedsRedraw = _wholeRedraw = true;

    /// <summary>Whether the whole screen must be drawn, and not just what changed; asking clears it.</summary>
    internal bool TakeWholeRedraw()
    {
        var whole = _wholeRedraw;
        _wholeRedraw = false;
        return whole;
    }

    /// <summary>Gives the stage its one service of a type, such as the stored settings.</summary>
    public T Provide<T>(T service)
        where T : class
    {
        _services[typeof(T)] = service;
        return service;
    }

    public T? Find<T>()
        where T : class => _services.GetValueOrDefault(typeof(T)) as T;

    public T Get<T>()
        where T : class => Find<T>() ?? throw new InvalidOperationException($"The stage has no {typeof(T).Name}.");

    public T GetOrCreate<T>()
        where T : class, new() => Find<T>() ?? Provide(new T());

    public void RequestQuit() => QuitRequested?.Invoke();

    public void NotifyFocus(bool focused) => Notify(component => component.OnApplicationFocus(focused));

    public void NotifyPause(bool paused) => Notify(component => component.OnApplicationPause(paused));

    public void NotifyQuit() => Notify(component => component.OnApplicationQuit());

    public void NotifyLowMemory() => Run(() => Guard(LowMemory));

    /// <summary>Destroys every node.</summary>
    public void Dispose() => Run(Root.DestroyChildren);

    internal void InvalidateLayout()
    {
        LayoutVersion++;
        ShownChanged();
        NeedsRedraw = true;
    }

    private void Notify(Action<Component> notice)
    {
        using var scope = Enter();
        foreach (var component in Root.GetComponentsInChildren<Component>())
        {
            if (component.IsActiveAndEnabled)
            {
                Guard(() => notice(component));
            }
        }
    }

    /// <summary>The span in which a stage is current.</summary>
    public readonly struct Scope : IDisposable
    {
        private readonly Stage? _outerStage;
        private readonly SynchronizationContext? _outerContext;

        internal Scope(Stage stage)
        {
            _outerStage = s_current.Value;
            _outerContext = SynchronizationContext.Current;
            s_current.Value = stage;
            SynchronizationContext.SetSynchronizationContext(stage._context);
        }

        public void Dispose()
        {
            s_current.Value = _outerStage;
            SynchronizationContext.SetSynchronizationContext(_outerContext);
        }
    }
}
