/*
 * Builds and refreshes a round badge for one achievement. Create assembles the widget tree and
 * hands its parts to the component, and Initialize then binds an achievement, a click callback and
 * the animation switch. UpdateState derives everything visible from the achievement: ring, level
 * marker, numbers, colour and heartbeat. Assigning the Achievement property just stores the value,
 * so a caller must run UpdateState afterwards. The parts are nullable and checked at each use, so
 * a badge may lack some of them.
 */
using System.Numerics;
using Frostvane.Client.Runtime;
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Styling;
using Frostvane.Engine;
using Frostvane.Engine.Animation;
using Frostvane.Engine.Art;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Text;
using Frostvane.Engine.Widgets;
using Frostvane.State.Messaging.Requests;

namespace Frostvane.Client.Features.Missions;

/// <summary>One achievement as a round badge: icon, progress ring, level marker, numbers, and a heartbeat while claimable.</summary>
public sealed class AchievementWidget : Component
{
    public const int Size = 290;

    // How far the name reaches past the badge on each side: to the edges of a row's four columns.
    private const int NameOverhang = 20;

    // The level marker's fill stands 40 units short of its track's end for every level still to claim.
    private const int LevelTrack = 120;

    public Sprite? Icon;
    public Sprite? FillImage;
    public Sprite? ProgressCircle;
    public Button? Button;
    public Panel? ProgressFillPanel;
    public Label? DescriptionLabel;
    public TweenScale? Animator;
    public Label? CurrentProgressLabel;
    public Label? ProgressGoalLabel;
    public Label? TotalProgressLabel;
    public Sprite? completelyFilledSprite;
    public Sprite? smallMarkerBackground;
    public Sprite? marker;

    private Achievement? achievement;
    private bool animationEnabled;
    private Colour currentColor = BLXColor.LightBlue;
    private Action<AchievementWidget>? callback;

    public Achievement? Achievement
    {
        get => achievement;
        set => achievement = value;
    }

    /// <summary>
    /// Takes effect at once, unlike Achievement, whose setter redraws nothing.
    /// </summary>
    public bool AnimationEnabled
    {
        get => animationEnabled;
        set
        {
            animationEnabled = value;
            UpdateAnimationState();
        }
    }

    public Colour CurrentColor => currentColor;

    /// <summary>Whether the heartbeat plays.</summary>
    public bool IsPulsing => Animator is { Enabled: true };

    /// <summary>
    /// May be called again on the same widget to bind another achievement, as the claim page does.
    /// The animation field is set directly, not through the property, because UpdateState ends up
    /// in UpdateAnimationState anyway.
    /// </summary>
    public void Initialize(Achievement achievement, Action<AchievementWidget>? callback, bool animationEnabled)
    {
        this.achievement = achievement;
        this.callback = callback;
        Button?.SetClick(OnClicked);
        SetDescription(achievement.Description);
        this.animationEnabled = animationEnabled;
        UpdateState();
    }

    private void OnClicked() => callback?.Invoke(this);

    /// <summary>
    /// UpdateAnimationState does nothing while the node is inactive, so the heartbeat is decided
    /// again when the badge comes into view.
    /// </summary>
    protected override void OnEnable() => UpdateAnimationState();

    /// <summary>
    /// The translation component is attached on the first call and reused later, so repeated calls
    /// don't pile up components on the label.
    /// </summary>
    public void SetDescription(AchievementDescription description)
    {
        if (DescriptionLabel is { } label)
        {
            label.Text = description.NameKey;
            (label.Node.GetComponent<TranslationLabel>() ?? label.Node.Attach(new TranslationLabel())).SetKey(
                description.NameKey
            );
        }
        Icon?.SpriteName = description.IconSpriteName;
    }

    public void UpdateState()
    {
        if (achievement is null)
            return;
        long completed = 0;
        long required = 0;
        foreach (var criterion in achievement.CriteriaToList)
        {
            completed += criterion.CompletedAmount;
            required += criterion.RequiredAmount;
        }
        // Progress is summed over all criteria, so 3 of 4 and 1 of 4 make 4 / 8 = 0.5. A required
        // total of 0 counts as complete, which also avoids dividing by zero. The cast keeps the
        // fraction that whole-number division would drop.
        var share = required == 0 ? 1 : (double)completed / required;
        if (achievement.IsMaxLevel)
        {
            ProgressFillPanel?.RightAnchor.SetToParent(1, 0);
            marker?.Colour = BLXColor.AchievementGold;
            smallMarkerBackground?.Colour = Colour.White;
            completelyFilledSprite?.SetActive(true);
            completelyFilledSprite?.Gradient = new(BLXColor.TopGradientGold1, BLXColor.BottomGradientGold1);
            Icon?.Colour = Colour.White;
        }
        else
        {
            // The offset moves the clip's right edge back from the end of a 120 unit track: level
            // 0 gives -120 and an empty marker, level 1 gives -80 and shows 40 units, level 3
            // gives 0 and shows it all.
            ProgressFillPanel?.RightAnchor.SetToParent(1, achievement.Level * 40 - 120);
            completelyFilledSprite?.SetActive(false);
        }
        // Yellow marks a level whose total is reached and that has a successor. The colour follows
        // from the sums here, whereas the heartbeat asks the achievement's own
        // IsCompleteAndNotMax.
        SetColor(share >= 1 && !achievement.IsMaxLevel ? BLXColor.Yellow : BLXColor.LightBlue);
        UpdateAnimationState();
        // Progress can pass the goal, so the ring is capped: 12 of 10 gives 1.2 and fills it to 1.
        ProgressCircle?.FillAmount = (float)Math.Min(share, 1);
        CurrentProgressLabel?.Text = EngineUtilities.GetShortenedMonetaryValue(completed);
        TotalProgressLabel?.Text = EngineUtilities.GetShortenedMonetaryValue(completed);
        ProgressGoalLabel?.Text = "/ " + EngineUtilities.GetShortenedMonetaryValue(required);
        // At the top level there is no next goal to show, so the single total takes the place of
        // the "current / goal" pair.
        CurrentProgressLabel?.Node.SetActive(!achievement.IsMaxLevel);
        ProgressGoalLabel?.Node.SetActive(!achievement.IsMaxLevel);
        TotalProgressLabel?.Node.SetActive(achievement.IsMaxLevel);
    }

    /// <summary>
    /// The colour is also remembered, so that the claim page can copy it from the clicked badge to
    /// its large one.
    /// </summary>
    public void SetColor(Colour colour)
    {
        currentColor = colour;
        FillImage?.Colour = colour;
        ProgressCircle?.Colour = colour;
        UpdateColorState();
    }

    /// <summary>
    /// The fill disc disappears at the top level, where the gold ring shows instead. The icon is
    /// white at every level.
    /// </summary>
    public void UpdateColorState()
    {
        FillImage?.SetActive(achievement is not { IsMaxLevel: true });
        Icon?.Colour = Colour.Hex("FFFFFFFF");
    }

    public void UpdateAnimationState()
    {
        // The animator is left as it is while the node is inactive; OnEnable calls this again
        // later.
        if (Animator is null || !Node.ActiveInTree)
            return;
        var beat = animationEnabled && achievement is { IsCompleteAndNotMax: true };
        Animator.Enabled = beat;
        // A beat stopped midway would otherwise leave the badge slightly enlarged.
        if (!beat)
            Animator.Node.LocalScale = Vector2.One;
    }

    public void SetTextColor(Colour colour) => DescriptionLabel?.Colour = colour;

    /// <summary>The badge: the ring on the blue, the icon in it, the level marker and the numbers under it.</summary>
    public static AchievementWidget Create()
    {
        // The 170 units below the badge hold the texts: the name from 304 to 400, then the numbers
        // from 400 to 456.
        var root = new Widget().Sized(Size, Size + 170).Named("Achievement");
        var badge = root.Add(new Widget().Sized(Size, Size).CentreX().Top().Named("Badge"));
        var fill = badge.Add(Theme.Circle(BLXColor.LightBlue.WithAlpha(0.22f), Size - 40).Centre().Named("Fill"));
        var track = badge.Add(Theme.Ring(Colour.White.WithAlpha(0.16f), Size, 18).Centre());
        // This faint ring stays full as a backdrop; progress is drawn by the second ring.
        track.FillAmount = 1;
        var ring = badge.Add(Theme.Ring(BLXColor.LightBlue, Size, 18).Centre().Named("ProgressCircle"));
        var full = badge.Add(Theme.Ring(BLXColor.AchievementGold, Size, 18).Centre().Named("CompletelyFilled"));
        full.FillAmount = 1;
        full.SetActive(false);
        var icon = badge.Add(
            new Sprite("icon_achievment_cupwinner") { Fit = PictureFit.Contain }
                .Sized(150, 150)
                .Centre()
                .Named("Icon")
        );

        // The marker under the badge: its fill reaches 40 units further with every level claimed, so its track is as
        // long as the three levels and stays empty until the first is claimed.
        var markerBack = badge.Add(
            Theme.Shape(BLXColor.DarkBlue, 20).Sized(LevelTrack + 30, 40).CentreX().Bottom(-10).Named("Marker")
        );
        // Insets of 15 on both sides of the 150 wide marker leave exactly the 120 units of
        // LevelTrack.
        var levelTrack = markerBack.Add(new Widget().Left(15).Top(8).Bottom(8).Right(15).Named("LevelTrack"));
        // No right edge is set here: UpdateState places it according to the level.
        var pips = levelTrack.Add(
            new Panel { Clipping = Clipping.Clip }
                .Left()
                .Top()
                .Bottom()
                .Named("LevelClip")
        );
        // The fill has the track's full fixed width, so a shorter clip cuts it off instead of
        // squeezing its shape.
        var marker = pips.Add(
            Theme.Shape(BLXColor.Yellow, 12).Left().Top().Bottom().Wide(LevelTrack).Named("LevelFill")
        );

        var name = root.Add(
            Theme
                .Text("", Theme.SmallSize - 4, FontFace.Bold, Colour.White)
                // The name takes its column's whole width, past the badge's, so that a long word keeps its size.
                .FillWidth(-NameOverhang)
                .Top(Size + 14)
                .High(96)
                .Aligned(TextAlignment.Center)
                .With(label => label.MaxLines = 2)
                .UpperCase()
                .Named("AchievementName")
        );
        var numbers = root.Add(new Widget().FillWidth().Top(Size + 110).High(56).Named("Numbers"));
        // An inset of 290 / 2 + 4 = 149 ends this text at 141, and the goal starts at 149, which
        // leaves a gap of 8 about the centre.
        var current = numbers.Add(
            Theme
                .Text("", Theme.SmallSize, FontFace.Black, BLXColor.Yellow)
                .Left()
                .Right(Size / 2 + 4)
                .FillHeight()
                .Aligned(TextAlignment.Right)
        );
        var goal = numbers.Add(
            Theme
                .Text("", Theme.SmallSize, FontFace.Bold, Theme.MutedWhite)
                .Left(Size / 2 + 4)
                .Right()
                .FillHeight()
                .Aligned(TextAlignment.Left)
        );
        // Covers the same row as the other two numbers, so UpdateState must keep one or the other
        // hidden.
        var total = numbers.Add(
            Theme
                .Text("", Theme.SmallSize, FontFace.Black, BLXColor.AchievementGold)
                .Fill()
                .Aligned(TextAlignment.Center)
        );
        var button = root.Attach(new Button());
        // Attached to the badge and not to the root, so the name and numbers keep still while the
        // badge beats.
        var beat = badge.Node.Attach(
            new TweenScale
            {
                From = Vector2.One,
                To = new(1.08f, 1.08f),
                Duration = 0.5f,
                Style = TweenStyle.PingPong,
            }
        );
        // Starts switched off; UpdateAnimationState turns it on once a level can be claimed.
        beat.Enabled = false;
        return root.Attach(
            new AchievementWidget
            {
                Icon = icon,
                FillImage = fill,
                ProgressCircle = ring,
                Button = button,
                ProgressFillPanel = pips,
                DescriptionLabel = name,
                Animator = beat,
                CurrentProgressLabel = current,
                ProgressGoalLabel = goal,
                TotalProgressLabel = total,
                completelyFilledSprite = full,
                smallMarkerBackground = markerBack,
                marker = marker,
            }
        );
    }
}
