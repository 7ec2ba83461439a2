using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Scenes;
using Frostvane.Client.UI.Styling;
using Frostvane.Engine;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Frostvane.State;
using Frostvane.State.Messaging.Requests;
using Frostvane.State.Model.Teams;
using Material.Icons;
using static Frostvane.State.Model.Lineups.LineupHandler;

namespace Frostvane.Client.Features.Lines.Tactics;

/// <summary>Builds the tactics screen: mentality per line, special teams, systems, ice time and the pulled goalie.</summary>
public static class TacticsScreenLayout
{
    private static TacticsData Tactics => DataCollection.TeamManager.MyTeam.Tactics;

    public static void Factory(Node container)
    {
        var screen = SceneScreen.Create(container, GameSceneTree.TacticsScreen);
        Build(screen);
    }

    public static TacticsScreen Build(Panel screen)
    {
        screen.Add(Theme.Background());
        var list = screen.Add(
            Theme.List().FillWidth().Top(Theme.TopBarHeight + TeamStripLayout.Height).Bottom(Theme.TabBarHeight)
        );
        var rows = new List<ChoiceRow>();
        var selectors = new List<TacticsSelector>();

        var mentality = Section(list, "team.tactics.sections.mentality", 130 + 4 * 150);
        selectors.AddRange(MentalityRows(mentality, 130));

        selectors.Add(Strategy(list, "team.tactics.power_play", LineupType.PP1));
        selectors.Add(Strategy(list, "team.tactics.box_play", LineupType.BP1));
        rows.Add(
            Choice(
                list,
                "team.tactics.sections.forechecking",
                [1, 2, 3, 4],
                [
                    "team.tactics.forecheck.1",
                    "team.tactics.forecheck.2",
                    "team.tactics.forecheck.3",
                    "team.tactics.forecheck.4",
                ],
                () => Tactics.ForecheckingSystem,
                value => TacticsRequests.RequestChangeForecheckingSystem(value, null)
            )
        );
        rows.Add(
            Choice(
                list,
                "team.tactics.sections.zone_entry",
                [1, 2, 3],
                ["team.tactics.controlled", "team.tactics.mixed", "team.tactics.dump_and_chase"],
                () => Tactics.ZoneEntryStrategy,
                value => TacticsRequests.RequestChangeIntoZone(value, null)
            )
        );
        rows.Add(
            Choice(
                list,
                "team.tactics.sections.breakout",
                [1, 2, 3],
                ["team.tactics.passing", "team.tactics.mixed", "team.tactics.rim"],
                () => Tactics.ZoneBreakoutStrategy,
                value => TacticsRequests.RequestChangeOutOfZone(value, null)
            )
        );

        var ice = Section(list, "team.tactics.sections.ice_time", 130 + 4 * 150);
        rows.AddRange(IceTimeRows(ice, 130).Rows);

        rows.Add(
            Choice(
                list,
                "team.tactics.sections.pull_goalie",
                [0, 1, 2, 5],
                ["team.tactics.pull.never", "team.tactics.pull.1", "team.tactics.pull.2", "team.tactics.pull.5"],
                () => Tactics.PullGoalieAtMinutesLeft,
                value => TacticsRequests.RequestChangePullGoalieAtMinutesLeft(value, null)
            )
        );

        Leaders(list);
        TeamStripLayout.Build(screen, 2);
        return screen.Attach(new TacticsScreen { rows = rows, selectors = selectors });
    }

    /// <summary>The captain and the two assistants as cards, each with the button that picks another.</summary>
    private static IceLeaderHandler Leaders(ScrollList list)
    {
        const int cardTop = 200;
        var card = Section(list, "team.tactics.leaders", cardTop + 460 + 200);
        var cards = new LineInformation[3];
        var empties = new Node[3];
        var buttons = new StyledButton[3];
        string[] names = ["CaptainButton", "Assistant1Button", "Assistant2Button"];
        string[] roles = ["team.tactics.captain", "team.tactics.assistant", "team.tactics.assistant"];
        for (var i = 0; i < 3; i++)
        {
            var column = card.Add(new Widget().SpanX(i / 3f, (i + 1) / 3f).FillHeight().Named("Leader" + i));
            column
                .Add(Theme.Heading("", BLXColor.Blue).UpperCase().CentreX().Top(120))
                .Attach(new TranslationLabel(roles[i]));
            var holder = column.Add(
                new Widget()
                    .Sized(Players.Cards.CardLayout.Width, Players.Cards.CardLayout.Height)
                    .CentreX()
                    .Top(cardTop)
            );
            holder.Node.LocalScale = new System.Numerics.Vector2(0.9f);
            cards[i] = LinesScreenLayout.Card(holder.Node);
            cards[i].EnableDrag(false);
            var empty = holder.Add(Theme.Shape(Theme.Ink.WithAlpha(0.06f), 28).Fill().Named("EmptyLeader"));
            empty.Add(Theme.Icon(MaterialIconKind.AccountQuestionOutline, 160, Theme.MutedInk).CentreX().CentreY(40));
            empty
                .Add(
                    Theme
                        .Small("", Theme.MutedInk)
                        .Aligned(Engine.Text.TextAlignment.Center)
                        .FillWidth(30)
                        .CentreY(-110)
                )
                .Attach(new TranslationLabel("team.tactics.no_leader"));
            empties[i] = empty.Node;
            buttons[i] = column.Add(Theme.Button("", ButtonStyle.Main, 300, 120).CentreX().Bottom(50).Named(names[i]));
            buttons[i].Caption.Node.Attach(new TranslationLabel("team.tactics.change_leader"));
        }
        var handler = card.Attach(
            new IceLeaderHandler
            {
                CaptainPlayerCard = cards[0],
                Assistant1PlayerCard = cards[1],
                Assistant2PlayerCard = cards[2],
                CaptainEmptyCard = empties[0],
                Assistant1EmptyCard = empties[1],
                Assistant2EmptyCard = empties[2],
            }
        );
        var opener = card.Attach(new PickLeadersOnIceOpener());
        foreach (var button in buttons)
            button.Clicks.Add(() => opener.OpenScene(button.Node));
        return handler;
    }

    /// <summary>A row of mentality icons for each of the four lines, 150 apart from <paramref name="top"/> on.</summary>
    public static List<TacticsSelector> MentalityRows(Widget card, int top)
    {
        var selectors = new List<TacticsSelector>();
        for (var line = 0; line < 4; line++)
        {
            var type = (LineupType)line;
            var row = card.Add(
                new Widget().FillWidth(50).High(130).Top(top + line * 150).Named("MentalityLine" + line)
            );
            var name = row.Add(Theme.Heading("", Theme.Ink).Left().CentreY().Wide(230));
            name.Node.Attach(new TranslationLabel("team.line")).SetDynamicValue("number", line + 1);
            var value = row.Add(Theme.Small("").Right().CentreY().Wide(330).Aligned(Engine.Text.TextAlignment.Right));
            var icons = row.Add(new Widget().Left(240).Right(340).FillHeight());
            var selector = ChoiceRowLayout.Icons(
                icons,
                5,
                110,
                parts => new TacticsSelector
                {
                    faces = parts.Faces,
                    icons = parts.Icons,
                    valueLabel = value.Node.Attach(new TranslationLabel()),
                }
            );
            selector.Setup(type);
            selectors.Add(selector);
        }
        return selectors;
    }

    /// <summary>The ice-time levels of the four lines, 150 apart from <paramref name="top"/> on.</summary>
    public static MinutesOnIceSliderHandler IceTimeRows(Widget card, int top)
    {
        var rows = new List<ChoiceRow>();
        for (var line = 0; line < 4; line++)
        {
            var row = card.Add(new Widget().FillWidth(50).High(120).Top(top + line * 150).Named("IceTimeLine" + line));
            var name = row.Add(Theme.Heading("", Theme.Ink).Left().CentreY().Wide(230));
            name.Node.Attach(new TranslationLabel("team.line")).SetDynamicValue("number", line + 1);
            var options = row.Add(new Widget().Left(240).Right().FillHeight());
            rows.Add(
                ChoiceRowLayout.Captions(
                    options,
                    4,
                    parts => new ChoiceRow { faces = parts.Faces, captions = parts.Captions }
                )
            );
        }
        var target = card.Add(new Widget().Sized(10, 10).CentreX().Top(top).Named("IceTimeTarget"));
        var handler = card.Attach(
            new MinutesOnIceSliderHandler
            {
                toggleSelectorLine1 = rows[0],
                toggleSelectorLine2 = rows[1],
                toggleSelectorLine3 = rows[2],
                toggleSelectorLine4 = rows[3],
                tooltipTarget = target.Node,
            }
        );
        handler.Setup();
        return handler;
    }

    private static Sprite Section(ScrollList list, string key, int height)
    {
        var card = list.Rows.Node.Add(Theme.Card(height));
        var title = card.Add(Theme.Caption("", Theme.MutedInk).Left(50).Top(45));
        title.Node.Attach(new TranslationLabel(key));
        return card;
    }

    private static TacticsSelector Strategy(ScrollList list, string key, LineupType type)
    {
        var card = Section(list, key, 330);
        var value = card.Add(Theme.Small("").Right(50).Top(45).Wide(500).Aligned(Engine.Text.TextAlignment.Right));
        var row = card.Add(new Widget().FillWidth(40).High(130).Top(140));
        var selector = ChoiceRowLayout.Captions(
            row,
            3,
            parts => new TacticsSelector
            {
                faces = parts.Faces,
                captions = parts.Captions,
                valueLabel = value.Node.Attach(new TranslationLabel()),
            }
        );
        selector.Setup(type);
        return selector;
    }

    private static ChoiceRow Choice(
        ScrollList list,
        string key,
        byte[] values,
        string[] keys,
        Func<byte> read,
        Action<byte> send
    )
    {
        var card = Section(list, key, 330);
        var row = card.Add(new Widget().FillWidth(40).High(130).Top(140));
        var choice = ChoiceRowLayout.Captions(
            row,
            values.Length,
            parts => new ChoiceRow { faces = parts.Faces, captions = parts.Captions }
        );
        (choice.read, choice.send) = (read, send);
        choice.Setup(values, keys);
        return choice;
    }
}
