/*
 * Holds what happens when one of the five tabs changes. Each handler first records its tab as the
 * current one, and only if its toggle is on and a panel manager exists does it slide to the screen
 * and log the visit. The team, development and shop tabs also finish their notifications and may
 * show an introduction on the first visit. That introduction runs on by itself while its picture
 * loads, and its closing hands over to the tutorial or to the starter pack tooltip.
 */
using System.Globalization;
using Frostvane.Client.Content.Bundles;
using Frostvane.Client.Features.Analytics;
using Frostvane.Client.Features.Home.Notifications;
using Frostvane.Client.Features.Onboarding;
using Frostvane.Client.Runtime.Settings;
using Frostvane.Client.UI.Popups;
using Frostvane.Net.Async;
using Frostvane.State;
using Names = Frostvane.Client.Features.Analytics.Strings.Navigation;

namespace Frostvane.Client.UI.Navigation;

public sealed partial class MainNavigator
{
    /// <summary>
    /// This key both guards the first visit and is what IntroductionShown passes on, so listeners
    /// can tell the screens apart by it.
    /// </summary>
    public const string TeamIntroSeenKey = IntroScreenSettingKeys.Team;
    public const string FacilitiesIntroSeenKey = IntroScreenSettingKeys.Facilities;
    public const string ShopIntroSeenKey = IntroScreenSettingKeys.Shop;
    public const string LastSpecialOfferViewedKey = "LastSpecialOfferViewed";

    /// <summary>
    /// Turns true only once a notification manager was there to be initialised.
    /// </summary>
    private bool messageBarStarted;

    /// <summary>
    /// The tab leads to one of two screens: the group's own with a real group, otherwise the one
    /// for joining. The choice is made anew at each change, so a team that has joined or left
    /// meanwhile lands on the right one.
    /// </summary>
    public void OnSocialLeagueToggle()
    {
        // A team without a group reads as one with an empty id as well as the placeholder group.
        var index = DataCollection.TeamManager.MyTeam.Group is { IsEmptyDummy: false, GroupGUID.Length: > 0 }
            ? leagueGroupIndex
            : joinLeagueIndex;

        // Stands before the toggle check, so the chat connection is refreshed on a change to off
        // as well.
        Session.GameManager.Existing?.ChatNetworkManager.RefreshConnection();
        SetCurrentButton(index);
        if (SquadToggle?.Value == true && panelManager is not null)
        {
            panelManager.MoveToScreen(index);
            LogNavigation(Names.SocialLeague);
        }
    }

    public void OnTeamToggle()
    {
        SetCurrentButton(teamPanelIndex);
        // The handler is called for a change to either value; the steps below belong to a tab that
        // was switched on.
        if (TeamToggle?.Value != true || panelManager is null)
        {
            return;
        }

        NotificationManager.Instance?.FinishNotify(NotificationManager.TEAM);
        panelManager.MoveToScreen(teamPanelIndex);

        Features.Lines.LineupRefresher.Instance?.ShowFirstLine();
        // Comes after the move, so the dialog opens over the team screen; on later visits this
        // does nothing.
        ShowIntroduction(
            TeamIntroSeenKey,
            mentor => mentor.QVTactics,
            "general.info.team.title",
            "general.info.team.text",
            IntroClosed.Tutorial
        );
        LogNavigation(Names.Team);
    }

    public void OnMainToggle()
    {
        // Home is the first tab selected at the start, possibly before the notification manager
        // exists. The flag then stays false and the next change of this tab tries again.
        if (!messageBarStarted)
        {
            NotificationManager.Instance?.Init();
            messageBarStarted = NotificationManager.Instance is not null;
        }

        SetCurrentButton(mainPanelIndex);
        if (MainToggle?.Value == true && panelManager is not null)
        {
            panelManager.MoveToScreen(mainPanelIndex);
            LogNavigation(Names.Home);
        }
    }

    public void OnDevelopmentToggle()
    {
        SetCurrentButton(developmentPanelIndex);
        if (ClubToggle?.Value != true || panelManager is null)
        {
            return;
        }

        NotificationManager.Instance?.FinishNotify(NotificationManager.DEVELOPMENT);
        panelManager.MoveToScreen(developmentPanelIndex);
        ShowIntroduction(
            FacilitiesIntroSeenKey,
            mentor => mentor.QVFacilitiesShop,
            "general.info.facilities.title",
            "general.info.facilities.text",
            IntroClosed.Tutorial
        );
        LogNavigation(Names.Development);
    }

    public void OnShopToggle()
    {
        SetCurrentButton(shopPanelIndex);
        if (ShopToggle?.Value != true || panelManager is null)
        {
            return;
        }

        NotificationManager.Instance?.FinishNotify(NotificationManager.SHOP);
        NotificationManager.Instance?.FinishNotify(NotificationManager.SHOP_NEW_OFFER);
        foreach (var pack in DataCollection.Shop.SpecialPacks)
        {
            if (pack.TryGetExpirationDate(out var date))
            {
                // The round-trip format keeps the full precision of the date, and the invariant
                // culture keeps its text stable, so equal dates compare equal as strings after a
                // restart too.
                var text = date.ToString("O", CultureInfo.InvariantCulture);
                // An unchanged date is not written to the settings again.
                if (StoredSettingsUtilities.GetString(LastSpecialOfferViewedKey, "") != text)
                {
                    StoredSettingsUtilities.SetString(LastSpecialOfferViewedKey, text);
                }
            }
        }

        panelManager.MoveToScreen(shopPanelIndex);
        LogNavigation(Names.Shop);
        ShowIntroduction(
            ShopIntroSeenKey,
            mentor => mentor.QVFacilitiesShop,
            "shop.headline",
            "general.info.shop.text",
            IntroClosed.StarterPack
        );
    }

    /// <summary>On the first visit of a screen, once across restarts: an information dialog about it.</summary>
    private void ShowIntroduction(
        string seenKey,
        Func<QVImageLoader, string> picture,
        string titleKey,
        string textKey,
        IntroClosed onClosed
    )
    {
        // A refused first visit ends here, with neither the event nor the dialog.
        if (!FirstVisits.Take(seenKey))
        {
            return;
        }

        // Raised before the picture is requested, so listeners hear of the introduction while its
        // dialog may not be open yet.
        IntroductionShown?.Invoke(seenKey);

        // Not awaited, so the tab switch is finished without waiting for the picture.
        ShowIntroductionAsync(picture, titleKey, textKey, onClosed).Forget();
    }

    /// <summary>
    /// The dialog waits for the mentor's picture; without one it shows its text alone. Leaving it out when the picture
    /// fails would hold the guided tutorial for good: it waits for this dialog's closing with the other tabs off.
    /// </summary>
    private static async Task ShowIntroductionAsync(
        Func<QVImageLoader, string> picture,
        string titleKey,
        string textKey,
        IntroClosed onClosed
    )
    {
        // With no loader the texture is null and the dialog is still created. The picture is
        // chosen by a function because its name can only be read from a loader that exists.
        var texture = QVImageLoader.Instance is { } loader ? await loader.GetTextureAsync(picture(loader)) : null;
        // However it closes, by its OK, a tap beside it or the back key: the tutorial's way on waits for it, and it
        // holds the tabs until then.
        if (PopupManager.CreateInfoDialog(titleKey, textKey, texture, true, null) is { } dialog)
            dialog.OnClosing += () => IntroductionClosed(onClosed);
    }

    /// <summary>
    /// The receivers are looked up when the dialog closes, not when it opens; one that does not
    /// exist then is skipped.
    /// </summary>
    private static void IntroductionClosed(IntroClosed onClosed)
    {
        switch (onClosed)
        {
            case IntroClosed.Tutorial:
                Features.Missions.Tutorial.OnboardingTutorialStateManager.Instance?.ScreenIntroductionClosed();
                break;
            case IntroClosed.StarterPack:
                Features.Shop.Screen.ShopManager.Instance?.ShowStarterPackTooltip();
                break;
        }
    }

    /// <summary>
    /// The task is dropped so that navigation does not wait for analytics; without a manager
    /// nothing is logged.
    /// </summary>
    private static void LogNavigation(string name) => _ = AnalyticsManager.Instance?.LogEventAsync(name);

    /// <summary>Raised with the stored flag when a first-visit introduction is shown.</summary>
    public Action<string>? IntroductionShown { get; set; }

    /// <summary>
    /// Names the follow-up of a closed introduction: team and facilities let the tutorial go on,
    /// the shop points at the starter pack.
    /// </summary>
    private enum IntroClosed
    {
        Tutorial,
        StarterPack,
    }
}
