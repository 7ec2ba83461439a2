using Frostvane.Client.Features.Players.Information;

namespace Frostvane.Client.Features.Players.Contracts;

/// <summary>How the caller of the contract dialog wants the outcome of an offer or a release handled.</summary>
public sealed class PlayerContractSettings
{
    /// <summary>Told the code of every answer to an extension or a signing.</summary>
    public Action<byte>? SignResponseAction { get; set; }

    /// <summary>Told the code of every answer to a release.</summary>
    public Action<byte>? FireResponseAction { get; set; }

    public bool ClosePopupOnPlayerFired { get; set; } = true;
    public bool ShowPlayerSignedPopup { get; set; } = true;

    /// <summary>The rating section to refresh after a change, when the dialog came from the player popup.</summary>
    public PlayerInfoRatingContract? PlayerInfoPanel { get; set; }
}
