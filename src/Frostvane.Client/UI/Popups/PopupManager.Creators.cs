using Frostvane.Client.UI.Dialogs;
using Frostvane.Engine.Widgets;
using Frostvane.State.Model.Facilities;
using Frostvane.State.Model.Groups;
using Frostvane.State.Model.Items;
using Frostvane.State.Model.Objectives;
using Frostvane.State.Model.Players;
using Frostvane.State.Model.Rankings;
using Frostvane.State.Model.Rewards;
using Frostvane.State.Model.Seasons;
using Frostvane.State.Model.Teams;

namespace Frostvane.Client.UI.Popups;

/// <summary>
/// The forwarders to the feature creators: any screen asks for a feature's popup here. A creator builds its popup and
/// hands it back unopened, unless a forwarder says otherwise.
/// </summary>
public sealed partial class PopupManager
{
    public static ModularPanel? CreateScoutingPanel() => Instance?.m_ScoutingCreator.CreateScoutOffice();

    /// <summary>None, without asking the creator, while the sheet is open or closing.</summary>
    public static ModularPanel? CreateRankingPanel(LeaguePlacementData myDivisionPlacement)
    {
        if (Instance is not { isOpen: false, isClosing: false })
        {
            return null;
        }

        return Instance.m_RankingCreator.CreateRankPanel(myDivisionPlacement);
    }

    /// <summary>A player's sheet; with no player it is the empty sheet that the academy and scouting fill later.</summary>
    public static ModularPanel? CreatePlayerInfoPanel(
        PlayerData? player,
        TeamData? team,
        int playerIndex,
        IEnumerable<PlayerData?>? playerList
    ) => Instance?.m_PlayerInfoCreator.CreatePlayerInfo(player, team, playerIndex, playerList);

    public static ModularPanel? CreateMissionPanel(bool tutorialMode) =>
        Instance?.MissionPanelCreator.CreateMissionPanel(tutorialMode);

    public static ModularPanel? CreateDailyMissionPanel() =>
        Instance?.DailyMissionPanelCreator.CreateDailyMissionPanel(false);

    public static ModularPanel? CreateTrainingPanel(bool tutorialMode) =>
        Instance?.m_TrainingCreator.CreateTrainingPanel(tutorialMode);

    public static ModularPanel? CreateBoardRoomPanel() => Instance?.m_BoardRoomPanelCreator.CreateBoardRoom();

    /// <summary>The inventory; with a finder, opened at the pack or currency card it picks.</summary>
    public static ModularPanel? CreateInventoryPanel(
        Func<Features.Shop.Inventory.InventoryShopItem, bool>? targetItemFunction = null
    ) => Instance?.InventoryCreator.CreateInventoryPanel(targetItemFunction);

    /// <summary>A separate panel when asked for, else a stack panel.</summary>
    public static ModularPanel? CreatePackPanel(
        List<ItemData> items,
        CardPackContentData data,
        Func<TextureWidget, string, Task>? customApplyDynamicTextureAsync,
        bool simpleDeepLink,
        bool showSummary,
        bool separatePanel
    ) =>
        Instance?.InventoryCreator.CreatePackPanel(
            items,
            data,
            customApplyDynamicTextureAsync,
            simpleDeepLink,
            showSummary,
            separatePanel
        );

    public static ModularDialog? CreateTeamCardPopup(
        List<ItemData> itemList,
        Action<ItemData>? callback,
        bool enableCloseOnSceneOverlayClick
    ) => Instance?.InventoryCreator.CreateTeamCardPopup(itemList, callback, enableCloseOnSceneOverlayClick);

    public static ModularPanel? CreateSeasonSummaryPanel(SeasonSummaryData summary) =>
        ShowReward(Instance?.m_RewardsCreator.CreateRewardsPanel(summary));

    public static ModularPanel? CreateSeasonPromotionPanel(SeasonSummaryData summary) =>
        ShowReward(Instance?.m_RewardsCreator.CreatePromotionRewardsPanel(summary));

    public static ModularPanel? CreateAcademyPanel() => Instance?.AcademyCreator.CreateAcademyPanel();

    public static ModularPanel? CreateFacilityComplete(byte type, byte level) =>
        Instance?.m_RewardsCreator.CreateFacilityComplete(type, level);

    public static ModularPanel? CreateArenaComplete(FacilityBase facilityBase) =>
        Instance?.m_RewardsCreator.CreateArenaComplete(facilityBase);

    public static ModularPanel? CreatePlayerAquiredPanel(PlayerData player, bool signing) =>
        Instance?.m_RewardsCreator.CreatePlayerAquired(player, signing);

    public static ModularPanel? CreateSkillAveragePanel(byte currency, int amount) =>
        Instance?.m_RewardsCreator.CreateSkillAverageIncreased(
            (State.Model.Shopping.ShopItemData.CurrencyType)currency,
            amount
        );

    public static ModularPanel? CreateManagerLevelPanel(byte currency, long amount) =>
        Instance?.m_RewardsCreator.CreateManagerLevelIncreased(
            (State.Model.Shopping.ShopItemData.CurrencyType)currency,
            amount
        );

    public static ModularPanel? CreateChallengeRewardPanel(
        int played,
        int points,
        int goals,
        int placement,
        Reward reward
    ) => ShowReward(Instance?.m_RewardsCreator.CreateChallengeReward(played, points, goals, placement, reward));

    /// <summary>The completed popup of a mission's view object.</summary>
    public static ModularPanel? CreateMissionRewardPanel(Features.Missions.Mission mission) =>
        ShowReward(Instance?.m_RewardsCreator.CreateMissionReward(mission));

    public static ModularPanel? CreateArenaDetailsPanel() => Instance?.ArenaDetailsPanelCreator.Create();

    public static ModularPanel? CreateClaimAchievementAwardsPanel(
        Features.Missions.ClubInformationAchievementsPanel achievements
    ) => Instance?.ClaimAchievementAwardPanelCreator.CreateAchievementAwardPanel(achievements);

    public static ModularPanel? CreateTrophyRoomPanel() => Instance?.TrophyRoomPanelCreator.CreateTrophyRoomPanel();

    public static ModularPanel? CreateInboxPanel() => Instance?.InboxPanelCreator.CreateInboxPanel();

    public static ModularPanel? CreateRewardedAdvertismentLoaderPanel(
        string placementID,
        bool callOnFinishedIfFailed,
        Action? onFinished
    ) => Instance?.RewardedAdvertismentLoaderCreator.Create(placementID, callOnFinishedIfFailed, onFinished);

    /// <summary>The licence agreement over everything, once its text is there.</summary>
    public static void OpenLicenseAgreementPopup() =>
        Session.Legal.LegalTextLoader.Instance?.GetEULAAsync(Session.Registration.LegalTextPage.Show);

    /// <summary>The privacy policy over everything, the consent panel that links to it included, once its text is there.</summary>
    public static void OpenPrivacyPolicyPopup() =>
        Session.Legal.LegalTextLoader.Instance?.GetPrivacyPolicyAsync(Session.Registration.LegalTextPage.Show);

    /// <summary>The consent panel, unopened: a page of the panel stack with a changed policy, else a separate panel.</summary>
    public static ModularPanel? CreatePasswordResetPopup() =>
        Instance?.m_PasswordResetPopupCreator?.CreatePasswordResetPanel();

    public static ModularPanel? CreateClubPanel() => Instance?.m_ClubCreator.CreateClubPanel();

    public static ModularPanel? CreatePreparationPanel() => Instance?.m_PreparationCreator.CreatePreparationPanel();

    public static ModularPanel? CreatePickLeaderPanel(byte leaderType, Action<PlayerData>? leaderPickedAction) =>
        Instance?.m_PickLeaderCreator.CreatePickLeaderPanel(leaderType, leaderPickedAction);

    public static ModularPanel? CreateChallengePanel() => Instance?.m_ChallengeCreator.CreateChallengePopup();

    private Features.Competitions.Cups.ChallengeCreator? challengeCreator;
    private Features.Competitions.Rankings.LeagueScreen.RankingCreator? rankingCreator;

    /// <summary>The builder of the cups popup, a component of the popup layer.</summary>
    public Features.Competitions.Cups.ChallengeCreator m_ChallengeCreator
    {
        get => challengeCreator ??= Attach(new Features.Competitions.Cups.ChallengeCreator());
        set => challengeCreator = Attach(value);
    }

    private Features.Match.Summary.MatchSummaryCreator? matchSummaryCreator;

    /// <summary>The builder of the match summary, a component of the popup layer.</summary>
    public Features.Match.Summary.MatchSummaryCreator MatchSummaryCreator
    {
        get => matchSummaryCreator ??= Attach(new Features.Match.Summary.MatchSummaryCreator());
        set => matchSummaryCreator = Attach(value);
    }

    public static ModularPanel? CreateMatchSummaryPanels(
        bool historyMatch,
        ModularPanel? panelBeforeSummary,
        ModularPanel? panelAfterSummary
    ) => Instance?.MatchSummaryCreator.CreateMatchSummaryPanels(historyMatch, panelBeforeSummary, panelAfterSummary);

    public static ModularPanel? CreateGroupPreviewPanel(SocialGroupData group) =>
        Instance?.SocialGroupPreviewCreator.CreateSocialGroupPreviewPanel(group);

    public static ModularPanel? CreateFanZonePanel() => Instance?.FanZoneCreator.CreateFanZonePanel();

    /// <summary>The builder of the fan zone.</summary>
    public Features.FanZone.Panel.FanZonePanelCreator FanZoneCreator { get; set; } = new();

    // The builders of the other features' popups, one each, as the forwarders above take them.
    public Features.Players.Information.PlayerInfoCreator m_PlayerInfoCreator { get; set; } = new();
    public Features.Shop.Inventory.InventoryCreator InventoryCreator { get; set; } = new();
    public Features.Shop.Rewards.RewardsPanelCreator m_RewardsCreator { get; set; } = new();

    /// <summary>The privacy-policy consent's builder: the one that the scene holds unless another is set.</summary>
    public Session.Registration.ConsentPanelCreator? ConsentPanelCreator
    {
        get => field is { IsDestroyed: false } ? field : Session.Registration.ConsentPanelCreator.Instance;
        set;
    }
    public Features.Development.Scouting.ScoutingPanelCreator m_ScoutingCreator { get; set; } = new();
    public Features.Development.Training.TrainingCreator m_TrainingCreator { get; set; } = new();

    /// <summary>The builder of the league screen, a component of the popup layer.</summary>
    public Features.Competitions.Rankings.LeagueScreen.RankingCreator m_RankingCreator
    {
        get => rankingCreator ??= Attach(new Features.Competitions.Rankings.LeagueScreen.RankingCreator());
        set => rankingCreator = Attach(value);
    }
    public Features.Missions.MissionPanelCreator MissionPanelCreator { get; set; } = new();
    public Features.Missions.DailyMissionPanelCreator DailyMissionPanelCreator { get; set; } = new();
    public Features.Development.Academy.AcademyCreator AcademyCreator { get; set; } = new();
    public Features.Development.Arena.ArenaDetailsPanelCreator ArenaDetailsPanelCreator { get; set; } = new();
    public Features.Players.Club.ClubPanelCreator m_ClubCreator { get; set; } = new();
    public Features.Missions.ClaimAchievementAwardPanelCreator ClaimAchievementAwardPanelCreator { get; set; } = new();
    public Features.Development.HeadOffice.BoardRoomPanelCreator m_BoardRoomPanelCreator { get; set; } = new();
    public Features.Lines.Preparation.PreparationPanelCreator m_PreparationCreator { get; set; } = new();
    public Features.Lines.Tactics.PickLeaderCreator m_PickLeaderCreator { get; set; } = new();
    public Features.Missions.Trophies.TrophyRoomPanelCreator TrophyRoomPanelCreator { get; set; } = new();
    public Features.Social.Inbox.InboxPanelCreator InboxPanelCreator { get; set; } = new();
    public Features.Social.Join.SocialGroupPreviewCreator SocialGroupPreviewCreator { get; set; } = new();
    public Features.Ads.Loader.RewardedAdvertisementLoaderPanelCreator RewardedAdvertismentLoaderCreator { get; set; } =
        new();

    private Features.Players.Contracts.PlayerContractDialogCreator? playerContractDialogCreator;

    /// <summary>The builder of the contract dialogs, a component of the popup layer with the templates it was given.</summary>
    public Features.Players.Contracts.PlayerContractDialogCreator? PlayerContractDialogCreator
    {
        get => playerContractDialogCreator;
        set => playerContractDialogCreator = value is null ? null : Attach(value);
    }

    /// <summary>The password reset's builder: the one that the scene holds unless another is set.</summary>
    public Session.Registration.PasswordResetPopupCreator? m_PasswordResetPopupCreator
    {
        get => field is { IsDestroyed: false } ? field : Session.Registration.PasswordResetPopupCreator.Instance;
        set;
    }

    public static ModularDialog? CreatePlayerContractDialog(
        PlayerData player,
        Features.Players.Contracts.PlayerContractSettings? settings
    ) => Instance?.PlayerContractDialogCreator?.CreatePlayerContractDialog(player, settings);

    /// <summary>The reward forwarders show their panel at once when nothing else is shown.</summary>
    private static ModularPanel? ShowReward(ModularPanel? panel)
    {
        TryShowSeparatePanels();
        return panel;
    }
}
