using Frostvane.Engine;

namespace Frostvane.Client.UI.Widgets;

/// <summary>
/// Holds taps back for a moment after a tap that changes what lies under the finger: the second half of a double
/// tap belongs to the first, whatever has come under it since.
/// </summary>
public sealed class DoubleTapGuard
{
    public const float Seconds = 0.3f;

    private float heldAt = float.NegativeInfinity;

    /// <summary>Starts the moment in which taps are held back.</summary>
    public void Hold() => heldAt = Time.RealSeconds;

    /// <summary>Whether a tap now is one of its own.</summary>
    public bool TakesTaps => Time.RealSeconds - heldAt >= Seconds;
}
