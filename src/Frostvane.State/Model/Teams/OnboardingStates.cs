using Key = Frostvane.Protocol.Identifiers.NET.BaseClass.OnboardingState;

namespace Frostvane.State.Model.Teams;

/// <summary>The onboarding step that the user must take next, and those still open to them.</summary>
public sealed class OnboardingStates
{
    public byte CurrentRequiredOnboardingState { get; set; }
    public List<byte> OptionalOnboardingStates { get; init; } = [];

    public static OnboardingStates CreateFrom(IBLXObject source) =>
        new()
        {
            CurrentRequiredOnboardingState = source.GetByte(Key.REQUIRED_ONBOARDING_STATE) ?? OnboardingState.FINISHED,
            OptionalOnboardingStates = [.. source.GetByteList(Key.OPTIONAL_ONBOARDING_STATES)],
        };
}
