using Frostvane.Client.UI.Popups;
using Frostvane.Client.UI.Styling;
using Frostvane.Protocol.Codes;

namespace Frostvane.Client.Features.Development.Facilities;

/// <summary>Builds a building's screen: its header on the first page, the upgrade page behind it.</summary>
public static class FacilityScreens
{
    public static ModularPanel? CreateScoutOffice() => Scouting.ScoutingPanelCreator.CreateScoutOffice();

    public static ModularPanel? CreateAcademy() => Academy.AcademyCreator.CreateAcademyPanel();

    public static ModularPanel? CreateBoardRoom() => HeadOffice.BoardRoomPanelCreator.CreateBoardRoom();

    public static ModularPanel? CreateTraining() => Training.TrainingCreator.CreateTrainingPanel(false);

    public static ModularPanel? Create(byte buildingType, string titleKey, string name)
    {
        if (PopupManager.CreatePanel(true, true) is not { } panel)
            return null;
        panel.Node.Name = name;
        panel.SetBackgroundGradient(BLXColor.TopGradientBlue, BLXColor.BottomGradientBlue);
        panel.HeadDialog.UseDefaultSpacers(false, false);
        var page = panel.AddDialog(false);
        var header = FacilityLayouts.Header();
        page.AddExistingWidget(header.Node);
        page.AddSpacer(100);

        var upgrader = panel.Node.Attach(new FacilityUpgrader { header = header });
        header.CreateFacilityPanel(buildingType);
        header.SetFacilityTitle(titleKey);
        upgrader.Setup(buildingType);
        PopupManager.SetCurrentPanel(panel);
        return panel;
    }
}
