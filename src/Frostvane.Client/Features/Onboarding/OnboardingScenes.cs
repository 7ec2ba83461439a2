using Frostvane.Client.Features.Onboarding.Stages;
using Frostvane.Client.Features.Players.Identity;
using Frostvane.Client.Session.Registration;
using Frostvane.Client.UI.Scenes;
using Frostvane.Client.UI.Scenes.Startup;
using Frostvane.Engine;
using Frostvane.Engine.Nodes;

namespace Frostvane.Client.Features.Onboarding;

/// <summary>The scenes of club creation and registration, and what of the onboarding stays loaded for the whole run.</summary>
public static class OnboardingScenes
{
    /// <summary>The privacy-policy version that consent is asked for; a new one asks everyone again.</summary>
    public const string PrivacyPolicyVersion = "1.0.0";

    public static void Register(Stage stage)
    {
        Add(stage, OnboardingManager.SceneStartTeamCreation, StartTeamCreationScreenLayout.Build);
        Add(stage, OnboardingManager.SceneTeamColor, screen => ColorPickerLayout.Build(screen));
        Add(stage, OnboardingManager.SceneTeamEmblem, screen => EmblemPickerLayout.Build(screen));
        Add(stage, OnboardingManager.SceneTeamName, screen => TeamNameScreenLayout.Build(screen));
        Add(stage, OnboardingManager.SceneInfoWithEmail, screen => RegistrationScreenLayout.Build(screen));
    }

    private static readonly string[] SceneNames =
    [
        OnboardingManager.SceneStartTeamCreation,
        OnboardingManager.SceneTeamColor,
        OnboardingManager.SceneTeamEmblem,
        OnboardingManager.SceneTeamName,
        OnboardingManager.SceneInfoWithEmail,
    ];

    /// <summary>Puts the onboarding's lasting parts into the always-loaded boot scene, and its scenes into the tree.</summary>
    public static void AddToStartup(Node root, FVXSceneManager scenes, string applicationVersion)
    {
        var frame = scenes.sceneSettingsList.Find(settings => settings.sceneName == GameSceneTree.FrameScenes);
        foreach (var name in SceneNames)
        {
            if (scenes.sceneSettingsList.Exists(settings => settings.sceneName == name))
                continue;
            frame?.childScenes.Add(name);
            scenes.sceneSettingsList.Add(
                new FVXSceneObjectSettings
                {
                    sceneName = name,
                    parentScene = GameSceneTree.FrameScenes,
                    editorSceneType = FVXSceneObjectTypes.SCENE,
                }
            );
        }

        root.Attach(new EmblemManager());
        root.Attach(new JerseyColorManager());
        root.Attach(new OnboardingManager());
        root.Attach(new Missions.Tutorial.OnboardingTutorialStateManager());
        root.Attach(new OnboardingRewardPanel());
        // Off in the boot scene: started, it would build a panel at once, which the first panel that the player opens
        // would find beneath it on the stack.
        root.Attach(new PasswordResetPopupCreator { Enabled = false });
        root.Attach(new ConsentPanelCreator());
        root.Add(new Node("Consent"))
            .Attach(
                new UserDataUsageConsentManager
                {
                    PrivacyPolicyVersionString = PrivacyPolicyVersion,
                    ApplicationVersion = applicationVersion,
                }
            );
        // The first screen shows once the tracking status is known, which the advertising layer asks for at start.
        var tracking = root.Add(new Node("Tracking"));
        var preloader = tracking.Attach(new AsyncAssetPreloaderImplementation());
        tracking.Attach(new TrackingConsentManager { AssetPreloader = preloader });
        scenes.FirstSceneAssetPreloaders.Add(preloader);
    }

    private static void Add(Stage stage, string name, Action<Node> build)
    {
        if (!stage.Scenes.IsRegistered(name))
            stage.Scenes.Register(name, container => build(SceneScreen.Create(container, name)));
    }
}
