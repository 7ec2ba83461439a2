using Frostvane.Engine.Nodes;

namespace Frostvane.Client.Features.Social.Join;

/// <summary>The join button of a group row, in the look of an invitation or of a suggestion.</summary>
public sealed class GroupJoinButton : Component
{
    public Node? inviteButton;
    public Node? suggestionButton;

    public void SetButtonState(bool isInvitation)
    {
        inviteButton?.ActiveSelf = isInvitation;
        suggestionButton?.ActiveSelf = !isInvitation;
    }
}
