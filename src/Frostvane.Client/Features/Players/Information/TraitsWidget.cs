using Frostvane.Client.Features.Lines;
using Frostvane.Client.Features.Lines.Cards;
using Frostvane.Client.Features.Lines.Tactics;
using Frostvane.Client.UI.Localisation;
using Frostvane.Engine;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Frostvane.State.Model.Players;
using static Frostvane.State.Model.Lineups.LineupHandler;

namespace Frostvane.Client.Features.Players.Information;

/// <summary>The overall strategies that suit a player, as icons with the name of their group.</summary>
public sealed class TraitsWidget : Component
{
    /// <summary>The groups, in the order in which a player's mentalities are matched against them.</summary>
    public static readonly IReadOnlyList<(string Name, byte[] Values)> mentalityGroupings =
    [
        ("All", [1, 2, 3, 4, 5]),
        ("offensive", [4, 5]),
        ("defensive", [1, 2]),
    ];

    public required LineupIconGrid iconGrid { get; init; }
    public required TranslationLabel mentalityLabel { get; init; }

    public void Setup(PlayerData player)
    {
        var mentalities = player.PreferredMentalities;
        this.SetActive(mentalities.Count > 0);
        iconGrid.SetNumberOfItems(mentalities.Count);
        for (var i = 0; i < mentalities.Count; i++)
        {
            iconGrid[i].iconSprite.SpriteName = LineChemistry.GetMentalitySpriteName(player, mentalities[i]);
            iconGrid[i].background.SpriteName = LineChemistry.GetIconBackgroundSprite("mentality", false);
        }
        mentalityLabel.SetKey(GetMentalityString(player));
    }

    /// <summary>The key of the first group that he has whole, else of his first mentality; empty without any.</summary>
    public static string GetMentalityString(PlayerData player)
    {
        var mentalities = player.PreferredMentalities;
        if (mentalities.Count == 0)
            return "";
        if (mentalities.Count > 1)
        {
            foreach (var (name, values) in mentalityGroupings)
            {
                if (Matches(mentalities, values))
                    return name;
            }
        }
        return TacticsSelector.GetValueKey(LineupType.LINE1, mentalities[0]);
    }

    /// <summary>Whether every value is in the list.</summary>
    public static bool Matches(IReadOnlyCollection<byte> list, IEnumerable<byte> values) => values.All(list.Contains);
}
