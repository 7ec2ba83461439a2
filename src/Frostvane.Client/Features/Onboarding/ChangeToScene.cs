/*
 * Turns button presses into calls on the live OnboardingManager, choosing by the step properties
 * set when the component is created. Forward reads currentStep, and nextStep only to tell the two
 * ways out of LoginRegister apart; back reads previousStep alone. Without a manager, or with steps
 * that no case covers, a press does nothing.
 */
using Frostvane.Engine.Nodes;

namespace Frostvane.Client.Features.Onboarding;

/// <summary>The forward and back buttons of the first screens, each set with the steps it stands between.</summary>
public sealed class ChangeToScene : Component
{
    public OnboardingSubstep currentStep { get; init; }

    public OnboardingSubstep nextStep { get; init; }

    public OnboardingSubstep previousStep { get; init; }

    public void GotoNextScene()
    {
        if (OnboardingManager.Instance is not { } manager)
            return;

        switch (currentStep)
        {
            case OnboardingSubstep.TeamCreation:
                manager.ShowColorSelect();
                break;
            case OnboardingSubstep.LoginRegister when nextStep == OnboardingSubstep.Color:
                manager.ShowColorSelect();
                break;
            case OnboardingSubstep.LoginRegister when nextStep == OnboardingSubstep.LoginOptions:
                manager.LoginOptions();
                break;
        }
    }

    public void BackButtonPressed()
    {
        if (OnboardingManager.Instance is not { } manager)
            return;

        switch (previousStep)
        {
            case OnboardingSubstep.LoginRegister:
                manager.SetToStage(OnboardingStages.DONE);
                manager.SetScene(OnboardingSubstep.LoginRegister, forward: false, sendAnalytics: true);
                break;
            // The target is previousStep itself, so both steps share one case. Unlike the return
            // to LoginRegister, the stage stays as it is and the step being left is not logged.
            case OnboardingSubstep.Color or OnboardingSubstep.Emblem:
                manager.SetScene(previousStep, forward: false, sendAnalytics: false);
                break;
        }
    }
}
