using Frostvane.Client.Features.Players.Contracts;
using Frostvane.Client.Tests.Identity;
using Frostvane.Engine;
using Frostvane.Engine.Testing;
using Frostvane.Engine.Widgets;
using Microsoft.Extensions.Time.Testing;

namespace Frostvane.Client.Tests.Players;

[Collection(ClientStatics.Name)]
public class ContractRowTests
{
    // A player without a number has no number before his name, and his flag stood alone at the row's start.
    [Fact]
    public void WithoutANumberTheFlagStandsFiftyUnitsBeforeTheNameAndWithOneAtTheRowsStart()
    {
        var time = new FakeTimeProvider();
        var stage = new Stage(time, new Random(1));
        var driver = new StageDriver(stage, time.Advance);
        var row = stage
            .Root.Add(new Panel())
            .Add(ContractLayout.PlayerRow().Node.Require<Widget>())
            .Node.Require<PlayerInfoItemShort>();

        ContractLayout.PlaceFlag(row, numbered: false);
        driver.Frames(1);
        Assert.Equal(row.NameLabel.WorldBounds.Left - 50, row.FlagSprite.WorldBounds.Right, 1f);

        ContractLayout.PlaceFlag(row, numbered: true);
        driver.Frames(1);
        var card = row.FlagSprite.Node.Parent!.Require<Widget>().WorldBounds;
        Assert.Equal(card.Left + 40, row.FlagSprite.WorldBounds.Left, 1f);
        Assert.True(row.FlagSprite.WorldBounds.Right < row.NumberLabel.WorldBounds.Left);
    }
}
