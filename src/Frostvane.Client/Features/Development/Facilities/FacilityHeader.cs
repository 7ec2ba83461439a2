using Frostvane.Client.Content.Loaders;
using Frostvane.Client.Runtime;
using Frostvane.Client.Runtime.Timing;
using Frostvane.Client.UI.Dialogs;
using Frostvane.Client.UI.Popups;
using Frostvane.Client.UI.Styling;
using Frostvane.Client.UI.Widgets;
using Frostvane.Engine;
using Frostvane.Engine.Art;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Text;
using Frostvane.Engine.Widgets;
using Frostvane.Protocol.Codes;
using Frostvane.State;
using Frostvane.State.Model.Facilities;

namespace Frostvane.Client.Features.Development.Facilities;

/// <summary>
/// The head of every building screen: picture, title, level, three stat bars and the button to the upgrade page,
/// which shows the current and next-level stats, the cost and a running upgrade's countdown.
/// </summary>
public sealed class FacilityHeader : Component
{
    public required Label facilityTitleLabel { get; init; }
    public required Label levelLabel { get; init; }
    public required TextureWidget facilityTexture { get; init; }
    public required Button upgradeButton { get; init; }
    public required Label upgradeLabel { get; init; }
    public required Label coinUpgradeCostLabel { get; init; }

    /// <summary>Set for a header shown without its upgrade button, whose words then stay hidden with it.</summary>
    public bool withoutUpgradeButton { get; set; }

    /// <summary>
    /// The header's three bars and, once the upgrade page is built, the page's three after them: bar i shows stat
    /// i mod 3, so the header and the page show the same stats.
    /// </summary>
    public required FacilityStatBar[] statBars { get; set; }

    /// <summary>The screen's background picture, which the screen tints with its own colour.</summary>
    public Picture? backgroundTexture { get; init; }

    /// <summary>The upgrade page's background picture, tinted with <see cref="upgradeBackgroundColor"/>.</summary>
    public Picture? upgradeBackgroundTexture { get; init; }

    public Colour upgradeBackgroundColor { get; init; } = Colour.White;

    /// <summary>The info button that explains the building, when the screen gives the header one.</summary>
    public InfoButton? infoButton { get; set; }

    /// <summary>The building's header picture behind the header.</summary>
    public FacilityHeaderImage? headerImage { get; init; }

    /// <summary>Builds the stat-bar block of the upgrade page.</summary>
    public required Func<Widget> barArchetype { get; init; }

    /// <summary>Builds a countdown with its bar, for the upgrade page.</summary>
    public required Func<Widget> progressArchetype { get; init; }

    /// <summary>Builds the big picture of the upgrade page.</summary>
    public required Func<TextureWidget> upgradeFullImageArchetype { get; init; }

    public List<Node> progressObjects { get; } = [];
    public List<TimeCountdownComponent> countdowns { get; } = [];
    public ModularDialogButton? upgradePanelButton { get; private set; }
    public TextureWidget? upgradeFullImage { get; private set; }
    public Label? upgradeLevelLabel { get; private set; }
    public ModularPanel? panel { get; private set; }
    public byte buildingType { get; private set; }

    private string titleKey = "";
    private int level;

    public ModularPanel? CreateFacilityPanel(byte type)
    {
        buildingType = type;
        if (headerImage is not null)
        {
            headerImage.buildingType = type;
            headerImage.Show();
        }
        if (PopupManager.CreatePanel(true, true) is not { } created)
            return null;
        panel = created;
        created.Node.Name = "FacilityUpgradePanel";
        created.BackButtonColor = Colour.White;
        created.SetBackgroundTexture(upgradeBackgroundTexture, false, upgradeBackgroundColor);
        created.HeadDialog.UseDefaultSpacers(false, false);
        created.HeadDialog.SetBackgroundColor(Colour.Black.WithAlpha(0));

        var page = created.AddDialog(true);
        page.AddSpacer(100);
        var title = page.AddText(
            GetTranslationKey(type),
            new LabelSettings
            {
                fontStyle = FontStyle.Bold,
                fontSize = 100,
                colorTint = Colour.White,
                modifier = TextModifier.ToUppercase,
                maxLinesCount = 2,
                alignment = TextAlignment.Center,
            }
        );
        // The title stretches from 550 units left of the page's middle to 550 right of it.
        title?.SpanX(0.5f, 0.5f, -550);
        page.RecalculateTables();
        upgradeLevelLabel = page.AddText(
            "club.facilities.lvl_value",
            new LabelSettings
            {
                fontSize = 50,
                colorTint = Colour.White,
                alignment = TextAlignment.Center,
                translationParam = [("%{value}", level.ToString())],
            }
        );
        page.AddSpacer(40);
        upgradeFullImage = upgradeFullImageArchetype();
        page.AddExistingWidget(upgradeFullImage.Node);
        page.AddSpacer(0);
        // The bar block stands in the page's flow under the picture: taken out of the flow and set 725 down, it would
        // lie over the cost button, which follows the picture. Its bars join the header's own row, which would
        // otherwise keep the stats of the level it showed when the page was first made.
        var bars = barArchetype();
        page.AddExistingWidget(bars.Node);
        statBars = [.. statBars, .. bars.Node.GetComponentsInChildren<FacilityStatBar>(true)];
        page.AddSpacer(70);
        upgradePanelButton = page.AddButton(
            new DialogButton("(/BIGDOLLAR)100K", (Action?)UpgradePressed, 800)
            {
                useTranslation = false,
                width = 800,
            }.SetupWhite()
        );
        if (upgradePanelButton is not null)
        {
            upgradePanelButton.Node.Name = "UpgradeCostButton";
            var progress = progressArchetype();
            upgradePanelButton.Node.Add(progress);
            progress.CentreX().Bottom(-170);
            progressObjects.Add(progress.Node);
            if (progress.Node.GetComponentInChildren<TimeCountdownComponent>(true) is { } countdown)
                countdowns.Add(countdown);
        }

        upgradeButton.WhenClicked(OpenFacilityPanel);
        UpdateFacilityTexture();
        return created;
    }

    /// <summary>What the page's cost button does; the screen sets it up.</summary>
    public Action? upgradePressed { get; set; }

    private void UpgradePressed() => upgradePressed?.Invoke();

    public void OpenFacilityPanel()
    {
        if (panel is null)
            return;
        PopupManager.SetCurrentPanel(panel);
        var building = DataCollection.FacilityManager.GetOrCreate(buildingType);
        upgradePanelButton?.Node.SetActive(!building.IsMaxLevel);
    }

    public static string GetTranslationKey(byte type) =>
        type switch
        {
            BuildingType.SCOUT_OFFICE => "club.scout_office.upgrade",
            BuildingType.YOUTH_ACADEMY => "club.youth_academy.upgrade",
            BuildingType.TRAINING_FACILITIES => "club.training_facilities.upgrade",
            BuildingType.HEAD_OFFICE => "club.head_office.upgrade",
            _ => "",
        };

    public void SetFacilityTitle(string key)
    {
        titleKey = key;
        DialogText.Bind(facilityTitleLabel, key);
    }

    public string FacilityTitle => titleKey;

    public void SetLevel(int value)
    {
        level = value;
        DialogText.Bind(levelLabel, "club.facilities.lvl_value", [("%{value}", value.ToString())]);
        if (upgradeLevelLabel is not null)
            DialogText.Bind(upgradeLevelLabel, "club.facilities.lvl_value", [("%{value}", value.ToString())]);
    }

    public void SetStatTitles(string?[] keys)
    {
        foreach (var (bar, i) in Bars(keys.Length))
        {
            bar.SetText(keys[i] ?? "");
            bar.Node.SetActive(true);
        }
    }

    public void SetStatValues(byte[] stats)
    {
        var max = DataCollection.Config.FacilityLevelUpgradesMax;
        foreach (var (bar, i) in Bars(stats.Length))
        {
            bar.SetFill(max == 0 ? 0 : stats[i] / (float)max);
            bar.SetNumberOfFillableFields(max);
        }
    }

    public void SetNextStatValues(FacilityLevel next)
    {
        var max = (float)DataCollection.Config.FacilityLevelUpgradesMax;
        foreach (var (bar, i) in Bars(3))
            bar.SetExtraFill(max == 0 ? 0 : next[i] / max);
    }

    public void SetUpgradeImage(byte type, byte at) => _ = ShowThumbnailAsync(upgradeFullImage, type, at);

    public void UpdateFacilityTexture() =>
        _ = ShowThumbnailAsync(
            facilityTexture,
            buildingType,
            DataCollection.FacilityManager.GetOrCreate(buildingType).Level
        );

    /// <summary>The cost on the page's button and on the header; unchanged texts rebuild nothing.</summary>
    public void SetCostUpgradeLabel(uint amount, bool coin)
    {
        var text = (coin ? "(/BIGCOIN)" : "(/BIGDOLLAR)") + EngineUtilities.GetShortenedMonetaryValue(amount);
        if (upgradePanelButton?.Label.Text == text && coinUpgradeCostLabel.Text == text)
            return;
        coinUpgradeCostLabel.Colour = Colour.FromBytes(0, 112, 220);
        coinUpgradeCostLabel.Text = text;
        if (upgradePanelButton is { } button)
        {
            button.Settings.buttonText = text;
            button.SetupButton();
        }
    }

    // Each bar with the stat it shows (its index mod 3), for the stats that the given count reaches.
    private IEnumerable<(FacilityStatBar Bar, int Stat)> Bars(int count) =>
        statBars.Select((bar, i) => (bar, i % StatsPerRow)).Where(pair => pair.Item2 < count);

    /// <summary>The header and the upgrade page each show a row of this many bars.</summary>
    public const int StatsPerRow = 3;

    private static async Task ShowThumbnailAsync(TextureWidget? widget, byte type, byte at)
    {
        if (widget is null || FacilityLoader.Instance is not { } loader)
            return;
        await EngineUtilities.TryChangeTextureAsync(widget, () => loader.GetThumbnailAsync(type, at));
    }
}
