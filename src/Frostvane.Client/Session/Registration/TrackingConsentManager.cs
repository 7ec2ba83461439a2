using Frostvane.Engine;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Storage;

namespace Frostvane.Client.Session.Registration;

/// <summary>Holds the operating system's tracking authorisation. This platform has no such question: it is granted.</summary>
public sealed class TrackingConsentManager : Component
{
    public static readonly string TRACKING_CONSENT_STORED_SETTINGS_KEY = "tracking_consent";

    private readonly bool useNativeConsentAPI = false;
    private AuthorizationTrackingStatus? authorizationTrackingStatus;
    private TaskCompletionSource<AuthorizationTrackingStatus>? requestTrackingConsentTaskCompletionSource;
    private TaskCompletionSource<AuthorizationTrackingStatus> onAuthorizationTrackingStatusChangedTaskCompletionSource =
        new();

    public enum AuthorizationTrackingStatus
    {
        NOT_DETERMINED = 0,
        RESTRICTED = 1,
        DENIED = 2,
        AUTHORIZED = 3,
    }

    /// <summary>Released with true once the status is known, so that the first scene may show.</summary>
    public UI.Scenes.Startup.AsyncAssetPreloaderImplementation? AssetPreloader { get; init; }

    private static StoredSettings Store => Stage.Current.GetOrCreate<StoredSettings>();

    public static Task<TrackingConsentManager> InstanceAsync() => instanceTaskCompletionSource.Task;

    public static async Task<AuthorizationTrackingStatus> GetOrRequestTrackingConsentFromUserAsync()
    {
        var manager = await InstanceAsync();
        var status = manager.GetAuthorizationTrackingStatusInternal();
        if (status != AuthorizationTrackingStatus.NOT_DETERMINED)
        {
            manager.AssetPreloader?.AssetPreloadedTaskCompletionSource.TrySetResult(true);
            return status;
        }

        return await manager.RequestAsync();
    }

    public static async Task<AuthorizationTrackingStatus> OnAuthorizationTrackingStatusChangedAsync() =>
        await (await InstanceAsync()).onAuthorizationTrackingStatusChangedTaskCompletionSource.Task;

    /// <summary>Whether a status is stored; 0 when none is.</summary>
    public static bool TryGetLocalTrackingAuthorizationStatusRawData(out int raw)
    {
        raw = Store.GetInt(TRACKING_CONSENT_STORED_SETTINGS_KEY);
        return raw != 0;
    }

    public static void SetLocalTrackingAuthorizationStatusRawData(int raw, bool saveToDisk)
    {
        Store.SetInt(TRACKING_CONSENT_STORED_SETTINGS_KEY, raw);
        if (saveToDisk)
            Store.Save();
    }

    protected override void Awake()
    {
        var instance = Stage.GetOrCreate<InstanceSource>().Source;
        if (instance.Task.IsCompleted)
        {
            Node.Destroy();
            return;
        }

        Node.SurviveSceneUnload();
        instance.TrySetResult(this);
    }

    private AuthorizationTrackingStatus GetAuthorizationTrackingStatusInternal()
    {
        if (authorizationTrackingStatus is null && !useNativeConsentAPI)
            authorizationTrackingStatus = AuthorizationTrackingStatus.AUTHORIZED;
        return authorizationTrackingStatus ?? AuthorizationTrackingStatus.NOT_DETERMINED;
    }

    private async Task<AuthorizationTrackingStatus> RequestAsync()
    {
        while (true)
        {
            if (requestTrackingConsentTaskCompletionSource is not { } running)
            {
                var source = new TaskCompletionSource<AuthorizationTrackingStatus>();
                requestTrackingConsentTaskCompletionSource = source;
                // Without the operating system's question the answer is a yes, at once.
                var answer = AuthorizationTrackingStatus.AUTHORIZED;
                requestTrackingConsentTaskCompletionSource = null;
                var changed = authorizationTrackingStatus != answer;
                authorizationTrackingStatus = answer;
                TaskCompletionSource<AuthorizationTrackingStatus>? old = null;
                if (changed)
                {
                    old = onAuthorizationTrackingStatusChangedTaskCompletionSource;
                    onAuthorizationTrackingStatusChangedTaskCompletionSource = new();
                }

                source.TrySetResult(answer);
                AssetPreloader?.AssetPreloadedTaskCompletionSource.TrySetResult(true);
                old?.TrySetResult(answer);
                return answer;
            }

            var result = await running.Task;
            if (result != AuthorizationTrackingStatus.NOT_DETERMINED)
                return result;
        }
    }

    // One per game, completed by the first manager that wakes. It is kept with the game's stage rather than in a
    // field of the class: one process may run several games one after another, as the journey host does, and a
    // field would hand a later game the manager of one that has ended.
    private static TaskCompletionSource<TrackingConsentManager> instanceTaskCompletionSource =>
        Stage.Current.GetOrCreate<InstanceSource>().Source;

    private sealed class InstanceSource
    {
        public TaskCompletionSource<TrackingConsentManager> Source { get; } =
            new(TaskCreationOptions.RunContinuationsAsynchronously);
    }
}
