using Frostvane.Client.Features.Home.Notifications;
using Frostvane.Client.UI.Popups;
using Frostvane.Net;
using Frostvane.State;
using Frostvane.State.Model.Players;

namespace Frostvane.Client.Features.Missions;

/// <summary>A place in the client where the player can work on a mission.</summary>
public interface IDeepLink
{
    void Invoke();
    bool IsValid { get; }
    ushort Priority { get; }
}

/// <summary>Closes the popup layer and, once it has closed, runs the navigation.</summary>
public class SimpleDeepLink(Action linkMethod, MissionCriterion? missionCriterion) : IDeepLink
{
    protected readonly Action linkMethod = linkMethod;
    protected readonly MissionCriterion? missionCriterion = missionCriterion;

    public ushort Priority { get; init; }

    public virtual bool IsValid => missionCriterion is null || !missionCriterion.IsCompleted;

    public virtual void Invoke() => LeaveLayerThen(InvokeLink);

    private void InvokeLink()
    {
        if (PopupManager.Instance is { } layer)
            layer.OnClosed -= InvokeLink;
        linkMethod();
    }

    /// <summary>Runs <paramref name="then"/> once the popup layer has closed, or at once when it is not open.</summary>
    internal static void LeaveLayerThen(Action then)
    {
        if (PopupManager.Instance is not { isOpen: true } layer)
        {
            then();
            return;
        }
        layer.OnClosed += then;
        layer.Close();
    }
}

/// <summary>To the first injured player who stands in a regular line-up slot.</summary>
public sealed class GoToInjuredPlayerDeepLink(ushort priority) : IDeepLink
{
    public ushort Priority { get; } = priority;

    public bool IsValid => DataCollection.TeamManager.MyTeam.GetInjuredPlayersNotBenched().Count > 0;

    public void Invoke() => SimpleDeepLink.LeaveLayerThen(GotoInjuredPlayer);

    private void GotoInjuredPlayer()
    {
        if (PopupManager.Instance is { } layer)
            layer.OnClosed -= GotoInjuredPlayer;
        NotificationManager.Instance?.GoToInjuredPlayer();
    }
}

/// <summary>To the contract panel of the player whose running contract ends first.</summary>
public sealed class GotoPlayerWithLowestContractTimeLeft(MissionCriterion missionCriterion) : IDeepLink
{
    public ushort Priority => 0;

    public static PlayerData? GetPlayerWithLowestContractTime(DateTime now)
    {
        PlayerData? earliest = null;
        foreach (var player in DataCollection.TeamManager.MyTeam.GetActivePlayers())
        {
            if (player.Contract.ExpireTime <= now)
                continue;
            if (earliest is null || player.Contract.ExpireTime < earliest.Contract.ExpireTime)
                earliest = player;
        }
        return earliest;
    }

    public bool IsValid => !missionCriterion.IsCompleted && GetPlayerWithLowestContractTime(Ambient.UtcNow) is not null;

    public void Invoke()
    {
        if (GetPlayerWithLowestContractTime(Ambient.UtcNow) is not { } player)
            return;
        SimpleDeepLink.LeaveLayerThen(() =>
            NotificationManager.Instance?.GotoPlayerContractPanel(player, 0, null, true)
        );
    }
}
