using Frostvane.Client.Features.Development.Facilities;
using Frostvane.Client.Tests.Identity;
using Frostvane.Client.Tests.UI.Popups;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Frostvane.Protocol.Codes;
using Frostvane.State;
using Frostvane.State.Messaging;

namespace Frostvane.Client.Tests.Development;

[Collection(OverlayCollection.Name)]
public sealed class FacilityHeaderTests
{
    // At the top level both upgrade buttons go, and the header's upgrade label stays on show to say so; below it the
    // label is the button's words.
    [Theory]
    [InlineData(3600, true, "UPGRADE")]
    [InlineData(0, false, "MAX LEVEL")]
    public void TheUpgradeLabelStaysOnShowAtTheTopLevel(int upgradeSeconds, bool buttonShown, string text)
    {
        using var overlay = new Overlay();
        var (header, upgrader) = HeaderWithUpgrader(overlay, BuildingType.SCOUT_OFFICE);
        var office = DataCollection.FacilityManager.GetOrCreate(BuildingType.SCOUT_OFFICE);
        (office.UpgradeStartTime, office.UpgradeEndTime) = (default, default);
        office.UpgradeTime = TimeSpan.FromSeconds(upgradeSeconds);
        upgrader.Setup(BuildingType.SCOUT_OFFICE);
        overlay.Driver.Frames(2);

        Assert.Equal(buttonShown, header.upgradeButton.Node.ActiveInTree);
        Assert.True(header.upgradeLabel.Node.ActiveInTree);
        Assert.Equal(text, header.upgradeLabel.Text.ToUpperInvariant());
    }

    // An English header of one building on the overlay's screen, with the upgrader that the facility pages give it.
    static (FacilityHeader header, FacilityUpgrader upgrader) HeaderWithUpgrader(Overlay overlay, byte type)
    {
        IdentityStage.Speak("en-US");
        var header = FacilityLayouts.Header();
        overlay.Screen.Add(header.Node);
        header.CreateFacilityPanel(type);
        return (header, header.Node.Attach(new FacilityUpgrader { header = header }));
    }

    // A header shown without its upgrade button (the tutorial's training screen) shows none of the button's words
    // either, at any level and also after the building is redrawn, where the words stood alone over the last bar.
    [Theory]
    [InlineData(3600, false)]
    [InlineData(0, false)]
    [InlineData(3600, true)]
    public void AHeaderWithoutItsUpgradeButtonShowsNoneOfItsWords(int upgradeSeconds, bool upgrading)
    {
        using var overlay = new Overlay();
        var (header, upgrader) = HeaderWithUpgrader(overlay, BuildingType.TRAINING_FACILITIES);
        var hall = DataCollection.FacilityManager.GetOrCreate(BuildingType.TRAINING_FACILITIES);
        var now = DateTimeServer.UtcNow;
        (hall.UpgradeStartTime, hall.UpgradeEndTime) = upgrading
            ? (now.AddMinutes(-1), now.AddHours(1))
            : (default, default);
        hall.UpgradeTime = TimeSpan.FromSeconds(upgradeSeconds);
        upgrader.Setup(BuildingType.TRAINING_FACILITIES);
        FacilityLayouts.WithoutUpgradeButton(header);
        overlay.Driver.Frames(2);
        upgrader.UpdateVisuals();
        upgrader.UpdateUpgradeCostVisuals();
        overlay.Driver.Frames(2);

        foreach (
            var part in new[] { header.upgradeButton.Node, header.upgradeLabel.Node, header.coinUpgradeCostLabel.Node }
        )
            Assert.False(part.ActiveInTree, $"{part.Name} is shown");
    }

    // Each facility's name in each language, set on the header as the facility pages place it, full width under the
    // sheet's info button, in the header's own title and in the training panel's smaller one.
    [Theory]
    [InlineData("en-US", false)]
    [InlineData("de-DE", false)]
    [InlineData("sv-SE", false)]
    [InlineData("en-US", true)]
    [InlineData("de-DE", true)]
    [InlineData("sv-SE", true)]
    public void EveryFacilitysNameStandsBetweenThePictureAndTheSheetsInfoButton(string language, bool small)
    {
        using var overlay = new Overlay();
        IdentityStage.Speak(language);
        var header = FacilityLayouts.Header();
        overlay.Screen.Add(header.Node);
        if (small)
            FacilityLayouts.UseSmallTitle(header);
        var picture = header.facilityTexture.WorldBounds;
        var info = overlay.Manager.infoButton!.Node.Box!;
        string[] keys =
        [
            "club.training_facilities.headline",
            "club.youth_academy.headline",
            "club.scout_office.headline",
            "club.head_office.headline",
        ];
        foreach (var key in keys)
        {
            header.SetFacilityTitle(key);
            overlay.Driver.Frames(2);
            var title = header.facilityTitleLabel;
            Assert.False(title.Overflows, title.Text);
            var (middle, half) = (title.WorldBounds.Centre.X, title.PrintedSize.X / 2);
            Assert.True(middle + half < info.WorldBounds.Left, $"{title.Text} runs under the info button");
            Assert.True(middle - half > picture.Right + 20, $"{title.Text} touches the picture");
        }
    }

    // While an upgrade runs, the header's button and both countdowns, the header's and the upgrade page's, stand 40
    // higher however often the cost is drawn again, and back in their places once it has ended.
    [Fact]
    public void ARunningUpgradeLiftsTheButtonAndTheFirstCountdownByFortyOnce()
    {
        using var overlay = new Overlay();
        var header = ScoutOfficeHeader(overlay);
        var upgrader = header.Node.Attach(new FacilityUpgrader { header = header });
        var office = DataCollection.FacilityManager.GetOrCreate(BuildingType.SCOUT_OFFICE);
        (office.UpgradeStartTime, office.UpgradeEndTime) = (default, default);
        upgrader.Setup(BuildingType.SCOUT_OFFICE);
        int Button() => header.upgradeButton.Require<Box>().BottomAnchor.Absolute;
        int[] Countdowns() =>
            [.. header.progressObjects.Select(progress => progress.Require<Box>().BottomAnchor.Absolute)];
        var (button, countdowns) = (Button(), Countdowns());
        Assert.Equal(2, countdowns.Length);

        (office.UpgradeStartTime, office.UpgradeEndTime) = (
            DateTimeServer.UtcNow,
            DateTimeServer.UtcNow.AddMinutes(30)
        );
        upgrader.UpdateVisuals();
        upgrader.UpgradeButtonPressed();
        upgrader.UpdateUpgradeCostVisuals();
        Assert.Equal(button + FacilityUpgrader.ProgressLift, Button());
        // Only the first countdown rises with the button.
        Assert.Equal(countdowns.Select((at, i) => i == 0 ? at + FacilityUpgrader.ProgressLift : at), Countdowns());
        Assert.All(header.progressObjects, progress => Assert.True(progress.ActiveSelf));

        (office.UpgradeStartTime, office.UpgradeEndTime) = (default, default);
        upgrader.OnUpgradeDone();
        Assert.Equal(button, Button());
        Assert.Equal(countdowns, Countdowns());
        Assert.All(header.progressObjects, progress => Assert.False(progress.ActiveSelf));
    }

    // The header's row of bars and the upgrade page's row are one array: both rows show the same three stats, the
    // extra fill of the next level and its "+1"; a bar given a tooltip text shows it when tapped, and one without
    // shows nothing.
    [Fact]
    public void TheHeaderAndTheUpgradePageShowTheSameStatsAndABarsTooltipShowsItsText()
    {
        using var overlay = new Overlay();
        var header = ScoutOfficeHeader(overlay);
        Assert.Equal(2 * FacilityHeader.StatsPerRow, header.statBars.Length);
        Assert.Equal(FacilityLayouts.BackgroundShade, header.panel!.BackgroundTextureReference.MainTexture);
        Assert.Equal(header.upgradeBackgroundColor, header.panel.BackgroundTextureReference.Colour);

        string[] keys =
        [
            "club.scout_office.stat.transfer_list_size",
            "club.scout_office.stat.extra_refresh_cost_reduction",
            "club.scout_office.stat.scouting_quality",
        ];
        header.SetStatTitles(keys);
        header.SetStatValues([1, 2, 3]);
        var next = new Frostvane.State.Model.Facilities.FacilityLevel();
        (next[0], next[1], next[2]) = (2, 2, 4);
        header.SetNextStatValues(next);
        overlay.Driver.Frames(2);
        var texts = header.statBars.Select(bar => (bar.title!.Text, bar.upgradeLabel!.Text)).ToArray();
        Assert.Equal(texts[..3], texts[3..]);
        Assert.Equal(["+1", "", "+1"], texts[..3].Select(text => text.Item2));

        var bar = header.statBars[4];
        bar.ShowToolTip();
        overlay.Driver.Frames(2);
        Assert.Empty(overlay.Stage.Root.GetComponentsInChildren<Frostvane.Client.UI.Widgets.Tooltips.ToolTip>(true));
        bar.SetToolTipText("club.scout_office.stat.scouting_quality");
        bar.ShowToolTip();
        overlay.Driver.Frames(2);
        Assert.Contains(
            overlay.Stage.Root.GetComponentsInChildren<Frostvane.Client.UI.Widgets.Tooltips.ToolTip>(true),
            tip => tip.bubbleLabel.Text == "Scouting quality"
        );
    }

    /// <summary>The scout office's header on a stage whose client has its hub, its panel made.</summary>
    private static FacilityHeader ScoutOfficeHeader(Overlay overlay)
    {
        overlay.Stage.Run(() => Frostvane.Client.Session.GameManager.StartWithHubOnly());
        var header = FacilityLayouts.Header();
        overlay.Screen.Add(header.Node);
        header.CreateFacilityPanel(BuildingType.SCOUT_OFFICE);
        return header;
    }
}
