/*
 * Checks the small widgets: progress bars, the horizontal row, the toggle, the check box, the
 * label hider and the group switch. Most tests build a little tree under Stage.Root, attach the
 * component, let a frame pass so that it can start, then set a value and read back the anchors,
 * colours, texts or positions. Several components find or remember things when they start, so
 * whether a value is set before or after that first frame matters. Expected numbers follow from
 * the sizes given in the same test.
 */
using System.Numerics;
using Frostvane.Client.Runtime.Widgets;
using Frostvane.Client.Runtime.Widgets.Progress;
using Frostvane.Client.UI.Styling;
using Frostvane.Engine;
using Frostvane.Engine.Animation;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Tests.Runtime.Widgets;

public sealed class SmallWidgetTests : RuntimeTest
{
    private static readonly Colour Low = Colour.Hex("#FF0000");
    private static readonly Colour Medium = Colour.Hex("#00FF00");
    private static readonly Colour High = Colour.Hex("#0000FF");

    /// <summary>
    /// 0.5 already belongs to the medium band and 0.8 still does, while 0.49 is low. Values outside
    /// 0 to 1 are clamped first: 1.3 fills the bar completely and -0.2 empties it.
    /// </summary>
    [Theory]
    [InlineData(1.3f, false, 1f, "high")]
    [InlineData(0.8f, false, 0.8f, "medium")]
    [InlineData(0.5f, false, 0.5f, "medium")]
    [InlineData(0.49f, false, 0.49f, "low")]
    [InlineData(0.6f, true, 0.6f, "medium")]
    [InlineData(-0.2f, true, 0f, "low")]
    public void The_colour_changing_bar_clamps_its_fill_and_picks_the_colour_of_its_band(
        float value,
        bool useAnchor,
        float fill,
        string band
    )
    {
        var bar = Stage.Root.Add(new Panel().Sized(400, 40));
        // The bar is given no fill sprite and has to find this one by its name, even though its
        // node is switched off.
        var sprite = bar.Add(new Sprite().Fill().Named("ProgressBarFillImage"));
        sprite.Node.SetActive(false);
        var filler = bar.Attach(
            new DynamicFillerProgressBar
            {
                lowColor = Low,
                mediumColor = Medium,
                highColor = High,
                UseAnchor = useAnchor,
            }
        );
        Frame();

        filler.FillAmount = value;

        Assert.Same(sprite, filler.fillImage);
        Assert.Equal(fill, sprite.FillAmount, 3);
        Assert.Equal(
            band switch
            {
                "high" => High,
                "low" => Low,
                _ => Medium,
            },
            sprite.Colour
        );
        // With anchors the fill is shown by moving the right anchor and the scale stays at one. An
        // empty bar is the special case: the sprite is disabled and its anchor stays at 1, so the
        // anchor alone does not tell the fill. Without anchors the horizontal scale carries the
        // value.
        if (useAnchor)
        {
            Assert.Equal(fill != 0, sprite.Enabled);
            Assert.Equal(fill == 0 ? 1 : fill, sprite.RightAnchor.Relative, 3);
            Assert.Equal(Vector2.One, sprite.Node.LocalScale);
        }
        else
        {
            Assert.Equal(new Vector2(fill, 1), sprite.Node.LocalScale);
        }
    }

    [Fact]
    public void Bars_without_a_fill_read_nothing_and_split_bars_write_both_shares()
    {
        var empty = Stage.Root.AddChild("Empty").Attach(new DynamicFillerProgressBar());
        // With no fill sprite there is nowhere to keep the value, so setting it does nothing and
        // reading gives 0, without an exception.
        empty.FillAmount = 0.7f;
        Assert.Equal(0, empty.FillAmount);

        var bar = Stage.Root.Add(new Panel().Sized(400, 40));
        var sprite = bar.Add(new Sprite().Named("ProgressBarFillImage"));
        var primary = bar.Add(new Label().Named("PrimaryPercentage"));
        var secondary = bar.Add(new Label().Named("SecondaryPercentage"));
        var split = bar.Attach(new PercentagesProgressBarWidgetKit());
        Frame();
        split.FillAmount = 0.999f;
        // The first share is cut off, not rounded, so 99.9 % reads 99%. The second is the rest up
        // to 100, which keeps the two labels adding up.
        Assert.Equal((0.999f, "99%", "1%"), (sprite.FillAmount, primary.Text, secondary.Text));

        // The engine-style bar finds its fill only when it starts, and keeps a value given before then.
        var basic = Stage.Root.Add(new Panel()).Attach(new BasicProgressBar());
        var later = basic.Node.Add(new Sprite().Named("ProgressBarFillImage"));
        basic.FillAmount = 0.25f;
        Frame();
        Assert.Equal(0.25f, later.FillAmount);
    }

    /// <summary>
    /// This bar rounds: 0.456 reads 46%. The label sits inside when the fill is wide enough for
    /// flipWidth: 0.456 of 400 is about 182, over 100, while 0.2 of 400 is 80 and puts the label
    /// beside it.
    /// </summary>
    [Theory]
    [InlineData(0.456f, 100, "46%", true)]
    [InlineData(0.2f, 100, "20%", false)]
    [InlineData(1.7f, 0, "100%", true)]
    public void The_percentage_bar_moves_its_clip_and_writes_the_share_inside_or_beside_the_fill(
        float value,
        int flipWidth,
        string text,
        bool inside
    )
    {
        var root = Stage.Root.Add(new Widget().Sized(400, 40));
        var clip = root.Add(new Panel().Fill());
        var foreground = clip.Add(new Sprite().Fill());
        var bar = root.Attach(
            new VUIProgressBar
            {
                fillPanel = clip,
                foreground = foreground,
                flipWidth = flipWidth,
                valueLabel1 = clip.Add(new Label()),
                valueLabel2 = root.Add(new Label()),
            }
        );
        Frame();

        bar.FillValue = value;
        bar.ForegroundColor = BLXColor.Green;

        Assert.Equal(Math.Clamp(value, 0, 1), clip.RightAnchor.Relative);
        Assert.Equal(text, bar.valueLabel1!.Text);
        Assert.Equal(text, bar.valueLabel2!.Text);
        Assert.Equal(inside, bar.valueLabel1.Node.ActiveSelf);
        Assert.Equal(!inside, bar.valueLabel2.Node.ActiveSelf);
        Assert.Equal(BLXColor.Green, foreground.Colour);
    }

    /// <summary>
    /// The row is 100 + 50 + 80 plus two gaps of 10, so 250 wide. From the left pivot the children
    /// start at 0, 110 and 170; the centre pivot shifts them all by -125 and the right one by -250.
    /// </summary>
    [Theory]
    [InlineData(Pivot.Left, new[] { 0f, 110, 170 })]
    [InlineData(Pivot.Center, new[] { -125f, -15, 45 })]
    [InlineData(Pivot.Right, new[] { -250f, -140, -80 })]
    public void A_row_lays_its_children_out_by_its_pivot_and_centres_them_vertically(Pivot pivot, float[] lefts)
    {
        var group = new Widget().Sized(10, 10).Pivoted(pivot);
        var row = Stage.Root.AddChild("Row");
        // The row stays off until the children and the layout group are in place, so the layout
        // first runs on the complete set.
        row.SetActive(false);
        row.Add(group);
        // With the pivot at the bottom left, LocalPosition is that corner. A child 60 high centred
        // on the line therefore sits at -30, and one 20 high at -10.
        var children = new[] { (100, 60), (50, 20), (80, 40) }
            .Select(size => group.Add(new Widget().Sized(size.Item1, size.Item2).Pivoted(Pivot.BottomLeft)))
            .ToList();
        // A node without a widget must take neither width nor a gap, or the expected positions
        // would move.
        group.Node.AddChild("Bare");
        group.Attach(new VUIHorizontalLayoutGroup { spacing = 10 });

        row.SetActive(true);
        Frame();

        Assert.Equal(lefts, children.Select(child => child.Node.LocalPosition.X));
        // Each child is centred in a row 60 high, whose middle is the group's own vertical pivot line.
        Assert.Equal([-30f, -10, -20], children.Select(child => child.Node.LocalPosition.Y));
    }

    [Fact]
    public void The_toggle_asks_its_callback_plays_its_tweens_and_glides_its_knob()
    {
        var track = Stage.Root.Add(new Widget().Sized(200, 100));
        var knob = track.Add(new Widget().Sized(80, 80));
        var tint = track.Attach(
            new TweenColour
            {
                From = Colour.Black,
                To = Colour.White,
                Duration = 0.1f,
            }
        );
        var toggle = track.Attach(
            new ToggleButton
            {
                m_ToggleSprite = knob,
                m_CenterOffset = 40,
                m_ToggleSpeed = 400,
                m_Tweens = [tint],
            }
        );
        // The toggle starts switched on, and -40 is the knob's place for on; off is at +40.
        knob.Node.LocalPosition = new Vector2(-40, 0);
        Frame();
        var asked = new List<bool>();
        // The callback gets the wanted new state and can refuse it. Returning false leaves the
        // value, the tween and the knob as they were.
        toggle.settings = new ToggleButtonSettings
        {
            toggleCallback = wanted =>
            {
                asked.Add(wanted);
                return false;
            },
        };

        toggle.Toggle();
        Frame();
        Assert.Equal([false], asked);
        Assert.True(toggle.value);
        Assert.False(tint.IsPlaying);
        Assert.Equal(new Vector2(-40, 0), knob.Node.LocalPosition);

        toggle.ToggleState(true, true);
        Assert.Equal(new Vector2(-40, 0), knob.Node.LocalPosition);

        // Settings without a callback let the change through. Switching off plays the tween
        // backwards, hence IsForward is false while it is playing.
        toggle.settings = new ToggleButtonSettings();
        toggle.Toggle();
        Assert.False(toggle.value);
        Assert.True(tint.IsPlaying);
        Assert.False(tint.IsForward);
        Pass(0.1);
        // After 0.1 s the knob is between its two ends, which shows that it glides rather than
        // jumps. A second later it rests exactly on the other end.
        Assert.InRange(knob.Node.LocalPosition.X, -39, 39);
        Pass(1);
        Assert.Equal(new Vector2(40, 0), knob.Node.LocalPosition);

        // Without the animation the knob is in place as soon as the call returns, with no frame
        // needed. The tween is not started either: it keeps the backward direction from the
        // previous step.
        toggle.settings = new ToggleButtonSettings { useTweenAnimation = false };
        toggle.ToggleState(true, forceUpdate: true);
        Assert.Equal(new Vector2(-40, 0), knob.Node.LocalPosition);
        Assert.False(tint.IsForward);
    }

    [Fact]
    public void Check_boxes_take_their_template_colours_as_the_checked_look_and_keep_an_early_state()
    {
        var node = new Node("Box");
        var background = node.Add(new Sprite().Tinted(BLXColor.Green));
        var mark = node.Add(new Label("✓").Tinted(Colour.White));
        var box = node.Attach(
            new CheckBox
            {
                Background = background,
                CheckMark = mark,
                UncheckedBackgroundColor = BLXColor.LightGray,
                UncheckedMarkColor = Colour.Clear,
            }
        );
        // The box is not in the tree yet, so the state is only remembered and the colours stay.
        // They are still needed: the box is told just its unchecked colours and takes the checked
        // ones from what the template shows.
        box.SetState(false);
        Assert.Equal(BLXColor.Green, background.Colour);

        node.SetParent(Stage.Root);
        Frame();
        Assert.Equal((BLXColor.LightGray, Colour.Clear), (background.Colour, mark.Colour));
        box.SetState(true);
        Assert.Equal((BLXColor.Green, Colour.White), (background.Colour, mark.Colour));
    }

    [Fact]
    public void A_hidden_label_gets_its_text_back_and_one_never_hidden_keeps_it()
    {
        var label = Stage.Root.Add(new Label("GROUP A"));
        var hider = HideLabel.GetOrAdd(label);
        Assert.Same(hider, HideLabel.GetOrAdd(label));

        // Showing a label that was not hidden must leave its text alone, since there is no stored
        // text to put back yet.
        hider.Show();
        Assert.Equal("GROUP A", label.Text);
        // Show(false) followed by Hide must not replace the remembered text with an empty one.
        // Writing an empty text while the label is hidden does not lose it either.
        hider.Show(false);
        hider.Hide();
        Assert.Equal("", label.Text);
        label.Text = "";
        hider.Show(true);
        Assert.Equal("GROUP A", label.Text);
    }

    [Fact]
    public void A_group_switch_turns_all_its_nodes_on_and_off()
    {
        var nodes = Enumerable.Range(0, 3).Select(i => Stage.Root.AddChild($"Team{i}")).ToList();
        var handler = Stage.Root.Attach(new MultipleSceneNodeActiveStateHandler { SceneNodes = nodes });
        // ActiveSelf is a node's own flag, so this checks that the listed nodes themselves are
        // switched and not merely a parent above them.
        handler.SetInactive();
        Assert.All(nodes, node => Assert.False(node.ActiveSelf));
        handler.SetActive();
        Assert.All(nodes, node => Assert.True(node.ActiveSelf));
    }
}
