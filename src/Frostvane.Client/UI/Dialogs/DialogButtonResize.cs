using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.UI.Dialogs;

/// <summary>
/// Sizes the buttons of a button row to the dialog: the row's button width while they all fit at it, an equal share
/// of the dialog's width when even their own widths do not fit.
/// </summary>
public sealed class DialogButtonResize : Component
{
    /// <summary>The panel whose width the buttons must fit.</summary>
    public Panel? m_Panel;

    public int buttonWidth = 500;

    public void ResizeButtons()
    {
        var grid = GetComponent<Grid>();
        var buttons = Node.Children.Select(child => child.Box).OfType<Widget>().ToList();
        var n = buttons.Count;
        var sum = buttons.Sum(button => button.Width);
        var room = m_Panel?.Width ?? 0;
        if (sum <= room)
        {
            if (room >= buttonWidth * n && n > 0)
            {
                buttons.ForEach(button => button.Width = buttonWidth);
                grid?.CellWidth = buttonWidth;
                grid?.CellHeight = buttons[0].Height;
            }
        }
        else
        {
            var share = room / n;
            buttons.ForEach(button => button.Width = share);
            grid?.CellWidth = share;
            grid?.CellHeight = buttons[0].Height;
        }

        grid?.Reposition();
    }
}
