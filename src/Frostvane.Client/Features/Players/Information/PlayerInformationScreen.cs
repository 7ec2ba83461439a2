using Frostvane.Client.Features.Home.Notifications;
using Frostvane.Client.Features.Home.Timeline;
using Frostvane.Client.Runtime.Frames;
using Frostvane.Client.UI.Dialogs;
using Frostvane.Client.UI.Popups;
using Frostvane.Engine;
using Frostvane.Engine.Animation;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Scrolling;
using Frostvane.Engine.Tasklets;
using Frostvane.Protocol.Codes;
using Frostvane.Protocol.Identifiers;
using Frostvane.State;
using Frostvane.State.Messaging;
using Frostvane.State.Messaging.Requests;
using Frostvane.State.Model.Items;
using Frostvane.State.Model.Players;
using Frostvane.State.Model.Teams;

namespace Frostvane.Client.Features.Players.Information;

/// <summary>Shows one player in the popup, refreshes its sections, heals him, and slides to his neighbours.</summary>
public sealed class PlayerInformationScreen : Component, ITimedEventHandler
{
    private const float RelayoutDelay = 0.05f;
    private const int SlideDistance = 1500;

    private static PlayerInformationScreen? instance;

    public required PlayerInformationTop playerInformationTop { get; init; }
    public required PlayerInfoRatingContract playerInfoRatingContract { get; init; }
    public required ModularPanel panel { get; init; }
    public AnalyzePlayerPotential? analyzePotential { get; init; }
    public TraitsWidget? traits { get; init; }
    public SpecialSkillsWidget? specialSkills { get; init; }
    public OverallPotentialContainer? overallPotential { get; init; }
    public required SkillsContent skillContentWidget { get; init; }
    public ScrollView? contentScroll { get; init; }

    public PlayerData? player;
    public TeamData? team;
    public int playerInjuryLength;
    public List<TweenAlpha> alphaTweeners { get; } = [];

    public bool myTeam;

    /// <summary>The first screen that started while no live one was known.</summary>
    public static PlayerInformationScreen? Instance => instance.OrNull();

    /// <summary>Shows a player; the arrows step through the caller's list, which is left as it is.</summary>
    public void DisplayPlayer(
        PlayerData shown,
        TeamData shownTeam,
        int playerIndex,
        IEnumerable<PlayerData?>? playerList
    )
    {
        (player, team) = (shown, shownTeam);
        playerInjuryLength = InjuryDays(shown);
        var list = playerList as IReadOnlyList<PlayerData?> ?? playerList?.ToList();

        var top = playerInformationTop;
        top.SetValues(shown, shownTeam);
        top.SetArrows(PlayerListStepper.IndexOf(list, shown, playerIndex), list, shownTeam);
        top.retireLabel.SetActive(shown.RetireFlag);
        top.editPlayerButton.SetActive(false);
        myTeam = IsOwn(shownTeam);
        if (myTeam)
            top.SetInjuryAndResize(shown.IsInjured(), playerInjuryLength);

        playerInfoRatingContract.SetValues(shown, myTeam);
        skillContentWidget.SetValues(shown);
        traits?.Setup(shown);
        specialSkills?.SetSpecialSkills(shown, Refresh);

        top.energyBar.Node.Parent?.SetActive(myTeam);
        top.moraleBar.Node.Parent?.SetActive(myTeam);
        if (myTeam)
        {
            top.energyBar.FillAmount = shown.Energy;
            top.moraleBar.FillAmount = shown.Morale;
        }

        ApplyBackground(shown);
        contentScroll?.ResetPosition();
        overallPotential?.SetValues(shown);
        ShowAnalysisOrSpecialSkills(shown);
        Relayout();
    }

    /// <summary>Fills the sections again for the player shown; with none nothing happens.</summary>
    public void Refresh()
    {
        if (player is not { } shown || team is not { } shownTeam)
            return;
        skillContentWidget.SetValues(shown);
        traits?.Setup(shown);
        specialSkills?.SetSpecialSkills(shown, Refresh);
        // Set up again for the player it last showed: a player whose analysis is hidden is not marked as watched.
        analyzePotential?.Refresh();
        overallPotential?.SetValues(shown);
        ApplyBackground(shown);
        playerInformationTop.editPlayerButton.SetActive(false);
        myTeam = IsOwn(shownTeam);
        if (myTeam)
        {
            playerInformationTop.SetInjuryAndResize(shown.IsInjured(), playerInjuryLength);
            playerInfoRatingContract.SetValues(shown, myTeam);
        }
        ShowAnalysisOrSpecialSkills(shown, refresh: true);
        Relayout();
    }

    public void SwitchPlayerInformation(
        IReadOnlyList<PlayerData?>? playerList,
        TeamData shownTeam,
        int playerIndex,
        int direction
    )
    {
        if (playerList is null || playerIndex < 0 || playerIndex >= playerList.Count)
            return;
        if (playerList[playerIndex] is not { } next)
            return;
        var top = playerInformationTop;
        var towardsNext = direction == 1;
        top.arrowLeftButton.SetActive(false);
        top.arrowRightButton.SetActive(false);
        top.positionTweener.OnFinished = null;
        var rest = top.positionTweener.Rest;
        top.positionTweener.Run(rest, rest with { X = towardsNext ? -SlideDistance : SlideDistance });
        playerInfoRatingContract.SetTweenersToMoveOut(towardsNext);
        foreach (var fade in alphaTweeners)
        {
            (fade.From, fade.To) = (1, 0);
            fade.Restart();
        }
        top.positionTweener.OnFinished = () =>
        {
            top.positionTweener.OnFinished = null;
            DisplayPlayer(next, shownTeam, playerIndex, playerList);
            var arrival = top.positionTweener.Rest;
            top.positionTweener.Run(arrival with { X = towardsNext ? SlideDistance : -SlideDistance }, arrival);
            playerInfoRatingContract.SetTweenersToMoveIn(towardsNext);
            top.arrowLeftButton.SetActive(true);
            top.arrowRightButton.SetActive(true);
            foreach (var fade in alphaTweeners)
            {
                (fade.From, fade.To) = (0, 1);
                fade.Restart();
            }
        };
    }

    public void HealButtonClick()
    {
        if (player is not { } shown)
            return;
        var medics = DataCollection.Inventory.GetItemList(ItemType.MEDIC);
        if (medics.Count == 0)
        {
            NotificationManager.Instance?.GoToShop();
            PopupManager.Instance?.Close();
            return;
        }
        ModularDialog? picker = null;
        void Heal(ItemData item) =>
            ItemRequests.RequestActivateItem(
                item,
                shown.PlayerGUID,
                (code, _, _) =>
                {
                    if (code != ResponseCode.SUCCEEDED)
                        return;
                    picker.CloseOnce();
                    playerInjuryLength = HealedDays(playerInjuryLength, item.Value);
                    playerInformationTop.injuryLabel.SetValue(playerInjuryLength, false, true, 1);
                }
            );
        picker = PopupManager.CreateTeamCardPopup(medics, Heal, true);
        picker?.SetDepth(PlayersLayout.DialogDepth);
    }

    /// <summary>The days left after a card that heals this many; never below 0.</summary>
    public static int HealedDays(int days, long healed) => (int)Math.Max(0, days - healed);

    /// <summary>The whole days to the injury's end, counting the one begun.</summary>
    public static int InjuryDays(PlayerData player) =>
        player.IsInjured() ? (int)((player.InjuryEndTime - DateTimeServer.UtcNow).TotalDays + 1) : 0;

    public void HandleEvent(TimedEventType type, object? data)
    {
        if (type != TimedEventType.SpecialSkillClaimed || player is not { } shown)
            return;
        skillContentWidget.SetValues(shown);
        traits?.Setup(shown);
        specialSkills?.SetSpecialSkills(shown, Refresh);
    }

    /// <summary>Which of the two sections a player shows: only the club's own team and academy players have either.</summary>
    /// <summary>
    /// Which of the two sections shows. When a player is first shown, only a team or academy player of the club's
    /// own shows either. A refresh shows the analysis for a team or academy player without special skills and the
    /// special skills for everyone else. Another club's player shows neither in both cases: a refresh through the
    /// screen's instance must not offer an analysis or a special skill for a player the club does not own.
    /// </summary>
    public static (bool Analysis, bool SpecialSkills) SectionsFor(PlayerData shown, bool ownTeam, bool refresh = false)
    {
        if (!ownTeam)
            return (false, false);
        var teamOrAcademy = shown.Status is PlayerStatus.ACTIVE_IN_TEAM or PlayerStatus.ACADEMY_PLAYER;
        if (!teamOrAcademy && !refresh)
            return (false, false);
        var analysis = teamOrAcademy && shown.SpecialSkills.Count == 0;
        return (analysis, !analysis);
    }

    protected override void Start()
    {
        if (Instance is null)
            instance = this;
        MainEventTimeLineComponent.Instance?.Subscribe(TimedEventType.AnalysisCompleted, this);
        MainEventTimeLineComponent.Instance?.Subscribe(TimedEventType.SpecialSkillClaimed, this);
    }

    protected override void OnEnable()
    {
        panel.Node.Box?.UpdateAnchors();
        foreach (var grid in Node.GetComponentsInChildren<Grid>(includeInactive: true))
            grid.Enabled = true;
        if (analyzePotential is { } analysis)
            analysis.playerInfoRefreshCallback = Refresh;
        var heal = playerInformationTop.healPlayerButton;
        if (heal.Clicks.Count == 0)
            heal.Clicks.Add(HealButtonClick);
        playerInformationTop.injuryLabel.onFinishedCallback = Refresh;
    }

    protected override void OnDestroy()
    {
        MainEventTimeLineComponent.Instance?.Unsubscribe(TimedEventType.AnalysisCompleted, this);
        MainEventTimeLineComponent.Instance?.Unsubscribe(TimedEventType.SpecialSkillClaimed, this);
        if (instance == this)
            instance = null;
    }

    private static bool IsOwn(TeamData shownTeam) => DataCollection.TeamManager.IsMyTeam(shownTeam.TeamGUID);

    private void ShowAnalysisOrSpecialSkills(PlayerData shown, bool refresh = false)
    {
        var (analysis, skills) = SectionsFor(shown, myTeam, refresh);
        analyzePotential?.SetActive(analysis);
        if (analysis && !refresh)
            analyzePotential?.Setup(shown);
        specialSkills?.SetActive(skills);
    }

    private void ApplyBackground(PlayerData shown)
    {
        var look = PlayerBackground.For(shown.PlayerScoreAverage, DataCollection.Config);
        playerInformationTop.SetColors(
            look.Gradient is not null,
            look.Gradient?.Top ?? Colour.White,
            look.Gradient?.Bottom ?? Colour.White,
            look.Text,
            look.Arrow
        );
    }

    private void Relayout()
    {
        // Through the delayed-action runner: a panel is still parked, and so inactive, when it is first filled,
        // and a tasklet of its own would not start then.
        if (Invoker.Run(RelayoutNow, RelayoutDelay, Invoker.DelayType.Seconds) is null)
            After(Wait.Seconds(RelayoutDelay), RelayoutNow);
    }

    private void RelayoutNow()
    {
        if (!this.IsAlive())
            return;
        panel.UpdateTables();
        if (Node.ActiveInTree)
            StartTasklet(ResetScrollAfterTwoFrames());
    }

    private IEnumerator<Wait> ResetScrollAfterTwoFrames()
    {
        yield return Wait.WaitForEndOfFrame;
        yield return Wait.WaitForEndOfFrame;
        contentScroll?.ResetPosition();
    }
}
