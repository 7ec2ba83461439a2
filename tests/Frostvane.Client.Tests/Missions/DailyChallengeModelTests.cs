/*
 * Checks how daily wins turn into claimable reward steps, first on one day's challenge and then on
 * the state that pairs today's challenge with yesterday's. The models are built and updated
 * directly, so no scene has to run.
 */
using Frostvane.Client.Features.Competitions.Cups;
using Frostvane.Protocol.Wire;

namespace Frostvane.Client.Tests.Missions;

public class DailyChallengeModelTests
{
    /// <summary>
    /// With n steps claimed, the next one needs 2n+1 wins: after 1 claim, 2 wins fall short and 3
    /// suffice. After 4 claims nothing is left, even at 20 wins.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false)]
    [InlineData(0, 1, true)]
    [InlineData(1, 2, false)]
    [InlineData(1, 3, true)]
    [InlineData(2, 4, false)]
    [InlineData(2, 5, true)]
    [InlineData(3, 6, false)]
    [InlineData(3, 7, true)]
    [InlineData(4, 7, false)]
    [InlineData(9, 20, false)]
    public void AStepCanBeClaimedAt1357Wins(byte claimState, ushort wins, bool claimable) =>
        Assert.Equal(claimable, new DailyChallengeController { ClaimState = claimState, Wins = wins }.IsClaimable);

    [Fact]
    public void TheWinsAndTheClaimedStepsComeFromTheirFieldsAndOthersStay()
    {
        var challenge = new DailyChallengeController
        {
            Wins = 2,
            ClaimState = 1,
            Losses = 4,
        };
        // Field 1 carries the wins and field 2 the claimed steps; a field absent from the message
        // keeps its old value.
        Assert.True(challenge.UpdateFrom(new BLXArrayObject().Add(1, (ushort)5)));
        Assert.Equal((5, 1, 4), (challenge.Wins, challenge.ClaimState, challenge.Losses));
        Assert.True(challenge.UpdateFrom(new BLXArrayObject().Add(2, (byte)3)));
        Assert.Equal((5, 3), (challenge.Wins, challenge.ClaimState));
    }

    [Fact]
    public void YesterdaysStepsAreClaimedFirstAndNothingClaimableChangesNothing()
    {
        var state = new ChallengeState();
        Assert.Equal(-1, state.RewardClaimed());
        Assert.Null(state.PreviousChallenge);

        state.ActiveChallenge.Wins = 5;
        state.DailyReset();
        // Set after the reset, so it counts for the new day while the 5 wins stay with yesterday.
        state.ActiveChallenge.Wins = 1;
        Assert.Equal(5, state.PreviousChallenge!.Wins);
        Assert.True(state.IsClaimable);

        // Yesterday's 5 wins pay three steps before today's single win pays its first.
        Assert.Equal([1, 2, 3, 1, -1], Enumerable.Range(0, 5).Select(_ => state.RewardClaimed()));
        Assert.Equal((3, 1), (state.PreviousChallenge.ClaimState, state.ActiveChallenge.ClaimState));
        Assert.False(state.IsClaimable);
    }
}
