/*
 * Forwards the engine's frame, fixed-step, focus, pause and quit callbacks through delegates that
 * start out empty and are later pointed at a FrameUpdateHandler's Perform methods. Route makes
 * that switch once a handler is set and this component is the live instance; Awake and the
 * UpdateHandler setter both call it, so they may come in either order. The live component's node
 * outlasts scene unloads.
 */
using Frostvane.Engine.Nodes;

namespace Frostvane.Client.Runtime.Frames;

/// <summary>The engine's side of the frame-loop hub: it routes every engine callback to the hub's runs.</summary>
public sealed class FrameUpdateComponent : Component
{
    private static FrameUpdateComponent? instance;
    private FrameUpdateHandler? updateHandler;

    /// <summary>The one live component; one of a stage that has gone counts as none.</summary>
    public static FrameUpdateComponent? Instance => instance.OrNull();

    /// <summary>
    /// Empty until routed, so a callback that comes before the handler is set does nothing instead
    /// of failing on null.
    /// </summary>
    public Action UpdateTarget { get; private set; } = () => { };

    public Action FixedUpdateTarget { get; private set; } = () => { };

    public Action OnApplicationQuitTarget { get; private set; } = () => { };

    public Action<bool> OnApplicationFocusTarget { get; private set; } = _ => { };

    public Action<bool> OnApplicationPauseTarget { get; private set; } = _ => { };

    public FrameUpdateHandler? UpdateHandler
    {
        get => updateHandler;
        set
        {
            updateHandler = value;
            Route();
        }
    }

    public override void OnApplicationFocus(bool focused) => OnApplicationFocusTarget(focused);

    public override void OnApplicationPause(bool paused) => OnApplicationPauseTarget(paused);

    public override void OnApplicationQuit() => OnApplicationQuitTarget();

    protected override void Awake()
    {
        // Instance skips a component that has gone, so a successor on a new stage takes over here
        // instead of being destroyed as a duplicate.
        if (Instance is not null && Instance != this)
        {
            Node.Destroy();
            return;
        }

        instance = this;
        Node.SurviveSceneUnload();
        Route();
    }

    protected override void Update() => UpdateTarget();

    protected override void FixedUpdate() => FixedUpdateTarget();

    private void Route()
    {
        // A duplicate whose handler is set after Awake stops here, and its hub gets no callbacks.
        if (updateHandler is not { } hub || Instance != this)
        {
            return;
        }

        UpdateTarget = hub.PerformUpdate;
        FixedUpdateTarget = hub.PerformFixedUpdate;
        OnApplicationQuitTarget = hub.PerformQuit;
        OnApplicationFocusTarget = hub.PerformFocus;
        OnApplicationPauseTarget = hub.PerformPause;
    }
}
