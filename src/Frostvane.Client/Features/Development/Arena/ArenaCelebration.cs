/*
 * Fills the popup shown when an arena component or a new level is finished, and animates the
 * change of picture for a level. AttachTo builds the widgets under the popup and attaches this
 * component; Setup then chooses between the component and the level layout. For a level,
 * StartLevelAnimation begins a two-second wait, after which Update slides both pictures for one
 * second, with waited and clock holding the progress of these two phases. Reset brings pictures,
 * containers and timers back to rest, both at the start of Setup and when the component is
 * disabled.
 */
using System.Globalization;
using Frostvane.Client.Content.Loaders;
using Frostvane.Client.Features.Shop.Rewards;
using Frostvane.Client.Runtime;
using Frostvane.Client.Runtime.Widgets.Progress;
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Styling;
using Frostvane.Engine;
using Frostvane.Engine.Animation;
using Frostvane.Engine.Controls;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Text;
using Frostvane.Engine.Widgets;
using Frostvane.Protocol.Codes;
using Frostvane.State;
using Frostvane.State.Model.Facilities;

namespace Frostvane.Client.Features.Development.Arena;

/// <summary>
/// What the arena-completed popup shows: for a finished component the figure it raised, and for a new arena level the
/// new picture sliding in over the old one and the components the level brings.
/// </summary>
public sealed class ArenaCelebration : Component
{
    /// <summary>
    /// How far from the centre, in layout units, a picture stands before it slides in or after it
    /// has slid out; both move by the same amount, so they stay 1750 apart.
    /// </summary>
    public const int Distance = 1750;
    public const float SlideSeconds = 1;
    public const float WaitSeconds = 2;

    public required CelebrationPopupContainer celebrationPopupContainer { get; init; }
    public required Widget barUpgradeContainer { get; init; }
    public required Widget valueUpgradeContainer { get; init; }
    public required Widget levelUpgradeContainer { get; init; }
    public required Widget bottomContainer { get; init; }
    public required TranslationLabel categoryHeader { get; init; }
    public required Label categoryValueLabel { get; init; }
    public required Label levelUnlocksLabel { get; init; }
    public required VUIProgressBar upgradeBar { get; init; }
    public Colour arenaComfortColor { get; init; } = Colour.White;
    public Colour supporterEndorsementsColor { get; init; } = Colour.White;
    public Curve levelAnimationCurve { get; init; } = Curve.EaseInOut;
    public required TextureWidget oldFacilityImage { get; init; }
    /// <summary>
    /// Set when Setup runs while the node is inactive, so that OnEnable starts the wait; Reset
    /// clears it, so a disable in between cancels the animation.
    /// </summary>
    public bool animateOnEnable;

    /// <summary>
    /// Both timers are idle at -1: waited counts the pause from 0 up to WaitSeconds, then clock
    /// counts the slide from 0 up to SlideSeconds.
    /// </summary>
    private float clock = -1;
    private float waited = -1;

    // Where the facts under the picture begin for a component; a whole level's stand lower, under the level.
    private const int ComponentFacts = CelebrationLayouts.PictureTop + 660;

    /// <summary>The popup's own picture, where the arena's thumbnail is shown.</summary>
    private TextureWidget Picture => celebrationPopupContainer.texture;

    public void Setup(FacilityBase upgraded)
    {
        // Reset has to come first, since it would clear the timers and animateOnEnable that the
        // level branch sets further down.
        Reset();
        var arena = DataCollection.FacilityManager.ArenaFacility;
        int pictureLevel = arena.Level;
        var subTitle = celebrationPopupContainer.subTitle;
        if (upgraded.IsComponent)
        {
            bottomContainer.CentreX().Top(ComponentFacts);
            // While none of the arena's components is marked completed, the thumbnail is that of
            // the level below: level 3 shows 2, and level 0 is raised to 1 first, so the result is
            // 0 and not -1.
            if (!arena.Components.Values.Any(component => component.Completed))
                pictureLevel = Math.Max(arena.Level, (byte)1) - 1;
            var properties = upgraded.PropertyContainer;
            properties.GetFirstPropertyTypeExcluding(out var property, ArenaProperty.CAPACITY);
            // Stays -1 only if the container holds no property. With CAPACITY present the number
            // is the capacity, while property remains the type found above; without it, both come
            // from the first entry.
            var amount = -1;
            if (properties.Properties.TryGetValue(ArenaProperty.CAPACITY, out var capacity))
                amount = Convert.ToInt32(capacity, CultureInfo.InvariantCulture);
            else if (properties.Properties.Count > 0)
            {
                // A piece without seats raises its own figure: its first property and that property's value.
                var first = properties.Properties.First();
                property = first.Key;
                amount = Convert.ToInt32(first.Value, CultureInfo.InvariantCulture);
            }
            categoryHeader.SetKey(EngineUtilities.GetArenaPropertyCategoryNameKey(property));
            subTitle.SetKey(EngineUtilities.GetArenaPropertyNameKey(property));
            subTitle.AppendText(" " + EngineUtilities.GetArenaPropertyAmountText(property, amount));
            // The first matching group decides the display: comfort and supporter figures fill a
            // bar, food and capacity figures show as a number. These are the arena's own figures,
            // while the subtitle above carries the component's amount. A property in none of the
            // groups shows neither.
            if (ArenaUpgradeManager.IsComfort(property))
                ShowBar(arenaComfortColor, arena.ArenaComfort);
            else if (ArenaUpgradeManager.IsSupporter(property))
                ShowBar(supporterEndorsementsColor, arena.SupporterEndorsements);
            else if (ArenaUpgradeManager.IsFood(property))
                ShowValue(arena.FoodAndBeverages);
            else if (ArenaUpgradeManager.IsCapacity(property))
                ShowValue(arena.ArenaCapacity);
        }
        else
        {
            bottomContainer.CentreX().Top(ComponentFacts + 100);
            subTitle.SetKey("club.general.level");
            subTitle.AppendText(" " + arena.Level.ToString(CultureInfo.InvariantCulture));
            // In this branch pictureLevel is still arena.Level, so a rise to level 3 puts
            // thumbnail 2 in the old picture and 3 in the popup's. Math.Max keeps level 0 from
            // asking for -1, which the cast to byte would turn into 255.
            _ = ShowThumbnailAsync(oldFacilityImage, Math.Max(0, pictureLevel - 1));
            // A component for which no type other than CAPACITY is found gives null, and OfType
            // drops it.
            var names = arena
                .Components.Values.Select(component =>
                    component.PropertyContainer.GetFirstPropertyTypeExcluding(out var type, ArenaProperty.CAPACITY)
                        ? Translation.Instance?.GetString(EngineUtilities.GetArenaPropertyNameKey(type)) ?? ""
                        : null
                )
                .OfType<string>()
                .ToList();
            if (names.Count == 0)
            {
                // Reset hides the containers but leaves their texts, and the header lies outside
                // levelUpgradeContainer, so words from an earlier Setup are blanked here.
                levelUpgradeContainer.SetActive(false);
                categoryHeader.SetKey("");
                categoryHeader.Label?.Text = "";
                levelUnlocksLabel.Text = "";
            }
            else
            {
                levelUpgradeContainer.SetActive(true);
                categoryHeader.SetKey("club.arena.level_unlocks");
                levelUnlocksLabel.Text = string.Join(", ", names);
            }
            if (Node.ActiveInTree)
                StartLevelAnimation();
            else
                animateOnEnable = true;
        }
        _ = ShowThumbnailAsync(Picture, pictureLevel);
    }

    protected override void OnEnable()
    {
        if (!animateOnEnable)
            return;
        animateOnEnable = false;
        StartLevelAnimation();
    }

    protected override void OnDisable() => Reset();

    protected override void Update()
    {
        if (waited >= 0)
        {
            waited += Time.Delta;
            if (waited < WaitSeconds)
                return;
            // The new picture is placed at -1750 before the slide's first step, which runs in this
            // same Update because clock is now 0.
            waited = -1;
            Picture.SetActive(true);
            Picture.CentreX(-Distance);
            clock = 0;
        }
        if (clock < 0)
            return;
        clock = Math.Min(clock + Time.Delta, SlideSeconds);
        // Clamped so that a curve that overshoots cannot carry a picture past its end position.
        // With a at 0.5 the old picture stands at 875 and the new one at 875 - 1750 = -875.
        var a = Math.Clamp(levelAnimationCurve.Evaluate(clock / SlideSeconds), 0, 1);
        oldFacilityImage.CentreX((int)(a * Distance));
        Picture.CentreX((int)(a * Distance) - Distance);
        if (clock >= SlideSeconds)
        {
            // The exact end positions are set whatever the curve returned at 1; the old picture
            // stays active, 1750 off centre, until the next Reset.
            oldFacilityImage.CentreX(Distance);
            Picture.CentreX();
            clock = -1;
        }
    }

    private void StartLevelAnimation()
    {
        oldFacilityImage.SetActive(true);
        oldFacilityImage.CentreX();
        Picture.SetActive(false);
        waited = 0;
    }

    private void Reset()
    {
        animateOnEnable = false;
        Picture.SetActive(true);
        oldFacilityImage.SetActive(false);
        valueUpgradeContainer.SetActive(false);
        barUpgradeContainer.SetActive(false);
        levelUpgradeContainer.SetActive(false);
        (clock, waited) = (-1, -1);
        Picture.CentreX();
        oldFacilityImage.CentreX();
    }

    private void ShowBar(Colour colour, float fill)
    {
        barUpgradeContainer.SetActive(true);
        upgradeBar.ForegroundColor = colour;
        upgradeBar.FillValue = fill;
    }

    private void ShowValue(int value)
    {
        valueUpgradeContainer.SetActive(true);
        categoryValueLabel.Text = value.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Without a FacilityLoader the widget keeps its present texture. The callers' levels come from
    /// the arena's byte level and are held at 0 or above, so the cast loses nothing.
    /// </summary>
    private static async Task ShowThumbnailAsync(TextureWidget widget, int level)
    {
        if (FacilityLoader.Instance is { } loader)
            await EngineUtilities.TryChangeTextureAsync(
                widget,
                () => loader.GetThumbnailAsync(BuildingType.ARENA, (byte)level)
            );
    }

    /// <summary>Adds the arena's parts to a celebration and returns the component that fills them.</summary>
    public static ArenaCelebration AttachTo(CelebrationPopupContainer container)
    {
        var root = container.Node.Require<Widget>();
        root.High(CelebrationLayouts.Height + 120);
        var old = root.Add(
            new TextureWidget { Fit = PictureFit.Contain }
                .Sized(760, 620)
                .CentreX()
                .Top(CelebrationLayouts.PictureTop)
                .Named("OldArenaPicture")
        );
        old.SetActive(false);
        var bottom = root.Add(
            new Widget().Sized(Stage.Width - 2 * Theme.Margin, 220).CentreX().Top(ComponentFacts).Named("ArenaBottom")
        );
        var header = bottom.Add(
            Theme.Heading("", BLXColor.Yellow).UpperCase().Aligned(TextAlignment.Center).FillWidth().Top().High(60)
        );
        // The value, bar and level widgets overlap in the same space under the header, which works
        // because Reset hides all three and Setup then shows at most one.
        var value = bottom.Add(new Widget().FillWidth().Top(70).High(110).Named("ValueUpgrade"));
        var number = value.Add(Theme.Title("", Colour.White).Aligned(TextAlignment.Center).Fill());
        var barHolder = bottom.Add(new Widget().FillWidth(120).Top(90).High(60).Named("BarUpgrade"));
        var bar = Theme.ClippedBar(BLXColor.Green, 40);
        barHolder.Add(bar.Widget).FillWidth().CentreY();
        var level = bottom.Add(new Widget().FillWidth().Top(70).High(140).Named("LevelUpgrade"));
        var unlocks = level.Add(
            Theme.Body("", Colour.White).Aligned(TextAlignment.Center).Fill().With(label => label.MaxLines = 2)
        );
        return container.Node.Attach(
            new ArenaCelebration
            {
                celebrationPopupContainer = container,
                barUpgradeContainer = barHolder,
                valueUpgradeContainer = value,
                levelUpgradeContainer = level,
                bottomContainer = bottom,
                categoryHeader = header.Attach(new TranslationLabel()),
                categoryValueLabel = number,
                levelUnlocksLabel = unlocks,
                upgradeBar = bar,
                arenaComfortColor = BLXColor.Green,
                supporterEndorsementsColor = BLXColor.Yellow,
                oldFacilityImage = old,
            }
        );
    }
}
