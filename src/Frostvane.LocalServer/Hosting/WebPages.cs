using System.Net;
using Microsoft.AspNetCore.Http;

namespace Frostvane.LocalServer.Hosting;

/// <summary>
/// The outside pages that the settings, the rating question and the invitations link to, served by the web port in
/// their stead: the licence and privacy texts (in the link's language where the server has its text), the help pages,
/// the partner's registration, the store page, the game's pages on the networks and the invitation. The support
/// address is a mailbox that nobody reads here.
/// </summary>
internal static class WebPages
{
    public const string SupportAddress = "support@frostvane.example";

    private static readonly string[] networks = ["facebook", "instagram", "discord"];

    /// <summary>The deployment's links, by the names that the client looks them up with.</summary>
    public static Dictionary<string, string> Links(string webUrl)
    {
        var links = new Dictionary<string, string>
        {
            ["invite"] = webUrl,
            ["eula"] = $"{webUrl}/pages/eula",
            ["privacy"] = $"{webUrl}/pages/privacy",
            ["faq"] = $"{webUrl}/pages/faq",
            ["partner_registration"] = $"{webUrl}/pages/partner",
            ["store"] = $"{webUrl}/pages/store",
            ["support_mail"] = SupportAddress,
        };
        foreach (var network in networks)
            links[network] = $"{webUrl}/pages/follow-{network}";
        return links;
    }

    /// <summary>Writes the page of that name, or answers 404 for a name it does not know.</summary>
    public static Task AnswerAsync(HttpContext http, string page)
    {
        switch (page)
        {
            case "eula":
                return LegalAsync(http, "eula.txt");
            case "privacy":
                return LegalAsync(http, "privacy_policy.txt");
            case "faq":
                return HtmlAsync(http, "Frostvane help", Faq);
            case "partner":
                return HtmlAsync(
                    http,
                    "Frostvane partner voucher",
                    "<p>Sign up with our partner and you get a voucher code by e-mail. Type it into the game's "
                        + "settings under \"Partner voucher\" to collect its coins and cash.</p>"
                );
            case "store":
                return HtmlAsync(
                    http,
                    "Frostvane",
                    "<p>The ice-hockey club management game. Found a club, set your lines and play the league.</p>"
                        + "<p>Enjoying it? A rating helps other managers find the game.</p>"
                );
            case var follow
                when follow.StartsWith("follow-", StringComparison.Ordinal) && networks.Contains(follow[7..]):
                return HtmlAsync(
                    http,
                    "Follow Frostvane",
                    $"<p>Frostvane on {char.ToUpperInvariant(follow[7])}{follow[8..]}: news of the game, its seasons and its cups.</p>"
                );
            case "app-invite":
                return HtmlAsync(
                    http,
                    "Join me in Frostvane",
                    "<p>Found an ice-hockey club and play your friends' clubs in the league.</p>"
                );
            default:
                http.Response.StatusCode = StatusCodes.Status404NotFound;
                return Task.CompletedTask;
        }
    }

    private const string Faq =
        "<h2>How do I get my club back on another device?</h2>"
        + "<p>Register it with an e-mail address in the settings, then log in with it on the other device.</p>"
        + "<h2>When are the league matches played?</h2>"
        + "<p>The home screen counts down to the next one. Matches are played at their time, also while the game is "
        + "closed; their summaries wait for you.</p>"
        + "<h2>What does the team preparation do?</h2>"
        + "<p>A rested, happy team plays at its best. Energy and morale come back with time and with boosters.</p>";

    private static Task HtmlAsync(HttpContext http, string title, string body)
    {
        http.Response.ContentType = "text/html; charset=utf-8";
        return http.Response.WriteAsync(
            $"<!doctype html><title>{WebUtility.HtmlEncode(title)}</title>"
                + $"<h1>{WebUtility.HtmlEncode(title)}</h1>{body}"
        );
    }

    // A legal text in the language that the link's "language" names by its short code ("sv"), where the server has
    // that language's text, and in English otherwise.
    private static async Task LegalAsync(HttpContext http, string file)
    {
        var assembly = typeof(WebPages).Assembly;
        var language = http.Request.Query["language"].ToString();
        var translated =
            language is { Length: > 0 and <= 8 } && language.All(char.IsAsciiLetterLower)
                ? assembly.GetManifestResourceStream($"legal/{language}/{file}")
                : null;
        await using var text =
            translated
            ?? assembly.GetManifestResourceStream($"legal/{file}")
            ?? throw new InvalidOperationException($"The server was built without {file}.");
        http.Response.ContentType = "text/plain; charset=utf-8";
        await text.CopyToAsync(http.Response.Body);
    }
}
