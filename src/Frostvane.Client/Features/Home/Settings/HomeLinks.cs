using Frostvane.Client.Features.Home.Screen;
using Frostvane.Client.Session;
using Frostvane.Client.UI.Localisation;
using Frostvane.Engine;
using Frostvane.Engine.Platform;

namespace Frostvane.Client.Features.Home.Settings;

/// <summary>
/// The outside addresses of the settings and the rating prompt, by their names in the deployment's links. A link
/// opens only as http, https or mailto; one without an address is not offered.
/// </summary>
public static class HomeLinks
{
    public const string Eula = "eula";
    public const string PrivacyPolicy = "privacy";
    public const string Faq = "faq";
    public const string Support = "support_mail";
    public const string Facebook = "facebook";
    public const string Instagram = "instagram";
    public const string Discord = "discord";
    public const string FacebookApp = "facebook_app";
    public const string InstagramApp = "instagram_app";
    public const string PartnerRegistration = "partner_registration";
    public const string AppInvite = "invite";
    public const string Store = "store";
    public const string AndroidStore = "store_android";
    public const string IosStore = "store_ios";

    public static string? Address(string name) =>
        GameEnvironment.CurrentOrNull?.Deployment.Links.GetValueOrDefault(name) is { Length: > 0 } address
            ? address
            : null;

    public static bool Has(string name) => Address(name) is not null;

    /// <summary>Opens a web page or a mail link; anything else is refused.</summary>
    public static bool Open(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var link))
            return false;
        var opener = Stage.CurrentOrNull?.Find<LinkOpener>();
        return link.Scheme switch
        {
            "http" or "https" => opener?.Open(url) ?? false,
            "mailto" => opener?.OpenMail(url) ?? false,
            _ => false,
        };
    }

    /// <summary>A support or feedback mail: URL escaping, with every "+" as "%20".</summary>
    public static string Mail(string address, string subject, string body) =>
        $"mailto:{address}?subject={Escape(subject)}&body={Escape(body)}";

    public static string Escape(string text) => Uri.EscapeDataString(text).Replace("+", "%20");
}
