/*
 * Checks the pictures that ChallengeImageLoader has built in, without setting up a content store.
 * One test compares the loader's two dictionaries with its BuiltIn values, then lays the pictures
 * out on a sheet that the driver saves as a screenshot. The other asks the asynchronous getters
 * for a picture and checks by reference which built-in texture comes back.
 */
using Frostvane.Client.Content.Loaders;
using Frostvane.Client.UI.Styling;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Widgets;
using Frostvane.Protocol.Codes;
using Frostvane.State.Model.Rewards;

namespace Frostvane.Client.Tests.Content;

public sealed class ChallengePictureTests : ContentTest
{
    [Fact]
    public void Every_kind_ships_its_own_background_and_icon()
    {
        var loader = Stage.Root.AddChild("Challenges").Attach(new ChallengeImageLoader());
        var kinds = Enum.GetValues<ChallengeImageLoader.BuiltIn>();
        Assert.Equal(kinds.Length, loader.Backgrounds.Count);
        Assert.Equal(kinds.Length, loader.Icons.Count);
        var all = loader.Backgrounds.Values.Concat(loader.Icons.Values).ToList();
        // A picture reused for two entries counts once here, so a duplicate fails the test even
        // though both dictionary sizes above still match.
        Assert.Equal(18, all.Select(picture => picture.Name).Distinct().Count());
        Assert.Same(loader.Backgrounds[ChallengeImageLoader.BuiltIn.Weekend], loader.weekendBackgroundTexture);
        Assert.Same(loader.Icons[ChallengeImageLoader.BuiltIn.TournamentCoin], loader.tournamentCoinIconTexture);

        var sheet = Stage.Root.Add(Theme.ArenaBackground());
        for (var i = 0; i < kinds.Length; i++)
        {
            // Two kinds share a row. For i = 3 this gives row 1 and column 1, which puts the
            // background at (420, 840) and its icon at (60, 840).
            var (row, column) = (i / 2, i % 2);
            sheet.Node.Add(
                new TextureWidget { MainTexture = loader.Backgrounds[kinds[i]], CornerRadius = 20 }
                    .Sized(520, 260)
                    .At(-330 + column * 660 + 90, 1120 - row * 280)
            );
            sheet.Node.Add(
                new TextureWidget { MainTexture = loader.Icons[kinds[i]] }
                    .Sized(150, 150)
                    .At(-330 + column * 660 - 270, 1120 - row * 280)
            );
        }

        Frame();
        Driver.Shot(Path.GetFullPath("../../../screens/content/challenge-pictures.png", AppContext.BaseDirectory));
    }

    [Fact]
    public void Without_a_download_the_type_or_the_reward_picks_the_built_in_picture()
    {
        var loader = Stage.Root.AddChild("Challenges").Attach(new ChallengeImageLoader());
        Frame();
        var easter = Finish(Run(() => loader.GetBackgroundAsync(ChallengeType.EASTER_EGG, "")));
        Assert.Same(loader.easterBackgroundTexture, easter?.Value);
        // Type 0 with no file name falls back to the default icon.
        Assert.Same(loader.defaultIconTexture, Finish(Run(() => loader.GetIconAsync(0, null)))?.Value);
        Assert.Same(
            loader.tournamentDefaultBackgroundTexture,
            Finish(Run(() => loader.GetBackgroundAsync(null, (Reward?)null)))?.Value
        );
    }
}
