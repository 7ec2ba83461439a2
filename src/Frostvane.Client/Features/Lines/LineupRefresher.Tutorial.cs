using System.Numerics;
using Frostvane.Client.Features.Home.Notifications;
using Frostvane.Client.Runtime;
using Frostvane.Client.Runtime.Frames;
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Popups;
using Frostvane.Client.UI.Widgets.Tooltips;
using static Frostvane.State.Model.Lineups.LineupHandler;

namespace Frostvane.Client.Features.Lines;

/// <summary>
/// The guided tutorial's line-up task: first the newest reserve is parked in the swap container, then the screen
/// turns to line 1 and the parked player replaces one of its players. Any other move shows the step's tooltip again.
/// </summary>
public sealed partial class LineupRefresher
{
    /// <summary>True until the player has parked a reserve in the swap container during the tutorial.</summary>
    public bool tutorialStageOne { get; set; } = true;

    /// <summary>The tutorial's rules for a move: null when the usual checks decide, else the refusal.</summary>
    private bool? CheckTutorialSwap(PlayerCardSlot? dragSlot, PlayerCardSlot? targetSlot)
    {
        if (!tutorialMode)
            return null;
        if (dragSlot is null || targetSlot is null)
        {
            if (tutorialStageOne)
                NotificationManager.Instance?.ShowMovePlayerToLineTooltipQuick();
            else if (dragSlot is not null)
                ShowReplaceTooltip(dragSlot);
            return false;
        }
        if (tutorialStageOne)
        {
            if (!targetSlot.isTinySlot)
            {
                NotificationManager.Instance?.ShowMovePlayerToLineTooltipQuick();
                return false;
            }
            tutorialStageOne = false;
            Invoker.Run(
                () =>
                {
                    ToggleLineup(LineupType.LINE1);
                    ShowReplaceTooltip(targetSlot);
                },
                1,
                Invoker.DelayType.FramesWaitForEndOfFrame
            );
            return null;
        }
        if (targetSlot.isTinySlot)
        {
            ShowReplaceTooltip(dragSlot);
            return false;
        }
        return null;
    }

    /// <summary>How far above the slot the replace tooltip stands.</summary>
    public const float ReplaceTooltipRise = 150;

    /// <summary>Points at the parked player: drag him onto a player of the line to replace him.</summary>
    private static void ShowReplaceTooltip(PlayerCardSlot slot)
    {
        if (slot.IsDestroyed || !slot.Node.ActiveInTree || PopupManager.CreateToolTip() is not { } tooltip)
            return;
        // The slot is lifted rather than its card: a card still on its way lands in its slot, and so in sight.
        var offset = EngineUtilities.GetObjectOffset(slot.Node);
        tooltip.SetupToolTip(
            Translation.Instance?.GetString("tooltip.tutorial.lineup_replace") ?? "tooltip.tutorial.lineup_replace",
            new Vector2(offset.X, offset.Y + ReplaceTooltipRise),
            new ToolTipSettings
            {
                targetedObject = slot.Node,
                borderMargin = 30,
                tutorialInputBlock = true,
                tutorialInputBlockDefaultClickAction = false,
            }
        );
    }
}
