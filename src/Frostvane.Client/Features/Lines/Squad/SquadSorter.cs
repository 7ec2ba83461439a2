using Frostvane.Engine.Input;
using Frostvane.Engine.Nodes;

namespace Frostvane.Client.Features.Lines.Squad;

/// <summary>A column label of a squad header: a tap sorts the list by its key, a second tap turns the order round.</summary>
public sealed class SquadSorter : Component, IClickHandler
{
    public SquadSortingFilter filter { get; set; }

    public void OnClick() => SquadRefresher.Instance?.ChangeSorting(filter);
}
