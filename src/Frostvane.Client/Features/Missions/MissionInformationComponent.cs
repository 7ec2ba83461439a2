using System.Globalization;
using System.Text;
using Frostvane.Client.Features.Analytics;
using Frostvane.Client.Features.Shop.Tiles;
using Frostvane.Client.Session;
using Frostvane.Client.Session.Login;
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Popups;
using Frostvane.Client.UI.Scenes;
using Frostvane.Client.UI.Styling;
using Frostvane.Client.UI.Widgets.Paging;
using Frostvane.Engine;
using Frostvane.Engine.Controls;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Text;
using Frostvane.Engine.Widgets;
using Frostvane.Net.Async;
using Frostvane.Protocol.Codes;
using Frostvane.State;
using Frostvane.State.Model.Items;
using Frostvane.State.Model.Objectives;
using Frostvane.State.Model.Rewards;

namespace Frostvane.Client.Features.Missions;

/// <summary>One mission's row: its criteria, progress, rewards and its go or claim button.</summary>
public sealed class MissionInformationComponent : Component
{
    public const int RowHeight = 500;
    public const int ShortRowHeight = 450;

    /// <summary>The height of the mission text's label when the text takes one line.</summary>
    public const int OneLineTextHeight = 60;
    public const int ButtonWidth = 500;
    public const int ClaimedRowHeight = 250;

    /// <summary>Where the criteria texts start below the row's top; a claimed row, lower, centres them.</summary>
    public const int TextTop = 40;

    public Label? MissionText;
    public Label? MissionRewardLabel;
    public Label? MissionProgressLabel;
    public StyledButton? Button;
    public Label? ButtonLabel;
    public ProgressBar? bar;
    public Widget? activeMissionParent;
    public Widget? missionFinishedVisual;
    public Sprite? background;

    /// <summary>The pack of a row whose rewards hold one.</summary>
    public CardPackSimple? CardPack;

    public Action<ObjectiveData>? OnMissionClicked;
    public Mission? Mission;

    /// <summary>Told when the row's height changes, so that the list can stack its rows again.</summary>
    public Action? Resized;

    public void SetMission(ObjectiveData record, Action<ObjectiveData> onMissionClicked)
    {
        Mission = DataConverter.ConvertMissionData(record);
        OnMissionClicked = onMissionClicked;
        Refresh();
    }

    public void UpdateMissionProgress() => Refresh();

    public void Refresh()
    {
        if (Mission is null)
            return;
        var text = new StringBuilder();
        long completed = 0;
        long required = 0;
        var first = true;
        foreach (var criterion in Mission.CriteriaToList)
        {
            if (!first)
                text.Append('\n');
            first = false;
            var description = criterion.Description;
            text.Append(GetDescription(description));
            completed += description?.AdaptedCompletedAmount?.Invoke() ?? criterion.CompletedAmount;
            required += description?.AdaptedRequiredAmount?.Invoke() ?? criterion.RequiredAmount;
        }
        MissionText?.Text = text.ToString();
        MissionProgressLabel?.Text =
            completed.ToString(CultureInfo.InvariantCulture) + "/" + required.ToString(CultureInfo.InvariantCulture);
        bar?.Value = required == 0 ? 0 : Math.Clamp((float)completed / required, 0, 1);

        // A card pack is shown by the row's pack view, which opens its contents; other rewards are written as tokens.
        MissionRewardLabel?.Text = "";
        if (Mission.TryGetCardPackReward(out var packReward))
        {
            if (CardPack is not null)
                ShowPack(CardPack, packReward.Item);
        }
        else
            MissionRewardLabel?.Text = RewardTokens(Mission.Rewards.Values);
        UpdateButtonState();
    }

    private static string RewardTokens(IEnumerable<Reward> rewards)
    {
        var text = new StringBuilder();
        // Each amount stands right after its icon and the next icon follows it at once: the icons part the amounts.
        foreach (var reward in rewards)
        {
            text.Append(TypeToStringUtility.RewardTypeString(reward.Type, false));
            text.Append(reward.Amount.ToString(CultureInfo.InvariantCulture));
        }
        return text.ToString();
    }

    /// <summary>Shows the pack in the row, pressed for its contents.</summary>
    private static void ShowPack(CardPackSimple view, ItemData item)
    {
        item.CardPackContentData ??= DataCollection.Shop.Packs.GetValueOrDefault(item.SubType);
        view.Show();
        view.ApplyCardpackAsync(item, true).Forget();
    }

    /// <summary>The translated text of a description, its named placeholders filled.</summary>
    public static string GetDescription(MissionDescription? description)
    {
        if (description is null)
            return "";
        var text = MissionTexts.Translate(description.DescriptionKey);
        foreach (var (name, value) in description.DynamicValues ?? [])
            text = Translation.Instance?.GetString("", text, (name, value)) ?? text;
        return text;
    }

    public bool HasDeepLinks =>
        Mission is not null && Mission.CriteriaToList.Any(criterion => criterion.DeepLink is { IsValid: true });

    /// <summary>What the row's button is: go, claim, or none.</summary>
    public string? ButtonKey { get; private set; }

    public void UpdateButtonState()
    {
        if (Mission is null || Node.Box is not Widget row)
            return;
        var record = Mission.data;
        SetHeight(row, RowHeight);
        PlaceProgress(BarBottom);
        activeMissionParent?.SetActive(true);
        missionFinishedVisual?.SetActive(false);
        MissionText?.Colour = Theme.Ink;
        MissionText?.Top(TextTop);

        if (record.IsClaimed)
        {
            ButtonKey = null;
            SetHeight(row, ClaimedRowHeight);
            activeMissionParent?.SetActive(false);
            missionFinishedVisual?.SetActive(true);
            MissionText?.Colour = Colour.White.WithAlpha(0.5f);
            MissionText?.Alignment = TextAlignment.Left;
            // A short text, one line, stands lower than a longer one, which may take two.
            MissionText?.Top(MissionText.Text.Length < 37 ? 100 : 68);
        }
        else if (record.IsCompleted)
        {
            ShowButton("general.sponsors.sponsors.claim", ButtonStyle.Main);
            ButtonLabel?.Colour = ButtonLabel.Colour.WithAlpha(1);
        }
        else if (HasDeepLinks)
            ShowButton("general.go", ButtonStyle.Quiet);
        else
        {
            ButtonKey = null;
            Button?.Node.SetActive(false);
            // One line of text makes the label 60 high and the row short.
            if (MissionText is { Height: OneLineTextHeight })
                SetHeight(row, ShortRowHeight);
            PlaceProgress(ShortBarBottom);
        }
        if (background is not null)
            background.Colour = record.IsClaimed ? Colour.White.WithAlpha(0.55f) : Colour.White;
        Resized?.Invoke();
    }

    // The bar keeps a margin to the row's foot, and the sums stand just above its right end, clear of the button.
    public const int BarBottom = 60;
    private const int ShortBarBottom = 50;
    public const int ProgressOverBar = 35;

    /// <summary>Gives the row its height; a row the list has hung keeps it in its anchors, one under the other.</summary>
    private static void SetHeight(Widget row, int height)
    {
        row.Height = height;
        if (!row.TopAnchor.IsSet || !row.BottomAnchor.IsSet)
            return;
        row.BottomAnchor.Absolute = row.TopAnchor.Absolute - height;
        row.UpdateAnchors();
    }

    private void PlaceProgress(int barBottom)
    {
        bar?.Node.Require<Widget>().Bottom(barBottom);
        MissionProgressLabel?.Bottom(barBottom + ProgressOverBar);
    }

    private void ShowButton(string key, ButtonStyle style)
    {
        ButtonKey = key;
        if (Button is null)
            return;
        Button.Node.SetActive(true);
        Button.SetStyle(style);
        Button.Node.Require<Widget>().Width = ButtonWidth;
        ButtonLabel?.Node.GetComponent<TranslationLabel>()?.SetKey(key);
    }

    /// <summary>Whether the list lets a click through now; set by the panel.</summary>
    public Func<bool>? TakesClicks { get; set; }

    public void OnClicked()
    {
        if (Mission is null || TakesClicks?.Invoke() == false)
            return;
        var record = Mission.data;
        if (
            record.Type switch
            {
                13 => Analytics.Strings.Onboarding.FirstMission,
                6 => Analytics.Strings.Onboarding.SecondMission,
                20 => Analytics.Strings.Onboarding.ThirdMission,
                41 => Analytics.Strings.Onboarding.FourthMission,
                _ => null,
            } is
            { } onboardingEvent
        )
            AnalyticsEvents.Log(onboardingEvent);
        if (record.IsCompleted && !record.IsClaimed)
        {
            OnClaimReward();
            return;
        }
        if (!HasDeepLinks)
            return;
        foreach (var criterion in Mission.CriteriaToList)
        {
            if (criterion.IsCompleted || criterion.DeepLink is not { } link)
                continue;
            if (link.IsValid)
            {
                link.Invoke();
                return;
            }
            UpdateButtonState();
        }
    }

    private void OnClaimReward()
    {
        if (Mission is null)
            return;
        var record = Mission.data;
        OnMissionClicked?.Invoke(record);
        if (
            record.Type
            is MissionType.ASSIGN_TRAINING
                or MissionType.ADD_PLAYER_TO_LINEUP
                or MissionType.ACTIVATE_TEAM_BOOSTERS
                or MissionType.PLAY_ONBOARDING_GAME
        )
        {
            Tutorial.OnboardingTutorialStateManager.Instance?.NextState();
            PopupManager.Instance?.Close();
        }
    }

    public static bool ShouldShowMissionProgression(byte type) => true;

    public void DisplayProgress() { }
}

/// <summary>Texts and messages of the missions.</summary>
internal static class MissionTexts
{
    public static string Translate(string key) => Translation.Instance?.GetString(key, key) ?? key;

    public static void ShowFailure(string key)
    {
        var text = Translate(key);
        GameEnvironment.Current.Log($"Message window: {text}");
        FVXSceneManager.Instance?.dialogWindow?.GetComponent<DialogWindow>()?.SetText(text, true);
    }
}
