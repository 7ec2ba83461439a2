using System.Runtime.InteropServices;
using Frostvane.Client.Features.Analytics;
using Frostvane.Client.Features.Home.Screen;
using Frostvane.Client.Session;
using Frostvane.State;
using Names = Frostvane.Client.Features.Analytics.Strings.Settings;

namespace Frostvane.Client.Features.Home.Settings;

/// <summary>The support mail of the settings' links.</summary>
public static class SettingsLinks
{
    /// <summary>The support mail, with the device's facts below a line and, when logged in, the club.</summary>
    public static void OpenEmail()
    {
        if (HomeLinks.Address(HomeLinks.Support) is not { } address)
            return;
        LogSocialMediaLink(Names.Platforms.Email);
        HomeLinks.Open(SupportMail(address));
    }

    /// <summary>Logs that a link to follow the game, or the support mail, was used on the given platform.</summary>
    public static void LogSocialMediaLink(string platform) =>
        AnalyticsEvents.Log(Names.SocialMediaLinkUsed, new AnalyticsParameter(Names.Parameters.Platform, platform));

    public static string SupportMail(string address)
    {
        var facts =
            "OS: "
            + RuntimeInformation.OSDescription
            + "<br>Version: "
            + (GameEnvironment.CurrentOrNull?.Version ?? "");
        const string intro =
            "Describe your issue:<br><br>Please keep as much info below the line as you are comfortable sharing with our developers.<br>-------------------------<br>";
        if (string.IsNullOrEmpty(DataCollection.Account.SessionToken))
            return HomeLinks.Mail(address, "FVX Issue", intro + facts);
        var team = DataCollection.TeamManager.MyTeam;
        return HomeLinks.Mail(address, "FVX Issue " + team.Name, intro + "TeamID: " + team.TeamGUID + "<br>" + facts);
    }
}
