using Frostvane.Client.Legacy;
using Frostvane.Client.UI.Styling;
using Frostvane.Engine;
using Frostvane.Engine.Art;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Material.Icons;
using SkiaSharp;

namespace Frostvane.Client.Features.Players.SpecialSkills;

/// <summary>A special skill as a hexagon in two halves of its level's colours, with its icon and level pips.</summary>
public sealed class SpecialSkillHexagon : Component
{
    private const int Pips = 3;

    public required DrawnWidget shape { get; init; }
    public required Sprite icon { get; init; }
    public required Label valueLabel { get; init; }

    public Colour LeftColour { get; private set; } = BLXColor.TopGradientBlue;
    public Colour RightColour { get; private set; } = BLXColor.BottomGradientBlue;

    /// <summary>Filled pips, shown only with the progress on.</summary>
    public int Progress { get; private set; }
    public bool ShowsProgress { get; private set; }

    /// <summary>Only the two half backgrounds, as a slot waiting to be claimed shows them.</summary>
    public void SetupBackgroundOnly(Colour left, Colour right)
    {
        (LeftColour, RightColour, ShowsProgress) = (left, right, false);
        icon.SetActive(true);
        icon.SpriteName = MaterialIconKind.Gift.SpriteName();
        valueLabel.SetActive(false);
        shape.Redraw();
    }

    /// <summary>The skill of this type and strength; the pips count its level.</summary>
    public void Setup(byte specialSkillType, byte value, bool showProgress)
    {
        var level = EnginePlayerSpecialSkill.GetLevel(value);
        (LeftColour, RightColour) = (
            EnginePlayerSpecialSkill.GetCardHexagonLeftColor(level),
            EnginePlayerSpecialSkill.GetCardHexagonRightColor(level)
        );
        (Progress, ShowsProgress) = (level, showProgress);
        // Type 0 with a strength is an upgrade card: an arrow stands for the skill it will raise.
        var upgrade = specialSkillType == 0 && value != 0;
        icon.SetActive(specialSkillType != 0 || upgrade);
        icon.SpriteName = (upgrade ? MaterialIconKind.ArrowUpBold : IconOf(specialSkillType)).SpriteName();
        valueLabel.SetActive(specialSkillType != 0 || upgrade);
        valueLabel.Text = $"+{value}";
        shape.Redraw();
    }

    /// <summary>No skill: an empty grey-blue outline.</summary>
    public void SetupEmpty()
    {
        (LeftColour, RightColour, ShowsProgress) = (Colour.Hex("C9D3E0"), Colour.Hex("B3BFCF"), false);
        icon.SetActive(false);
        valueLabel.SetActive(false);
        shape.Redraw();
    }

    public void Draw(SKCanvas canvas, SKRect box)
    {
        var (cx, cy) = (box.MidX, box.MidY - (ShowsProgress ? box.Height * 0.06f : 0));
        var radius = Math.Min(box.Width, box.Height) * (ShowsProgress ? 0.42f : 0.48f);
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill };
        SKPoint Corner(int i) =>
            new(
                cx + radius * MathF.Cos(MathF.PI / 3 * i - MathF.PI / 2),
                cy + radius * MathF.Sin(MathF.PI / 3 * i - MathF.PI / 2)
            );
        Half(canvas, paint, [Corner(0), Corner(5), Corner(4), Corner(3)], LeftColour);
        Half(canvas, paint, [Corner(0), Corner(1), Corner(2), Corner(3)], RightColour);
        if (!ShowsProgress)
            return;
        var pip = box.Height * 0.045f;
        for (var i = 0; i < Pips; i++)
        {
            paint.Color = i < Progress ? BLXColor.Yellow : new SKColor(0, 0, 0, 60);
            canvas.DrawCircle(cx + (i - 1) * pip * 3, box.Bottom - pip * 1.5f, pip, paint);
        }
    }

    private static void Half(SKCanvas canvas, SKPaint paint, SKPoint[] corners, Colour colour)
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(corners[0]);
        foreach (var corner in corners.Skip(1))
            builder.LineTo(corner);
        builder.Close();
        using var path = builder.Detach();
        paint.Color = colour;
        canvas.DrawPath(path, paint);
    }

    /// <summary>The icon of each special skill, by its place in the list of types.</summary>
    public static MaterialIconKind IconOf(byte type) =>
        (type - 128) switch
        {
            0 => MaterialIconKind.Target,
            1 => MaterialIconKind.ArmFlex,
            2 => MaterialIconKind.HandHeart,
            3 => MaterialIconKind.ScaleBalance,
            4 => MaterialIconKind.Whistle,
            5 => MaterialIconKind.Handshake,
            6 => MaterialIconKind.ShieldStar,
            7 => MaterialIconKind.AutoFix,
            8 => MaterialIconKind.ShieldHalfFull,
            9 => MaterialIconKind.LightningBolt,
            10 => MaterialIconKind.Bullet,
            11 => MaterialIconKind.RunFast,
            12 => MaterialIconKind.Crown,
            13 => MaterialIconKind.Snowflake,
            14 => MaterialIconKind.Spider,
            15 => MaterialIconKind.Wall,
            16 => MaterialIconKind.Trophy,
            17 => MaterialIconKind.CurtainsClosed,
            _ => MaterialIconKind.StarOutline,
        };

    /// <summary>A hexagon of the given size with its parts.</summary>
    public static SpecialSkillHexagon Build(Node parent, int size)
    {
        var root = parent.Add(new Widget().Sized(size).Named("SpecialSkillHexagon"));
        SpecialSkillHexagon? hexagon = null;
        var shape = root.Add(new DrawnWidget((canvas, box) => hexagon?.Draw(canvas, box)).Fill());
        var icon = root.Add(
            Theme.Icon(MaterialIconKind.Target, size * 2 / 5, Colour.White).CentreX().CentreY(size / 12)
        );
        var value = root.Add(
            Theme.Text("", Math.Max(34, size / 7), FontFace.Bold, Colour.White).CentreX().CentreY(-size / 5)
        );
        hexagon = root.Attach(
            new SpecialSkillHexagon
            {
                shape = shape,
                icon = icon,
                valueLabel = value,
            }
        );
        return hexagon;
    }
}
