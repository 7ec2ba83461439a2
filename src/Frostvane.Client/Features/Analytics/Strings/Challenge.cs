namespace Frostvane.Client.Features.Analytics.Strings;

/// <summary>The analytics names of one area, as the back end receives them: logged by the cups screen and the trophy road; the daily challenge reward of the missions (`ChallengeReward` with `ClaimLevel`).</summary>
public static class Challenge
{
    public static string ChallengeReward => "Claim_ChallengeReward";

    public static string StartGame => "challenge_startGame";

    public static string TrophyRoadPack => "challenge_trophyRoadPack";

    public static class Parameters
    {
        public static string ClaimLevel => "ClaimLevel";

        public static string Division => "division";

        public static string ChallengeName => "challengeName";
    }
}
