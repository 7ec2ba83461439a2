using Frostvane.Client.Runtime.Lists;
using Frostvane.Client.Runtime.Timing;
using Frostvane.Client.Session;
using Frostvane.Client.Session.Clock;
using Frostvane.Client.UI.Input;
using Frostvane.Engine.Widgets;
using Frostvane.State;

namespace Frostvane.Client.Features.Social.Chat;

/// <summary>
/// The chat page: the group's lines under time-stamp and sender headers, and a button that asks for a new line and
/// sends it. An own line shows only once it has gone to the open chat socket.
/// </summary>
public sealed class SocialLeagueChat : VerticalLiveList
{
    /// <summary>The longest line that is sent, in UTF-16 code units.</summary>
    public const int MaxLineLength = 280;

    private static readonly TimeSpan HeaderInterval = TimeSpan.FromMinutes(1);

    public required Func<Widget> myMessageArchetype { get; init; }
    public required Func<Widget> friendMessageArchetype { get; init; }
    public required Func<Widget> usernameArchetype { get; init; }
    public required Func<Widget> timeStampArchetype { get; init; }

    /// <summary>Shown for a moment when a line could not be sent.</summary>
    public Widget? notSentNotice { get; init; }

    public List<ChatMessageObject> messageLog { get; private set; } = [];
    public string previousUser { get; private set; } = "";
    public DateTime currentTimeStamp { get; private set; } = DateTime.MinValue;

    public int MaxMessages
    {
        get => maxElementCount;
        set => maxElementCount = value;
    }

    public static SocialLeagueChat? Instance { get; private set; }

    private static ChatNetworkManager? Chat => GameManager.Existing?.ChatNetworkManager;

    protected override void Start()
    {
        Instance = this;
        if (Chat is { } chat)
        {
            chat.OnTextMessageReceived += DisplayMessageReceived;
            UpdateHistory(chat.ChatMessageHistory);
        }
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
        if (Chat is { } chat)
            chat.OnTextMessageReceived -= DisplayMessageReceived;
    }

    protected override void OnEnable()
    {
        // A notice left from an earlier visit is no news any more.
        notSentNotice?.Node.ActiveSelf = false;
        Refresh();
    }

    public void UpdateHistory(List<ChatMessageObject> historyObjects)
    {
        messageLog = [.. historyObjects];
        Refresh();
    }

    public void DisplayMessageReceived(string? name, string? message, DateTime timeStamp) =>
        DisplayMessage(message ?? "", false, name ?? "", timeStamp, true, false);

    public void DisplayMessage(ChatMessageObject messageObject) =>
        DisplayMessage(
            messageObject.messageText,
            messageObject.isMyMessage,
            messageObject.userName,
            messageObject.timeStamp,
            false,
            false
        );

    public void DisplayMessage(
        string messageText,
        bool isMyMessage,
        string userName,
        DateTime timeStamp,
        bool log,
        bool forceDisplayNewestMessage
    )
    {
        _ = forceDisplayNewestMessage;
        if (log)
        {
            messageLog.Add(new ChatMessageObject(messageText, isMyMessage, userName, timeStamp));
            if (messageLog.Count > maxElementCount)
                messageLog.RemoveRange(0, messageLog.Count - maxElementCount);
        }
        if (!Node.ActiveInTree)
            return;

        if (timeStamp > currentTimeStamp + HeaderInterval)
        {
            previousUser = "";
            currentTimeStamp = timeStamp;
            FinishCategoriesToDepth(0);
            var header = AddNewCategory(timeStampArchetype, 0, 40);
            header.GetComponentInChildren<TimeStampLabel>()?.SetTimeStamp(LocalTime(timeStamp));
            Anchor(header);
        }
        if (previousUser != userName)
        {
            previousUser = userName;
            FinishCategoriesToDepth(1);
            if (!isMyMessage)
            {
                var name = AddNewCategory(usernameArchetype, 0, 40);
                name.GetComponentInChildren<Label>()?.Text = userName;
                Anchor(name);
            }
        }
        var row = AddNewIndividualElement(isMyMessage ? myMessageArchetype : friendMessageArchetype, 0, 90);
        row.GetComponentInChildren<SocialLeagueChatMessage>()?.SetText(messageText);
    }

    /// <summary>Asks for a line with the keyboard and sends it.</summary>
    public void MessageButtonPressed() => KeyboardInput.OpenKeyboard("", KeyboardType.Default, Send);

    /// <summary>
    /// Trims and cuts the text and hands it to the chat; the line shows as the team's own only when it went out.
    /// </summary>
    public void Send(string typed)
    {
        var text = Cut(typed.Trim());
        if (text.Length == 0)
            return;
        if (Chat?.TextMessage(text) != true)
        {
            ShowNotSent();
            return;
        }
        DisplayMessage(text, true, DataCollection.TeamManager.MyTeam.Name ?? "", DateTimeServer.UtcNow, true, true);
    }

    /// <summary>The first 280 code units, or one fewer where the 280th begins a character of two.</summary>
    public static string Cut(string text)
    {
        if (text.Length <= MaxLineLength)
            return text;
        var length = char.IsHighSurrogate(text[MaxLineLength - 1]) ? MaxLineLength - 1 : MaxLineLength;
        return text[..length];
    }

    public void Refresh()
    {
        if (!IsActiveAndEnabled)
            return;
        ClearAll();
        ForceResetPosition();
        currentTimeStamp = DateTime.MinValue;
        foreach (var entry in messageLog.Skip(Math.Max(0, messageLog.Count - maxElementCount)))
            DisplayMessage(entry);
    }

    private void ShowNotSent()
    {
        if (notSentNotice is null)
            return;
        notSentNotice.Node.ActiveSelf = true;
        After(Engine.Tasklets.Wait.Seconds(3), () => notSentNotice.Node.ActiveSelf = false);
    }

    private static DateTime LocalTime(DateTime timeStamp) =>
        DateTime.SpecifyKind(DateTimeServer.ServerTimeToLocalTime(timeStamp), DateTimeKind.Utc).ToLocalTime();

    // The headers span the middle eight tenths of the list.
    private void Anchor(Widget header)
    {
        if (table.Node.Parent?.Box is not { } parent)
            return;
        header.LeftAnchor.Set(parent.Node, 0.1f);
        header.RightAnchor.Set(parent.Node, 0.9f);
    }
}

/// <summary>The text of one chat row.</summary>
public sealed class SocialLeagueChatMessage : Engine.Nodes.Component
{
    public Label? messageLabel;

    public void SetText(string text) => messageLabel?.Text = text;
}
