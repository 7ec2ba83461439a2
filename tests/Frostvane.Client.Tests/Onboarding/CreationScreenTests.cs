/*
 * Drives the club creation steps for colours, emblem and name with simulated taps and checks what
 * each leaves in the manager's registration container. Open gives a test a stage with an
 * OnboardingManager already attached. Where a step needs the choices of earlier ones, the test
 * writes them into regContainer by hand, then builds that step's layout on a panel of its own and
 * taps it. The container is thus the link between the steps: colours go in first, then the emblem
 * and symbol, then the name.
 */
using Frostvane.Client.Features.Onboarding;
using Frostvane.Client.Features.Players.Identity;
using Frostvane.Client.Session.Registration;
using Frostvane.Client.Tests.Identity;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Tests.Onboarding;

[Collection(ClientStatics.Name)]
public class CreationScreenTests
{
    /// <summary>
    /// The manager goes on the screen's first child before the frames run, so a test gets it after
    /// it has already lived on a running stage.
    /// </summary>
    private static (IdentityStage World, OnboardingManager Manager) Open()
    {
        var world = new IdentityStage();
        var manager = world.Screen.Node.Children[0].Attach(new OnboardingManager());
        world.Driver.Frames();
        return (world, manager);
    }

    [Fact]
    public void TheColourStepPicksFromThePaletteAndKeepsTheColoursForTheEmblemStep()
    {
        var (world, manager) = Open();
        var screen = world.Screen.Add(new Panel().Named("Colours"));
        var picker = ColorPickerLayout.Build(screen);
        world.Shot("create-colours");

        world.Driver.Tap(picker.secondaryColorBox.Node);
        world.Driver.Frames();
        Assert.True(picker.ColorPickerPopup.Node.ActiveInTree);
        world.Shot("create-colours-palette");
        // The boxes and PickerColours share one order, so box 6 must give colour 6. Picking also
        // closes the popup, with no separate confirmation.
        world.Driver.Tap(picker.paletteBoxes[6].Node);
        Assert.False(picker.ColorPickerPopup.Node.ActiveInTree);
        Assert.Equal(EmblemContent.PickerColours[6], picker.GetSecondaryColor());

        // Moving on is what copies the picked colour into regContainer and advances the manager to
        // the emblem step.
        picker.GotoNextScene();
        Assert.Equal(EmblemContent.PickerColours[6], manager.regContainer.secondaryJerseyColor);
        Assert.Equal(OnboardingSubstep.Emblem, manager.CurrentStep);
    }

    [Fact]
    public void TheEmblemStepOffersBordersThenSymbolsFromTheHighestDown()
    {
        var (world, manager) = Open();
        manager.regContainer.primaryJerseyColor = EmblemContent.PickerColours[10];
        manager.regContainer.secondaryJerseyColor = EmblemContent.PickerColours[6];
        manager.regContainer.tertiaryJerseyColor = EmblemContent.PickerColours[0];
        var screen = world.Screen.Add(new Panel().Named("Emblems"));
        var picker = EmblemPickerLayout.Build(screen);
        world.Shot("create-emblem-borders");
        Assert.Equal(EmblemContent.BorderShapes.Length, picker.currentEmblems.Count);
        // The shapes fit on one page, which needs no dots.
        Assert.DoesNotContain(picker.EmblemPickerPopup.Node.Subtree(), node => node.Name == "PageMarker");

        // A quick second tap on the shape belongs to it: the symbol that has come under the finger is not picked.
        var shape = picker.scrollSelect.m_Grid.Node.Children[0].Children[0].Box!.WorldBounds.Centre;
        // The target is kept as a point, not as a node, so the second tap lands on whatever the
        // first one has brought to that place.
        world.Driver.Tap(shape);
        world.Driver.Tap(shape);
        Assert.Equal(EmblemPicker.PickingState.Symbol, picker.currentState);
        Assert.Equal(RegistrationContainer.NotChosen, manager.regContainer.symbolID);
        // The grid's children are pages, and the cells are the children of a page.
        Assert.Equal(2, picker.scrollSelect.m_Grid.Node.Children.Count);
        world.Shot("create-emblem-symbols");
        // The symbols take two pages; the dots say so, clear of the cells of their last row.
        var hint = picker.EmblemPickerPopup.Node.Subtree().First(node => node.Name == "PageMarker").Box!.WorldBounds;
        var lowest = picker
            .scrollSelect.m_Grid.Node.Children[0]
            .Children.Min(cell => cell.Require<Widget>().WorldBounds.Bottom);
        // World Y grows upwards, so the last row is the one with the smallest Bottom, and a
        // positive difference means that the dots lie below it.
        Assert.True(lowest - hint.Top >= 20, $"{lowest - hint.Top} units between the symbols and the dots");

        // Symbol cells count down from the last motif: with ten motifs the first three cells would
        // hold 9, 8 and 7, so the third is Length - 3. The border tapped earlier gave id 0.
        world.Driver.Tap(picker.scrollSelect.m_Grid.Node.Children[0].Children[2]);
        Assert.Equal(
            (0, EmblemContent.SymbolMotifs.Length - 3),
            (manager.regContainer.emblemID, manager.regContainer.symbolID)
        );
        world.Shot("create-emblem-done");
    }

    [Fact]
    public void TheNameStepShowsTheNewClubAndAsksForTheTerms()
    {
        var (world, manager) = Open();
        manager.regContainer.primaryJerseyColor = EmblemContent.PickerColours[10];
        manager.regContainer.secondaryJerseyColor = EmblemContent.PickerColours[6];
        (manager.regContainer.emblemID, manager.regContainer.symbolID) = (0, 1);
        manager.regContainer.teamName = "North Bay Lynx";
        world.Screen.Node.Children[0].Attach(new UserDataUsageConsentManager());
        var screen = world.Screen.Add(new Panel().Named("Name"));
        TeamNameScreenLayout.Build(screen);
        world.Shot("create-name");
        // Nothing has agreed to the terms, so the tap must end in the message even though name,
        // colours and emblem are filled in.
        world.Driver.Tap("Create club");
        Assert.Equal("You must agree to the Terms of Service to continue", world.Message.Text);
        Assert.True(world.Message.Node.ActiveInTree);
    }
}
