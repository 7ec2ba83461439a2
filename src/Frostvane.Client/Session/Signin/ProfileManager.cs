using Frostvane.Client.Services;
using Frostvane.Engine.Nodes;

namespace Frostvane.Client.Session.Signin;

/// <summary>Starts the social network's kit when the boot scene wakes and again whenever the game comes back from a
/// pause, and reports the app as active each time.</summary>
public sealed class ProfileManager : Component
{
    public static ProfileManager? Instance { get; private set; }

    protected override void Awake()
    {
        Instance = this;
        InitializeSocialNetwork();
    }

    public override void OnApplicationPause(bool paused)
    {
        if (!paused)
            InitializeSocialNetwork();
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    private void InitializeSocialNetwork()
    {
        GameEnvironment.Current.Log("Initializing Facebook...");
        if (Stage.Find<ISocialSignIn>() is not { } kit)
            return;
        if (kit.IsInitialized)
            kit.ActivateApp();
        else
            kit.Initialize(kit.ActivateApp);
    }
}
