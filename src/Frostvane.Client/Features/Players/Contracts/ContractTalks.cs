namespace Frostvane.Client.Features.Players.Contracts;

/// <summary>The player's word on a rejected offer that ends the talks.</summary>
public static class ContractTalks
{
    public const int TalksEnded = 3;
}
