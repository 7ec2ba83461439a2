/*
 * Tests the tutorial's state manager: which task belongs to which server state, how it moves from
 * one task to the next, and what finishing or resetting leaves behind. Most tests run the home
 * scenes, because the manager also affects navigation tabs and the settings button. Recorded
 * stands in for a real task where the order of calls matters. The last test enters through the
 * onboarding stages instead, and so covers the handover from registration to the server's current
 * task.
 */
using Frostvane.Client.Features.Missions.Tutorial;
using Frostvane.Client.Features.Onboarding;
using Frostvane.Client.Tests.UI.Scenes;
using Frostvane.Client.UI.Navigation;
using Frostvane.Client.UI.Scenes;
using Frostvane.Engine.Nodes;
using Frostvane.Protocol.Codes;
using Frostvane.State;
using Frostvane.State.Model.Objectives;
using OnboardingStates = Frostvane.State.Model.Teams.OnboardingStates;

namespace Frostvane.Client.Tests.Missions;

// The scene tree shares the spinner and the message hub with every other test that runs it.
[Collection(Identity.ClientStatics.Name)]
public class TutorialStateTests
{
    /// <summary>A task that records what the manager does with it.</summary>
    private sealed class Recorded(List<string> log, string name) : OnboardingTutorialState
    {
        /// <summary>
        /// All overrides write to a log shared by the tasks, so calls on two tasks can be compared
        /// in one sequence.
        /// </summary>
        public override void Enter() => log.Add(name + " enter");

        public override void NextState() => log.Add(name + " next");

        public override void ScreenIntroductionClosed() => log.Add(name + " intro");

        public override void Exit() => log.Add(name + " exit");
    }

    /// <summary>
    /// Takes the running manager if there is one and attaches another to the stage only when
    /// Instance is null, so that two do not compete for the static instance.
    /// </summary>
    private static OnboardingTutorialStateManager Manager(GameScenesTests.RunningGame game) =>
        game.Driver.Stage.Run(() =>
            OnboardingTutorialStateManager.Instance
            ?? game.Driver.Stage.Root.Add(new Node("Tutorial")).Attach(new OnboardingTutorialStateManager())
        );

    /// <summary>
    /// Null rows are states that have no tutorial task; the manager ignores such an id, which
    /// leaves the running task in place.
    /// </summary>
    [Theory]
    [InlineData(OnboardingState.OPEN_STARTER_PACK, typeof(TutorialShopIntro))]
    [InlineData(OnboardingState.ADD_PLAYER_TO_LINEUP, typeof(TutorialMissionIntro))]
    [InlineData(OnboardingState.ASSIGN_TRAINING, typeof(TutorialTrainingIntro))]
    [InlineData(OnboardingState.ACTIVATE_TEAM_BOOSTERS, typeof(TutorialPreparationIntro))]
    [InlineData(OnboardingState.ONBOARDING_GAME, typeof(TutorialFirstMatchIntro))]
    [InlineData(OnboardingState.REGISTRATION, null)]
    [InlineData(OnboardingState.REGISTER_NAME, null)]
    [InlineData(OnboardingState.RATE_GAME, null)]
    public void EachServerStateHasItsTaskAndTheOthersNone(byte state, Type? task) =>
        Assert.Equal(task, OnboardingTutorialStateManager.StateFor(state)?.GetType());

    [Fact]
    public void TheManagerLeavesOneTaskBeforeTheNextAndForwardsOnlyToARunningOne()
    {
        using var game = GameScenesTests.Start();
        game.Driver.Stage.Run(() => game.Manager.SetActiveScene(GameSceneTree.HomeScenes));
        game.Driver.Advance(2);
        var manager = Manager(game);
        List<string> log = [];
        game.Driver.Stage.Run(() =>
        {
            // Nothing runs yet: the calls go nowhere, and a claim of a tutorial mission changes nothing.
            manager.NextState();
            manager.ScreenIntroductionClosed();
            // This overload takes the task and its id separately, so the recorder can run under a
            // real state's id.
            manager.SetState(new Recorded(log, "a"), OnboardingState.ASSIGN_TRAINING);
            manager.ScreenIntroductionClosed();
            manager.SetState(new Recorded(log, "b"), OnboardingState.ACTIVATE_TEAM_BOOSTERS);
            manager.NextState();
            // An id without a task is ignored.
            manager.SetState(OnboardingState.RATE_GAME);
        });
        // "a exit" comes before "b enter", and "a intro" appears once: the call made before a task
        // was set left no entry.
        Assert.Equal(["a enter", "a intro", "a exit", "b enter", "b next"], log);
        Assert.Equal(OnboardingState.ACTIVATE_TEAM_BOOSTERS, manager.StateID);

        // A reset forgets the task without leaving it, keeps its id, and gives the tabs back.
        game.Driver.Stage.Run(() =>
        {
            // The shop tab is disabled first; otherwise the later tab check would pass even if
            // Reset gave nothing back.
            MainNavigator.Instance?.TempDisableShopToggle();
            manager.Reset();
            // With the task forgotten, this call must add nothing to the log.
            manager.NextState();
        });
        Assert.Equal(["a enter", "a intro", "a exit", "b enter", "b next"], log);
        Assert.Null(manager.GetState());
        Assert.Equal(OnboardingState.ACTIVATE_TEAM_BOOSTERS, manager.StateID);
        Assert.True(game.Driver.Stage.Run(() => TabsEnabled()));
    }

    [Fact]
    public void TheFirstMatchEndsTheTutorialAndFreesTheTabsAlsoWithoutANextRankedGame()
    {
        using var game = GameScenesTests.Start();
        game.Driver.Stage.Run(() => game.Manager.SetActiveScene(GameSceneTree.HomeScenes));
        game.Driver.Advance(2);
        var manager = Manager(game);
        // States the precondition: the tutorial has to end even when there is no ranked game to
        // lead on to.
        Assert.Null(DataCollection.MatchManager.NextRankedGame);
        game.Driver.Stage.Run(() =>
        {
            // Moves the analytics off its starting step, so that the 0 checked later shows a
            // reset.
            TutorialAnalytics.AdvanceStep();
            manager.SetState(new TutorialFirstMatchIntro(), OnboardingState.ONBOARDING_GAME);
            // Locks the tabs, and the next line the settings button, so that finishing has
            // something to release; the check after this block confirms the tabs are really
            // locked.
            TutorialTooltips.LeaveOnlyClub();
            Client.UI.Popups.PopupManager.Instance?.EnableSettingsButton(false);
        });
        Assert.False(game.Driver.Stage.Run(() => TabsEnabled()));

        // Moving on from the first match task leads to FINISHED and does the clean-up checked
        // below.
        game.Driver.Stage.Run(manager.NextState);
        Assert.Equal(OnboardingState.FINISHED, manager.StateID);
        Assert.Equal(0, TutorialAnalytics.CurrentStep);
        Assert.True(game.Driver.Stage.Run(() => TabsEnabled()));
        // A missing popup manager counts as disabled through the fallback to true, so the test
        // fails instead of passing unnoticed.
        Assert.False(
            game.Driver.Stage.Run(() => Client.UI.Popups.PopupManager.Instance?.settingsButtonDisabled ?? true)
        );
    }

    [Fact]
    public void TheLastStageEntersTheServersTaskWhereTheLoginHadStartedTheTutorialAtNone()
    {
        using var game = GameScenesTests.Start();
        game.Driver.Stage.Run(() => game.Manager.SetActiveScene(GameSceneTree.HomeScenes));
        game.Driver.Advance(2);
        var manager = Manager(game);
        // Kept for the finally block, since the onboarding states and tutorialStarted are static
        // and would carry over into later tests.
        var states = DataCollection.ObjectiveManager.OnboardingStates;
        try
        {
            // The login met the name step, which has no task, and marked the tutorial started; the registration has
            // moved the server on to the starter pack.
            DataCollection.ObjectiveManager.OnboardingStates = new OnboardingStates
            {
                CurrentRequiredOnboardingState = OnboardingState.OPEN_STARTER_PACK,
            };
            // With the flag already set and no task running, the last onboarding stage has to
            // enter the server's task itself.
            Features.Home.Screen.MainScreenManager.tutorialStarted = true;
            var onboarding = game.Driver.Stage.Run(() =>
                OnboardingManager.Instance
                ?? game.Driver.Stage.Root.Add(new Node("Onboarding")).Attach(new OnboardingManager())
            );
            game.Driver.Advance(1);
            // Jumps to the information stage and then asks for its reward, the step at which the
            // tutorial is handed over. It is called twice, once with no task and once with the
            // right one running.
            void EndInformation() =>
                game.Driver.Stage.Run(() =>
                {
                    onboarding.SetToStageIgnoreComponents(OnboardingStages.GAME_INFO);
                    onboarding.stageHandler.ShowStageReward();
                });
            EndInformation();
            var entered = manager.GetState();
            Assert.IsType<TutorialShopIntro>(entered);
            Assert.Equal(OnboardingState.OPEN_STARTER_PACK, manager.StateID);

            // Where the running task is the server's already, it is not entered again.
            EndInformation();
            // Compares the instance, not the type: entering the state again would create a second
            // TutorialShopIntro, which a type check would miss.
            Assert.Same(entered, manager.GetState());
        }
        finally
        {
            Features.Home.Screen.MainScreenManager.tutorialStarted = false;
            DataCollection.ObjectiveManager.OnboardingStates = states;
        }
    }

    /// <summary>
    /// A toggle without a button or collider counts as enabled, because null differs from false.
    /// Without a navigator the result is false, so a missing tab bar cannot pass as freed tabs.
    /// </summary>
    private static bool TabsEnabled() =>
        MainNavigator.Instance?.currentNavigator?.Toggles.All(toggle =>
            toggle?.GetComponent<NavigatorButton>()?.boxCollider?.Touchable != false
        )
        ?? false;
}
