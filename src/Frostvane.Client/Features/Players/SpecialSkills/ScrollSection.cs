using Frostvane.Client.UI.Localisation;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Features.Players.SpecialSkills;

/// <summary>The cards of the card dialog, one in the centre at a time; the arrows bring the next one there.</summary>
public sealed class ScrollSection : Component
{
    public required Widget ScrollView { get; init; }
    public required Button PreviousButton { get; init; }
    public required Button NextButton { get; init; }
    public required TranslationLabel OutOfCardsLabel { get; init; }

    private int centred;

    /// <summary>Told the card that has come to the centre.</summary>
    public event Action<Node>? ObjectChosen;

    public IReadOnlyList<Node> Cards => ScrollView.Node.Children;

    public int Centred => centred;

    public void AddCard(Node card)
    {
        card.SetParent(ScrollView.Node);
        CentreOn(0);
    }

    public void CentreOn(int index)
    {
        var cards = Cards;
        if (cards.Count == 0)
        {
            PreviousButton.SetActive(false);
            NextButton.SetActive(false);
            return;
        }
        centred = Math.Clamp(index, 0, cards.Count - 1);
        for (var i = 0; i < cards.Count; i++)
            cards[i].SetActive(i == centred);
        PreviousButton.SetActive(cards.Count > 1);
        NextButton.SetActive(cards.Count > 1);
        ObjectChosen?.Invoke(cards[centred]);
    }

    public void Previous() => CentreOn((centred - 1 + Cards.Count) % Math.Max(1, Cards.Count));

    public void Next() => CentreOn((centred + 1) % Math.Max(1, Cards.Count));
}
