using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Widgets.Lists;
using Frostvane.Client.UI.Widgets.Paging;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Scrolling;

namespace Frostvane.Client.Features.Players.SpecialSkills;

/// <summary>The cards of the card dialog in a sideways selector; the card that comes to rest in the middle is chosen.</summary>
public sealed class ScrollSection : Component
{
    public required ScrollView ScrollView { get; init; }
    public required ScrollSelect ScrollSelect { get; init; }
    public required ScrollViewCenterOnObject ScrollViewCenterOnObject { get; init; }
    public required TranslationLabel OutOfCardsLabel { get; init; }

    /// <summary>Where the cards go.</summary>
    public Node Cards => ScrollSelect.m_Grid.Node;
}
