using Frostvane.Client.Features.Onboarding;
using Frostvane.Engine.Nodes;

namespace Frostvane.Client.Session.Registration;

/// <summary>The language step's "next": team creation starts at the colour step.</summary>
public sealed class LanguageSelect : Component
{
    public void OnNextButtonPressed() => OnboardingManager.Instance?.ShowColorSelect();
}
