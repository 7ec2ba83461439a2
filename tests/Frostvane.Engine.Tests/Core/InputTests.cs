using System.Numerics;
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
        var nested = AddButton(Root.Add(new Panel { Depth = -1 }).Add(new Panel { Depth = 5 }), "nested");
        var raised = AddButton(Root.Add(new Widget { Depth = 900 }), "raised");
        var early = AddButton(Root, "early");
        var late = AddButton(Root, "late");
        foreach (var button in new[] { nested, raised, late, early })
        {
            Driver.Tap(Vector2.Zero);
            button.IsEnabled = false;
        }

        AssertLog("nested raised late early");
    }

    [Fact]
    public void ClippedAndCoveredControlsCannotBeTapped()
    {
        var window = Root.Add(new Panel { Clipping = Clipping.Clip }.Sized(400));
        var button = AddButton(window, "ok").At(0, 300);
        Assert.Throws<InvalidOperationException>(() => Driver.Tap(button));
        button.At(0, 0);
        Driver.Tap("OK");
        Root.Add(new Widget { Touchable = true }.Fill());
        Assert.Throws<InvalidOperationException>(() => Driver.Tap("OK"));
        AssertLog("ok");
    }

    [Fact]
    public void DragGoesToAnAncestorAndIsNoClick()
    {
        var list = Root.Add(new Dragged());
        AddButton(list, "row").Sized(1000);
        Driver.Drag(Vector2.Zero, new(0, 10));
        AssertLog("row");
        Driver.Drag(Vector2.Zero, new(0, 240));
        AssertLog("");
        Assert.Equal(240, list.Travel.Y, 0.01);
    }

    [Fact]
    public void ButtonReturnsToAColourSetWhileItWasPressed()
    {
        var button = AddButton(Root, "ok");
        var face = button.Require<Sprite>();
        Stage.Pointer.Press();
        Assert.NotEqual(Colour.White, face.Colour);
        face.Colour = Colour.Grey;
        Stage.Pointer.MoveTo(new(500, 0));
        Stage.Pointer.Release();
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
        AssertLog("0:True 1:False");
        Driver.Tap(tabs[1]);
        Driver.Tap(tabs[1]);
        AssertLog("0:False 1:True");
        tabs[0].Set(true, notify: false);
        Assert.False(tabs[1].Value);
        AssertLog("");
    }

    private Button AddButton(Node parent, string name)
    {
        var face = parent.Add(new Sprite());
        face.Add(new Label(name));
        return face.Attach(new Button()).WhenClicked(() => Log.Add(name));
    }

    private sealed class Dragged : Component, IDragHandler
    {
        public Vector2 Travel { get; private set; }

        public void OnDrag(Vector2 delta) => Travel += delta;
    }
}
