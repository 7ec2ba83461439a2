using Frostvane.Client.Runtime.Timing;
using Frostvane.Client.UI.Bars;
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Scenes;
using Frostvane.Client.UI.Styling;
using Frostvane.Client.UI.Widgets;
using Frostvane.Engine;
using Frostvane.Engine.Animation;
using Frostvane.Engine.Art;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Text;
using Frostvane.Engine.Widgets;
using Frostvane.Protocol.Codes;
using Material.Icons;

namespace Frostvane.Client.Features.Development;

/// <summary>
/// The development tab: under the top bar a strip of two tabs, facilities and arena; on the facilities page one tile
/// per building with its picture, level and a running upgrade's countdown.
/// </summary>
public static class DevelopmentScreenLayout
{
    public const int StripHeight = 130;
    public const int ContentTop = Theme.TopBarHeight + StripHeight + 30;
    public const int TileHeight = 620;
    private const int TileWidth = (Stage.Width - 3 * Theme.Margin) / 2;
    public const int LockBackingWidth = 340;
    public const int LockBackingPadding = 16;
    private static readonly Colour LockBacking = Colour.Hex("0B1526").WithAlpha(0.85f);

    public static void FacilitiesFactory(Node container)
    {
        var screen = SceneScreen.Create(container, GameSceneTree.FacilitiesScreen);
        Build(screen);
    }

    public static void ArenaFactory(Node container)
    {
        var screen = SceneScreen.Create(container, GameSceneTree.ArenaScreen);
        screen.Add(Theme.ArenaBackground().Fill());
        Strip(screen, main: false);
        var body = screen.Add(new Widget().FillWidth().Top(ContentTop).BetweenBars().Named("ArenaPage"));
        Arena.ArenaPage.Build(body.Node);
    }

    public static DevelopmentScreenManager Build(Node screen)
    {
        screen.Add(Theme.Background());
        screen.Add(new Sprite("pattern_ice") { Colour = Colour.White.WithAlpha(0.06f), Fit = PictureFit.Cover }.Fill());
        Strip(screen, main: true);

        var list = screen.Add(Theme.List(spacing: 0).Top(ContentTop).BetweenBars().FillWidth());
        list.View.EndPadding = 80;
        var grid = list.Rows.Node.Add(
            new Widget().Sized(Stage.Width, 3 * (TileHeight + Theme.Margin)).Named("Buildings")
        );

        var tiles = new List<KeyFacilityPair>();
        LockableButton Place(int index, byte type, string nameKey, int unlock, int configId)
        {
            var (tile, button) = Tile(grid.Node, index, type, nameKey, unlock, configId);
            if (tile is not null)
                tiles.Add(new(type, tile));
            return button;
        }

        var scout = Place(0, BuildingType.SCOUT_OFFICE, "club.scout_office.headline", 0, 0);
        var academy = Place(1, BuildingType.YOUTH_ACADEMY, "club.youth_academy.headline", 0, 2);
        var training = Place(2, BuildingType.TRAINING_FACILITIES, "club.training_facilities.headline", 0, 0);
        var office = Place(3, BuildingType.HEAD_OFFICE, "club.head_office.headline", 0, 1);
        var medical = Place(4, BuildingType.MEDICAL, "club.medical_facilities.headline", -1, 0);
        var supporters = Place(5, BuildingType.SUPPORTER_FACILITIES, "club.supporter_facilities.headline", 0, 0);

        screen.Attach(new FacilitiesManager { dictionaryInput = tiles }).SetUp();
        var entry = grid.Attach(EntryAnimator(grid));
        var manager = screen.Attach(
            new DevelopmentScreenManager
            {
                entryAnimation = () => entry.Play(EntryClip),
                transferLock = scout,
                academyLock = academy,
                trainingLock = training,
                boardroomLock = office,
                medicalLock = medical,
            }
        );
        manager.BecomeInstance();
        scout.button.WhenClicked(manager.OnScoutButton);
        academy.button.WhenClicked(manager.OnYouthButton);
        training.button.WhenClicked(manager.OnTrainingButton);
        office.button.WhenClicked(manager.OnOfficeButton);
        supporters.button.WhenClicked(DevelopmentScreenManager.OnSupportButton);
        return manager;
    }

    private static void Strip(Node screen, bool main)
    {
        var strip = screen.Add(
            new Widget().FillWidth().Top(Theme.TopBarHeight).High(StripHeight).Named("DevelopmentTabs")
        );
        var menu = ScrollMenuLayout.Build(strip.Node, ["development.tabs.facilities", "development.tabs.arena"], 7);
        strip.Attach(new DevelopmentScreenNavigator { scrollMenu = menu, main = main });
    }

    /// <summary>The clip in which the buildings' tiles come up as the page is shown.</summary>
    public const string EntryClip = "Entry";

    /// <summary>
    /// The page's entry: the tiles fade in. Only their opacity moves, so that the list keeps the place it gave them.
    /// Its resting clip shows them whole, so a page left in the middle of its entry comes back whole.
    /// </summary>
    public static Animator EntryAnimator(Widget grid) =>
        new(
            new AnimationClip("Idle").Track(shown => grid.Alpha = shown, (0, 1)),
            new AnimationClip(EntryClip, 0.3f).Track(shown => grid.Alpha = shown, (0, 0), (0.3f, 1))
        )
        {
            DefaultClip = "Idle",
        };

    /// <summary>The animator whose "Click" trigger gives a pressed picture a short dip before its screen opens.</summary>
    public static Animator PressDip(Node node) =>
        node.Attach(
            new Animator(
                new AnimationClip(DevelopmentScreenManager.ClickTrigger, 0.2f).Track(
                    scale => node.LocalScale = new(scale, scale),
                    (0, 1),
                    (0.08f, 0.95f),
                    (0.2f, 1)
                )
            )
        );

    /// <summary>A building's tile: its picture, name and level, a countdown while it is upgraded, and its lock.</summary>
    private static (FacilityUpgradeItem? Tile, LockableButton Lock) Tile(
        Node grid,
        int index,
        byte type,
        string nameKey,
        int unlock,
        int configId
    )
    {
        var column = index % 2;
        var row = index / 2;
        var card = grid.Add(
            Theme
                .Card(TileHeight, BLXColor.DarkBlue)
                .Sized(TileWidth, TileHeight)
                .Left(Theme.Margin + column * (TileWidth + Theme.Margin))
                .Top(row * (TileHeight + Theme.Margin))
                .Named(EngineNames.Building(type))
        );
        var button = card.Attach(new Button());
        PressDip(card.Node);
        card.Add(Theme.Shape(Colour.White.WithAlpha(0.1f), 30).Sized(380, 380).CentreX().Top(30));
        // The buildings the club does not upgrade yet have a picture of their own, not one of their levels.
        var plain = type is BuildingType.MEDICAL or BuildingType.SUPPORTER_FACILITIES;
        // Under the thumbnail of its level stands the building's own drawing: it shows until the thumbnail has come,
        // and at level 0, which has none.
        if (!plain)
            card.Add(
                new Sprite(Drawing(type)) { Fit = PictureFit.Cover }
                    .Sized(360, 360)
                    .CentreX()
                    .Top(40)
                    .Named("BuildingDrawing")
            );
        var picture = card.Add(new TextureWidget().Sized(360, 360).CentreX().Top(40).Named("BuildingPicture"));
        if (plain)
            card.Add(
                new Sprite(type == BuildingType.MEDICAL ? "medical_centre" : "supporter_facilities")
                {
                    Fit = PictureFit.Cover,
                }
                    .Sized(360, 360)
                    .CentreX()
                    .Top(40)
                    .Named("MedicalPicture")
            );
        card.Add(
                Theme
                    .Text("", Theme.BodySize, FontFace.Black, Colour.White)
                    .UpperCase()
                    .Aligned(TextAlignment.Center)
                    .FillWidth(20)
                    .Top(430)
                    .High(60)
            )
            .Attach(new TranslationLabel(nameKey));
        var level = card.Add(
            Theme
                .Text("", Theme.SmallSize, FontFace.Bold, BLXColor.Yellow)
                .Aligned(TextAlignment.Center)
                .FillWidth(20)
                .Top(495)
                .High(50)
        );

        var holder = card.Add(new Widget().FillWidth(40).Bottom(16).High(60).Named("Countdown"));
        var timer = holder.Add(
            Theme.Text("", Theme.SmallSize, FontFace.Black, Colour.White).Aligned(TextAlignment.Center).Fill()
        );
        var bar = Theme.FillBar(BLXColor.Green, 12);
        holder.Add(bar.Node.Require<Widget>()).FillWidth().Bottom(-6);
        var countdown = holder.Attach(new TimeCountdownComponent { timeLabel = timer, progressbar = bar });

        var lockOverlay = card.Add(Theme.Shape(Colour.Black.WithAlpha(0.6f), Theme.Corner).Fill().Named("Lock"));
        lockOverlay.Add(Theme.Icon(MaterialIconKind.Lock, 120, Colour.White).CentreX().CentreY(170));
        // The reason and the level sit on a backing of their own below the lock, so that the picture's windows and
        // roofs don't run through them.
        var backing = lockOverlay.Add(
            Theme
                .Shape(LockBacking, 30)
                .Sized(LockBackingWidth, unlock < 0 ? 92 : 180)
                .CentreX()
                .CentreY(unlock < 0 ? 54 : 10)
                .Named("LockReason")
        );
        var reason = backing.Add(
            Theme
                .Text("", Theme.SmallSize, FontFace.Bold, Colour.White)
                .With(label => (label.MaxLines, label.Overflow) = (1, TextOverflow.Shrink))
                .Aligned(TextAlignment.Center)
                .FillWidth(LockBackingPadding)
                .Top(18)
                .High(56)
        );
        var unlockLevel = backing.Add(
            Theme
                .Text("", Theme.TitleSize, FontFace.Black, BLXColor.Yellow)
                .Aligned(TextAlignment.Center)
                .FillWidth(LockBackingPadding)
                .Bottom(12)
                .High(90)
        );
        lockOverlay.SetActive(false);
        var lockable = card.Attach(
            new LockableButton
            {
                button = button,
                buttonLockSprite = lockOverlay.Node,
                buttonLockLevelLabel = unlock < 0 ? null : unlockLevel,
                reasonLabel = reason,
                levelToUnlock = unlock,
                UnlockByConfigId = configId,
            }
        );

        if (plain)
        {
            // The medical centre is drawn with its lock but cannot be opened or upgraded yet; the supporters'
            // buildings open their own screen.
            countdown.Node.SetActive(false);
            picture.SetActive(false);
            level.SetActive(false);
            return (null, lockable);
        }
        countdown.Node.SetActive(false);
        var tile = card.Attach(
            new FacilityUpgradeItem
            {
                image = picture,
                levelLabel = level,
                countdown = countdown,
            }
        );
        return (tile, lockable);
    }

    /// <summary>The shipped drawing of a building that has levels, without the level's pennants.</summary>
    public static string Drawing(byte type) =>
        type switch
        {
            BuildingType.ARENA => "arena",
            BuildingType.SCOUT_OFFICE => "transfer",
            BuildingType.YOUTH_ACADEMY => "academy",
            BuildingType.TRAINING_FACILITIES => "training",
            BuildingType.HEAD_OFFICE => "office",
            _ => "",
        };
}

/// <summary>The node names by which the buildings' tiles are found.</summary>
public static class EngineNames
{
    public static string Building(byte type) =>
        type switch
        {
            BuildingType.SCOUT_OFFICE => "ScoutOfficeTile",
            BuildingType.YOUTH_ACADEMY => "AcademyTile",
            BuildingType.TRAINING_FACILITIES => "TrainingTile",
            BuildingType.HEAD_OFFICE => "HeadOfficeTile",
            BuildingType.MEDICAL => "MedicalTile",
            BuildingType.SUPPORTER_FACILITIES => "SupporterTile",
            _ => "BuildingTile",
        };
}
