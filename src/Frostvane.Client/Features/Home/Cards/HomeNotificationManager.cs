/*
 * Runs each home card through its states and ties timers, event handlers and lists to the state
 * the card is in. Cards enter through AddNotification or LoadNotifications, start active, inactive
 * or dismissed, and are then moved by timers, by their own events or by ReevaluateNotification. A
 * move undoes the old state before it sets up the new one, because the states share the same timer
 * tables. Changes to the saved set lead to a delayed file write, and requests made meanwhile are
 * merged. LoadNotifications sets the team that later saves write to; Dispose drops team, timers
 * and cards together.
 */
using Frostvane.Client.Content;
using Frostvane.Client.Content.Storage;
using Frostvane.Client.Features.Home.Cards.Model;
using Frostvane.Client.Features.Home.Timeline;
using Frostvane.Net;
using Frostvane.Net.Async;
using Frostvane.Net.Logging;
using DateTimeServer = Frostvane.Client.Session.Clock.DateTimeServer;

namespace Frostvane.Client.Features.Home.Cards;

/// <summary>
/// Owns the home cards of the user's team: moves each between inactive, active, dismissed and expired on the server
/// clock, tells the strip which cards show, and keeps those that want it in the team's card file.
/// </summary>
public sealed class HomeNotificationManager : IDisposable
{
    public const ushort version = CardFile.Version;

    /// <summary>
    /// Gathers a burst of changes into one write; SaveActionAsync also uses it to space one save
    /// from the next.
    /// </summary>
    private static readonly TimeSpan defaultSaveDelay = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan oldSavedTeamEventsExpirationTime = TimeSpan.FromDays(7);
    private static readonly TimeSpan loadTimeout = TimeSpan.FromSeconds(10);
    private static readonly TimeSpan loadPollInterval = TimeSpan.FromMilliseconds(15);

    /// <summary>
    /// Compared by reference, so two cards with equal content can both be in the set;
    /// AddNotification does the content check with IsSameNotification.
    /// </summary>
    private readonly HashSet<Notification> notifications = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// Holds the timer that ends the card's current state: activation while inactive, deactivation
    /// while active, end of the snooze while dismissed. A state must clear its entry before the
    /// next one schedules its own.
    /// </summary>
    private readonly TimedItemCallbackHandler<Notification> timedNotifications;
    /// <summary>
    /// Kept apart from the state timers so that moving an activation or deactivation time does not
    /// drop the card's expiry.
    /// </summary>
    private readonly TimedItemCallbackHandler<Notification> timedExpiringNotifications;
    private readonly List<Notification> activeNotifications = [];
    private readonly HashSet<Notification> dismissedNotifications = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// The cards that the next write puts in the file. It is changed at once in memory, while the
    /// file follows with the delayed save.
    /// </summary>
    private readonly HashSet<Notification> savedNotifications = new(ReferenceEqualityComparer.Instance);

    private readonly Func<IBLXLocalStorage?> storage;
    private readonly Func<ScheduledEventManager?> scheduler;
    /// <summary>
    /// Set from the scheduling of a save until its write has ended, so it also keeps a second save
    /// from being scheduled alongside.
    /// </summary>
    private ActionEvent? saveEvent;
    /// <summary>
    /// Remembers that a save was asked for while another was pending or running.
    /// </summary>
    private bool saveNotificationsWhenSavingIsDone;

    public HomeNotificationManager(
        Func<IBLXLocalStorage?>? storage = null,
        Func<ScheduledEventManager?>? scheduler = null
    )
    {
        // Kept as a function and asked at each use, so storage that is missing now can still be
        // found by a later call.
        this.storage =
            storage ?? (() => SyncManager.Instance?.PersistentStorage.GetLocalFileStorage(LocalStorage.NOTIFICATIONS));
        this.scheduler = scheduler ?? (() => CardScheduler.Current());
        timedNotifications = new(null, this.scheduler);
        timedExpiringNotifications = new(null, this.scheduler);
    }

    public Action<Notification>? OnNotificationActivated;
    public Action<Notification>? OnNotificationDeactivated;

    /// <summary>
    /// The live list in order of activation, not a snapshot. Copy it before a loop that may dismiss
    /// or expire cards, since that changes the list.
    /// </summary>
    public IReadOnlyList<Notification> ActiveNotifications => activeNotifications;

    public string? TeamID { get; private set; }

    /// <summary>Every registered card, for the setup managers' and the tests' eyes.</summary>
    public IReadOnlyCollection<Notification> Notifications => notifications;

    public IReadOnlyCollection<Notification> SavedNotifications => savedNotifications;

    /// <summary>The pending or running save, if any.</summary>
    public bool IsSavePending => saveEvent is not null;

    /// <summary>
    /// The last save, for whoever must wait for it: the write or removal of the card file and the step after it, which
    /// runs in a frame once the file is done and lets the next save be scheduled.
    /// </summary>
    public Task LastWrite { get; private set; } = Task.CompletedTask;

    /// <summary>
    /// Takes ownership of the card: it is either registered here or disposed as a duplicate, and
    /// the card already present wins.
    /// </summary>
    public void AddNotification(Notification card)
    {
        foreach (var other in notifications)
        {
            if (card.IsSameNotification(other))
            {
                card.Dispose();
                return;
            }
        }
        AddNotificationInternal(card, true);
    }

    /// <summary>
    /// Skips the duplicate check of AddNotification. Loading passes false for trySave because its
    /// cards are already in the saved set.
    /// </summary>
    private void AddNotificationInternal(Notification card, bool trySave)
    {
        Register(card);
        if (card.IsActive())
            Activate(card);
        else
            MakeInactive(card);
        if (trySave)
            TrySave(card);
    }

    private void Register(Notification card)
    {
        // Add returns false for a card already in the set, so the handler is attached once and a
        // request is not answered twice.
        if (notifications.Add(card))
            card.OnReevaluate += ReevaluateNotification;
    }

    private void Unregister(Notification card)
    {
        notifications.Remove(card);
        card.OnReevaluate -= ReevaluateNotification;
    }

    /// <summary>
    /// Attaches exactly what LeaveInactive takes away; change the two together, or handlers pile up
    /// each time a card comes back to this state.
    /// </summary>
    private void MakeInactive(Notification card)
    {
        card.State = NotificationState.Inactive;
        ScheduleActivation(card);
        ScheduleExpiration(card);
        card.OnActivationTimeChanged += RescheduleActivation;
        card.OnExpirationTimeChanged += RescheduleExpiration;
    }

    private void LeaveInactive(Notification card)
    {
        timedNotifications.Remove(card);
        timedExpiringNotifications.Remove(card);
        card.OnActivationTimeChanged -= RescheduleActivation;
        card.OnExpirationTimeChanged -= RescheduleExpiration;
    }

    private void Activate(Notification card)
    {
        // The list and the state are updated before anyone is told, so a handler that reads
        // ActiveNotifications already finds the card there.
        activeNotifications.Add(card);
        card.State = NotificationState.Active;
        ScheduleDeactivation(card);
        ScheduleExpiration(card);
        card.OnDeactivationTimeChanged += RescheduleDeactivation;
        card.OnExpirationTimeChanged += RescheduleExpiration;
        card.OnDismissed += OnCardDismissed;
        // A card whose OnActivated returns false is active but not announced.
        if (!card.OnActivated() || OnNotificationActivated is null)
            return;
        // A failing handler is only logged; the card stays active and the caller still goes on to
        // its save.
        try
        {
            OnNotificationActivated(card);
        }
        catch (Exception failure)
        {
            Debug.LogFailure("HomeNotificationManager OnNotificationActivated excepion: ", failure);
        }
    }

    /// <summary>
    /// Does not set a new state, so the caller must follow with the next one. Running it twice does
    /// no harm, which Expire relies on after OnCardDismissed has already called it.
    /// </summary>
    private void LeaveActive(Notification card)
    {
        activeNotifications.Remove(card);
        timedNotifications.Remove(card);
        timedExpiringNotifications.Remove(card);
        card.OnDeactivationTimeChanged -= RescheduleDeactivation;
        card.OnExpirationTimeChanged -= RescheduleExpiration;
        card.OnDismissed -= OnCardDismissed;
    }

    private void EnterDismissed(Notification card, DateTime until)
    {
        card.State = NotificationState.Dismissed;
        dismissedNotifications.Add(card);
        // Card times are on the server clock, so they are converted to local time before they go
        // to a timer.
        timedNotifications.ScheduleCallback(DateTimeServer.ServerTimeToLocalTime(until), card, OnDismissalEnded);
        ScheduleExpiration(card);
        card.OnExpirationTimeChanged += RescheduleExpiration;
    }

    private void LeaveDismissed(Notification card)
    {
        dismissedNotifications.Remove(card);
        timedNotifications.Remove(card);
        timedExpiringNotifications.Remove(card);
        card.OnExpirationTimeChanged -= RescheduleExpiration;
    }

    /// <summary>
    /// Picks the clean-up by the card's current state, so it must run before State is overwritten.
    /// An expired card has nothing attached and falls through.
    /// </summary>
    private void LeaveState(Notification card)
    {
        switch (card.State)
        {
            case NotificationState.Inactive:
                LeaveInactive(card);
                break;
            case NotificationState.Active:
                LeaveActive(card);
                break;
            case NotificationState.Dismissed:
                LeaveDismissed(card);
                break;
        }
    }

    private void ScheduleActivation(Notification card)
    {
        // A card without an activation time gets no timer and waits for a re-check or a changed
        // time.
        if (card.TryGetActivationTime(out var time))
            timedNotifications.ScheduleCallback(DateTimeServer.ServerTimeToLocalTime(time), card, OnActivationDue);
    }

    private void ScheduleDeactivation(Notification card)
    {
        if (card.TryGetDeactivationTime(out var time))
            timedNotifications.ScheduleCallback(DateTimeServer.ServerTimeToLocalTime(time), card, OnDeactivationDue);
    }

    private void ScheduleExpiration(Notification card)
    {
        if (card.TryGetExpirationTime(out var time))
            timedExpiringNotifications.ScheduleCallback(
                DateTimeServer.ServerTimeToLocalTime(time),
                card,
                OnExpirationDue
            );
    }

    private void RescheduleActivation(Notification card)
    {
        // The old entry goes first, so a card that no longer has a time is left without a timer
        // instead of keeping the outdated one.
        timedNotifications.Remove(card);
        ScheduleActivation(card);
    }

    private void RescheduleDeactivation(Notification card)
    {
        timedNotifications.Remove(card);
        ScheduleDeactivation(card);
    }

    private void RescheduleExpiration(Notification card)
    {
        timedExpiringNotifications.Remove(card);
        ScheduleExpiration(card);
    }

    private void OnActivationDue(Notification card)
    {
        // Guards against a callback that arrives after the card has already moved on by another
        // route.
        if (card.State != NotificationState.Inactive)
            return;
        LeaveInactive(card);
        Activate(card);
        TrySave(card);
    }

    private void OnDeactivationDue(Notification card)
    {
        if (card.State != NotificationState.Active)
            return;
        Deactivate(card);
    }

    private void Deactivate(Notification card)
    {
        // The card is inactive again, with its next activation scheduled, before handlers hear of
        // it.
        LeaveActive(card);
        MakeInactive(card);
        AnnounceDeactivation(card);
        TrySave(card);
    }

    private void AnnounceDeactivation(Notification card)
    {
        if (OnNotificationDeactivated is not null)
        {
            try
            {
                OnNotificationDeactivated(card);
            }
            catch (Exception failure)
            {
                Debug.LogFailure("HomeNotificationManager OnNotificationDeactivated excepion: ", failure);
            }
        }
        // The card is told last and even when the outside handler threw, as that failure is caught
        // above.
        card.OnDeactivated();
    }

    private void OnCardDismissed(Notification card)
    {
        LeaveActive(card);
        // A card with a dismissal time is only snoozed and comes back later; one without it
        // expires for good.
        if (card.TryGetDismissalExpirationTime(out var until))
            EnterDismissed(card, until);
        else
            Expire(card);
        AnnounceDeactivation(card);
        TrySave(card);
    }

    private void OnDismissalEnded(Notification card)
    {
        if (card.State != NotificationState.Dismissed)
            return;
        LeaveDismissed(card);
        card.DismissalExpirationTime = null;
        // Snooze and expiry can fall on the same moment. With both at 18:00 and this timer firing
        // first, the check at 18:00 expires the card instead of showing it again for an instant.
        if (card.TryGetExpirationTime(out var expiry) && DateTimeServer.UtcNow >= expiry)
        {
            Expire(card);
            DeleteFromSaved(card);
            return;
        }
        if (card.IsActive())
            Activate(card);
        else
            MakeInactive(card);
        TrySave(card);
    }

    private void OnExpirationDue(Notification card)
    {
        if (card.State == NotificationState.Expired)
            return;
        // Read before Expire overwrites the state; only a card that was showing has a deactivation
        // to announce.
        var wasActive = card.State == NotificationState.Active;
        Expire(card);
        if (wasActive)
            AnnounceDeactivation(card);
        DeleteFromSaved(card);
    }

    private void Expire(Notification card)
    {
        // Unregistering comes first, so nothing the card raises during the steps below can start a
        // re-check of a card that is on its way out.
        Unregister(card);
        LeaveState(card);
        card.State = NotificationState.Expired;
        // LeaveState has detached OnCardDismissed by now, so this call does not come back into the
        // manager and expire the card a second time.
        card.Dismiss();
        // Follow-up cards are asked for before the card is disposed, and are registered and
        // possibly announced before the caller announces that the old card has gone.
        if (card.TryGetPostExpirationNotifications(out var followUps) && followUps is not null)
        {
            foreach (var followUp in followUps)
                AddNotificationInternal(followUp, true);
        }
        card.Dispose();
    }

    /// <summary>The re-check that a card asks for when its data changed; true when it changed state or the saves.</summary>
    public bool ReevaluateNotification(Notification card)
    {
        switch (card.State)
        {
            case NotificationState.Inactive:
                // Expiry is tested before activity, so a card that is both is never shown. No
                // deactivation is announced here, as an inactive card was not on the strip.
                if (card.HasExpired())
                    Expire(card);
                else if (card.IsActive())
                {
                    LeaveInactive(card);
                    Activate(card);
                }
                else
                    return false;
                TrySave(card);
                return true;
            case NotificationState.Active:
                if (card.HasExpired())
                {
                    // Expire comes before the announcement, so handlers see the card as expired
                    // and no longer in the active list.
                    Expire(card);
                    AnnounceDeactivation(card);
                    TrySave(card);
                    return true;
                }
                if (card.IsActive())
                    return false;
                Deactivate(card);
                return true;
            case NotificationState.Dismissed:
                if (card.HasExpired())
                {
                    Expire(card);
                    TrySave(card);
                    return true;
                }
                // A running snooze holds even when the card's data changed. Without a time, or
                // once the time is reached, the card is sorted into active or inactive again.
                if (card.TryGetDismissalExpirationTime(out var until) && DateTimeServer.UtcNow < until)
                    return false;
                LeaveDismissed(card);
                card.DismissalExpirationTime = null;
                if (card.IsActive())
                    Activate(card);
                else
                    MakeInactive(card);
                TrySave(card);
                return true;
            default:
                return false;
        }
    }

    private void TrySave(Notification card)
    {
        // An expired card never stays in the file, whatever its kind says of a dismissal time it was given.
        if (card.State == NotificationState.Expired || !card.ShouldSave())
        {
            DeleteFromSaved(card);
            return;
        }
        // A card already in the set asks for nothing: its changed fields reach the file with the next save.
        if (savedNotifications.Add(card))
            SaveNotifications(defaultSaveDelay);
    }

    private void DeleteFromSaved(Notification card)
    {
        // Only a card that was really in the set leads to a write, so repeated calls cost nothing.
        if (savedNotifications.Remove(card))
            SaveNotifications(defaultSaveDelay);
    }

    private void SaveNotifications(TimeSpan delay)
    {
        // With a save pending or running the request is only noted. A pending save picks the
        // change up anyway, as it writes the set as it stands when it starts.
        if (saveEvent is not null)
        {
            saveNotificationsWhenSavingIsDone = true;
            return;
        }
        // Without a scheduler no save is scheduled and saveEvent stays null, so a later change can
        // try again.
        if (scheduler() is not { } events)
            return;
        var due = Net.Ambient.UtcNow + delay;
        // Declared before the lambda so that the action can pass its own event on; SaveActionAsync
        // compares it with saveEvent to see whether it is still the current save.
        ActionEvent? scheduled = null;
        scheduled = new ActionEvent(
            due,
            () =>
            {
                LastWrite = SaveActionAsync(scheduled!);
                LastWrite.Forget();
            }
        );
        saveEvent = scheduled;
        events.ScheduleEvent(scheduled);
    }

    private async Task SaveActionAsync(ActionEvent scheduled)
    {
        // Cleared before the write takes the cards, so from here on the flag stands only for
        // requests that came too late for this write.
        saveNotificationsWhenSavingIsDone = false;
        if (TeamID is { } team)
        {
            // A failed write is logged and not repeated by itself, but the code below still runs,
            // so later saves are not blocked.
            try
            {
                await SaveNotificationsAsync(team, savedNotifications);
            }
            catch (Exception failure)
            {
                Debug.Log("HomeNotificationManager: save failed " + failure.Message);
            }
        }
        // Dispose, or a newer save after it, may have replaced the event during the write; this
        // save must then leave the newer state alone.
        if (!ReferenceEquals(saveEvent, scheduled))
            return;
        saveEvent = null;
        if (saveNotificationsWhenSavingIsDone)
            SaveNotifications(scheduled.Time + defaultSaveDelay - Net.Ambient.UtcNow);
    }

    /// <summary>Writes the cards as the team's file, or removes the file when there are none.</summary>
    public Task SaveNotificationsAsync(string teamID, IReadOnlyCollection<Notification> cards)
    {
        if (!CardFile.IsSafeFileName(teamID) || storage() is not { } store)
            return Task.CompletedTask;
        if (cards.Count == 0)
            return store.RemoveFileDataAsync(teamID, true);
        // Built here on the main thread, so the cards are never read from the store's worker.
        var bytes = CardFile.Build(cards, Net.Ambient.UtcNow);
        return store.SetFileDataAsync(teamID, bytes, true);
    }

    public void LoadNotifications(string teamID)
    {
        // Set before anything can schedule a save, because SaveActionAsync reads the team when it
        // runs, not when it is scheduled.
        TeamID = teamID;
        var (stored, rewrite) = LoadTeamNotifications(teamID);
        // The whole stored set goes in first, so a rewrite also keeps the cards that the loop
        // leaves unchanged.
        foreach (var card in stored)
            savedNotifications.Add(card);
        // Follow-ups wait until the stored cards have been set up, and are then added with saving
        // on.
        List<Notification> followUps = [];
        foreach (var card in stored.ToList())
        {
            try
            {
                if (card.HasExpired())
                {
                    // Removed without scheduling a save; the rewrite flag leads to one write after
                    // the loop, however many cards go.
                    DeleteSavedQuietly(card);
                    if (card.TryGetPostExpirationNotifications(out var after) && after is not null)
                        followUps.AddRange(after);
                    rewrite = true;
                }
                else if (card.TryGetDismissalExpirationTime(out var until))
                {
                    // The stored time is on the server clock, as every dismissal time is: judged on the device's clock,
                    // a device ahead of the server would bring a snoozed card back before its time.
                    if (until > DateTimeServer.UtcNow)
                    {
                        // A card still snoozed goes straight to dismissed, without being activated
                        // or announced.
                        Register(card);
                        EnterDismissed(card, until);
                    }
                    else
                    {
                        card.CancelDismissal();
                        // Asked after the dismissal is cancelled, since a kind may want saving
                        // only while it is snoozed. The card is still shown, but leaves the file.
                        if (!card.ShouldSave())
                            DeleteSavedQuietly(card);
                        AddNotificationInternal(card, false);
                        rewrite = true;
                    }
                }
                else
                    AddNotificationInternal(card, false);
            }
            catch (Exception failure)
            {
                Debug.LogWarning(
                    "HomeNotificationManager: Loaded notification setup error "
                        + failure.Message
                        + " "
                        + failure.StackTrace
                );
                // One card that fails to set up is dropped from the file and the loop goes on with
                // the others.
                DeleteSavedQuietly(card);
                rewrite = true;
            }
        }
        // Zero delay makes the save due now, yet it still runs from the scheduler, so follow-ups
        // added below are normally part of the same write.
        if (rewrite)
            SaveNotifications(TimeSpan.Zero);
        ClearOldTeamEventsAsync(teamID).Forget();
        foreach (var followUp in followUps)
            AddNotificationInternal(followUp, true);
    }

    private void DeleteSavedQuietly(Notification card)
    {
        savedNotifications.Remove(card);
    }

    private (HashSet<Notification> Cards, bool Rewrite) LoadTeamNotifications(string teamID)
    {
        if (!CardFile.IsSafeFileName(teamID))
        {
            Debug.LogWarning("HomeNotificationManager: refused the card file name of team " + teamID);
            return ([], false);
        }
        try
        {
            // A team without a file is the normal first start: no cards and no rewrite.
            if (storage() is not { } store || !store.FileExists(teamID))
                return ([], false);
            var read = store.GetFileDataAsync(teamID);
            // The file is small and read off the main thread; the main thread waits for it, as the cards must be
            // known before the strip is built, looking again every few milliseconds until the device clock says
            // that the read has taken too long.
            var start = Ambient.UtcNow;
            while (!read.IsCompleted && Ambient.UtcNow - start < loadTimeout)
                Thread.Sleep(loadPollInterval);
            if (!read.IsCompleted)
            {
                Debug.LogWarning("HomeNotificationManager: Load notifications timeout");
                // Rewrite is false here and on the other failures, so a load that did not succeed
                // does not itself cause the file to be replaced or removed.
                return ([], false);
            }
            // Result wraps a failed read in an AggregateException, which is why the catch logs the
            // inner exception.
            return CardFile.CreateNotifications(read.Result);
        }
        catch (Exception failure)
        {
            Debug.LogWarning(
                "HomeNotificationManager: Load notifications exception "
                    + (failure.InnerException ?? failure).Message
                    + " "
                    + failure.StackTrace
            );
            return ([], false);
        }
    }

    /// <summary>Removes the files of other teams saved more than a week ago, or unreadable.</summary>
    public async Task ClearOldTeamEventsAsync(string excludedTeamID)
    {
        // Beyond the storage function this uses no field of the manager, so its awaits need not
        // return to the main thread.
        if (storage() is not { } store)
            return;
        List<string> names;
        try
        {
            names = await store.ListFilesAsync("").ConfigureAwait(false);
        }
        catch (Exception failure)
        {
            Debug.Log("HomeNotificationManager: listing the card files failed " + failure.Message);
            return;
        }
        foreach (var name in names)
        {
            // The current team's file is skipped whatever its age, and names with a dot are left
            // alone.
            if (name == excludedTeamID || !CardFile.IsSafeFileName(name) || name.Contains('.'))
                continue;
            try
            {
                var bytes = await store.GetFileDataAsync(name).ConfigureAwait(false);
                // A file exactly seven days old stays and an older one goes; each file is judged
                // by the save time inside it.
                if (Net.Ambient.UtcNow - CardFile.ReadSaveTime(bytes) <= oldSavedTeamEventsExpirationTime)
                    continue;
            }
            catch (Exception)
            {
                // An unreadable file goes as an old one does.
            }
            try
            {
                await store.RemoveFileDataAsync(name, true).ConfigureAwait(false);
            }
            catch (Exception failure)
            {
                Debug.Log("HomeNotificationManager: removing an old card file failed " + failure.Message);
            }
        }
    }

    /// <summary>
    /// Empties the manager without closing it: nothing here prevents another LoadNotifications
    /// afterwards.
    /// </summary>
    public void Clear() => Dispose();

    public void Dispose()
    {
        // A save that starts after this finds no team and writes nothing.
        TeamID = null;
        if (saveEvent is not null)
        {
            saveEvent.Cancel();
            scheduler()?.Remove(saveEvent);
            // Also tells a write already running that it is no longer current, so it does not
            // schedule another save.
            saveEvent = null;
        }
        saveNotificationsWhenSavingIsDone = false;
        timedNotifications.Clear();
        timedExpiringNotifications.Clear();
        // Loops over a copy, because the announcement below runs outside code that may change the
        // set.
        foreach (var card in notifications.ToList())
        {
            card.Dispose();
            switch (card.State)
            {
                case NotificationState.Inactive:
                    LeaveInactive(card);
                    break;
                case NotificationState.Active:
                    LeaveActive(card);
                    // Cards still showing are announced as gone, so the listeners can take them
                    // off; the others were not on show.
                    AnnounceDeactivation(card);
                    break;
                case NotificationState.Dismissed:
                    LeaveDismissed(card);
                    break;
            }
            card.OnReevaluate -= ReevaluateNotification;
        }
        notifications.Clear();
        dismissedNotifications.Clear();
        activeNotifications.Clear();
        savedNotifications.Clear();
    }
}
