using Frostvane.Protocol.Codes;

namespace Frostvane.Client.Legacy;

/// <summary>The words by which the training events name a player's status.</summary>
public static class EnginePlayer
{
    public static string GetStatusAsString(byte status) =>
        status switch
        {
            PlayerStatus.DISABLED => "disabled",
            PlayerStatus.ACTIVE_IN_TEAM => "active",
            PlayerStatus.TRANSFER_OFFER => "transferOffer",
            PlayerStatus.ACADEMY_PLAYER => "academy",
            PlayerStatus.SIGN_UP_EXTRA_PLAYER => "signUpExtraPlayer",
            PlayerStatus.SCOUT_SPECIAL_OFFER => "scoutSpecialOffer",
            _ => "unknown",
        };
}
