using Frostvane.LocalServer.Worlds;

namespace Frostvane.LocalServer.Ads;

/// <summary>The "ads" section of the balance file.</summary>
/// <param name="OfferMinutes">How long after the first question about a game its ad may be watched.</param>
/// <param name="EnergyReward">The energy, in points out of 100, that a watched ad gives every player.</param>
/// <param name="FilmSeconds">How long a rewarded film of the ad network runs.</param>
/// <param name="Sponsors">The advertisers of the ad network, in their turn.</param>
/// <param name="SponsorEvents">The club sponsor's tracking events, in their order.</param>
public sealed record AdsBalance(
    int OfferMinutes,
    int EnergyReward,
    int FilmSeconds,
    string[] Sponsors,
    SponsorEventKind[] SponsorEvents
)
{
    public static AdsBalance Current => Balance.Section<AdsBalance>("ads");
}

/// <summary>
/// One tracking event: an analytics event with its parameters (type 0), a web address to request (1) or to open
/// (2), for one place of the game. "{web}" in an address stands for the local server's web address.
/// </summary>
public sealed record SponsorEventKind(
    byte Type,
    byte Location,
    string? Name = null,
    string? Url = null,
    SponsorEventParameter[]? Parameters = null
);

/// <summary>A parameter of an analytics event: a text (type 1), a whole number (2) or a number with a fraction (3).</summary>
public sealed record SponsorEventParameter(byte Type, string Name, string Value);
