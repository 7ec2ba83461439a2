namespace Frostvane.State;

/// <summary>The client's copy of the game state: answers fill it, screens read it.</summary>
public static class DataCollection
{
    private static Account account = new();

    /// <summary>The player's account; a logout puts an empty one in its place (<see cref="Reset"/>).</summary>
    public static Account Account
    {
        get => account;
        set
        {
            account = value;
            AccountReplaced.TriggerEvent(value);
        }
    }

    /// <summary>Tells of each account put in place, so that whoever follows an account's own events can follow the
    /// new one: a new account has events of its own.</summary>
    public static SubscribableEvent<Account> AccountReplaced { get; } = new();
    public static Config Config { get; set; } = new();
    public static Shop Shop { get; set; } = new();
    public static Sponsor Sponsor { get; set; } = new();
    public static Inventory Inventory { get; set; } = new();
    public static Inbox Inbox { get; set; } = new();
    public static RewardedAdvertisements RewardedAdvertisements { get; set; } = NewRewardedAdvertisements();
    public static SponsorAdvertisement SponsorAdvertisement { get; set; } = new();
    public static SocialManager SocialManager { get; set; } = new();
    public static ChallengeManager ChallengeManager { get; set; } = new();
    public static FacilityManager FacilityManager { get; set; } = new();
    public static ObjectiveManager ObjectiveManager { get; set; } = new();
    public static MatchManager MatchManager { get; set; } = new();
    public static TeamManager TeamManager { get; set; } = new();
    public static RankingManager RankingManager { get; set; } = new();
    public static FansManager FansManager { get; set; } = new();
    public static ConnectionManager ConnectionManager { get; set; } = new();
    public static JerseyManager JerseyManager { get; set; } = new();

    /// <summary>Empties the store. A member built from its predecessor keeps that one's event subscribers.</summary>
    /// <param name="resetAccount">True at logout; false when only the connection is rebuilt.</param>
    public static void Reset(bool resetAccount)
    {
        if (resetAccount)
            Account = new Account(Account);
        Config = new Config();
        Shop = new Shop();
        Sponsor = new Sponsor();
        Inventory = new Inventory();
        Inbox = new Inbox();
        SocialManager.Reset();
        ChallengeManager = new ChallengeManager(ChallengeManager);
        FacilityManager = new FacilityManager();
        ObjectiveManager = new ObjectiveManager(ObjectiveManager);
        MatchManager = new MatchManager(MatchManager);
        TeamManager = new TeamManager(TeamManager);
        // A ranking page still loading for the old store ends with none, and its late answer caches nothing.
        RankingManager.RankingCache.Clear();
        RankingManager = new RankingManager();
        FansManager = new FansManager();
        ConnectionManager = new ConnectionManager(ConnectionManager);
        RewardedAdvertisements = NewRewardedAdvertisements();
        JerseyManager.Reset();
    }

    private static RewardedAdvertisements NewRewardedAdvertisements() =>
        new() { RewardedAdvertisementCount = 1, MaximumRewardedAdvertisementCount = 1 };
}
