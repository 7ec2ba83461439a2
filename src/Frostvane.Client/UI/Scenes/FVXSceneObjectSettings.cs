namespace Frostvane.Client.UI.Scenes;

/// <summary>The settings of one scene or group of the scene tree.</summary>
public sealed class FVXSceneObjectSettings
{
    public string sceneName = "";
    public string parentScene = "";
    public List<string> childScenes = [];
    public FVXSceneObjectTypes editorSceneType;
    public bool editorDrawChildren;
    public bool editorDrawTransitions;
    public bool clearStackOnExit;
    public bool stayActiveInGroup;
    public bool startActiveInGroup;
    public bool loadOnStart;
    public bool loadUsingLoadingBar;
    public bool loadParentScene;
    public bool dontAddToStack;

    /// <summary>
    /// A screen that its group's load leaves for later when the switch shows another: it is built once that switch has
    /// been made, a screen a frame, and a switch to it before then waits for it.
    /// </summary>
    public bool loadLater;
    public SceneLoadMode sceneMode = SceneLoadMode.Additive;

    public string SceneName
    {
        get => sceneName;
        set => sceneName = value;
    }

    public string ParentScene
    {
        get => parentScene;
        set => parentScene = value;
    }

    public FVXSceneObjectTypes SceneType
    {
        get => editorSceneType;
        set => editorSceneType = value;
    }

    /// <summary>The label of the entry in a settings editor.</summary>
    public string GetEditorName() => $"{(editorSceneType == FVXSceneObjectTypes.GROUP ? "[G]" : "[S]")} {sceneName}";

    public FVXSceneObjectSettings Copy()
    {
        var copy = (FVXSceneObjectSettings)MemberwiseClone();
        copy.childScenes = [.. childScenes];
        return copy;
    }
}
