using Frostvane.Client.UI.Widgets.Lists;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Scrolling;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.UI.Widgets.Paging;

/// <summary>
/// A component whose start is also a public call: the engine's start runs <see cref="Started"/>, which the derived
/// component hands to its own public <c>Start</c>.
/// </summary>
public abstract class PubliclyStartedComponent : Component
{
    protected sealed override void Start() => Started();

    private protected abstract void Started();
}

/// <summary>A sideways scrolling selector of cards that centres the chosen card, dims the others and drives dots.</summary>
public class ScrollSelect : PubliclyStartedComponent
{
    private bool _started;
    private bool _subscribed;

    public required ScrollView m_ScrollView { get; init; }

    public required Grid m_Grid { get; init; }

    public Widget? m_DragScrollView { get; init; }

    /// <summary>The dots of the cards; a page may give the selector dots of its own.</summary>
    public PageMarker? m_PageMarker { get; set; }

    public Node? m_SelectedCard { get; private set; }

    public ScrollViewCenterOnObject? center { get; private set; }

    public Action? onInitialized;

    public int selectedIndex { get; set; } = -1;

    /// <summary>The one-time set-up of its start; screens that fill their cards first may call it sooner.</summary>
    public new virtual void Start()
    {
        if (_started)
        {
            return;
        }

        _started = true;
        SubscribeCardChanged();
        InitializeScrollSelect();
    }

    /// <summary>
    /// Lets the centring helper among its children choose the card it brings to rest. Once only: a selector that
    /// subscribes before it builds its cards does not subscribe again when its own start runs.
    /// </summary>
    protected void SubscribeCardChanged()
    {
        if (_subscribed)
            return;
        _subscribed = true;
        center = GetComponentInChildren<ScrollViewCenterOnObject>(true);
        center?.onObjectChosen += CardChanged;
    }

    public void InitializeScrollSelect()
    {
        if (m_PageMarker is { } marker)
        {
            marker.CreatePageMarkers(m_Grid.Node.Children.Count);
            marker.UpdatePageMarkers(0);
        }

        // Every card but the chosen one stands dimmed; before a card is chosen the first, where the grid starts.
        var cards = m_Grid.Node.Children;
        DimAllBut(m_SelectedCard is { } selected && cards.Contains(selected) ? selected : cards.FirstOrDefault());
        m_Grid.Reposition();
        onInitialized?.Invoke();
    }

    public void CenterOnTarget(Node target) => center?.CenterOnTarget(target);

    /// <summary>
    /// Chooses the card and centres on it, now and once more at the end of the frame: a grid that was just filled,
    /// or that stands centred on a page sliding in, settles in its first frame, and would leave another card in the
    /// middle. The second time is the <paramref name="owner"/>'s to run, as the selector may stand on a page that is
    /// not shown yet, where its own routines do not run.
    /// </summary>
    public void StartAt(Node card, Component owner)
    {
        Choose();
        owner.After(Engine.Tasklets.Wait.WaitForEndOfFrame, Choose);

        void Choose()
        {
            if (card.IsDestroyed)
                return;
            CardChanged(card);
            CenterOnTarget(card);
        }
    }

    /// <summary>Marks a card as chosen; the one before shows its dimming layer again.</summary>
    public void CardChanged(Node i_Object)
    {
        // The chosen card's dimming layer goes even when no card was chosen before; then the first card stood
        // undimmed as the grid's start, and every other card dims now.
        if (m_SelectedCard is { IsDestroyed: false } previous)
            Dim(previous, true);
        else
            DimAllBut(i_Object);
        Dim(i_Object, false);
        m_SelectedCard = i_Object;
        var index = m_Grid.Node.Children.ToList().IndexOf(i_Object);
        if (m_PageMarker is { } marker && index >= 0)
        {
            selectedIndex = index;
            marker.UpdatePageMarkers(index);
        }
    }

    private protected override void Started() => Start();

    private void DimAllBut(Node? chosen)
    {
        foreach (var card in m_Grid.Node.Children)
            Dim(card, card != chosen);
    }

    private static void Dim(Node card, bool dimmed) =>
        card.GetComponent<Features.Shop.Cards.CardOverlayContainer>()?.overlay?.SetActive(dimmed);

    // A hidden page stops its scroll view's springs, that to the chosen card among them: the page brings the chosen
    // card to the middle again when it shows, before the centring helper settles on the card nearest the middle. A
    // page shown for the first time enables the selector before it starts, so the helper is looked up here.
    protected override void OnEnable()
    {
        if (m_SelectedCard is { IsDestroyed: false } card)
            (center ?? GetComponentInChildren<ScrollViewCenterOnObject>(true))?.CenterOnTarget(card);
    }

    protected override void OnDestroy() => center?.onObjectChosen -= CardChanged;
}
