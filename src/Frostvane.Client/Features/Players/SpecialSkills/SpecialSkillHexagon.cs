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
    // One pip a level, from basic to gold; the pips up to the skill's own level are lit, so a basic skill lights one.
    private const int Pips = 4;

    public required DrawnWidget shape { get; init; }
    public required Sprite icon { get; init; }
    public required Label valueLabel { get; init; }

    /// <summary>The arrow that says a skill below gold can still grow; shown only with the progress.</summary>
    public Sprite? upgradeIndicator { get; init; }

    public Colour LeftColour { get; private set; } = BLXColor.TopGradientBlue;
    public Colour RightColour { get; private set; } = BLXColor.BottomGradientBlue;

    /// <summary>Filled pips, shown only with the progress on.</summary>
    public int Progress { get; private set; }
    public bool ShowsProgress { get; private set; }

    /// <summary>The pips drawn lit: every level up to the skill's own.</summary>
    public int LitPips => ShowsProgress ? Math.Min(Progress + 1, Pips) : 0;

    /// <summary>Only the two half backgrounds, as a slot waiting to be claimed shows them.</summary>
    public void SetupBackgroundOnly(Colour left, Colour right)
    {
        (LeftColour, RightColour, ShowsProgress) = (left, right, false);
        upgradeIndicator?.SetActive(false);
        icon.SetActive(false);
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
        var upgrade = specialSkillType == Protocol.Codes.SpecialSkill.Type.EMPTY && value != 0;
        icon.SetActive(specialSkillType != Protocol.Codes.SpecialSkill.Type.EMPTY || upgrade);
        icon.SpriteName = upgrade
            ? MaterialIconKind.ArrowUpBold.SpriteName()
            : EnginePlayerSpecialSkill.GetSpriteName(specialSkillType);
        valueLabel.SetActive(specialSkillType != Protocol.Codes.SpecialSkill.Type.EMPTY || upgrade);
        valueLabel.Text = $"+{value}";
        upgradeIndicator?.SetActive(
            showProgress
                && specialSkillType != Protocol.Codes.SpecialSkill.Type.EMPTY
                && level < Protocol.Codes.SpecialSkill.Level.GOLD
        );
        shape.Redraw();
    }

    /// <summary>No skill: an empty grey-blue outline.</summary>
    public void SetupEmpty()
    {
        (LeftColour, RightColour, ShowsProgress) = (Colour.Hex("C9D3E0"), Colour.Hex("B3BFCF"), false);
        upgradeIndicator?.SetActive(false);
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
            paint.Color = i < LitPips ? BLXColor.Yellow : new SKColor(0, 0, 0, 60);
            canvas.DrawCircle(cx + (i - (Pips - 1) / 2f) * pip * 3, box.Bottom - pip * 1.5f, pip, paint);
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
        var upgrade = root.Add(
            Theme.Icon(MaterialIconKind.ArrowUpBoldCircle, Math.Max(40, size / 4), BLXColor.Green).Top(0).Right(0)
        );
        upgrade.SetActive(false);
        hexagon = root.Attach(
            new SpecialSkillHexagon
            {
                shape = shape,
                icon = icon,
                valueLabel = value,
                upgradeIndicator = upgrade,
            }
        );
        return hexagon;
    }
}
