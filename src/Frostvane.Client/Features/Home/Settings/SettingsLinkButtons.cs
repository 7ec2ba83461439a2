using Frostvane.Client.Features.Analytics;
using Frostvane.Client.Features.Home.Screen;
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Popups;
using Frostvane.Engine;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Names = Frostvane.Client.Features.Analytics.Strings.Settings;

namespace Frostvane.Client.Features.Home.Settings;

/// <summary>Opens the settings menu: the whole one in the game, the limited one on the screens before login.</summary>
public sealed class SettingsButton : Component
{
    public void OpenSettings() => PopupManager.Instance?.OpenSettingsMenu(true);

    public void OpenLimitedSettings() => PopupManager.Instance?.OpenSettingsMenu(false);
}

/// <summary>The licence agreement's link.</summary>
public sealed class EULAButton : Component
{
    public string? url { get; set; } = HomeLinks.Address(HomeLinks.Eula);

    public void Pressed()
    {
        AnalyticsEvents.Log(Names.PolicyLinkUsed, new AnalyticsParameter(Names.Parameters.Policy, Names.Policies.EULA));
        if (url is { } address)
            HomeLinks.Open(address);
    }
}

/// <summary>The privacy policy's link.</summary>
public sealed class PrivacyPolicyButton : Component
{
    public string? url { get; set; } = HomeLinks.Address(HomeLinks.PrivacyPolicy);

    public void Pressed()
    {
        AnalyticsEvents.Log(
            Names.PolicyLinkUsed,
            new AnalyticsParameter(Names.Parameters.Policy, Names.Policies.PrivacyPolicy)
        );
        if (url is { } address)
            HomeLinks.Open(address);
    }
}

/// <summary>A text link with its underline, which logs its event and opens its address.</summary>
public sealed class ExternalLinkButton : Component
{
    public string url { get; set; } = "";
    public Label? label { get; init; }
    public Widget? underscore { get; init; }
    public string analyticsEvent { get; set; } = "";
    public List<AnalyticsParameter> analyticsParameters { get; init; } = [];

    public void Pressed()
    {
        if (analyticsEvent.Length > 0)
            AnalyticsEvents.Log(analyticsEvent, [.. analyticsParameters]);
        HomeLinks.Open(url);
    }

    /// <summary>The link's text, underlined unless the link has an underline of its own.</summary>
    public void SetText(string text) => label?.Text = underscore is null ? $"[u]{text}[/u]" : text;

    public void SetColor(Colour colour)
    {
        label?.Colour = colour;
        underscore?.Colour = colour;
    }
}

/// <summary>
/// The links to follow the game elsewhere. A network's page opens in the network's own app when the device has it
/// and the deployment names the app's link to the page, otherwise as a web page; the addresses are the deployment's.
/// </summary>
public sealed class SocialMediaFollowUsHandler : Component
{
    public string? facebookPageID { get; set; } = HomeLinks.Address(HomeLinks.Facebook);
    public string? instagramPageName { get; set; } = HomeLinks.Address(HomeLinks.Instagram);
    public string? discordInviteID { get; set; } = HomeLinks.Address(HomeLinks.Discord);

    /// <summary>The networks' apps' own links to the same pages, when the deployment has them.</summary>
    public string? facebookAppLink { get; set; } = HomeLinks.Address(HomeLinks.FacebookApp);
    public string? instagramAppLink { get; set; } = HomeLinks.Address(HomeLinks.InstagramApp);

    private static Session.Signin.FacebookAuthenticator? Network =>
        Session.GameManager.Existing?.LoginManager?.FacebookAuthenticator;

    public void OpenFacebookPage() =>
        _ = FollowAsync(
            facebookPageID,
            facebookAppLink,
            Names.Platforms.Facebook,
            link => Network?.CanOpenFacebookURLAsync(link) ?? Task.FromResult(false)
        );

    public void OpenInstagramPage() =>
        _ = FollowAsync(
            instagramPageName,
            instagramAppLink,
            Names.Platforms.Instagram,
            link => Network?.CanOpenInstagramURLAsync(link) ?? Task.FromResult(false)
        );

    public void OpenDiscordPage() => Follow(discordInviteID, Names.Platforms.Discord);

    public void OpenFrostvaneFAQPage() => Follow(HomeLinks.Address(HomeLinks.Faq), Names.Platforms.FAQ);

    public void OpenEmail() => SettingsLinks.OpenEmail();

    private static void Follow(string? address, string platform)
    {
        if (address is null)
            return;
        SettingsLinks.LogSocialMediaLink(platform);
        HomeLinks.Open(address);
    }

    /// <summary>The app's link when the app is installed and enabled and the link opens, else the web page.</summary>
    private static async Task FollowAsync(
        string? page,
        string? appLink,
        string platform,
        Func<string, Task<bool>> canOpenApp
    )
    {
        if (page is null)
            return;
        var inApp = appLink is not null && await canOpenApp(appLink);
        SettingsLinks.LogSocialMediaLink(platform);
        if (!inApp || !HomeLinks.Open(appLink!))
            HomeLinks.Open(page);
    }
}

/// <summary>Hands an invitation to play, the game's invite link at its end, to a share sheet.</summary>
public sealed class ShareHandler : Component
{
    public void InitiateShare()
    {
        if (HomeLinks.Address(HomeLinks.AppInvite) is not { } invite || !Uri.TryCreate(invite, UriKind.Absolute, out _))
            return;
        var translation = Translation.Instance;
        var text =
            (translation?.GetString("general.settings.share_line_1", "Hey!") ?? "Hey!")
            + "\n"
            + (
                translation?.GetString(
                    "general.settings.share_line_2",
                    "Challenge my team. Download Frostvane. It's free!"
                ) ?? ""
            )
            + " "
            + invite;
        // The system's share sheet where the host has one, else the game's own chooser.
        (Stage.Find<Services.IShareSheet>() ?? new ShareChooser()).Share(text);
        AnalyticsEvents.Log(Names.ShareInitiated);
    }
}
