namespace Frostvane.Client.Features.Analytics.Strings;

/// <summary>The analytics names of one area, as the back end receives them: logged by the scout office (its selection types through the scout-selection type-to-string utility) and the contract dialogs.</summary>
public static class Scout
{
    public static string RefreshTransferOffer => "scout_refreshTransferOffer";

    public static string PlayerSigned => "scout_playerSigned";

    public static string BidOnPlayer => "scout_bidOnPlayer";

    public static class Parameters
    {
        public static string PlayerType => "playerType";

        public static string TimesRefreshedToday => "timesRefreshedToday";

        public static string PlayerList => "playerList";

        public static string FailedAttempts => "failedAttempts";

        public static string StarRating => "starRating";

        public static string TotalContractValue => "totalContractValue";

        public static string NumberOfSeasons => "numberOfSeasons";
    }

    public static class PlayerLists
    {
        public static string ExtendContract => "extendContract";

        public static string Regular => "regular";

        public static string Offer => "offer";

        public static string TopOffer => "topOffer";
    }

    public static class PlayerType
    {
        public static string Random => "random";

        public static string Defenders => "defenders";

        public static string Forwards => "forwards";

        public static string Goalkeepers => "goalkeepers";
    }
}
