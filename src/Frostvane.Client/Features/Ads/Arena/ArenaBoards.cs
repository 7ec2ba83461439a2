/*
 * Stacks faces in a frame, one for the arena's own picture and one for each ad service, and gives
 * the units on those faces to a Billboard attached to the frame. Build makes the left and right
 * boards for a rink and attaches an ArenaBoards there, which Of later finds by walking the
 * screen's nodes. PreGame builds a single wide board that belongs to no ArenaBoards, so its caller
 * must keep the Billboard it returns. In both layouts the ad faces start disabled and the arena
 * picture is set at once, so a board has something to show before any ad arrives.
 */
using Frostvane.Client.Features.Ads.Showcase;
using Frostvane.Client.Features.Ads.Signage;
using Frostvane.Client.Features.Ads.Sponsors;
using Frostvane.Client.Features.Ads.Units;
using Frostvane.Client.Services;
using Frostvane.Engine;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Features.Ads.Arena;

/// <summary>
/// The two ad boards beside the ice of the match screen. Each shows the arena's own picture until one of its
/// units, one of each in-game ad service, has an ad.
/// </summary>
public sealed class ArenaBoards : Component
{
    /// <summary>
    /// Size of the picture faces. The frame behind them is 16 larger each way, 256 by 536, which
    /// leaves a rim of 8 around the centred face.
    /// </summary>
    public const int BoardWidth = 240;
    public const int BoardHeight = 520;

    /// <summary>The synchronized streams of the boards, one a side.</summary>
    public static IReadOnlyList<SignageStream> Streams { get; } =
    [new("arena_left", AdCreatives.Board(AdSponsor.Arena)), new("arena_right", AdCreatives.Board(AdSponsor.Arena))];

    /// <summary>
    /// Build fills this with the left board first, then the right, in the same order as Streams.
    /// </summary>
    public required IReadOnlyList<Billboard> Boards { get; init; }

    /// <summary>The boards of a screen, if it has any, also while the page that holds them is hidden.</summary>
    public static ArenaBoards? Of(Node screen) =>
        screen
            .Subtree(true)
            .Select(node => node.GetComponent<ArenaBoards>())
            .FirstOrDefault(boards => boards is not null);

    /// <summary>
    /// Reaches only the boards in this list; a PreGame board is switched through its own Billboard.
    /// </summary>
    public void EnableAll()
    {
        foreach (var board in Boards)
            board.EnableAdvertisements();
    }

    public void DisableAll()
    {
        foreach (var board in Boards)
            board.DisableAdvertisements();
    }

    /// <summary>Puts a board at the top of each side of the ice.</summary>
    public static ArenaBoards Build(Node rink, int top)
    {
        // Streams and unit ids are paired by position: Streams[0] is arena_left and goes with
        // inplay_left. Reordering Streams would put the wrong stream on each side.
        var left = Board(rink, Streams[0], "inplay_left", true, top);
        var right = Board(rink, Streams[1], "inplay_right", false, top);
        return rink.Attach(new ArenaBoards { Boards = [left, right] });
    }

    /// <summary>The wide board of a cup game's preview: the arena's banner until an advertiser's banner is there.</summary>
    public static Billboard PreGame(Node parent, int width, int height)
    {
        var frame = parent.Add(
            new Sprite { Colour = Colour.Hex("0B1424"), CornerRadius = 30 }
                .Sized(width, height)
                .Named("PreGameBillboard")
        );
        // The same banner serves the default face, the default unit and the showcase unit's
        // fallback, so falling back does not change the picture.
        var arena = AdCreatives.Banner(AdSponsor.Arena);

        TextureWidget Face(string name) =>
            frame.Add(
                new TextureWidget { Fit = PictureFit.Cover, CornerRadius = 24 }
                    .Fill(10)
                    .Named(name)
            );

        var defaultFace = Face("BillboardDefault");
        defaultFace.MainTexture = arena;
        var defaultUnit = defaultFace.Attach(
            new DefaultAdvertisementUnit { Surface = defaultFace, DefaultTexture = arena }
        );
        var showcaseFace = Face("BillboardShowcase");
        var surface = showcaseFace.Attach(
            new ShowcaseUnitSurface
            {
                UnitId = "pregame_board",
                Kind = ShowcaseUnitKind.InMenu,
                Renderer = showcaseFace,
            }
        );
        var showcase = showcaseFace.Attach(
            new ShowcaseInPlayAdvertisementUnit
            {
                InPlayUnit = surface,
                DefaultTexture = arena,
                priority = 1,
            }
        );
        // Leaves the default face as the only enabled one until something enables this face.
        showcaseFace.Enabled = false;
        return frame.Attach(new Billboard { DefaultAdvertisementUnit = defaultUnit, AdvertisementUnits = [showcase] });
    }

    /// <summary>
    /// Builds one side's board: a default face, a signage face fed by the synchronized stream and a
    /// showcase face known by its unit id. The left flag decides both the frame's name and the side
    /// it is anchored to.
    /// </summary>
    private static Billboard Board(Node parent, SignageStream stream, string unitId, bool left, int top)
    {
        var frame = parent.Add(
            new Sprite { Colour = Colour.Hex("0B1424"), CornerRadius = 26 }
                .Sized(BoardWidth + 16, BoardHeight + 16)
                .Top(top)
                .Named(left ? "LeftBoard" : "RightBoard")
        );
        if (left)
            frame.Left(32);
        else
            frame.Right(32);
        var arena = AdCreatives.Board(AdSponsor.Arena);

        TextureWidget Face(string name) =>
            frame.Add(
                new TextureWidget { Fit = PictureFit.Cover, CornerRadius = 22 }
                    .Sized(BoardWidth, BoardHeight)
                    .Centre()
                    .Named(name)
            );

        var defaultFace = Face("BoardDefault");
        defaultFace.MainTexture = arena;
        var defaultUnit = defaultFace.Attach(
            new DefaultAdvertisementUnit { Surface = defaultFace, DefaultTexture = arena }
        );

        // The quad and the unit must get the same stream, as both work for this one face.
        var signageFace = Face("BoardSignage");
        var quad = signageFace.Attach(new FVXQuadMeshAdUnit { Stream = stream, MeshRenderer = signageFace });
        var signage = signageFace.Attach(
            new SignageInPlayAdvertisementUnit
            {
                AdUnit = quad,
                SyncStream = stream,
                priority = 1,
            }
        );

        var showcaseFace = Face("BoardShowcase");
        var surface = showcaseFace.Attach(
            new ShowcaseUnitSurface
            {
                UnitId = unitId,
                Kind = ShowcaseUnitKind.InPlay,
                Renderer = showcaseFace,
            }
        );
        // Carries priority 2 against the signage unit's 1, so the Billboard can tell the two
        // services apart in rank.
        var showcase = showcaseFace.Attach(
            new ShowcaseInPlayAdvertisementUnit
            {
                InPlayUnit = surface,
                DefaultTexture = arena,
                priority = 2,
            }
        );

        signageFace.Enabled = false;
        showcaseFace.Enabled = false;
        return frame.Attach(
            new Billboard { DefaultAdvertisementUnit = defaultUnit, AdvertisementUnits = [signage, showcase] }
        );
    }
}
