using Frostvane.Client.UI.Popups;
using Frostvane.Engine;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Storage;
using Frostvane.Net.Async;
using Version = Frostvane.Client.Runtime.Version;

namespace Frostvane.Client.Session.Registration;

/// <summary>
/// Asks once for consent to the use of personal data, keeps the answer with the privacy-policy version it was given
/// for, asks again when that version changes, and tells whoever waits when the answer changes.
/// </summary>
public sealed class UserDataUsageConsentManager : Component
{
    private static readonly Version Fallback = new(1, 1, 1);

    private readonly UserDataUsageConsentStoredSettingsContainer storedSettingsContainer = new();
    private TaskCompletionSource<UserDataUsageConsent>? requestUserDataUsageConsentTaskCompletionSource;
    private TaskCompletionSource<UserDataUsageConsent> onUserDataUsageConsentChangedTaskCompletionSource = new();
    private TaskCompletionSource<UserDataUsageConsent>? waitForUserDataUsageConsentTaskCompletionSource;

    /// <summary>The current privacy-policy version, as set with the component.</summary>
    public string PrivacyPolicyVersionString { get; init; } = "";

    /// <summary>The version of the application, which stands in for a policy version that does not parse.</summary>
    public string ApplicationVersion { get; init; } = "";

    public Version PrivacyPolicyVersion { get; private set; } = Fallback;

    /// <summary>Asks the player: the answer, or <see cref="UserDataUsageConsent.NOT_DETERMINED"/> when the panel was closed.</summary>
    /// <remarks>Takes whether an answer is required and the state of the data-usage toggle.</remarks>
    public Func<bool, bool, Task<UserDataUsageConsent>>? AskPlayerAsync { get; set; }

    public static Task<UserDataUsageConsentManager> InstanceAsync() => instanceTaskCompletionSource.Task;

    public static async Task<UserDataUsageConsent> GetOrRequestUserDataConsentFromUserAsync()
    {
        var manager = await InstanceAsync();
        return manager.StoredAnswer is { } answer
            ? answer
            : await manager.RequestUserDataUsageConsentFromUserInternalAsync(requireAnswer: true);
    }

    public static async Task<UserDataUsageConsent> GetOrWaitForUserDataConsentFromUserAsync()
    {
        var manager = await InstanceAsync();
        if (manager.StoredAnswer is { } answer)
            return answer;

        manager.waitForUserDataUsageConsentTaskCompletionSource ??= new();
        return await manager.waitForUserDataUsageConsentTaskCompletionSource.Task;
    }

    public static async Task<UserDataUsageConsent> RequestUserDataUsageConsentFromUserAsync(bool requireAnswer) =>
        await (await InstanceAsync()).RequestUserDataUsageConsentFromUserInternalAsync(requireAnswer);

    /// <summary>Completes at the next change of the stored consent value.</summary>
    public static async Task<UserDataUsageConsent> OnUserDataUsageConsentChangedAsync() =>
        await (await InstanceAsync()).onUserDataUsageConsentChangedTaskCompletionSource.Task;

    /// <summary>Records an answer given elsewhere, such as the toggle of the team-name step.</summary>
    public static async Task SetUserDataUsageConsentAsync(UserDataUsageConsent consent) =>
        (await InstanceAsync()).Record(consent);

    public static async Task<(
        UserDataUsageConsent Consent,
        Version Version,
        bool HasExpired
    )> GetUserDataUsageConsentAsync()
    {
        var stored = (await InstanceAsync()).storedSettingsContainer;
        return (stored.Consent, stored.Version, stored.HasExpired);
    }

    protected override void Awake()
    {
        var instance = Stage.GetOrCreate<InstanceSource>().Source;
        if (instance.Task.IsCompleted)
        {
            Node.Destroy();
            return;
        }

        storedSettingsContainer.LoadFromStoredSettings();
        PrivacyPolicyVersion = Parsed(PrivacyPolicyVersionString) ?? Parsed(ApplicationVersion) ?? Fallback;
        storedSettingsContainer.HasExpired =
            storedSettingsContainer.Consent != UserDataUsageConsent.NOT_DETERMINED
            && storedSettingsContainer.Version != PrivacyPolicyVersion;
        Node.SurviveSceneUnload();
        instance.TrySetResult(this);
    }

    private static Version? Parsed(string text) => Version.TryParse(text, out var version) ? version : null;

    private UserDataUsageConsent? StoredAnswer =>
        storedSettingsContainer is { Consent: not UserDataUsageConsent.NOT_DETERMINED, HasExpired: false }
            ? storedSettingsContainer.Consent
            : null;

    private bool TrySetUserDataUsageConsent(UserDataUsageConsent consent, out bool changed)
    {
        changed = consent != storedSettingsContainer.Consent;
        if (!changed && storedSettingsContainer.Version == PrivacyPolicyVersion)
            return false;

        storedSettingsContainer.Consent = consent;
        storedSettingsContainer.Version = PrivacyPolicyVersion;
        storedSettingsContainer.HasExpired = false;
        storedSettingsContainer.SetStoredSettings();
        Stage.GetOrCreate<StoredSettings>().Save();
        return true;
    }

    private void Record(UserDataUsageConsent consent)
    {
        var written = TrySetUserDataUsageConsent(consent, out var changed);
        if (written)
        {
            var waiting = waitForUserDataUsageConsentTaskCompletionSource;
            waitForUserDataUsageConsentTaskCompletionSource = null;
            waiting?.TrySetResult(consent);
        }

        if (changed)
            ReplaceChangeSource().TrySetResult(consent);
    }

    private TaskCompletionSource<UserDataUsageConsent> ReplaceChangeSource()
    {
        var old = onUserDataUsageConsentChangedTaskCompletionSource;
        onUserDataUsageConsentChangedTaskCompletionSource = new();
        return old;
    }

    private async Task<UserDataUsageConsent> RequestUserDataUsageConsentFromUserInternalAsync(bool requireAnswer)
    {
        while (true)
        {
            if (requestUserDataUsageConsentTaskCompletionSource is not { } running)
            {
                var source = new TaskCompletionSource<UserDataUsageConsent>();
                requestUserDataUsageConsentTaskCompletionSource = source;
                return await AskAsync(source, requireAnswer);
            }

            var result = await running.Task;
            if (!requireAnswer || result != UserDataUsageConsent.NOT_DETERMINED)
                return result;
        }
    }

    private async Task<UserDataUsageConsent> AskAsync(
        TaskCompletionSource<UserDataUsageConsent> source,
        bool requireAnswer
    )
    {
        UserDataUsageConsent answer;
        try
        {
            do answer = await RequestUserDataUsageConsentViaPopupAsync(requireAnswer);
            while (answer == UserDataUsageConsent.NOT_DETERMINED && requireAnswer);
        }
        catch (Exception failure)
        {
            requestUserDataUsageConsentTaskCompletionSource = null;
            source.TrySetException(failure);
            throw;
        }

        requestUserDataUsageConsentTaskCompletionSource = null;
        if (answer == UserDataUsageConsent.NOT_DETERMINED)
        {
            source.TrySetResult(answer);
            return answer;
        }

        TrySetUserDataUsageConsent(answer, out var changed);
        var waiting = waitForUserDataUsageConsentTaskCompletionSource;
        waitForUserDataUsageConsentTaskCompletionSource = null;
        var oldChange = changed ? ReplaceChangeSource() : null;
        source.TrySetResult(answer);
        oldChange?.TrySetResult(answer);
        waiting?.TrySetResult(answer);
        return answer;
    }

    /// <summary>Shows the consent panel with the stored answer on its data-usage toggle; its first answer.</summary>
    private Task<UserDataUsageConsent> RequestUserDataUsageConsentViaPopupAsync(bool requireAnswer) =>
        (AskPlayerAsync ?? ShowConsentPanelAsync)(
            requireAnswer,
            storedSettingsContainer.Consent == UserDataUsageConsent.AUTHORIZED
        );

    /// <summary>
    /// With an answer required, the panel is the only page of the panel stack, which is closed first, and a close of the
    /// stack answers nothing; without, it is a separate panel whose close answers nothing.
    /// </summary>
    private static async Task<UserDataUsageConsent> ShowConsentPanelAsync(bool requireAnswer, bool dataUsageOn)
    {
        var popups = await PopupManager.InstanceAsync;
        if (requireAnswer)
            await CloseStackAsync(popups);

        var answered = new TaskCompletionSource<UserDataUsageConsent>(
            TaskCreationOptions.RunContinuationsAsynchronously
        );
        var panel =
            popups.ConsentPanelCreator?.CreatePrivacyPolicyPanel(
                requireAnswer,
                dataUsageOn,
                enableCloseButton: !requireAnswer,
                consent => answered.TrySetResult(consent)
            )
            ?? throw new InvalidOperationException("There is no consent panel to ask with.");
        Task? closed = null;
        if (requireAnswer)
        {
            popups.OnClose += () =>
            {
                // Taken as the close begins: the stack's next close would have a task of its own.
                closed = popups.OnClosedAsync();
                answered.TrySetResult(UserDataUsageConsent.NOT_DETERMINED);
            };
            popups.Open();
            // A lost connection clears the stack's callbacks before it closes the stack, and the close above is then
            // not heard: the end of this stack's close ends the question all the same, or it would stay open with no
            // panel to answer it. Heard beside the answer rather than awaited with it, so that an answer goes on
            // exactly as before.
            EndWhenClosedAsync(popups.OnClosedAsync(), answered).Forget();
        }
        else
        {
            panel.OnClosing += () => answered.TrySetResult(UserDataUsageConsent.NOT_DETERMINED);
        }

        var answer = await answered.Task;
        if (closed is not null)
            await closed;
        else if (requireAnswer)
            await CloseStackAsync(popups);
        else if (panel.IsAlive())
            panel.CloseAnimated();
        return answer;
    }

    // Taken while the consent panel is the stack's page, the close is this panel's own; after an answer it changes
    // nothing.
    private static async Task EndWhenClosedAsync(Task closing, TaskCompletionSource<UserDataUsageConsent> answered)
    {
        await closing;
        answered.TrySetResult(UserDataUsageConsent.NOT_DETERMINED);
    }

    // Closes the panel stack when it is open and waits until it has closed; a stack that is closing is waited for.
    private static async Task CloseStackAsync(PopupManager popups)
    {
        if (popups.isOpen)
        {
            var closed = popups.OnClosedAsync();
            popups.Close();
            await closed;
        }
        else if (popups.isClosing)
        {
            await popups.OnClosedAsync();
        }
    }

    // One per game, completed by the first manager that wakes. It is kept with the game's stage rather than in a
    // field of the class: one process may run several games one after another, as the journey host does, and a
    // field would hand a later game the manager of one that has ended.
    private static TaskCompletionSource<UserDataUsageConsentManager> instanceTaskCompletionSource =>
        Stage.Current.GetOrCreate<InstanceSource>().Source;

    private sealed class InstanceSource
    {
        public TaskCompletionSource<UserDataUsageConsentManager> Source { get; } =
            new(TaskCreationOptions.RunContinuationsAsynchronously);
    }
}
