/*
 * Checks small helpers that other client code leans on: version parsing and comparison, splitting
 * a price into cash and coins, swapping pictures on widgets, and node offsets, depths and
 * placement. The picture tests are about ownership: a reference handed to a widget must be given
 * back once, whether it arrives too late, is replaced or loses its widget. They count this through
 * the Counter controller, which runs a callback on each release. The money tests set the static
 * DataCollection first, since the helpers read balances and rates from there.
 */
using System.Numerics;
using Frostvane.Client.Runtime;
using Frostvane.Client.Runtime.References;
using Frostvane.Client.UI.Popups;
using Frostvane.Client.UI.Styling;
using Frostvane.Engine.Art;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Widgets;
using Frostvane.Protocol.Codes;
using Frostvane.State;
using SkiaSharp;
using Version = Frostvane.Client.Runtime.Version;

namespace Frostvane.Client.Tests.Runtime;

public sealed class HelperTests : RuntimeTest
{
    /// <summary>
    /// The first part must be a number, or there is no version at all. Missing parts become 0, a
    /// fourth is ignored and spaces are trimmed. Reading stops at the first bad part: "1.x.5" gives
    /// 1.0.0, so the 5 is lost too.
    /// </summary>
    [Theory]
    [InlineData("1.2.3", "1.2.3")]
    [InlineData("7", "7.0.0")]
    [InlineData("1.x.5", "1.0.0")]
    [InlineData("1.2.3.4", "1.2.3")]
    [InlineData(" 2 . 1", "2.1.0")]
    [InlineData("", null)]
    [InlineData("x.1", null)]
    [InlineData(null, null)]
    public void Versions_parse_from_their_stored_text(string? text, string? parsed)
    {
        Assert.Equal(parsed is not null, Version.TryParse(text, out var version));
        Assert.Equal(parsed, version?.ToString());
    }

    [Fact]
    public void Versions_compare_as_numbers()
    {
        Assert.True(new Version(1, 1, 1).CompareTo(new Version(1, 1, 2)) < 0);
        Assert.True(new Version(2, 1, 1).CompareTo(new Version(1, 2, 1)) > 0);
        // Compared as text, "10" would come before "9".
        Assert.True(new Version(1, 10).CompareTo(new Version(1, 9)) > 0);
        Assert.True(new Version(1, 2, 3) == new Version(1, 2, 3));
        Assert.True(new Version(1, 2, 3) != null);
        // The sum equals ((17 * 23 + 1) * 23 + 2) * 23 + 3 = 207,417, so the order of the parts
        // counts and 1.2.3 hashes differently from 3.2.1.
        Assert.Equal(206_839 + 529 + 46 + 3, new Version(1, 2, 3).GetHashCode());
    }

    [Theory]
    [InlineData(3_000, 5_000, 3_000, true)]
    [InlineData(6_000, 5_000, 5_000, false)]
    public void A_cash_cost_beyond_the_wallet_is_split_into_cash_and_coins(
        long cash,
        long cost,
        long cashPart,
        bool coins
    )
    {
        // With 3,000 in cash and a cost of 5,000, the wallet is emptied and the other 2,000 goes
        // to coins. With 6,000 the cost is covered, and no coins are asked for.
        DataCollection.Account.Cash = cash;
        (DataCollection.Shop.CoinToCashMediumPrice, DataCollection.Shop.CoinToCashMediumReturn) = (10, 1_000);
        EngineUtilities.CalculateCoinsToCashConversionSplit(cost, out var cashCost, out var coinCost);
        Assert.Equal(cashPart, cashCost);
        Assert.Equal(coins, coinCost > 0);
        // A return of 0 leaves no rate to divide by. The whole cost then stays in cash with 0
        // coins, even when the wallet holds less.
        DataCollection.Shop.CoinToCashMediumReturn = 0;
        EngineUtilities.CalculateCoinsToCashConversionSplit(cost, out cashCost, out coinCost);
        Assert.Equal((cost, 0L), (cashCost, coinCost));
    }

    [Fact]
    public void A_cost_equal_to_the_balance_is_affordable_and_a_short_one_opens_nothing_unless_asked()
    {
        // The last argument, false, asks for the bare answer without a dialog. The limit is
        // inclusive: 40 coins pay for 40 but not for 41.
        DataCollection.Account.Coins = 40;
        Assert.True(EngineUtilities.CanAffordTransaction(AccountType.COIN, 40, false));
        Assert.False(EngineUtilities.CanAffordTransaction(AccountType.COIN, 41, false));
    }

    [Fact]
    public async Task A_reference_that_arrives_after_its_widget_has_gone_is_given_back()
    {
        var released = 0;
        var picture = new BitmapPicture("p", SKImage.FromBitmap(new SKBitmap(1, 1)));
        var arrival = new TaskCompletionSource<IReference<Picture>?>();
        var widget = Stage.Root.Add(new TextureWidget());
        // The delivery is still pending when the widget is destroyed below, so the picture arrives
        // with nowhere to go.
        var change = EngineUtilities.TryChangeTextureAsync(widget, () => arrival.Task);
        widget.Node.Destroy();
        arrival.SetResult(new Reference<Picture>(picture, new Counter(() => released++)));
        Assert.False(await change);
        Assert.Equal(1, released);

        var shown = Stage.Root.Add(new TextureWidget());
        Assert.True(
            await EngineUtilities.TryChangeTextureAsync(
                shown,
                () =>
                    Task.FromResult<IReference<Picture>?>(
                        new Reference<Picture>(picture, new Counter(() => released++))
                    )
            )
        );
        // The second change releases the reference from the first, although both wrap the same
        // picture: ownership goes by reference, not by picture. That brings the count from 1 to 2.
        Assert.True(
            await EngineUtilities.TryChangeTextureAsync(
                shown,
                () =>
                    Task.FromResult<IReference<Picture>?>(
                        new Reference<Picture>(picture, new Counter(() => released++))
                    )
            )
        );
        Assert.Equal(2, released);
        // The widget owns the reference it shows, so destroying its node releases it.
        shown.Node.Destroy();
        Assert.Equal(3, released);
        Assert.False(await EngineUtilities.TryChangeTextureAsync(shown, () => Task.FromResult<Picture?>(null)));
    }

    [Fact]
    public void The_offset_of_a_node_sums_its_ancestors_up_to_the_root()
    {
        var root = Stage.Root.AddChild("root");
        root.LocalPosition = new Vector2(0, 100);
        var parent = root.AddChild("parent");
        parent.LocalPosition = new Vector2(10, 0);
        var node = parent.AddChild("node");
        node.LocalPosition = new Vector2(1, 2);
        // The root's own position counts: 0 + 10 + 1 = 11 across and 100 + 0 + 2 = 102 up. Without
        // a node the offset is zero.
        Assert.Equal(new Vector3(11, 102, 0), EngineUtilities.GetObjectOffset(node, root));
        Assert.Equal(Vector3.Zero, EngineUtilities.GetObjectOffset(null));
    }

    [Fact]
    public async Task A_panel_background_takes_its_picture_and_one_that_went_gives_the_reference_back()
    {
        var released = 0;
        var picture = new BitmapPicture("p", SKImage.FromBitmap(new SKBitmap(1, 1)));
        // Makes a new reference on each call, so releases can be counted one by one although the
        // picture is shared.
        Task<IReference<Picture>?> Deliver() =>
            Task.FromResult<IReference<Picture>?>(new Reference<Picture>(picture, new Counter(() => released++)));

        var panel = Stage.Root.Add(ModularPanelLayout.Build(sheet: false));
        Assert.True(await EngineUtilities.TryChangeTextureAsync(panel, Deliver, keepAspect: true, BLXColor.Blue));
        Assert.Same(picture, panel.BackgroundTextureReference.MainTexture);
        Assert.Equal(BLXColor.Blue, panel.BackgroundTextureReference.Colour);

        var arrival = new TaskCompletionSource<IReference<Picture>?>();
        var gone = Stage.Root.Add(ModularPanelLayout.Build(sheet: false));
        var change = EngineUtilities.TryChangeTextureAsync(gone, () => arrival.Task, keepAspect: false);
        gone.Node.Destroy();
        arrival.SetResult(await Deliver());
        Assert.False(await change);
        // Only the late reference has come back so far; the first panel still holds its own until
        // it is destroyed below.
        Assert.Equal(1, released);
        panel.Node.Destroy();
        Assert.Equal(2, released);
    }

    [Fact]
    public void Depths_shift_through_a_whole_subtree_and_a_box_can_take_another_ones_place()
    {
        var top = Stage.Root.Add(new Widget { Depth = 10 });
        var child = top.Node.Add(new Label { Depth = 3 });
        var grandchild = child.Node.Add(new Sprite { Depth = -1 });
        EngineUtilities.ChangeWidgetDepthInAllChildren(-5, top.Node);
        // The shift is added to the depth of the starting node and of its descendants: 10 - 5 = 5,
        // 3 - 5 = -2 and -1 - 5 = -6. Their distances, and so their order, stay the same.
        Assert.Equal([5, -2, -6], new[] { top.Depth, child.Depth, grandchild.Depth });

        var slot = top.Node.Add(new Widget().Sized(300, 120).Pivoted(Pivot.TopLeft));
        slot.Node.LocalPosition = new Vector2(40, -60);
        slot.Node.LocalScale = new Vector2(1.5f, 1.5f);
        // Starts under another parent and with another size, so the checks below can pass only if
        // the copy moves the card in the tree as well as placing and sizing it.
        var card = Stage.Root.Add(new Widget().Sized(10, 10));
        EngineUtilities.CopyLayoutTransform(card, slot);
        Assert.Same(top.Node, card.Node.Parent);
        Assert.Equal((new Vector2(40, -60), new Vector2(1.5f, 1.5f)), (card.Node.LocalPosition, card.Node.LocalScale));
        Assert.Equal((Pivot.TopLeft, 300, 120), (card.Pivot, card.Width, card.Height));
    }

    /// <summary>
    /// Runs the callback and returns a finished task, so the count has already gone up when the
    /// release call returns.
    /// </summary>
    private sealed class Counter(Action onRelease) : IReferenceController<Picture>
    {
        public Task ReleaseReferenceAsync(IReference<Picture> reference)
        {
            onRelease();
            return Task.CompletedTask;
        }
    }
}
