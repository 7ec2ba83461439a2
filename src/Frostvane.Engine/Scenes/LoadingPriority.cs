namespace Frostvane.Engine.Scenes;

/// <summary>How much of each frame the scene loads may take.</summary>
public enum LoadingPriority
{
    Low,
    BelowNormal,
    Normal,
    High,
}
