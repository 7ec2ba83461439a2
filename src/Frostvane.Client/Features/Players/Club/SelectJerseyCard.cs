using Frostvane.Client.Features.Players.Identity;
using Frostvane.Client.UI.Widgets.Paging;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Frostvane.State.Model.Teams;

namespace Frostvane.Client.Features.Players.Club;

/// <summary>One of the club's jerseys on the club page, checked when the club wears it.</summary>
public sealed class SelectJerseyCard : Component
{
    public required JerseyDisplayer Jersey { get; init; }
    public required Button Button { get; init; }
    public required Node CheckBox { get; init; }
    public required UIMultiDragScrollView DragScrollView { get; init; }
    public CustomJersey? CustomJersey { get; set; }
}
