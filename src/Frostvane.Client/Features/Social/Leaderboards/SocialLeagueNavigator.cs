using System.Numerics;
using Frostvane.Client.Features.Home.Notifications;
using Frostvane.Client.Features.Social.Chat;
using Frostvane.Client.Session;
using Frostvane.Client.UI.Bars;
using Frostvane.Client.UI.Scenes;
using Frostvane.Client.UI.Scenes.Transitions;
using Frostvane.Engine;
using Frostvane.Engine.Nodes;

namespace Frostvane.Client.Features.Social.Leaderboards;

/// <summary>
/// The tab strip over the three pages of a team in a group: the group page, the leaderboard and the chat. It tells
/// the chat whether its page shows, and clears the chat badge when the chat page opens.
/// </summary>
public sealed class SocialLeagueNavigator : Component
{
    public const byte GROUP = 0;
    public const byte LEADERBOARD = 1;
    public const byte CHAT = 2;

    private const float SlideSeconds = 0.25f;

    public static Action? onActivate;

    public ScrollMenu? scrollMenu;
    public string sceneStringNavigation = GameSceneTree.SocialLeagueTeamScenes;
    public string sceneStringGroup = GameSceneTree.SocialGroupScreen;
    public string sceneStringChat = GameSceneTree.ChatScreen;
    public string sceneStringLeaderboards = GameSceneTree.LeaderboardsScreen;
    public IFVXScene? sceneNavigation;
    public IFVXScene? sceneGroup;
    public IFVXScene? sceneChat;
    public IFVXScene? sceneLeaderboards;
    public int currentSelection;

    public static SocialLeagueNavigator? Instance =>
        Stage.CurrentOrNull?.Find<SocialLeagueNavigator>() is { IsDestroyed: false } navigator ? navigator : null;

    protected override void Awake()
    {
        Stage.Provide(this);
        scrollMenu?.onItemSelected = MenuChanged;
    }

    protected override void Start()
    {
        After(Engine.Tasklets.Wait.Seconds(0.2f), MarkSelection);
        FindScenes();
        if (onActivate is { } activate)
        {
            onActivate = null;
            activate();
        }
    }

    // Back on the social screen with the chat as its page, the lines that came meanwhile are on the player's screen.
    protected override void OnEnable()
    {
        if (currentSelection == CHAT)
            MarkChatRead();
    }

    public bool IsChatActive() => currentSelection == CHAT && Node.ActiveInTree;

    public void MenuChanged(int selection)
    {
        switch (selection)
        {
            case GROUP:
                OnGroupToggle();
                break;
            case LEADERBOARD:
                OnLeaderboardsToggle();
                break;
            case CHAT:
                OnChatToggle();
                break;
        }
    }

    public void OnGroupToggle() => OnGroupToggle(false);

    public void OnLeaderboardsToggle() => OnLeaderboardsToggle(false);

    public void OnChatToggle() => OnChatToggle(false);

    public void OnGroupToggle(bool bypassTransition)
    {
        if (currentSelection == GROUP)
            return;
        currentSelection = GROUP;
        Show(sceneGroup, new Vector2(1, 0), bypassTransition, GROUP);
    }

    public void OnChatToggle(bool bypassTransition)
    {
        if (currentSelection == CHAT)
            return;
        MarkChatRead();
        currentSelection = CHAT;
        Show(sceneChat, new Vector2(-1, 0), bypassTransition, CHAT);
    }

    public void OnLeaderboardsToggle(bool bypassTransition)
    {
        if (currentSelection == LEADERBOARD)
            return;
        var direction = currentSelection == GROUP ? new Vector2(-1, 0) : new Vector2(1, 0);
        Show(sceneLeaderboards, direction, bypassTransition, LEADERBOARD);
        currentSelection = LEADERBOARD;
    }

    public void SetToGroup() => ClickTab(GROUP);

    public void SetToChat() => ClickTab(CHAT);

    public void SetToLeaderboards() => ClickTab(LEADERBOARD);

    public int GetDirection(int target) => currentSelection < target ? -1 : 1;

    private void ClickTab(int index)
    {
        if (currentSelection != index)
            scrollMenu?.SelectMenuItem(index);
    }

    private void Show(IFVXScene? scene, Vector2 direction, bool bypassTransition, int tab)
    {
        FindScenes();
        if (FVXSceneManager.Instance is not { } manager || scene is null)
            return;
        if (bypassTransition)
        {
            manager.SetActiveScene(scene, new FVXSceneTransitionNone());
            // As a click would, so that the strip shows the page; the page is current already, so nothing repeats.
            scrollMenu?.buttons.ElementAtOrDefault(tab)?.GetComponent<Engine.Widgets.Toggle>()?.Set(true);
        }
        else
            manager.SetActiveScene(scene, new FVXSceneTransitionSlide(SlideSeconds, direction));
    }

    // The strip makes its tabs a moment after it starts: the page showing is then marked, and each tab's caption
    // follows the width that the strip gave the tab.
    private void MarkSelection()
    {
        if (scrollMenu is null)
            return;
        foreach (var tab in scrollMenu.buttons)
        {
            tab.Box?.Width = Stage.Width / Math.Max(1, scrollMenu.buttons.Count);
            foreach (var part in tab.Subtree())
                part.Box?.UpdateAnchors();
        }
        scrollMenu.scrollTable?.Reposition();
        scrollMenu.buttons.ElementAtOrDefault(currentSelection)?.GetComponent<Engine.Widgets.Toggle>()?.Set(true);
    }

    private static void MarkChatRead()
    {
        if (GameManager.Existing?.ChatNetworkManager is { } chat)
            chat.NewChatMessages = 0;
        NotificationManager.Instance?.FinishNotify(NotificationManager.SOCIAL_CHAT);
    }

    private void FindScenes()
    {
        var manager = FVXSceneManager.Instance;
        sceneNavigation ??= manager?.GetScene(sceneStringNavigation);
        sceneGroup ??= manager?.GetScene(sceneStringGroup);
        sceneChat ??= manager?.GetScene(sceneStringChat);
        sceneLeaderboards ??= manager?.GetScene(sceneStringLeaderboards);
    }
}
