/*
 * Builds the node trees of the player card and the coach card in code and attaches the component
 * that later fills them. Player and Staff both start from Frame, lay a coloured face over its
 * upper part, place labels and icons at fixed offsets, and end by handing those widgets to a
 * PlayerCard or StaffCard. The texts start empty, so a card shows no data until
 * SetPlayerCardContent is called on the component returned. Taller cards grow downwards: the face
 * keeps its size and added content goes below it.
 */
using Frostvane.Client.Features.Players.Identity;
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Styling;
using Frostvane.Engine;
using Frostvane.Engine.Art;
using Frostvane.Engine.Controls;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Text;
using Frostvane.Engine.Widgets;
using Material.Icons;
using static Frostvane.Client.UI.Styling.BLXColor;

namespace Frostvane.Client.Features.Players.Cards;

/// <summary>Builds the player and staff cards that every squad screen shows.</summary>
public static class CardLayout
{
    public const int Width = 380;
    public const int Height = 500;
    public const int SkillRowHeight = 62;
    /// <summary>
    /// The band under a player's face that holds the name and the meters. Its 130 units are used up
    /// as an 8 gap, the 52 high name, another 8 gap, the 50 high meters and 12 left below.
    /// </summary>
    private const int Strip = 130;
    /// <summary>
    /// Corner radius shared by the frame, the faces and the coach's overlay, so that their rounded
    /// edges coincide.
    /// </summary>
    private const int Corner = 28;

    /// <summary>
    /// A player card; with skills it grows a row for each of the three best. With two bars its foot shows energy and
    /// morale as two filling bars, each with a flash over it, in place of their figures.
    /// </summary>
    public static PlayerCard Player(Node parent, bool withSkills = false, bool twoBars = false)
    {
        // 500 without skills. With them, three rows of 62 and 20 of spare room make it 706.
        var height = Height + (withSkills ? 3 * SkillRowHeight + 20 : 0);
        var card = parent.Add(Frame(height, "PlayerCard"));
        // The bottom offset takes in the whole skill area, so the face stays 370 high on both
        // variants: 500 - 130, or 706 - (206 + 130).
        var face = card.Add(Theme.Shape(Colour.White, Corner).FillWidth().Top().Bottom(height - Height + Strip));
        // As high as the corner radius, which is just enough to cover the face's two rounded lower
        // corners. It is a separate shape, so a screen that recolours the face has to recolour
        // this one too.
        var faceFoot = face.Add(Theme.Shape(Colour.White, 0).FillWidth().High(Corner).Bottom().Named("FaceFoot"));

        var rating = face.Add(Theme.Text("", 64, FontFace.Black).Left(22).Top(10).Named("Rating"));
        var position = face.Add(Theme.Text("", Theme.SmallSize, FontFace.Bold).Left(26).Top(86).Named("Position"));
        var flag = face.Add(new Sprite().Sized(72, 48).Right(22).Top(24).Named("Flag"));
        var star = face.Add(Theme.Icon(MaterialIconKind.Crown, 52, Yellow).Right(32).Top(86).Named("StarPlayer"));
        // Hidden until PlayerCard.IsStarPlayer turns it on; filling the card with a player does
        // not touch it.
        star.SetActive(false);
        // The jersey keeps a clear band above the name strip, so that a blue jersey on a blue card does not run
        // into the strip's dark blue.
        var jersey = IdentityLayout.PlayerJersey(face, 250);
        // The jersey comes with its own placement, which is replaced here to fit the face.
        jersey.Node.Require<Widget>().CentreX().Bottom(28);

        // The height cancels out of the top offset, leaving 500 - 130 + 8 = 378 with or without
        // skills. A long name shrinks on its single line instead of running into the meters.
        var name = card.Add(
            Theme
                .Text("", Theme.SmallSize, FontFace.Bold, White)
                .With(label => (label.MaxLines, label.Overflow) = (1, TextOverflow.Shrink))
                .Aligned(TextAlignment.Center)
                .FillWidth(16)
                .High(52)
                .Top(height - Strip - (height - Height) + 8)
                .Named("Name")
        );
        // Also independent of the card's height: it starts at 438 and ends at 488, above the first
        // skill row.
        var meters = card.Add(
            new Widget().FillWidth(18).High(50).Top(height - Strip - (height - Height) + 68).Named("Meters")
        );
        meters.Add(Theme.Icon(MaterialIconKind.LightningBolt, 34, Energy).Left().CentreY());
        ProgressBar bar;
        // These stay null with two bars, and PlayerCard then skips writing the percentages.
        Label? energy = null;
        Label? morale = null;
        if (twoBars)
        {
            // Each half of the foot holds an icon and its bar.
            bar = meters.Add(MeterBar(Energy, "EnergyBar").Left(40).Right(188));
            meters.Add(Theme.Icon(MaterialIconKind.EmoticonHappyOutline, 34, Morale).Right(148).CentreY());
            // PlayerCard gets no reference to this bar, so SetPlayerCardContent fills only the
            // energy bar. A screen that asks for two bars sets the morale bar itself.
            meters.Add(MeterBar(Morale, "MoraleBar").Left(236).Right(0));
        }
        else
        {
            // The foot has room for "100%" twice: each figure keeps a clear gap to the bar and the icon before it.
            bar = meters.Add(Theme.Bar(Energy, height: 14).Left(40).Right(216).CentreY());
            energy = meters.Add(Theme.Text("", 30, FontFace.Bold, White).Right(128).CentreY().Named("Energy"));
            meters.Add(Theme.Icon(MaterialIconKind.EmoticonHappyOutline, 34, Morale).Right(84).CentreY());
            morale = meters.Add(Theme.Text("", 30, FontFace.Bold, White).Right().CentreY().Named("Morale"));
        }

        // Both lists must end up equally long, because PlayerCard checks an index against the
        // titles only and then uses it for the values too. Without skills both stay empty.
        var titles = new List<TranslationLabel>();
        var values = new List<Label>();
        if (withSkills)
            for (var row = 0; row < 3; row++)
            {
                // Rows are placed from the bottom edge, the best skill highest: offsets 140, 78
                // and 16 for rows 0, 1 and 2. Each plate is 54 high, which leaves a gap of 8 to
                // the next.
                var line = card.Add(
                    Theme
                        .Shape(White.WithAlpha(0.08f), 14)
                        .FillWidth(14)
                        .High(SkillRowHeight - 8)
                        .Bottom(16 + (2 - row) * SkillRowHeight)
                        .Named("Skill")
                );
                // Title and value must be direct children of the row, since PlayerCard hides an
                // unused row through the parent of these labels.
                titles.Add(
                    line.Add(
                            Theme
                                .Text("", 34, FontFace.Regular, Theme.MutedWhite)
                                .With(label => (label.MaxLines, label.Overflow) = (1, TextOverflow.Shrink))
                                .Left(18)
                                .Right(110)
                                .CentreY()
                        )
                        .Node.Attach(new TranslationLabel())
                );
                values.Add(line.Add(Theme.Text("", 38, FontFace.Black, Yellow).Right(18).CentreY()));
            }

        // Attached last, because the component's required members are widgets that must exist
        // first.
        return card.Attach(
            new PlayerCard
            {
                generalSkillLabel = rating,
                nameLabel = name,
                nationalityIcon = flag,
                playerDisplayer = jersey,
                StarPlayerSprite = star,
                positionLabel = position,
                energyLabel = energy,
                moraleLabel = morale,
                energyBar = bar,
                tierFace = face,
                tierFoot = faceFoot,
                skillTitleLabels = [.. titles],
                skillValueLabels = [.. values],
            }
        );
    }

    /// <summary>A bar of the foot, with a white flash over it that a booster's fill lights.</summary>
    private static ProgressBar MeterBar(Colour tint, string name)
    {
        var bar = Theme.Bar(tint, height: 14).CentreY().Named(name);
        var flash = bar.Node.Add(Theme.Shape(White, 14).Fill().Named("Flash"));
        // Off at the start, as a lit flash would cover the bar's fill.
        flash.SetActive(false);
        return bar;
    }

    /// <summary>A coach's card: photo, name, age, flag and first special ability.</summary>
    public static StaffCard Staff(Node parent)
    {
        // 500 plus two row heights gives 624, the extra room being for the ability and its effect.
        var height = Height + 2 * SkillRowHeight;
        var card = parent.Add(Frame(height, "StaffCard"));
        // With a bottom offset of 624 - 330 the face is 330 high. The texts below use fixed tops
        // that follow from this: name at 344, ability at 404, effect from 456 down to 20 above the
        // edge.
        var face = card.Add(
            Theme
                .Shape(Colour.White, Corner)
                .With(shape => shape.Gradient = new(TopGradientLightBlue, BottomGradientDarkBlue))
                .FillWidth()
                .Top()
                .Bottom(height - 330)
        );
        // A drawn figure tinted dark blue stands in for the photo. StaffCard resets the tint to
        // white once a portrait has replaced it, or the photo would be coloured as well.
        var mugshot = face.Add(
            new TextureWidget { MainTexture = Icons.Get(MaterialIconKind.AccountTie), Colour = DarkBlue }
                .Sized(230)
                .CentreX()
                .Bottom(0)
                .Named("Mugshot")
        );
        var rating = face.Add(Theme.Text("", 64, FontFace.Black).Left(22).Top(10).Named("Rating"));
        var flag = face.Add(new Sprite().Sized(72, 48).Right(22).Top(24).Named("Flag"));
        face.Add(Theme.Icon(MaterialIconKind.CakeVariant, 36, DarkBlue).Right(80).Top(88));
        var age = face.Add(Theme.Text("", Theme.SmallSize, FontFace.Bold).Right(26).Top(84).Named("Age"));
        var name = card.Add(
            Theme
                .Text("", Theme.SmallSize, FontFace.Bold, White)
                .With(label => (label.MaxLines, label.Overflow) = (1, TextOverflow.Shrink))
                .Aligned(TextAlignment.Center)
                .FillWidth(16)
                .High(52)
                .Top(344)
                .Named("Name")
        );
        var ability = card.Add(
            Theme.Text("", 38, FontFace.Black, Yellow).Aligned(TextAlignment.Center).FillWidth(16).Top(404)
        );
        var effect = card.Add(
            Theme
                .Text("", 34, FontFace.Regular, Theme.MutedWhite)
                .With(label => (label.MaxLines, label.Overflow) = (3, TextOverflow.Shrink))
                .Aligned(TextAlignment.Center)
                .FillWidth(20)
                .Top(456)
                .Bottom(20)
        );
        // Spans the whole card to dim it, and stays hidden until StaffCard.EnableOverlay shows it.
        var overlay = card.Add(Theme.Shape(Colour.Black.WithAlpha(0.55f), Corner).Fill().Named("Overlay"));
        overlay.SetActive(false);
        return card.Attach(
            new StaffCard
            {
                generalSkillLabel = rating,
                ageLabel = age,
                nameLabel = name,
                nationalityIcon = flag,
                overlay = overlay,
                mugshot = mugshot,
                specialSkillName = ability.Node.Attach(new TranslationLabel()),
                specialSkillEffect = effect.Node.Attach(new TranslationLabel()),
            }
        );
    }

    /// <summary>
    /// The height is a parameter because the cards differ: 500 or 706 for players, 624 for coaches.
    /// PlayerCard.SetPlayerCardContent sets the same base colour and gradient again, so a change of
    /// these colours has to be made there too.
    /// </summary>
    private static Sprite Frame(int height, string name) =>
        Theme
            .Shape(JerseyWhite, Corner)
            .With(frame =>
            {
                frame.Gradient = new(Colour.Hex("283858"), Colour.Hex("101B30"));
                frame.ShadowColour = Colour.Black.WithAlpha(0.3f);
            })
            .Sized(Width, height)
            .Named(name);
}
