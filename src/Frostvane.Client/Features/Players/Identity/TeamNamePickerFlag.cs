using Frostvane.Client.Features.Onboarding;
using Frostvane.Client.Runtime;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Features.Players.Identity;

/// <summary>The flag of the new club's country, on the name step.</summary>
public sealed class TeamNamePickerFlag : Component
{
    protected override void OnEnable()
    {
        if (OnboardingManager.Instance?.regContainer is { } registration && GetComponent<Sprite>() is { } flag)
            flag.SpriteName = RegionUtilities.GetFlagFromNationality(registration.location);
    }
}
