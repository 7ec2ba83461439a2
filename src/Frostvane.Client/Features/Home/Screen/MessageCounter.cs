using Frostvane.Client.Features.Social.Chat;
using Frostvane.Client.Session;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Features.Home.Screen;

/// <summary>A label with the number of group-chat messages that arrived unread: the number up to 9, then "9+".</summary>
public sealed class MessageCounter : Component
{
    private Label? label;
    private ChatNetworkManager? subscribed;

    /// <summary>How many chat messages are unread; the chat's own count unless a test sets another.</summary>
    public Func<int> NewChatMessages { get; set; } = () => Chat?.NewChatMessages ?? 0;

    private static ChatNetworkManager? Chat => GameManager.Existing?.ChatNetworkManager;

    public static string Format(int count) =>
        count < 10 ? count.ToString(System.Globalization.CultureInfo.InvariantCulture) : "9+";

    protected override void Awake() => label = GetComponent<Label>();

    protected override void OnEnable()
    {
        subscribed = Chat;
        subscribed?.OnTextMessageReceived += NewMessageReceived;
        UpdateCount();
    }

    protected override void OnDisable()
    {
        subscribed?.OnTextMessageReceived -= NewMessageReceived;
        subscribed = null;
    }

    /// <summary>The chat's handler of a text message.</summary>
    public void NewMessageReceived(string? name, string? message, DateTime timestamp) => UpdateCount();

    public void UpdateCount()
    {
        label ??= GetComponent<Label>();
        label?.Text = Format(NewChatMessages());
    }
}
