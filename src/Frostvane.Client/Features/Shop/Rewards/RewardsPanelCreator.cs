/*
 * Builds each panel on the base from SetupDefault, then adds a content widget from a template and
 * a foot with one button. Apart from the season results, the popups go through Celebrate, which
 * lays out the panel and calls a fill callback; the callback writes the event's own content and
 * returns the action that the button runs. SetupRewardWidget supplies reward text and navigation,
 * while season claims are left to SeasonRewardWidget. A creator returns null when no separate
 * panel could be made, and a panel without a foot when its template yields no widget.
 */
using System.Globalization;
using Frostvane.Client.Content.Loaders;
using Frostvane.Client.Features.Home.Screen;
using Frostvane.Client.Features.Shop.Inventory;
using Frostvane.Client.Features.Shop.Screen;
using Frostvane.Client.Runtime;
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Popups;
using Frostvane.Client.UI.Styling;
using Frostvane.Client.UI.Widgets.Animation;
using Frostvane.Engine;
using Frostvane.Engine.Art;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Frostvane.Net.Async;
using Frostvane.Protocol.Codes;
using Frostvane.Protocol.Identifiers;
using Frostvane.State;
using Frostvane.State.Messaging.Requests;
using Frostvane.State.Model.Facilities;
using Frostvane.State.Model.Objectives;
using Frostvane.State.Model.Players;
using Frostvane.State.Model.Rewards;
using Frostvane.State.Model.Seasons;
using Frostvane.State.Model.Shopping;
using Material.Icons;

namespace Frostvane.Client.Features.Shop.Rewards;

/// <summary>
/// The full-screen popups that celebrate an event and show its reward: the season's end, a promotion, an upgrade, a
/// signing, a new best skill average, a finished cup and a completed mission. Each waits in the separate-panel queue.
/// </summary>
public sealed class RewardsPanelCreator : Component
{
    private const float PanelZ = -550;
    /// <summary>
    /// Applied to the subtitle of the facility and player popups, in place of the size that the
    /// template gave it.
    /// </summary>
    private const int SubTitleSize = 50;

    // The templates of the popups; each celebration carries a container and its animation's events on its root.
    public Func<SeasonRewardWidget> seasonRewardArchetype { get; init; } = CelebrationLayouts.SeasonResults;
    public Func<CelebrationPopupContainer> promotionCelebrationArchetype { get; init; } =
        () => CelebrationLayouts.Celebration("pattern_rays");
    public Func<CelebrationPopupContainer> ArenaUpgradeCelebrationArchetype { get; init; } =
        () => CelebrationLayouts.Celebration("arena");
    public Func<CelebrationPopupContainer> facilityUpgradeCelebrationArchetype { get; init; } =
        () => CelebrationLayouts.Celebration("");
    public Func<CelebrationPopupContainer> playerRecruitCelebrationArchetype { get; init; } =
        () => CelebrationLayouts.Celebration("");
    public Func<CelebrationPopupContainer> skillAverageCelebrationArchetype { get; init; } =
        () => CelebrationLayouts.Celebration("", MaterialIconKind.StarCircle);
    public Func<CelebrationPopupContainer> challengeRewardCelebrationArchetype { get; init; } =
        () => CelebrationLayouts.Celebration("", MaterialIconKind.Trophy);
    public Func<CelebrationPopupContainer> missionRewardCelebrationArchetype { get; init; } =
        () => CelebrationLayouts.Celebration("", MaterialIconKind.CheckDecagram);
    public Func<RewardBottomContainer> rewardsBottomContainerArchetype { get; init; } = CelebrationLayouts.Bottom;

    /// <summary>The face of the challenge popup's subtitle.</summary>
    public FontFace medium = FontFace.Medium;

    /// <summary>
    /// Shows the season's results. With promotion rewards in the summary, the button opens the
    /// promotion popup and sends no claim itself; without them, the same button claims the season's
    /// rewards directly.
    /// </summary>
    public ModularPanel? CreateRewardsPanel(SeasonSummaryData summary)
    {
        if (SetupDefault() is not { } panel)
            return null;
        panel.m_BackgroundTexture.FlipX = true;
        var dialog = panel.AddDialog(false);
        dialog.UseDefaultSpacers(true, true);
        dialog.SetDefaultSpacerSize(400, 100);
        var widget = dialog.AddWidget(seasonRewardArchetype, true);
        // With no widget there is nothing for a button to claim through, so the panel goes back
        // without a foot.
        if (widget is null)
            return panel;
        // Both the particles and their modifier are optional; if either is missing, the effect
        // keeps its own draw order.
        if (widget.Particles?.GetComponent<RenderQueueModifier>() is { } order)
            DrawInFrontOf(order, panel.m_BackgroundTexture);
        var promotion = summary.RankedSummary.PromotionRewards.Count > 0;
        widget.SetSeasonSummary(summary, false);
        // The widget closes this panel from its button handlers. Left null, a click would still
        // claim or queue the promotion, but the results would stay open.
        widget.Panel = panel;
        var bottom = CreateBottomContainer(panel, dialog);
        // SetSeasonSummary writes the rewards to the widget's own RewardsLabel, so the foot's
        // label has nothing to show here.
        bottom.valueLabel.SetActive(false);
        bottom.button.SetClick(promotion ? widget.OpenPromotionPopup : widget.ClaimSeasonReward);
        return panel;
    }

    /// <summary>
    /// Drives the celebration's labels with a SeasonRewardWidget, so that the division, the reward
    /// text and the claim run through the same code as the season results.
    /// </summary>
    public ModularPanel? CreatePromotionRewardsPanel(SeasonSummaryData summary) =>
        Celebrate(
            350,
            "reward.promotion",
            promotionCelebrationArchetype,
            (panel, dialog, container, bottom) =>
            {
                container.division.SetActive(true);
                // Only the parts that a promotion uses are handed over; the labels for games,
                // position and points stay null. Attaching the widget to the dialog's node gives
                // it a lifetime, which it checks before it acts on a late placement reply.
                var widget = dialog.Node.Attach(
                    new SeasonRewardWidget
                    {
                        DivisionSprite = container.division,
                        DivisionNameLabel = container.valueLabel,
                        RewardsLabel = bottom.valueLabel,
                        Panel = panel,
                        Particles = container.particles,
                    }
                );
                // Passing true skips the results labels and lists the promotion rewards, if there
                // are any, in place of the season's general ones.
                widget.SetSeasonSummary(summary, true);
                return widget.ClaimSeasonReward;
            },
            mentor: true
        );

    /// <summary>
    /// The popup's own content comes from ArenaCelebration, which is attached to the container and
    /// set up with the facility; only the title, foot and closing are handled here.
    /// </summary>
    public ModularPanel? CreateArenaComplete(FacilityBase facilityBase) =>
        Celebrate(
            300,
            "reward.arena_upgrade_completed",
            ArenaUpgradeCelebrationArchetype,
            (panel, _, container, bottom) =>
            {
                bottom.valueLabel.SetActive(false);
                Development.Arena.ArenaCelebration.AttachTo(container).Setup(facilityBase);
                return () => Close(panel, container);
            }
        );

    /// <summary>
    /// The type picks both the title and the thumbnail, and the level appears in the subtitle and
    /// selects the picture.
    /// </summary>
    public ModularPanel? CreateFacilityComplete(byte type, int level) =>
        Celebrate(
            300,
            type switch
            {
                BuildingType.SCOUT_OFFICE => "club.scout_office.upgrade",
                BuildingType.YOUTH_ACADEMY => "club.youth_academy.upgrade",
                BuildingType.TRAINING_FACILITIES => "club.training_facilities.upgrade",
                BuildingType.HEAD_OFFICE => "club.head_office.upgrade",
                BuildingType.ARENA => "reward.arena_upgrade_completed",
                _ => "",
            },
            facilityUpgradeCelebrationArchetype,
            (panel, _, container, bottom) =>
            {
                container.subTitle.Label!.FontSize = SubTitleSize;
                // The key goes in first and the level is appended to its translated text, so level
                // 4 ends the line with a space and "4".
                container.subTitle.SetKey("club.general.level");
                container.subTitle.AppendText(" " + level.ToString(CultureInfo.InvariantCulture));
                if (type == BuildingType.ARENA)
                    container.texture.Sized(1365, 800);
                // The popup does not wait for the thumbnail: the template's texture stays until
                // the loaded one replaces it, or for good when there is no loader. The level is
                // cast to a byte, so the values 0 to 255 reach the loader unchanged.
                if (FacilityLoader.Instance is { } pictures)
                    EngineUtilities
                        .TryChangeTextureAsync(container.texture, () => pictures.GetThumbnailAsync(type, (byte)level))
                        .Forget();
                bottom.valueLabel.SetActive(false);
                return () => Close(panel, container);
            }
        );

    /// <summary>
    /// The signing flag only picks the title, between a new signing and an extension; the rest of
    /// the popup is the same for both.
    /// </summary>
    public ModularPanel? CreatePlayerAquired(PlayerData player, bool signing) =>
        Celebrate(
            250,
            signing ? "reward.new_player_signed" : "reward.player_extended",
            playerRecruitCelebrationArchetype,
            (panel, _, container, bottom) =>
            {
                container.subTitle.Label!.FontSize = SubTitleSize;
                container.subTitle.SetKey("");
                // The player's name is data and not a translation key, so it is appended as plain
                // text.
                container.subTitle.AppendText(player.Name);
                // The jersey takes the place of the picture. It carries the design of the user's
                // own team with the player's number and last name, while the subtitle shows the
                // player's Name.
                container.texture.SetActive(false);
                container.jersey.SetActive(true);
                container.jerseyDisplay?.ShowBack(DataCollection.TeamManager.MyTeam.Jersey, player.JerseyNumber);
                container.jerseyDisplay?.ApplyName(player.LastName ?? "");
                bottom.valueLabel.SetActive(false);
                return () => Close(panel, container);
            }
        );

    /// <summary>
    /// The big number is the team's current skill average, read while the popup is built; the
    /// amount goes on the foot as the reward.
    /// </summary>
    public ModularPanel? CreateSkillAverageIncreased(ShopItemData.CurrencyType currency, int amount) =>
        Celebrate(
            250,
            "general.home_screen.value_increased",
            skillAverageCelebrationArchetype,
            (panel, _, container, bottom) =>
            {
                // The template must supply at least one value label: the list is empty by default,
                // and this index would then throw.
                container.ValueLabels[0].SetActive(true);
                container.ValueLabels[0].Text = DataCollection.TeamManager.MyTeam.CurrentSkillAverage.ToString(
                    CultureInfo.InvariantCulture
                );
                container.texture.SetActive(false);
                // Coins get the coin icon and every other currency the dollar icon, so 500 coins
                // read "(/BIGCOIN)500".
                bottom.valueLabel.Text =
                    (currency == ShopItemData.CurrencyType.Coins ? "(/BIGCOIN)" : "(/DOLLAR)") + Number(amount);
                return () =>
                {
                    // The flag is static, so the reset outlasts this popup. It happens when the
                    // button is pressed, not when the popup is built or shown.
                    MainScreenManager.tutorialStarted = false;
                    Close(panel, container);
                };
            },
            mentor: true
        );

    /// <summary>A new manager level, with the coins or cash that it brought.</summary>
    public ModularPanel? CreateManagerLevelIncreased(ShopItemData.CurrencyType currency, long amount) =>
        Celebrate(
            250,
            "reward.manager_level",
            () => CelebrationLayouts.Celebration("", MaterialIconKind.AccountStar),
            (panel, _, container, bottom) =>
            {
                container.ValueLabels[0].SetActive(true);
                container.ValueLabels[0].Text = DataCollection.Account.Level.ToString(CultureInfo.InvariantCulture);
                container.texture.SetActive(false);
                // The icon is chosen as in the skill average popup, but this amount is a long and
                // goes through GetGroupedNumber instead of being written as plain digits.
                bottom.valueLabel.Text =
                    (currency == ShopItemData.CurrencyType.Coins ? "(/BIGCOIN)" : "(/DOLLAR)")
                    + EngineUtilities.GetGroupedNumber(amount);
                return () => Close(panel, container);
            }
        );

    /// <summary>
    /// The title includes the team's name, and upperCase is off so that the text modifier does not
    /// change its letters.
    /// </summary>
    public ModularPanel? CreateChallengeReward(int played, int points, int goals, int placement, Reward reward) =>
        Celebrate(
            400,
            "onboarding.congratulations",
            challengeRewardCelebrationArchetype,
            (panel, content, container, bottom) =>
            {
                // Only the placement and the reward are shown.
                _ = (played, points, goals, content);
                // Celebrate has set the title's key before this callback runs, so the team's name
                // fills a placeholder in a text that is already chosen.
                container.title.SetDynamicValue("name", DataCollection.TeamManager.MyTeam.Name);
                container.subTitle.Label!.Font = medium;
                container.subTitle.SetKey("general.cup.finished");
                container.subTitle.SetDynamicValue("number", placement);
                // One call does two jobs: it writes the reward on the foot and returns where the
                // button should lead, or null for rewards such as cash and coins that lead
                // nowhere.
                var goTo = SetupRewardWidget(bottom, reward, placement);
                return () =>
                {
                    // This popup starts to close before the inventory or challenge popup is asked
                    // for, so the order matters when changing either step.
                    Close(panel, container);
                    goTo?.Invoke();
                };
            },
            mentor: true,
            upperCase: false
        );

    /// <summary>
    /// Its button claims the mission through ClaimMission, unlike the other popups whose button
    /// just closes or claims a season. The particles keep their own draw order here, and a spacer
    /// of 50 follows the content.
    /// </summary>
    public ModularPanel? CreateMissionReward(Missions.Mission mission) =>
        Celebrate(
            250,
            "missions.notifications.mission_completed",
            missionRewardCelebrationArchetype,
            (panel, _, container, bottom) =>
            {
                // The subtitle lists what the mission asked, one criterion a line; its text is no key.
                container.subTitle.overwriteTextIfNoKey = false;
                container.subTitle.SetKey("");
                container.subTitle.Label?.Text = CriteriaLines(mission);
                // Only the first reward is shown and followed. A mission without rewards hides the
                // foot's label, and its button leads nowhere after the claim.
                var first = mission.data.Rewards.Values.FirstOrDefault();
                // A mission has no placement, so 0 is passed; the value is used only when the
                // reward is a currency card.
                Action? goTo = first is null ? null : SetupRewardWidget(bottom, first, 0);
                if (first is null)
                    bottom.valueLabel.SetActive(false);
                return () => ClaimMission(panel, mission.data, goTo);
            },
            trailingSpacer: 50,
            particlesInFront: false
        );

    /// <summary>The descriptions of a mission's criteria in their order, joined by line breaks.</summary>
    public static string CriteriaLines(Missions.Mission mission) =>
        string.Join("\n", mission.CriteriaToList.Select(criterion => GetDescription(criterion.Description)));

    /// <summary>The translated text of a mission criterion's description, its placeholders filled in.</summary>
    public static string GetDescription(Missions.MissionDescription? description) =>
        Missions.MissionInformationComponent.GetDescription(description);

    /// <summary>Writes the reward on the foot and gives where it leads: the inventory for a pack or a currency card.</summary>
    public static Action? SetupRewardWidget(RewardBottomContainer bottom, Reward reward, int placement)
    {
        // Cash and coins are matched by type alone, while packs and currency cards also need an
        // ItemReward whose Item is not null, since a property pattern rejects null. A reward that
        // fits no case leaves the foot as the template made it and returns null.
        switch (reward)
        {
            case { Type: RewardType.CASH }:
                // The amount has no group separators, so 1500 in cash reads "(/DOLLAR)1500".
                bottom.valueLabel.Text = "(/DOLLAR)" + Number(reward.Amount);
                return null;
            case { Type: RewardType.COIN }:
                bottom.valueLabel.Text = "(/COIN)" + Number(reward.Amount);
                return null;
            case ItemReward { Item: { Type: ItemType.CARD_PACK } pack }:
                bottom.cardsSprite.SetActive(true);
                // The number on the foot is how many cards the pack's preview holds, not how many
                // packs were won; without content data or a preview it is 0.
                bottom.valueLabel.Text = (pack.CardPackContentData?.Preview?.Cards ?? 0).ToString(
                    CultureInfo.InvariantCulture
                );
                // Nothing opens at this point. The finder is made and the inventory opened when
                // the popup's button runs the returned action.
                return () =>
                    OpenInventory(
                        InventoryParser.GetTargetCardPackFunction(
                            pack.Type,
                            pack.SubType,
                            InventoryParser.AnyValue,
                            pack.CardPackContentData?.Preview?.InventoryID
                        )
                    );
            case ItemReward { Item: { Type: ItemType.CURRENCY_CARD } card }:
                // The icon depends on the card's subtype, with the dollar icon for everything but
                // COIN, and the number is the card's value and not the reward's amount.
                bottom.valueLabel.Text =
                    (card.SubType == ItemType.CurrencyCard.COIN ? "(/BIGCOIN)" : "(/DOLLAR)") + Number(card.Value);
                // This is the one case that uses the placement, which helps to select the card in
                // the inventory. It is cast to a byte, so it should lie within 0 to 255.
                return () =>
                    OpenInventory(
                        InventoryParser.GetTargetCurrencyCardFunction(
                            card.Type,
                            card.SubType,
                            card.Value,
                            1,
                            (byte)placement
                        )
                    );
            // The tournament sprite stands for the reward, so the label is blanked. The method is
            // returned and not called, which leaves the navigation to the button.
            case { Type: RewardType.TOURNAMENT_INVITATION }:
                bottom.tournamentSprite.SetActive(true);
                bottom.valueLabel.Text = "";
                return Competitions.Cups.ChallengeTop.GoToChallengePopupIfMatchPopupIsntActive;
            default:
                return null;
        }
    }

    /// <summary>
    /// The invariant culture keeps the digits and sign the same whatever the device's language:
    /// 12500 is always "12500".
    /// </summary>
    private static string Number(long value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Creating the panel and opening it are separate steps, and the second is skipped when no
    /// panel was made for the item that the finder looks for.
    /// </summary>
    private static void OpenInventory(Func<InventoryShopItem, bool> finder)
    {
        if (PopupManager.CreateInventoryPanel(finder) is not null)
            PopupManager.Instance?.Open();
    }

    /// <summary>
    /// Sends the claim and carries on without waiting for the reply. The goTo action runs only on a
    /// SUCCEEDED reply, so a refused claim still lets the popup go but takes the user nowhere.
    /// </summary>
    private static void ClaimMission(ModularPanel panel, ObjectiveData mission, Action? goTo)
    {
        ObjectivesRequests.RequestCompleteMission(
            mission,
            (code, _) =>
            {
                if (code == ResponseCode.SUCCEEDED)
                    goTo?.Invoke();
            }
        );
        // These four types return before the close at the end; a mission of another type closes
        // its own panel.
        if (
            mission.Type
            is MissionType.ASSIGN_TRAINING
                or MissionType.ADD_PLAYER_TO_LINEUP
                or MissionType.ACTIVATE_TEAM_BOOSTERS
                or MissionType.PLAY_ONBOARDING_GAME
        )
        {
            // The tutorial's next task closes the panels itself.
            Missions.Tutorial.OnboardingTutorialStateManager.Instance?.NextState();
            return;
        }
        panel.CloseAnimated();
    }

    /// <summary>
    /// The shared frame of the celebrations. The steps run in a fixed order: ground, spacer,
    /// container, animation, title, foot and last the fill callback, which can therefore adjust
    /// anything set before it. The spacer argument sets the gap above the container, and a
    /// trailingSpacer of 0 adds none below.
    /// </summary>
    private ModularPanel? Celebrate(
        int spacer,
        string titleKey,
        Func<CelebrationPopupContainer> template,
        Func<ModularPanel, UI.Dialogs.ModularDialog, CelebrationPopupContainer, RewardBottomContainer, Action> fill,
        bool mentor = false,
        bool upperCase = true,
        int trailingSpacer = 0,
        bool particlesInFront = true
    )
    {
        if (SetupDefault() is not { } panel)
            return null;
        // Replaces the small pattern that SetupDefault laid down with the large one.
        Ground(panel, ModularPanel.PatternType.LARGEBLACK);
        panel.EnableQuillon(mentor);
        var dialog = panel.AddDialog(false);
        dialog.UseDefaultSpacers(false);
        dialog.AddSpacer(spacer);
        var container = dialog.AddWidget(template);
        if (container is null)
            return panel;
        if (trailingSpacer > 0)
            dialog.AddSpacer(trailingSpacer);
        var events = container.Require<CelebrationAnimationEvents>();
        events.background = panel.m_BackgroundTexture;
        if (particlesInFront && container.particles.GetComponent<RenderQueueModifier>() is { } order)
            DrawInFrontOf(order, panel.m_BackgroundTexture);
        // The panel may wait in the queue behind others, so the animation is tied to its opening;
        // started here, it could run before anyone sees it.
        panel.OnOpened = events.Animate;
        container.title.Label!.FontSize = Theme.HeadlineSize;
        // The modifier is removed before the key is set, so the title is written in its own case
        // from the start.
        if (!upperCase)
            container.title.Label.Modifier = Engine.Text.TextModifier.None;
        container.title.SetKey(titleKey);
        var bottom = CreateBottomContainer(panel, dialog);
        // The foot has to exist by now, because the callback writes to it; the action it returns
        // becomes the button's click handler.
        bottom.button.SetClick(fill(panel, dialog, container, bottom));
        return panel;
    }

    /// <summary>
    /// Gives the base that every popup here starts from, or null when PopupManager makes no
    /// separate panel; callers must check for that before they add anything.
    /// </summary>
    private static ModularPanel? SetupDefault()
    {
        if (PopupManager.CreateSeparatePanel(true, false, false, null, PanelZ) is not { } panel)
            return null;
        panel.SetBackgroundColor(Colour.White);
        Ground(panel, ModularPanel.PatternType.SMALLBLACK);
        panel.DisableHeadDialog();
        return panel;
    }

    // A pattern tinted white over the blue gradient. Setting a pattern colours the colour layer with its tint, which
    // here clears the layer's gradient: the gradient is laid on again after it.
    private static void Ground(ModularPanel panel, ModularPanel.PatternType pattern)
    {
        panel.SetBackgroundPattern(pattern, Colour.White);
        panel.SetBackgroundGradient(BLXColor.TopGradientBlue, BLXColor.BottomGradientBlue);
    }

    /// <summary>Points a particle effect's draw-order modifier at a texture, so that the effect draws in front of it.</summary>
    private static void DrawInFrontOf(RenderQueueModifier order, Widget texture)
    {
        // The target and type are assigned before the recalculation, which would otherwise work
        // from their earlier values.
        order.m_target = texture;
        order.m_type = RenderQueueModifier.RenderType.FRONT;
        order.CalculateRenderQueue();
    }

    /// <summary>
    /// The foot is a child of the panel's node and not of the dialog, so the dialog's spacers and
    /// content do not decide its height or vertical place.
    /// </summary>
    private RewardBottomContainer CreateBottomContainer(ModularPanel panel, UI.Dialogs.ModularDialog dialog)
    {
        // The foot spans the content dialog's width. It draws on a panel of its own one above the panel's first
        // drawing panel.
        var depth = (panel.Node.GetComponentInChildren<Panel>(true)?.Depth ?? 0) + 1;
        // If the first drawing panel has depth 20, the foot draws at 21; if there is none, it
        // draws at 1.
        var foot = panel.Node.Add(new Panel { Depth = depth }.Named("RewardBottomPanel"));
        var width = dialog.Require<Widget>();
        // Left and right edges are tied to the two sides of the dialog's widget, so the foot
        // follows its width.
        foot.LeftAnchor.Set(width.Node, 0);
        foot.RightAnchor.Set(width.Node, 1);
        foot.Bottom(150).High(400);
        var bottom = rewardsBottomContainerArchetype();
        foot.Add(bottom.Require<Widget>()).Fill();
        return bottom;
    }

    /// <summary>
    /// Stops the burst before the closing animation begins, so that it does not go on emitting over
    /// a panel that is leaving.
    /// </summary>
    private static void Close(ModularPanel panel, CelebrationPopupContainer container)
    {
        container.particles.Stop();
        panel.CloseAnimated();
    }
}
