namespace Frostvane.LocalServer.Ads;

/// <summary>A club's rewarded ads: today's count, the games offered and the games already paid.</summary>
public sealed class AdAllowance
{
    public required string ClubId { get; init; }

    /// <summary>The day, in UTC, that <see cref="Watched"/> counts for.</summary>
    public DateTime Day { get; set; }

    public int Watched { get; set; }

    /// <summary>Each offered game and the end of its offer.</summary>
    public Dictionary<string, DateTime> Offers { get; init; } = [];

    /// <summary>The games whose reward has been paid; each is paid once.</summary>
    public List<string> Paid { get; init; } = [];
}

/// <summary>The sponsor campaign that the server sends; none stored means the balance file's.</summary>
public sealed class SponsorCampaign
{
    public const string Current = "current";

    public required string Id { get; init; }

    public List<SponsorEventKind> Events { get; init; } = [];
}

/// <summary>Raised once the web services listen, with their address.</summary>
public sealed record WebAddressKnown(string Address);
