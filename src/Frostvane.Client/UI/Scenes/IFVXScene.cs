/*
 * Lets loaders, transitions and links handle a screen and a group alike, through its place in the
 * tree, its load state and its events.
 */
using System.Numerics;
using Frostvane.Client.UI.Scenes.Loading;
using Frostvane.Client.UI.Scenes.Transitions;
using Frostvane.Engine;
using Frostvane.Engine.Nodes;

namespace Frostvane.Client.UI.Scenes;

/// <summary>A screen or a group of screens in the scene tree.</summary>
public interface IFVXScene
{
    string SceneName { get; set; }
    SceneLoadMode SceneMode { get; set; }
    List<IFVXSceneLink> SceneLinks { get; set; }
    /// <summary>
    /// Can be null, so callers must check it; the slide transition then keeps its earlier
    /// fromBounds.
    /// </summary>
    Node? SceneRoot { get; set; }
    FVXSceneObject? SceneObject { get; set; }
    Node? SceneParentTransform { get; set; }
    IFVXScene? SceneParent { get; set; }
    bool Active { get; set; }
    bool StayActive { get; set; }
    Vector2 StartOffset { get; set; }
    /// <summary>
    /// The slide transition moves this on each update and, on Reset, restores the value read in
    /// Prepare.
    /// </summary>
    Vector2 PositionOffset { get; set; }
    Bounds Bounds { get; }
    bool IsLoaded { get; }
    bool IsValidated { get; }
    /// <summary>
    /// A loader's Cancel sets this before it asks the manager to destroy the scene.
    /// </summary>
    bool LoadingFailed { get; set; }
    bool ActivateFirstInGroup { get; set; }
    IFVXSceneTransition SceneTransition { get; set; }
    IFVXSceneLoader? SceneLoader { get; set; }
    List<IFVXSceneValidator> SceneValidators { get; set; }
    Action<IFVXScene> OnLoadComplete { get; set; }
    Action<IFVXScene> OnValidationComplete { get; set; }
    Action OnSceneEnable { get; set; }
    Action OnSceneDisable { get; set; }
    void Destroy();
    void Refresh();
    void Reposition();
    void Validate();
}
