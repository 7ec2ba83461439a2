using Frostvane.Client.Runtime.Settings;

namespace Frostvane.Client.Features.Onboarding;

/// <summary>
/// The tutorial's analytics: whether the tutorial is shown (yes unless decided otherwise) and the step it is at.
/// On this platform the decision is kept in the stored settings and the steps are counted here.
/// </summary>
public static class TutorialAnalytics
{
    public const string ShowKey = "tutorial_show";

    /// <summary>0 when no tutorial step has been taken.</summary>
    public static int CurrentStep { get; private set; }

    /// <summary>Whether to show the tutorial; asking starts the step count anew.</summary>
    public static bool GetShowDecision()
    {
        CurrentStep = 0;
        return StoredSettingsUtilities.GetBool(ShowKey, true);
    }

    public static void AdvanceStep() => CurrentStep++;

    public static void Complete() => CurrentStep = 0;
}
