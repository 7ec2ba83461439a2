/*
 * Draws emblems and jerseys on an IdentityStage and saves a picture of each set through Shot. The
 * emblem test also asserts that borders and symbols got a picture, while the jersey test leaves
 * its result to the eye. Both place their widgets by arithmetic on the loop index.
 */
using Frostvane.Client.Features.Players.Identity;
using Frostvane.Client.UI.Styling;
using Frostvane.Engine;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Widgets;
using Frostvane.State.Model.Teams;

namespace Frostvane.Client.Tests.Identity;

[Collection(ClientStatics.Name)]
public class IdentityArtScreens
{
    [Fact]
    public async Task EveryBorderAndSymbolIsDrawnInAnyTwoColours()
    {
        var world = new IdentityStage();
        world.Screen.Add(Theme.Background());
        var grid = world.Screen.Add(new Widget().Fill());
        var colours = EmblemContent.ReelColours;
        // The fixed seed gives the same colour sequence on each run, so pictures from two runs can
        // be compared.
        var random = new Random(7);
        var shown = new List<EmblemDisplayer>();
        for (var i = 0; i < 36; i++)
        {
            var emblem = IdentityLayout.Emblem(grid, 220);
            // Five emblems go in a row: index 7 is column 2 of row 1, at left 600 and top 390.
            emblem.Node.Require<Widget>().Left(80 + i % 5 * 260).Top(90 + i / 5 * 300);
            // The remainders wrap both indices, so the 36 emblems show every border and symbol
            // only while neither array is longer than 36.
            var jersey = new JerseyData();
            jersey.Update(
                (byte)(i % EmblemContent.BorderShapes.Length),
                (byte)(i % EmblemContent.SymbolMotifs.Length),
                BLXColor.ColorToHex(colours[random.Next(colours.Length)]),
                BLXColor.ColorToHex(colours[random.Next(colours.Length)]),
                "FFFFFF"
            );
            // Awaited before the emblem joins the list, so that the picture and the assertions
            // come after it has been applied.
            await emblem.ApplyAsync(jersey, true);
            shown.Add(emblem);
        }

        world.Shot("emblems");
        Assert.All(shown, emblem => Assert.True(emblem.borderBack.ShownPicture is not null));
        Assert.All(shown, emblem => Assert.True(emblem.emblemSymbol.ShownPicture is not null));
    }

    [Fact]
    public void JerseysShowTheirFrontsAndBacksInTheClubsColours()
    {
        var world = new IdentityStage();
        world.Screen.Add(Theme.Background());
        string[][] clubs =
        [
            ["1770D5", "F9B22C", "FFFFFF"],
            ["F5F5F5", "FE4A4A", "151515"],
            ["151515", "F9B22C", "F5F5F5"],
            ["0E6B3A", "F5F5F5", "F9B22C"],
            ["9B1B30", "0A2A5C", "F5F5F5"],
            ["00C7FB", "0A2A5C", "F5F5F5"],
        ];
        for (var i = 0; i < clubs.Length; i++)
        {
            var jersey = new JerseyData();
            // Border and symbol advance at different rates: the last club, index 5, gets border 5
            // and symbol 15.
            jersey.Update((byte)i, (byte)(i * 3), clubs[i][0], clubs[i][1], clubs[i][2]);
            var front = IdentityLayout.Jersey(world.Screen, 380);
            front.Node.Require<Widget>().Left(120).Top(120 + i * 400);
            front.ShowFront(jersey, true);
            var back = IdentityLayout.Jersey(world.Screen, 380);
            back.Node.Require<Widget>().Right(120).Top(120 + i * 400);
            back.ShowBack(jersey, 10 + i * 13);
            back.ApplyName(new[] { "Lindqvist", "Novotný", "Halvorsen", "Aalto", "Marchetti", "Berg" }[i]);
        }

        world.Shot("jerseys");
    }
}
