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
    public const string HexagonSprite = "special_skill_hexagon";

    public required Sprite BackgroundLeft { get; init; }
    public required Sprite BackgroundRight { get; init; }
    public required Sprite SpecialSkillIcon { get; init; }

    /// <summary>The arrow that says a skill below gold can still grow.</summary>
    public required Sprite UpgradeIndicator { get; init; }

    /// <summary>An upgrade card's own picture, in place of a skill's icon.</summary>
    public required Sprite UpgradeIcon { get; init; }
    public required Node Progress { get; init; }
    public required Node Empty { get; init; }

    /// <summary>One pip a level, from basic to gold.</summary>
    public required IReadOnlyList<Sprite> ProgressIcons { get; init; }

    /// <summary>Only the two half backgrounds, as a slot waiting to be claimed shows them.</summary>
    public void SetupBackgroundOnly(Colour left, Colour right)
    {
        UpgradeIcon.SetActive(false);
        UpgradeIndicator.SetActive(false);
        Progress.SetActive(false);
        SpecialSkillIcon.SetActive(false);
        Empty.SetActive(false);
        Halves(left, right, 0.5f);
    }

    /// <summary>
    /// A skill of this type and strength, or with type 0 an upgrade card; the pips count its level. The level is read
    /// from the value's low 8 bits, but only a value of 0 itself is the empty hexagon: an upgrade card of 256 stays one.
    /// </summary>
    public void Setup(byte specialSkillType, long value)
    {
        var level = EnginePlayerSpecialSkill.GetLevel((byte)value);
        if (specialSkillType != Protocol.Codes.SpecialSkill.Type.EMPTY)
        {
            Empty.SetActive(false);
            SpecialSkillIcon.SetActive(true);
            SpecialSkillIcon.SpriteName = EnginePlayerSpecialSkill.GetSpriteName(specialSkillType);
            UpgradeIndicator.SetActive(level < Protocol.Codes.SpecialSkill.Level.GOLD);
            UpgradeIcon.SetActive(false);
        }
        else if (value == 0)
        {
            SetupEmpty();
            return;
        }
        else
        {
            Empty.SetActive(false);
            SpecialSkillIcon.SetActive(false);
            UpgradeIndicator.SetActive(false);
            UpgradeIcon.SetActive(true);
        }
        Progress.SetActive(true);
        Halves(
            EnginePlayerSpecialSkill.GetCardHexagonLeftColor(level),
            EnginePlayerSpecialSkill.GetCardHexagonRightColor(level),
            0.5f
        );
        SetProgress(level);
    }

    /// <summary>Pip i, counted from 0, is shown exactly when i is at most the level.</summary>
    public void SetProgress(int level)
    {
        for (var i = 0; i < ProgressIcons.Count; i++)
            ProgressIcons[i].SetActive(i <= level);
    }

    /// <summary>For views that tell the level by the colours alone: no pips and no arrow.</summary>
    public void HideProgress()
    {
        Progress.SetActive(false);
        UpgradeIndicator.SetActive(false);
    }

    /// <summary>No skill: the empty look, and both halves in the basic level's colours with nothing filled.</summary>
    public void SetupEmpty()
    {
        Empty.SetActive(true);
        UpgradeIndicator.SetActive(false);
        UpgradeIcon.SetActive(false);
        SpecialSkillIcon.SetActive(false);
        Halves(
            EnginePlayerSpecialSkill.GetCardHexagonLeftColor(Protocol.Codes.SpecialSkill.Level.BASIC),
            EnginePlayerSpecialSkill.GetCardHexagonRightColor(Protocol.Codes.SpecialSkill.Level.BASIC),
            0
        );
        Progress.SetActive(false);
    }

    private void Halves(Colour left, Colour right, float fill)
    {
        (BackgroundLeft.Colour, BackgroundLeft.FillAmount) = (left, fill);
        (BackgroundRight.Colour, BackgroundRight.FillAmount) = (right, fill);
    }

    /// <summary>A hexagon of the given size with its parts.</summary>
    public static SpecialSkillHexagon Build(Node parent, int size)
    {
        var root = parent.Add(new Widget().Sized(size).Named("SpecialSkillHexagon"));
        // Each half is the whole hexagon drawn to its middle, from its own side.
        var left = root.Add(
            new Sprite(HexagonSprite) { FillDirection = FillDirection.LeftToRight, FillAmount = 0.5f }
                .Fill()
                .Named("BackgroundLeft")
        );
        var right = root.Add(
            new Sprite(HexagonSprite) { FillDirection = FillDirection.RightToLeft, FillAmount = 0.5f }
                .Fill()
                .Named("BackgroundRight")
        );
        var empty = root.Add(
            new Sprite(HexagonSprite) { Colour = Colour.Hex("C9D3E0") }
                .Fill()
                .Named("Empty")
        );
        var icon = root.Add(
            Theme.Icon(MaterialIconKind.Target, size * 2 / 5, Colour.White).CentreX().CentreY().Named("SkillIcon")
        );
        var upgradeIcon = root.Add(
            Theme
                .Icon(MaterialIconKind.ArrowUpBold, size * 2 / 5, Colour.White)
                .CentreX()
                .CentreY()
                .Named("UpgradeIcon")
        );
        var indicator = root.Add(
            Theme.Icon(MaterialIconKind.ArrowUpBoldCircle, Math.Max(40, size / 4), BLXColor.Green).Top(0).Right(0)
        );
        var progress = root.Add(new Widget().FillWidth().Bottom(0).High(Math.Max(16, size / 10)).Named("Progress"));
        var pip = Math.Max(12, size / 14);
        var pips = new List<Sprite>();
        for (var i = 0; i < 4; i++)
        {
            var dot = progress.Add(Theme.Circle(BLXColor.Yellow, pip).CentreX((int)((i - 1.5f) * pip * 2)).CentreY());
            pips.Add(dot);
        }
        var hexagon = root.Attach(
            new SpecialSkillHexagon
            {
                BackgroundLeft = left,
                BackgroundRight = right,
                SpecialSkillIcon = icon,
                UpgradeIndicator = indicator,
                UpgradeIcon = upgradeIcon,
                Progress = progress.Node,
                Empty = empty.Node,
                ProgressIcons = pips,
            }
        );
        hexagon.SetupEmpty();
        return hexagon;
    }
}
