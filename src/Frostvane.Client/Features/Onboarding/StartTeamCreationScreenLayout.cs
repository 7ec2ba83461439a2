/*
 * Lays out the first team creation screen: a back button, three sample jerseys, a headline, a text
 * and a button to go on. A single ChangeToScene component, attached to the main button, serves
 * both directions, so the back button is created early but wired only at the end. The device's
 * back key has its own component, which goes through the onboarding manager instead.
 */
using Frostvane.Client.Features.Players.Identity;
using Frostvane.Client.Runtime.Widgets;
using Frostvane.Client.UI.Styling;
using Frostvane.Engine;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Text;
using Frostvane.Engine.Widgets;
using Frostvane.State.Model.Teams;
using Material.Icons;

namespace Frostvane.Client.Features.Onboarding;

/// <summary>The start of team creation, after a sign-in that found no club: what is about to happen.</summary>
public static class StartTeamCreationScreenLayout
{
    public static void Build(Node screen)
    {
        screen.Add(Theme.ArenaBackground());
        var back = screen.Add(Theme.IconButton(MaterialIconKind.ArrowLeft, Colour.White).Left(50).Top(90));
        // Attached to the button's own node, since the component checks whether the node it sits
        // on can be tapped before it acts on the key.
        back.Node.Attach(new TeamCreationBackKey());
        var row = screen.Add(new Widget().FillWidth().High(560).Top(420));
        string[][] clubs =
        [
            ["1770D5", "F9B22C", "F5F5F5"],
            ["9B1B30", "F5F5F5", "151515"],
            ["0E6B3A", "F9B22C", "F5F5F5"],
        ];
        for (var i = 0; i < clubs.Length; i++)
        {
            var design = new JerseyData();
            // The two numbers only vary the samples: the rows get 0 and 1, 3 and 6, then 6 and 11.
            // The three colours come from the matching row of clubs.
            design.Update((byte)(i * 3), (byte)(i * 5 + 1), clubs[i][0], clubs[i][1], clubs[i][2]);
            var jersey = IdentityLayout.Jersey(row, i == 1 ? 560 : 400);
            // The jerseys stand at -440, 0 and 440 across; the middle one is larger and offset 80
            // vertically from its neighbours.
            jersey.Node.Require<Widget>().CentreX((i - 1) * 440).CentreY(i == 1 ? 40 : -40);
            jersey.ShowFront(design, true);
            if (i == 1)
                jersey.Node.SetAsLastSibling();
        }

        screen.Add(Theme.Headline("", Colour.White).Key("onboarding.start_team_creation.title").CentreX().Top(1120));
        screen.Add(
            Theme
                .Body("", Theme.MutedWhite)
                .Key("onboarding.start_team_creation.text")
                .With(label => label.MaxLines = 4)
                .Aligned(TextAlignment.Center)
                .FillWidth(Theme.Margin * 2)
                .Top(1290)
        );
        var next = screen.Add(Theme.Button("", ButtonStyle.Main, width: 1000, height: 170).CentreX().Bottom(300));
        next.Caption.Key("onboarding.start_team_creation.button");
        var steps = next.Attach(
            new ChangeToScene
            {
                currentStep = OnboardingSubstep.TeamCreation,
                previousStep = OnboardingSubstep.LoginRegister,
            }
        );
        next.WhenClicked(steps.GotoNextScene);
        back.WhenClicked(steps.BackButtonPressed);
    }
}
