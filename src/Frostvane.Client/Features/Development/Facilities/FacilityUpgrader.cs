using Frostvane.Client.Legacy;
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Styling;
using Frostvane.Engine;
using Frostvane.Engine.Nodes;
using Frostvane.State;
using Frostvane.State.Model.Facilities;

namespace Frostvane.Client.Features.Development.Facilities;

/// <summary>
/// The base of every building screen: keeps its header in step with the building and hands the upgrade button to
/// the upgrade flow. Only the screen opened last is told about upgrades.
/// </summary>
public class FacilityUpgrader : Component
{
    /// <summary>How far the header's button rises while an upgrade runs, to make room for the countdown.</summary>
    public const int ProgressLift = 40;

    public static FacilityUpgrader? Instance => instance is { IsDestroyed: false } live ? live : null;

    private static FacilityUpgrader? instance;

    public required FacilityHeader header { get; init; }
    public FacilityData? building { get; private set; }
    public int buttonPos { get; private set; }
    private readonly List<int> progressPos = [];

    /// <summary>Runs after an upgrade of this building has finished; the screen rebuilds its own parts with it.</summary>
    public Action? onUpgrade { get; set; }

    protected override void Start() => instance = this;

    /// <summary>Makes this screen <see cref="Instance"/> at once, for a screen that registers when it is created.</summary>
    protected void RegisterAsInstance() => instance = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this))
            instance = null;
    }

    public void Setup(byte buildingType)
    {
        instance = this;
        buttonPos = header.upgradeButton.Require<Engine.Layout.Box>().BottomAnchor.Absolute;
        foreach (var progress in header.progressObjects)
            progressPos.Add(progress.Require<Engine.Layout.Box>().BottomAnchor.Absolute);
        building =
            DataCollection.FacilityManager.FacilityList.GetValueOrDefault(buildingType)
            ?? DataCollection.FacilityManager.GetOrCreate(buildingType);
        header.upgradePressed = UpgradeButtonPressed;
        UpdateVisuals();
    }

    public virtual void UpdateVisuals()
    {
        if (building is null)
            return;
        if (building.IsUpgrading)
            StartCountdown();
        UpdateFacilityHeader();
        UpdateUpgradeCostVisuals();
    }

    public void OnUpgradeDone()
    {
        UpdateVisuals();
        onUpgrade?.Invoke();
    }

    public void UpgradeButtonPressed()
    {
        if (building is null)
            return;
        FacilitiesManager.Instance?.OpenUpgradePanel(building);
        UpdateUpgradeCostVisuals();
    }

    public void StartCountdown()
    {
        if (building is null)
            return;
        foreach (var countdown in header.countdowns)
            countdown.StartCountdown(building.UpgradeEndTime, null, building.UpgradeStartTime);
    }

    public void UpdateFacilityHeader()
    {
        if (building is null)
            return;
        header.SetLevel(building.Level);
        header.SetStatTitles(EngineBuilding.GetStatBarNames(building.FacilityType));
        header.SetStatValues(building.Stats);
        header.UpdateFacilityTexture();
        header.SetUpgradeImage(building.FacilityType, building.Level);
        var config = DataCollection.Config;
        var levels = config.FacilityLevels;
        var index = building.Level < config.FacilityLevelUpgradesMax ? building.Level : 0;
        if (index < levels.Count)
            header.SetNextStatValues(levels[index]);
        UpdateUpgradeButton();
    }

    /// <summary>While an upgrade runs the buttons make room for the countdown and show the coins that finish it.</summary>
    public void UpdateUpgradeCostVisuals()
    {
        if (building is null)
            return;
        var upgrading = building.IsUpgrading;
        var lift = upgrading ? ProgressLift : 0;
        header.upgradeButton.Require<Engine.Layout.Box>().BottomAnchor.Absolute = buttonPos + lift;
        // Every countdown shows while the upgrade runs; only the first rises with the button.
        for (var i = 0; i < header.progressObjects.Count; i++)
        {
            var progress = header.progressObjects[i];
            progress.SetActive(upgrading);
            if (i == 0 && i < progressPos.Count)
                progress.Require<Engine.Layout.Box>().BottomAnchor.Absolute = progressPos[i] + lift;
        }
        if (upgrading)
            header.SetCostUpgradeLabel((uint)Math.Min(uint.MaxValue, building.GetInstantUpgradeCost()), true);
        else
            header.SetCostUpgradeLabel(building.UpgradeCost, false);
    }

    public const string UpgradeKey = "general.upgrade";
    public const string MaxLevelKey = "club.facilities.max_level";

    public void UpdateUpgradeButton()
    {
        if (building is null)
            return;
        header.upgradeLabel.Node.SetActive(false);
        header.coinUpgradeCostLabel.Node.SetActive(false);
        if (header.withoutUpgradeButton)
            return;
        if (building.IsUpgrading)
        {
            header.coinUpgradeCostLabel.Node.SetActive(true);
            return;
        }
        header.upgradeLabel.Node.SetActive(true);
        var max = building.IsMaxLevel;
        header.upgradeLabel.GetComponent<TranslationLabel>()?.SetKey(max ? MaxLevelKey : UpgradeKey);
        // Without the button under it the label stands on the header's dark ground.
        if (header.upgradeButton.GetComponent<StyledButton>() is { } styled)
            header.upgradeLabel.Colour = max ? Colour.White : styled.Caption.Colour;
        header.upgradePanelButton?.Node.SetActive(!max);
        header.upgradeButton.Node.SetActive(!max);
    }
}
