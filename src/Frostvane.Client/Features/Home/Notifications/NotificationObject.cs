using Frostvane.Engine.Nodes;

namespace Frostvane.Client.Features.Home.Notifications;

/// <summary>A red dot bound to a node of the badge tree by its id.</summary>
public sealed class NotificationObject : Component
{
    private bool bound;

    public string m_Identifier { get; private set; } = "";

    public NotificationObject() { }

    public NotificationObject(string identifier) => m_Identifier = identifier;

    public bool IsBound => bound;

    /// <summary>The dot that shows; without one, the component's own node shows and hides.</summary>
    public Node? Dot { get; init; }

    public void SetIdentifier(string i_Identifier)
    {
        m_Identifier = i_Identifier;
        Bind();
    }

    public new void SetActive(bool i_Ative) => (Dot ?? Node).SetActive(i_Ative);

    protected override void Start() => Bind();

    private void Bind()
    {
        SetActive(false);
        bound = NotificationManager.Instance?.ConnectObject(this) ?? false;
    }
}
