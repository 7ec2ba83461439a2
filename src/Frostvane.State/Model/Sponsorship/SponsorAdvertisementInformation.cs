namespace Frostvane.State.Model.Sponsorship;

/// <summary>The names of the pictures that a sponsor's campaign shows.</summary>
public sealed class SponsorAdvertisementInformation
{
    public string? IceSymbol { get; set; }
    public string? SponsorPackBackground { get; set; }
}
