/*
 * Drives the pointer, wheel and keyboard of a test stage and checks which node or component
 * receives each input. Controls and the small handler components at the end write to a shared log
 * in the order they are called. AssertLog compares the entries, joined by spaces, and empties the
 * log, so each call covers only what happened since the one before. Input goes through Driver for
 * whole gestures, or straight to Stage.Pointer and Stage.Keyboard where a test must look between
 * the steps.
 */
using System.Numerics;
using Frostvane.Engine.Controls;
using Frostvane.Engine.Input;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;

namespace Frostvane.Engine.Tests.Core;

public class InputTests : StageTest
{
    [Fact]
    public void PanelDepthBeatsWidgetDepthWhichBeatsTreeOrder()
    {
        // All four buttons lie over the middle. The inner panel's depth of 5 counts although its
        // parent has -1, and the widget's 900 cannot lift its button above that panel.
        var nested = AddButton(Root.Add(new Panel { Depth = -1 }).Add(new Panel { Depth = 5 }), "nested");
        var raised = AddButton(Root.Add(new Widget { Depth = 900 }), "raised");
        var early = AddButton(Root, "early");
        var late = AddButton(Root, "late");
        foreach (var button in new[] { nested, raised, late, early })
        {
            Driver.Tap(Vector2.Zero);
            // A disabled button lets the tap through, so each round reaches the next one down; of
            // equals, the later in the tree is on top.
            button.IsEnabled = false;
        }

        AssertLog("nested raised late early");
    }

    [Fact]
    public void ClippedAndCoveredControlsCannotBeTapped()
    {
        var window = Root.Add(new Panel { Clipping = Clipping.Clip }.Sized(400));
        // The button sits 300 from the middle of a window that ends at 200, so clipping hides it.
        var button = AddButton(window, "ok").At(0, 300);
        Assert.Throws<InvalidOperationException>(() => Driver.Tap(button));
        button.At(0, 0);
        // The label says "ok", so this also shows that looking up by text works with capitals.
        Driver.Tap("OK");
        // The cover has no handler at all; being touchable is enough to block what lies beneath.
        Root.Add(new Widget { Touchable = true }.Fill());
        Assert.Throws<InvalidOperationException>(() => Driver.Tap("OK"));
        AssertLog("ok");
    }

    [Fact]
    public void DragGoesToAnAncestorAndIsNoClick()
    {
        var list = Root.Add(new Dragged());
        AddButton(list, "row").Sized(1000);
        // Ten units are too short for a drag and still count as a click.
        Driver.Drag(Vector2.Zero, new(0, 10));
        AssertLog("row");
        Driver.Drag(Vector2.Zero, new(0, 240));
        AssertLog("");
        // The total is exactly 240: the short drag before added nothing, and the long one lost
        // none of its way to the threshold.
        Assert.Equal(240, list.Travel.Y, 0.01);
    }

    // A slider in a list that scrolls: a drag across sets the slider, one upright scrolls the list and is no release.
    [Theory]
    [InlineData(300, 40, 0.8f, 0, 1)]
    [InlineData(40, 300, 0.5f, 300, 0)]
    public void ASliderTakesADragAcrossAndLeavesAnUprightOneToItsList(
        float x,
        float y,
        float value,
        float scrolled,
        int finished
    )
    {
        var list = Root.Add(new Dragged());
        var track = list.Add(new Widget().Sized(1000, 40));
        // The track is 1000 wide around the middle, so ending 300 to the right gives (500 + 300) /
        // 1000 = 0.8.
        var slider = track.Attach(new Slider { Foreground = track.Add(new Widget()) });
        var releases = 0;
        slider.DragFinished += () => releases++;

        // The drag across ends at 40, beyond the edge of the track at 20, and the slider must keep
        // it all the same. The direction decides who gets the drag, not where it ends.
        Driver.Drag(Vector2.Zero, new(x, y));

        Assert.Equal((value, scrolled, finished), (slider.Value, list.Travel.Y, releases));
    }

    [Fact]
    public void ButtonReturnsToAColourSetWhileItWasPressed()
    {
        var button = AddButton(Root, "ok");
        var face = button.Require<Sprite>();
        Stage.Pointer.Press();
        Assert.NotEqual(Colour.White, face.Colour);
        // Set between press and release: the button must return to this grey, not to the white it
        // had when the press began.
        face.Colour = Colour.Grey;
        // Releasing away from the button makes it no click, hence the empty log at the end.
        Stage.Pointer.MoveTo(new(500, 0));
        Stage.Pointer.Release();
        // Time for the button's change of colour to run out.
        Driver.Advance(0.3);
        Assert.Equal(Colour.Grey, face.Colour);
        AssertLog("");
    }

    [Fact]
    public void OldToggleReportsOffBeforeTheNewOneReportsOn()
    {
        var tabs = Enumerable
            .Range(0, 2)
            .Select(i =>
                Root.Add(
                    new Toggle
                    {
                        Group = 1,
                        StartsOn = i == 0,
                        Changes = { on => Log.Add($"{i}:{on}") },
                    }.At(i * 200, 0)
                )
            )
            .ToList();
        Driver.Frames();
        // Each toggle reports its starting state once by the first frame, the one that is off
        // included.
        AssertLog("0:True 1:False");
        Driver.Tap(tabs[1]);
        // Tapping the toggle that is already on changes nothing: a group keeps one on, and no
        // second report appears.
        Driver.Tap(tabs[1]);
        AssertLog("0:False 1:True");
        tabs[0].Set(true, notify: false);
        // Without notice the other toggle still goes off, since the group's rule holds either way;
        // only the reports are left out.
        Assert.False(tabs[1].Value);
        AssertLog("");
    }

    [Fact]
    public void KeysGoToTheFocusFirstAndTheRestToTheGame()
    {
        var (first, second) = (Root.Add(new Typist(Log, "a")), Root.Add(new Typist(Log, "b")));
        Stage.Keyboard.KeyPressed += key => Log.Add($"game:{key}");
        Stage.Keyboard.Focus = first;
        Stage.Keyboard.Focus = second;
        Driver.Type("x");
        // The focused typist takes Left, so the game neither hears of it nor sees it in
        // WasPressed. Escape is declined and reaches both.
        Stage.Keyboard.Press(Key.Left);
        Stage.Keyboard.Press(Key.Escape);
        Assert.True(Stage.Keyboard.WasPressed(Key.Escape));
        Assert.False(Stage.Keyboard.WasPressed(Key.Left));
        Driver.Frames();
        // A press is remembered for the frame it came in only.
        Assert.False(Stage.Keyboard.WasPressed(Key.Escape));

        second.SetActive(false);
        Assert.Null(Stage.Keyboard.Focus);
        Driver.Type("y");
        Driver.Press(Key.Left);
        // Deactivating the focused node clears the focus without a "b:off". The text "y" then goes
        // nowhere, while Left, having no focus to take it, reaches the game.
        AssertLog("a:on a:off b:on b:x b:Left game:Escape game:Left");
    }

    [Fact]
    public void TheWheelGoesUpToTheNearestHandlerThatUsesIt()
    {
        var outer = Root.Add(new Wheeled(Log, "outer", uses: true));
        var inner = outer.Add(new Wheeled(Log, "inner", uses: false));
        inner.Add(new Widget { Touchable = true }.Sized(400));
        Driver.Wheel(Vector2.Zero, -2);
        // This point is outside the 400 wide widget, so no handler is asked and the log gains
        // nothing.
        Driver.Wheel(new Vector2(600, 0), 1);
        inner.Enabled = false;
        Driver.Wheel(Vector2.Zero, 1);
        // The inner handler is asked first and declines, so the same notches go on to the outer
        // one. Once disabled it is skipped without being asked.
        AssertLog("inner:-2 outer:-2 outer:1");
    }

    [Fact]
    public void ADroppedItemIsHandedToTheSurfaceUnderItAndNoClickHappens()
    {
        var slot = Root.Add(new Slot(Log).At(400, 400));
        // The card hangs under this node while it is dragged, and returns to its former parent
        // afterwards.
        var carried = Root.AddChild("Carried");
        var card = Root.Add(
                new Widget { Touchable = true }
                    .Sized(200)
                    .Named("Card")
            )
            .Attach(new DragDropItem { DragRoot = carried });
        card.Attach(new Button()).WhenClicked(() => Log.Add("click"));
        Driver.Frames();

        Stage.Pointer.MoveTo(Vector2.Zero);
        Stage.Pointer.Press();
        Stage.Pointer.MoveTo(new Vector2(400, 400));
        Assert.Equal((true, carried), (card.IsDragged, card.Node.Parent));
        // The card is under the pointer too, but a dragged item must not hide the surface it is to
        // be dropped on.
        Assert.Equal(slot.Node, Stage.Pointer.Hovered);
        Stage.Pointer.Release();

        // The slot only logs the drop and does not adopt the card, so the card goes back to its
        // old parent and place.
        Assert.Equal((Root, Vector2.Zero), (card.Node.Parent, card.Node.LocalPosition));
        AssertLog("dropped:Card");
        // The drag suppresses only its own click; the button works again at the next tap.
        Driver.Tap(card);
        AssertLog("click");
    }

    // What lies under a pointer that stays where it is changes when the screen moves under it: the hover follows
    // at the end of that frame, without a move of the pointer.
    [Fact]
    public void TheHoverFollowsWhatMovesUnderAStillPointer()
    {
        var left = AddButton(Root, "left").At(-300, 0);
        var right = AddButton(Root, "right").At(300, 0);
        left.Node.Attach(new Hovering(Log, "left"));
        right.Node.Attach(new Hovering(Log, "right"));
        Driver.Frames();
        // Nothing is hovered yet, because the pointer has not come over the window.
        AssertLog("");

        Stage.Pointer.MoveTo(new(-300, 0));
        AssertLog("left:in");
        left.At(0, 600);
        right.At(-300, 0);
        Driver.Frames();
        // The node left behind hears of it before the new one does.
        AssertLog("left:out right:in");
        Assert.Equal(right.Node, Stage.Pointer.Hovered);

        // A touchable widget takes the hover even without a handler for it, so the button beneath
        // is told that the pointer left.
        var cover = Root.Add(new Widget { Touchable = true }.Fill());
        Driver.Frames();
        AssertLog("right:out");
        cover.Node.Destroy();
        Driver.Frames();
        AssertLog("right:in");
        // Further frames without a change must not repeat the reports.
        Driver.Frames(5);
        AssertLog("");
    }

    // A pointer that has never come over the window, or has left it, hovers nothing, whatever the layout puts under
    // the place it last stood.
    [Fact]
    public void APointerOffTheWindowHoversNothing()
    {
        var button = AddButton(Root, "ok");
        button.Node.Attach(new Hovering(Log, "ok"));
        Driver.Frames();
        // The button still covers the middle after this small move; it makes the layout change
        // without bringing the pointer in.
        button.At(10, 0);
        Driver.Frames();
        Assert.Null(Stage.Pointer.Hovered);
        AssertLog("");

        Stage.Pointer.MoveTo(new(10, 0));
        Stage.Pointer.Leave();
        // Both reports come at once from the pointer's own calls, with no frame between them.
        AssertLog("ok:in ok:out");
        button.At(0, 0);
        Driver.Frames();
        Assert.Null(Stage.Pointer.Hovered);
        Stage.Pointer.MoveTo(new(0, 0));
        AssertLog("ok:in");
    }

    /// <summary>
    /// The label lets Driver find the button by its text, and the same name is what a click writes
    /// to the log.
    /// </summary>
    private Button AddButton(Node parent, string name)
    {
        var face = parent.Add(new Sprite());
        face.Add(new Label(name));
        return face.Attach(new Button()).WhenClicked(() => Log.Add(name));
    }

    private sealed class Typist(List<string> log, string name) : Component, IKeyboardHandler
    {
        public void OnFocus(bool focused) => log.Add($"{name}:{(focused ? "on" : "off")}");

        /// <summary>
        /// Returning false for Escape passes the key on to the game; any other key is logged and
        /// used up.
        /// </summary>
        public bool OnKey(Key key, bool shift)
        {
            if (key == Key.Escape)
                return false;
            log.Add($"{name}:{key}");
            return true;
        }

        public void OnText(string text) => log.Add($"{name}:{text}");
    }

    private sealed class Hovering(List<string> log, string name) : Component, IHoverHandler
    {
        public void OnHover(bool isOver) => log.Add($"{name}:{(isOver ? "in" : "out")}");
    }

    private sealed class Wheeled(List<string> log, string name, bool uses) : Component, IWheelHandler
    {
        public bool OnWheel(Vector2 notches)
        {
            // Logged before the answer is given, so the log also shows handlers that were asked
            // and declined.
            log.Add($"{name}:{notches.Y}");
            return uses;
        }
    }

    private sealed class Slot(List<string> log) : Widget, IDropHandler
    {
        public void OnDrop(Node dragged) => log.Add($"dropped:{dragged.Name}");

        /// <summary>
        /// Without this the pointer would pass through the slot, and a drop would not find it.
        /// </summary>
        protected override void Awake() => Touchable = true;
    }

    private sealed class Dragged : Component, IDragHandler
    {
        public Vector2 Travel { get; private set; }

        /// <summary>
        /// Adds up the steps, so tests can compare the whole way however many moves a drag is split
        /// into.
        /// </summary>
        public void OnDrag(Vector2 delta) => Travel += delta;
    }
}
