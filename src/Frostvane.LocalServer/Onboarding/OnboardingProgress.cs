namespace Frostvane.LocalServer.Onboarding;

/// <summary>How far a manager's club has come through the first steps, stored under the club's id.</summary>
public sealed class OnboardingProgress
{
    public required string ClubId { get; init; }

    /// <summary>An <see cref="OnboardingState"/>: the step that the manager must take next.</summary>
    public byte Required { get; set; } = OnboardingState.DRAFT_PLAYERS;

    /// <summary>Steps that the manager may take, in no order. Rating the game is offered until it is done.</summary>
    public List<byte> Optional { get; init; } = [OnboardingState.RATE_GAME];
}
