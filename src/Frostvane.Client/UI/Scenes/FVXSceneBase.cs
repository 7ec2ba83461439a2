/*
 * Keeps one entry of the scene tree, which can exist before its root Node does: until SceneRoot is
 * set, Active reads false and switching or moving does nothing. Setting Active goes through
 * SetActive, which switches the root, passes the state up to SceneParent, then tells the links and
 * the enable or disable callback. Loading and validation state is read from SceneLoader, so both
 * read false without one. Destroying is left to FVXSceneManager.
 */
using System.Numerics;
using Frostvane.Client.UI.Scenes.Loading;
using Frostvane.Client.UI.Scenes.Transitions;
using Frostvane.Engine;
using Frostvane.Engine.Nodes;

namespace Frostvane.Client.UI.Scenes;

/// <summary>What screens and groups share: the root, its activation rules and its place on screen.</summary>
public class FVXSceneBase : IFVXScene
{
    /// <summary>
    /// Serves only while SceneLoader is null; setting a loader does not carry these entries over,
    /// and the loader's own list is read from then on.
    /// </summary>
    private List<IFVXSceneValidator> _noValidators = [];

    public FVXSceneBase(string sceneName, SceneLoadMode sceneMode, Node? sceneRoot = null)
    {
        SceneName = sceneName;
        SceneMode = sceneMode;
        SceneRoot = sceneRoot;
        // Taken once, here: a root that is set later leaves the offset at zero, so Reposition then
        // places it at PositionOffset alone.
        StartOffset = sceneRoot?.LocalPosition ?? Vector2.Zero;
    }

    public virtual string SceneName { get; set; }

    public virtual SceneLoadMode SceneMode { get; set; }

    public virtual List<IFVXSceneLink> SceneLinks { get; set; } = [];

    /// <summary>The screen's root once handed over; a destroyed root reads as none.</summary>
    public virtual Node? SceneRoot
    {
        get => field is { IsDestroyed: false } root ? root : null;
        set;
    }

    public virtual FVXSceneObject? SceneObject { get; set; }

    public virtual Node? SceneParentTransform
    {
        get;
        set
        {
            field = value;
            // Without a root the parent is only remembered and setting a root later does not apply
            // it, so set SceneRoot first.
            SceneRoot?.SetParent(value);
        }
    }

    public virtual IFVXScene? SceneParent { get; set; }

    public virtual bool Active
    {
        get => SceneRoot?.ActiveSelf ?? false;
        set => SetActive(value);
    }

    public virtual bool StayActive
    {
        get;
        set
        {
            field = value;
            // Switches the root directly, past SetActive: the parent, the links and OnSceneEnable
            // hear nothing.
            if (value && SceneRoot is { ActiveSelf: false } root)
            {
                root.ActiveSelf = true;
            }
        }
    }

    public virtual Vector2 StartOffset { get; set; }

    public virtual Vector2 PositionOffset
    {
        get;
        set
        {
            field = value;
            Reposition();
        }
    }

    public virtual Bounds Bounds => SceneRoot?.SubtreeBounds() ?? default;

    public virtual bool IsLoaded => SceneLoader?.IsLoaded ?? false;

    public virtual bool IsValidated => SceneLoader?.IsValidated ?? false;

    public virtual bool LoadingFailed { get; set; }

    public virtual bool ActivateFirstInGroup { get; set; }

    public virtual IFVXSceneTransition SceneTransition { get; set; } = new FVXSceneTransitionNone();

    public virtual IFVXSceneLoader? SceneLoader { get; set; }

    public virtual List<IFVXSceneValidator> SceneValidators
    {
        get => SceneLoader?.SceneValidators ?? _noValidators;
        set
        {
            if (SceneLoader is { } loader)
            {
                loader.SceneValidators = value;
            }
            else
            {
                _noValidators = value;
            }
        }
    }

    public virtual Action<IFVXScene> OnLoadComplete { get; set; } = _ => { };

    public virtual Action<IFVXScene> OnValidationComplete { get; set; } = _ => { };

    public virtual Action OnSceneEnable { get; set; } = () => { };

    public virtual Action OnSceneDisable { get; set; } = () => { };

    public virtual void Destroy() => FVXSceneManager.Instance?.DestroyScene(this);

    public virtual void Refresh()
    {
        if (Active && SceneRoot is { } root)
        {
            root.ActiveSelf = false;
            root.ActiveSelf = true;
        }
    }

    public virtual void Reposition()
    {
        if (SceneRoot is { } root)
        {
            root.LocalPosition = StartOffset + PositionOffset;
        }
    }

    public virtual void Validate() => SceneLoader?.Validate();

    public override string ToString() => SceneName;

    /// <summary>Whether a group must stay on for this child: it is on and not one that is always on.</summary>
    internal bool HoldsGroupActive => Active && !StayActive;

    private void SetActive(bool value)
    {
        // The equality check also ends the climb through the parents as soon as one already has
        // the state.
        if (SceneRoot is not { } root || root.ActiveSelf == value || (!value && StayActive))
        {
            return;
        }

        if (
            !value
            && this is FVXSceneGroup group
            && group.SceneChildren.Exists(child => child is FVXSceneBase { HoldsGroupActive: true })
        )
        {
            return;
        }

        // The root switches before the parent is told, because the parent counts its active
        // children. With A on and B off, switching A off finds no holder and the group goes off
        // too; with B on, the group stays.
        root.ActiveSelf = value;
        SceneParent?.Active = value;
        foreach (var link in SceneLinks)
        {
            link.OnStateSwitch();
        }

        (value ? OnSceneEnable : OnSceneDisable)();
    }
}
