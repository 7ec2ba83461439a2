/*
 * Lays out the arena page and keeps its facts current. Build adds the widgets to the given body,
 * lets ArenaNameUpdate and ArenaRenameButton work on the same name label, and routes taps on the
 * picture and on the button below it to one ArenaImageContainer, which it returns.
 * ArenaPageRefresher, attached to the body, fills in the picture and the line of facts that Build
 * leaves empty, and checks level and capacity for changes in each Update.
 */
using Frostvane.Client.Content.Loaders;
using Frostvane.Client.Runtime;
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Styling;
using Frostvane.Engine;
using Frostvane.Engine.Animation;
using Frostvane.Engine.Art;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Text;
using Frostvane.Engine.Widgets;
using Frostvane.Protocol.Codes;
using Frostvane.State;
using Material.Icons;

namespace Frostvane.Client.Features.Development.Arena;

/// <summary>
/// The arena page of the development tab: the arena's name with its rename button, its level and capacity, and its
/// picture, which opens the arena's details, as does the button under it.
/// </summary>
public static class ArenaPage
{
    public static ArenaImageContainer Build(Node body)
    {
        var name = body.Add(
            Theme
                .Text("", Theme.TitleSize, FontFace.Black, Colour.White)
                .UpperCase()
                .Aligned(TextAlignment.Center)
                .FillWidth(200)
                .Top(20)
                .High(180)
                .Named("ArenaName")
        );
        name.MaxLines = 2;
        name.Attach(new ArenaNameUpdate());
        var rename = body.Add(
            Theme.IconButton(MaterialIconKind.Pencil, BLXColor.Yellow, 80).Node.Require<Widget>().Right(70).Top(70)
        );
        rename.Node.Name = "RenameArena";
        var renamer = body.Attach(new ArenaRenameButton { ArenaName = name });
        rename.Node.Require<Button>().WhenClicked(renamer.RenameButtonPressed);

        var facts = body.Add(
            Theme
                .Text("", Theme.BodySize, FontFace.Bold, BLXColor.Yellow)
                .Aligned(TextAlignment.Center)
                .FillWidth(Theme.Margin)
                .Top(210)
                .High(60)
                .Named("ArenaFacts")
        );

        // The header picture is twice as wide as it is high.
        var frame = body.Add(Theme.Card(800, BLXColor.DarkBlue).CentreX().Top(300).Named("ArenaPicture"));
        // In the frame, 800 high, the picture ends at 660; the pale strip takes 670 to 780 and its
        // caption 690 to 760, centred in the strip.
        var picture = frame.Add(new TextureWidget().FillWidth(30).Top(30).High(630).Named("ArenaSprite"));
        frame.Add(Theme.Shape(Colour.White.WithAlpha(0.12f), 0).FillWidth(30).Bottom(20).High(110));
        frame
            .Add(
                Theme
                    .Text("", Theme.BodySize, FontFace.Black, Colour.White)
                    .UpperCase()
                    .Aligned(TextAlignment.Center)
                    .FillWidth(40)
                    .Bottom(40)
                    .High(70)
            )
            .Attach(new TranslationLabel("club.arena.tap_to_see"));
        DevelopmentScreenLayout.PressDip(frame.Node);

        var button = Theme.Button("", ButtonStyle.Main, 900, 150);
        body.Add(button).CentreX().Top(1160).Named("ArenaUpgrades");
        button.Caption.Attach(new TranslationLabel("club.arena.arena_upgrades.headline"));

        // The frame and the button share one container, so its invoking flag lets taps on both
        // within the short opening delay open the details just once. The dip is triggered on the
        // frame whichever of the two was tapped.
        var container = frame.Attach(new ArenaImageContainer { arenaSpriteParent = frame.Node });
        frame.Attach(new Button()).WhenClicked(container.ArenaButtonPressed);
        button.WhenClicked(container.ArenaButtonPressed);
        body.Attach(new ArenaPageRefresher { picture = picture, facts = facts });
        return container;
    }
}

/// <summary>Shows the arena's current picture, level and capacity whenever the page comes back.</summary>
public sealed class ArenaPageRefresher : Component
{
    public required TextureWidget picture { get; init; }
    public required Label facts { get; init; }
    private byte shownLevel;
    /// <summary>
    /// Starts at -1 so that an arena with level 0 and capacity 0 still differs from what was last
    /// shown, and Update refreshes.
    /// </summary>
    private int shownCapacity = -1;

    protected override void OnEnable() => Refresh();

    protected override void Update()
    {
        var arena = DataCollection.FacilityManager.ArenaFacility;
        if (arena.Level != shownLevel || arena.ArenaCapacity != shownCapacity)
            Refresh();
    }

    /// <summary>
    /// The shown values are stored before the texts and the picture are set, so that Update does
    /// not call this again in every frame for the same change. Without a Translation the words are
    /// left empty, and without a FacilityLoader the picture stays as it is until a later Refresh.
    /// </summary>
    private void Refresh()
    {
        var arena = DataCollection.FacilityManager.ArenaFacility;
        (shownLevel, shownCapacity) = (arena.Level, arena.ArenaCapacity);
        var level =
            Translation.Instance?.GetString("club.facilities.lvl_value", ("value", arena.Level.ToString())) ?? "";
        var capacity = Translation.Instance?.GetString("club.arena.capacity") ?? "";
        facts.Text = $"{level}  ·  {capacity} {EngineUtilities.GetGroupedNumber(arena.ArenaCapacity)}";
        if (FacilityLoader.Instance is { } loader)
            _ = EngineUtilities.TryChangeTextureAsync(
                picture,
                () => loader.GetHeaderAsync(BuildingType.ARENA, arena.Level)
            );
    }
}
