using Frostvane.Client.Features.Home.Notifications;
using Frostvane.Client.Features.Lines;
using Frostvane.Client.Features.Onboarding;
using Frostvane.Client.UI.Popups;
using Frostvane.Protocol.Codes;
using Frostvane.State;
using TutorialEvents = Frostvane.Client.Features.Analytics.Strings.Tutorial;

namespace Frostvane.Client.Features.Missions.Tutorial;

/// <summary>Open the starter pack: welcome, the first opponent, the start time, then the gift in the shop.</summary>
public sealed class TutorialShopIntro : OnboardingTutorialState
{
    public override void Enter()
    {
        base.Enter();
        ForgetIntroductions(IntroScreenSettingKeys.Shop);
        Tabs?.SetToMain();
        TutorialTooltips.ShowWelcomeToFVX(() => OnHome(() => TutorialTooltips.ShowUpcomingMatchTooltip1(this)));
    }

    public override void NextState()
    {
        base.NextState();
        Manager?.SetState(new TutorialMissionIntro(), OnboardingState.ADD_PLAYER_TO_LINEUP);
    }

    public override void Exit()
    {
        Log(TutorialEvents.StartPack);
        Tabs?.ReenableAllToggles();
    }
}

/// <summary>Add the new player to the line-up: the mission leads to the team tab.</summary>
public sealed class TutorialMissionIntro : OnboardingTutorialState
{
    public override void Enter()
    {
        base.Enter();
        LineupRefresher.Instance?.tutorialMode = true;
        ForgetIntroductions(IntroScreenSettingKeys.Mission, IntroScreenSettingKeys.Team);
        Tabs?.SetToMain();
        OnHome(() =>
            TutorialTooltips.ShowMissionTooltip(
                "tooltip.tutorial.first_mission",
                () =>
                {
                    Tabs?.TempDisableSocialToggle();
                    Tabs?.TempDisableMainToggle();
                    Tabs?.TempDisableClubToggle();
                    Tabs?.TempDisableShopToggle();
                }
            )
        );
    }

    /// <summary>The team screen's introduction was closed: the reserves, and the new player among them.</summary>
    public override void ScreenIntroductionClosed() => StartLineupTooltips();

    private static void StartLineupTooltips()
    {
        if (LineupRefresher.Instance is { } lines)
        {
            // The lines screen is made on the first visit to the team tab, which may come after this task began.
            lines.tutorialMode = true;
            lines.SetLineup(State.Model.Lineups.LineupHandler.LineupType.RESERVE);
            lines.UpdateLineButtons(State.Model.Lineups.LineupHandler.LineupType.RESERVE);
        }
        NotificationManager.Instance?.ShowMovePlayerToLineTooltip();
    }

    public override void NextState()
    {
        base.NextState();
        Manager?.SetState(new TutorialTrainingIntro(), OnboardingState.ASSIGN_TRAINING);
    }

    public override void Exit()
    {
        Log(TutorialEvents.NewPlayerInLineup);
        LineupRefresher.Instance?.tutorialMode = false;
        Tabs?.ReenableAllToggles();
    }
}

/// <summary>Assign a training: the mission leads to the club tab and its training facility.</summary>
public sealed class TutorialTrainingIntro : OnboardingTutorialState
{
    public override void Enter()
    {
        base.Enter();
        ForgetIntroductions(IntroScreenSettingKeys.Facilities, IntroScreenSettingKeys.Training);
        Tabs?.SetToMain();
        OnHome(() =>
            TutorialTooltips.ShowMissionTooltip(
                "tooltip.tutorial.new_mission",
                () =>
                {
                    Tabs?.TempDisableSocialToggle();
                    Tabs?.TempDisableSquadToggle();
                    Tabs?.TempDisableMainToggle();
                    Tabs?.TempDisableShopToggle();
                }
            )
        );
    }

    /// <summary>The development screen's introduction was closed: point at the training facility.</summary>
    public override void ScreenIntroductionClosed() => NotificationManager.Instance?.ShowTrainingFacilityTooltip();

    public override void NextState()
    {
        base.NextState();
        Manager?.SetState(new TutorialPreparationIntro(), OnboardingState.ACTIVATE_TEAM_BOOSTERS);
    }

    public override void Exit()
    {
        Log(TutorialEvents.Training);
        Tabs?.ReenableAllToggles();
    }
}

/// <summary>Activate team boosters: the preparation bar first, then the mission.</summary>
public sealed class TutorialPreparationIntro : OnboardingTutorialState
{
    public override void Enter()
    {
        base.Enter();
        Tabs?.SetToMain();
        OnHome(() =>
            TutorialTooltips.ShowPreparationTooltip(() =>
                TutorialTooltips.ShowMissionTooltip("tooltip.tutorial.next_mission", TutorialTooltips.LeaveOnlyClub)
            )
        );
    }

    public override void NextState()
    {
        base.NextState();
        Manager?.SetState(new TutorialFirstMatchIntro(), OnboardingState.ONBOARDING_GAME);
    }

    public override void Exit()
    {
        Log(TutorialEvents.IncreasePreparation);
        Tabs?.ReenableAllToggles();
    }
}

/// <summary>Play the first match; claiming its mission completes the tutorial.</summary>
public sealed class TutorialFirstMatchIntro : OnboardingTutorialState
{
    public override void Enter()
    {
        base.Enter();
        Tabs?.SetToMain();
        OnHome(() => TutorialTooltips.ShowMissionTooltip("tooltip.tutorial.play_time", TutorialTooltips.LeaveOnlyClub));
    }

    /// <summary>The last task leaves by itself; the step count does not grow.</summary>
    public override void NextState() => Exit();

    /// <summary>
    /// Gives the player the whole game. The slider's first countdown follows the next ranked game only when there
    /// is one: without it the rest must still happen, or the player would stay locked in the tutorial.
    /// </summary>
    public override void Exit()
    {
        if (DataCollection.MatchManager.NextRankedGame is { } next)
            Home.Screen.MainScreenManager.Instance?.upcomingGames.SetFirstGameStartTime(next.StartTime);
        Tabs?.ReenableAllToggles();
        PopupManager.Instance?.EnableSettingsButton(true);
        PopupManager.CloseSeparatePanels();
        PopupManager.Instance?.Close();
        Manager?.SetState(OnboardingState.FINISHED);
    }
}
