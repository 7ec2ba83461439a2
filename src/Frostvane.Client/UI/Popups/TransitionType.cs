namespace Frostvane.Client.UI.Popups;

/// <summary>How the panel stack and a panel's pages switch what they show.</summary>
public enum TransitionType
{
    INSTANT,

    /// <summary>The shown one leaves to the right and the new one comes in from the left.</summary>
    RIGHT,

    /// <summary>The shown one leaves to the left and the new one comes in from the right.</summary>
    LEFT,
}
