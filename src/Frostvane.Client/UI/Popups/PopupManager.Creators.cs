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
    public static ModularPanel? CreateScoutingPanel() =>
        Features.Development.Scouting.ScoutingPanelCreator.CreateScoutOffice();

    /// <summary>None, without asking the creator, while the sheet is open or closing.</summary>
    public static ModularPanel? CreateRankingPanel(LeaguePlacementData myDivisionPlacement)
    {
        if (Instance is not { isOpen: false, isClosing: false })
        {
            return null;
        }

        return Features.Competitions.Rankings.LeagueScreen.RankingCreator.CreateRankPanel(myDivisionPlacement);
    }

    public static ModularPanel? CreatePlayerInfoPanel(
        PlayerData player,
        TeamData team,
        int playerIndex,
        List<PlayerData> playerList
    ) => Features.Players.Information.PlayerInfoCreator.CreatePlayerInfo(player, team, playerIndex, playerList);

    public static ModularPanel? CreateMissionPanel(bool tutorialMode) =>
        Features.Missions.MissionPanelCreator.CreateMissionPanel(tutorialMode);

    public static ModularPanel? CreateDailyMissionPanel() =>
        Features.Missions.DailyMissionPanelCreator.CreateDailyMissionPanel(false);

    public static ModularPanel? CreateTrainingPanel(bool tutorialMode) =>
        Features.Development.Training.TrainingCreator.CreateTrainingPanel(tutorialMode);

    public static ModularPanel? CreateBoardRoomPanel() =>
        Features.Development.HeadOffice.BoardRoomPanelCreator.CreateBoardRoom();

    public static ModularPanel? CreateInventoryPanel() =>
        Features.Shop.Inventory.InventoryCreator.CreateInventoryPanel(null);

    /// <summary>A separate panel when asked for, else a stack panel.</summary>
    public static ModularPanel? CreatePackPanel(
        List<ItemData> items,
        CardPackContentData data,
        Func<TextureWidget, string, Task>? customApplyDynamicTextureAsync,
        bool simpleDeepLink,
        bool showSummary,
        bool separatePanel
    ) =>
        Features.Shop.Inventory.InventoryCreator.CreatePackPanel(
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
    ) =>
        Features.Shop.Inventory.InventoryCreator.CreateTeamCardPopup(
            itemList,
            callback,
            enableCloseOnSceneOverlayClick
        );

    public static ModularDialog? CreateBuildingCardPopup(
        FacilityBase facilityBase,
        Action<ItemData> itemSelectedCallback
    ) => Features.Shop.Inventory.InventoryCreator.CreateBuildingCardPopup(facilityBase, itemSelectedCallback);

    public static ModularPanel? CreateSeasonSummaryPanel(SeasonSummaryData summary) =>
        ShowReward(Features.Shop.Rewards.RewardsPanelCreator.CreateRewardsPanel(summary));

    public static ModularPanel? CreateSeasonPromotionPanel(SeasonSummaryData summary) =>
        ShowReward(Features.Shop.Rewards.RewardsPanelCreator.CreatePromotionRewardsPanel(summary));

    public static ModularPanel? CreateAcademyPanel() =>
        Features.Development.Academy.AcademyCreator.CreateAcademyPanel();

    // A building finishes also while nothing is open, when nothing else would bring its celebration out of the queue.
    public static ModularPanel? CreateFacilityComplete(byte type, byte level) =>
        ShowReward(Features.Shop.Rewards.RewardsPanelCreator.CreateFacilityComplete(type, level));

    public static ModularPanel? CreateArenaComplete(FacilityBase facilityBase) =>
        ShowReward(Features.Shop.Rewards.RewardsPanelCreator.CreateArenaComplete(facilityBase));

    public static ModularPanel? CreatePlayerAquiredPanel(PlayerData player, bool signing) =>
        Features.Shop.Rewards.RewardsPanelCreator.CreatePlayerAquired(player, signing);

    public static ModularPanel? CreateSkillAveragePanel(byte currency, long amount) =>
        Features.Shop.Rewards.RewardsPanelCreator.CreateSkillAverageIncreased(
            (State.Model.Shopping.ShopItemData.CurrencyType)currency,
            amount
        );

    public static ModularPanel? CreateManagerLevelPanel(byte currency, long amount) =>
        Features.Shop.Rewards.RewardsPanelCreator.CreateManagerLevelIncreased(
            (State.Model.Shopping.ShopItemData.CurrencyType)currency,
            amount
        );

    public static ModularPanel? CreateChallengeRewardPanel(
        int played,
        int points,
        int goals,
        int placement,
        Reward reward
    ) =>
        ShowReward(
            Features.Shop.Rewards.RewardsPanelCreator.CreateChallengeReward(played, points, goals, placement, reward)
        );

    public static ModularPanel? CreateMissionRewardPanel(ObjectiveData mission) =>
        ShowReward(Features.Shop.Rewards.RewardsPanelCreator.CreateMissionReward(mission));

    public static ModularPanel? CreateArenaDetailsPanel() =>
        Features.Development.Arena.ArenaDetailsPanelCreator.Create();

    public static ModularPanel? CreateClaimAchievementAwardsPanel(
        Features.Missions.ClubInformationAchievementsPanel achievements
    ) => Features.Missions.ClaimAchievementAwardPanelCreator.CreateAchievementAwardPanel(achievements);

    public static ModularPanel? CreateTrophyRoomPanel() =>
        Features.Missions.Trophies.TrophyRoomPanelCreator.Instance.CreateTrophyRoomPanel();

    public static ModularPanel? CreateInboxPanel() => Features.Social.Inbox.InboxPanelCreator.Shared.CreateInboxPanel();

    public static ModularPanel? CreateRewardedAdvertismentLoaderPanel(
        string placementID,
        bool callOnFinishedIfFailed,
        Action<bool>? onFinished
    ) =>
        Features.Ads.Loader.RewardedAdvertisementLoaderPanelCreator.Create(
            placementID,
            callOnFinishedIfFailed,
            onFinished
        );

    /// <summary>The licence agreement over everything, once its text is there.</summary>
    public static void OpenLicenseAgreementPopup() =>
        Session.Legal.LegalTextLoader.Instance?.GetEULAAsync(Session.Registration.LegalTextPage.Show);

    /// <summary>The privacy policy over everything, the consent panel that links to it included, once its text is there.</summary>
    public static void OpenPrivacyPolicyPopup() =>
        Session.Legal.LegalTextLoader.Instance?.GetPrivacyPolicyAsync(Session.Registration.LegalTextPage.Show);

    /// <summary>The consent panel, unopened: a page of the panel stack with a changed policy, else a separate panel.</summary>
    public static ModularPanel? CreatePrivacyPolicyPanel(
        bool policyUpdated,
        bool dataUsageConsentButtonState,
        bool enableCloseButton,
        Action<Session.Registration.UserDataUsageConsent> callback
    ) =>
        Session.Registration.ConsentPanelCreator.Instance?.CreatePrivacyPolicyPanel(
            policyUpdated,
            dataUsageConsentButtonState,
            enableCloseButton,
            callback
        );

    public static ModularPanel? CreatePasswordResetPopup() =>
        Session.Registration.PasswordResetPopupCreator.Instance?.CreatePasswordResetPanel();

    public static ModularPanel? CreateClubPanel() => Features.Players.Club.ClubPanelCreator.CreateClubPanel();

    public static ModularPanel? CreatePreparationPanel() =>
        Features.Lines.Preparation.PreparationPanelCreator.CreatePreparationPanel();

    public static ModularPanel? CreatePickLeaderPanel(byte leaderType, Action<PlayerData>? leaderPickedAction) =>
        Features.Lines.Tactics.PickLeaderCreator.CreatePickLeaderPanel(leaderType, leaderPickedAction);

    /// <summary>The cups popup, none while the sheet is closing or no builder is held.</summary>
    public static ModularPanel? CreateChallengePanel() =>
        Instance is { isClosing: false } overlay
            ? (overlay.m_ChallengeCreator ??= new Features.Competitions.Cups.ChallengeCreator()).CreateChallengePopup()
            : null;

    /// <summary>The builder of the cups popup.</summary>
    public Features.Competitions.Cups.ChallengeCreator? m_ChallengeCreator { get; set; }

    public static ModularPanel? CreateMatchSummaryPanels(
        bool historyMatch,
        ModularPanel? panelBeforeSummary,
        ModularPanel? panelAfterSummary
    ) =>
        Features.Match.Summary.MatchSummaryCreator.CreateMatchSummaryPanels(
            historyMatch,
            panelBeforeSummary,
            panelAfterSummary
        );

    public static ModularPanel? CreateGroupPreviewPanel(SocialGroupData group) =>
        Features.Social.Join.SocialGroupPreviewCreator.Shared.CreateSocialGroupPreviewPanel(group);

    public static ModularPanel? CreateFanZonePanel() => Instance?.FanZoneCreator.CreateFanZonePanel();

    /// <summary>The builder of the fan zone.</summary>
    public Features.FanZone.Panel.FanZonePanelCreator FanZoneCreator { get; set; } = new();

    public static ModularDialog? CreatePlayerContractDialog(PlayerData player, object? settings) =>
        Features.Players.Contracts.PlayerContractDialogCreator.CreatePlayerContractDialog(
            player,
            settings as Features.Players.Contracts.PlayerContractSettings
        );

    /// <summary>The reward forwarders show their panel at once when nothing else is shown.</summary>
    private static ModularPanel? ShowReward(ModularPanel? panel)
    {
        TryShowSeparatePanels();
        return panel;
    }
}
