using System.Numerics;
using Frostvane.Client.Runtime.Widgets.Progress;
using Frostvane.Client.UI.Sound;
using Frostvane.Engine;
using Frostvane.Engine.Art;
using Frostvane.Engine.Controls;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Scrolling;
using Frostvane.Engine.Text;
using Frostvane.Engine.Widgets;
using Material.Icons;

namespace Frostvane.Client.UI.Styling;

public static partial class Theme
{
    private static readonly Colour s_track = Colour.Hex("8E9BAE").WithAlpha(0.3f);

    /// <summary>The groove of every bar.</summary>
    public static Colour BarTrack => s_track;

    public static StyledButton Button(string text = "", ButtonStyle? style = null, int width = 330, int height = 140) =>
        BuildButton(Heading(text).Fill(16), null, style).Sized(width, height);

    /// <summary>A large button with an icon over its caption.</summary>
    public static StyledButton Tile(MaterialIconKind icon, string text, ButtonStyle? style = null) =>
        BuildButton(Heading(text).FillWidth(16).Bottom(30).High(70), Icon(icon, 150).Top(45).CentreX(), style)
            .Sized(420, 320);

    /// <summary>A bare icon that can be clicked.</summary>
    public static Button IconButton(MaterialIconKind icon, Colour? colour = null, int size = 90) =>
        Icon(icon, size, colour).With(sprite => sprite.TouchMargin = 20).Attach(new Button());

    public static ProgressBar Bar(Colour tint, float value = 0, int height = 28)
    {
        var track = Shape(s_track, height).Sized(600, height).Named("Bar");
        return track.Attach(
            new ProgressBar { Foreground = track.Add(Shape(tint, height).FillHeight()), Value = value }
        );
    }

    /// <summary>
    /// A track whose fill, as long as the track, is cut by a panel's right edge at the bar's share; its colour
    /// follows the bar's foreground colour.
    /// </summary>
    public static VUIProgressBar ClippedBar(Colour tint, int height = 28)
    {
        var track = Shape(s_track, height).Sized(600, height).Named("Bar");
        var clip = track.Add(
            new Panel { Clipping = Clipping.Clip }
                .Fill()
                .Named("BarClip")
        );
        var fill = clip.Add(Shape(tint, height).Named("ProgressBarFillImage"));
        fill.LeftAnchor.Set(track.Node, 0);
        fill.RightAnchor.Set(track.Node, 1);
        fill.BottomAnchor.Set(track.Node, 0);
        fill.TopAnchor.Set(track.Node, 1);
        return track.Node.Attach(
            new VUIProgressBar
            {
                fillPanel = clip,
                foreground = fill,
                foregroundColor = tint,
            }
        );
    }

    /// <summary>A track with a fill that grows from the left, for the bars that the client's dialogs drive.</summary>
    public static BasicProgressBar FillBar(Colour tint, int height = 28)
    {
        var track = Shape(s_track, height).Sized(600, height).Named("Bar");
        var fill = track.Add(Shape(tint, height).Fill().Named("ProgressBarFillImage"));
        fill.FillAmount = 0;
        return track.Node.Attach(new BasicProgressBar { fillImage = fill });
    }

    /// <summary>A track with a fill that grows from the left, which the bar finds by its name when it is made.</summary>
    public static Runtime.Widgets.Progress.BasicProgressBarWidgetKit KitFillBar(Colour tint, int height = 28)
    {
        var track = Shape(s_track, height).Sized(600, height).Named("Bar");
        track.Add(Shape(tint, height).Fill().Named("ProgressBarFillImage")).FillAmount = 0;
        return track.Node.Attach(new Runtime.Widgets.Progress.BasicProgressBarWidgetKit());
    }

    public static Slider Slider(int steps = 0)
    {
        var track = Shape(s_track).Sized(900, 24).Named("Slider");
        track.TouchMargin = 45;
        var fill = track.Add(Shape(BLXColor.Blue).FillHeight());
        var thumb = track.Add(Circle(BLXColor.Blue, 80).CentreY());
        thumb.Add(Circle(Colour.White, 56).Centre());
        var slider = track.Attach(
            new Slider
            {
                Foreground = fill,
                Thumb = thumb,
                Steps = steps,
            }
        );
        // A slider's thumb is its handle, so it stays at every value; the helper is bound to the changes all the same.
        var helper = track.Attach(
            new Runtime.Widgets.ProgressBarHelper { HideThumbIfFull = false, progressBar = slider }
        );
        slider.Changes.Add(_ => helper.HelpProgressBar());
        return slider;
    }

    /// <summary>A ring that fills clockwise with its <c>FillAmount</c>.</summary>
    public static Sprite Ring(Colour tint, int size, int thickness = 14) =>
        Circle(tint, size).With(ring => (ring.StrokeWidth, ring.FillDirection) = (thickness, FillDirection.Clockwise));

    public static Toggle Switch(bool on = false)
    {
        var track = Shape(s_track, 45).Sized(170, 90).Named("Switch");
        var knob = track.Add(Circle(Colour.White, 70).CentreY());
        return AttachToggle(
            track,
            0,
            on,
            value =>
            {
                track.Colour = value ? BLXColor.Green : MutedInk.WithAlpha(0.5f);
                knob.CentreX(value ? 40 : -40);
            }
        );
    }

    public static Toggle CheckBox(bool on = false, int group = 0)
    {
        var box = new Sprite { TouchMargin = 20 }
            .Sized(90)
            .Tinted(BLXColor.Blue)
            .Named("CheckBox");
        return AttachToggle(
            box,
            group,
            on,
            value =>
                box.SpriteName = (
                    value ? MaterialIconKind.CheckboxMarked : MaterialIconKind.CheckboxBlankOutline
                ).SpriteName()
        );
    }

    /// <summary>One tab of a strip, underlined while it is on.</summary>
    public static Toggle Tab(string text, int group, bool on = false)
    {
        var tab = new Sprite().Tinted(BLXColor.DarkBlue).Sized(360, 130).Named(text);
        var caption = tab.Add(Caption(text).Fill(12).Aligned(TextAlignment.Center));
        var line = tab.Add(Shape(BLXColor.Yellow).High(10).FillWidth(40).Bottom());
        tab.Attach(new Button());
        return AttachToggle(
            tab,
            group,
            on,
            value =>
            {
                caption.Colour = value ? Colour.White : MutedWhite.WithAlpha(0.8f);
                line.SetActive(value);
            }
        );
    }

    /// <summary>Fills a strip with equal tabs, of which the first is on.</summary>
    public static Toggle[] Tabs(Node strip, int group, params string[] texts) =>
        [
            .. texts.Select(
                (text, i) =>
                    strip.Add(
                        Tab(text, group, on: i == 0)
                            .FillHeight()
                            .SpanX((float)i / texts.Length, (i + 1f) / texts.Length)
                    )
            ),
        ];

    /// <summary>The width of a text field.</summary>
    public const int InputWidth = 1100;

    /// <summary>From a text field's edge to its text.</summary>
    public const int InputPadding = 40;

    public static TextInput Input(string placeholder = "", int limit = 0, bool password = false)
    {
        var face = Shape(Colour.White, 24).Sized(InputWidth, 140).Named("Input");
        var rim = face.Add(Shape(s_track, 24).With(shape => shape.StrokeWidth = 5).Fill());
        var input = new TextInput(padding: InputPadding)
        {
            Label = { FontSize = BodySize },
            Placeholder = placeholder,
            CharacterLimit = limit,
            IsPassword = password,
            TextColour = Ink,
            PlaceholderColour = MutedInk,
        };
        input.FocusChanged += focused => rim.Colour = focused ? BLXColor.Blue : s_track;
        return face.Attach(input);
    }

    /// <summary>A scrolling list that fills its parent; place it otherwise by its own anchors.</summary>
    public static ScrollList List(ScrollAxis axis = ScrollAxis.Vertical, int spacing = Gap)
    {
        var upright = axis == ScrollAxis.Vertical;
        var area = new Widget { Touchable = true }
            .Fill()
            .Named("List");
        var panel = area.Add(new Panel { Clipping = Clipping.Clip }.Fill());
        var rows = panel
            .AddChild("Rows")
            .Attach(
                new Table
                {
                    Columns = upright ? 1 : 0,
                    Spacing = new Vector2(spacing),
                    Pivot = upright ? Pivot.Top : Pivot.Left,
                }
            );
        var view = panel.Attach(
            new ScrollView
            {
                Axis = axis,
                StartPadding = spacing,
                EndPadding = spacing,
            }
        );
        area.Attach(new DragScrollView { ScrollView = view });
        return area.Attach(new ScrollList { View = view, Rows = rows });
    }

    private static StyledButton BuildButton(Label caption, Sprite? icon, ButtonStyle? style)
    {
        var face = Card(0).Named("Button");
        caption.MaxLines = 1;
        var button = face.Attach(
            new StyledButton
            {
                Face = face,
                Caption = face.Add(caption.UpperCase().Aligned(TextAlignment.Center)),
                Icon = icon is null ? null : face.Add(icon),
            }
        );
        button.SetStyle(style ?? ButtonStyle.Normal);
        face.Attach(new SoundButton());
        return button;
    }

    private static Toggle AttachToggle(Widget widget, int group, bool on, Action<bool> show)
    {
        show(on);
        var toggle = widget.Attach(
            new Toggle
            {
                Group = group,
                StartsOn = on,
                ShowValue = show,
            }
        );
        // In a group, the tap that turns one toggle on turns another off: only the one turned on is heard.
        widget.Attach(
            new SoundToggle { soundDisable = group == 0 ? SoundButtonTypes.CLICK_LOW : SoundButtonTypes.NONE }
        );
        return toggle;
    }
}
