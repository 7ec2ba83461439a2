using Frostvane.Client.Features.Analytics;
using Frostvane.Client.Features.Home.Screen;
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Popups;
using Frostvane.Engine;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;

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
        AnalyticsEvents.Log("settings_policyLinkUsed", ("policy", "eula"));
        if (url is { } address)
            HomeLinks.Open(HomeLinks.InLanguage(address));
    }
}

/// <summary>The privacy policy's link.</summary>
public sealed class PrivacyPolicyButton : Component
{
    public string? url { get; set; } = HomeLinks.Address(HomeLinks.PrivacyPolicy);

    public void Pressed()
    {
        AnalyticsEvents.Log("settings_policyLinkUsed", ("policy", "privacyPolicy"));
        if (url is { } address)
            HomeLinks.Open(HomeLinks.InLanguage(address));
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
            AnalyticsEvents.Log(
                analyticsEvent,
                [.. analyticsParameters.Select(parameter => (parameter.Identifier, $"{parameter.Value}"))]
            );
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
/// The links to follow the game elsewhere. A desktop has none of the networks' own apps, so their web pages open;
/// the addresses are the deployment's.
/// </summary>
public sealed class SocialMediaFollowUsHandler : Component
{
    public string? facebookPageID { get; set; } = HomeLinks.Address(HomeLinks.Facebook);
    public string? instagramPageName { get; set; } = HomeLinks.Address(HomeLinks.Instagram);
    public string? discordInviteID { get; set; } = HomeLinks.Address(HomeLinks.Discord);

    public void OpenFacebookPage() => Follow(facebookPageID, "facebook");

    public void OpenInstagramPage() => Follow(instagramPageName, "instagram");

    public void OpenDiscordPage() => Follow(discordInviteID, "discord");

    public void OpenFrostvaneFAQPage() => Follow(HomeLinks.Address(HomeLinks.Faq), "faq");

    public void OpenEmail() => SettingsLinks.OpenEmail();

    private static void Follow(string? address, string platform)
    {
        if (address is null)
            return;
        AnalyticsEvents.Log("settings_socialMediaLinkUsed", ("platform", platform));
        HomeLinks.Open(address);
    }
}

/// <summary>Hands an invitation to play, with the game's invite link, to a share sheet.</summary>
public sealed class ShareHandler : Component
{
    public void InitiateShare()
    {
        if (
            HomeLinks.Address(HomeLinks.AppInvite) is not { } invite
            || !Uri.TryCreate(invite, UriKind.Absolute, out var link)
        )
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
        (Stage.Find<Services.IShareSheet>() ?? new ShareChooser()).Share(text, link);
        AnalyticsEvents.Log("settings_shareInitiated");
    }
}
