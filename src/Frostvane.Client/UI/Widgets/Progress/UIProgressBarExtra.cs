using Frostvane.Engine;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using KitBar = Frostvane.Engine.Controls.ProgressBar;

namespace Frostvane.Client.UI.Widgets.Progress;

/// <summary>Colours the sprites of a bar of the kit by its value, low, middle or high.</summary>
public sealed class UIProgressBarExtra : Component
{
    public const float PROGRESS_BAR_CAP_VALUE = 0.89f;

    private KitBar? _bar;

    public List<Sprite> backgroundTargets { get; init; } = [];
    public List<Sprite> foregroundTargets { get; init; } = [];

    public Colour lowBackgroundColor = Colour.White;
    public Colour midBackgroundColor = Colour.White;
    public Colour highBackgroundColor = Colour.White;
    public Colour lowForegroundColor = Colour.White;
    public Colour midForegroundColor = Colour.White;
    public Colour highForegroundColor = Colour.White;
    public float lowPercentage = 0.5f;
    public float highPercentage = 0.8f;

    /// <summary>The foreground sprites' own gradients show above the high mark, and only there.</summary>
    public bool useGradient;

    public KitBar? Bar => _bar ??= GetComponent<KitBar>();

    public void ChangeColorBasedOnPercentage()
    {
        if (Bar is not { } bar)
        {
            return;
        }

        var v = bar.Value;
        foreach (var sprite in foregroundTargets)
        {
            sprite.Colour = GetForegroundColor(v);
            // The sprite's own gradient, kept while it is off.
            sprite.UsesGradient = useGradient && v > highPercentage;
        }

        backgroundTargets.ForEach(sprite => sprite.Colour = GetBackgroundColor(v));
    }

    public Colour GetForegroundColor(float fill) =>
        ColourBands.Pick(
            fill,
            lowPercentage,
            highPercentage,
            lowForegroundColor,
            midForegroundColor,
            highForegroundColor
        );

    public Colour GetBackgroundColor(float fill) =>
        ColourBands.Pick(
            fill,
            lowPercentage,
            highPercentage,
            lowBackgroundColor,
            midBackgroundColor,
            highBackgroundColor
        );

    protected override void Awake() => Bar?.Changes.Add(_ => ChangeColorBasedOnPercentage());

    protected override void OnEnable()
    {
        if (Bar is not { } bar)
        {
            return;
        }

        // A value just short of full shows as capped unless it counts as high.
        var v = bar.Value;
        if (v >= PROGRESS_BAR_CAP_VALUE && v <= highPercentage)
        {
            v = PROGRESS_BAR_CAP_VALUE;
        }

        bar.Value = v + 0.01f;
        bar.Value = v;
        ChangeColorBasedOnPercentage();
    }
}
