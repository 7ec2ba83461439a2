using Frostvane.Client.Features.Analytics.Strings;
using Frostvane.Client.Services;
using Frostvane.Engine.Nodes;
using Frostvane.Net.Events;
using Frostvane.Net.Logging;
using Frostvane.State;
using Frostvane.State.Model.Accounts;
using static Frostvane.State.Model.Accounts.Account;

namespace Frostvane.Client.Features.Analytics;

/// <summary>The one way of the client to its analytics: events, currency changes and user properties.</summary>
public sealed class AnalyticsManager : Component
{
    private static TaskCompletionSource<AnalyticsWrapper> wrapperTaskCompletionSource = New();
    private static AnalyticsManager? instance;
    private PostInstallEventHandler? postInstallEventHandler;
    private AnalyticsWrapper? wrapper;

    // The account whose wallet and experience the manager listens to: the one in place, also after a new login.
    private Account? followed;

    public static AnalyticsManager? Instance => instance.OrNull();

    /// <summary>The analytics service that the back end sends to; without one only the log hears of events.</summary>
    public IAnalyticsService? Service { get; init; }

    /// <summary>Where the milestones' attribution events go.</summary>
    public IAttributionService? Attribution { get; init; }

    public AnalyticsWrapper? Wrapper => wrapper;

    private static readonly Dictionary<CurrencySink, string> SinkNames = new()
    {
        [CurrencySink.FireAcademy] = Currency.Sinks.FireAcademy,
        [CurrencySink.ArenaRename] = Currency.Sinks.ArenaRename,
        [CurrencySink.RecruitAcademy] = Currency.Sinks.RecruitAcademy,
        [CurrencySink.PotentialAnalyze] = Currency.Sinks.PotentialAnalyze,
        [CurrencySink.Training] = Currency.Sinks.Training,
        [CurrencySink.NewCoach] = Currency.Sinks.NewCoach,
        [CurrencySink.CoinToCash] = Currency.Sinks.CoinToCash,
        [CurrencySink.CardPack] = Currency.Sinks.CardPack,
        [CurrencySink.BuildingUpgrade] = Currency.Sinks.BuildingUpgrade,
        [CurrencySink.RefreshTransferOffer] = Currency.Sinks.RefreshTransferOffer,
        [CurrencySink.SuccessfulSignPlayer] = Currency.Sinks.SuccessfulSignPlayer,
        [CurrencySink.FailedSignPlayer] = Currency.Sinks.FailedSignPlayer,
        [CurrencySink.CreateSocialGroup] = Currency.Sinks.CreateSocialGroup,
        [CurrencySink.TeamRename] = Currency.Sinks.TeamRename,
    };

    private static readonly Dictionary<CurrencySource, string> SourceNames = new()
    {
        [CurrencySource.CardPack] = Currency.Sources.CardPack,
        [CurrencySource.ManagerLevelIncrease] = Currency.Sources.ManagerLevelIncrease,
        [CurrencySource.SkillAverageIncrease] = Currency.Sources.SkillAverageIncrease,
        [CurrencySource.ChallengeTopList] = Currency.Sources.ChallengeTopList,
        [CurrencySource.ChallengeClaim] = Currency.Sources.ChallengeClaim,
        [CurrencySource.MatchPlayed] = Currency.Sources.MatchPlayed,
        [CurrencySource.AchievementClaim] = Currency.Sources.AchievementClaim,
        [CurrencySource.MissionClaim] = Currency.Sources.MissionClaim,
        [CurrencySource.Sponsor] = Currency.Sources.Sponsor,
        [CurrencySource.StartPack] = Currency.Sources.StartPack,
        [CurrencySource.SeasonEnd] = Currency.Sources.SeasonEnd,
        [CurrencySource.Promotion] = Currency.Sources.Promotion,
        [CurrencySource.Signup] = Currency.Sources.Signup,
        [CurrencySource.CoinToCash] = Currency.Sources.CoinToCash,
        [CurrencySource.SocialLeagueMVP] = Currency.Sources.SocialLeagueMVP,
        [CurrencySource.EndOfChallenge] = Currency.Sources.EndOfChallengeReward,
    };

    /// <summary>Completes once start-up has chosen the back end.</summary>
    public static async Task<AnalyticsManager?> InstanceAsync()
    {
        await wrapperTaskCompletionSource.Task;
        return Instance;
    }

    public static bool TryGetString(CurrencySource source, out string name) => TryName(SourceNames, source, out name);

    public static bool TryGetString(CurrencySink sink, out string name) => TryName(SinkNames, sink, out name);

    /// <summary>Never fails towards the caller; events logged before start-up go out after it, in order.</summary>
    public async Task LogEventAsync(string eventName, params AnalyticsParameter[] parameters)
    {
        try
        {
            var backend = await wrapperTaskCompletionSource.Task;
            backend.LogEvent(eventName, parameters);
            postInstallEventHandler?.LogPostInstallEvent(eventName);
        }
        catch (Exception failure)
        {
            Debug.LogFailure("AnalyticsManager LogEventAsync Exception: ", failure);
        }
    }

    public Task LogEventAsync(string eventName, List<AnalyticsParameter> parameters) =>
        LogEventAsync(eventName, parameters.ToArray());

    /// <summary>Passed on at once; before start-up there is no back end to take them, and they are dropped.</summary>
    public void SetUserProperties(AnalyticsUserProperty[] properties) => wrapper?.SetupUserProperties(properties);

    public async Task SetAnalyticsActive(bool active)
    {
        var backend = await wrapperTaskCompletionSource.Task;
        if (active)
        {
            backend.EnableAnalyticsCollection();
        }
        else
        {
            backend.DisableAnalyticsCollection();
        }
    }

    public Task LogPremiumCurrencyEarnedAsync(int amount, string source) =>
        LogCurrencyAsync(amount, Currency.Currencies.Coins, Currency.Parameters.Source, source, true);

    public Task LogPremiumCurrencySpendAsync(int amount, string sink) =>
        LogCurrencyAsync(amount, Currency.Currencies.Coins, Currency.Parameters.Sink, sink, false);

    public Task LogStandardCurrencyEarnedAsync(int amount, string source) =>
        LogCurrencyAsync(amount, Currency.Currencies.Cash, Currency.Parameters.Source, source, true);

    public Task LogStandardCurrencySpendAsync(int amount, string sink) =>
        LogCurrencyAsync(amount, Currency.Currencies.Cash, Currency.Parameters.Sink, sink, false);

    public void LogCoinsAdded(long amount, CurrencySource source)
    {
        if (TryGetString(source, out var name))
        {
            _ = LogPremiumCurrencyEarnedAsync((int)amount, name);
        }
    }

    public void LogCashAdded(long amount, CurrencySource source)
    {
        if (TryGetString(source, out var name))
        {
            _ = LogStandardCurrencyEarnedAsync((int)amount, name);
        }
    }

    public void LogCoinsRemoved(long amount, CurrencySink sink)
    {
        if (TryGetString(sink, out var name))
        {
            _ = LogPremiumCurrencySpendAsync((int)amount, name);
        }
    }

    /// <summary>The account's experience was set: its manager level goes to the back end at once, from start-up on,
    /// also before the club's properties are set up at login.</summary>
    public void SetManagerLevelUserProperty(int experience) =>
        SetUserProperties([
            new AnalyticsUserProperty(
                Strings.UserProperties.ManagerLevel,
                Protocol
                    .Rules.Experience.GetLevel(experience)
                    .ToString(System.Globalization.CultureInfo.InvariantCulture)
            ),
        ]);

    public void LogCashRemoved(long amount, CurrencySink sink)
    {
        if (TryGetString(sink, out var name))
        {
            _ = LogStandardCurrencySpendAsync((int)amount, name);
        }
    }

    /// <summary>For tests, and for a second run in one process: the next manager chooses its back end anew.</summary>
    public static void ResetForNewRun() => wrapperTaskCompletionSource = New();

    protected override void Awake() => instance = this;

    protected override void Start()
    {
        _ = InitializeAsync();
        Debug.Log("AnalyticsManager Initiated");
    }

    protected override void OnDestroy()
    {
        DataCollection.AccountReplaced.Desubscribe(Follow);
        Unfollow();
    }

    // A logout puts a new account in place with events of its own; the handlers move over to it, so that the next
    // login's currency changes are logged as the first one's were.
    private void Follow(Account account)
    {
        if (ReferenceEquals(account, followed))
            return;
        Unfollow();
        Hear(account, true);
        followed = account;
    }

    private void Unfollow()
    {
        if (followed is { } account)
            Hear(account, false);
        followed = null;
    }

    // Puts the wallet's and the level's handlers on an account's events, or takes them off again.
    private void Hear(Account account, bool on)
    {
        Hear(account.CashAdded, LogCashAdded, on);
        Hear(account.CashRemoved, LogCashRemoved, on);
        Hear(account.CoinsAdded, LogCoinsAdded, on);
        Hear(account.CoinsRemoved, LogCoinsRemoved, on);
        Hear(account.ExperienceUpdated, SetManagerLevelUserProperty, on);
    }

    private static void Hear<T1, T2>(SubscribableEvent<T1, T2> happening, Action<T1, T2> handler, bool on)
    {
        if (on)
            happening.Subscribe(handler);
        else
            happening.Desubscribe(handler);
    }

    private static void Hear<T>(SubscribableEvent<T> happening, Action<T> handler, bool on)
    {
        if (on)
            happening.Subscribe(handler);
        else
            happening.Desubscribe(handler);
    }

    private static TaskCompletionSource<AnalyticsWrapper> New() => new();

    private static bool TryName<T>(Dictionary<T, string> names, T value, out string name)
        where T : notnull
    {
        name = names.GetValueOrDefault(value, "");
        return name.Length > 0;
    }

    private async Task InitializeAsync()
    {
        var backend = new BackendWrapper(Service);
        wrapper = backend;
        backend.SetupUserProperties([
            new AnalyticsUserProperty(Strings.UserProperties.BuildType, Strings.UserProperties.BuildTypes.Production),
        ]);
        bool started;
        try
        {
            started = await backend.InitializeAsync();
        }
        catch (Exception failure)
        {
            // A back end that throws must not leave every event waiting for the rest of the run.
            Debug.LogFailure("AnalyticsManager InitializeAsync Exception: ", failure);
            started = false;
        }

        if (!started)
        {
            wrapper = new EditorWrapper();
        }

        postInstallEventHandler = new PostInstallEventHandler(Attribution);
        if (!IsDestroyed)
        {
            Follow(DataCollection.Account);
            DataCollection.AccountReplaced.Subscribe(Follow);
        }
        wrapperTaskCompletionSource.TrySetResult(wrapper);
    }

    private async Task LogCurrencyAsync(int amount, string currency, string direction, string name, bool earned)
    {
        if (amount == 0)
        {
            return;
        }

        try
        {
            await LogEventAsync(
                earned ? AnalyticsNames.EarnVirtualCurrency : AnalyticsNames.SpendVirtualCurrency,
                new AnalyticsParameter(AnalyticsNames.VirtualCurrencyName, currency),
                new AnalyticsParameter(AnalyticsNames.Value, amount),
                new AnalyticsParameter(direction, name)
            );
        }
        catch (Exception failure)
        {
            Debug.LogFailure("AnalyticsManager currency Exception: ", failure);
        }
    }
}
