using Frostvane.Client.UI.Localisation;
using Frostvane.Engine;

namespace Frostvane.Client.Features.Ads.Sponsors;

/// <summary>An advertiser of the local ad services: its name, its lines, its colours and its logo.</summary>
public sealed record AdSponsor(
    string Id,
    string Name,
    string Slogan,
    string Offer,
    string Logo,
    Colour Top,
    Colour Bottom,
    Colour Ink
)
{
    /// <summary>The made-up advertisers that the local ad services rotate, in their order.</summary>
    public static IReadOnlyList<AdSponsor> All { get; } =
    [
        new(
            "glacier_cola",
            "Glacier Cola",
            "Ice cold, all game long",
            "Two for one at the arena kiosk tonight",
            "ad_logo_glacier_cola",
            Colour.Hex("E0243F"),
            Colour.Hex("7A0A1C"),
            Colour.White
        ),
        new(
            "northline_air",
            "Northline Air",
            "Fly to every away game",
            "Fans fly with 20% off this season",
            "ad_logo_northline_air",
            Colour.Hex("1467C8"),
            Colour.Hex("07275E"),
            Colour.White
        ),
        new(
            "puckhaus_sports",
            "Puckhaus Sports",
            "Gear for every shift",
            "New sticks in store from Friday",
            "ad_logo_puckhaus_sports",
            Colour.Hex("FF8A3D"),
            Colour.Hex("B23E05"),
            Colour.White
        ),
        new(
            "birchwood_savings",
            "Birchwood Savings",
            "The fans' own bank",
            "Open a fan account, get a free scarf",
            "ad_logo_birchwood_savings",
            Colour.Hex("2E9E5B"),
            Colour.Hex("0E4A2A"),
            Colour.White
        ),
    ];

    /// <summary>The arena's own board, shown where no advertiser has a picture.</summary>
    public static AdSponsor Arena { get; } =
        new(
            "arena",
            "Frostvane Arena",
            "Welcome to the game",
            "Enjoy the game",
            "ad_logo_arena",
            Colour.Hex("1A2740"),
            Colour.Hex("0B1424"),
            Colour.White
        );

    /// <summary>The line under the name, in the player's language; the name is the advertiser's own.</summary>
    public string SloganText => Translation.OrEnglish($"ads.sponsors.{Id}.slogan", Slogan);

    /// <summary>The offer behind the banner and under the film, in the player's language.</summary>
    public string OfferText => Translation.OrEnglish($"ads.sponsors.{Id}.offer", Offer);

    public static AdSponsor? Find(string? id) => All.FirstOrDefault(sponsor => sponsor.Id == id);
}
