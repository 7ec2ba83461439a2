using Frostvane.Client.Features.Analytics;
using Frostvane.Client.Features.Onboarding;
using Frostvane.Client.Runtime.Settings;
using Frostvane.Client.UI.Navigation;
using Frostvane.Client.UI.Popups;

namespace Frostvane.Client.Features.Missions.Tutorial;

/// <summary>One task of the guided tutorial. The tasks hold no data; the manager enters and leaves them.</summary>
public abstract class OnboardingTutorialState
{
    /// <summary>Allows the settings button and closes whatever panels are open.</summary>
    public virtual void Enter()
    {
        PopupManager.Instance?.EnableSettingsButton(true);
        PopupManager.CloseSeparatePanels();
        PopupManager.Instance?.Close();
    }

    /// <summary>Counts one step of the tutorial; the tasks then hand over to the next one.</summary>
    public virtual void NextState() => TutorialAnalytics.AdvanceStep();

    /// <summary>The introduction of the team or the club development screen was closed.</summary>
    public virtual void ScreenIntroductionClosed() { }

    public virtual void Exit() { }

    protected static OnboardingTutorialStateManager? Manager => OnboardingTutorialStateManager.Instance;

    protected static MainNavigator? Tabs => MainNavigator.Instance;

    /// <summary>
    /// Runs what the task shows on home once home is on screen: a tooltip over a screen that is still sliding in, or
    /// over another one, would block the player with nothing to tap.
    /// </summary>
    protected static void OnHome(Action show)
    {
        if (Manager is { } manager)
            manager.WhenHomeShows(show);
        else
            show();
    }

    /// <summary>Forgets that the player has seen these first-visit introductions, so that they show again.</summary>
    protected static void ForgetIntroductions(params string[] keys)
    {
        foreach (var key in keys)
            StoredSettingsUtilities.Store.DeleteKey(key);
        StoredSettingsUtilities.Store.Save();
    }

    protected static void Log(string name) => AnalyticsEvents.Log(name);
}
