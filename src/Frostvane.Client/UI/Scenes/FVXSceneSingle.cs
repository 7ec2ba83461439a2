using Frostvane.Engine.Nodes;

namespace Frostvane.Client.UI.Scenes;

/// <summary>One screen of the scene tree.</summary>
public class FVXSceneSingle(string sceneName, SceneLoadMode sceneMode, Node? sceneRoot = null)
    : FVXSceneBase(sceneName, sceneMode, sceneRoot);
