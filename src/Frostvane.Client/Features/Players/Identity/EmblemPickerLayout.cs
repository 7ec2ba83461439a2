/*
 * Builds the node tree of the emblem step and wires it to the EmblemPicker that runs it. Build
 * lays three areas over one another in the shared creation frame: the jersey with its redo button,
 * the sheet of pages, and the approval card with its timed ring. It hands them to the picker and
 * then connects the clicks, which need the picker to exist. Page and Choice are passed as methods,
 * so pages and cells are made when the picker calls them.
 */
using System.Numerics;
using Frostvane.Client.Features.Onboarding;
using Frostvane.Client.UI.Styling;
using Frostvane.Client.UI.Widgets.Animation;
using Frostvane.Client.UI.Widgets.Paging;
using Frostvane.Engine;
using Frostvane.Engine.Animation;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Scrolling;
using Frostvane.Engine.Text;
using Frostvane.Engine.Widgets;
using Material.Icons;

namespace Frostvane.Client.Features.Players.Identity;

/// <summary>The emblem step: pages of borders, then of symbols, and the finished jersey.</summary>
public static class EmblemPickerLayout
{
    private const int PageWidth = Stage.Width - 2 * Theme.Margin;
    private const int Cell = 400;
    private const int ChoiceWidth = 300;
    private const int HintStrip = 120;
    /// <summary>
    /// Three rows of 400, 20 above the pages, 40 to spare and the dots' strip of 120 make 1380. The
    /// page area starts 20 down and ends 120 up, which leaves 1240 for pages 1200 high.
    /// </summary>
    private const int SheetHeight = 3 * Cell + 20 + 40 + HintStrip;

    public static EmblemPicker Build(Node screen)
    {
        var frame = CreationScreenLayout.Build(
            screen,
            2,
            "onboarding.choose_emblem",
            "onboarding.choose_emblem_description",
            "onboarding.next"
        );
        var main = frame.Content.Add(new Widget().Fill().Named("MainContainer"));
        var card = main.Add(Theme.Card(1080).Top(0));
        card.Add(Theme.Shape(BLXColor.LightGray, 0).Fill(28));
        var jersey = IdentityLayout.Jersey(card, 860);
        jersey.Node.Require<Widget>().CentreX().CentreY();
        jersey.Node.Attach(new PresentJerseyFromDataContainer { Jersey = jersey, ShouldLoadColors = true });
        var emblem = jersey.Emblem ?? throw new InvalidOperationException("The jersey has no emblem.");
        // Bumps the emblem to 1.12 over 1.4 seconds, first after 0.5 seconds and then every 3,
        // which leaves 1.6 seconds of rest between bumps.
        var highlight = Looper(emblem.Node, 1.12f, 1.4f, 0.5, 3);
        var reset = main.Add(
            Theme.Button("", ButtonStyle.Quiet, width: 700, height: 140).CentreX().Top(1180).Named("Redo")
        );
        reset.Caption.Key("onboarding.redo");

        // Main, popup and approval sit in the same content area and none is hidden here, so which
        // one shows is up to the picker, which is given all three.
        var popup = frame.Content.Add(new Widget().Fill().Named("EmblemPickerPopup"));
        var sheet = popup.Add(Theme.Card(SheetHeight).Top(0));
        // The page's dots have a strip of their own under the pages, clear of their last row of shapes.
        var marker = sheet.Add(
            PageMarkerLayout.BuildOnLight().CentreX().Bottom((HintStrip - PageMarkerLayout.Dot) / 2)
        );
        // The area is inset by 20 on both sides, hence a page width of PageWidth - 40. The private
        // Page overload subtracts the same 40, and the two must stay equal or the pages would not
        // match the selector's steps.
        var pages = Pages(
            sheet.Add(new Widget().FillWidth(20).Top(20).Bottom(HintStrip)),
            marker,
            PageWidth - 40,
            3 * Cell
        );

        var approval = frame.Content.Add(Theme.Card(SheetHeight).Top(0).Named("QuillonApproves"));
        approval.Add(Theme.RoundIcon(MaterialIconKind.AccountTieHat, BLXColor.Blue, 300).CentreX().Top(120));
        approval.Add(Theme.Title("").Key("onboarding.quillon_approves").CentreX().Top(480));
        approval.Add(
            Theme
                .Body("", Theme.MutedInk)
                .Key("onboarding.quillon_approves_text")
                .With(label => label.MaxLines = 3)
                .Aligned(TextAlignment.Center)
                .FillWidth(80)
                .Top(600)
        );
        var progress = approval.Add(Theme.Ring(BLXColor.Yellow, 180, 18).CentreX().Top(880).Named("Progress"));
        progress.Attach(
            new TweenFill
            {
                From = 0,
                To = 1,
                Duration = 10,
            }
        );
        var skip = approval.Add(Theme.Button("", ButtonStyle.Normal, width: 600).CentreX().Bottom(60));
        skip.Caption.Key("onboarding.skip");

        var picker = screen.Attach(
            new EmblemPicker
            {
                EmblemPickerPopup = popup,
                scrollSelect = pages,
                emblemContainerArchetype = Page,
                emblemArchetype = Choice,
                Jersey = jersey.Node.Require<Widget>(),
                JerseyEmblem = emblem,
                mainContainer = main,
                stageLabel = frame.Stage,
                titleLabel = frame.Title,
                descriptionLabel = frame.Description,
                resetButton = reset,
                nextButton = frame.Next,
                progressCircle = progress,
                quillonApprovesContainer = approval,
                jerseyEmblemHighlight = highlight,
            }
        );
        // Waiting out the ring and pressing skip take the same path. The handler is set this late
        // because the picker takes the ring in its initialiser, so the ring has to be built first.
        progress.GetComponent<TweenFill>()?.OnFinished = picker.SkipQuillon;
        reset.WhenClicked(() =>
        {
            // Asked at the moment of the click, so a tap on redo does nothing while the picker is
            // not taking any.
            if (picker.TakesTaps)
                picker.RedoButton();
        });
        skip.WhenClicked(picker.SkipQuillon);
        frame.Next.WhenClicked(picker.GotoNextScene);
        frame.Back.WhenClicked(() => OnboardingManager.Instance?.BackButtonPressed());
        return picker;
    }

    private static Node Page(Node rows) => Page(rows, PageWidth - 40, Cell);

    private static EmblemChoice Choice(Node page) => Choice(page, Cell, ChoiceWidth);

    /// <summary>
    /// The paged selector of the choices in the given area: one page at a time comes to rest in the middle, and the
    /// dots under it, which the caller places, say which page shows.
    /// </summary>
    internal static ScrollSelect Pages(Widget area, PageMarker marker, int pageWidth, int pageHeight)
    {
        area.Touchable = true;
        area.Named("EmblemPages");
        // A child that fills the area and cuts off what lies outside it, so a page scrolled aside
        // does not show beyond the sheet.
        var clip = area.Add(
            new Panel { Clipping = Clipping.Clip }
                .Fill()
                .Named("Clip")
        );
        return CardSelectorLayout.Build(area, clip, pageWidth, pageHeight, marker).Select;
    }

    /// <summary>
    /// A bump of the node to the given scale, set off by an interval looper on the node: first after the delay, then
    /// at every interval.
    /// </summary>
    internal static IntervalAnimationLooper Looper(Node node, float scale, float length, double first, double interval)
    {
        // The looper below fires the trigger that On ties to the Bump clip, so the strings in both
        // places have to agree. The clip peaks at half its length and ends back at 1, so Idle
        // takes over without a jump in size.
        node.Attach(
            new Animator(
                new AnimationClip("Idle"),
                new AnimationClip("Bump", length) { Next = "Idle" }.Track(
                    size => node.LocalScale = new Vector2(size),
                    (0, 1),
                    (length / 2, scale),
                    (length, 1)
                )
            )
            {
                DefaultClip = "Idle",
            }.On("Bump", "Bump")
        );
        return node.Attach(
            new IntervalAnimationLooper
            {
                trigger = "Bump",
                timeBeforeFirstAnimationStart = first,
                intervalBetweenAnimationStart = interval,
            }
        );
    }

    /// <summary>One page of choices, three by three cells of the given size.</summary>
    internal static Node Page(Node rows, int width, int cell) =>
        rows.Add(new Widget().Sized(width, 3 * cell).Named("EmblemPage")).Node;

    /// <summary>One choice: an emblem of the given width in the page's next cell, pulsing in its turn.</summary>
    internal static EmblemChoice Choice(Node page, int size, int choiceWidth)
    {
        // Counted before the new cell is added, so the first choice gets 0. Index 5 gives column 5
        // % 3 - 1 = 1 and row 1 - 5 / 3 = 0, the right-hand cell of the middle row. The page must
        // hold nothing but choices, and a tenth would land in row -2, below the page.
        var index = page.Children.Count;
        var cell = page.Add(
            new Widget { Touchable = true }
                .Sized(size, size)
                .At((index % 3 - 1) * size, (1 - index / 3) * size)
                .Named("EmblemChoice")
        );
        var emblem = IdentityLayout.Emblem(cell, choiceWidth);
        emblem.Node.Require<Widget>().Centre();
        // Half a second up, half a second back, once a second; and a slight turn every other second.
        emblem.Node.Attach(
            new TweenScale
            {
                From = Vector2.One,
                To = new Vector2(1.05f),
                Duration = 0.5f,
                Curve = Curve.EaseInOut,
            }
        );
        var emblemNode = emblem.Node;
        // The animator sits on the cell but rotates the emblem, so the cell that takes the touches
        // stays still while its picture moves. The angle swings to 3, then to -3, and ends at 0,
        // where Idle takes over.
        cell.Attach(
            new Animator(
                new AnimationClip("Idle"),
                new AnimationClip("Turn", 0.6f) { Next = "Idle" }.Track(
                    angle => emblemNode.LocalRotation = angle,
                    (0, 0),
                    (0.15f, 3),
                    (0.35f, -3),
                    (0.6f, 0)
                )
            )
            {
                DefaultClip = "Idle",
            }
        );
        var turn = cell.Attach(
            new LoopingAnimation
            {
                AnimationName = "Turn",
                loopDelay = 2,
                fixedStart = 0.25f,
            }
        );
        var pulse = cell.Attach(new LoopingTween { loopDelay = 1 });
        return cell.Attach(
            new EmblemChoice
            {
                Emblem = emblem,
                Button = cell.Attach(new Button()),
                Turn = turn,
                Pulse = pulse,
            }
        );
    }
}
