/*
 * Assembles the preparation popup from the row templates and wires its buttons to the grid. The
 * top widget comes first because it carries the PreparationGrid that the rows are then handed to.
 * The finished panel is returned unopened, or null when no panel could be made.
 */
using Frostvane.Client.UI.Popups;
using Frostvane.Client.UI.Styling;
using Frostvane.Engine;
using Frostvane.Engine.Layout;
using Frostvane.State;

namespace Frostvane.Client.Features.Lines.Preparation;

/// <summary>Builds the team preparation popup; the caller opens it.</summary>
public sealed class PreparationPanelCreator
{
    private const int RowGap = 15;

    /// <summary>The colour that the layout gives the popup's ground; the popup itself takes the palette's dark blue.</summary>
    public Colour backgroundColor { get; init; } = BLXColor.DarkBlue;

    // The templates of the popup's top and of its rows.
    public static Func<PreparationGrid> preparationTopWidget { get; } = PreparationRowLayout.Top;

    /// <summary>
    /// The templates are functions, so each popup gets widgets of its own when AddWidget calls
    /// them.
    /// </summary>
    public static Func<PreparationEnergyContainer> energyWidget { get; } = PreparationRowLayout.Energy;

    public static Func<PreparationMoraleContainer> moraleWidget { get; } = PreparationRowLayout.Morale;

    public static Func<PreparationMedicContainer> medicWidget { get; } = PreparationRowLayout.Medic;

    public static Func<PreparationTrainingContainer> trainingWidget { get; } = PreparationRowLayout.Training;

    public ModularPanel? CreatePreparationPanel()
    {
        if (PopupManager.CreatePanel(true, true) is not { } panel)
            return null;
        panel.Node.Name = "Preparation";
        panel.SetBackgroundColor(BLXColor.DarkBlue);
        panel.DisableHeadDialog();
        var page = panel.AddDialog(false);
        page.SetPivot(Pivot.Top);

        var grid = page.AddWidget(preparationTopWidget)!;
        page.AddSpacer(RowGap);
        grid.energyContainer = page.AddWidget(energyWidget);
        grid.energyContainer?.button.Clicks.Add(grid.EnergyButtonPressed);
        page.AddSpacer(RowGap);
        grid.moraleContainer = page.AddWidget(moraleWidget);
        grid.moraleContainer?.button.Clicks.Add(grid.MoraleButtonPressed);
        page.AddSpacer(RowGap);
        // Decided once, as the popup is built: without an injured player in the lines,
        // medicContainer stays null and the grid skips it. The spacer belongs to the row, so its
        // absence leaves no double gap.
        if (DataCollection.TeamManager.MyTeam.GetInjuredPlayersNotBenched().Count > 0)
        {
            grid.medicContainer = page.AddWidget(medicWidget);
            grid.medicContainer?.button.Clicks.Add(grid.InjuryButtonPressed);
            page.AddSpacer(RowGap);
        }
        grid.trainingContainer = page.AddWidget(trainingWidget);
        grid.trainingContainer?.button.Clicks.Add(grid.TrainingButtonPressed);
        // The training row is left out because it is built without a boost. Require relies on the
        // Button that the row layout attaches to each shop circle.
        foreach (var row in new PreparationRow?[] { grid.energyContainer, grid.moraleContainer, grid.medicContainer })
            row?.boost?.coinSprite.Require<Engine.Widgets.Button>().Clicks.Add(PreparationGrid.GoToShop);
        return panel;
    }
}
