/*
 * Shows the club's achievements as a grid of badges and lets the player claim a finished level on
 * a detail page. Initialize builds the rows and keeps each badge under its achievement type, so
 * that timeline events can find and refresh it. A click on a badge selects it, fills the detail
 * page's widgets and opens that page; the claim button then sends the request, and the answer
 * updates the selected badge. ClaimAchievementAwardPanelCreator builds the detail page and stores
 * its widgets in the grid component's fields, which stay null and are skipped until then.
 */
using Frostvane.Client.Features.Home.Timeline;
using Frostvane.Client.Runtime;
using Frostvane.Client.UI.Dialogs;
using Frostvane.Client.UI.Popups;
using Frostvane.Client.UI.Styling;
using Frostvane.Engine;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Text;
using Frostvane.Engine.Widgets;
using Frostvane.Protocol.Identifiers;
using Frostvane.State;
using Frostvane.State.Messaging.Requests;
using Frostvane.State.Model.Objectives;
using Frostvane.State.Model.Rewards;

namespace Frostvane.Client.Features.Missions;

/// <summary>The missions panel's second page: the club's achievements.</summary>
internal static class AchievementsPage
{
    public static ClubInformationAchievementsPanel Add(ModularPanel panel)
    {
        var dialog = panel.AddDialog();
        dialog.SetBackgroundColor(BLXColor.DarkerBlue);
        dialog.SetDefaultSpacerSize(50, 50);
        // The archetype has to be set before Initialize, which builds no rows without it.
        var page = dialog.Node.Attach(
            new ClubInformationAchievementsPanel { AchievementArchetype = AchievementWidget.Create }
        );
        page.Initialize(dialog);
        PopupManager.CreateClaimAchievementAwardsPanel(page);
        return page;
    }
}

/// <summary>The achievements in rows of four, the detail page of one, and the claim of its level.</summary>
public sealed class ClubInformationAchievementsPanel : Component, ITimedEventHandler
{
    public Func<AchievementWidget>? AchievementArchetype;
    public int AchievementsPerRow = 4;
    /// <summary>
    /// Keyed by achievement type. If two achievements share a type, the later badge takes the entry
    /// and receives the updates.
    /// </summary>
    public readonly Dictionary<ushort, AchievementWidget> widgets = [];

    /// <summary>
    /// This field and the claim and text fields after it belong to the detail page and are assigned
    /// by its creator.
    /// </summary>
    public AchievementWidget? achievementClaimWidget;
    public Label? achievementClaimLabel;
    public StyledButton? achievementClaimButton;
    public ModularPanel? achievementClaimPanel;
    public Label? NameLabel;
    public Label? DescriptionLabel;

    /// <summary>The page that the grid fills.</summary>
    public ModularDialog? dialog;

    /// <summary>The widget whose detail shows, and the rewards of its level.</summary>
    public AchievementWidget? selectedWidget;
    public SortedDictionary<ushort, Reward>? selectedWidgetRewards;

    /// <summary>
    /// Remembers whether a timeline existed during Initialize, so that OnDestroy undoes just a
    /// subscription that was made.
    /// </summary>
    private bool subscribed;

    public void Initialize(ModularDialog dialog)
    {
        this.dialog = dialog;
        dialog.AddSpacer(10);
        if (MainEventTimeLineComponent.Instance is { } timeline)
        {
            timeline.Subscribe(TimedEventType.AchievementUpdated, this);
            subscribed = true;
        }
        if (AchievementArchetype is null)
            return;
        var achievements = DataCollection
            .ObjectiveManager.Achievements.Values.Select(DataConverter.ConvertAchievementData)
            .ToList();
        var rowWidth = Stage.Width - 2 * Theme.Margin;
        // Each pass makes one row: ten achievements start rows at 0, 4 and 8, and the last row
        // holds two badges and two placeholders.
        for (var start = 0; start < achievements.Count; start += AchievementsPerRow)
        {
            var row = new Widget().Sized(rowWidth, AchievementWidget.Size + 190).Named("AchievementRow");
            for (var place = 0; place < AchievementsPerRow; place++)
            {
                // The column's left edge plus half of what the badge leaves free. In a row 1320
                // wide a column is 330, so the badge at place 2 stands at 660 + (330 - 290) / 2 =
                // 680.
                var x =
                    place * rowWidth / AchievementsPerRow
                    + (rowWidth / AchievementsPerRow - AchievementWidget.Size) / 2;
                if (start + place >= achievements.Count)
                {
                    // Empty places get an invisible widget of a badge's size, so every row has the
                    // same number of children.
                    row.Add(
                        new Widget()
                            .Sized(AchievementWidget.Size, AchievementWidget.Size + 170)
                            .Left(x)
                            .Named("PaddingObject")
                    );
                    continue;
                }
                var achievement = achievements[start + place];
                var widget = AchievementArchetype();
                row.Add(widget.Node.Require<Widget>()).Left(x).Top(10);
                widgets[achievement.data.Type] = widget;
                widget.Initialize(achievement, OnCompletedAchievementClicked, true);
            }
            dialog.AddExistingWidget(row.Node);
        }
    }

    protected override void OnDestroy()
    {
        // The timeline may be gone by now, so it is looked up again and not kept from Initialize.
        if (subscribed && MainEventTimeLineComponent.Instance is { } timeline)
            timeline.Unsubscribe(TimedEventType.AchievementUpdated, this);
    }

    public void OnCompletedAchievementClicked(AchievementWidget widget)
    {
        if (widget.Achievement is not { } achievement)
            return;
        // The selection must be stored before the page opens, because the claim and its answer
        // both work on selectedWidget.
        selectedWidget = widget;
        selectedWidgetRewards = achievement.Rewards;
        var description = achievement.Description;
        SetKey(NameLabel, description.NameKey);
        SetKey(DescriptionLabel, description.DescriptionKey);
        var rewards = Shop.Sponsor.TeamSponsors.Reward.ToString(achievement.Rewards, false, false);
        if (achievementClaimButton is { } button)
        {
            // A level that can't be claimed still opens the page, with the button disabled and its
            // caption dimmed to 0.7.
            var claimable = achievement.IsCompleteAndNotMax;
            button.IsEnabled = claimable;
            button.Caption.Alpha = claimable ? 1 : 0.7f;
            button.SetClick(OnClaimAchievementReward);
        }
        // At the top level with nothing left to claim there are no rewards to announce, so the
        // text is emptied.
        achievementClaimLabel?.Text = achievement.IsMaxLevel && !achievement.IsCompleteAndNotMax ? "" : rewards;
        if (achievementClaimWidget is { } large)
        {
            // One large badge serves all achievements and is bound anew at each click. This also
            // replaces the animation setting it was created with by that of the clicked badge.
            large.Initialize(achievement, OnCompletedAchievementClicked, widget.AnimationEnabled);
            // The page names the achievement above it already.
            large.DescriptionLabel?.Node.SetActive(false);
            large.SetTextColor(Colour.White);
            // Comes after Initialize, whose UpdateState picks a colour of its own and would
            // overwrite this one.
            large.SetColor(widget.CurrentColor);
            // The large badge has the same click handler as the grid's, so its button is disabled
            // to keep it from opening the page again.
            if (large.Button is { } press)
                press.IsEnabled = false;
        }
        if (achievementClaimPanel is not null)
            PopupManager.SetCurrentPanel(achievementClaimPanel);
    }

    public void OnClaimAchievementReward()
    {
        if (selectedWidget?.Achievement is not { } achievement)
            return;
        // Disabled before the request goes out, so a second press can't send another claim while
        // the answer is pending. A failure enables it again if the level can still be claimed.
        achievementClaimButton?.IsEnabled = false;
        ObjectivesRequests.RequestCompleteAchievement(achievement.data, HandleAchievementCompletedMessage);
    }

    public void HandleAchievementCompletedMessage(byte code, ObjectiveData? objective)
    {
        if (code != ResponseCode.SUCCEEDED)
        {
            // Asks the achievement afresh, since an event may have replaced it while the request
            // was under way.
            achievementClaimButton?.IsEnabled = selectedWidget?.Achievement?.IsCompleteAndNotMax == true;
            MissionTexts.ShowFailure("general.errorfeedback.failed_to_connect");
            return;
        }
        achievementClaimPanel?.BackFunction();
        // A success without an objective closes the page but leaves the badge as it was, until an
        // event brings new data.
        if (selectedWidget is { } widget && objective is not null)
        {
            widget.Achievement = DataConverter.ConvertAchievementData(objective);
            widget.UpdateState();
        }
    }

    public void HandleEvent(TimedEventType type, object? data)
    {
        // An event may carry either the converted achievement or the raw record; both are reduced
        // to the record, and any other payload is ignored.
        var record = data switch
        {
            Achievement achievement => achievement.data,
            ObjectiveData objective => objective,
            _ => null,
        };
        if (record is not null && widgets.TryGetValue(record.Type, out var widget))
        {
            // A new Achievement is made from the record and assigned first, because UpdateState
            // reads the stored one.
            widget.Achievement = DataConverter.ConvertAchievementData(record);
            widget.UpdateState();
        }
    }

    private static void SetKey(Label? label, string key)
    {
        if (label is null)
            return;
        // The text is translated and shown at once. A label that has a translation component also
        // gets the key, so the component doesn't hold on to the previous one.
        label.Text = MissionTexts.Translate(key);
        label.Node.GetComponent<UI.Localisation.TranslationLabel>()?.SetKey(key);
    }
}

/// <summary>The page on which one achievement's level is claimed.</summary>
public sealed class ClaimAchievementAwardPanelCreator
{
    /// <summary>The template of the large widget.</summary>
    public Func<AchievementWidget> achievementArchetype { get; init; } = AchievementWidget.Create;

    public ModularPanel? CreateAchievementAwardPanel(ClubInformationAchievementsPanel achievements)
    {
        // Without a panel nothing is assigned, and a click in the grid then selects a badge
        // without opening a page.
        if (PopupManager.CreatePanel(true, true) is not { } panel)
            return null;
        panel.Node.Name = "AchievementAwardPanel";
        panel.BackButtonColor = Colour.White;
        panel.DisableHeadDialog();
        panel.SetBackgroundPattern(ModularPanel.PatternType.LARGEWHITE, Colour.Hex("145CB2FF"));
        var dialog = panel.AddDialog();
        dialog.AddSpacer(275);
        var white = Colour.White;
        // Both texts start empty and get their keys when a badge is clicked.
        achievements.NameLabel = dialog.AddText(
            "",
            new LabelSettings
            {
                fontSize = 100,
                fontStyle = FontStyle.Bold,
                colorTint = white,
                alignment = TextAlignment.Center,
            }
        );
        dialog.AddSpacer(25);
        achievements.DescriptionLabel = dialog.AddText(
            "",
            new LabelSettings
            {
                fontSize = 50,
                colorTint = white,
                maxLinesCount = 1,
                alignment = TextAlignment.Center,
            }
        );
        dialog.AddSpacer(75);
        var large = achievementArchetype();
        // Scaling doesn't enlarge the space a widget takes in the layout, so the holder reserves
        // it: (290 + 170) * 1.45 = 667 units high.
        var holder = new Widget()
            .Sized(Stage.Width - 2 * Theme.Margin, (int)((AchievementWidget.Size + 170) * 1.45f))
            .Named("ClaimAchievement");
        // Scaled about its centre, so it is centred in a holder of the scaled size.
        holder.Add(large.Node.Require<Widget>()).CentreX().CentreY();
        // The scale is set on the root, while the heartbeat scales the badge inside it, so
        // resetting the beat to 1 doesn't undo this enlargement.
        large.Node.LocalScale = new(1.45f, 1.45f);
        large.SetTextColor(white);
        large.AnimationEnabled = false;
        dialog.AddExistingWidget(holder.Node);
        achievements.achievementClaimWidget = large;
        dialog.AddSpacer(125);
        // Translation is off because this label receives a finished reward text, not a key.
        achievements.achievementClaimLabel = dialog.AddText(
            "",
            new LabelSettings
            {
                fontSize = 100,
                fontStyle = FontStyle.Bold,
                colorTint = white,
                useTranslation = false,
                alignment = TextAlignment.Center,
            }
        );
        dialog.AddSpacer(50);
        var claim = Theme.Button("", ButtonStyle.Main, 700, DialogButton.BigHeight).Named("ClaimAchievementButton");
        claim.Caption.Node.Attach(new UI.Localisation.TranslationLabel("general.sponsors.sponsors.claim"));
        claim.Caption.Modifier = TextModifier.ToUppercase;
        dialog.AddExistingWidget(claim.Node);
        // The button has no click handler yet; it is set each time a badge is opened.
        achievements.achievementClaimButton = claim;
        achievements.achievementClaimPanel = panel;
        return panel;
    }
}
