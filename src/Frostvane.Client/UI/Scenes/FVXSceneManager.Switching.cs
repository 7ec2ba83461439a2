using System.Numerics;
using Frostvane.Client.UI.Scenes.Loading;
using Frostvane.Client.UI.Scenes.Transitions;
using Frostvane.Engine.Tasklets;

namespace Frostvane.Client.UI.Scenes;

public sealed partial class FVXSceneManager
{
    private Tasklet? transitionRoutine;
    private IFVXScene? transitionSceneFrom;
    private IFVXScene? transitionSceneTo;

    /// <summary>The default slide of a switch: a quarter of a second, the old screen leaving to the right.</summary>
    public static FVXSceneTransitionSlide DefaultSlide() => new(0.25f, new Vector2(1, 0));

    /// <summary>
    /// Switches to a scene. Returns the loader group when the scene must load first (the switch then happens when
    /// it has), or none when the switch was made, or refused, at once.
    /// </summary>
    public FVXSceneLoaderGroup? SetActiveScene(
        string nextSceneID,
        IFVXScene? previousScene,
        IFVXSceneTransition? transition,
        bool reverseTransition,
        bool pushToStack
    )
    {
        // The latest switch is the one that counts: one that waits for its screen gives way to it.
        (waitingSwitch, waitingFor) = (null, null);
        if (LoadScene(nextSceneID) is { } loader)
        {
            activationSettings = new FVXSceneActivationSettings
            {
                nextScene = nextSceneID,
                previousScene = previousScene,
                transition = transition,
                reverseTransition = reverseTransition,
                pushToStack = pushToStack,
            };
            return loader;
        }

        if (activationSettings is { } parked)
        {
            (nextSceneID, previousScene, transition, reverseTransition, pushToStack) = (
                parked.nextScene,
                parked.previousScene,
                parked.transition,
                parked.reverseTransition,
                parked.pushToStack
            );
            activationSettings = null;
        }

        if (LaterScene(nextSceneID) is { } later)
        {
            WaitFor(
                later,
                new FVXSceneActivationSettings
                {
                    nextScene = nextSceneID,
                    previousScene = previousScene,
                    transition = transition,
                    reverseTransition = reverseTransition,
                    pushToStack = pushToStack,
                }
            );
            return null;
        }

        if (GetScene(nextSceneID) is not { SceneRoot: not null } target)
        {
            return null;
        }

        if (target is FVXSceneGroup group)
        {
            if (group.LastActiveScene is not { SceneRoot: not null } shown)
            {
                return null;
            }

            target = shown;
            group.LastActiveScene = shown;
        }
        else if (target.SceneParent is FVXSceneGroup parent)
        {
            parent.LastActiveScene = target;
        }

        if (target == previousScene)
        {
            return null;
        }

        // The running switch ends first, before this one's ancestors are switched on and it is on the history, so that
        // whatever waits for its end finds its own scene active and not the one that comes next. Ended afterwards,
        // a step back pressed during a slide was lost: Escape back through club creation stayed on the colours
        // instead of coming to the title.
        if (previousScene is not null)
        {
            InterruptTransition();
        }

        for (var ancestor = target.SceneParent; ancestor is not null; ancestor = ancestor.SceneParent)
        {
            ancestor.Active = true;
        }

        if (previousScene is { SceneObject: not null } && GetSceneSettings(previousScene).clearStackOnExit)
        {
            ClearSceneStack();
        }

        var entry = new FVXSceneSwitch(previousScene, target);
        if (pushToStack)
        {
            sceneSwitches.Push(entry);
        }

        transition ??= new FVXSceneTransitionNone();
        if (previousScene is null)
        {
            Diagnostic($"[SCENE LOADER] Switching scene to '{target.SceneName}', mode={target.SceneMode}");
            FinalizeSwitch(null, target);
            return null;
        }

        Diagnostic(
            $"[SCENE LOADER] Switching scene from '{previousScene.SceneName}' to '{target.SceneName}', mode={target.SceneMode}, transition={transition.GetType().Name}"
        );
        InterruptTransition();
        transition.Reverse = reverseTransition;
        transitionRoutine = StartTasklet(TransitionRun(previousScene, target, transition));
        return null;
    }

    public FVXSceneLoaderGroup? SetActiveScene(FVXSceneActivationSettings settings) =>
        SetActiveScene(
            settings.nextScene,
            settings.previousScene,
            settings.transition,
            settings.reverseTransition,
            settings.pushToStack
        );

    /// <summary>
    /// Switches from the loading scene when it shows, else from the active scene. A running switch ends first, so
    /// that the choice is made on the screens that it leaves shown. Made while the slide from the loading scene to
    /// the first screen after a login still ran, it took the loading scene, which that slide then took off, and the
    /// screen that had come in stayed on beneath the next: a tab pressed then showed home and the shop at once.
    /// </summary>
    public FVXSceneLoaderGroup? SetActiveScene(string sceneName, IFVXSceneTransition? transition)
    {
        InterruptTransition();
        var previous = GetScene(loadingScene) is { Active: true } loading ? loading : ActiveScene;
        return SetActiveScene(sceneName, previous, transition, false, !GetSceneSettings(sceneName).dontAddToStack);
    }

    public FVXSceneLoaderGroup? SetActiveScene(IFVXScene scene, IFVXSceneTransition? transition) =>
        SetActiveScene(scene.SceneName, transition);

    public FVXSceneLoaderGroup? SetActiveScene(string sceneName) => SetActiveScene(sceneName, DefaultSlide());

    public FVXSceneLoaderGroup? SetActiveScene(IFVXScene scene) => SetActiveScene(scene.SceneName, DefaultSlide());

    /// <summary>Runs the callback now, or once no transition runs any more.</summary>
    public void CheckTransition(Action? callback)
    {
        if (IsSceneTransitionInProgress)
        {
            OnSceneTransitionEnd += () => CheckTransition(callback);
        }
        else
        {
            callback?.Invoke();
        }
    }

    /// <summary>
    /// The ancestor of a scene (itself included) just below the lowest ancestor that it shares with the other; the
    /// scene itself when it lies above the other or shares nothing with it.
    /// </summary>
    internal static IFVXScene TransitionParent(IFVXScene scene, IFVXScene other)
    {
        var others = new HashSet<IFVXScene>();
        for (var node = other; node is not null; node = node.SceneParent)
        {
            others.Add(node);
        }

        var below = scene;
        for (var node = scene; node is not null; below = node, node = node.SceneParent)
        {
            if (others.Contains(node))
            {
                return node == scene ? scene : below;
            }
        }

        return scene;
    }

    private IEnumerator<Wait> TransitionRun(IFVXScene from, IFVXScene to, IFVXSceneTransition transition)
    {
        Diagnostic(
            $"[SCENE TRANSITION] Starting scene transition of type {to.SceneTransition.GetType().Name}... Is done = {transition.IsDone}"
        );
        var fromParent = TransitionParent(from, to);
        var toParent = TransitionParent(to, from);
        (transitionSceneFrom, transitionSceneTo) = (from, to);
        from.Active = true;
        to.Active = true;
        to.SceneTransition = transition;
        transition.OnTransitionComplete = FinalizeSwitch;
        transition.Prepare(fromParent, toParent);
        IsSceneTransitionInProgress = true;
        while (!to.SceneTransition.IsDone)
        {
            to.Active = true;
            to.SceneTransition.Update();
            // A transition runs as an animation does: its next frame comes at the display's pace, also after a frame
            // that moved nothing, such as the one in which a slide finds its time up or an instant switch's first.
            // Without anything else on screen that moves, the host would let that next frame wait for its still
            // screen's look at the clock, a quarter of a second, and whatever waits for the switch with it.
            Stage.RequestFrame();
            yield return Wait.Frame;
        }

        // Closed before the callbacks: a switch that they start is a transition of its own, which must neither
        // interrupt this finished one nor lose its bookkeeping to it.
        IsSceneTransitionInProgress = false;
        transitionRoutine = null;
        (transitionSceneFrom, transitionSceneTo) = (null, null);
        transition.Reset();
        transition.OnTransitionComplete?.Invoke(from, to);
        // A finished transition names no screens, so that one that is later destroyed can go with its whole tree.
        (transition.CurrentScene, transition.NextScene) = (null, null);
        if (OnSceneActive is { } active)
        {
            OnSceneActive = null;
            try
            {
                active(to);
            }
            catch (Exception exception)
            {
                Diagnostic($"[SCENE TRANSITION] OnSceneActiveException: {exception.Message} {exception.StackTrace}");
            }
        }

        Diagnostic("[SCENE TRANSITION] ... Scene transition complete!");
        if (transitionRoutine is null)
        {
            EndTransition();
        }
    }

    private void EndTransition()
    {
        var ended = OnSceneTransitionEnd;
        OnSceneTransitionEnd = () => { };
        ended();
    }

    private void FinalizeSwitch(IFVXScene? previous, IFVXScene next)
    {
        if (previous is not null)
        {
            Diagnostic($"[SCENE LOADER] Moving {previous.SceneName} to inactive...");
            previous.Active = false;
        }

        if (!next.Active)
        {
            next.Active = true;
        }

        // The switch that a load waited for goes from the screen shown before the loading scene came in, so the
        // loading scene is still on beneath them when it lands. With the load over it has nothing more to show, and
        // it goes here: left on, it would be the screen that the next switch by name leaves, and the tab bar's start
        // on home after a login then pushed home off again and showed the loading screen, its bar stopped halfway,
        // under the game's bars, while home slid in a second time.
        if (currentlyLoading is null && GetScene(loadingScene) is { Active: true } loading && loading != next)
        {
            loading.Active = false;
        }

        if (OnSceneActive is { } active)
        {
            OnSceneActive = null;
            active(next);
        }

        Diagnostic($"[SCENE LOADER] Finalizing switching, new scene is '{next.SceneName}'");
    }

    /// <summary>
    /// Finalizes the running switch at once. The bookkeeping is closed as well, so that a later interrupt does not
    /// finalize the same pair again; whoever waits for the end waits for the transition that follows.
    /// </summary>
    private bool InterruptTransition()
    {
        if (transitionRoutine is null || transitionSceneFrom is null || transitionSceneTo is null)
        {
            return false;
        }

        Diagnostic(
            $"[SCENE TRANSITION] Interrupting transition from {transitionSceneFrom.SceneName} to {transitionSceneTo.SceneName}!"
        );
        transitionRoutine.Stop();
        transitionRoutine = null;
        IsSceneTransitionInProgress = false;
        var (from, to) = (transitionSceneFrom, transitionSceneTo);
        (transitionSceneFrom, transitionSceneTo) = (null, null);
        to.SceneTransition.Reset();
        (to.SceneTransition.CurrentScene, to.SceneTransition.NextScene) = (null, null);
        FinalizeSwitch(from, to);
        return true;
    }
}
