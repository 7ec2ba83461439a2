namespace Frostvane.Client.UI.Scenes;

/// <summary>Whether an entry of the scene tree is a screen or a group of them.</summary>
public enum FVXSceneObjectTypes
{
    SCENE = 0,
    GROUP = 1,
}
