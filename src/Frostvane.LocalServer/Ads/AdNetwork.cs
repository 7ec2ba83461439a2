using System.Collections.Concurrent;
using System.Net;
using Microsoft.AspNetCore.Http;

namespace Frostvane.LocalServer.Ads;

/// <summary>
/// The web side of advertising: the ad network that picks each rewarded film's advertiser in turn, the sponsor's
/// tracking addresses, which count their calls, and the advertisers' pages.
/// </summary>
public sealed class AdNetwork
{
    private static readonly Dictionary<string, (string Name, string Offer)> Pages = new()
    {
        ["glacier_cola"] = ("Glacier Cola", "Two for one at the arena kiosk tonight."),
        ["northline_air"] = ("Northline Air", "Fans fly with 20% off this season."),
        ["puckhaus_sports"] = ("Puckhaus Sports", "New sticks in store from Friday."),
        ["birchwood_savings"] = ("Birchwood Savings", "Open a fan account, get a free scarf."),
    };

    private readonly ConcurrentDictionary<string, int> calls = new();
    private int turn;

    /// <summary>While false, the network has no film to give, as when no advertiser is booked.</summary>
    public bool Fills { get; set; } = true;

    /// <summary>How often a tracking address was called.</summary>
    public int Calls(string name) => calls.GetValueOrDefault(name);

    public Task AnswerAsync(HttpContext http, string place, string rest)
    {
        switch (place, rest)
        {
            case ("ads", "rewarded"):
                if (!Fills)
                {
                    http.Response.StatusCode = StatusCodes.Status204NoContent;
                    return Task.CompletedTask;
                }
                var balance = AdsBalance.Current;
                var sponsor = balance.Sponsors[(Interlocked.Increment(ref turn) - 1) % balance.Sponsors.Length];
                return http.Response.WriteAsJsonAsync(new { sponsor, seconds = balance.FilmSeconds });
            case ("sponsors", var path) when path.StartsWith("track/", StringComparison.Ordinal):
                calls.AddOrUpdate(path["track/".Length..], 1, (_, count) => count + 1);
                http.Response.StatusCode = StatusCodes.Status204NoContent;
                return Task.CompletedTask;
            case ("sponsors", var id) when Pages.TryGetValue(id, out var page):
                http.Response.ContentType = "text/html; charset=utf-8";
                return http.Response.WriteAsync(
                    $"<!doctype html><title>{WebUtility.HtmlEncode(page.Name)}</title><h1>{WebUtility.HtmlEncode(page.Name)}</h1><p>{WebUtility.HtmlEncode(page.Offer)}</p>"
                );
            default:
                http.Response.StatusCode = StatusCodes.Status404NotFound;
                return Task.CompletedTask;
        }
    }
}
