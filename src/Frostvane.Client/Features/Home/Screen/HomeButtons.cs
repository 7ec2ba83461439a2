using Frostvane.Client.UI.Popups;

namespace Frostvane.Client.Features.Home.Screen;

/// <summary>What the home screen's buttons open.</summary>
internal static class HomeButtons
{
    public static void OpenInbox() => InboxButton.Instance?.ButtonPressed();

    /// <summary>The settings open in the overlay; while the overlay is not awake, on a page of the home screen.</summary>
    public static void OpenSettings(Settings.SettingsButton button)
    {
        if (PopupManager.Instance is not null)
            button.OpenSettings();
        else if (MainScreenManager.Instance is { } home)
            Home.Settings.SettingsPageLayer.Open(home.Node);
    }

    public static void OpenCups() => Competitions.Cups.Challenge.Instance?.ButtonPressed();

    public static void OpenDailyChallenge()
    {
        if (Missions.DailyMission.Instance is { } daily)
            daily.OpenDailyMissionPopup();
        else
            OpenPanel(PopupManager.CreateDailyMissionPanel());
    }

    private static void OpenPanel(object? panel)
    {
        if (panel is not null)
            PopupManager.Instance?.Open();
    }
}
