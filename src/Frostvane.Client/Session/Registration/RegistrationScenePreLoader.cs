using Frostvane.Client.UI.Scenes;
using Frostvane.Engine.Nodes;

namespace Frostvane.Client.Session.Registration;

/// <summary>Switches to the registration menu as soon as it starts.</summary>
public sealed class RegistrationScenePreLoader : Component
{
    public const string RegistrationMenu = "Registration_Menu";

    protected override void Start() => FVXSceneManager.Instance?.SetActiveScene(RegistrationMenu);
}
