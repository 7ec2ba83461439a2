using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;

namespace Frostvane.Client.Features.Match.Popup;

/// <summary>
/// Where the page's tabs and panels stand: under the scoreboard while it shows, and moved up into its room while it is
/// hidden, so that a panel without the board gains the board's height.
/// </summary>
public sealed class MatchPageRoom
{
    private readonly List<(Box Box, int UnderBoard, int WithoutBoard)> parts = [];

    /// <summary>Whether the parts stand under the board, as they do at first.</summary>
    public bool UnderBoard { get; private set; } = true;

    /// <summary>A part whose top sits at one place under the board and at another without it.</summary>
    public MatchPageRoom Add(Node part, int underBoard, int withoutBoard)
    {
        parts.Add((part.Require<Box>(), underBoard, withoutBoard));
        return this;
    }

    public void Place(bool boardShown)
    {
        if (boardShown == UnderBoard)
        {
            return;
        }

        UnderBoard = boardShown;
        foreach (var (box, under, without) in parts)
        {
            box.Top(boardShown ? under : without);
        }
    }
}
