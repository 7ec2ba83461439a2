using Frostvane.Client.UI.Styling;
using Frostvane.Engine;
using Frostvane.Engine.Art;
using Frostvane.Engine.Controls;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Text;
using Frostvane.Engine.Widgets;
using Frostvane.State.Model.Players;

namespace Frostvane.Client.Features.Match.Playback;

/// <summary>
/// A player's name badge in the match views: his short name, an icon of what he did and his energy, on a background
/// in the colours of the deed.
/// </summary>
public sealed class MatchPlayer : Component
{
    public const float BackgroundAlpha = 0.75f;

    /// <summary>The icons of a save, one of which a save shows.</summary>
    public static readonly string[] SaveIcons = ["icon_game_save_glove", "icon_game_save_leg", "icon_game_save_stick"];

    public required Widget background { get; init; }
    public required Label nameLabel { get; init; }
    public required Sprite icon { get; init; }
    public required ProgressBar energyBar { get; init; }

    public Random Random { get; init; } = Random.Shared;

    /// <summary>Where the name starts beside the icon; a badge without an icon centres its name on its whole width.</summary>
    public int nameInset { get; init; } = 12;

    /// <summary>Shows the player with the icon of the event or marker kind, lifted by <paramref name="depth"/> steps.</summary>
    public void ApplyPlayer(PlayerData player, int type, int depth)
    {
        background.Depth = depth * 5;
        nameLabel.Depth = depth * 5 + 1;
        icon.Depth = depth * 5 + 1;
        var bar = energyBar.Require<Widget>();
        bar.Depth = depth * 5 + 1;
        var part = 0;
        foreach (var sprite in bar.Node.Subtree().Skip(1).Select(node => node.Box).OfType<Widget>())
        {
            sprite.Depth = depth * 5 + 1 + part++;
        }

        var look = Look(type, Random);
        (background.Colour, icon.Colour, nameLabel.Colour) = (look.Background, look.Ink, look.Ink);
        if (look.Icon is { } picked)
        {
            icon.SpriteName = picked;
        }

        nameLabel.Left(string.IsNullOrEmpty(icon.SpriteName) ? 12 : nameInset);
        nameLabel.Text = player.ShortName;
        energyBar.Value = Math.Clamp(player.Energy, 0, 1);
    }

    /// <summary>A badge's colours and, for the kinds that have one, its icon.</summary>
    public readonly record struct BadgeLook(string? Icon, Colour Background, Colour Ink);

    /// <summary>
    /// The look of a badge for an event or marker kind: shots, penalties and saves (one of three save icons at random)
    /// on white with black ink, injuries on the injury red with white ink; other kinds take the colours alone.
    /// </summary>
    public static BadgeLook Look(int type, Random random)
    {
        var plain = Colour.White.WithAlpha(BackgroundAlpha);
        return type switch
        {
            0 or 3 or 6 or 7 => new("shot", plain, Colour.Black),
            1 or 4 => new("penalty", plain, Colour.Black),
            2 or 5 or 104 or 105 => new(SaveIcons[random.Next(SaveIcons.Length)], plain, Colour.Black),
            8 or 9 => new("injury", BLXColor.Injury.WithAlpha(BackgroundAlpha), Colour.White),
            _ => new(null, plain, Colour.Black),
        };
    }

    /// <summary>A badge that has been resized shows only the name and the energy.</summary>
    public void OnResize()
    {
        icon.Node.SetActive(false);
        nameLabel.Node.SetActive(true);
        energyBar.Node.SetActive(true);
    }

    /// <summary>The badge: an icon on the left, the name beside it and the energy bar along the bottom.</summary>
    public static MatchPlayer Build(Widget parent, int width, int height)
    {
        var back = parent.Add(
            Theme.Shape(Colour.White.WithAlpha(BackgroundAlpha), 22).Sized(width, height).Named("MatchPlayer")
        );
        var iconSize = height - 22;
        var icon = back.Add(new Sprite("").Sized(iconSize, iconSize).Left(12).Top(6).Named("MatchPlayerIcon"));
        var name = back.Add(
            Theme
                .Text("", 30, FontFace.Bold, Colour.Black)
                .FillWidth(12)
                .Left(iconSize + 20)
                .Top(4)
                .High(height - 18)
                .Aligned(TextAlignment.Center)
                .With(l => (l.MaxLines, l.Overflow) = (1, TextOverflow.Shrink))
        );
        var energy = Theme.Bar(BLXColor.Energy, 1, 8);
        back.Add(energy.Require<Widget>().FillWidth(14).Bottom(6));
        return back.Attach(
            new MatchPlayer
            {
                background = back,
                nameLabel = name,
                icon = icon,
                energyBar = energy,
                nameInset = iconSize + 20,
            }
        );
    }
}
