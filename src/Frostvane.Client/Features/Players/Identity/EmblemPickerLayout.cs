using System.Numerics;
using Frostvane.Client.Features.Onboarding;
using Frostvane.Client.UI.Styling;
using Frostvane.Client.UI.Widgets.Animation;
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
        var highlight = emblem.Node.Attach(
            new TweenScale
            {
                From = Vector2.One,
                To = new Vector2(1.12f),
                Duration = 0.7f,
                Style = TweenStyle.PingPong,
                Curve = Curve.EaseInOut,
            }
        );
        var reset = main.Add(
            Theme.Button("", ButtonStyle.Quiet, width: 700, height: 140).CentreX().Top(1180).Named("Redo")
        );
        reset.Caption.Key("onboarding.redo");

        var popup = frame.Content.Add(new Widget().Fill().Named("EmblemPickerPopup"));
        // The swipe hint has a strip of its own under the pages, clear of their last row of shapes.
        var sheet = popup.Add(Theme.Card(SheetHeight).Top(0));
        var pages = sheet.Add(
            Theme.List(ScrollAxis.Horizontal, spacing: 0).FillWidth(20).Top(20).Bottom(HintStrip).Named("EmblemPages")
        );
        pages.Rows.Attach(new CenterOnChild());
        var hint = sheet.Add(
            Theme
                .Icon(MaterialIconKind.GestureSwipeHorizontal, 70, Theme.MutedInk)
                .CentreX()
                .Bottom(30)
                .Named("SwipeHint")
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
                swipeHint = hint.Node,
            }
        );
        progress.GetComponent<TweenFill>()?.OnFinished = picker.SkipQuillon;
        reset.WhenClicked(() =>
        {
            if (picker.TakesTaps)
                picker.RedoButton();
        });
        skip.WhenClicked(picker.SkipQuillon);
        frame.Next.WhenClicked(picker.GotoNextScene);
        frame.Back.WhenClicked(picker.BackPressed);
        return picker;
    }

    private static Node Page(Node rows) => Page(rows, PageWidth - 40, Cell);

    private static EmblemChoice Choice(Node page) => Choice(page, Cell, ChoiceWidth);

    /// <summary>One page of choices, three by three cells of the given size.</summary>
    internal static Node Page(Node rows, int width, int cell) =>
        rows.Add(new Widget().Sized(width, 3 * cell).Named("EmblemPage")).Node;

    /// <summary>One choice: an emblem of the given width in the page's next cell, pulsing in its turn.</summary>
    internal static EmblemChoice Choice(Node page, int size, int choiceWidth)
    {
        var index = page.Children.Count;
        var cell = page.Add(
            new Widget { Touchable = true }
                .Sized(size, size)
                .At((index % 3 - 1) * size, (1 - index / 3) * size)
                .Named("EmblemChoice")
        );
        var emblem = IdentityLayout.Emblem(cell, choiceWidth);
        emblem.Node.Require<Widget>().Centre();
        // Half a second up, half a second back, once a second.
        emblem.Node.Attach(
            new TweenScale
            {
                From = Vector2.One,
                To = new Vector2(1.05f),
                Duration = 0.5f,
                Curve = Curve.EaseInOut,
            }
        );
        var pulse = cell.Attach(new LoopingTween { loopDelay = 1 });
        return cell.Attach(
            new EmblemChoice
            {
                Emblem = emblem,
                Button = cell.Attach(new Button()),
                Pulse = pulse,
            }
        );
    }
}
