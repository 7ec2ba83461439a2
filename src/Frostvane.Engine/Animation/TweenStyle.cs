namespace Frostvane.Engine.Animation;

/// <summary>What a tween does on reaching an end.</summary>
public enum TweenStyle
{
    Once,
    Loop,
    PingPong,
}
