/*
 * Builds the node trees for emblems, jerseys, player jerseys and the emblem reel, and attaches to
 * each the component that draws it later. The pieces nest: Jersey puts an Emblem on its front,
 * PlayerJersey wraps a Jersey, and SlotMachine holds two Emblems. Sizes follow from the width
 * passed in, so the proportions hold at any scale. A club's colours and pictures are not set here;
 * they come through the returned component.
 */
using Frostvane.Client.UI.Styling;
using Frostvane.Engine;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Text;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Features.Players.Identity;

/// <summary>Builds emblems, jerseys and player jerseys of any size.</summary>
public static class IdentityLayout
{
    /// <summary>The emblem art's height for a width of 1.</summary>
    public const float EmblemShape = 1.1f;

    /// <summary>The jersey art's height for a width of 1.</summary>
    public const float JerseyShape = 0.95f;

    public static EmblemDisplayer Emblem(Node parent, int width)
    {
        var box = parent.Add(new Widget().Sized(width, (int)(width * EmblemShape)).Named("Emblem"));
        // Initialisers run in the order written, so the layers become children from back to front
        // with the symbol last; moving a line here changes that order.
        return box.Attach(
            new EmblemDisplayer
            {
                borderBack = Layer(box, "BorderBack"),
                borderMiddle = Layer(box, "BorderMiddle"),
                borderFront = Layer(box, "BorderFront"),
                emblemSymbol = Layer(box, "Symbol"),
            }
        );
    }

    /// <summary>A jersey whose front wears the emblem and whose back carries a number and, when asked, a name.</summary>
    public static JerseyDisplayer Jersey(Node parent, int width, bool withName = true)
    {
        var box = parent.Add(new Widget().Sized(width, (int)(width * JerseyShape)).Named("Jersey"));
        // The pieces share one box. The shading is added after the three tinted ones because it
        // belongs over them, and the emblem and labels follow.
        var primary = Piece(box, "1.Primary-front-material", "1.Primary-back-material");
        var secondary = Piece(box, "2.Secondary-front-material", "2.Secondary-back-material");
        var tertiary = Piece(box, "3.Tertiary-front-material", "3.Tertiary-back-material");
        var shading = Piece(box, "jersey_front_shading", "jersey_back_shading");
        // Whole-number arithmetic drops the fraction: at a width of 860 the emblem is 258 wide and
        // its offset is -68, not -68.8.
        var emblem = Emblem(box, width * 30 / 100);
        emblem.Node.Require<Widget>().CentreX().CentreY(-width * 8 / 100);
        var number = box.Add(
            Theme
                .Text("", width * 38 / 100, Engine.Art.FontFace.Black)
                .With(label =>
                {
                    label.Effect = TextEffect.Outline;
                    label.EffectColour = Colour.Black.WithAlpha(0.35f);
                    // Below a width of 160 the outline stays at 2; at 860 it is 10.75.
                    label.EffectDistance = Math.Max(2, width / 80f);
                    label.Alignment = TextAlignment.Center;
                })
                .CentreX()
                .CentreY(-width * 16 / 100)
                .Named("Number")
        );
        // Stays null when no name is asked for; JerseyDisplayer allows for that wherever it
        // touches the label.
        Label? name = null;
        if (withName)
            name = box.Add(
                Theme
                    .Text("", Math.Max(Theme.SmallSize - 6, width * 9 / 100), Engine.Art.FontFace.Bold)
                    .UpperCase()
                    .Aligned(TextAlignment.Center)
                    .With(label => (label.MaxLines, label.Overflow) = (1, TextOverflow.Ellipsis))
                    .Wide(width * 56 / 100)
                    .CentreX()
                    .Top(width * 31 / 100)
                    .Named("Name")
            );
        return box.Attach(
            new JerseyDisplayer
            {
                Primary = [primary],
                Secondary = [secondary],
                Tertiary = [tertiary],
                Shading = shading,
                Emblem = emblem,
                numberLabel = number,
                nameLabel = name,
            }
        );
    }

    /// <summary>A jersey, with a picture of the player's own beside it for players who have one.</summary>
    public static PlayerDisplayer PlayerJersey(Node parent, int width)
    {
        var box = parent.Add(new Widget().Sized(width, (int)(width * JerseyShape)).Named("PlayerJersey"));
        var custom = box.Add(
            new TextureWidget { MainTexture = Engine.Art.ArtLibrary.Shared.Find("jersey_custom") }.Fill()
        );
        custom.SetActive(false);
        var jersey = Jersey(box, width, withName: false);
        jersey.Node.Require<Widget>().Centre();
        return box.Attach(new PlayerDisplayer { CustomPlayerTexture = custom, JerseyDisplayer = jersey });
    }

    /// <summary>A window with a reel of two emblems, the second above the first.</summary>
    public static EmblemSlotMachine SlotMachine(Node parent, int emblemWidth, int spins = 8)
    {
        var height = (int)(emblemWidth * EmblemShape);
        var window = parent.Add(
            new Panel { Clipping = Clipping.Clip }
                .Sized(emblemWidth + 40, height + 40)
                .Named("SlotMachine")
        );
        // A mark for the reel to measure against: an emblem counts as gone once it no longer
        // overlaps this small box, and the last one stops at its position.
        var centre = window.Add(new Widget().Sized(emblemWidth / 4, emblemWidth / 4).Centre().Named("Centre"));
        var content = window.AddChild("Reel");
        var first = Emblem(content, emblemWidth);
        var second = Emblem(content, emblemWidth);
        // For a width of 200 the emblem is 220 high and the window 260, so the second, 280 up,
        // begins 40 above the window's top edge and is clipped. EmblemSlotMachine reads this
        // distance in Awake and keeps it for every turn.
        second.Node.LocalPosition = new System.Numerics.Vector2(0, height + 60);
        return window.Attach(
            new EmblemSlotMachine
            {
                slotMachineContent = content,
                centerObject = centre,
                emblem1 = first,
                emblem2 = second,
                NumberOfSpins = spins,
            }
        );
    }

    private static Sprite Layer(Widget box, string name) => box.Add(new Sprite("").Fill().Named(name));

    /// <summary>
    /// The front name doubles as the node's name, which stays the same when the back is shown.
    /// </summary>
    private static JerseyDisplayPart Piece(Widget box, string front, string back) =>
        new(box.Add(new TextureWidget().Fill().Named(front)), front, back);
}
