using System.Numerics;
using Frostvane.Engine.Nodes;

namespace Frostvane.Engine.Input;

/// <summary>Told when the pointer enters or leaves its node's touch area.</summary>
public interface IHoverHandler
{
    void OnHover(bool isOver);
}

/// <summary>Told when the pointer goes down on its node's touch area, and when that press ends.</summary>
public interface IPressHandler
{
    void OnPress(bool isDown);
}

/// <summary>Told of a press and release on its node's touch area that did not become a drag.</summary>
public interface IClickHandler
{
    void OnClick();
}

/// <summary>Offered the drags that start on its node or under it. The nearest handler that accepts gets the drag.</summary>
public interface IDragHandler
{
    /// <summary>Decides from the pointer's travel so far.</summary>
    bool AcceptsDrag(Vector2 totalDelta) => true;

    void OnDragStart() { }

    /// <summary>The movement is in canvas units.</summary>
    void OnDrag(Vector2 delta);

    void OnDragEnd() { }
}

/// <summary>Told when a drag of another node ends over its touch area.</summary>
public interface IDropHandler
{
    void OnDrop(Node dragged);
}

/// <summary>Offered the wheel over its node or anything under it, nearest first.</summary>
public interface IWheelHandler
{
    /// <summary>Notches are positive away from the player and to the right. Returns whether it used them.</summary>
    bool OnWheel(Vector2 notches);
}
