using Frostvane.Protocol.Codes;
using Frostvane.State.Model.Players;

namespace Frostvane.Client.Features.Players.Contracts;

/// <summary>The state of one negotiation: whom it is with, and the offer the sliders make.</summary>
public sealed class PlayerContractInformation
{
    private PlayerData? currentPlayer;

    /// <summary>The salary a season that the money slider offers.</summary>
    public uint m_CurrentCost;

    /// <summary>The cash offer sent to the server: the salary for every season, times the length's multiplier.</summary>
    public uint m_CurrentTotalCost;

    /// <summary>The coin cost noted for a signing; kept, not sent.</summary>
    public uint m_CurrentTokenCost;

    /// <summary>The season slider's position, 0 to 1.</summary>
    public float m_CurrentDuration;

    public bool m_IsHired = true;
    public bool m_IsSpecialOffer;
    public bool m_IsAcademy;
    public float m_CostMultiplier;

    public PlayerData? CurrentPlayer
    {
        get => currentPlayer;
        set => SetPlayer(value);
    }

    public void SetPlayer(PlayerData? player)
    {
        m_IsSpecialOffer = false;
        m_IsAcademy = false;
        switch (player?.Status)
        {
            case PlayerStatus.ACTIVE_IN_TEAM:
                m_IsHired = true;
                break;
            case PlayerStatus.TRANSFER_OFFER or PlayerStatus.DISABLED:
                m_IsHired = false;
                break;
            case PlayerStatus.ACADEMY_PLAYER:
                (m_IsAcademy, m_IsHired) = (true, false);
                break;
            case PlayerStatus.SCOUT_SPECIAL_OFFER:
                (m_IsSpecialOffer, m_IsHired) = (true, false);
                break;
            default:
                return;
        }
        currentPlayer = player;
    }
}
