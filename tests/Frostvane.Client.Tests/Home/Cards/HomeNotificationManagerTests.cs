/*
 * Tests the life of home cards in HomeNotificationManager: how they are shown, snoozed, expired,
 * saved to a team's file and restored from it. CardWorld supplies the manager, the manual clock
 * and the folder; Run moves that clock and waits for saves in progress, so file checks come after
 * it. Restart plays a new session by disposing the manager and loading the same folder into a new
 * one. Changes are saved about a second late, which is why many tests run two seconds before they
 * look at the file.
 */
using System.Diagnostics;
using Frostvane.Client.Content.Storage;
using Frostvane.Client.Features.Home.Cards.Kinds;
using Frostvane.Client.Features.Home.Cards.Model;
using Frostvane.Client.Tests.Identity;
using Frostvane.Protocol.Codes;
using Frostvane.State;
using Frostvane.State.Model.Facilities;
using Frostvane.State.Model.Players;

namespace Frostvane.Client.Tests.Home.Cards;

[Collection(ClientStatics.Name)]
public sealed class HomeNotificationManagerTests : CardWorld
{
    /// <summary>
    /// The log of cards shown and taken away, "+" or "-" before the type, in the order of the
    /// events. It carries on across Restart, since each new manager is watched into the same list.
    /// </summary>
    private readonly List<string> shown = [];

    public HomeNotificationManagerTests()
    {
        Cards.LoadNotifications("lynx");
        Watch(Cards);
    }

    private void Watch(Features.Home.Cards.HomeNotificationManager manager)
    {
        manager.OnNotificationActivated += card => shown.Add("+" + card.NotificationType);
        manager.OnNotificationDeactivated += card => shown.Add("-" + card.NotificationType);
    }

    /// <summary>A player in the first line's centre, hurt for the given time.</summary>
    private static PlayerData InjuredCentre(TimeSpan hurtFor)
    {
        // The injury time is set before he is put into the line-up, so he is already hurt when he
        // takes the slot.
        var player = Player("hurt");
        player.InjuryEndTime = Now + hurtFor;
        Team.LineupHandler.SetLineup(TeamLineup.LINE_1_ATT_CEN, "hurt");
        return player;
    }

    /// <summary>
    /// The old manager is disposed first, so that two never work on the same file. The new one is
    /// watched before it loads, so that events raised during the load are logged too, and it is
    /// stored in Cards because Run and Dispose work on that property.
    /// </summary>
    private Features.Home.Cards.HomeNotificationManager Restart()
    {
        Cards.Dispose();
        Cards = NewManager();
        Watch(Cards);
        Cards.LoadNotifications("lynx");
        return Cards;
    }

    [Fact]
    public void AnInjuredCardShowsSnoozesForTwentyTwoHoursAcrossARestartAndGoesWhenHeIsFit()
    {
        InjuredCentre(TimeSpan.FromDays(3));
        Assert.True(InjuredPlayerNotification.TryCreate(Team.Players["hurt"], out var card));
        Cards.AddNotification(card!);
        Assert.Equal(["+INJURED_LINEUP_PLAYER"], shown);
        // The card is shown at once, but its save is still waiting for its delay.
        Assert.False(FileExists());

        card!.Dismiss();
        Run(2);
        Assert.Equal(NotificationState.Dismissed, card.State);
        Assert.True(FileExists());

        Restart();
        var restored = Assert.Single(Cards.Notifications);
        Assert.Equal(NotificationState.Dismissed, restored.State);
        // A second card for the same player must not replace the snoozed one, or every restart
        // would bring the reminder back early.
        Assert.True(InjuredPlayerNotification.TryCreate(Team.Players["hurt"], out var fresh));
        Cards.AddNotification(fresh!);
        Assert.Same(restored, Assert.Single(Cards.Notifications));

        // The extra second takes the clock past the end of the snooze, which began at the
        // dismissal before the restart.
        Run(TimeSpan.FromHours(22).TotalSeconds + 1);
        Assert.Equal(NotificationState.Active, restored.State);
        // The "-" is the dismissal and the last "+" the end of the snooze. The restart adds no
        // entry, because the restored card is still dismissed and the fresh one was not taken.
        Assert.Equal(["+INJURED_LINEUP_PLAYER", "-INJURED_LINEUP_PLAYER", "+INJURED_LINEUP_PLAYER"], shown);

        // Three more days go beyond the end of the injury, so the card expires, and with no card
        // left to store its file goes as well.
        Run(TimeSpan.FromDays(3).TotalSeconds);
        Assert.Empty(Cards.Notifications);
        Assert.False(FileExists());
    }

    [Fact]
    public void ACardThatExpiresIsNeverLeftSnoozedInTheFile()
    {
        var player = InjuredCentre(TimeSpan.FromDays(3));
        InjuredPlayerNotification.TryCreate(player, out var card);
        Cards.AddNotification(card!);

        // Moved out of his only main line slot, the card expires; nobody dismissed it.
        Team.LineupHandler.SetLineup(TeamLineup.LINE_1_ATT_CEN, "");
        Run(2);
        Assert.Empty(Cards.Notifications);
        Assert.Empty(Cards.SavedNotifications);
        Assert.False(FileExists());

        // He is put back before the restart, so the new card has a valid reason; had the expiry
        // been stored as a dismissal, the card would come up snoozed instead of active.
        Team.LineupHandler.SetLineup(TeamLineup.LINE_1_ATT_CEN, "hurt");
        Restart();
        InjuredPlayerNotification.TryCreate(player, out var back);
        Cards.AddNotification(back!);
        Assert.Equal(NotificationState.Active, back!.State);
    }

    // A stored card's changed fields wait for the next save of any cause: its dismissal alone writes nothing.
    [Fact]
    public void DismissingACardThatIsAlreadyStoredWritesNothingByItself()
    {
        var arena = DataCollection.FacilityManager.ArenaFacility;
        arena.UpgradeTime = TimeSpan.FromHours(30);
        arena.UpgradeEndTime = Now.AddHours(30);
        Assert.True(BuildingUpgradingNotification.TryCreate(arena, out var card));
        Cards.AddNotification(card!);
        Run(2);
        // The bytes from the first save are kept for an exact comparison after the dismissal.
        var stored = Read("lynx");

        card!.Dismiss();
        Run(2);
        Assert.Equal(NotificationState.Dismissed, card.State);
        Assert.Equal(stored, Read("lynx"));
        // The restored card comes from the file written before the dismissal, so it knows of no
        // snooze.
        var restored = Assert.Single(Restart().Notifications);
        Assert.False(restored.TryGetDismissalExpirationTime(out _));
    }

    [Fact]
    public void AStoredDismissalIsJudgedOnTheServerClock()
    {
        // The server runs three hours behind the device: an hour ahead on its clock is two hours ago on ours.
        DataCollection.Config.ServerTimeOffset = TimeSpan.FromHours(-3);
        var card = new LastSocialLeagueRankingNotification { DismissalExpirationTime = Now.AddHours(-2) };
        Store("lynx", CardFile.Build([card], Now));

        var restored = Assert.Single(Restart().Notifications);
        Assert.Equal(NotificationState.Dismissed, restored.State);
        // One hour is left on the server clock, so 61 minutes take it past the end of the
        // dismissal. Judged on the device clock, it would already have been over at the load.
        Run(TimeSpan.FromMinutes(61).TotalSeconds);
        Assert.Equal(NotificationState.Inactive, restored.State);
    }

    [Fact]
    public void ALoadDropsWhatItCannotReadAndWritesTheFileAgainAtOnce()
    {
        var kept = new LastSocialLeagueRankingNotification { DismissalExpirationTime = Now.AddHours(2) };
        // Three more bytes follow a complete file, so the load has one good card to keep and a
        // remainder it cannot read.
        byte[] bytes = [.. CardFile.Build([kept], Now), 12, 0, 0];
        Store("lynx", bytes);

        Restart();
        Assert.Single(Cards.Notifications);
        // A tenth of a second is much shorter than the usual save delay, so this passes only if
        // the load writes the file again without that delay. The false rewrite flag below shows
        // that the new file reads cleanly.
        Run(0.1);
        var (cards, rewrite) = CardFile.CreateNotifications(Read("lynx"));
        Assert.Single(cards);
        Assert.False(rewrite);

        // A file that cannot be read at all gives an empty list and no exception.
        Store("lynx", [1, 2, 3]);
        Assert.Empty(Restart().Notifications);
    }

    // The load waits for the read on the device clock, not on the wall clock: a read that never ends gives up
    // once ten seconds have passed there, and one that ends while the main thread waits is taken.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ALoadWaitsForTheReadUntilTenSecondsHavePassedOnTheDeviceClock(bool readEnds)
    {
        var kept = new LastSocialLeagueRankingNotification { DismissalExpirationTime = Now.AddHours(2) };
        Store("lynx", CardFile.Build([kept], Now));
        // The test decides when the read ends; without readEnds the task stays open. The option
        // keeps SetResult from running the waiting code inline on its own thread.
        var read = new TaskCompletionSource<byte[]>(TaskCreationOptions.RunContinuationsAsynchronously);
        if (readEnds)
            _ = Task.Delay(30).ContinueWith(_ => read.SetResult(Read("lynx")));
        var warnings = new List<string>();
        Net.Logging.Debug.LogWarningEvent.Subscribe(warnings.Add);
        var started = Now;
        var wall = Stopwatch.StartNew();
        // The clock now moves on by itself in steps of 100 milliseconds, so the ten seconds take
        // about a hundred steps and little real time. Without it the manual clock would stand
        // still during the blocking load.
        Clock.AutoAdvanceAmount = TimeSpan.FromMilliseconds(100);
        try
        {
            Cards.Dispose();
            Cards = new(() => new WaitingStorage(Storage, read.Task), () => Scheduler);
            Cards.LoadNotifications("lynx");
        }
        finally
        {
            // Put back even when the load throws, so that the clock stops moving by itself and the
            // subscription does not outlive the test.
            Clock.AutoAdvanceAmount = TimeSpan.Zero;
            Net.Logging.Debug.LogWarningEvent.Desubscribe(warnings.Add);
        }

        Assert.Equal(readEnds ? 1 : 0, Cards.Notifications.Count());
        Assert.Equal(
            !readEnds,
            warnings.Any(line => line.Contains("HomeNotificationManager: Load notifications timeout"))
        );
        if (!readEnds)
        {
            // At least ten seconds must have passed on the device clock but fewer than eight in
            // reality, which rules out a wait on the wall clock.
            Assert.True(Now - started >= TimeSpan.FromSeconds(10));
            Assert.True(wall.Elapsed < TimeSpan.FromSeconds(8));
        }
    }

    /// <summary>The test's card folder, whose reads give the task the test holds.</summary>
    private sealed class WaitingStorage(IBLXLocalStorage inner, Task<byte[]> read) : IBLXLocalStorage
    {
        /// <summary>
        /// Whatever file is asked for, the caller gets the one task the test controls; the other
        /// members pass straight on to the real storage.
        /// </summary>
        public Task<byte[]> GetFileDataAsync(string fileName) => read;

        public void CreateStorage(string mainfolder, string storageName, IBLXMetaDataJson metaDataJson) =>
            inner.CreateStorage(mainfolder, storageName, metaDataJson);

        public Task<BLXFile> GetFileAsync(string fileName) => inner.GetFileAsync(fileName);

        public void SetFile(BLXFile file, bool overwriteExistingData) => inner.SetFile(file, overwriteExistingData);

        public Task SetFileAsync(BLXFile file, bool overwriteExistingData) =>
            inner.SetFileAsync(file, overwriteExistingData);

        public Task SetFileDataAsync(string fileName, byte[] data, bool overwriteExistingData) =>
            inner.SetFileDataAsync(fileName, data, overwriteExistingData);

        public Task<BLXFileMetaData> GetLocalMetaDataAsync(string fileName) => inner.GetLocalMetaDataAsync(fileName);

        public Task<BLXFileMetaData[]> GetFilesMetaDataAsync() => inner.GetFilesMetaDataAsync();

        public bool FileExists(string fileName) => inner.FileExists(fileName);

        public Task<bool> FileMetaDataExistsAsync(string fileName) => inner.FileMetaDataExistsAsync(fileName);

        public void ClearStorage() => inner.ClearStorage();

        public Task RemoveFileDataAsync(string fileName, bool checkIfFileExists) =>
            inner.RemoveFileDataAsync(fileName, checkIfFileExists);

        public Task<List<string>> ListFilesAsync(string path) => inner.ListFilesAsync(path);

        public string GetFilePath(string fileName) => inner.GetFilePath(fileName);

        public string GetMetaFilePath(string fileName) => inner.GetMetaFilePath(fileName);
    }

    [Fact]
    public void ATeamIdThatIsNotAPlainNameTouchesNoFile()
    {
        Cards.Dispose();
        Cards = NewManager();
        // The card is still held in memory under such an id, as the Single below shows; it is the
        // file work that must not happen, neither through the delayed save nor through the direct
        // calls.
        Cards.LoadNotifications("club/other");
        Cards.AddNotification(new LastSocialLeagueRankingNotification());
        var card = Cards.Notifications.Single();
        Await(Cards.SaveNotificationsAsync("club/other", [card]));
        Await(Cards.SaveNotificationsAsync("../lynx", [card]));
        Run(2);
        // The folder is found from the path of a made-up file, which need not exist, and has to be
        // completely empty.
        Assert.Empty(Directory.EnumerateFileSystemEntries(Path.GetDirectoryName(Storage.GetFilePath("x"))!));
    }

    [Fact]
    public void TheFilesOfOtherTeamsGoAfterAWeekOrWhenUnreadable()
    {
        var card = new LastSocialLeagueRankingNotification { DismissalExpirationTime = Now.AddDays(30) };
        // The second argument dates the file. The card's own dismissal runs for another 30 days,
        // so the outcome hangs on the age of the file: eight days is over the week, six is not.
        Store("old", CardFile.Build([card], Now.AddDays(-8)));
        Store("recent", CardFile.Build([card], Now.AddDays(-6)));
        Store("broken", [9]);
        // The team passed to the clean-up keeps its file, although at 20 days it is the oldest.
        Store("lynx", CardFile.Build([card], Now.AddDays(-20)));

        Await(Cards.ClearOldTeamEventsAsync("lynx"));
        Assert.Equal(
            [false, true, false, true],
            new[] { "old", "recent", "broken", "lynx" }.Select(name => Storage.FileExists(name))
        );
    }

    [Fact]
    public void AClearWithASavePendingLeavesTheNextChangeToBeSavedASecondLater()
    {
        var arena = DataCollection.FacilityManager.ArenaFacility;
        arena.UpgradeTime = TimeSpan.FromHours(30);
        arena.UpgradeEndTime = Now.AddHours(30);
        BuildingUpgradingNotification.TryCreate(arena, out var first);
        Cards.AddNotification(first!);
        Assert.True(Cards.IsSavePending);
        Cards.Clear();
        Assert.False(Cards.IsSavePending);

        Cards.LoadNotifications("lynx");
        BuildingUpgradingNotification.TryCreate(arena, out var second);
        Cards.AddNotification(second!);
        // Half a second is too short for the delay; with the 0.6 that follows, a little over one
        // second has passed and the file must be there.
        Run(0.5);
        Assert.False(FileExists());
        Run(0.6);
        Assert.True(FileExists());
    }

    [Fact]
    public void AnUpgradeThatEndsWhileItsCardIsSnoozedStillLeavesTheFinishedCard()
    {
        var arena = DataCollection.FacilityManager.ArenaFacility;
        arena.UpgradeTime = TimeSpan.FromHours(1);
        arena.UpgradeEndTime = Now.AddHours(1);
        BuildingUpgradingNotification.TryCreate(arena, out var card);
        Cards.AddNotification(card!);
        card!.Dismiss();

        // The end time is cleared before the change is raised, so that whoever listens finds the
        // upgrade over. The snoozed card has to react too, although it is not on show.
        arena.UpgradeEndTime = default;
        arena.IsUpgradingServerConfirmedObservable.OnChanged(false);
        var finished = Assert.IsType<BuildingUpgradeFinishedNotification>(Assert.Single(Cards.ActiveNotifications));
        Assert.Same(arena, finished.Building);

        // Following the finished card's link uses it up. The empty list shows that the snoozed
        // upgrading card is gone as well, not merely hidden.
        finished.DeepLink();
        Assert.Empty(Cards.Notifications);
    }
}
