/*
 * Checks where ContractLayout.PlaceFlag puts a player's flag, with and without a shirt number, by
 * comparing world bounds once a frame has run.
 */
using Frostvane.Client.Features.Players.Contracts;
using Frostvane.Client.Tests.Identity;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Tests.Players;

[Collection(ClientStatics.Name)]
public class ContractRowTests
{
    // A player without a number has no number before his name, and his flag stood alone at the row's start.
    [Fact]
    public void WithoutANumberTheFlagStandsFiftyUnitsBeforeTheNameAndWithOneAtTheRowsStart()
    {
        var world = new IdentityStage();
        var row = world
            .Screen.Add(ContractLayout.PlayerRow().Node.Require<Widget>())
            .Node.Require<PlayerInfoItemShort>();

        ContractLayout.PlaceFlag(row, numbered: false);
        world.Driver.Frames(1);
        Assert.Equal(row.NameLabel.WorldBounds.Left - 50, row.FlagSprite.WorldBounds.Right, 1f);

        // The same row is used again, so this call must also undo the placement made without a
        // number.
        ContractLayout.PlaceFlag(row, numbered: true);
        world.Driver.Frames(1);
        var card = row.FlagSprite.Node.Parent!.Require<Widget>().WorldBounds;
        // The flag's parent gives the row's left edge, and the flag begins 40 units inside it.
        Assert.Equal(card.Left + 40, row.FlagSprite.WorldBounds.Left, 1f);
        Assert.True(row.FlagSprite.WorldBounds.Right < row.NumberLabel.WorldBounds.Left);
    }
}
