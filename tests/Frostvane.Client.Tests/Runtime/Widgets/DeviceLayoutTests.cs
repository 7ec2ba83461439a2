/*
 * Checks how phones with a notch are recognised by their model name and how widgets then get a
 * different height or width. A DeviceSpecificManager attached to the root turns the provided
 * DeviceModel into DeviceSpecificManager.Current, and the size components pick the pair for that
 * device. The layout tests keep one order: provide the facts, attach the manager, set up the
 * widget and its component, put the node into the tree and run a frame. What a size value means
 * depends on the widget's pivot.
 */
using Frostvane.Client.Runtime.Widgets.Devices;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Platform;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Tests.Runtime.Widgets;

public sealed class DeviceLayoutTests : RuntimeTest
{
    /// <summary>
    /// Generation and number both matter: iPhone14,2 counts, but iPhone14,6 does not. Names with a
    /// missing, extra or non-numeric part, and other makers' models, give false instead of
    /// throwing.
    /// </summary>
    [Theory]
    [InlineData("iPhone10,3", true)]
    [InlineData("iPhone14,2", true)]
    [InlineData("iPhone13,7", true)]
    [InlineData("iPhone12,8", false)]
    [InlineData("iPhone14,6", false)]
    [InlineData("iPhone9,1", false)]
    [InlineData("iPhone11,2,1", false)]
    [InlineData("iPhone15", false)]
    [InlineData("iPhone", false)]
    [InlineData("iPhonex,y", false)]
    [InlineData("SM-G991B", false)]
    [InlineData("Linux X64", false)]
    public void Notched_phones_are_those_listed_or_of_a_notched_generation(string model, bool notched)
    {
        var manager = Stage.Root.Attach(new DeviceSpecificManager());
        Assert.Equal(notched, manager.HasIPhoneXNotch(model));
    }

    [Fact]
    public void A_listed_model_with_three_numbers_counts_only_because_it_is_listed()
    {
        var manager = Stage.Root.Attach(new DeviceSpecificManager());
        Assert.False(manager.HasIPhoneXNotch("iPhone14,2,1"));
        // The list is compared with the whole name, so an entry works even where the name does not
        // have the usual two numbers.
        manager.iPhoneNotchDevices.Add("iPhone14,2,1");
        Assert.True(manager.HasIPhoneXNotch("iPhone14,2,1"));
    }

    /// <summary>
    /// The pivot decides which edge stays. TopLeft keeps the top and moves the bottom to -300,
    /// Bottom keeps the bottom and moves the top to 260, and Center moves both edges by the same
    /// amount.
    /// </summary>
    [Theory]
    [InlineData(Pivot.TopLeft, 1f, 0, 1f, -300, 300)]
    [InlineData(Pivot.Bottom, 0f, 260, 0f, 0, 260)]
    [InlineData(Pivot.Center, 0.5f, 130, 0.5f, -130, 260)]
    public void A_notched_phone_gets_the_heights_meant_for_it_by_the_widgets_pivot(
        Pivot pivot,
        float topRelative,
        int topOffset,
        float bottomRelative,
        int bottomOffset,
        int height
    )
    {
        Stage.Provide(new DeviceFacts { DeviceModel = "iPhone12,1" });
        Stage.Root.Attach(new DeviceSpecificManager());
        var parent = Stage.Root.Add(new Panel().Sized(1000, 1000));
        var bar = new Widget().Pivoted(pivot);
        var node = bar.Node;
        (float, int, float, int) start = pivot switch
        {
            Pivot.TopLeft => (1, 0, 1, -200),
            Pivot.Bottom => (0, 200, 0, 0),
            _ => (0.5f, 100, 0.5f, -100),
        };
        bar.TopAnchor.SetToParent(start.Item1, start.Item2);
        bar.BottomAnchor.SetToParent(start.Item3, start.Item4);
        // For a centred widget the pair's value is added to the present height instead of
        // replacing it. The start is 200 high, from -100 to 100; 60 more puts 30 on each side,
        // which gives -130 to 130 and a height of 260.
        var pair = pivot == Pivot.Center ? 60 : height;
        node.Attach(
            new DeviceSpecificWidgetHeight
            {
                useAnchors = true,
                deviceWidgetHeightPairs = [new(Device.Default, 999), new(Device.iPhoneX, pair)],
            }
        );
        node.SetParent(parent);
        Frame();

        Assert.Equal(Device.iPhoneX, DeviceSpecificManager.Current);
        Assert.Equal((topRelative, topOffset), (bar.TopAnchor.Relative, bar.TopAnchor.Absolute));
        Assert.Equal((bottomRelative, bottomOffset), (bar.BottomAnchor.Relative, bar.BottomAnchor.Absolute));
        Assert.Equal(height, bar.Height);
    }

    [Theory]
    [InlineData("iPhone12,1", 300)]
    [InlineData("Linux X64", 100)]
    public void Without_anchors_only_the_pair_of_the_current_device_sets_the_height(string model, int height)
    {
        Stage.Provide(new DeviceFacts { DeviceModel = model });
        Stage.Root.Attach(new DeviceSpecificManager());
        var bar = new Widget().Sized(100, 100);
        var node = bar.Node;
        // There is no default pair here. On a model without a notch nothing matches, and the
        // widget keeps its own height of 100.
        node.Attach(new DeviceSpecificWidgetHeight { deviceWidgetHeightPairs = [new(Device.iPhoneX, 300)] });
        node.SetParent(Stage.Root);
        Frame();
        Assert.Equal(height, bar.Height);
    }

    [Fact]
    public void A_notched_phone_gets_the_widths_meant_for_it_from_the_left_edge()
    {
        Stage.Provide(new DeviceFacts { DeviceModel = "iPhone13,2" });
        Stage.Root.Attach(new DeviceSpecificManager());
        var parent = Stage.Root.Add(new Panel().Sized(1000, 1000));
        var side = new Widget().Pivoted(Pivot.Left);
        var node = side.Node;
        // The widget starts 100 wide, from 20 to 120. With the pivot on the left, the left edge
        // stays and the right one moves to 20 + 150 = 170.
        side.LeftAnchor.SetToParent(0, 20);
        side.RightAnchor.SetToParent(0, 120);
        node.Attach(
            new DeviceSpecificWidgetWidth { useAnchors = true, deviceWidgetWidthPairs = [new(Device.iPhoneX, 150)] }
        );
        node.SetParent(parent);
        Frame();
        Assert.Equal((20, 170, 150), (side.LeftAnchor.Absolute, side.RightAnchor.Absolute, side.Width));
    }
}
