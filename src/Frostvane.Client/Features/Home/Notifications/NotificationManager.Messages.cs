/*
 * Feeds the coach bar and decides when messages may reach it. Until Init has started the bar,
 * ShowMessage collects records in a queue; Init replays and empties that queue, and later messages
 * go straight to the bar. Deactivate brings the queueing back until the next Init. The
 * injured-player and analysis messages are built from the user's own team, and their click actions
 * lead to the player concerned.
 */
using Frostvane.Client.UI.Localisation;
using Frostvane.State;

namespace Frostvane.Client.Features.Home.Notifications;

public sealed partial class NotificationManager
{
    private readonly List<NotificationMessage> m_QueuedMessages = [];
    private bool m_Initiated;

    public bool Initiated() => m_Initiated;

    public IReadOnlyList<NotificationMessage> QueuedMessages => m_QueuedMessages;

    /// <summary>Shows a message in the coach bar, or holds it back until the bar runs. <paramref name="onClosing"/>
    /// has no effect.</summary>
    public NotificationMessage ShowMessage(string i_Message, Action? i_ClickAction, Action? onClosing = null)
    {
        if (m_Initiated && NotificationBar.Instance is { } bar)
            return bar.ShowMessage(i_Message, i_ClickAction);
        // The caller gets the very record that Init later hands to the bar.
        var record = new NotificationMessage(i_Message, i_ClickAction);
        m_QueuedMessages.Add(record);
        return record;
    }

    /// <summary>Starts the bar and hands it the held-back messages in order, then the injured-player message.</summary>
    public void Init()
    {
        // Without a bar nothing changes: the queue is kept and Init can be called again. On a
        // running bar a second call does nothing.
        if (m_Initiated || NotificationBar.Instance is not { } bar)
            return;
        bar.Init();
        // Set before ShowInjuredPlayerMessage runs, whose message would otherwise land in the
        // queue instead of the bar.
        m_Initiated = true;
        foreach (var held in m_QueuedMessages)
            bar.ShowMessage(held);
        m_QueuedMessages.Clear();
        ShowInjuredPlayerMessage();
    }

    public void Deactivate()
    {
        m_Initiated = false;
        NotificationBar.Instance?.Deactivate();
    }

    public void ShowInjuredPlayerMessage()
    {
        var injured = DataCollection.TeamManager.MyTeam.GetInjuredPlayersNotBenched();
        if (injured.Count == 0)
            return;
        var translation = Translation.Instance;
        var text =
            injured.Count == 1
                ? translation?.GetString("general.home_screen.notifications.player_injured")
                : translation?.GetString(
                    "general.home_screen.notifications.players_injured",
                    ("string", injured.Count.ToString())
                );
        var first = injured[0];
        ShowMessage(text ?? "", () => GoToTeam(first));
    }

    /// <summary>
    /// Needs a recorded leaving time. With the app left at 10:00 and the time now 12:00, an
    /// analysis that ended at 11:00 or exactly 12:00 is announced; one ending at 10:00 or 12:30 is
    /// not.
    /// </summary>
    public void ShowAnalysisCompleteMessage()
    {
        if (Matches.LastLeftAppTime.Read() is not { } left)
            return;
        var latest = LatestAnalysed();
        if (latest is null)
            return;
        var end = latest.PlayerAnalysis.EndTime;
        if (end <= State.Messaging.DateTimeServer.UtcNow && end > left)
            ShowMessage(
                Translation.Instance?.GetString("notifications.analysis_completed", ("name", latest.Name)) ?? "",
                () => GoToPlayerPanel(latest)
            );
    }

    /// <summary>Of the own players with an analysis end time, the one whose analysis ends last (the first of equals).</summary>
    public static State.Model.Players.PlayerData? LatestAnalysed()
    {
        State.Model.Players.PlayerData? latest = null;
        foreach (var player in DataCollection.TeamManager.MyTeam.Players.Values)
            if (
                player.PlayerAnalysis.EndTime != default
                && (latest is null || player.PlayerAnalysis.EndTime > latest.PlayerAnalysis.EndTime)
            )
                latest = player;
        return latest;
    }
}
