using Frostvane.Client.Features.Analytics;
using Frostvane.Client.Session.Credentials;
using Frostvane.Client.Session.Handlers;
using Frostvane.Client.Session.States;
using Frostvane.Engine.Controls;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Frostvane.Net.Async;
using Frostvane.State;
using Names = Frostvane.Client.Features.Analytics.Strings.Onboarding;

namespace Frostvane.Client.Session.Login;

/// <summary>The login screen: e-mail and password, throttled presses of the login buttons, and the lost password.</summary>
public sealed class SimpleLogin : Component
{
    public const string EmailPlaceholderKey = "onboarding.email";
    public const string PasswordPlaceholderKey = "general.lastbatch.password_lowercase";
    public const string SocialDisabledText =
        "FACEBOOK LOGIN DISABLED. If you registered with Facebook, please contact our support by e-mail: ";

    private string username = "";
    private string password = "";
    private readonly LoginThrottle throttle = new();
    private bool isPaused;
    private IDisposable? stageSubscription;

    public TextInput? loginNameField { get; init; }
    public required TextInput loginPasswordInput { get; init; }
    public Label? loadingStatusLabel { get; init; }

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
        var name = DataCollection.Account.Username;
        if (UserAccount.CheckIfValidEmail(name))
        {
            loginNameField?.Value = name ?? "";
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

    private Task ThrottledLoginAsync(Func<Task<bool>> login) =>
        isPaused ? Task.CompletedTask : throttle.RunAsync(login, LoginChains.Manager.Logouts);
}
