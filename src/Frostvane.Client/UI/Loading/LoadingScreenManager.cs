using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Scenes;
using Frostvane.Client.UI.Scenes.Loading;
using Frostvane.Engine;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Tasklets;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.UI.Loading;

/// <summary>The loading bar: the progress of a scene load, with its stage, a percentage and a random tip.</summary>
public sealed class LoadingScreenManager : Component
{
    public const string MockLoaderName = "Mock loader";

    /// <summary>The bar; the relative position of its right anchor is the fill.</summary>
    public Widget? loadingBarImage;

    public TranslationLabel? displayLabel;
    public string translationTagLoading = "general.loading_screen.loading";
    public string translationTagServer = "general.loading_screen.get_data";
    public string currentlyLoading = "";

    /// <summary>The lowest percentage that the bar shows.</summary>
    public int fakeLoadingStartPercentAmount;

    public TranslationLabel? tipsLabel;
    public List<string> tips = [];
    public FVXSceneLoaderGroup? loader;

    public static LoadingScreenManager? Instance =>
        Stage.CurrentOrNull?.Find<LoadingScreenManager>() is { IsDestroyed: false } manager ? manager : null;

    /// <summary>Shows several loaders as one group without a node.</summary>
    public FVXSceneLoaderGroup Load(params IFVXSceneLoader[] loaders)
    {
        var group = new FVXSceneLoaderGroup(null);
        foreach (var child in loaders)
        {
            group.AddChildLoader(child);
        }

        DisplayLoading(group);
        return group;
    }

    public FVXSceneLoaderGroup Load(FVXSceneLoaderGroup group)
    {
        DisplayLoading(group);
        return group;
    }

    /// <summary>A group is shown as it is; any other loader becomes the only child of a new group.</summary>
    public FVXSceneLoaderGroup Load(IFVXSceneLoader single) =>
        single is FVXSceneLoaderGroup group ? Load(group) : Load([single]);

    /// <summary>Shows a progress from 0 to 1.</summary>
    public void SetProgress(float progress)
    {
        var shown = Math.Max((int)(progress * 100), fakeLoadingStartPercentAmount);
        displayLabel?.SetDynamicValue("number", $"{shown}%");
        var fill = Math.Clamp(Math.Max(progress, fakeLoadingStartPercentAmount / 100f), 0, 1);
        loadingBarImage?.RightAnchor.Relative = fill;
    }

    protected override void Awake()
    {
        if (Instance is { } other && other != this)
        {
            Node.Destroy();
            return;
        }

        Stage.Provide(this);
        // The launch shows this screen while its first scenes load, before any loader is shown: its figure then is
        // the lowest, never the text's bare placeholder.
        SetProgress(0);
    }

    protected override void Start()
    {
        if (tips.Count > 0)
        {
            tipsLabel?.SetKey(tips[Stage.Random.Next(tips.Count)]);
        }
    }

    private void DisplayLoading(FVXSceneLoaderGroup group)
    {
        loader = group;
        currentlyLoading = group.Scene?.SceneName ?? MockLoaderName;

        // A routine of the scene manager, so that it runs whether or not the loading scene shows.
        var host = (Component?)FVXSceneManager.Instance ?? this;
        host.StartTasklet(LoadingSequence(group));
    }

    private IEnumerator<Wait> LoadingSequence(FVXSceneLoaderGroup group)
    {
        displayLabel?.SetKey(translationTagLoading);
        // The label's figure is set before its first frame, never left as a placeholder, and at the loading phase's
        // own value, which never lies below the half. A group that has loaded already goes straight to its next text.
        if (!group.IsLoaded)
        {
            SetProgress(group.Progress * 0.5f + 0.5f);
        }

        // The caller of Load subscribes to the group's events after this has started.
        yield return Wait.Frame;
        while (!group.IsLoaded)
        {
            SetProgress(group.Progress * 0.5f + 0.5f);
            yield return Wait.Frame;
        }

        if (group.Scene is null)
        {
            group.OnLoadComplete?.Invoke(group);
        }

        displayLabel?.SetKey(translationTagServer);
        while (!group.IsDone)
        {
            yield return Wait.Frame;
        }

        if (group.Scene is null)
        {
            group.CompleteValidation();
        }

        if (loader == group)
        {
            loader = null;
            currentlyLoading = "";
        }
    }
}
