using Frostvane.Client.Session.States;
using Frostvane.Client.UI.Loading;
using Frostvane.Client.UI.Localisation;
using Frostvane.Engine.Controls;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Session.Login;

/// <summary>The splash of the start scene: the stage text that the login states publish, a loading tip and a bar,
/// with a no-connection panel and a reconnecting panel in its place when the session is lost.</summary>
public sealed class SimpleAutoLogin : Component
{
    /// <summary>Which panel the shown splash shows.</summary>
    public enum ScreenState
    {
        None = 0,
        NoServerConnection = 1,
        Reconnect = 2,
    }

    private ScreenState screenState = ScreenState.None;
    private bool isHidden;
    private IDisposable? stageSubscription;

    public static SimpleAutoLogin? Instance { get; private set; }

    /// <summary>The splash among the children of the start scene's root, if the start scene is there.</summary>
    public static SimpleAutoLogin? InStartScene(UI.Scenes.FVXSceneManager scenes) =>
        scenes.GetScene(scenes.startScene)?.SceneRoot?.GetComponentInChildren<SimpleAutoLogin>(includeInactive: true);

    public required List<Node> fakeLoaderObjects { get; init; }
    public required Node noServerConnectionParent { get; init; }
    public required Node reconnectToServerParent { get; init; }
    public required List<Node> visualObjects { get; init; }
    public required ProgressBar loadingBarImage { get; init; }
    public required TranslationLabel tipsLabel { get; init; }
    public required Label LoadingStageLabel { get; init; }

    /// <summary>The loading background beneath the splash.</summary>
    public DynamicLoadingScreen? dynamicLoadingScreen { get; init; }

    public bool IsHidden => isHidden;

    /// <summary>The stage timer of the older auto-login states, on the server clock.</summary>
    public Runtime.Timing.CountingTimer timeoutTimer { get; } = new();

    /// <summary>Set by the older auto-login states once the player's profile has loaded.</summary>
    public bool ProfileLoaded { get; set; }

    public void ShowSplashScreen()
    {
        if (!isHidden)
            return;
        isHidden = false;
        foreach (var node in visualObjects)
            node.SetActive(true);
        SetupDefaultState();
        SetState(screenState);
    }

    public void HideSplashScreen()
    {
        if (isHidden)
            return;
        isHidden = true;
        foreach (var node in visualObjects)
            node.SetActive(false);
    }

    public void SetupDefaultState()
    {
        FakeLoaderObjectsSetActive(true);
        noServerConnectionParent.SetActive(false);
        reconnectToServerParent.SetActive(false);
        LoadingStageLabel.Node.SetActive(true);
        dynamicLoadingScreen?.ReAnchorTexture();
    }

    public void FakeLoaderObjectsSetActive(bool active)
    {
        foreach (var node in fakeLoaderObjects)
            node.SetActive(active);
    }

    public void NoServerConnection()
    {
        screenState = ScreenState.NoServerConnection;
        if (!isHidden)
            SetState(screenState);
    }

    public void Reconnect()
    {
        screenState = ScreenState.Reconnect;
        if (!isHidden)
            SetState(screenState);
    }

    protected override void Awake()
    {
        Instance = this;
        SetupDefaultState();
    }

    protected override void Start()
    {
        var manager = LoginChains.Manager;
        stageSubscription = manager.LoadingStageSubscription.Subscribe(text => LoadingStageLabel.Text = text);
        if (LoadingScreenManager.Instance is { tips.Count: > 0 } loading)
            tipsLabel.SetKey(loading.tips[Stage.Random.Next(loading.tips.Count)]);
        loadingBarImage.Value = 0;
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
        stageSubscription?.Dispose();
    }

    private void SetState(ScreenState state)
    {
        switch (state)
        {
            case ScreenState.Reconnect:
                noServerConnectionParent.SetActive(false);
                reconnectToServerParent.SetActive(true);
                FakeLoaderObjectsSetActive(false);
                LoadingStageLabel.Node.SetActive(true);
                LoginChains.Manager.SessionLogin();
                break;
            case ScreenState.NoServerConnection:
                noServerConnectionParent.SetActive(true);
                reconnectToServerParent.SetActive(false);
                FakeLoaderObjectsSetActive(false);
                LoadingStageLabel.Node.SetActive(false);
                break;
        }
    }
}
