/*
 * Lays out the leaderboard page and connects its nodes to the components that run it. Factory
 * makes the scene's screen and passes it to Build, which attaches a SocialLeaderboardManager
 * holding the list's rows and scroll view. The manager later clears and refills those rows, by
 * default calling Title for the tier titles and GroupRowLayout.Row for the groups.
 * EmptyWhileNoRows watches the same rows node, so the manager never has to report whether the list
 * is empty.
 */
using Frostvane.Client.Features.Shop.Tiles;
using Frostvane.Client.UI.Bars;
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Scenes;
using Frostvane.Client.UI.Styling;
using Frostvane.Engine;
using Frostvane.Engine.Animation;
using Frostvane.Engine.Art;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Text;
using Frostvane.Engine.Widgets;
using Material.Icons;

namespace Frostvane.Client.Features.Social.Leaderboards;

/// <summary>Builds the leaderboard page and its tier title rows.</summary>
public static class SocialLeaderboardLayout
{
    /// <summary>
    /// The same width and height as a group row in GroupRowLayout, so titles and rows line up in
    /// one list; change them together.
    /// </summary>
    private const int Width = Stage.Width - 2 * Theme.Margin;
    private const int TitleHeight = 190;

    public static void Factory(Node container)
    {
        var screen = SceneScreen.Create(container, GameSceneTree.LeaderboardsScreen);
        Build(screen);
    }

    public static SocialLeaderboardManager Build(Panel screen)
    {
        screen.Add(Theme.Background());
        var body = screen.Add(new Widget().FillWidth().Top(SocialNavigatorLayout.PagesTop).BetweenBars().Named("Body"));
        var heading = body.Add(new Widget().FillWidth(Theme.Margin).Top(30).High(150));
        heading
            .Add(Theme.Title("", Colour.White).UpperCase().Aligned(TextAlignment.Left).FillWidth().Top().High(90))
            .Attach(new TranslationLabel("social_league.leaderboard_title"));
        heading
            .Add(Theme.Small("", Theme.MutedWhite).Aligned(TextAlignment.Left).FillWidth().Bottom().High(56))
            .Attach(new TranslationLabel("social_league.leaderboard_subtitle"));
        // The heading ends at 30 + 150 = 180, which leaves 20 above the list.
        var list = body.Add(Theme.List(spacing: 18).FillWidth().Top(200).Bottom());
        list.View.EndPadding = 60;
        var empty = body.Add(Theme.EmptyState(MaterialIconKind.PodiumGold, "").CentreY(-40));
        // Relies on the second child of the empty state being its text; another order of children
        // there would put the translation on the wrong node.
        empty.Node.Children[1].Attach(new TranslationLabel("social_league.leaderboard_empty"));
        var manager = screen.Attach(new SocialLeaderboardManager { groupsGrid = list.Rows, scrollView = list.View });
        // Sits on the body rather than on the node that it switches, so its updates do not depend
        // on whether the empty state is active.
        body.Attach(new EmptyWhileNoRows { rows = list.Rows.Node, empty = empty.Node });
        return manager;
    }

    /// <summary>A tier's title: its name on the tier's gradient, the coins each member wins and the pack.</summary>
    public static SocialLeaderboardRewardTitle Title(Node parent)
    {
        var row = parent.Add(
            new Sprite { CornerRadius = Theme.Corner }
                .Sized(Width, TitleHeight)
                .Named("RewardTitle")
        );
        var particles = new List<Node>();
        // One glow for each title index that TryEnableParticles can light, all in the same spot.
        // With three paid tiers, indexes 0 to 2 are stars and index 3, the title over the unpaid
        // groups, is the group icon.
        for (var i = 0; i < 4; i++)
        {
            var glow = row.Add(
                Theme
                    .Icon(
                        i == 3 ? MaterialIconKind.AccountGroup : MaterialIconKind.StarFourPoints,
                        70,
                        Colour.White.WithAlpha(0.55f)
                    )
                    .Left(40)
                    .CentreY()
            );
            glow.Attach(
                new TweenAlpha
                {
                    From = 0.3f,
                    To = 1,
                    Duration = 1.2f,
                    Style = TweenStyle.PingPong,
                }
            );
            // All start hidden, since the tier is not known here; the manager lights one after
            // Setup.
            glow.SetActive(false);
            particles.Add(glow.Node);
        }
        var title = row.Add(
            Theme.Heading("", Colour.White).UpperCase().Aligned(TextAlignment.Left).Left(140).CentreY().Sized(700, 66)
        );
        var packArea = row.Add(
            new Widget { Touchable = true }
                .Sized(150, 170)
                .Right(40)
                .CentreY()
                .Named("TierPack")
        );
        // The picture fills a touchable area that also carries the Button, so the whole 150 by 170
        // takes the click and not just the drawn pack.
        var picture = packArea.Add(new TextureWidget { Fit = PictureFit.Contain }.Fill());
        var pack = packArea.Attach(new CardPackSimple { Texture = picture, Button = packArea.Attach(new Button()) });
        return row.Attach(
            new SocialLeaderboardRewardTitle
            {
                Background = row,
                // The tier's default text stays where its key has no translation.
                TitleLabel = title.Attach(new TranslationLabel { overwriteTextIfNoKey = false }),
                CardPack = pack,
                Particles = particles,
            }
        );
    }
}

/// <summary>Shows the empty leaderboard's row while the list holds no row.</summary>
public sealed class EmptyWhileNoRows : Component
{
    public Node? rows;
    public Node? empty;

    protected override void Update()
    {
        // Titles count as rows too: with no groups but three paid tiers the plan still holds three
        // titles, so the empty state stays hidden. Without a rows node it is hidden as well.
        var none = rows is not null && rows.Children.Count == 0;
        // Writes only on a change, so the node is not switched again on each update.
        if (empty is not null && empty.ActiveSelf != none)
            empty.ActiveSelf = none;
    }
}
