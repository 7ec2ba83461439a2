namespace Frostvane.Client.Features.FanZone.Ticker;

/// <summary>What an element handler tells the reading loop to do next.</summary>
public enum HandleElementResult
{
    /// <summary>Stop this loop.</summary>
    Abort = 0,

    /// <summary>Read on into the element's content.</summary>
    Continue = 1,

    /// <summary>Skip the element with its content.</summary>
    Skip = 2,
}
