using Frostvane.Client.UI.Scenes;
using Frostvane.Engine.Nodes;

namespace Frostvane.Client.Session.Registration;

/// <summary>Switches to the registration menu as soon as it starts.</summary>
public sealed class RegistrationScenePreLoader : Component
{
    protected override void Start() => FVXSceneManager.Instance?.SetActiveScene(GameSceneTree.RegistrationScreen);
}
