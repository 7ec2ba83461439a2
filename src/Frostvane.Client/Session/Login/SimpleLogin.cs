using Frostvane.Client.Features.Analytics;
using Frostvane.Client.Session.Credentials;
using Frostvane.Client.Session.Handlers;
using Frostvane.Client.Session.States;
using Frostvane.Engine.Controls;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Frostvane.Net;
using Frostvane.Net.Async;
using Frostvane.State;
using Frostvane.State.Messaging;
using Names = Frostvane.Client.Features.Analytics.Strings.Onboarding;

namespace Frostvane.Client.Session.Login;

/// <summary>The login screen: e-mail and password, throttled presses of the login buttons, and the lost password.</summary>
public sealed class SimpleLogin : Component
{
    public const string EmailPlaceholderKey = "onboarding.email";
    public const string PasswordPlaceholderKey = "general.lastbatch.password_lowercase";
    public const string SocialDisabledText =
        "FACEBOOK LOGIN DISABLED. If you registered with Facebook, please contact our support by e-mail: ";

    public static readonly TimeSpan PressWindow = TimeSpan.FromSeconds(15);
    public static readonly TimeSpan AfterSuccess = TimeSpan.FromSeconds(10);
    public static readonly TimeSpan AfterFailure = TimeSpan.FromSeconds(1);

    private string username = "";
    private string password = "";
    private bool isPaused;
    private IDisposable? stageSubscription;

    public TextInput? loginNameField { get; init; }
    public required TextInput loginPasswordInput { get; init; }
    public Label? loadingStatusLabel { get; init; }

    /// <summary>Before this moment (device UTC) a press of a login button is ignored.</summary>
    public DateTime nextLoginAttempt { get; private set; } = DateTime.MinValue;

    /// <summary>The e-mail login button.</summary>
    public void Login()
    {
        username = (loginNameField?.Value ?? "").Trim();
        password = loginPasswordInput.Value.Trim();
        AnalyticsEvents.Log(Names.EmailLogin);
        if (username.Length > 0 && password.Length > 0)
            LoginAsync().Forget();
        else
            Feedback.ShowKey(LoginState.InvalidEmailOrPasswordKey);
    }

    public Task LoginAsync() => ThrottledLoginAsync(() => LoginChains.Manager.LoginAsync(username, password, 0));

    public void AppleLogin()
    {
        AnalyticsEvents.Log(Names.AppleIDLogin);
        ThrottledLoginAsync(LoginChains.Manager.AppleIDLoginAsync).Forget();
    }

    public void FBLogin()
    {
        AnalyticsEvents.Log(Names.FacebookLogin);
        // The same support address as the settings' support link; without one the notice ends at "e-mail".
        Feedback.Show(
            Features.Home.Settings.HomeLinks.Address(Features.Home.Settings.HomeLinks.Support) is { } support
                ? SocialDisabledText + support
                : SocialDisabledText.TrimEnd(' ', ':') + "."
        );
    }

    public void TriggerLostPasswordPopup()
    {
        AnalyticsEvents.Log(Names.ForgotPassword);
        if (UI.Popups.PopupManager.CreatePasswordResetPopup() is not null)
            UI.Popups.PopupManager.Instance?.Open();
    }

    public override void OnApplicationFocus(bool focused) => isPaused = !focused;

    protected override void Start() =>
        stageSubscription = LoginChains.Manager.LoadingStageSubscription.Subscribe(text =>
        {
            if (loadingStatusLabel is not null)
                loadingStatusLabel.Text = text;
        });

    protected override void OnEnable()
    {
        if (UserAccount.CheckIfValidEmail(DataCollection.Account.Username))
        {
            loginNameField?.Value = DataCollection.Account.Username ?? "";
        }
        else if (loginNameField is not null)
        {
            loginNameField.Placeholder = Feedback.Translate(EmailPlaceholderKey);
            loginNameField.Value = "";
        }
        if (loginNameField is not null)
        {
            loginPasswordInput.Placeholder = Feedback.Translate(PasswordPlaceholderKey);
            loginPasswordInput.Value = "";
        }
    }

    protected override void OnDestroy() => stageSubscription?.Dispose();

    /// <summary>
    /// Runs a login function unless the application has no focus or a press is still held: while a login runs, for up
    /// to 15 seconds; after it ends, for 10 seconds on success and 1 on failure. Ends when the login does, or after 15
    /// seconds, when the login goes on alone.
    /// </summary>
    public async Task ThrottledLoginAsync(Func<Task<bool>> login)
    {
        if (isPaused || nextLoginAttempt > Ambient.UtcNow)
            return;
        nextLoginAttempt = Ambient.UtcNow + PressWindow;
        using var delay = CancellableDelay.Delay(PressWindow);
        var attempt = login();
        if (await Task.WhenAny(attempt, delay.Task) != attempt)
        {
            nextLoginAttempt = Ambient.UtcNow + AfterFailure;
            return;
        }
        delay.Cancel();
        nextLoginAttempt = Ambient.UtcNow + (await attempt ? AfterSuccess : AfterFailure);
    }
}
