using System.Numerics;
using Frostvane.Client.Features.Lines;
using Frostvane.Client.Features.Lines.Preparation;
using Frostvane.Client.Runtime;
using Frostvane.Client.Runtime.Frames;
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Popups;
using Frostvane.Client.UI.Widgets.Tooltips;
using Frostvane.Engine.Nodes;
using Frostvane.State;
using Frostvane.State.Model.Players;

namespace Frostvane.Client.Features.Home.Notifications;

public sealed partial class NotificationManager
{
    public const string EnergyBoosterTooltipSeen = "tooltip.use_energy_booster";

    /// <summary>The reserve slot that the line-up pick-up tooltip last pointed at.</summary>
    public Node? lineupReservesTargetSlot { get; private set; }

    /// <summary>Points at the card of the most recently signed reserve player: drag him into a line.</summary>
    public void ShowMovePlayerToLineTooltip() =>
        Invoker.Run(
            () =>
            {
                if (LineupRefresher.Instance is not { } lines || ReserveTarget(lines) is not { } slot)
                    return;
                lineupReservesTargetSlot = slot;
                // The newest reserve may lie below the screen's edge: the list is brought to him first. The slot is
                // lifted with his card in it, so that a card flying back from a refused drop lands in sight.
                var shown = false;
                void PickUp()
                {
                    if (shown || slot.IsDestroyed)
                        return;
                    shown = true;
                    // A drag along the list would scroll it rather than lift the card; the tooltip keeps every
                    // other finger off the list, so it stays where it was brought until the next line is built.
                    lines.scrollView?.Stop();
                    lines.teamInfo.EnableScroll(false);
                    ShowLineupPickUp(slot);
                }
                if (lines.scrollView is { CanScroll: true } view)
                {
                    lines.teamInfo.EnableScroll(true);
                    view.ScrollTo(slot, 20, PickUp);
                    Invoker.Run(PickUp, 1.5f, Invoker.DelayType.Seconds);
                }
                else
                    PickUp();
            },
            0.4f,
            Invoker.DelayType.Seconds
        );

    /// <summary>
    /// The same tooltip again at the end of this frame, after a refused swap; nothing before the first one.
    /// </summary>
    public void ShowMovePlayerToLineTooltipQuick() =>
        Invoker.Run(
            () =>
            {
                if (LineupRefresher.Instance is null || lineupReservesTargetSlot is not { IsDestroyed: false } slot)
                    return;
                ShowLineupPickUp(slot);
            },
            0,
            Invoker.DelayType.FramesWaitForEndOfFrame
        );

    /// <summary>The most recently activated reserve player; the last one when none has an activation time.</summary>
    public static PlayerData? PickReservePlayer(IEnumerable<PlayerData> reserves)
    {
        PlayerData? pick = null;
        foreach (var player in reserves)
        {
            if (
                pick is null
                || pick.Contract.ActivationTime == default
                || player.Contract.ActivationTime > pick.Contract.ActivationTime
            )
                pick = player;
        }
        return pick;
    }

    private static Node? ReserveTarget(LineupRefresher lines)
    {
        var pick = PickReservePlayer(DataCollection.TeamManager.MyTeam.GetReservePlayers());
        // The card's slot is the target: a card that the shown page does not hold cannot be pointed at, and one below
        // the edge is scrolled to.
        return pick is not null && lines.FindPlayerCard(pick) is { } card
            ? card.GetComponent<LineInformation>()?.currentSlot?.Node ?? card.Parent
            : null;
    }

    private static void ShowLineupPickUp(Node slot) =>
        Show(
            slot,
            "tooltip.tutorial.lineup_pick_up",
            -275,
            new ToolTipSettings
            {
                flip = true,
                tutorialInputBlock = true,
                tutorialInputBlockDefaultClickAction = false,
            }
        );

    /// <summary>Points at the home screen's cup button.</summary>
    public void ShowPlayCupTooltip() =>
        Invoker.Run(
            () =>
            {
                if (Screen.MainScreenManager.Instance?.cupReference is { } cup)
                    Show(cup, "tooltip.cup_matches", 210, new ToolTipSettings { backgroundDepth = 59 }, -120);
            },
            0.2f,
            Invoker.DelayType.Seconds
        );

    /// <summary>Points below the first node at the team's energy; the second node is not used.</summary>
    public void ShowPreparationScreenEnergyTooltip(Node targetSceneNode1, Node targetSceneNode2) =>
        Invoker.Run(
            () =>
            {
                if (!targetSceneNode1.IsDestroyed)
                    Show(targetSceneNode1, "tooltip.team_energy", -140, new ToolTipSettings { flip = true });
            },
            0.2f,
            Invoker.DelayType.Seconds
        );

    /// <summary>Opens the preparation panel and, once it is up, points at its energy boost.</summary>
    public void GoToPreparationAndShowEnergyBoostTooltip()
    {
        if (PopupManager.CreatePreparationPanel() is not { } panel || PopupManager.Instance is not { } layer)
            return;
        layer.OnOpened = () =>
        {
            if (panel.GetComponentInChildren<PreparationGrid>(true)?.energyContainer?.button.Node is not { } button)
                return;
            Show(
                button,
                "tooltip.tutorial.low_energy",
                -200,
                new ToolTipSettings
                {
                    borderMargin = 20,
                    flip = true,
                    tutorialInputBlock = true,
                    OnClose = () => panel.GetComponentInChildren<PreparationGrid>(true)?.OpenTutorialEnergyBoost(),
                }
            );
        };
        layer.Open();
    }

    /// <summary>Shows the energy boost button's own tooltip with the booster hint, then gives it back its own.</summary>
    public void ShowLineupEnergyBoosterTooltip() =>
        Invoker.Run(
            () =>
            {
                if (
                    Stage.Root.Subtree().FirstOrDefault(node => node.Name == "BoostEnergyButton") is not { } button
                    || button.GetComponent<ToolTip>() is not { } own
                )
                    return;
                var offset = EngineUtilities.GetObjectOffset(button);
                var position = new Vector2(offset.X, offset.Y);
                own.SetupToolTip(
                    Translation.Instance?.GetString("tooltip.use_booster_card") ?? "",
                    position,
                    new ToolTipSettings
                    {
                        block = true,
                        closeTime = 5,
                        borderMargin = 120,
                        backgroundColor = Engine.Colour.White,
                        textColor = Engine.Colour.Black,
                        OnClose = () =>
                            own.SetupToolTip(
                                Translation.Instance?.GetString("team.lineups.no_card") ?? "",
                                position,
                                new ToolTipSettings
                                {
                                    block = false,
                                    closeTime = 1.5f,
                                    backgroundColor = Engine.Colour.Black,
                                    textColor = Engine.Colour.White,
                                }
                            ),
                    }
                );
                Runtime.Settings.FirstVisits.Mark(EnergyBoosterTooltipSeen);
            },
            0.6f,
            Invoker.DelayType.Seconds
        );

    public void ShowScoutButtonTooltip() { }

    public void ShowScoutPlayerTooltip() { }

    /// <summary>
    /// Lifts <paramref name="target"/> and points <paramref name="up"/> above <paramref name="pointAt"/> (the target
    /// itself when not given).
    /// </summary>
    private static ToolTip? Show(
        Node target,
        string key,
        float up,
        ToolTipSettings settings,
        float right = 0,
        Node? pointAt = null
    )
    {
        if (!target.ActiveInTree || PopupManager.CreateToolTip() is not { } tooltip)
            return null;
        settings.targetedObject = target;
        var offset = EngineUtilities.GetObjectOffset(pointAt ?? target);
        tooltip.SetupToolTip(
            Translation.Instance?.GetString(key) ?? key,
            new Vector2(offset.X + right, offset.Y + up),
            settings
        );
        return tooltip;
    }
}
