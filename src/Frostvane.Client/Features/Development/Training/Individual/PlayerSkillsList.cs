/*
 * Keeps a table of skill rows in step with the skills it is given. SetupPlayerSkillsList cuts the
 * list to the maximum, adds or removes rows only to match the number, fills them again and puts
 * off the resizing to AdjustSize. The caller has to pass the skills best first, since the cut
 * keeps the front of the list.
 */
using Frostvane.Client.Runtime.Frames;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Frostvane.State.Model.Players;

namespace Frostvane.Client.Features.Development.Training.Individual;

/// <summary>A player's most promising trainable skills, six at most, each with its value and its potential.</summary>
public sealed class PlayerSkillsList : Component
{
    public const int MAXIMUM_PRESENTED_SKILLS = 6;
    public const int TOP_BOTTOM_MARGIN = 100;

    public required Widget widgetContainer { get; init; }
    public required Table playerSkillTable { get; init; }
    public required Func<PlayerSkillListItem> playerSkillListItem { get; init; }
    public List<PlayerSkillListItem> playerSkillListItemInstances { get; } = [];

    /// <summary>Runs when the list has its new height, for the page to lay itself out again.</summary>
    public Action? onResized { get; set; }

    public void SetupPlayerSkillsList(PlayerData player, PlayerSkillData[] skills)
    {
        var shown = PickSkillsToDisplay(skills);
        // Existing rows are reused: going from 4 skills to 6 makes two new rows.
        while (playerSkillListItemInstances.Count < shown.Length)
        {
            var row = playerSkillListItem();
            Runtime.EngineUtilities.AddExistingChild(playerSkillTable.Node, row.Node);
            playerSkillListItemInstances.Add(row);
        }
        // Surplus rows go from the end, so the rest keep their places, and each leaves the table
        // before it is destroyed.
        while (playerSkillListItemInstances.Count > shown.Length)
        {
            var last = playerSkillListItemInstances[^1];
            last.Node.SetParent(null);
            last.Node.Destroy();
            playerSkillListItemInstances.RemoveAt(playerSkillListItemInstances.Count - 1);
        }
        for (var i = 0; i < shown.Length; i++)
            playerSkillListItemInstances[i].Setup(player, shown[i]);
        playerSkillTable.RepositionLater();
        // The height is taken in a delayed call inside another, because the rows have only just
        // been filled and the table has only been asked to place them later.
        Invoker.Run(
            () => Invoker.Run(AdjustSize, 0, Invoker.DelayType.FramesWaitForEndOfFrame),
            1,
            Invoker.DelayType.FramesWaitForEndOfFrame
        );
    }

    public static PlayerSkillData[] PickSkillsToDisplay(PlayerSkillData[] skills) =>
        skills.Length > MAXIMUM_PRESENTED_SKILLS ? skills[..MAXIMUM_PRESENTED_SKILLS] : skills;

    public void AdjustSize()
    {
        // The list may have been destroyed during the delay.
        if (IsDestroyed)
            return;
        playerSkillTable.Reposition();
        // The cast drops the fraction before the margin is added: a content height of 240.7 gives
        // 340.
        Require<Widget>().Height = (int)playerSkillTable.ContentSize.Y + TOP_BOTTOM_MARGIN;
        // Comes after the height is set, so that a listener reads the new one.
        onResized?.Invoke();
    }
}
