/*
 * Checks what reaches the analytics and attribution back ends when an AnalyticsManager runs on the
 * test stage. The Recorder at the end plays both back ends and writes calls down as lines of text,
 * which the tests compare with the lines they expect. The usual path is to attach a manager, run
 * three frames so that it starts, raise events inside Stage.Run, run more frames so that they go
 * out, and then read the lists. The manager, the debug log and DataCollection hold static state,
 * so the constructor and Dispose must undo what a test leaves there.
 */
using Frostvane.Client.Features.Analytics;
using Frostvane.Client.Runtime.Settings;
using Frostvane.Client.Services;
using Frostvane.Client.Tests.Runtime;
using Frostvane.Net.Logging;
using Frostvane.State;
using static Frostvane.State.Model.Accounts.Account;

namespace Frostvane.Client.Tests.Analytics;

public sealed class AnalyticsTests : RuntimeTest
{
    private readonly Recorder service = new();
    /// <summary>
    /// Text from the debug log, which is where the log-only back end and a funnel's refusal can be
    /// seen, since neither reaches the Recorder.
    /// </summary>
    private readonly List<string> debugLines = [];
    /// <summary>
    /// Kept in a field so that Dispose removes the very delegate that the constructor subscribed.
    /// </summary>
    private readonly Action<string> collect;

    public AnalyticsTests()
    {
        // The reset is static and runs at both ends of a test, so a manager left by other tests
        // cannot affect this one.
        AnalyticsManager.ResetForNewRun();
        collect = debugLines.Add;
        Debug.LogEvent.Subscribe(collect);
    }

    public override void Dispose()
    {
        // The listener goes first, so nothing logged during the teardown is collected. The nodes
        // go before the manager's static reset, and the base class comes last because the stage is
        // still needed until then.
        Debug.LogEvent.Desubscribe(collect);
        Stage.Root.DestroyChildren();
        AnalyticsManager.ResetForNewRun();
        base.Dispose();
    }

    [Fact]
    public void Events_logged_before_start_up_go_out_after_it_in_their_order()
    {
        var manager = Stage
            .Root.AddChild("analytics")
            .Attach(new AnalyticsManager { Service = service, Attribution = service });
        // No frame has run yet, so the manager has not started: "first" and "second" have to wait
        // inside it, and "third" comes after start-up. The expected list fails if the waiting
        // events are lost or overtaken.
        Stage.Run(() => _ = manager.LogEventAsync("first"));
        Stage.Run(() => _ = manager.LogEventAsync("second", new AnalyticsParameter("n", 2L)));
        Frame(3);
        Stage.Run(() => _ = manager.LogEventAsync("third"));
        Frame(2);
        Assert.Equal(["first", "second n=2", "third"], service.Events);
        // The device's id goes before each batch of properties, the build type before the service has started.
        Assert.StartsWith("user ", service.Properties[0], StringComparison.Ordinal);
        Assert.Equal("property prop_BuildType=production", service.Properties[1]);
    }

    [Fact]
    public void A_back_end_that_throws_at_start_leaves_the_log_only_back_end_and_events_still_go_out()
    {
        // Makes SetCollectionEnabled throw during start-up. The manager then swaps the Recorder
        // for an EditorWrapper, so the event has to be looked for in the debug log and not in
        // service.Events.
        service.FailToStart = true;
        var manager = Stage.Root.AddChild("analytics").Attach(new AnalyticsManager { Service = service });
        var logged = Stage.Run(() =>
            manager.LogEventAsync("home_inbox", new AnalyticsParameter("hasUnreadMessages", "yes"))
        );
        Frame(3);
        // The task was handed out before start-up failed. It must still complete without an
        // exception, or a caller awaiting it would be hit by the back end's failure.
        Assert.True(logged.IsCompletedSuccessfully);
        Assert.IsType<EditorWrapper>(manager.Wrapper);
        Assert.Contains(
            "LOG EVENT: home_inbox\n\nParameter(string): hasUnreadMessages, yes\n",
            debugLines.Select(Plain)
        );
        // The failed start logs exactly one error. It is removed once checked, so it does not stay
        // behind for later readers of the list.
        Assert.Single(LoggedErrors);
        LoggedErrors.Clear();
    }

    [Fact]
    public void Currency_changes_are_logged_only_with_a_name_and_an_amount()
    {
        Stage.Root.AddChild("analytics").Attach(new AnalyticsManager { Service = service });
        Frame(3);
        var account = DataCollection.Account;
        // The events are raised directly, without changing a balance. The 10 coins of SellItem are
        // dropped for want of a name, and the 0 coins of Sponsor for want of an amount, although
        // Sponsor has a name, as the logout test shows. Only the 500 cash and the 25 coins remain.
        account.CashRemoved.TriggerEvent(500, CurrencySink.TeamRename);
        account.CoinsAdded.TriggerEvent(10, CurrencySource.SellItem);
        account.CoinsAdded.TriggerEvent(0, CurrencySource.Sponsor);
        account.CoinsAdded.TriggerEvent(25, CurrencySource.EndOfChallenge);
        Frame(2);
        Assert.Equal(
            [
                "spend_virtual_currency virtual_currency_name=FVXCash value=500 sink=teamRename",
                "earn_virtual_currency virtual_currency_name=FVXCoins value=25 source=endOfChallengeReward",
            ],
            service.Events
        );
    }

    // A logout puts an empty account in place, with events of its own: the next login's wallet and level are told
    // as the first one's were, and the old account is no longer heard.
    [Fact]
    public void After_a_logout_the_new_accounts_currency_and_level_are_logged_and_the_old_ones_are_not()
    {
        Stage.Root.AddChild("analytics").Attach(new AnalyticsManager { Service = service });
        Frame(3);
        var first = DataCollection.Account;
        Stage.Run(() => first.AddCoins(25, CurrencySource.Sponsor));
        // Lets the first account's coins go out before the reset replaces that account.
        Frame(2);
        // The store's reset of a logout.
        Stage.Run(() => DataCollection.Reset(resetAccount: true));
        // Has to be read again, because the reset puts a new object in place and the variable
        // above still holds the old one.
        var second = DataCollection.Account;
        Assert.NotSame(first, second);
        // Only the properties are cleared, so the level below can come from nothing but the second
        // account. The events are kept, which is why the first account's 25 coins are still
        // expected.
        service.Properties.Clear();
        Stage.Run(() =>
        {
            second.AddCoins(30, CurrencySource.MatchPlayed);
            second.RemoveCash(500, CurrencySink.TeamRename);
            // Raised on the replaced account. A line with value=99 would mean that the manager
            // still listens to it.
            first.AddCash(99, CurrencySource.Sponsor);
            second.Experience = Frostvane.Protocol.Rules.Experience.GetExperienceNeeded(3);
        });
        Frame(2);
        Assert.Equal(
            [
                "earn_virtual_currency virtual_currency_name=FVXCoins value=25 source=sponsor",
                "earn_virtual_currency virtual_currency_name=FVXCoins value=30 source=matchPlayed",
                "spend_virtual_currency virtual_currency_name=FVXCash value=500 sink=teamRename",
            ],
            service.Events
        );
        // The device's id is sent along with the properties, so its lines are filtered out before
        // comparing.
        Assert.Equal(
            ["property prop_ManagerLevel=3"],
            service.Properties.Where(line => !line.StartsWith("user ", StringComparison.Ordinal))
        );
    }

    [Fact]
    public void Parameters_of_no_known_type_are_skipped()
    {
        var manager = Stage.Root.AddChild("analytics").Attach(new AnalyticsManager { Service = service });
        Frame(3);
        // An event whose only parameter is of no known type does not go out at all, so "alone" is
        // missing below. "pair" loses x but goes out with y.
        Stage.Run(() => _ = manager.LogEventAsync("alone", AnalyticsParameter.Undefined("x", 1)));
        Stage.Run(() =>
            _ = manager.LogEventAsync("pair", AnalyticsParameter.Undefined("x", 1), new AnalyticsParameter("y", 1.5))
        );
        Frame(2);
        Assert.Equal(["pair y=1.5"], service.Events);
    }

    [Fact]
    public void The_funnel_lets_events_out_only_in_order()
    {
        Stage.Root.AddChild("analytics").Attach(new AnalyticsManager { Service = service });
        Frame(3);
        // The funnel is not given the manager, yet its events arrive at the one attached above.
        // The second step is refused while the first is due, then both pass in turn, so three
        // calls give two events.
        var funnel = new AnalyticsFunnel("Game_FirstPeriodWatched", "Game_SecondPeriodWatched");
        Stage.Run(() => funnel.LogEvent("Game_SecondPeriodWatched"));
        Stage.Run(() => funnel.LogEvent("Game_FirstPeriodWatched", new AnalyticsParameter("gameType", "league")));
        Stage.Run(() => funnel.LogEvent("Game_SecondPeriodWatched"));
        Frame(2);
        Assert.Equal(["Game_FirstPeriodWatched gameType=league", "Game_SecondPeriodWatched"], service.Events);
        // A refused event is not dropped silently: it leaves this line in the debug log.
        Assert.Contains("Game_SecondPeriodWatched is not the next event in the funnel", debugLines.Select(Plain));
    }

    [Fact]
    public void A_milestone_is_told_once_on_its_target_and_survives_a_restart()
    {
        var manager = Stage
            .Root.AddChild("analytics")
            .Attach(new AnalyticsManager { Service = service, Attribution = service });
        Frame(3);
        // One claim more than the target of four. The attribution must go out at the fourth claim
        // and not again at the fifth.
        for (var claim = 0; claim < 5; claim++)
        {
            Stage.Run(() => _ = manager.LogEventAsync("home_claimSponsor"));
        }

        Stage.Run(() => _ = manager.LogEventAsync("successful_register"));
        Frame(2);
        Assert.Equal(["atb_postInstall_claimSponsorX4", "atb_onboarding_registered"], service.Attributions);
        // The count is kept in the stored settings, where a later run can read it. Five claims
        // leave 4, so it stops at the target.
        Assert.Equal(4, StoredSettingsUtilities.Store.GetInt("claimSponsorCount"));
    }

    [Fact]
    public void The_user_properties_read_the_club_when_its_events_come_whatever_they_carry()
    {
        DataCollection.Reset(resetAccount: true);
        Stage.Root.AddChild("analytics").Attach(new AnalyticsManager { Service = service });
        Frame(3);
        DataCollection.Account.TeamObjectID = "owls";
        DataCollection.TeamManager.MyTeam.Division = 3;
        DataCollection.Account.Experience = Frostvane.Protocol.Rules.Experience.GetExperienceNeeded(5) + 20;
        // Setting the experience above sends a level by itself, so that line is cleared before the
        // three calls are checked.
        service.Properties.Clear();
        Stage.Run(() =>
        {
            // The zeros are deliberately wrong. Division and level must come from the club's data,
            // 3 and 5, whereas the arena level has to come from the second argument, 12.
            UserPropertiesUtility.SetDivisionUserProperty(0);
            UserPropertiesUtility.SetManagerLevelUserProperty(0);
            UserPropertiesUtility.SetArenaLevelUserProperty(0, 12);
        });
        var division = Frostvane.Client.Features.Home.Division.DivisionManager.Visuals(3).DivisionName;
        // Guards the comparison below: with an empty name it would pass even if no division had
        // been found.
        Assert.NotEmpty(division);
        Assert.Equal(
            [$"property prop_Division={division}", "property prop_ManagerLevel=5", "property prop_ArenaLevel=12"],
            service.Properties.Where(line => !line.StartsWith("user ", StringComparison.Ordinal))
        );
    }

    // The account tells its level itself whenever its experience is set, before the login has set the club's
    // properties up and without them.
    [Fact]
    public void Setting_the_experience_sends_the_level_it_gives_from_start_up_on()
    {
        DataCollection.Reset(resetAccount: true);
        Stage.Root.AddChild("analytics").Attach(new AnalyticsManager { Service = service });
        Frame(3);
        service.Properties.Clear();
        Stage.Run(() =>
        {
            DataCollection.Account.Experience = Frostvane.Protocol.Rules.Experience.GetExperienceNeeded(3);
            // One point short of level 4 is still level 3. The level is sent again although it has
            // not changed, so three settings give 3, 3 and 4.
            DataCollection.Account.Experience = Frostvane.Protocol.Rules.Experience.GetExperienceNeeded(4) - 1;
            DataCollection.Account.Experience = Frostvane.Protocol.Rules.Experience.GetExperienceNeeded(4);
        });
        Assert.Equal(
            ["property prop_ManagerLevel=3", "property prop_ManagerLevel=3", "property prop_ManagerLevel=4"],
            service.Properties.Where(line => !line.StartsWith("user ", StringComparison.Ordinal))
        );
    }

    // The daily challenge's claim level went out as a text, where the back end counts it as a number.
    [Fact]
    public void A_daily_challenge_claim_logs_its_level_as_a_number()
    {
        // Forces the log-only back end, because its text names the parameter's type. The Recorder
        // would write ClaimLevel=1 for a number and a text alike.
        service.FailToStart = true;
        Stage.Root.AddChild("analytics").Attach(new AnalyticsManager { Service = service });
        Frame(3);
        var button = Stage.Root.AddChild("daily").Attach(new Frostvane.Client.Features.Missions.DailyMission());
        // Calls the answer handler directly, as if the claim had succeeded. A ClaimState of 2 is
        // logged as level 1.
        Stage.Run(() =>
            button.RewardResponseReceived(
                Frostvane.Protocol.Identifiers.ResponseCode.SUCCEEDED,
                new Frostvane.State.Model.Challenges.DailyChallenge { Wins = 3, ClaimState = 2 },
                null
            )
        );
        Frame(3);
        Assert.Contains(
            "LOG EVENT: Claim_ChallengeReward\n\nParameter(int): ClaimLevel, 1\n",
            debugLines.Select(Plain)
        );
        LoggedErrors.Clear();
    }

    [Fact]
    public void The_log_file_never_grows_past_its_limit()
    {
        // The folder has a name of its own and does not exist yet, so the log file has to create
        // it.
        var path = Path.Combine(Path.GetTempPath(), $"analytics-{Guid.NewGuid():N}", "analytics.log");
        var file = new AnalyticsLogFile(path, maxBytes: 4096);
        // The event's name and key alone make 27 characters, so 500 events carry at least 13,500,
        // over three times the limit. Old entries therefore have to be given up.
        for (var i = 0; i < 500; i++)
        {
            file.LogEvent("home_inbox", [new("hasUnreadMessages", i)]);
        }

        file.SendEvent("atb_onboarding_registered", new Dictionary<string, string>());
        // The limit covers the current file and the older one beside it together. Length throws
        // for a missing file, so this also requires that the log has been rolled over.
        var total = new FileInfo(path).Length + new FileInfo(path + ".1").Length;
        Assert.InRange(total, 1, 4096);
        // The newest entry must be in the current file, whatever was dropped to make room for it.
        Assert.EndsWith("attribution atb_onboarding_registered\n", File.ReadAllText(path));
        Directory.Delete(Path.GetDirectoryName(path)!, recursive: true);
    }

    /// <summary>
    /// Cuts off the log's prefix, which is 8 characters long with its space. Lines without it come
    /// back unchanged.
    /// </summary>
    private static string Plain(string line) =>
        line.StartsWith("[Debug] ", StringComparison.Ordinal) ? line[8..] : line;

    private sealed class Recorder : IAnalyticsService, IAttributionService
    {
        public bool FailToStart { get; set; }

        public List<string> Events { get; } = [];

        /// <summary>
        /// Holds user ids and properties in one list, so that a test can check their order relative
        /// to each other.
        /// </summary>
        public List<string> Properties { get; } = [];

        public List<string> Attributions { get; } = [];

        /// <summary>
        /// Writes the name and then key=value pairs, separated by spaces; without parameters only
        /// the name is left. The invariant culture keeps 1.5 from becoming "1,5" on a machine with
        /// another language.
        /// </summary>
        public void LogEvent(string name, IReadOnlyList<KeyValuePair<string, object>> parameters) =>
            Events.Add(
                string.Join(
                    ' ',
                    [
                        name,
                        .. parameters.Select(p =>
                            $"{p.Key}={Convert.ToString(p.Value, System.Globalization.CultureInfo.InvariantCulture)}"
                        ),
                    ]
                )
            );

        public void SetUserId(string id) => Properties.Add($"user {id}");

        public void SetUserProperty(string name, string value) => Properties.Add($"property {name}={value}");

        /// <summary>
        /// The point where a test can make start-up fail. The flag itself is not recorded.
        /// </summary>
        public void SetCollectionEnabled(bool enabled)
        {
            if (FailToStart)
            {
                throw new InvalidOperationException("The service is not installed.");
            }
        }

        /// <summary>
        /// Keeps only the name; the values are not checked by these tests.
        /// </summary>
        public void SendEvent(string name, IReadOnlyDictionary<string, string> values) => Attributions.Add(name);
    }
}
