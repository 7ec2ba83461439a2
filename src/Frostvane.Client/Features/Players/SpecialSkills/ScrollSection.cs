using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Widgets.Lists;
using Frostvane.Client.UI.Widgets.Paging;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Scrolling;

namespace Frostvane.Client.Features.Players.SpecialSkills;

/// <summary>
/// The cards of the card dialog in a sideways scroller: the card that comes to rest in the middle is the chosen one.
/// </summary>
public sealed class ScrollSection : Component
{
    public required ScrollView ScrollView { get; init; }
    public required ScrollSelect ScrollSelect { get; init; }
    public required ScrollViewCenterOnObject ScrollViewCenterOnObject { get; init; }
    public required TranslationLabel OutOfCardsLabel { get; init; }

    /// <summary>Told the card that has come to the middle.</summary>
    public event Action<Node>? ObjectChosen;

    /// <summary>The node that holds the cards, side by side.</summary>
    public Node CardHolder => ScrollSelect.m_Grid.Node;

    public IReadOnlyList<Node> Cards => CardHolder.Children;

    protected override void Awake() => ScrollViewCenterOnObject.onObjectChosen += Report;

    protected override void OnDestroy() => ScrollViewCenterOnObject.onObjectChosen -= Report;

    public void AddCard(Node card)
    {
        if (card.Parent != CardHolder)
            card.SetParent(CardHolder);
        ScrollSelect.InitializeScrollSelect();
    }

    /// <summary>
    /// The first card comes to the middle as the dialog opens, and is reported once it stands there, at the end of
    /// the frame: until then no card is chosen and the dialog's button acts on none.
    /// </summary>
    public void ChooseFirst()
    {
        if (Cards.Count == 0)
            return;
        var first = Cards[0];
        ScrollSelect.StartAt(first, this);
        After(
            Engine.Tasklets.Wait.WaitForEndOfFrame,
            () =>
            {
                if (!first.IsDestroyed)
                    Report(first);
            }
        );
    }

    private void Report(Node chosen) => ObjectChosen?.Invoke(chosen);
}
