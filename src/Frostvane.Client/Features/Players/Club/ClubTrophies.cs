using System.Globalization;
using Frostvane.Client.UI.Styling;
using Frostvane.Engine;
using Frostvane.Engine.Art;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Frostvane.State.Model.Trophies;
using Material.Icons;

namespace Frostvane.Client.Features.Players.Club;

/// <summary>The club's trophies in a row, each with how often it was won; an empty cabinet says so.</summary>
// TODO(missions): the trophy room's strip (TrophyContainer.SetUpTrophies) replaces this one.
public sealed class ClubTrophies : Component
{
    private const int Size = 200;

    public required Widget strip { get; init; }
    public required Node emptyLabel { get; init; }
    public Node? achievementsButton { get; init; }

    public void SetUpTrophies(TrophyCollection trophies)
    {
        foreach (var child in strip.Node.Children.ToList())
            child.Destroy();
        var shown = trophies.Where(trophy => trophy.Amount > 0).ToList();
        emptyLabel.SetActive(shown.Count == 0);
        foreach (var (index, trophy) in shown.Index())
        {
            var cell = strip.Add(new Widget().Sized(Size).Left(index * (Size + 20)).CentreY());
            cell.Add(Theme.Circle(BLXColor.AchievementGold, Size).Centre());
            cell.Add(Theme.Icon(MaterialIconKind.Trophy, Size / 2, Colour.White).Centre());
            cell.Add(
                Theme
                    .Text("x" + trophy.Amount.ToString(CultureInfo.InvariantCulture), 40, FontFace.Bold, Theme.Ink)
                    .Bottom(-50)
                    .CentreX()
            );
        }
    }
}
