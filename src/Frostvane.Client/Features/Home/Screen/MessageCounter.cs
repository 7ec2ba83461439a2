using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Features.Home.Screen;

/// <summary>A label with the number of group-chat messages that arrived unread: the number up to 9, then "9+".</summary>
public sealed class MessageCounter : Component
{
    private Label? label;

    /// <summary>How many chat messages are unread.</summary>
    // TODO(social): read ChatNetworkManager.NewChatMessages once the chat is there.
    public Func<int> NewChatMessages { get; set; } = () => 0;

    public static string Format(int count) =>
        count < 10 ? count.ToString(System.Globalization.CultureInfo.InvariantCulture) : "9+";

    protected override void Awake() => label = GetComponent<Label>();

    protected override void OnEnable()
    {
        // TODO(social): subscribe NewMessageReceived to the chat manager's text-message event.
        UpdateCount();
    }

    protected override void OnDisable()
    {
        // TODO(social): unsubscribe NewMessageReceived from the chat manager's text-message event.
    }

    /// <summary>The chat's handler of a text message.</summary>
    public void NewMessageReceived(string name, string message, DateTime timestamp) => UpdateCount();

    public void UpdateCount()
    {
        label ??= GetComponent<Label>();
        label?.Text = Format(NewChatMessages());
    }
}
