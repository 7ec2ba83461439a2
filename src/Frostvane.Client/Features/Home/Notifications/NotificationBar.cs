using Frostvane.Client.Content.Loaders;
using Frostvane.Client.Runtime;
using Frostvane.Client.UI.Widgets.Animation;
using Frostvane.Engine.Animation;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Tasklets;
using Frostvane.Engine.Widgets;
using Frostvane.Net.Async;
using Frostvane.State;
using Frostvane.State.Model.Players;

namespace Frostvane.Client.Features.Home.Notifications;

/// <summary>The coach's strip: slides in with one message at a time; a tap runs its action and slides it away.</summary>
public sealed class NotificationBar : Component
{
    private const string Animation = "Animation";

    private readonly List<NotificationMessage> m_Queue = [];
    private NotificationMessage? currentMessage;
    private bool m_Initiated;
    private bool m_WaitingToOpen;

    public required Label m_Label { get; init; }
    public required Widget m_CoachInfo { get; init; }
    public required Widget coachPicture { get; init; }

    /// <summary>The coach's portrait from the content store, over the drawn face once it has arrived.</summary>
    public TextureWidget? coachTexture { get; init; }

    /// <summary>Slides the bar between hidden (start) and shown (end).</summary>
    public required TweenAnchor m_ScrollPositionTweener { get; init; }

    /// <summary>Where the bar stands when shown.</summary>
    public required Widget m_Widget { get; init; }

    public float m_QueueDelayTime { get; init; } = 0.5f;

    public static NotificationBar? Instance => StageSingleton.Find<NotificationBar>();

    public PlayerData? coach { get; private set; }

    public NotificationMessage? CurrentMessage => currentMessage;

    public IReadOnlyList<NotificationMessage> Queue => m_Queue;

    public bool IsOpen { get; private set; }

    public bool Initiated() => m_Initiated;

    public void Init() => m_Initiated = true;

    public void Deactivate() => m_Initiated = false;

    /// <summary>Where the text starts beside the coach's face; without a face it takes the face's room.</summary>
    private int labelLeft;

    protected override void Awake()
    {
        StageSingleton.Claim(this);
        labelLeft = m_Label.LeftAnchor.Absolute;
    }

    public NotificationMessage ShowMessage(string i_Message, Action? i_ClickAction) =>
        ShowMessage(new NotificationMessage(i_Message, i_ClickAction));

    public NotificationMessage ShowMessage(NotificationMessage message)
    {
        FindCoach();
        if (m_Queue.Count == 0)
        {
            m_CoachInfo.SetActive(true);
            m_Label.Text = message.message;
            if (Node.ActiveInTree)
                OpenBar();
            else
                m_WaitingToOpen = true;
            MakeCurrent(message);
        }
        m_ScrollPositionTweener.to = -m_ScrollPositionTweener.Require<Widget>().Height;
        m_Queue.Add(message);
        return message;
    }

    /// <summary>The running open or close animation, if any.</summary>
    public Tasklet? currentTasklet { get; private set; }

    public void OpenBar()
    {
        StopTasklet(Animation);
        currentTasklet = StartTasklet(Animation, Open());
    }

    public void CloseBar()
    {
        StopTasklet(Animation);
        currentTasklet = StartTasklet(Animation, Close());
    }

    /// <summary>
    /// A tap while a message shows runs its action and closes the bar. A tap while it slides out has no message and
    /// does nothing, so that it cannot remove the next message unseen.
    /// </summary>
    public void OnClick()
    {
        if (currentMessage is not { } shown)
            return;
        shown.cancel = null;
        currentMessage = null;
        if (!shown.IsCancelled)
            shown.action?.Invoke();
        CloseBar();
    }

    protected override void Update()
    {
        // The strip belongs to the game's screens. Over the start, reconnect and login screens its tap would lead
        // into the game past the login, with nothing left to watch the connection; over a game's popup it would lie
        // on the board's tabs and take their taps into its own action, away from the game. Either way it waits out of
        // sight and keeps its message for when it shows again.
        var shown = GameScreensShown() && !UI.Popups.PopupManager.IsMatchPopupActive(Stage);
        if (m_Widget.Node.ActiveSelf != shown)
            m_Widget.SetActive(shown);
        if (m_WaitingToOpen && Node.ActiveInTree)
            OpenBar();
    }

    // The game's scenes are found by name once, and again only when the scenes under the names change.
    private UI.Scenes.FVXSceneManager? sceneManager;
    private int scenesVersion;
    private UI.Scenes.IFVXScene? gameScenes;

    private bool GameScreensShown()
    {
        if (Stage.Find<UI.Scenes.FVXSceneManager>() is not { IsDestroyed: false } manager)
            return false;
        if (manager != sceneManager || manager.ScenesVersion != scenesVersion)
        {
            (sceneManager, scenesVersion) = (manager, manager.ScenesVersion);
            gameScenes = manager.GetScene(UI.Scenes.GameSceneTree.GameScenes);
        }

        return gameScenes is { Active: true };
    }

    private void MakeCurrent(NotificationMessage message)
    {
        currentMessage = message;
        message.cancel = OnCancelled;

        void OnCancelled()
        {
            if (!ReferenceEquals(currentMessage, message))
                return;
            currentMessage = null;
            CloseBar();
        }
    }

    private IEnumerator<Wait> Open()
    {
        m_WaitingToOpen = false;
        IsOpen = true;
        m_ScrollPositionTweener.PlayForward();
        yield break;
    }

    private IEnumerator<Wait> Close()
    {
        IsOpen = false;
        m_ScrollPositionTweener.PlayReverse();
        if (m_Queue.Count > 0)
            m_Queue.RemoveAt(0);
        if (m_Queue.Count == 0)
            yield break;
        yield return Wait.Seconds(m_ScrollPositionTweener.Duration + m_QueueDelayTime);
        ShowNext();
    }

    private void ShowNext()
    {
        while (m_Queue.Count > 0 && m_Queue[0].IsCancelled)
            m_Queue.RemoveAt(0);
        if (m_Queue.Count == 0)
            return;
        var next = m_Queue[0];
        m_Label.Text = next.message;
        MakeCurrent(next);
        OpenBar();
    }

    private void FindCoach()
    {
        var teamCoach = DataCollection.TeamManager.MyTeam.Coach;
        if (coach is not null && (teamCoach is null || teamCoach.PlayerGUID == coach.PlayerGUID))
            return;
        if (coach is null && teamCoach is null)
        {
            coachPicture.SetActive(false);
            m_Label.LeftAnchor.SetToParent(0, 170);
            return;
        }
        coach = teamCoach;
        coachPicture.SetActive(true);
        m_Label.LeftAnchor.SetToParent(0, labelLeft);
        if (teamCoach is not null && coachTexture is not null && CoachLoader.Instance is { } loader)
        {
            coachTexture.MainTexture = null;
            var photoID = teamCoach.PhotoID;
            ((Task)EngineUtilities.TryChangeTextureAsync(coachTexture, () => loader.GetCoachAsync(photoID))).Forget();
        }
    }
}
