namespace Frostvane.Client.Features.Home.Notifications;

/// <summary>One node of the badge tree: on while it or any node below it is switched on.</summary>
public sealed class NotificationConnection(NotificationConnection? parent)
{
    private readonly NotificationConnection? m_Parent = parent;
    private bool m_SelfActive;
    private int m_TotalActives;
    private NotificationObject? m_ConnectedObject;

    public NotificationConnection? Parent => m_Parent;

    public bool SelfActive => m_SelfActive;

    public int TotalActives => m_TotalActives;

    public bool IsActive() => m_TotalActives > 0;

    /// <summary>Only a change of the node's own flag counts along the chain to its root.</summary>
    public void SetActive(bool i_Active)
    {
        if (i_Active == m_SelfActive)
            return;
        List<NotificationConnection> chain = [];
        for (var node = this; node is not null; node = node.m_Parent)
            chain.Add(node);
        foreach (var node in chain)
            node.m_TotalActives = Math.Max(0, node.m_TotalActives + (i_Active ? 1 : -1));
        m_SelfActive = i_Active;
        for (var i = chain.Count - 1; i >= 0; i--)
            chain[i].ShowWidget();
    }

    public void Connect(NotificationObject i_Object)
    {
        m_ConnectedObject = i_Object;
        ShowWidget();
    }

    public void Disconnect(NotificationObject i_Object)
    {
        if (m_ConnectedObject == i_Object)
            m_ConnectedObject = null;
    }

    private void ShowWidget() => m_ConnectedObject?.SetActive(m_TotalActives > 0);
}
