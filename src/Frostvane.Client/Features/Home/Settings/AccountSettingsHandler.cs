using Frostvane.Client.Runtime.Settings;
using Frostvane.Client.Runtime.Widgets;
using Frostvane.Client.Session;
using Frostvane.Client.Session.Registration;
using Frostvane.Client.UI.Dialogs;
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Popups;
using Frostvane.Client.UI.Styling;
using Frostvane.Client.UI.Widgets.Toggles;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Frostvane.Protocol.Identifiers;
using Frostvane.State.Messaging.Requests;

namespace Frostvane.Client.Features.Home.Settings;

/// <summary>The account page: units, rewarded advertisements, data-usage consent and the deletion of the account.</summary>
public sealed class AccountSettingsHandler : Component
{
    public required FVXToggle measurementToggle { get; init; }
    public required LabeledToggleButton trackingConsentToggle { get; init; }
    public required Widget trackingConsentRow { get; init; }
    public required LabeledToggleButton rewardedAdvertisementToggle { get; init; }
    public required Button deleteAccountButton { get; init; }

    /// <summary>Makes the deletion dialog's confirmation row.</summary>
    public Func<ConfirmDeleteAccountGroup> confirmDeleteAccountGroup { get; init; } = AccountSettingsLayout.ConfirmRow;
    public bool inGameSettings { get; set; } = true;

    private readonly TaskCompletionSource<bool> onDestroyedTaskCompletionSource = new(
        TaskCreationOptions.RunContinuationsAsynchronously
    );
    private StoredAppSettings appSettings = new();

    protected override void Start()
    {
        measurementToggle.settings = new FVXToggleSettings
        {
            leftLabelText = "general.settings.metric",
            rightLabelText = "general.settings.imperial",
            leftLabelColor = Theme.Ink,
            rightLabelColor = Theme.Ink,
            toggleCallback = metric =>
            {
                FVXPlayerSettings.SetUsingMetricMeasurement(metric);
                StoredSettingsUtilities.Store.Save();
                return true;
            },
        };
        measurementToggle.ToggleState(FVXPlayerSettings.GetUsingMetricMeasurement(), true);
        deleteAccountButton.Node.SetActive(inGameSettings);
        deleteAccountButton.WhenClicked(DeleteAccountButtonClicked);
        appSettings = StoredAppSettings.CreateAndLoadFromStoredSettings();
        rewardedAdvertisementToggle.settings = OnOff(enabled =>
        {
            appSettings.SetEnabled(enabled);
            return true;
        });
        rewardedAdvertisementToggle.ToggleState(appSettings.HasEnabledAdvertisments, false);
        _ = ConsentRoutineAsync();
    }

    protected override void OnDestroy() => onDestroyedTaskCompletionSource.TrySetResult(true);

    /// <summary>"On" and "Off" in the rows' ink; the callback hears each tap first and may refuse it.</summary>
    private static LabeledToggleButtonSettings OnOff(Func<bool, bool> callback) =>
        new()
        {
            leftLabelColor = Theme.Ink,
            rightLabelColor = Theme.Ink,
            toggleCallback = callback,
        };

    /// <summary>The switch follows the stored consent; a tap only opens the consent panel.</summary>
    private async Task ConsentRoutineAsync()
    {
        trackingConsentRow.SetActive(false);
        var consent = await UserDataUsageConsentManager.GetOrRequestUserDataConsentFromUserAsync();
        var change = UserDataUsageConsentManager.OnUserDataUsageConsentChangedAsync();
        if (IsDestroyed)
            return;
        trackingConsentRow.SetActive(true);
        // A tap only opens the consent panel; the switch follows its answer.
        trackingConsentToggle.settings = OnOff(wanted =>
        {
            _ = UserDataUsageConsentManager.RequestUserDataUsageConsentFromUserAsync(false);
            return false;
        });
        var first = true;
        while (true)
        {
            trackingConsentToggle.ToggleState(consent == UserDataUsageConsent.AUTHORIZED, first);
            first = false;
            var next = await Task.WhenAny(change, onDestroyedTaskCompletionSource.Task);
            if (next != change)
                return;
            consent = await change;
            change = UserDataUsageConsentManager.OnUserDataUsageConsentChangedAsync();
        }
    }

    public void DeleteAccountButtonClicked()
    {
        if (PopupManager.CreatePopup() is not { } dialog)
            return;
        var translation = Translation.Instance;
        dialog.UseDefaultSpacers(true, true);
        dialog.SetBackgroundColor(BLXColor.LightGray);
        dialog.EnableCloseOnSceneOverlayClick(false);
        var style = new LabelSettings
        {
            fontSize = 80,
            colorTint = BLXColor.VeryDarkGray,
            useTranslation = false,
        };
        dialog.AddText(
            (translation?.GetString("general.settings.account_deletion", "Account Deletion") ?? "").ToUpperInvariant(),
            new LabelSettings
            {
                fontSize = 80,
                fontStyle = FontStyle.Bold,
                colorTint = BLXColor.VeryDarkGray,
                useTranslation = false,
            }
        );
        dialog.AddSpacer(20);
        dialog.AddSpacer(50);
        dialog.AddText(
            translation?.GetString("general.settings.deletion_info", ("0", "40"))
                ?? "All your progress and personal data will be permanently deleted within 40 days",
            style
        );
        dialog.AddSpacer(20);
        dialog.AddSpacer(50);
        var confirm = dialog.AddWidget(confirmDeleteAccountGroup, true);
        confirm?.ConfirmDeleteAccountToggleButton.ToggleState(false, true);
        dialog.StartColorBackground(BLXColor.Blue);
        dialog.AddMenuButtons(
            [
                new DialogButton(
                    (translation?.GetString("general.no", "NO") ?? "NO").ToUpperInvariant(),
                    (Action?)null,
                    true
                )
                {
                    useTranslation = false,
                },
                new DialogButton(
                    (translation?.GetString("general.settings.delete", "DELETE") ?? "DELETE").ToUpperInvariant(),
                    () =>
                    {
                        if (confirm?.ConfirmDeleteAccountToggleButton.value == true)
                        {
                            _ = PerformAcountDeletionAsync();
                            return true;
                        }
                        Session.States.Feedback.Window?.SetText(
                            translation?.GetString(
                                "general.settings.confirm_account_deletion",
                                "Please confirm that you want to delete your account"
                            ) ?? "",
                            true
                        );
                        return false;
                    }
                )
                {
                    useTranslation = false,
                },
            ],
            BLXColor.Blue
        );
    }

    public static async Task PerformAcountDeletionAsync()
    {
        var code = await AccountRequests.RequestDeleteAccountAsync();
        if (code == ResponseCode.SUCCEEDED)
            GameManager.Instance.LoginManager?.Logout(true);
    }
}
