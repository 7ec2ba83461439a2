namespace Frostvane.Client.Features.Analytics.Strings;

/// <summary>The analytics names of one area, as the back end receives them: logged by the academy and the contract dialogs.</summary>
public static class Academy
{
    public static string RecruitPlayer => "academy_recruitPlayer";

    public static string PlayerSigned => "academy_playerSigned";

    public static string BidOnPlayer => "academy_bidOnPlayer";

    public static string FirePlayer => "academy_firePlayer";

    public static class Parameters
    {
        public static string PlayerType => "playerType";

        public static string FailedAttempts => "failedAttempts";
    }
}
