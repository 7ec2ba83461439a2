/*
 * Invites the club to play in an open challenge and withdraws once it has played. The base class
 * finds the challenge and reports its updates; from these the card learns the end time, which sets
 * its activation and deactivation. OnActivated first looks for signs that the club has already
 * played, and otherwise watches games, rankings and lobby until one appears. Those three
 * subscriptions live only while the card is active, apart from the base class's list, and
 * watchingGames tells whether they exist.
 */
using Frostvane.Client.Features.Home.Cards.Model;
using Frostvane.Net.Events;
using Frostvane.Protocol.Codes;
using Frostvane.State;
using Frostvane.State.Messaging;
using Frostvane.State.Model.Challenges;
using Frostvane.State.Model.Matches;
using DateTimeServer = Frostvane.Client.Session.Clock.DateTimeServer;

namespace Frostvane.Client.Features.Home.Cards.Kinds;

/// <summary>An open challenge to play in, from its start until its queue closes or the club has played in it.</summary>
public sealed class PlayChallengeNotification : ChallengeNotification
{
    private readonly Observable<DateTime> queueEndTimeObservable = new();
    /// <summary>
    /// The default value means that no end has been learned yet; the card then has neither an
    /// activation nor a deactivation time.
    /// </summary>
    private DateTime endTime;
    private bool watchingGames;
    private IDisposable? rankingsUpdatedSubscription;
    private IDisposable? lobbyUpdatedSubscription;

    public PlayChallengeNotification()
        : base(NotificationType.PLAY_CHALLENGE) { }

    public PlayChallengeNotification(byte challengeType)
        : base(NotificationType.PLAY_CHALLENGE, challengeType) { }

    public Frostvane.Net.Events.IObservable<DateTime> QueueEndTimeObservable => queueEndTimeObservable;

    public DateTime EndTime
    {
        get => endTime;
        set
        {
            if (value == endTime)
                return;
            // Assigned before observers are told, because QueueEndTime is computed from it. They
            // receive the queue's end, not the challenge's.
            endTime = value;
            queueEndTimeObservable.OnChanged(QueueEndTime);
        }
    }

    /// <summary>The queue's end for the end last learned, by the cup's own rule.</summary>
    public DateTime QueueEndTime => Challenge is null ? endTime : Challenge.GetQueueEndTime(endTime);

    public override bool IsSameNotification(Notification? other) =>
        base.IsSameNotification(other) && other is ChallengeNotification theirs && theirs.ChallengeID == ChallengeID;

    public override void OnChallengeBaseInformationUpdated(ChallengeData challenge)
    {
        var before = endTime;
        EndTime = challenge.EndTime;
        // The setter ignores an equal value, so a difference here means that the times moved. Only
        // an update that leaves the end alone is checked for a played game.
        if (endTime != before)
        {
            // A card that stays inactive must still learn its new activation time, or it never shows.
            if (!Reevaluate() && State == NotificationState.Inactive)
                OnActivationTimeChanged?.Invoke(this);
            // State is read after Reevaluate, which may have changed it; an active card must learn
            // its new end.
            if (State == NotificationState.Active)
                OnDeactivationTimeChanged?.Invoke(this);
        }
        else if (HasPlayedGame(challenge))
            Dismiss();
    }

    public static bool HasPlayedGame(ChallengeData challenge)
    {
        var myName = DataCollection.TeamManager.MyTeam.Name;
        // The && binds first: either the club leads, or it has points.
        return challenge.Leader is { } leader && leader.TeamName == myName || challenge.MyPoints > 0;
    }

    public static bool HasPlayedGame(List<ChallengeData.ChallengeRankingData> rankings)
    {
        var myName = DataCollection.TeamManager.MyTeam.Name;
        // A row alone is not enough: a club listed with 0 games played has not played yet.
        return rankings.Exists(row => row.TeamName == myName && row.GamesPlayed > 0);
    }

    /// <summary>
    /// The window includes the start and excludes the end, so a game that starts exactly at EndTime
    /// does not count.
    /// </summary>
    private bool IsThisChallengesGame(GameData game) =>
        Challenge is { } challenge
        && game.GameType == GameType.DAILY_CUP_GAME
        && game.GameTagIsSet
        && game.GameTag == challenge.Type
        && game.StartTime >= challenge.StartTime
        && game.StartTime < challenge.EndTime;

    public override bool TryGetActivationTime(out DateTime time)
    {
        time = Challenge?.StartTime ?? default;
        // False once the queue has closed, which makes IsActive false as well, since it builds on
        // this result.
        return Challenge is not null && endTime != default && DateTimeServer.UtcNow < QueueEndTime;
    }

    public override bool IsActive() => TryGetActivationTime(out var time) && time <= DateTimeServer.UtcNow;

    public override bool TryGetDeactivationTime(out DateTime time)
    {
        time = QueueEndTime;
        return endTime != default;
    }

    public override bool OnActivated()
    {
        if (Challenge is not { } challenge)
            return true;
        if (
            HasPlayedGame(challenge)
            || HasPlayedGame(challenge.RankingList)
            || DataCollection.MatchManager.MyGames.Exists(IsThisChallengesGame)
        )
        {
            // The club has already played, so the card is dismissed instead of shown, and false
            // tells the caller so.
            Dismiss();
            return false;
        }
        // Keeps a repeated activation from subscribing twice.
        if (!watchingGames)
        {
            watchingGames = true;
            DataCollection.MatchManager.OnGamesChanged.Subscribe(OnGamesChanged);
            rankingsUpdatedSubscription = challenge.OnRankingsUpdated.Subscribe(rankings =>
            {
                if (HasPlayedGame(rankings))
                    Dismiss();
            });
            lobbyUpdatedSubscription = challenge.OnLobbyUpdated.Subscribe(lobby =>
            {
                if (HasPlayedGame(lobby))
                    Dismiss();
            });
        }
        return true;
    }

    private void OnGamesChanged(List<GameData> added, List<GameData> changed)
    {
        // A change that arrives while the card is not active must not dismiss it.
        if (
            State == NotificationState.Active
            && (added.Exists(IsThisChallengesGame) || changed.Exists(IsThisChallengesGame))
        )
            Dismiss();
    }

    public override void OnDeactivated() => CancelActiveSubscriptions();

    private void CancelActiveSubscriptions()
    {
        if (!watchingGames)
            return;
        watchingGames = false;
        // This subscription was made without keeping a handle, so it is ended by passing the same
        // method.
        DataCollection.MatchManager.OnGamesChanged.Desubscribe(OnGamesChanged);
        rankingsUpdatedSubscription?.Dispose();
        lobbyUpdatedSubscription?.Dispose();
        rankingsUpdatedSubscription = lobbyUpdatedSubscription = null;
    }

    /// <summary>
    /// Hidden until the queue closes, so a dismissed card does not come back for the same run of
    /// the challenge.
    /// </summary>
    protected override void OnDismissedInternal() => DismissalExpirationTime = QueueEndTime;

    public override bool ShouldSave() => DismissedIntoFuture();

    public override void Dispose()
    {
        base.Dispose();
        // The base class disposes only its own list; this ends the rest and does nothing if the
        // card was not active.
        CancelActiveSubscriptions();
    }

    public override IFactoryBlueprint<NotificationType, BinaryReader> CreateFrom(NotificationType identifier) =>
        new PlayChallengeNotification();

    public override IReadOnlyList<NotificationType> GetBlueprintIdentifiers() => [NotificationType.PLAY_CHALLENGE];
}
