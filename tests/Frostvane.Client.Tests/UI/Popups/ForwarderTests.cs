using Frostvane.Client.Features.Competitions.Cups;
using Frostvane.Client.Features.Players.Contracts;
using Frostvane.Client.UI.Popups;
using Frostvane.Engine.Art;
using Frostvane.State.Model.Players;
using Frostvane.State.Model.Rankings;

namespace Frostvane.Client.Tests.UI.Popups;

[Collection(OverlayCollection.Name)]
public class ForwarderTests
{
    // While the sheet slides closed only the ranking is refused; the others build from the builder that the overlay
    // holds, a replaced one included.
    [Fact]
    public void WhileTheSheetClosesOnlyTheRankingIsRefusedAndTheCupsComeFromTheHeldBuilder()
    {
        using var overlay = SheetTests.OpenSheet();
        var picture = ArtLibrary.Shared.Find("pattern_ice");
        Assert.NotNull(picture);
        overlay.Manager.m_ChallengeCreator = new ChallengeCreator { qvTexture = picture };
        overlay.Manager.Close();
        overlay.Driver.Frames(1);
        Assert.True(overlay.Manager.isClosing);

        Assert.Null(PopupManager.CreateRankingPanel(new LeaguePlacementData()));
        var cups = PopupManager.CreateChallengePanel();
        Assert.NotNull(cups);
        Assert.Same(picture, cups.texture);
    }

    // The contract dialog is built by the builder that the popup layer holds, with that builder's own templates.
    [Fact]
    public void TheContractDialogComesFromTheHeldBuilderAndItsTemplates()
    {
        using var overlay = SheetTests.OpenSheet();
        var tabs = 0;
        var creator = new PlayerContractDialogCreator
        {
            ContractPopupArchetype = () =>
            {
                tabs++;
                return ContractLayout.ContractTab();
            },
            ContractBiddingDialogController = ContractLayout.BiddingRow,
        };
        overlay.Manager.PlayerContractDialogCreator = creator;

        var dialog = PopupManager.CreatePlayerContractDialog(new PlayerData("p1"), null);

        Assert.NotNull(dialog);
        Assert.Equal(1, tabs);
        Assert.Same(overlay.Manager.Node, creator.Node);
        Assert.NotNull(dialog.Node.GetComponentInChildren<PlayerInfoContractPanel>());
    }
}
