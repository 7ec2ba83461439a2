/*
 * Holds the latest push token and sends it, with the selected language's code, when
 * UpdateTokenAndLanguageSettings is called. Tokens come by the TokenReceived event or the
 * GetTokenAsync result; both end in OnTokenReceived, where the last to arrive wins. An arriving
 * token is only stored, so the server learns of it at the next update call.
 */
using Frostvane.Client.Services;
using Frostvane.Client.UI.Localisation;
using Frostvane.Net.Logging;
using Frostvane.State.Messaging.Requests;

namespace Frostvane.Client.Features.Home.Timeline;

/// <summary>Tells the server this device's push token and the interface language once the club has loaded.</summary>
public sealed class BackendPushNotificationManager
{
    public BackendPushNotificationManager(IPushMessaging? push)
    {
        if (push is null)
            return;
        push.TokenReceived += token => OnTokenReceived(push, token);
        push.MessageReceived += from => OnMessageReceived(push, from);
        push.GetTokenAsync()
            .ContinueWith(
                task =>
                {
                    // Success is tested first because Result throws for a faulted or cancelled
                    // task; a null or empty token leaves the stored one in place.
                    if (task.IsCompletedSuccessfully && task.Result is { Length: > 0 } token)
                        OnTokenReceived(this, token);
                },
                TaskScheduler.Default
            );
    }

    /// <summary>"Debug" until a token has arrived.</summary>
    public string BackendDeviceToken { get; private set; } = "Debug";

    public void OnTokenReceived(object? sender, string token)
    {
        BackendDeviceToken = token;
        Debug.Log("Received a push token", "BACKEND_PUSH");
    }

    public void OnMessageReceived(object? sender, string from) =>
        Debug.Log("[BACKEND_PUSH]: Received a new message from: " + from);

    /// <summary>
    /// With no selected language, only the token is sent.
    /// </summary>
    public void UpdateTokenAndLanguageSettings()
    {
        AccountRequests.UpdateBackendDeviceToken(BackendDeviceToken);
        if (Translation.Instance?.selectedLanguage is { } language)
            AccountRequests.UpdateAccountLanguage(language.code);
    }
}
