using Frostvane.Client.Features.Analytics;
using Frostvane.Client.Features.Home.Notifications;
using Frostvane.Client.Features.Onboarding;
using Frostvane.Client.Runtime.Settings;
using Frostvane.Client.UI.Dialogs;
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Popups;
using Frostvane.Client.UI.Styling;
using Frostvane.Engine;
using Frostvane.Engine.Art;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Widgets;
using Frostvane.Net.Async;

namespace Frostvane.Client.Features.Missions;

/// <summary>Builds the missions panel: the season objectives and, outside the tutorial, the achievements.</summary>
public sealed class MissionPanelCreator
{
    public const string PanelName = "MissionPopup";
    public const string IntroSeenSetting = IntroScreenSettingKeys.Mission;
    public const int TabGroup = 161;

    /// <summary>The season objectives page.</summary>
    public static Func<MissionPanelComponent> MissionListArchetype { get; set; } = MissionPanelLayout.Page;

    /// <summary>The achievements page, put into the panel's second dialog.</summary>
    public static Func<ModularPanel, ClubInformationAchievementsPanel> AchievementsArchetype { get; set; } =
        AchievementsPage.Add;

    /// <summary>The info picture; the mentor's missions picture once it has come.</summary>
    public Picture? infoTexture;
    public string infoTitleKey = "general.info.missions.title";
    public string infoTextKey = "general.info.missions.text";

    /// <summary>The picture behind the panel and its header, faint over the panel's blue.</summary>
    public Picture? backgroundTexture;
    public Colour backgroundHeaderColor = Faint;

    // The pattern is drawn in white lines; it stays a faint texture on the blue.
    private static readonly Colour Faint = Colour.White.WithAlpha(0.06f);

    public ModularPanel? CreateMissionPanel(bool tutorialMode)
    {
        if (PopupManager.CreatePanel(false, !tutorialMode) is not { } panel)
            return null;
        panel.Node.Name = PanelName;
        panel.titleKey = infoTitleKey;
        panel.textKey = infoTextKey;
        panel.smallImage = true;
        panel.texture = infoTexture;
        if (infoTexture is null)
            LoadInfoPictureAsync(panel).Forget();
        panel.SetBackgroundGradient(BLXColor.TopGradientBlue, BLXColor.BottomGradientBlue);
        backgroundTexture ??= ArtLibrary.Shared.Find("pattern_ice");
        panel.SetBackgroundTexture(backgroundTexture, true, Faint);

        var head = panel.HeadDialog;
        head.SetBackgroundTexture(backgroundTexture, false, backgroundHeaderColor);
        head.SetDefaultSpacerSize(150, 150);
        head.AddText("missions.mission.mission", LabelSettings.WhiteTitle(85));
        head.AddSpacer(10);
        if (!tutorialMode)
            AddTabs(panel);

        var objectives = panel.AddDialog();
        objectives.SetDefaultSpacerSize(20, 100);
        var page = MissionListArchetype();
        objectives.AddExistingWidget(page.Node);
        page.Initialize();

        if (!tutorialMode)
            AchievementsArchetype(panel);

        if (FirstVisits.Take(IntroSeenSetting))
            ShowIntroductionAsync().Forget();
        AnalyticsEvents.Log(Analytics.Strings.Home.Mission);
        PopupManager.SetCurrentPanel(panel);
        panel.UpdateTablesNextUpdate(false);
        return panel;
    }

    private async Task LoadInfoPictureAsync(ModularPanel panel)
    {
        if (Content.Bundles.QVImageLoader.Instance is not { } loader)
            return;
        panel.texture = infoTexture = await loader.GetTextureAsync(loader.QVMissions);
        // The info button took the panel's values when the panel came up, before the picture was there.
        if (PopupManager.GetCurrentPanel() == panel)
            PopupManager.Instance?.UpdateButtons(panel);
    }

    // The panel does not wait for the mentor's picture: the introduction comes over it once the picture is there.
    private async Task ShowIntroductionAsync()
    {
        var picture = Content.Bundles.QVImageLoader.Instance is { } loader
            ? await loader.GetTextureAsync(loader.QVMissions)
            : null;
        PopupManager.CreateInfoDialog(infoTitleKey, infoTextKey, picture, true, null);
    }

    // The season's objectives and the achievements, the second with the achievements' badge.
    private static void AddTabs(ModularPanel panel)
    {
        var tabs = panel.HeadDialog.AddScrollMenu(
            [
                new UI.Bars.ScrollMenuData("general.season_objectives"),
                new UI.Bars.ScrollMenuData(
                    "general.team_information.achievements.headline",
                    NotificationManager.ACHIEVEMENTS,
                    -50
                ),
            ],
            TabGroup,
            true,
            BLXColor.DarkBlue,
            panel.SetCurrentDialog
        );
        if (tabs is not null)
        {
            tabs.Node.Name = "MissionTabs";
            tabs.onMenuPopulated += () => tabs.MarkMenuItem(panel.CurrentScrollIndex);
        }
    }
}
