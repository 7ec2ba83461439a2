using System.Numerics;
using Frostvane.Engine;
using Frostvane.Engine.Nodes;

namespace Frostvane.Client.UI.Widgets.Tooltips;

/// <summary>How one tooltip looks and behaves; the caller sets what it needs before setting the tooltip up.</summary>
public sealed class ToolTipSettings
{
    /// <summary>The least distance between the bubble and the left or right edge of the screen.</summary>
    public int borderMargin = 110;

    /// <summary>The bubble's padding around the text.</summary>
    public int borderPadding = 60;

    /// <summary>Where the text wraps, and the bubble width assumed when placing it.</summary>
    public int maxWidth = 800;

    /// <summary>False puts the bubble above the point, true below it.</summary>
    public bool flip;

    public int backgroundDepth = 500;

    /// <summary>What to lift above the backdrop, so that it stays in sight and can be pressed.</summary>
    public Node? targetedObject;

    public Vector2 targetedObjectOldPos;

    /// <summary>Block the screen with the backdrop.</summary>
    public bool block = true;

    /// <summary>Presses on the backdrop do nothing.</summary>
    public bool tutorialInputBlock;

    /// <summary>With <see cref="tutorialInputBlock"/>, a press on the target closes all tooltips.</summary>
    public bool tutorialInputBlockDefaultClickAction = true;

    /// <summary>
    /// Without <see cref="tutorialInputBlock"/>, a press on the target closes all tooltips as well. Off by default. It
    /// mends a press on a lifted target that ran the target's own action: that opened another screen under a tooltip
    /// that stayed open, went on holding the target above its backdrop and dimmed the new screen, and the next step,
    /// started by its closing, pointed at a screen hidden under the new one. <see cref="tutorialInputBlock"/> puts the
    /// same press area over the target, but it also takes the backdrop's press away, and the tooltips that set this
    /// one close at a press anywhere: only the missions' tooltips hold the player to their target.
    /// </summary>
    public bool targetPressCloses;

    public Colour backgroundColor = Colour.White;
    public Colour textColor = Colour.Black;
    public bool enableColoredBackground = true;

    /// <summary>Seconds after which the tooltip fades out by itself; 0 is never.</summary>
    public float closeTime;

    public Action? OnClose;

    /// <summary>A given position is relative to the target's local position.</summary>
    public bool isRelativeToTarget;
}
