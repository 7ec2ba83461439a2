namespace Frostvane.Client.UI.Bars;

/// <summary>One tab of a strip as a dialog describes it: its caption, its badge and the badge's margin.</summary>
public sealed record ScrollMenuData(
    string buttonText = "",
    string notificationConnection = "",
    int notificationMargin = 0
);
